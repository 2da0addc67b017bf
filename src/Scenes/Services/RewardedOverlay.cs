using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Services;

/// <summary>The full-screen card shown while a rewarded video loads, with the close button it offers after a while.</summary>
internal static class RewardedOverlay
{
    public const string CanvasName = "AdLoadingCanvas";
    public const string CloseButtonName = "AdLoadingClose";

    /// <summary>Above the menus and the HUD, below the consent form.</summary>
    public const int SortOrder = 800;

    public static GameObject Build(Transform parent, out GameObject closeButton)
    {
        var canvas = Ui.Canvas(CanvasName, SortOrder, parent);
        Ui.Scrim("Shade", canvas.Transform);
        // Opaque: the screen under it (the free-cash offers' big figures) would read through the words.
        var card = Ui.Card("Card", canvas.Transform, Ui.Centre, new Vector2(520f, 224f), default, Palette.CardOpaque);
        Ui.Icon("Clock", card.Transform, IconNames.Clock, Ui.Top, 56f, new Vector2(0f, 34f), Palette.Accent);
        Ui.Label("Title", card.Transform, "Loading your video", TextSize.Title, Ui.Top, new Vector2(480f, 50f), new Vector2(0f, 100f), TextAlign.Center);
        Ui.Label("Body", card.Transform, "Your reward comes right after it.", TextSize.Body, Ui.Top, new Vector2(480f, 28f), new Vector2(0f, 156f),
            TextAlign.Center, Palette.TextMuted);
        var close = Buttons.Round(CloseButtonName, card.Transform, IconNames.Cross, Ui.TopRight, new Vector2(-16f, 16f),
            () => canvas.SetActive(false));
        close.Cancel = true;
        closeButton = close.GameObject;
        return canvas;
    }
}
