/*
 * Carries the shop's purchases and equipping. A Buy method remembers the chosen index and opens a
 * confirmation; the matching Yes method then charges the price, grants the item and lets Bought
 * update the buttons, save and close the pop-up, while No only closes it. The Equip methods
 * rewrite the whole equipped array of their category, so one weapon at a time is marked in each.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Game.State;

namespace HuntingStand.Game.UI.Menu;

public sealed partial class WeaponSelectionController
{
    public void BuyPrimaryGun(int weaponPrimaryID)
    {
        // Remembered because the Yes step takes no argument. The index must fit the price, unlock
        // and buy button arrays alike.
        NewWeaponPrimaryID = weaponPrimaryID;
        BuyPopUp_PrimaryWeapons?.SetActive(true);
    }

    public void BuySecondaryGun(int weaponSecondaryID)
    {
        NewWeaponSecondaryID = weaponSecondaryID;
        BuyPopUp_SecondaryWeapons?.SetActive(true);
    }

    public void BuyGrenadeWeapon(int weaponGrenadeID)
    {
        NewWeaponGrenadeID = weaponGrenadeID;
        BuyPopUp_GrenadeWeapon?.SetActive(true);
    }

    public void YesPrimaryWeapon()
    {
        var i = NewWeaponPrimaryID;
        // On a shortfall the confirmation stays open beneath the notice and the weapon stays
        // locked.
        if (!Charge(DataCentre.PrimaryWeaponPrice[i]))
        {
            return;
        }
        DataCentre.UnlockPrimaryWeapon[i] = 1;
        Bought(buyPrimaryButtons[i], BuyPopUp_PrimaryWeapons, gun: true);
    }

    public void YesSecondaryWeapon()
    {
        var i = NewWeaponSecondaryID;
        if (!Charge(DataCentre.SecondaryWeaponPrice[i]))
        {
            return;
        }
        // The flag is set before Bought runs, so its single save stores the unlock and the reduced
        // cash together.
        DataCentre.UnlockedSecondaryWeapon[i] = 1;
        Bought(buySecondaryButtons[i], BuyPopUp_SecondaryWeapons, gun: true);
    }

    public void YesGrenadeWeapon()
    {
        // Index 0 grants 5 grenades and index 1 grants 10. No unlock flag is written, so a pack
        // can be bought again.
        var i = NewWeaponGrenadeID;
        if (!Charge(DataCentre.GrenadeWeaponPrice[i]))
        {
            return;
        }
        // Written before the charge is saved: a crash in between may give the pack away, never take the cash for nothing.
        GrenadeStock.Add(i switch { 0 => 5, 1 => 10, _ => 0 });
        Bought(buyGrenadeButtons[i], BuyPopUp_GrenadeWeapon, gun: false);
    }

    public void NoPrimaryWeapon() => BuyPopUp_PrimaryWeapons?.SetActive(false);

    public void NoSecondaryWeapon() => BuyPopUp_SecondaryWeapons?.SetActive(false);

    public void NoGrenadeWeapon() => BuyPopUp_GrenadeWeapon?.SetActive(false);

    public void OkayDontHaveEnoughCoins() => notEnoughCoinspopup?.SetActive(false);

    public void Equip_SMG() => EquipPrimary(0);

    public void Equip_AK47() => EquipPrimary(1);

    public void Equip_M4() => EquipPrimary(2);

    public void Equip_Sniper() => EquipPrimary(3);

    public void UnEquip_SMG() => DataCentre.PrimaryEquiped[0] = 0;

    public void UnEquip_AK47() => DataCentre.PrimaryEquiped[1] = 0;

    public void UnEquip_M4() => DataCentre.PrimaryEquiped[2] = 0;

    public void UnEquip_Sniper() => DataCentre.PrimaryEquiped[3] = 0;

    public void Equip_Pistol() => EquipSecondary(0);

    public void Equip_Shotgun() => EquipSecondary(1);

    public void Unequip_Pistol() => DataCentre.SecondaryEquiped[0] = 0;

    public void Unequip_Shotgun() => DataCentre.SecondaryEquiped[1] = 0;

    /// <summary>Takes the price from the cash; a shortfall shows its pop-up over the confirmation and changes nothing.</summary>
    private bool Charge(int price)
    {
        // Cash equal to the price is enough: 500 against a price of 500 leaves 0. The deduction is
        // only in memory until Bought saves it.
        if (DataCentre.Coins < price)
        {
            notEnoughCoinspopup?.SetActive(true);
            return false;
        }
        DataCentre.Coins -= price;
        return true;
    }

    // Saved before the pop-up goes: the purchase is on disk (one atomic write) before the player sees it done.
    private void Bought(GameObject? buyButton, GameObject? popUp, bool gun)
    {
        buyButton?.SetActive(false);
        // Grenade packs have no lock of their own, so only a gun purchase changes Play and the
        // lock here.
        if (gun)
        {
            playButton?.SetActive(true);
            _lock?.SetActive(false);
        }
        DataCentre.Save();
        popUp?.SetActive(false);
    }

    private static void EquipPrimary(int index)
    {
        // Clearing the others in the same pass keeps the choice exclusive: with four entries,
        // index 2 leaves 0, 0, 1, 0.
        for (var i = 0; i < DataCentre.PrimaryEquiped.Length; i++)
        {
            DataCentre.PrimaryEquiped[i] = i == index ? 1 : 0;
        }
        DataCentre.Save();
    }

    private static void EquipSecondary(int index)
    {
        for (var i = 0; i < DataCentre.SecondaryEquiped.Length; i++)
        {
            DataCentre.SecondaryEquiped[i] = i == index ? 1 : 0;
        }
        DataCentre.Save();
    }
}
