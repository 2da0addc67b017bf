using HuntingStand.Engine.Storage;

namespace HuntingStand.Game.UI.Classic;

/// <summary>
/// The six-level night trail: night levels 1 to 6 of the chosen animal, stored as "Level" 7 to 12. Its night n
/// is night level n of the long list, so both lists open the same levels through the same keys.
/// </summary>
public static class NightTrail
{
    public const int Levels = 6;
    public const int FirstLevel = 7;
    public const int LastLevel = FirstLevel + Levels - 1;

    /// <summary>
    /// Night n of the trail (1 to 6) becomes the hunt's level. "Level" alone would leave the level end writing the
    /// night key of whatever "LevelN" held before, so the trail's own locks could never open: the night choice and
    /// "LevelN" are written with it.
    /// </summary>
    public static bool Choose(int night)
    {
        if (night is < 1 or > Levels)
        {
            return false;
        }
        KeyValueStore.SetInt(ClassicKeys.NightListLevel, FirstLevel + night - 1);
        KeyValueStore.SetInt(ClassicKeys.TimeOfDay, 0);
        KeyValueStore.SetInt(ClassicKeys.NightLevel, night);
        return true;
    }

    /// <summary>Night 1 is always open; night n once night n-1 of that animal is completed.</summary>
    public static bool IsOpen(int animal, int night) => night == 1 || ClassicKeys.Completed(animal, false, night - 1);
}
