using HuntingStand.Engine.Core;
using HuntingStand.Engine.Storage;

namespace HuntingStand.Game.Player;

/// <summary>Arms the inventory from the stored loadout: which weapons are owned and which one is carried.</summary>
public sealed class MyWeaponSettings : Behaviour
{
    protected override void OnCreate()
    {
        var inventory = GetComponent<weaponselector>();
        if (inventory is null)
        {
            return;
        }
        var owned = inventory.HaveWeapons;
        // Nothing ever writes "GunPurchased1": the rifle is always owned.
        if (owned.Length > 0)
        {
            owned[0] = KeyValueStore.GetInt("GunPurchased1") == 0;
        }
        // The older weapon screen's purchase keys, or a gun bought in the shop for that place.
        for (var i = 1; i < owned.Length && i < 4; i++)
        {
            owned[i] = KeyValueStore.GetInt("GunPurchased" + (i + 1)) == 1 || Loadout.OwnsPlace(i);
        }
        var carried = KeyValueStore.GetInt("CurrentWeapon");
        // A loadout naming a weapon this scene does not carry would leave no weapon to activate.
        inventory.currentWeapon = carried >= 0 && carried < inventory.Weapons.Length ? carried : 0;
        // The carried gun can always be switched back to.
        if (inventory.currentWeapon < owned.Length)
        {
            owned[inventory.currentWeapon] = true;
        }
        // Only the carried gun comes out: another gun out at the start would book its first reserve on the carried
        // gun's count.
        for (var i = 0; i < inventory.Weapons.Length; i++)
        {
            if (i != inventory.currentWeapon)
            {
                inventory.Weapons[i].GameObject.SetActive(false);
            }
        }
    }
}
