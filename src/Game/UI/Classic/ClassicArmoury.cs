using HuntingStand.Engine.Storage;
using HuntingStand.Game.State;

namespace HuntingStand.Game.UI.Classic;

/// <summary>
/// Ownership and ammunition upgrades of the classic weapon screen's four weapons, paid with the player's cash.
/// Weapon 1 is free; weapons 2 to 4 cost 1500, 5000 and 10000; each of the five upgrades of a weapon costs 490.
/// </summary>
public static class ClassicArmoury
{
    public const int Weapons = 4;
    public const int MaxUpgrade = 5;
    public const int UpgradePrice = 490;

    private static readonly int[] prices = [0, 1500, 5000, 10000];
    private static readonly string[] ownedKeys = ["GunPurchased1", "GunPurchased2", "GunPurchased3", "GunPurchased4"];
    private static readonly string[] upgradeKeys = ["Gun1Bullet", "Gun2Bullet", "Gun3Bullet", "Gun4Bullet"];

    public enum Outcome { Done, NotEnoughCash, Nothing }

    /// <summary>Price of weapon page 0 to 3.</summary>
    public static int Price(int page) => prices[page];

    // Weapon 1 counts as owned while "GunPurchased1" is 0, which nothing writes.
    public static bool Owns(int page) => page == 0 ? KeyValueStore.GetInt(ownedKeys[0]) == 0 : KeyValueStore.GetInt(ownedKeys[page]) == 1;

    /// <summary>Ammunition upgrade level 0 to 5 of weapon page 0 to 3 (a stored value outside is held to that range).</summary>
    public static int Upgrade(int page) => Math.Clamp(KeyValueStore.GetInt(upgradeKeys[page]), 0, MaxUpgrade);

    public static Outcome Buy(int page)
    {
        if (page is < 1 or >= Weapons || Owns(page))
        {
            return Outcome.Nothing;
        }
        if (DataCentre.Coins < prices[page])
        {
            return Outcome.NotEnoughCash;
        }
        // The weapon is written down before the cash goes, and both reach the disk together.
        KeyValueStore.SetInt(ownedKeys[page], 1);
        KeyValueStore.Save();
        DataCentre.Coins -= prices[page];
        DataCentre.Save();
        return Outcome.Done;
    }

    /// <summary>One more ammunition level; the cash must exceed the price, and a weapon at level 5 takes no more.</summary>
    public static Outcome BuyUpgrade(int page)
    {
        if (page is < 0 or >= Weapons || Upgrade(page) >= MaxUpgrade)
        {
            return Outcome.Nothing;
        }
        if (DataCentre.Coins <= UpgradePrice)
        {
            return Outcome.NotEnoughCash;
        }
        KeyValueStore.SetInt(upgradeKeys[page], Upgrade(page) + 1);
        KeyValueStore.Save();
        DataCentre.Coins -= UpgradePrice;
        DataCentre.Save();
        return Outcome.Done;
    }
}
