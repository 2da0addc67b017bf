/*
 * Keeps a player's achievement progress and leaderboard scores in memory and turns them into name
 * and value pairs for a text file. Load starts from an empty object and feeds each stored entry
 * through the same SetProgress and AddScore that callers use, so values from the file obey the
 * same limits as new ones. Changes stay in memory until Save writes both dictionaries out.
 */
using System.Globalization;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.GamesServices;

/// <summary>
/// What the games service remembers for this player (stand-in): achievement progress and the best scores of
/// each leaderboard, in "games-services-records.txt" of the data folder.
/// </summary>
public sealed class GamesServicesRecords
{
    public const string FileName = "games-services-records.txt";
    public const int ScoresKept = 10;

    private const string AchievementPrefix = "achievement.";
    private const string LeaderboardPrefix = "leaderboard.";

    private readonly SortedDictionary<string, double> achievements = new(StringComparer.Ordinal);
    /// <summary>
    /// Each list is kept sorted, highest first, and holds at most ScoresKept scores; AddScore
    /// restores both rules after every insert.
    /// </summary>
    private readonly SortedDictionary<string, List<long>> leaderboards = new(StringComparer.Ordinal);

    /// <summary>
    /// An id with no stored progress reads as 0, so IsUnlocked is false for it.
    /// </summary>
    public double AchievementProgress(string id) => achievements.TryGetValue(id, out var progress) ? progress : 0d;

    public bool IsUnlocked(string id) => AchievementProgress(id) >= 100d;

    /// <summary>The kept scores of a leaderboard, best first.</summary>
    public IReadOnlyList<long> Scores(string boardId) => leaderboards.TryGetValue(boardId, out var scores) ? scores : [];

    /// <summary>Progress only rises: a report below what is stored keeps the stored value.</summary>
    public void SetProgress(string id, double progress) => achievements[id] = Math.Max(AchievementProgress(id), Math.Clamp(progress, 0d, 100d));

    public void AddScore(string boardId, long score)
    {
        if (!leaderboards.TryGetValue(boardId, out var scores))
        {
            leaderboards[boardId] = scores = new List<long>();
        }
        scores.Add(score);
        // Comparing b with a gives descending order. Equal scores are all kept, each taking a
        // place.
        scores.Sort(static (a, b) => b.CompareTo(a));
        if (scores.Count > ScoresKept)
        {
            // Trimming must follow the sort, so that the lowest score is the one dropped: an
            // eleventh score pushes out the smallest of the eleven.
            scores.RemoveRange(ScoresKept, scores.Count - ScoresKept);
        }
    }

    public static GamesServicesRecords Load()
    {
        var records = new GamesServicesRecords();
        foreach (var (name, value) in StandInFile.Read(FileName))
        {
            // The length test rejects a bare prefix with no id. Parsing can yield NaN, which would
            // pass through Clamp and Max and then stick as the stored progress, hence the finite
            // check. An achievement that fails here ends in the skip branch below.
            if (name.StartsWith(AchievementPrefix, StringComparison.Ordinal) && name.Length > AchievementPrefix.Length
                && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var progress) && double.IsFinite(progress))
            {
                records.SetProgress(name[AchievementPrefix.Length..], progress);
            }
            else if (name.StartsWith(LeaderboardPrefix, StringComparison.Ordinal) && name.Length > LeaderboardPrefix.Length)
            {
                records.LoadScores(name[LeaderboardPrefix.Length..], value);
            }
            else
            {
                StandInFile.Skipped(FileName, $"entry '{name}' skipped: it is not an achievement or a leaderboard");
            }
        }
        return records;
    }

    public void Save()
    {
        var entries = new List<KeyValuePair<string, string>>();
        foreach (var (id, progress) in achievements)
        {
            // The invariant culture keeps the decimal point the same on every machine, matching
            // the parse in Load.
            entries.Add(new(AchievementPrefix + id, progress.ToString("R", CultureInfo.InvariantCulture)));
        }
        foreach (var (id, scores) in leaderboards)
        {
            entries.Add(new(LeaderboardPrefix + id, string.Join(",", scores.Select(s => s.ToString(CultureInfo.InvariantCulture)))));
        }
        StandInFile.Write(FileName, entries, "Achievements and scores kept by the games service.");
    }

    private void LoadScores(string boardId, string value)
    {
        // Empty parts are ignored, so "90, ,70" yields 90 and 70. A part that is not a number is
        // reported and skipped without losing the rest.
        foreach (var part in value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (long.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var score))
            {
                AddScore(boardId, score);
            }
            else
            {
                StandInFile.Skipped(FileName, $"score '{part}' of leaderboard '{boardId}' skipped: it is not a whole number");
            }
        }
    }
}
