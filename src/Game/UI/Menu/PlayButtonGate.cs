using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Carousel;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// Greys out a panel's play button while the centre card of its carousel is locked, so that the button does not
/// look as if it would start what the card says is closed.
/// </summary>
public sealed class PlayButtonGate : Behaviour
{
    public UiButton? button;

    /// <summary>The carousel shown now (a panel may hold one per environment); null when none is.</summary>
    public Func<HorizontalCarousel?>? carousel;

    protected override void OnUpdate()
    {
        if (button is null || carousel?.Invoke() is not { } shown)
        {
            return;
        }
        button.Interactable = shown.Item(shown.CentreIndex)?.GetComponent<LockableCarouselItem>() is not { } centre || centre.Unlocked;
    }
}
