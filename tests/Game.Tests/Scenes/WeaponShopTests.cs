/*
 * Drives the weapon shop through the real main menu: OpenShop starts the game and clicks into the
 * shop, then the tests click tabs, rows and pop-ups by object name. Outcomes are read from three
 * places: what is shown, the static state in DataCentre and GrenadeStock, and the save file in a
 * temporary folder. Tests that look at the file flush the writer or end the game first where the
 * write has to be finished.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;
using HuntingStand.Game.Tests.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Scenes.Menu;

namespace HuntingStand.Game.Tests.Scenes;

/// <summary>
/// Coins, unlocks and equipment are static state, so these tests must not overlap with other tests
/// that touch it; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection("Runtime")]
public sealed class WeaponShopTests
{
    /// <summary>
    /// Coins are set after the game has started and before the shop is clicked, so the shop opens
    /// on the wanted balance. A negative amount leaves the starting balance alone, while 0 is a
    /// real balance. The wait runs just past the menu's switch delay, because the shop is not up
    /// until then. The caller disposes the returned game.
    /// </summary>
    private static GameFixture OpenShop(string? dataPath = null, int coins = -1)
    {
        var game = new GameFixture(SceneNames.MainMenu, dataPath);
        if (coins >= 0)
        {
            DataCentre.Coins = coins;
        }
        game.Click("ShopButton");
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);
        return game;
    }

    private static WeaponSelectionController Shop() => GameObject.FindObjectOfType<WeaponSelectionController>()!;

    [Fact]
    public void It_opens_on_the_owned_pistol_and_a_locked_shotgun_shows_its_price_and_buy_button()
    {
        using var game = OpenShop();
        Assert.True(game.IsShown("pistol"));
        Assert.True(game.IsShown("ShopPlayButton"));
        Assert.False(game.IsShown("Lock"));
        Assert.False(game.IsShown("WeaponPrice"));
        Assert.True(game.IsShown("EquippedTag"));

        game.Click("ShotgunButton");
        game.Runner.Step();

        Assert.True(game.IsShown("Shot_Gun"));
        Assert.False(game.IsShown("pistol"));
        Assert.True(game.IsShown("Lock"));
        Assert.False(game.IsShown("ShopPlayButton"));
        // The shotgun is item 1 of the secondary category and the pistol item 0, so only the buy
        // button ending in 1 may be up.
        Assert.Equal("30000", game.Text("PriceText"));
        Assert.True(game.IsShown("BuySecondary1"));
        Assert.False(game.IsShown("BuySecondary0"));

        // Back out from another category and in again: always the secondary category and the Pistol.
        game.Click("PrimaryTab");
        // Leaves while the primary category is open, so the checks below fail if the shop merely
        // remembers its last tab.
        game.Click("ShopBackButton");
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);
        game.Click("ShopButton");
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);
        // 2 is the secondary category, the same number that Play stores for the hunt.
        Assert.Equal(2, Shop().SelectionState);
        Assert.True(game.IsShown("pistol"));
        Assert.True(game.IsShown("SecondaryTabChosen"));
        Assert.False(game.IsShown("SecondaryTab"));
    }

    [Fact]
    public void The_list_lights_only_the_row_of_the_item_on_the_stage_in_each_category()
    {
        using var game = OpenShop();
        // A row counts as lit when its marker, the row's name plus "Shown", is visible:
        // "PistolButton" is looked up as "PistolButtonShown". Results keep the order of the
        // arguments, so a second lit row would make the comparison fail.
        string[] lit(params string[] rows) => rows.Where(r => game.IsShown(r + "Shown")).ToArray();
        Assert.Equal(["PistolButton"], lit("PistolButton", "ShotgunButton"));

        game.Click("ShotgunButton");
        Assert.Equal(["ShotgunButton"], lit("PistolButton", "ShotgunButton"));

        game.Click("PrimaryTab");
        game.Click("M4Button");
        Assert.Equal(["M4Button"], lit("SMGButton", "AK47Button", "M4Button", "SniperButton"));
        Assert.Equal(ShownRowMark.ShownRow, game.Object("M4Button").GetComponent<UiImage>()!.Color);
        Assert.NotEqual(ShownRowMark.ShownRow, game.Object("SMGButton").GetComponent<UiImage>()!.Color);

        game.Click("GrenadesTab");
        game.Click("Pack10Button");
        Assert.Equal(["Pack10Button"], lit("Pack5Button", "Pack10Button"));
    }

    /// <summary>
    /// The price is 2,000, so the rows sit around that edge: 1,999 is one short and stays
    /// untouched, 2,000 is enough and leaves 0, and 2,500 leaves 500. The purchase is confirmed on
    /// the controller itself because the pop-up hides its Yes button when cash is short, and the
    /// refusal has to be tested as well.
    /// </summary>
    [Theory]
    [InlineData(1000, false, 1000)]
    [InlineData(1999, false, 1999)]
    [InlineData(2000, true, 0)]
    [InlineData(2500, true, 500)]
    public void Buying_the_SMG_charges_only_cash_the_player_has_and_is_on_disk_before_its_pop_up_closes(int coins, bool bought, int left)
    {
        using var folder = new TempFolder();
        using var game = OpenShop(folder.Path, coins);
        game.Click("PrimaryTab");
        game.Click("BuyPrimary0");
        Assert.True(game.IsShown("BuyPrimaryPopUp"));

        // No frame runs after the confirmation: what is on disk now is what a kill here would leave.
        Shop().YesPrimaryWeapon();
        // Waits for the queued write only. No frame is stepped, so a purchase that saved on a
        // later frame would be missing from the file.
        SaveWriter.Flush();

        Assert.Equal(left, DataCentre.Coins);
        Assert.Equal(bought ? 1 : 0, DataCentre.UnlockPrimaryWeapon[0]);
        Assert.Equal(!bought, game.IsShown("NotEnoughCashPopUp"));
        // A shortfall leaves the confirmation open under its notice.
        Assert.Equal(!bought, game.IsShown("BuyPrimaryPopUp"));
        Assert.Equal(bought, game.IsShown("ShopPlayButton"));
        Assert.Equal(!bought, game.IsShown("Lock"));
        if (!bought)
        {
            // A shortfall writes nothing.
            Assert.False(File.Exists(StoreFile.PathIn(folder.Path)));
            return;
        }
        var saved = StoreFile.Entries(folder.Path);
        Assert.Equal(left.ToString(), saved["Coins"].Value);
        Assert.Equal("1", saved["UnlockPrimaryWeapon0"].Value);
    }

    [Theory]
    [InlineData(1500, "Not enough cash", "SMG costs $2,000 and you have $1,500: $500 short.")]
    [InlineData(2000, "Buy this weapon?", "SMG for $2,000. Your cash: $2,000.")]
    public void The_confirmation_says_a_shortfall_before_any_click_and_offers_free_cash_in_place_of_buy(int coins, string title, string detail)
    {
        using var game = OpenShop(coins: coins);
        game.Click("PrimaryTab");
        game.Click("BuyPrimary0");

        // 2,000 is the SMG's price; having exactly that much is not a shortfall, which the second
        // row checks.
        var shortOfCash = coins < 2000;
        Assert.Equal((title, detail), (game.Text("BuyPrimaryPopUpTitle"), game.Text("BuyPrimaryPopUpDetail")));
        Assert.Equal(!shortOfCash, game.IsShown("BuyPrimaryPopUpYes"));
        Assert.Equal(shortOfCash, game.IsShown("BuyPrimaryPopUpFreeCash"));
        if (!shortOfCash)
        {
            return;
        }

        game.Click("BuyPrimaryPopUpFreeCash");
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);
        Assert.True(game.IsShown("FreeCash"));
        Assert.False(game.IsShown("WeaponShop"));
        // Going to the free cash screen must neither charge nor pay anything.
        Assert.Equal(coins, DataCentre.Coins);

        // Back from free cash is back in the shop, with no confirmation left waiting.
        game.Click("FreeCashBackButton");
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);
        Assert.True(game.IsShown("WeaponShop"));
        Assert.False(game.IsShown("BuyPrimaryPopUp"));
    }

    [Fact]
    public void Two_packs_of_ten_add_twenty_grenades_that_survive_a_restart_and_the_pack_stays_for_sale()
    {
        using var folder = new TempFolder();
        // This block ends the first game before the restart below opens the same folder, so the
        // second run has only the saved data to go by.
        using (var game = OpenShop(folder.Path, coins: 25000))
        {
            game.Click("GrenadesTab");
            game.Click("Pack10Button");
            for (var i = 0; i < 2; i++)
            {
                game.Click("BuyGrenades1");
                game.Click("BuyGrenadesPopUpYes");
            }
            game.Runner.Step();

            // Two packs at 10,000 each: 25,000 - 20,000 = 5,000.
            Assert.Equal(5000, DataCentre.Coins);
            Assert.Equal("20", game.Text("GrenadeCount"));
            Assert.True(game.IsShown("BuyGrenades1"));
        }

        using var restarted = new HeadlessRunner(dataPath: folder.Path);
        Assert.Equal(20, GrenadeStock.Count);
        // Taking one checks that the restored stock can be used, not just displayed: 20 becomes
        // 19.
        Assert.True(GrenadeStock.TryTake());
        Assert.Equal(19, GrenadeStock.Count);
    }

    [Fact]
    public void Equipping_a_primary_clears_the_others_and_is_saved_and_an_unequip_is_not()
    {
        using var folder = new TempFolder();
        using var game = OpenShop(folder.Path);
        var shop = Shop();

        shop.Equip_SMG();
        shop.Equip_AK47();
        // Equipping the AK47 has to clear the SMG's slot, since at most one primary may be set.
        Assert.Equal([0, 1, 0, 0], DataCentre.PrimaryEquiped);
        shop.UnEquip_AK47();
        Assert.Equal([0, 0, 0, 0], DataCentre.PrimaryEquiped);

        // Reloading replaces the values in memory with the saved ones. The AK47 comes back, which
        // shows that equipping wrote the save and unequipping changed memory only.
        DataCentre.Load();
        Assert.Equal([0, 1, 0, 0], DataCentre.PrimaryEquiped);
        shop.Equip_Shotgun();
        Assert.Equal("1", StoreFile.Entries(folder.Path)["SecondaryEquiped1"].Value);
        Assert.Equal("0", StoreFile.Entries(folder.Path)["SecondaryEquiped0"].Value);
    }

    [Theory]
    [InlineData("PrimaryTab", "SniperButton", 1)]
    [InlineData("SecondaryTab", "ShotgunButton", 2)]
    [InlineData("GrenadesTab", "Pack10Button", 3)]
    public void Play_carries_the_category_into_the_hunt_and_equips_the_gun_on_show(string tab, string item, int carried)
    {
        using var game = OpenShop();
        // Unlocks the sniper (primary 3) and the shotgun (secondary 1) directly, without buying
        // them, because a locked gun has no Play button.
        DataCentre.UnlockPrimaryWeapon[3] = 1;
        DataCentre.UnlockedSecondaryWeapon[1] = 1;
        // The shop opens on the secondary category, where that tab's clickable form is hidden, so
        // there is nothing to click.
        if (tab != "SecondaryTab")
        {
            game.Click(tab);
        }
        game.Click(item);
        game.Runner.Step();

        game.Click("ShopPlayButton");

        Assert.Equal(carried, KeyValueStore.GetInt("CurrentWeapon"));
        // Only the carried category changes equipment. Carrying the sniper sets the last primary
        // slot and leaves the pistol as the secondary; carrying grenades (3) leaves no primary and
        // the pistol equipped.
        Assert.Equal(carried == 1 ? [0, 0, 0, 1] : [0, 0, 0, 0], DataCentre.PrimaryEquiped);
        Assert.Equal(carried == 2 ? [0, 1] : [1, 0], DataCentre.SecondaryEquiped);
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);
        Assert.True(game.IsShown("AllBirdsEnv01"));
    }
}
