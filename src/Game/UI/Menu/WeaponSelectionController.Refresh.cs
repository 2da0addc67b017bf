/*
 * Redraws the shop's controls from the current selection and the stored unlock flags. CheckWeapons
 * runs from the controller's update and sends the category in SelectionState to its own check,
 * which reads that category's selected index. Each check also hides the other categories' buy
 * buttons, so nothing lingers after a tab change. ShowOwned holds the rules shared by both gun
 * categories.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Game.State;

namespace HuntingStand.Game.UI.Menu;

public sealed partial class WeaponSelectionController
{
    /// <summary>The per-frame refresh of lock, price, buy and Play for the weapon shown in the current category.</summary>
    public void CheckWeapons()
    {
        switch (SelectionState)
        {
            case 1:
                CheckPrimary(DataCentre.PrimarySelectionState);
                break;
            case 2:
                CheckSecondary(DataCentre.SecondarySelectionState);
                break;
            case 3:
                CheckGrenades(DataCentre.GrenadeSelectionState);
                break;
        }
    }

    private void CheckPrimary(int s)
    {
        // Guards the array reads below; any other index leaves the lock, price and primary buy
        // buttons as they were.
        if (s is >= 0 and <= 3)
        {
            var owned = DataCentre.UnlockPrimaryWeapon[s] == 1;
            ShowOwned(owned, DataCentre.PrimaryWeaponPrice[s]);
            for (var i = 0; i < buyPrimaryButtons.Length; i++)
            {
                // For an unowned weapon 2 only button 2 shows; once it is owned, all of them are
                // hidden.
                buyPrimaryButtons[i]?.SetActive(!owned && i == s);
            }
        }
        HideAll(buySecondaryButtons);
        HideAll(buyGrenadeButtons);
        TotalGrenadesObject?.SetActive(false);
    }

    private void CheckSecondary(int s)
    {
        if (s == 0)
        {
            // Index 0 counts as owned without reading an unlock flag, and the price of 0 is never
            // written to the label.
            ShowOwned(true, 0);
            HideAll(buySecondaryButtons);
        }
        else if (s == 1)
        {
            var owned = DataCentre.UnlockedSecondaryWeapon[1] == 1;
            ShowOwned(owned, DataCentre.SecondaryWeaponPrice[1]);
            if (!owned)
            {
                buySecondaryButtons[0]?.SetActive(false);
                buySecondaryButtons[1]?.SetActive(true);
            }
        }
        HideAll(buyPrimaryButtons);
        HideAll(buyGrenadeButtons);
        TotalGrenadesObject?.SetActive(false);
    }

    private void CheckGrenades(int s)
    {
        if (s is 0 or 1)
        {
            // Play is available for either pack without a purchase, while the buy button follows
            // the selected pack.
            playButton?.SetActive(true);
            buyGrenadeButtons[0]?.SetActive(s == 0);
            buyGrenadeButtons[1]?.SetActive(s == 1);
        }
        HideAll(buyPrimaryButtons);
        HideAll(buySecondaryButtons);
        TotalGrenadesObject?.SetActive(true);
        // These are hidden explicitly because this check skips ShowOwned, and a locked gun viewed
        // earlier may have left them on.
        WeaponPriceObject?.SetActive(false);
        _lock?.SetActive(false);
    }

    /// <summary>Owned: no lock, Play, no price. Not owned: the lock, the price and no Play.</summary>
    private void ShowOwned(bool owned, int price)
    {
        _lock?.SetActive(!owned);
        playButton?.SetActive(owned);
        priceLabel?.GameObject.SetActive(!owned);
        WeaponPriceObject?.SetActive(!owned);
        // An owned weapon's label is hidden, so its old text can stay until the next unowned one
        // replaces it.
        if (!owned)
        {
            NumberText.Show(priceLabel, price);
        }
    }

    private static void HideAll(GameObject?[] objects)
    {
        foreach (var each in objects)
        {
            each?.SetActive(false);
        }
    }
}
