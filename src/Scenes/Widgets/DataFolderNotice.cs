using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
namespace HuntingStand.Scenes.Widgets;

/// <summary>
/// The card across the top of the window that tells the player his data folder cannot be used (at the start, or
/// when a save fails later), or that his saved game could not be read, and what the run does instead. It stays
/// over every scene until closed, or for <see cref="ShownSeconds"/> of real time.
/// </summary>
public static class DataFolderNotice
{
    public const string CanvasName = "DataFolderNotice";
    public const string CloseButtonName = "DataFolderNoticeClose";
    public const float ShownSeconds = 20f;

    /// <summary>Above every screen and overlay, the consent form included: it is the one thing the player must not miss.</summary>
    public const int SortOrder = 1100;

    /// <summary>What one 880-pixel line of the card holds in its body text, with room for wide letters.</summary>
    public const int LineChars = 90;

    public const string SavingStoppedCanvasName = "SavingStoppedNotice";
    public const string SavingStoppedCloseButtonName = "SavingStoppedNoticeClose";
    public const string SaveLostCanvasName = "SaveLostNotice";
    public const string SaveLostCloseButtonName = "SaveLostNoticeClose";

    private static readonly string[] CanvasNames = [CanvasName, SavingStoppedCanvasName, SaveLostCanvasName];

    public static GameObject Show(UsableFolder folder)
    {
        var title = folder.Path is null ? "Progress is not being saved" : "Progress is kept for this run only";
        var instead = folder.Path is null ? "Nothing can be saved in this run." : $"This run saves to the temporary folder {folder.Path} instead.";
        return Card(CanvasName, CloseButtonName, title, $"{folder.Wanted} cannot be used: {folder.Reason}.", instead);
    }

    /// <summary>The same card for a save that failed after the start (the disk filled up while playing).</summary>
    public static GameObject ShowSavingStopped(SaveFailure failure) =>
        Card(SavingStoppedCanvasName, SavingStoppedCloseButtonName, "Progress is no longer being saved",
            $"{failure.Path} could not be written: {failure.Reason}.", SaveFailure.Consequence);

    /// <summary>The same card for a saved game that could not be used at all, which would otherwise look like a fresh install.</summary>
    public static GameObject ShowSaveLost(string path, string problem) =>
        Card(SaveLostCanvasName, SaveLostCloseButtonName, "Your saved game could not be read", $"{path} is damaged: {problem}.",
            $"Play starts afresh. The damaged file is kept in the same folder, renamed {Path.GetFileName(path)}.damaged-<date>.");

    // A new card takes the place of one still up rather than lying over it.
    private static GameObject Card(string canvasName, string closeName, string title, string reason, string consequence)
    {
        foreach (var name in CanvasNames)
        {
            GameObject.Find(name)?.SetActive(false);
        }
        var canvas = Ui.Canvas(canvasName, SortOrder);
        var card = Ui.Card("Card", canvas.Transform, Ui.Top, new Vector2(1000f, 128f), new Vector2(0f, 14f), Palette.CardSolid);
        Ui.Box("Accent", card.Transform, Ui.Left, new Vector2(8f, 96f), new Vector2(14f, 0f))
            .AddComponent(new UiImage { Color = Palette.Accent, CornerRadius = 4f, BlocksPointer = false });
        Ui.Label("Title", card.Transform, title, TextSize.Button, Ui.TopLeft, new Vector2(880f, 34f), new Vector2(38f, 14f));
        Ui.Label("Reason", card.Transform, PathText.Fit(reason, LineChars), TextSize.Body, Ui.TopLeft, new Vector2(880f, 26f), new Vector2(38f, 54f), color: Palette.TextMuted);
        Ui.Label("Consequence", card.Transform, PathText.Fit(consequence, LineChars), TextSize.Body, Ui.TopLeft, new Vector2(880f, 26f), new Vector2(38f, 84f),
            color: Palette.TextMuted);
        Buttons.Round(closeName, card.Transform, IconNames.Cross, Ui.TopRight, new Vector2(-14f, 14f), () => canvas.SetActive(false), 48f);
        canvas.AddComponent<HideAfterRealTime>().Seconds = ShownSeconds;
        GameObject.KeepAcrossLoads(canvas);
        return canvas;
    }
}
