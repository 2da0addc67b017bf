/*
 * Moves the stored fields of DataCentre to and from SettingsFileStore, one key per scalar and one
 * per array element. Load passes each field's present value as the default, so the first-run
 * values stand where the store has no entry, and it ends by clamping what it read. Save puts the
 * values under the same keys and then flushes. A field added to one method needs its counterpart
 * in the other, with an identical key. GameMaster calls Load when a level starts, which replaces
 * in-memory changes that never reached the store.
 */
namespace HuntingStand.Game.State;

public static partial class DataCentre
{
    /// <summary>Copies the stored values in; a key that is missing leaves its field as it is.</summary>
    public static void Load()
    {
        // Stored values win over memory: with 1200 stored and Coins at 1500, Coins becomes 1200.
        // Call Save before a Load that must keep recent changes.
        Coins = SettingsFileStore.GetInt("Coins", Coins);
        BirdHunted = SettingsFileStore.GetInt("BirdHunted", BirdHunted);
        MUSIC = SettingsFileStore.GetFloat("MUSIC", MUSIC);
        SOUND = SettingsFileStore.GetFloat("SOUND", SOUND);
        AUTOFIRING = SettingsFileStore.GetBool("AUTOFIRING", AUTOFIRING);
        OneTimePopupCoins = SettingsFileStore.GetInt("OneTimePopupCoins", OneTimePopupCoins);
        OneTimeTotalCoins = SettingsFileStore.GetInt("OneTimeTotalCoins", OneTimeTotalCoins);
        CutSceneShown = SettingsFileStore.GetBool("CutSceneShown", CutSceneShown);
        FirstTimeReward = SettingsFileStore.GetBool("FirstTimeReward", FirstTimeReward);
        // The literal key must equal the field's name, because ClampLoadedValues writes its
        // correction under nameof(CurrentLevel); the same holds for Coins.
        CurrentLevel = SettingsFileStore.GetInt("CurrentLevel", CurrentLevel);
        LastDateAd1 = SettingsFileStore.GetString("LastDateAd1", LastDateAd1);
        AdsIncrement2000 = SettingsFileStore.GetInt("AdsIncrement2000", AdsIncrement2000);
        AdsIncrement5000 = SettingsFileStore.GetInt("AdsIncrement5000", AdsIncrement5000);
        AdsIncrement15000 = SettingsFileStore.GetInt("AdsIncrement15000", AdsIncrement15000);
        AdsIncrement50000 = SettingsFileStore.GetInt("AdsIncrement50000", AdsIncrement50000);
        // Array keys come from nameof, so renaming one of these fields changes its keys and leaves
        // previously saved elements unread. The index follows directly: element 0 of
        // UnlockBirdEnvironment1 is kept under UnlockBirdEnvironment10.
        LoadArray(UnlockBirdEnvironment1, nameof(UnlockBirdEnvironment1));
        LoadArray(UnlockBirdEnvironment2, nameof(UnlockBirdEnvironment2));
        LoadArray(UnlockBirdEnvironment3, nameof(UnlockBirdEnvironment3));
        LoadArray(UnlockCrowBird_Environment01, nameof(UnlockCrowBird_Environment01));
        LoadArray(UnlockCrowBird_Environment02, nameof(UnlockCrowBird_Environment02));
        LoadArray(UnlockCrowBird_Environment03, nameof(UnlockCrowBird_Environment03));
        LoadArray(UnlockEnvironment, nameof(UnlockEnvironment));
        LoadArray(UnlockedSecondaryWeapon, nameof(UnlockedSecondaryWeapon));
        LoadArray(UnlockPrimaryWeapon, nameof(UnlockPrimaryWeapon));
        LoadArray(PrimaryEquiped, nameof(PrimaryEquiped));
        LoadArray(SecondaryEquiped, nameof(SecondaryEquiped));
        // Runs last, since it checks the values just read. With ten entries in LevelCompleteCash a
        // stored level 12 becomes 9, and coins of -50 become 0.
        ClampLoadedValues();
    }

