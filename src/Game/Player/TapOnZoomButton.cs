using HuntingStand.Engine.Core;
using HuntingStand.Game.UI.Level;

namespace HuntingStand.Game.Player;

/// <summary>Shows the HUD's zoom button only for the weapons that can zoom (the rifle and the fourth gun).</summary>
public sealed class TapOnZoomButton : Behaviour
{
    protected override void OnEnable()
    {
        var hud = GameObject.FindObjectOfType<HUDMenuController>(includeInactive: true);
        var inventory = GameObject.FindObjectOfType<weaponselector>();
        if (hud?.TapOnZoomButton is null || inventory is null)
        {
            return;
        }
        hud.TapOnZoomButton.SetActive(inventory.currentWeapon is 0 or 3);
    }
}
