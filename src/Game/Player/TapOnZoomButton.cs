using HuntingStand.Engine.Core;
using HuntingStand.Game.UI.Level;

namespace HuntingStand.Game.Player;

/// <summary>
/// Shows the HUD's zoom button only for the weapons that can zoom: the rifle, the fourth gun, and any gun with a
/// scope (a scoped primary would be useless without it). It looks again after every weapon switch, so switching
/// back to the rifle brings the button back.
/// </summary>
public sealed class TapOnZoomButton : Behaviour
{
    private HUDMenuController? hud;
    private weaponselector? inventory;
    private int shownFor = -1;

    protected override void OnEnable()
    {
        hud = GameObject.FindObjectOfType<HUDMenuController>(includeInactive: true);
        inventory = GameObject.FindObjectOfType<weaponselector>();
        shownFor = -1;
        Apply();
    }

    protected override void OnUpdate()
    {
        if (inventory is not null && inventory.currentWeapon != shownFor)
        {
            Apply();
        }
    }

    private void Apply()
    {
        if (hud?.TapOnZoomButton is null || inventory is null)
        {
            return;
        }
        shownFor = inventory.currentWeapon;
        hud.TapOnZoomButton.SetActive(CanZoom(inventory, shownFor));
    }

    /// <summary>Whether the gun at <paramref name="index"/> zooms through a scope rather than aiming over open sights.</summary>
    public static bool CanZoom(weaponselector inventory, int index) => index is 0 or 3 || IsScoped(inventory, index);

    private static bool IsScoped(weaponselector inventory, int index) =>
        index >= 0 && index < inventory.Weapons.Length
        && inventory.Weapons[index].GameObject.GetComponentInChildren<genericShooter>(includeInactive: true) is { scope: not null };
}
