using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Game.State;

public static partial class DataCentre
{
    /// <summary>Adds cash (or takes it, for a negative amount) without ever wrapping past the integer limits.</summary>
    public static void AddCoins(int amount) => Coins = (int)Math.Clamp((long)Coins + amount, 0L, int.MaxValue);

    /// <summary>
    /// Values a hand-edited or damaged save can hold but the game cannot use go to the nearest usable one: a level
    /// index past the level tables would start a level that never ends, negative cash would block every purchase.
    /// </summary>
    private static void ClampLoadedValues()
    {
        CurrentLevel = Clamped(nameof(CurrentLevel), CurrentLevel, 0, LevelCompleteCash.Length - 1);
        Coins = Clamped(nameof(Coins), Coins, 0, int.MaxValue);
    }

    private static int Clamped(string name, int value, int min, int max)
    {
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value)
        {
            Log.Warning($"DataCentre: saved {name} {value} is outside {min} to {max}; using {clamped}.");
            SettingsFileStore.SetInt(name, clamped); // once: the next load reads the usable value
        }
        return clamped;
    }
}
