using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Level;

namespace HuntingStand.Game.Tests.Player;

/// <summary>
/// A bare HUD panel with the parts the inventory links to: ammunition text and its out-of-ammo note, crosshair, zoom
/// button and the note for a number key with no gun on it.
/// </summary>
internal static class Hud
{
    public static HUDMenuController Build() => new GameObject("HUD").AddComponent(new HUDMenuController
    {
        ammoText = new GameObject("ammo").AddComponent(new UiText()),
        grenadeText = new GameObject("grenades").AddComponent(new UiText()),
        AIM = new GameObject("crosshair"),
        outOfAmmoNote = new GameObject("out of ammo"),
        TapOnZoomButton = new GameObject("zoom"),
        emptyPlaceNote = new GameObject("empty place").AddComponent(new TimedNote { note = new GameObject("empty place card"), Seconds = TimedNote.EmptyPlaceSeconds }),
        emptyPlaceText = new GameObject("empty place text").AddComponent(new UiText()),
    });
}
