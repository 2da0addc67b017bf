using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.GamesServices;

/// <summary>
/// The service's "Achievement unlocked" note: a small card in the top-left corner for a few seconds of real time,
/// over the game but never in the way of a click. Without it an unlock in the middle of a hunt goes unseen.
/// </summary>
public static class AchievementToast
{
    public const string Name = "Achievement Unlocked";
    public const float ShownSeconds = 3.5f;

    private const int SortOrder = 950;

    public static void Show(string title)
    {
        var root = new GameObject(Name);
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        GameObject.KeepAcrossLoads(root); // a level's last kill loads the next scene while the note is up
        var card = new GameObject("Card", root.Transform);
        card.AddComponent(new UiRect()).Place(Vector2.Zero, new Vector2(332, 64), new Vector2(18, 88));
        card.AddComponent(new UiImage { Color = OverlayKit.CardColor, CornerRadius = 12f, BlocksPointer = false });
        var left = new Vector2(0f, 0.5f);
        OverlayKit.Icon(card.Transform, "Trophy", IconNames.Trophy, left, new Vector2(36, 36), new Vector2(14, 0));
        OverlayKit.Label(card.Transform, "Heading", "Achievement unlocked", OverlayKit.SmallSize, Vector2.Zero, new Vector2(270, 20), new Vector2(62, 10),
            TextAlign.Left, OverlayKit.Accent);
        OverlayKit.Label(card.Transform, "Title", title, OverlayKit.BodySize, Vector2.Zero, new Vector2(270, 24), new Vector2(62, 30), TextAlign.Left, Color.White);
        SdkDispatcher.Post(ShownSeconds, () => GameObject.Destroy(root));
    }
}
