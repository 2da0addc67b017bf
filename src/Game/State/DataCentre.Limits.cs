using System.Globalization;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Game.State;

public static partial class DataCentre
{
    /// <summary>Adds cash (or takes it, for a negative amount) without ever wrapping past the integer limits.</summary>
    public static void AddCoins(int amount) => Coins = (int)Math.Clamp((long)Coins + amount, 0L, int.MaxValue);

    /// <summary>
    /// Values a hand-edited or damaged save can hold but the game cannot use go to the nearest usable one: a level
    /// index past the level tables would start a level that never ends, negative cash would block every purchase,
    /// a volume past 1 would overdrive the mix, a negative video count would hold a free-cash offer back.
    /// </summary>
    private static void ClampLoadedValues()
    {
        CurrentLevel = Clamped(nameof(CurrentLevel), CurrentLevel, 0, LevelCompleteCash.Length - 1);
        Coins = Clamped(nameof(Coins), Coins, 0, int.MaxValue);
        BirdHunted = Clamped(nameof(BirdHunted), BirdHunted, 0, int.MaxValue);
        AdsIncrement2000 = Clamped(nameof(AdsIncrement2000), AdsIncrement2000, 0, int.MaxValue);
        AdsIncrement5000 = Clamped(nameof(AdsIncrement5000), AdsIncrement5000, 0, int.MaxValue);
        AdsIncrement15000 = Clamped(nameof(AdsIncrement15000), AdsIncrement15000, 0, int.MaxValue);
        AdsIncrement50000 = Clamped(nameof(AdsIncrement50000), AdsIncrement50000, 0, int.MaxValue);
        MUSIC = ClampedVolume(nameof(MUSIC), MUSIC);
        SOUND = ClampedVolume(nameof(SOUND), SOUND);
    }

    // A volume that is not a number at all ("NaN") gets the full volume of a first start.
    private static float ClampedVolume(string name, float value)
    {
        var clamped = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
        if (clamped != value) // true for NaN too
        {
            Log.Warning($"DataCentre: saved {name} {value.ToString(CultureInfo.InvariantCulture)} is outside 0 to 1; using {clamped.ToString(CultureInfo.InvariantCulture)}.");
            SettingsFileStore.SetFloat(name, clamped);
        }
        return clamped;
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
