using System.Globalization;
using GameAchievements = HuntingStand.Game.State.Achievements;

namespace HuntingStand.Scenes.Services;

/// <summary>
/// The service's catalogue of this build's achievements, in the order of their unlock operations. The game has
/// an unlock operation (and an id) for 23, but awards only the first ten: the service lists only those, so the
/// screen never shows a goal that no hunt can reach.
/// </summary>
internal static class Achievements
{
    public const int IdCount = 23;

    private static readonly string[] KillTitles = ["First steps", "Steady hand", "Tracker", "Seasoned hunter", "Century", "Legend of the valley", "Master hunter"];

    private static readonly (string Title, string Description)[] LastLevels =
    [
        ("Forest warden", "Complete the last level of the forest."),
        ("Jungle warden", "Complete the last level of the jungle."),
        ("Canyon warden", "Complete the last level of the desert canyon."),
    ];

    /// <summary>Title, description and goal (the animals to hunt; 0 for a level achievement) of each awarded achievement.</summary>
    public static IReadOnlyList<(string Title, string Description, int Goal)> Awarded()
    {
        var kills = GameAchievements.KillCounts;
        var entries = new List<(string, string, int)>(kills.Length + LastLevels.Length);
        for (var i = 0; i < kills.Length; i++)
        {
            entries.Add((KillTitles[i], string.Create(CultureInfo.InvariantCulture, $"Hunt {kills[i]:N0} animals."), kills[i]));
        }
        foreach (var (title, description) in LastLevels)
        {
            entries.Add((title, description, 0));
        }
        return entries;
    }
}
