using System.Globalization;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Menu;

/// <summary>The shop's purchase confirmations (one per category) and its "not enough cash" notice.</summary>
internal static class ShopPopUps
{
    public sealed class Objects(WeaponSelectionController shop, Confirmation primary, Confirmation secondary, Confirmation grenades)
    {
        public void AskPrimary(int index)
        {
            primary.Ask(ShopDetails.Primary[index].Name, DataCentre.PrimaryWeaponPrice[index]);
            shop.BuyPrimaryGun(index);
        }

        public void AskSecondary(int index)
        {
            secondary.Ask(ShopDetails.Secondary[index].Name, DataCentre.SecondaryWeaponPrice[index]);
            shop.BuySecondaryGun(index);
        }

        public void AskGrenades(int index)
        {
            grenades.Ask(ShopDetails.Grenades[index].Name, DataCentre.GrenadeWeaponPrice[index]);
            shop.BuyGrenadeWeapon(index);
        }
    }

    /// <summary>
    /// A purchase confirmation. With the cash for it, it asks and offers Buy; without, it says so before any click
    /// (the price, the cash and what is missing) and offers free cash in Buy's place.
    /// </summary>
    public sealed class Confirmation(PopUps.PopUp popUp, string question, UiButton freeCash)
    {
        public GameObject Root => popUp.Root;

        public void Ask(string item, int price)
        {
            var coins = DataCentre.Coins;
            var affordable = coins >= price;
            popUp.Title.Text = affordable ? question : "Not enough cash";
            popUp.Detail.Text = affordable
                ? string.Create(CultureInfo.InvariantCulture, $"{item} for ${price:N0}. Your cash: ${coins:N0}.")
                : string.Create(CultureInfo.InvariantCulture, $"{item} costs ${price:N0} and you have ${coins:N0}: ${price - coins:N0} short.");
            popUp.Main.GameObject.SetActive(affordable);
            freeCash.GameObject.SetActive(!affordable);
        }
    }

    public static Objects Build(Transform panel, WeaponSelectionController shop, Action toFreeCash)
    {
        var primary = Confirm("BuyPrimaryPopUp", panel, IconNames.Gun, "Buy this weapon?", shop.YesPrimaryWeapon, shop.NoPrimaryWeapon, toFreeCash);
        var secondary = Confirm("BuySecondaryPopUp", panel, IconNames.Gun, "Buy this weapon?", shop.YesSecondaryWeapon, shop.NoSecondaryWeapon, toFreeCash);
        var grenades = Confirm("BuyGrenadesPopUp", panel, IconNames.Grenade, "Buy these grenades?", shop.YesGrenadeWeapon, shop.NoGrenadeWeapon, toFreeCash);
        // Built last, so it lies over a confirmation it answers.
        var shortfall = PopUps.Notice("NotEnoughCashPopUp", panel, IconNames.Coin, "Not enough cash",
            "Hunt, claim the daily gift or watch videos for free cash.", "OK", shop.OkayDontHaveEnoughCoins);
        shop.BuyPopUp_PrimaryWeapons = primary.Root;
        shop.BuyPopUp_SecondaryWeapons = secondary.Root;
        shop.BuyPopUp_GrenadeWeapon = grenades.Root;
        shop.notEnoughCoinspopup = shortfall.Root;
        return new Objects(shop, primary, secondary, grenades);
    }

    private static Confirmation Confirm(string name, Transform panel, Icon icon, string question, Action yes, Action no, Action toFreeCash)
    {
        var popUp = PopUps.Confirm(name, panel, icon, question, "", "Buy", yes, "Not now", no);
        // It closes the confirmation on the way, so none is waiting when the player comes back to the shop.
        var freeCash = Buttons.Make(name + "FreeCash", popUp.Card, "Free cash", Ui.Bottom, PopUps.ConfirmButton, PopUps.MainAnswerAt, () =>
        {
            no();
            toFreeCash();
        }, ButtonStyle.Primary, IconNames.Video);
        freeCash.GameObject.SetActive(false);
        return new Confirmation(popUp, question, freeCash);
    }
}
