/*
 * Builds the weapon shop: a central card with one window per gun, arrows to page through them, and
 * buttons to buy, upgrade and play. Build adds a ClassicWeaponSelection to the panel first, then
 * hands it each control it has to show, hide or rewrite, and binds the buttons to its methods. Gun
 * names, pictures and magazine sizes come from the current loadout, read once while building.
 * CashPopUp adds the hidden "Not enough coins" dialog last.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Player;
using HuntingStand.Game.UI.Classic;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Environments.Rig;
using HuntingStand.Scenes.Hunting;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Classic;

/// <summary>"WeaponSelection": the four classic weapons paged with the arrows, their price, ammunition upgrades and Play.</summary>
public static class WeaponSelectionScene
{
    public static void Build(Scene scene)
    {
        // The price comes from the same constant as the upgrade button's label, so the two texts
        // stay in step.
        var panel = ClassicScreen.Build(scene, "WeaponSelection", "Your weapon",
            "Buy a gun once, then raise its magazine in five steps of " + ClassicArmoury.UpgradePrice + " coins.");
        var screen = panel.GameObject.AddComponent(new ClassicWeaponSelection());
        screen.TotalCoinsText = CashAndScore.Make(panel).Cash;
        // The hunt's places 1 to 3 carry the loadout's primary and secondary guns and the scoped rifle (PlayerRig).
        GunTuning[] guns = [GunTunings.Primary[Loadout.Primary()], GunTunings.Secondary[Loadout.Secondary()], GunTunings.Sniper];
        // Names, pictures and magazines are parallel arrays indexed by page. The hunting rifle on
        // page 0 has no entry in guns, so guns[k] belongs to page k + 1; a new weapon must go into
        // all three at the same place.
        string[] names = ["Hunting rifle", guns[0].Name, guns[1].Name, "Marksman rifle"];
        Icon[] pictures = [IconNames.HuntingRifle, Picture(guns[0].Model), Picture(guns[1].Model), IconNames.MarksmanRifle];
        // Page 0 gets 0 as it has no tuning to take a magazine from.
        screen.gunMagazines = [0, guns[0].Magazine, guns[1].Magazine, guns[2].Magazine];
        var card = Ui.Card("WeaponCard", panel, Ui.Centre, new Vector2(560f, 380f), new Vector2(0f, 10f), Palette.CardOpaque);
        // Sized by the armoury but filled by the names loop, so Weapons must be at least
        // names.Length or the loop runs past the end.
        screen.gunWindows = new GameObject[ClassicArmoury.Weapons];
        for (var page = 0; page < names.Length; page++)
        {
            // Every window fills the same card, so the pages lie on top of each other and only one
            // should be active at a time.
            var window = Ui.Fill("Gun" + (page + 1) + "Window", card.Transform);
            // Drawn side on, so the picture's square is mostly air above and below the gun.
            Ui.Icon("Icon", window.Transform, pictures[page], Ui.Top, 150f, new Vector2(0f, -12f));
            Ui.Label("Name", window.Transform, names[page], TextSize.Title, Ui.Top, new Vector2(520f, 56f), new Vector2(0f, 126f), TextAlign.Center);
            screen.gunWindows[page] = window;
        }
        // The padlock, magazine text and bullets hang on the card, not on a window, so one set
        // serves all pages and has to be refreshed when the page changes.
        screen.gunLockedControl = Ui.Icon("GunLocked", card.Transform, IconNames.Padlock, Ui.TopRight, 40f, new Vector2(-20f, 20f), Palette.Text).GameObject;
        screen.magazineText = Ui.Label("Magazine", card.Transform, "", TextSize.Body, Ui.Top, new Vector2(520f, 28f), new Vector2(0f, 190f), TextAlign.Center,
            Palette.TextMuted);
        // One icon more than there are upgrades, so that level 0 also has one. With five upgrades
        // the six icons sit at x = -100 to 100 in steps of 40, centred on the card.
        screen.PurchasedBullets = new GameObject[ClassicArmoury.MaxUpgrade + 1];
        for (var i = 0; i < screen.PurchasedBullets.Length; i++)
        {
            screen.PurchasedBullets[i] = Ui.Icon("Bullet" + i, card.Transform, IconNames.Bullet, Ui.Top, 32f, new Vector2(-100f + 40f * i, 224f), Palette.Gold)
                .GameObject;
        }
        // Shares its place and size with the upgrade button below, so the two must not be shown
        // together.
        var buy = Buttons.Make("BuyButton", card.Transform, "Buy", Ui.Bottom, new Vector2(300f, 60f), new Vector2(0f, -24f), screen.BuyGun,
            ButtonStyle.Primary, IconNames.Coin);
        screen.buyButton = buy.GameObject;
        // Looked up by child name, so it depends on Buttons.Make naming the label after the
        // button; if no such child is found, buyPriceText is null.
        screen.buyPriceText = buy.Transform.Find("BuyButtonText")?.GameObject.GetComponent<UiText>();
        screen.upgradeButton = Buttons.Make("UpgradeButton", card.Transform, "Upgrade  " + ClassicArmoury.UpgradePrice, Ui.Bottom, new Vector2(300f, 60f),
            new Vector2(0f, -24f), screen.BulletUpgrade, icon: IconNames.Bullet).GameObject;
        Buttons.Round("PreviousButton", panel, IconNames.ArrowLeft, Ui.Centre, new Vector2(-350f, 10f), screen.PrivousWeapon, 72f);
        Buttons.Round("NextButton", panel, IconNames.ArrowRight, Ui.Centre, new Vector2(350f, 10f), screen.NextWeapon, 72f);
        screen.playButton = Buttons.Make("PlayButton", panel, "Play", Ui.BottomRight, new Vector2(260f, 64f), new Vector2(-32f, -28f), screen.Play,
            ButtonStyle.Primary, IconNames.Play).GameObject;
        BackButtons.Make("BackButton", panel, screen.Back).Disabled.SetActive(false);
        screen.popUp = CashPopUp(panel, screen);
    }

    /// <summary>The picture of the gun the hunt shows for <paramref name="kind"/>.</summary>
    private static Icon Picture(GunKind kind) => kind switch
    {
        GunKind.Smg => IconNames.Smg,
        GunKind.Ak47 => IconNames.Ak47,
        GunKind.AssaultRifle => IconNames.Carbine,
        GunKind.Pistol => IconNames.Pistol,
        GunKind.Shotgun => IconNames.Shotgun,
        _ => IconNames.MarksmanRifle,
    };

    /// <summary>
    /// Returns the dialog's root for the caller to store in popUp, but sets popUpDetail on the
    /// screen itself, since the detail label is created in here.
    /// </summary>
    private static GameObject CashPopUp(Transform panel, ClassicWeaponSelection screen)
    {
        var popUp = Ui.Scrim("NotEnoughCashPopUp", panel);
        var card = Ui.Card("PopUpCard", popUp.Transform, Ui.Centre, new Vector2(560f, 250f), default, Palette.CardRaised);
        Ui.Label("Message", card.Transform, "Not enough coins", TextSize.Title, Ui.Top, new Vector2(520f, 56f), new Vector2(0f, 28f), TextAlign.Center);
        // Left empty here, as the text depends on the purchase that failed.
        screen.popUpDetail = Ui.Label("Detail", card.Transform, "", TextSize.Body, Ui.Top, new Vector2(520f, 28f), new Vector2(0f, 90f), TextAlign.Center);
        Ui.Label("Hint", card.Transform, "Win more hunts to earn coins.", TextSize.Body, Ui.Top, new Vector2(520f, 28f), new Vector2(0f, 122f),
            TextAlign.Center, Palette.TextMuted);
        Buttons.Make("OkButton", card.Transform, "OK", Ui.Bottom, new Vector2(200f, 56f), new Vector2(0f, -24f), screen.OkayForPopupClose, ButtonStyle.Primary)
            .Cancel = true;
        // Hidden only once all its children are built; the scrim is their parent, so showing it
        // again brings back the whole dialog.
        popUp.SetActive(false);
        return popUp;
    }
}
