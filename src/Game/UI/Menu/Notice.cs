using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using System.Numerics;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// A short notice over the menus, for what the player asked for and did not get (a link that would not open,
/// privacy options that do not apply here). One at a time; "OK" or Escape closes it.
/// </summary>
public static class Notice
{
    public const string ScreenName = "Notice";
    public const string OkButton = "NoticeOk";

    /// <summary>Over the menus and the services' screens, under the consent form.</summary>
    public const int SortOrder = 960;

    /// <summary>Longer details are cut with an ellipsis so that they stay on the card.</summary>
    public const int MaxDetailLength = 76;

    private static GameObject? shown;

    static Notice() => GameRuntime.RegisterProcessReset(static () => shown = null);

    public static bool IsShowing => shown.IsAlive();

    public static void Show(string title, string detail)
    {
        Close();
        shown = OverlayKit.Screen(ScreenName, SortOrder);
        var card = OverlayKit.Card(shown.Transform, "Card", new Vector2(780, 236)).Transform;
        var top = new Vector2(0.5f, 0f);
        OverlayKit.Icon(card, "Icon", IconNames.Info, top, new Vector2(40, 40), new Vector2(0, 24), OverlayKit.Accent);
        OverlayKit.Label(card, "Title", title, OverlayKit.ButtonSize, top, new Vector2(740, 34), new Vector2(0, 74));
        OverlayKit.Label(card, "Detail", Shorten(detail), OverlayKit.BodySize, top, new Vector2(740, 28), new Vector2(0, 112), color: OverlayKit.MutedText);
        var ok = OverlayKit.Button(card, OkButton, "OK", new Vector2(0.5f, 1f), new Vector2(200, 56), new Vector2(0, -24), primary: true);
        ok.Cancel = true;
        ok.Clicked += Close;
        Log.Info($"Notice: {title} ({LogText.Excerpt(detail, 300)})");
    }

    public static void Close()
    {
        if (shown.IsAlive())
        {
            GameObject.Destroy(shown);
        }
        shown = null;
    }

    // Three dots, not the ellipsis character: the window's fonts hold the printable ASCII letters only.
    private static string Shorten(string detail) => detail.Length <= MaxDetailLength ? detail : string.Concat(detail.AsSpan(0, MaxDetailLength - 3), "...");
}
