using HuntingStand.Engine.Core;

namespace HuntingStand.Platform.Carousel;

/// <summary>
/// A ready-made carousel item to extend: it knows its carousel and can ask to be centred. The carousel itself
/// draws its items from the back to the front by depth, after telling them their depth.
/// </summary>
public class CarouselItem : Behaviour, ICarouselItem
{
    /// <summary>The carousel this item belongs to (its nearest ancestor carousel), or null.</summary>
    public HorizontalCarousel? Carousel => GetComponentInParent<HorizontalCarousel>();

    public virtual void OnBecameCentre(HorizontalCarousel carousel) { }

    public virtual void OnStoppedBeingCentre(HorizontalCarousel carousel) { }

    public virtual void OnDepthChanged(float depth, int itemCount) { }
}
