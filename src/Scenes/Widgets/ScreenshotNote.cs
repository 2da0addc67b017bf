using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;

namespace HuntingStand.Scenes.Widgets;

/// <summary>
/// The line that answers F12: where the picture went, for a few seconds along the bottom edge of the window. It takes
/// no clicks; it comes after the picture is taken, so it is never in it.
/// </summary>
public static class ScreenshotNote
{
    public const string CanvasName = "ScreenshotNote";
    public const float ShownSeconds = 4f;

    /// <summary>What one 860-pixel line holds, with room for wide letters.</summary>
    public const int LineChars = 84;

    /// <summary>Over the menus and the hunt, under the notices that must not be missed.</summary>
    public const int SortOrder = 1050;

    /// <param name="path">The file written; null when none could be.</param>
    public static GameObject Show(string? path)
    {
        var line = path is null ? "Screenshot not saved: its folder cannot be written (log.txt says why)" : "Screenshot saved: " + path;
        GameObject.Find(CanvasName)?.SetActive(false);
        var canvas = Ui.Canvas(CanvasName, SortOrder);
        var card = Ui.Card("Card", canvas.Transform, Ui.Bottom, new Vector2(900f, 44f), new Vector2(0f, -8f), Palette.CardSolid);
        card.GetComponent<UiImage>()!.BlocksPointer = false;
        Ui.Label("Text", card.Transform, PathText.Fit(line, LineChars), TextSize.Body, Ui.Centre, new Vector2(860f, 44f),
            default, TextAlign.Center);
        canvas.AddComponent<HideAfterRealTime>().Seconds = ShownSeconds;
        GameObject.KeepAcrossLoads(canvas);
        return canvas;
    }
}
