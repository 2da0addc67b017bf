/*
 * Builds one fixed-size achievement row from a catalogue entry, an unlocked flag and a count. The
 * row takes one of three forms: unlocked, counting towards a goal, or locked. The unlocked flag
 * comes from the caller and wins over the count, so a full count alone still reads "5 / 5" and not
 * "Unlocked". Build draws the row once and keeps no reference to it, so a changed state needs a
 * new row.
 */
using System.Globalization;
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.GamesServices;

/// <summary>
/// One achievement on the service's screen: trophy or padlock, title, description, and on the right where it
/// stands: "Unlocked", the count so far against the goal with a bar ("4 / 5"), or "Locked".
/// </summary>
public static class AchievementRow
{
    public const float Height = 54f;
    public const float Width = 550f;

    /// <summary>
    /// Width of both the status text and the full progress bar, so the two line up.
    /// </summary>
    private const float StatusWidth = 120f;
    private static readonly Color Unlit = new(1f, 1f, 1f, 0.45f);
    private static readonly Color BarBack = new(1f, 1f, 1f, 0.14f);

    /// <summary>The words on the right of a row.</summary>
    public static string Status(CatalogueEntry entry, bool unlocked, int counted) => unlocked ? "Unlocked"
        : entry.Goal > 0 ? string.Create(CultureInfo.InvariantCulture, $"{Math.Clamp(counted, 0, entry.Goal):N0} / {entry.Goal:N0}")
        : "Locked";

    public static void Build(Transform card, string name, Vector2 offset, CatalogueEntry entry, bool unlocked, int counted)
    {
        var row = OverlayKit.Row(card, name, Vector2.Zero, new Vector2(Width, Height), offset).Transform;
        var left = new Vector2(0f, 0.5f);
        // 550 - 50 - 120 - 24 = 356: the text starts at 50 and ends at 406, 10 short of the status
        // column, which begins at 550 - 14 - 120 = 416.
        var textWidth = Width - 50f - StatusWidth - 24f;
        OverlayKit.Icon(row, "State", unlocked ? IconNames.Trophy : IconNames.Padlock, left, new Vector2(28, 28), new Vector2(10, 0), unlocked ? Color.White : Unlit);
        OverlayKit.Label(row, "Title", entry.Title, OverlayKit.BodySize, Vector2.Zero, new Vector2(textWidth, 24), new Vector2(50, 4), TextAlign.Left,
            unlocked ? Color.White : OverlayKit.MutedText);
        OverlayKit.Label(row, "Description", entry.Description, OverlayKit.SmallSize, Vector2.Zero, new Vector2(textWidth, 20), new Vector2(50, 29), TextAlign.Left,
            OverlayKit.MutedText);

        // Requiring a goal above 0 also keeps the division below from dividing by zero.
        var counting = !unlocked && entry.Goal > 0;
        var right = new Vector2(1f, 0f);
        var statusColor = unlocked ? OverlayKit.Accent : counting ? Color.White : Unlit;
        // While counting, the text sits at 6 and ends at 30, leaving room for the bar at 36;
        // otherwise it is centred at (54 - 24) / 2 = 15.
        OverlayKit.Label(row, "Status", Status(entry, unlocked, counted), OverlayKit.BodySize, right, new Vector2(StatusWidth, 24),
            new Vector2(-14, counting ? 6 : (Height - 24) / 2), TextAlign.Right, statusColor);
        if (counting)
        {
            // The cast avoids integer division, which would give 0 for 4 of 5. As a float that is
            // 0.8, a fill 96 wide out of 120; the clamp keeps a count past the goal inside the
            // bar.
            var fraction = Math.Clamp(counted / (float)entry.Goal, 0f, 1f);
            var bar = Box(row, "Progress", right, new Vector2(StatusWidth, 6), new Vector2(-14, 36), BarBack);
            // A child of the bar placed at its left end, so it grows to the right.
            Box(bar, "ProgressFill", Vector2.Zero, new Vector2(StatusWidth * fraction, 6), Vector2.Zero, OverlayKit.Accent);
        }
    }

    private static Transform Box(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color color)
    {
        var box = new GameObject(name, parent);
        box.AddComponent(new UiRect()).Place(anchor, size, offset);
        box.AddComponent(new UiImage { Color = color, CornerRadius = 3f, BlocksPointer = false });
        return box.Transform;
    }
}
