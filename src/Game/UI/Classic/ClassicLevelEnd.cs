using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Storage;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;

namespace HuntingStand.Game.UI.Classic;

/// <summary>What a won classic hunt pays and opens, and the way on to the next level.</summary>
public static class ClassicLevelEnd
{
    public const string RewardText = "Level Complete Gifted Coins: ";

    /// <summary>The hunted level 1 to 24 of the chosen time of day, or 0 when none is stored.</summary>
    public static int CurrentLevel
    {
        get
        {
            var level = KeyValueStore.GetInt(ClassicKeys.IsDay ? ClassicKeys.DayLevel : ClassicKeys.NightLevel);
            return level is >= 1 and <= ClassicKeys.Levels ? level : 0;
        }
    }

    /// <summary>30, and 20 for each level number of the day and night choices (the night one only when it differs).</summary>
    public static int Reward()
    {
        var day = KeyValueStore.GetInt(ClassicKeys.DayLevel);
        var night = KeyValueStore.GetInt(ClassicKeys.NightLevel);
        var coins = 30;
        if (day is >= 1 and <= ClassicKeys.Levels)
        {
            coins += 20 * day;
        }
        if (night is >= 1 and <= ClassicKeys.Levels && night != day)
        {
            coins += 20 * night;
        }
        return coins;
    }

    /// <summary>Pays the reward, marks the level completed for the chosen animal and time of day; returns what it paid.</summary>
    public static int Complete()
    {
        var coins = Reward();
        var animal = ClassicKeys.ChosenAnimal;
        var level = CurrentLevel;
        // The level opens before the cash is saved, so both reach the disk together.
        if (animal >= 0 && level >= 1)
        {
            KeyValueStore.SetInt(ClassicKeys.LevelKey(animal, ClassicKeys.IsDay, level), 1);
            KeyValueStore.Save();
        }
        DataCentre.AddCoins(coins);
        DataCentre.Save();
        Log.Info("Classic level " + level + " completed: " + coins + " coins");
        return coins;
    }

    /// <summary>True when the hunt was chosen on the six-level night trail ("Level" 7 to 12 and night).</summary>
    public static bool FromNightTrail => !ClassicKeys.IsDay && KeyValueStore.GetInt(ClassicKeys.NightListLevel) is >= NightTrail.FirstLevel and <= NightTrail.LastLevel;

    /// <summary>The list the hunt was chosen from, for the way back from its panels.</summary>
    public static SceneName ListScene => FromNightTrail ? SceneNames.NightLevelSelection : SceneNames.LevelSelection;

    /// <summary>Set on the way back to the day and night lists, so they open on the hunt's own list rather than the day-or-night choice.</summary>
    public static bool ReturningToList { get; private set; }

    /// <summary>From the hunt's panels back to the list the hunt was chosen from, open on that list.</summary>
    public static void BackToList()
    {
        // The trail is a list of its own and opens as it always does.
        ReturningToList = !FromNightTrail;
        ClassicLoad.Leave(ListScene);
    }

    /// <summary>True once after <see cref="BackToList"/>: the arriving list screen takes the request.</summary>
    public static bool TakeReturnToList()
    {
        var returning = ReturningToList;
        ReturningToList = false;
        return returning;
    }

    /// <summary>A next level exists: up to 24 on the day and night lists, up to the sixth night on the trail.</summary>
    public static bool HasNext => FromNightTrail
        ? KeyValueStore.GetInt(ClassicKeys.NightListLevel) < NightTrail.LastLevel
        : CurrentLevel is >= 1 and < ClassicKeys.Levels;

    /// <summary>Moves the chosen level on by one; false at the last level.</summary>
    public static bool MoveToNext()
    {
        if (!HasNext)
        {
            return false;
        }
        if (FromNightTrail)
        {
            NightTrail.Choose(KeyValueStore.GetInt(ClassicKeys.NightListLevel) - NightTrail.FirstLevel + 2);
            return true;
        }
        KeyValueStore.SetInt(ClassicKeys.IsDay ? ClassicKeys.DayLevel : ClassicKeys.NightLevel, CurrentLevel + 1);
        return true;
    }
}
