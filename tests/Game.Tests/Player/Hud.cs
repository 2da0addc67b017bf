using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Level;

namespace HuntingStand.Game.Tests.Player;

/// <summary>A bare HUD panel with the parts the inventory links to: ammunition text and its out-of-ammo note, crosshair and zoom button.</summary>
internal static class Hud
{
    public static HUDMenuController Build() => new GameObject("HUD").AddComponent(new HUDMenuController
    {
        ammoText = new GameObject("ammo").AddComponent(new UiText()),
        grenadeText = new GameObject("grenades").AddComponent(new UiText()),
        AIM = new GameObject("crosshair"),
        outOfAmmoNote = new GameObject("out of ammo"),
        TapOnZoomButton = new GameObject("zoom"),
    });
}
