/*
 * Checks the cash rules of the classic armoury, where a page number selects the weapon. Each test
 * sets DataCentre.Coins on a running engine, buys through ClassicArmoury and compares the outcome,
 * the remaining cash and the stored ownership or upgrade level. Weapons and upgrades treat the
 * price limit differently, so both are tested right at the edge.
 */
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Classic;
using Outcome = HuntingStand.Game.UI.Classic.ClassicArmoury.Outcome;

namespace HuntingStand.Game.Tests.UI.Classic;

[Collection("Runtime")]
public sealed class ClassicArmouryTests
{
    /// <summary>
    /// Exact cash is enough for a weapon: page 1 costs 1500, so 1500 buys it and leaves 0, while
    /// 1499 is refused and stays untouched.
    /// </summary>
    [Theory]
    [InlineData(1, 1500, Outcome.Done, 0)]
    [InlineData(1, 1499, Outcome.NotEnoughCash, 1499)]
    [InlineData(3, 10000, Outcome.Done, 0)]
    [InlineData(2, 4999, Outcome.NotEnoughCash, 4999)]
    public void A_weapon_is_owned_only_when_its_price_was_paid(int page, int cash, Outcome expected, int cashAfter)
    {
        using var runner = new HeadlessRunner();
        DataCentre.Coins = cash;

        Assert.Equal(expected, ClassicArmoury.Buy(page));

        Assert.Equal(cashAfter, DataCentre.Coins);
        Assert.Equal(expected == Outcome.Done, ClassicArmoury.Owns(page));
        DataCentre.Load(); // what reached the disk
        Assert.Equal(cashAfter, DataCentre.Coins);
    }

    [Fact]
    public void An_owned_weapon_is_not_sold_twice_and_the_free_rifle_is_never_sold()
    {
        using var runner = new HeadlessRunner();
        DataCentre.Coins = 20000;
        Assert.Equal(Outcome.Done, ClassicArmoury.Buy(2));
        Assert.Equal(Outcome.Nothing, ClassicArmoury.Buy(2));
        Assert.Equal(Outcome.Nothing, ClassicArmoury.Buy(0));
        // Only the first purchase was charged: 20000 - 5000.
        Assert.Equal(15000, DataCentre.Coins);
        Assert.True(ClassicArmoury.Owns(0));
    }

    /// <summary>
    /// Here the limit is strict: an upgrade costs 490, yet 490 in cash is refused, and 491 buys it
    /// and leaves 1.
    /// </summary>
    [Theory]
    [InlineData(490, Outcome.NotEnoughCash, 490, 0)]
    [InlineData(491, Outcome.Done, 1, 1)]
    public void An_upgrade_needs_more_cash_than_its_price(int cash, Outcome expected, int cashAfter, int level)
    {
        using var runner = new HeadlessRunner();
        DataCentre.Coins = cash;

        Assert.Equal(expected, ClassicArmoury.BuyUpgrade(0));

        Assert.Equal(cashAfter, DataCentre.Coins);
        Assert.Equal(level, ClassicArmoury.Upgrade(0));
    }

    [Fact]
    public void Five_upgrades_fill_a_weapon_and_a_sixth_charges_nothing()
    {
        using var runner = new HeadlessRunner();
        DataCentre.Coins = 5000;
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(Outcome.Done, ClassicArmoury.BuyUpgrade(2));
        }

        Assert.Equal(Outcome.Nothing, ClassicArmoury.BuyUpgrade(2));
        // Five upgrades at 490 each make 2450; the refused sixth adds nothing.
        Assert.Equal(5000 - 2450, DataCentre.Coins);
        // Pages count from 0 but the stored keys from 1, so page 2 is kept under "Gun3Bullet".
        Assert.Equal(5, KeyValueStore.GetInt("Gun3Bullet"));
    }
}
