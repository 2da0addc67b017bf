namespace HuntingStand.Platform.Carousel;

/// <summary>What a carousel tells the components of its items (every component of an item object that implements this).</summary>
public interface ICarouselItem
{
    /// <summary>The item is now the one in the centre.</summary>
    void OnBecameCentre(HorizontalCarousel carousel);

    /// <summary>The item is not (or no longer) the one in the centre; every other item hears this when the carousel starts.</summary>
    void OnStoppedBeingCentre(HorizontalCarousel carousel);

    /// <summary>
    /// How near the front the item stands: 1 in the centre, falling by 1/<paramref name="itemCount"/> per place
    /// away from it. Called whenever it changes.
    /// </summary>
    void OnDepthChanged(float depth, int itemCount);
}
