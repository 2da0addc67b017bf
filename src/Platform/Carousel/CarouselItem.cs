using HuntingStand.Engine.Core;

namespace HuntingStand.Platform.Carousel;

/// <summary>
/// A ready-made carousel item to extend, with every carousel report ignored until overridden. The carousel itself
/// draws its items from the back to the front by depth, after telling them their depth.
/// </summary>
public class CarouselItem : Behaviour, ICarouselItem
{
    public virtual void OnBecameCentre(HorizontalCarousel carousel) { }

    public virtual void OnStoppedBeingCentre(HorizontalCarousel carousel) { }

    public virtual void OnDepthChanged(float depth, int itemCount) { }
}
