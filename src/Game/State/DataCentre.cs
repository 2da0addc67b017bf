/*
 * Holds the game's shared state in static fields that other classes read and write directly. The
 * static constructor fills them through SetFirstRunValues before first use and registers the same
 * method for the process reset, so both start from identical values. Load then lays the stored
 * values over them. The array lengths chosen in SetFirstRunValues are rules too: they fix how many
 * elements Load and Save handle and which levels Load accepts.
 */
using HuntingStand.Engine.Core;

namespace HuntingStand.Game.State;

/// <summary>
/// Everything the game shares between scenes and keeps between runs. The fields marked "not stored" live only
/// in memory; <see cref="Load"/> and <see cref="Save"/> move the others through <see cref="SettingsFileStore"/>.
/// </summary>
public static partial class DataCentre
{
    /// <summary>
    /// Zero-based index into the level tables. Load holds it within LevelCompleteCash, while a
    /// direct assignment goes unchecked.
    /// </summary>
    public static int CurrentLevel;
    public static int OneTimeTotalCoins;
    public static int OneTimePopupCoins;
    /// <summary>
    /// AddCoins keeps this between 0 and int.MaxValue; writing the field directly skips that clamp.
    /// </summary>
    public static int Coins;
    public static int BirdHunted;

    /// <summary>
    /// The empty arrays here are replaced by the static constructor, which finishes before outside
    /// code can read them.
    /// </summary>
    public static bool[] UnlockBirdEnvironment1 = [];
    public static bool[] UnlockBirdEnvironment2 = [];
    public static bool[] UnlockBirdEnvironment3 = [];
    public static bool[] UnlockCrowBird_Environment01 = [];
    public static bool[] UnlockCrowBird_Environment02 = [];
    public static bool[] UnlockCrowBird_Environment03 = [];

    /// <summary>Not stored.</summary>
    public static int[] LevelCompleteCash = [];

    /// <summary>Not stored.</summary>
    public static int[] LevelCompleteBonus = [];

    public static bool[] UnlockEnvironment = [];

    /// <summary>Not stored.</summary>
    public static int[] totalGameTime = [];

    public static float MUSIC;
    public static float SOUND;
    public static bool AUTOFIRING;
    public static bool CutSceneShown;
    public static bool FirstTimeReward;

    /// <summary>Chosen environment 1 to 3, 0 before any choice. Not stored.</summary>
    public static int EnvID;

    public static string LastDateAd1 = string.Empty;

    /// <summary>Not stored.</summary>
    public static bool backButtonDisable;

    public static int[] UnlockPrimaryWeapon = [];
    public static int[] UnlockedSecondaryWeapon = [];

    /// <summary>Not stored.</summary>
    public static int[] PrimaryWeaponPrice = [];

    /// <summary>Not stored.</summary>
    public static int[] SecondaryWeaponPrice = [];

    /// <summary>Not stored.</summary>
    public static int[] GrenadeWeaponPrice = [];

    /// <summary>Not stored.</summary>
    public static int[] DailyRewardArray = [];

    /// <summary>Not stored.</summary>
    public static int PrimarySelectionState;

    /// <summary>Not stored.</summary>
    public static int SecondarySelectionState;

    /// <summary>Not stored.</summary>
    public static int GrenadeSelectionState;

    public static int[] PrimaryEquiped = [];
    public static int[] SecondaryEquiped = [];
    public static int AdsIncrement2000;
    public static int AdsIncrement5000;
    public static int AdsIncrement15000;
    public static int AdsIncrement50000;

    static DataCentre()
    {
        SetFirstRunValues();
        GameRuntime.RegisterProcessReset(SetFirstRunValues);
    }

    /// <summary>The values of a fresh install (and of every not-stored field at process start).</summary>
    private static void SetFirstRunValues()
    {
        CurrentLevel = 0;
        OneTimeTotalCoins = 1;
        OneTimePopupCoins = 1;
        Coins = 1000;
        BirdHunted = 0;
        // The reset assigns new arrays instead of clearing the old ones, so a reference kept from
        // before it no longer points at the live data.
        UnlockBirdEnvironment1 = FirstUnlocked(7);
        UnlockBirdEnvironment2 = FirstUnlocked(7);
        UnlockBirdEnvironment3 = FirstUnlocked(7);
        UnlockCrowBird_Environment01 = FirstUnlocked(10);
        UnlockCrowBird_Environment02 = FirstUnlocked(10);
        UnlockCrowBird_Environment03 = FirstUnlocked(10);
        // The length of this array sets the highest level Load accepts: ten entries allow indexes
        // 0 to 9. GameMaster indexes its LevelAnimals and GameTimeArray by the same level, so
        // adding a level here means checking those lengths too.
        LevelCompleteCash = [100, 120, 120, 250, 150, 200, 220, 300, 200, 250];
        LevelCompleteBonus = [30, 40, 50, 70, 60, 70, 70, 80, 70, 80];
        UnlockEnvironment = FirstUnlocked(3);
        // GameMaster takes its countdown from its own GameTimeArray, so a change here leaves that
        // clock alone.
        totalGameTime = [60, 80, 100, 120, 130, 150, 160, 180, 200, 220];
        MUSIC = 1f;
        SOUND = 1f;
        AUTOFIRING = true;
        CutSceneShown = false;
        FirstTimeReward = true;
        // Load does not touch this field, and while it is 0 GameMaster.SetUpLevel returns before
        // spawning anything.
        EnvID = 0;
        LastDateAd1 = string.Empty;
        backButtonDisable = false;
        UnlockPrimaryWeapon = [0, 0, 0, 0];
        // The first secondary weapon starts marked with 1 and has a price of 0; SecondaryEquiped
        // marks the same index.
        UnlockedSecondaryWeapon = [1, 0];
        PrimaryWeaponPrice = [2000, 10000, 25000, 50000];
        SecondaryWeaponPrice = [0, 30000];
        GrenadeWeaponPrice = [5000, 10000];
        DailyRewardArray = RisingRewards();
        PrimarySelectionState = 0;
        SecondarySelectionState = 0;
        GrenadeSelectionState = 0;
        PrimaryEquiped = [0, 0, 0, 0];
        SecondaryEquiped = [1, 0];
        AdsIncrement2000 = 0;
        AdsIncrement5000 = 0;
        AdsIncrement15000 = 0;
        AdsIncrement50000 = 0;
    }

    private static bool[] FirstUnlocked(int length)
    {
        // The length must be at least 1, or setting element 0 throws. A length of 3 gives true,
        // false, false.
        var flags = new bool[length];
        flags[0] = true;
        return flags;
    }

    // 200, 300, ..., 2000.
    private static int[] RisingRewards()
    {
        // The last index is 18, and 200 + 100 * 18 = 2000, so the top reward moves with this
        // length.
        var rewards = new int[19];
        for (var i = 0; i < rewards.Length; i++)
        {
            rewards[i] = 200 + 100 * i;
        }
        return rewards;
    }
}
