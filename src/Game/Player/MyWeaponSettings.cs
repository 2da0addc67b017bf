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
        for (var i = 1; i < owned.Length && i < 4; i++)
        {
            owned[i] = KeyValueStore.GetInt("GunPurchased" + (i + 1)) == 1;
        }
        var carried = KeyValueStore.GetInt("CurrentWeapon");
        // A loadout naming a weapon this scene does not carry would leave no weapon to activate.
        inventory.currentWeapon = carried >= 0 && carried < inventory.Weapons.Length ? carried : 0;
    }
}
