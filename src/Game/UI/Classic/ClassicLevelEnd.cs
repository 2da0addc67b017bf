using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Storage;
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

    public static bool HasNext => CurrentLevel is >= 1 and < ClassicKeys.Levels;

    /// <summary>Moves the chosen level on by one; false at the last level.</summary>
    public static bool MoveToNext()
    {
        if (!HasNext)
        {
            return false;
        }
        KeyValueStore.SetInt(ClassicKeys.IsDay ? ClassicKeys.DayLevel : ClassicKeys.NightLevel, CurrentLevel + 1);
        return true;
    }
}
