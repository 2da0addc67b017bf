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
    public sealed class Objects(WeaponSelectionController shop, PopUps.PopUp primary, PopUps.PopUp secondary, PopUps.PopUp grenades)
    {
        public void AskPrimary(int index)
        {
            primary.Detail.Text = Question(ShopDetails.Primary[index].Name, DataCentre.PrimaryWeaponPrice[index]);
            shop.BuyPrimaryGun(index);
        }

        public void AskSecondary(int index)
        {
            secondary.Detail.Text = Question(ShopDetails.Secondary[index].Name, DataCentre.SecondaryWeaponPrice[index]);
            shop.BuySecondaryGun(index);
        }

        public void AskGrenades(int index)
        {
            grenades.Detail.Text = Question(ShopDetails.Grenades[index].Name, DataCentre.GrenadeWeaponPrice[index]);
            shop.BuyGrenadeWeapon(index);
        }

        private static string Question(string item, int price) => $"{item} for ${price}. Your cash: ${DataCentre.Coins}.";
    }

    public static Objects Build(Transform panel, WeaponSelectionController shop)
    {
        var primary = PopUps.Confirm("BuyPrimaryPopUp", panel, IconNames.Gun, "Buy this weapon?", "", "Buy", shop.YesPrimaryWeapon, "Not now", shop.NoPrimaryWeapon);
        var secondary = PopUps.Confirm("BuySecondaryPopUp", panel, IconNames.Gun, "Buy this weapon?", "", "Buy", shop.YesSecondaryWeapon, "Not now", shop.NoSecondaryWeapon);
        var grenades = PopUps.Confirm("BuyGrenadesPopUp", panel, IconNames.Grenade, "Buy these grenades?", "", "Buy", shop.YesGrenadeWeapon, "Not now", shop.NoGrenadeWeapon);
        // Built last, so it lies over a confirmation it answers.
        var shortfall = PopUps.Notice("NotEnoughCashPopUp", panel, IconNames.Coin, "Not enough cash",
            "Hunt, claim the daily gift or watch videos for free cash.", "OK", shop.OkayDontHaveEnoughCoins);
        shop.BuyPopUp_PrimaryWeapons = primary.Root;
        shop.BuyPopUp_SecondaryWeapons = secondary.Root;
        shop.BuyPopUp_GrenadeWeapon = grenades.Root;
        shop.notEnoughCoinspopup = shortfall.Root;
        return new Objects(shop, primary, secondary, grenades);
    }
}
