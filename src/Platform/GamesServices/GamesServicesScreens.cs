/*
 * Builds two overlay screens from a GamesServicesRecords snapshot: the scores of one leaderboard,
 * or the achievement catalogue with its locked and unlocked entries. Both go through Open, which
 * closes the previous screen, creates the new one with its title and close button, and returns the
 * card to be filled with rows. The single shown field ties them together, so at most one of the
 * two screens is up at a time. Rows are laid out once and do not follow later changes to the
 * records.
 */
using System.Globalization;
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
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
    private const int RowsPerColumn = 12;

    private static GameObject? shown;

    /// <summary>
    /// A process reset drops the reference only; it does not destroy the object.
    /// </summary>
    static GamesServicesScreens() => GameRuntime.RegisterProcessReset(() => shown = null);

    /// <summary>
    /// The liveness test makes a screen that was destroyed elsewhere read as null instead of as a
    /// stale object.
    /// </summary>
    public static GameObject? Shown => shown.IsAlive() ? shown : null;

    public static void ShowLeaderboard(string boardId, string title, GamesServicesRecords records)
    {
        var scores = records.Scores(boardId);
        // The card grows by 42 for each row, the same step as the rows below: ten scores give a
        // height of 580, and the last row ends at 130 + 9 * 42 + 38 = 546. The minimum of two rows
        // gives 244, which leaves room for the empty-board message ending at 190.
        var card = Open(LeaderboardScreen, new Vector2(640, 160 + Math.Max(2, scores.Count) * 42), title, "Your best scores on this device");
        var top = new Vector2(0.5f, 0f);
        if (scores.Count == 0)
        {
            OverlayKit.Label(card, "Empty", "No scores yet. Finish a level to post one.", OverlayKit.BodySize, top, new Vector2(560, 40), new Vector2(0, 150), color: OverlayKit.MutedText);
            return;
        }
        for (var i = 0; i < scores.Count; i++)
        {
            var row = OverlayKit.Row(card, $"Row {i + 1}", top, new Vector2(560, 38), new Vector2(0, 130 + i * 42)).Transform;
            var left = new Vector2(0f, 0.5f);
            OverlayKit.Label(row, "Rank", (i + 1).ToString(CultureInfo.InvariantCulture), OverlayKit.ButtonSize, left, new Vector2(50, 34), new Vector2(20, 0), TextAlign.Left,
                i == 0 ? OverlayKit.Accent : Color.White);
            OverlayKit.Label(row, "Player", "You", OverlayKit.BodySize, left, new Vector2(300, 34), new Vector2(80, 0), TextAlign.Left);
            OverlayKit.Label(row, "Score", scores[i].ToString("N0", CultureInfo.InvariantCulture), OverlayKit.ButtonSize, new Vector2(1f, 0.5f), new Vector2(200, 34), new Vector2(-20, 0), TextAlign.Right);
        }
    }

    public static void ShowAchievements(IReadOnlyList<CatalogueEntry> catalogue, GamesServicesRecords records)
    {
        // Counted over the whole catalogue, so the subtitle stays right even when there are more
        // entries than the card can show. An id with no stored progress counts as locked.
        var unlocked = 0;
        foreach (var entry in catalogue)
        {
            unlocked += records.IsUnlocked(entry.Id) ? 1 : 0;
        }
        var card = Open(AchievementsScreen, new Vector2(1180, 690), "Achievements",
            string.Create(CultureInfo.InvariantCulture, $"{unlocked} of {catalogue.Count} unlocked"));
        // The card has a fixed size with room for 2 * 12 = 24 entries; later catalogue entries get
        // no row.
        var shownCount = Math.Min(catalogue.Count, Columns * RowsPerColumn);
        for (var i = 0; i < shownCount; i++)
        {
            var entry = catalogue[i];
            var done = records.IsUnlocked(entry.Id);
            var column = i / RowsPerColumn;
            // Fills the left column from top to bottom, then the right one. Entry 13 is column 1,
            // row 1, so its offset is (600, 159). The twelfth row ends at 112 + 11 * 47 + 43 =
            // 672, inside the card's 690, so a change to the row count or step must be checked
            // against that height.
            var offset = new Vector2(30 + column * 570, 112 + (i % RowsPerColumn) * 47);
            var row = OverlayKit.Row(card, $"Achievement {i + 1}", Vector2.Zero, new Vector2(550, 43), offset).Transform;
            var left = new Vector2(0f, 0.5f);
            OverlayKit.Icon(row, "State", done ? IconNames.Trophy : IconNames.Padlock, left, new Vector2(28, 28), new Vector2(10, 0), done ? Color.White : new Color(1f, 1f, 1f, 0.45f));
            OverlayKit.Label(row, "Title", entry.Title, OverlayKit.BodySize, Vector2.Zero, new Vector2(490, 22), new Vector2(50, 1), TextAlign.Left,
                done ? Color.White : OverlayKit.MutedText);
            OverlayKit.Label(row, "Description", entry.Description, OverlayKit.SmallSize, Vector2.Zero, new Vector2(490, 18), new Vector2(50, 23), TextAlign.Left,
                OverlayKit.MutedText);
        }
    }

    /// <summary>
    /// Serves both the close button and Open, which calls it even when no screen is up; Destroy is
    /// then handed null.
    /// </summary>
    public static void Close()
    {
        GameObject.Destroy(shown);
        shown = null;
    }

    private static Transform Open(string name, Vector2 size, string title, string subtitle)
    {
        // Must come before the assignment below, otherwise the reference to the old screen would
        // be lost while it is still up.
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
