/*
 * Builds two overlay screens from the stored records: a leaderboard with the player's best score
 * and a grid of achievements. Both go through Open, which closes whatever screen was up, creates
 * the new one and returns its card for the caller to fill. The static field shown holds the
 * current screen, so at most one is tracked at a time, and Close or the card's button removes it.
 * The contents are read once on opening, so later changes to the records appear only when the
 * screen is opened again.
 */
using System.Globalization;
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.GamesServices;

/// <summary>The games service's leaderboard and achievements screens, drawn over the game until closed.</summary>
public static class GamesServicesScreens
{
    public const string LeaderboardScreen = "Leaderboard Screen";
    public const string AchievementsScreen = "Achievements Screen";
    public const string CloseButton = "GamesServicesClose";
    public const int SortOrder = 900;

    private const int Columns = 2;
    private const int RowsPerColumn = 9;
    /// <summary>
    /// Distance from the top of one row to the top of the next: the row height plus a gap of 6.
    /// </summary>
    private const float RowStep = AchievementRow.Height + 6f;

    private static GameObject? shown;

    /// <summary>
    /// The static reference is dropped on a process reset, so the next run does not start with a
    /// screen from the previous one.
    /// </summary>
    static GamesServicesScreens() => GameRuntime.RegisterProcessReset(() => shown = null);

    /// <summary>
    /// The object may have been destroyed without going through Close, so a dead reference is
    /// reported as null.
    /// </summary>
    public static GameObject? Shown => shown.IsAlive() ? shown : null;

    /// <summary>
    /// The board with the player's row marked. Only this device's player is on it, so it shows his best score
    /// once, rather than a column of his own earlier posts.
    /// </summary>
    public static void ShowLeaderboard(string boardId, string title, GamesServicesRecords records)
    {
        var scores = records.Scores(boardId);
        var card = Open(LeaderboardScreen, new Vector2(640, 260), title, "Animals hunted, posted each time you finish a level");
        var top = new Vector2(0.5f, 0f);
        // A board without stored scores gives an empty list, also when its id is unknown. The card
        // stays open with only this message, and the return protects the scores[0] read below.
        if (scores.Count == 0)
        {
            OverlayKit.Label(card, "Empty", "No score yet. Finish a level to post your first.", OverlayKit.BodySize, top, new Vector2(560, 40), new Vector2(0, 150),
                color: OverlayKit.MutedText);
            return;
        }
        var row = OverlayKit.Row(card, "Row 1", top, new Vector2(560, 52), new Vector2(0, 128)).Transform;
        var left = new Vector2(0f, 0.5f);
        var mark = new GameObject("YourRow", row);
        mark.AddComponent(new UiRect()).Place(left, new Vector2(6, 36), new Vector2(8, 0));
        mark.AddComponent(new UiImage { Color = OverlayKit.Accent, CornerRadius = 3f, BlocksPointer = false });
        OverlayKit.Label(row, "Rank", "1", OverlayKit.ButtonSize, left, new Vector2(50, 34), new Vector2(28, 0), TextAlign.Left, OverlayKit.Accent);
        OverlayKit.Label(row, "Player", "You", OverlayKit.ButtonSize, left, new Vector2(300, 34), new Vector2(80, 0), TextAlign.Left);
        // Scores are stored best first, so index 0 is the best one. The format groups digits, so
        // 12345 shows as "12,345".
        OverlayKit.Label(row, "Score", scores[0].ToString("N0", CultureInfo.InvariantCulture), OverlayKit.ButtonSize, new Vector2(1f, 0.5f), new Vector2(200, 34),
            new Vector2(-20, 0), TextAlign.Right);
        OverlayKit.Label(card, "Hint", "Finish more levels to raise it.", OverlayKit.BodySize, top, new Vector2(560, 30), new Vector2(0, 200),
            color: OverlayKit.MutedText);
    }

    /// <summary>Every achievement of the catalogue; counted ones show <paramref name="counted"/> against their goal.</summary>
    public static void ShowAchievements(IReadOnlyList<CatalogueEntry> catalogue, GamesServicesRecords records, int counted)
    {
        var unlocked = 0;
        foreach (var entry in catalogue)
        {
            // The count runs over the whole catalogue, while the grid below draws at most Columns
            // * RowsPerColumn = 18 entries.
            unlocked += records.IsUnlocked(entry.Id) ? 1 : 0;
        }
        var shownCount = Math.Min(catalogue.Count, Columns * RowsPerColumn);
        // Division rounded up: 7 entries give (7 + 2 - 1) / 2 = 4 rows. The minimum of 1 keeps
        // room for one row on the card when the catalogue is empty.
        var rows = Math.Max(1, (shownCount + Columns - 1) / Columns);
        var card = Open(AchievementsScreen, new Vector2(1180, 112 + rows * RowStep + 24), "Achievements",
            string.Create(CultureInfo.InvariantCulture, $"{unlocked} of {catalogue.Count} unlocked"));
        for (var i = 0; i < shownCount; i++)
        {
            var entry = catalogue[i];
            // Entries fill the first column downwards, then the second. With 4 rows, i = 5 lands
            // in column 5 / 4 = 1 and row 5 % 4 = 1, so x is 30 + 570 = 600 and y is 112 +
            // RowStep. The 112 leaves room for the title and subtitle and matches the card height
            // above.
            var offset = new Vector2(30 + i / rows * 570, 112 + i % rows * RowStep);
            AchievementRow.Build(card, $"Achievement {i + 1}", offset, entry, records.IsUnlocked(entry.Id), counted);
        }
    }

    public static void Close()
    {
        GameObject.Destroy(shown);
        shown = null;
    }

    private static Transform Open(string name, Vector2 size, string title, string subtitle)
    {
        // The old screen must go before shown is overwritten, or nothing here would still refer to
        // it and Close could not remove it.
        Close();
        shown = OverlayKit.Screen(name, SortOrder);
        GameObject.KeepAcrossLoads(shown); // the service's screen stays up until the player closes it
        var card = OverlayKit.Card(shown.Transform, "Card", size).Transform;
        var top = new Vector2(0.5f, 0f);
        OverlayKit.Label(card, "Title", title, OverlayKit.TitleSize, top, new Vector2(size.X - 160, 50), new Vector2(0, 22));
        OverlayKit.Label(card, "Subtitle", subtitle, OverlayKit.BodySize, top, new Vector2(size.X - 160, 26), new Vector2(0, 72), color: OverlayKit.MutedText);
        var close = OverlayKit.Button(card, CloseButton, "", new Vector2(1f, 0f), new Vector2(56, 56), new Vector2(-20, 20), primary: true, icon: IconNames.Cross);
        close.Cancel = true;
        close.Clicked += Close;
        return card;
    }
}