    /// <summary>Writes the stored values and rewrites the file.</summary>
    public static void Save()
    {
        // Save writes whatever memory holds, so calling it before the first Load would replace
        // earlier progress with first-run values.
        SettingsFileStore.SetInt("Coins", Coins);
        SettingsFileStore.SetInt("BirdHunted", BirdHunted);
        SettingsFileStore.SetFloat("MUSIC", MUSIC);
        SettingsFileStore.SetFloat("SOUND", SOUND);
        SettingsFileStore.SetBool("AUTOFIRING", AUTOFIRING);
        SettingsFileStore.SetInt("OneTimePopupCoins", OneTimePopupCoins);
        SettingsFileStore.SetInt("OneTimeTotalCoins", OneTimeTotalCoins);
        SettingsFileStore.SetBool("CutSceneShown", CutSceneShown);
        SettingsFileStore.SetBool("FirstTimeReward", FirstTimeReward);
        SettingsFileStore.SetInt("CurrentLevel", CurrentLevel);
        SettingsFileStore.SetString("LastDateAd1", LastDateAd1);
        SaveArray(UnlockBirdEnvironment1, nameof(UnlockBirdEnvironment1));
        SaveArray(UnlockBirdEnvironment2, nameof(UnlockBirdEnvironment2));
        SaveArray(UnlockBirdEnvironment3, nameof(UnlockBirdEnvironment3));
        SaveArray(UnlockCrowBird_Environment01, nameof(UnlockCrowBird_Environment01));
        SaveArray(UnlockCrowBird_Environment02, nameof(UnlockCrowBird_Environment02));
        SaveArray(UnlockCrowBird_Environment03, nameof(UnlockCrowBird_Environment03));
        SaveArray(UnlockEnvironment, nameof(UnlockEnvironment));
        SaveArray(UnlockedSecondaryWeapon, nameof(UnlockedSecondaryWeapon));
        SaveArray(UnlockPrimaryWeapon, nameof(UnlockPrimaryWeapon));
        SaveArray(PrimaryEquiped, nameof(PrimaryEquiped));
        SaveArray(SecondaryEquiped, nameof(SecondaryEquiped));
        SettingsFileStore.SetInt("AdsIncrement2000", AdsIncrement2000);
        SettingsFileStore.SetInt("AdsIncrement5000", AdsIncrement5000);
        SettingsFileStore.SetInt("AdsIncrement15000", AdsIncrement15000);
        SettingsFileStore.SetInt("AdsIncrement50000", AdsIncrement50000);
        // Comes after the Set calls, so that one flush covers all the values above.
        SettingsFileStore.Flush();
    }

    // Element i of an array is kept under the array's name followed directly by i.
    public static void SaveArray(bool[] values, string tag)
    {
        // Only indexes below the array's length are written; this loop does not remove keys left
        // by a longer array of the same name.
        for (var i = 0; i < values.Length; i++)
        {
            SettingsFileStore.SetBool(ElementKeys.Of(tag, i), values[i]);
        }
    }

    public static void SaveArray(int[] values, string tag)
    {
        for (var i = 0; i < values.Length; i++)
        {
            SettingsFileStore.SetInt(ElementKeys.Of(tag, i), values[i]);
        }
    }

    public static void SaveArray(float[] values, string tag)
    {
        for (var i = 0; i < values.Length; i++)
        {
            SettingsFileStore.SetFloat(ElementKeys.Of(tag, i), values[i]);
        }
    }

    public static void SaveArray(string[] values, string tag)
    {
        for (var i = 0; i < values.Length; i++)
        {
            SettingsFileStore.SetString(ElementKeys.Of(tag, i), values[i]);
        }
    }

    /// <summary>
    /// Fills the caller's array in place. Its length decides how many keys are read, so it must be
    /// sized beforehand; an empty array reads nothing, and an element without a key keeps its
    /// present value.
    /// </summary>
    public static void LoadArray(bool[] values, string tag)
    {
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = SettingsFileStore.GetBool(ElementKeys.Of(tag, i), values[i]);
        }
    }

    public static void LoadArray(int[] values, string tag)
    {
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = SettingsFileStore.GetInt(ElementKeys.Of(tag, i), values[i]);
        }
    }

    public static void LoadArray(float[] values, string tag)
    {
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = SettingsFileStore.GetFloat(ElementKeys.Of(tag, i), values[i]);
        }
    }

    public static void LoadArray(string[] values, string tag)
    {
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = SettingsFileStore.GetString(ElementKeys.Of(tag, i), values[i]);
        }
    }
}
