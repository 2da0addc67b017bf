using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Review;

/// <summary>The store's rating card: five stars, "Not now" and "Submit"; reports the stars given (0 for none).</summary>
public static class RatingPrompt
{
    public const string ScreenName = "Rating Prompt";
    public const string SubmitButton = "RateSubmit";
    public const string LaterButton = "RateLater";
    public const int SortOrder = 950;

    private static readonly Color StarOff = new(1f, 1f, 1f, 0.25f);

    private static GameObject? shown;

    static RatingPrompt() => GameRuntime.RegisterProcessReset(() => shown = null);

    public static bool IsShowing => shown.IsAlive();

    /// <summary>Name of the button for <paramref name="stars"/> stars (1 to 5).</summary>
    public static string StarButton(int stars) => $"RateStar{stars}";

    internal static void Show(Action<int> closed)
    {
        shown = OverlayKit.Screen(ScreenName, SortOrder);
        var screen = shown;
        // The store's card belongs to the platform, not to a scene: a scene load must not leave its flow unfinished.
        GameObject.KeepAcrossLoads(screen);
        var card = OverlayKit.Card(screen.Transform, "Card", new Vector2(600, 330)).Transform;
        var top = new Vector2(0.5f, 0f);
        OverlayKit.Label(card, "Title", "Enjoying Hunting Stand?", OverlayKit.TitleSize, top, new Vector2(560, 50), new Vector2(0, 30));
        OverlayKit.Label(card, "Body", "Click a star to rate it on the store.", OverlayKit.BodySize, top, new Vector2(560, 26), new Vector2(0, 88), color: OverlayKit.MutedText);
        var stars = new UiImage[5];
        var chosen = 0;
        var bottom = new Vector2(0.5f, 1f);
        var submit = OverlayKit.Button(card, SubmitButton, "Submit", bottom, new Vector2(240, 56), new Vector2(130, -32), primary: true);
        var later = OverlayKit.Button(card, LaterButton, "Not now", bottom, new Vector2(240, 56), new Vector2(-130, -32), primary: false);
        later.Cancel = true;
        submit.Interactable = false;
        for (var i = 0; i < stars.Length; i++)
        {
            var value = i + 1;
            var star = new GameObject(StarButton(value), card);
            star.AddComponent(new UiRect()).Place(top, new Vector2(72, 72), new Vector2((i - 2) * 84, 124));
            // The button tints its own clear backing; the star is a child so the tint never hides it.
            star.AddComponent(new UiImage { Color = Color.Clear, CornerRadius = 12f });
            stars[i] = OverlayKit.Icon(star.Transform, "Star", IconNames.Star, new Vector2(0.5f, 0.5f), new Vector2(64, 64), Vector2.Zero, StarOff);
            var button = star.AddComponent(new UiButton { Normal = Color.Clear, Hovered = new Color(1f, 1f, 1f, 0.08f), Pressed = new Color(1f, 1f, 1f, 0.15f) });
            button.Clicked += () =>
            {
                chosen = value;
                for (var k = 0; k < stars.Length; k++)
                {
                    stars[k].Color = k < value ? Color.White : StarOff;
                }
                submit.Interactable = true;
            };
        }
        void Close(int given)
        {
            if (shown != screen)
            {
                return; // already closed by the other button in the same frame
            }
            GameObject.Destroy(screen);
            shown = null;
            closed(given);
        }
        submit.Clicked += () => Close(chosen);
        later.Clicked += () => Close(0);
    }
}
