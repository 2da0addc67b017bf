using HuntingStand.Engine.Storage;

namespace HuntingStand.Game.UI.Classic;

/// <summary>
/// The keys the classic hunts keep in the key-value store. Their names and meanings are those of existing saves,
/// misspellings included, so they never change.
/// </summary>
public static class ClassicKeys
{
    public const string Animal = "index";
    public const string TimeOfDay = "Envoirnment";
    public const string DayLevel = "LevelD";
    public const string NightLevel = "LevelN";
    public const string NightListLevel = "Level";
    public const int Animals = 4;
    public const int Levels = 24;

    private static readonly string[] names = ["Stag", "Fox", "Bear", "Wolf"];

    // Built once: the lock refresh reads these every frame without making strings.
    private static readonly string[,,] levelKeys = BuildLevelKeys();

    public static string AnimalName(int animal) => animal is >= 0 and < Animals ? names[animal] : "";

    /// <summary>"Animal" + a + "DayL" + n or "Animal" + a + "NightL" + n: 1 once level n of that animal is completed.</summary>
    public static string LevelKey(int animal, bool day, int level) => levelKeys[animal, day ? 1 : 0, level - 1];

    public static bool IsDay => KeyValueStore.GetInt(TimeOfDay) == 1;

    /// <summary>The chosen animal, or -1 when the stored value is none of the four.</summary>
    public static int ChosenAnimal
    {
        get
        {
            var animal = KeyValueStore.GetInt(Animal);
            return animal is >= 0 and < Animals ? animal : -1;
        }
    }

    public static bool Completed(int animal, bool day, int level) =>
        animal is >= 0 and < Animals && level is >= 1 and <= Levels && KeyValueStore.GetInt(LevelKey(animal, day, level)) == 1;

    private static string[,,] BuildLevelKeys()
    {
        var keys = new string[Animals, 2, Levels];
        for (var a = 0; a < Animals; a++)
        {
            for (var n = 1; n <= Levels; n++)
            {
                keys[a, 0, n - 1] = "Animal" + a + "NightL" + n;
                keys[a, 1, n - 1] = "Animal" + a + "DayL" + n;
            }
        }
        return keys;
    }
}
