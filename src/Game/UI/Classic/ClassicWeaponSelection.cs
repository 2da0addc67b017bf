/*
 * Works around one page number, gunWindowInt, which decides what is shown, sold and armed. OnStart
 * reads it from the key-value store and the two paging methods change it through ShowPage.
 * Purchases go to ClassicArmoury, whose outcome comes back to Answer. All these paths end in
 * Refresh, which rebuilds the page from the stored ownership and upgrade level, so this class
 * keeps no copy of either.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Level;

namespace HuntingStand.Game.UI.Classic;

/// <summary>The classic weapon screen: pages through the four weapons, sells them and their ammunition upgrades, and on Play arms the page shown.</summary>
public sealed class ClassicWeaponSelection : Behaviour
{
    /// <summary>
    /// Remembers the page last looked at, apart from "CurrentWeapon", so paging to a gun does not
    /// arm it.
    /// </summary>
    public const string PageKey = "GunWindowInt";

    public int gunWindowInt;
    public GameObject[] gunWindows = [];
    /// <summary>Six markers: markers 0 to L are lit for ammunition level L.</summary>
    public GameObject[] PurchasedBullets = [];
    public GameObject? gunLockedControl;
    public GameObject? buyButton;
    public UiText? buyPriceText;
    public GameObject? upgradeButton;
    public GameObject? playButton;
    public GameObject? popUp;
    /// <summary>The pop-up's line saying what was asked for and what the player has.</summary>
    public UiText? popUpDetail;
    public UiText? TotalCoinsText;
    public UiText? magazineText;

    /// <summary>The magazine each page's gun brings of its own; the rifle's (page 0) comes from the upgrade table alone.</summary>
    public int[] gunMagazines = [];

    private readonly TotalsLabels totals = new();

    protected override void OnStart()
    {
        DataCentre.Load();
        // The page indexes the armoury's arrays, so a stored value outside them is pulled in: 7
        // opens page 3 and -1 opens page 0.
        gunWindowInt = Math.Clamp(KeyValueStore.GetInt(PageKey), 0, ClassicArmoury.Weapons - 1);
        Refresh();
    }

    protected override void OnUpdate() => totals.Show(TotalCoinsText, null);

    /// <summary>
    /// Wraps round, so page 3 is followed by page 0.
    /// </summary>
    public void NextWeapon() => ShowPage(gunWindowInt >= ClassicArmoury.Weapons - 1 ? 0 : gunWindowInt + 1);

    public void PrivousWeapon() => ShowPage(gunWindowInt <= 0 ? ClassicArmoury.Weapons - 1 : gunWindowInt - 1);

    /// <summary>
    /// The shortfall text is made on every press, after Buy has run, but shown only when cash was
    /// short. Buy has then taken nothing, so the coins it names are those that fell short.
    /// </summary>
    public void BuyGun() => Answer(ClassicArmoury.Buy(gunWindowInt), ShortOfGunText(ClassicArmoury.Price(gunWindowInt)));

    public void BulletUpgrade() => Answer(ClassicArmoury.BuyUpgrade(gunWindowInt), ShortOfUpgradeText);

    public static string ShortOfGunText(int price) => "This gun costs " + price + " coins; you have " + DataCentre.Coins + ".";

    // An upgrade must leave cash over, so exactly its price is not enough.
    public static string ShortOfUpgradeText => "An upgrade needs more than " + ClassicArmoury.UpgradePrice + " coins; you have " + DataCentre.Coins + ".";

    public void OkayForPopupClose() => popUp?.SetActive(false);

    public void Play()
    {
        // Ownership is asked again here because playButton may be unassigned, and then nothing in
        // Refresh hides it.
        if (!ClassicArmoury.Owns(gunWindowInt))
        {
            return;
        }
        KeyValueStore.SetInt("CurrentWeapon", gunWindowInt);
        ClassicLoad.Start(this, SceneNames.Forest);
    }

    public void Back() => SceneLoader.Load(SceneNames.LevelSelection);

    private void ShowPage(int page)
    {
        gunWindowInt = page;
        KeyValueStore.SetInt(PageKey, page);
        Refresh();
    }

    private void Answer(ClassicArmoury.Outcome outcome, string shortfall)
    {
        if (outcome == ClassicArmoury.Outcome.NotEnoughCash)
        {
            if (popUpDetail is not null)
            {
                popUpDetail.Text = shortfall;
            }
            popUp?.SetActive(true);
        }
        // Needed after a sale, which changes the buttons, markers and magazine text of the page
        // still on show.
        Refresh();
    }

    private void Refresh()
    {
        for (var i = 0; i < gunWindows.Length; i++)
        {
            gunWindows[i].SetActive(i == gunWindowInt);
        }
        var level = ClassicArmoury.Upgrade(gunWindowInt);
        for (var i = 0; i < PurchasedBullets.Length; i++)
        {
            PurchasedBullets[i].SetActive(i <= level);
        }
        if (magazineText is not null)
        {
            // Page 0, and a page beyond the end of gunMagazines, gets null and so takes the
            // MagazineFor call that has only the level.
            var own = gunWindowInt > 0 && gunWindowInt < gunMagazines.Length ? gunMagazines[gunWindowInt] : (int?)null;
            magazineText.Text = "Magazine: " + (own is { } cartridges ? ManageBullets.MagazineFor(level, cartridges) : ManageBullets.MagazineFor(level)) + " rounds";
        }
        var owned = ClassicArmoury.Owns(gunWindowInt);
        gunLockedControl?.SetActive(!owned);
        buyButton?.SetActive(!owned);
        if (buyPriceText is not null && !owned)
        {
            buyPriceText.Text = "Buy  " + ClassicArmoury.Price(gunWindowInt);
        }
        playButton?.SetActive(owned);
        // At level 5 BuyUpgrade would answer Nothing, so the button goes.
        upgradeButton?.SetActive(owned && level < ClassicArmoury.MaxUpgrade);
    }
}
