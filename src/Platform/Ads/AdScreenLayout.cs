/*
 * Builds the object tree of one full-screen ad and hands back the few pieces that change while it
 * runs. Build picks the next house ad, makes the root and passes both to the builder for the asked
 * kind; the interstitial and the app-open card share HouseCard, while the video lays out its own
 * frame. Nothing here reacts to time or presses: AdScreenView wires the returned buttons and fills
 * in the texts and the progress bar. Anchors run from (0, 0) at the top left to (1, 1) at the
 * bottom right, so a positive y offset moves down.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Ads;

/// <summary>The look of the stand-in ad screens: the game's own house ads, each plainly marked as a test ad.</summary>
internal static class AdScreenLayout
{
    /// <summary>
    /// What AdScreenView drives after the build. Close is there for every kind; a null in any other
    /// place means this kind has no such piece, and the view skips it. An interstitial has no
    /// caption or progress bar, a video has no call to action, and an app-open card has Close
    /// alone.
    /// </summary>
    public sealed record Parts(UiButton Close, UiButton? CallToAction, UiText? Countdown, UiText? Caption, UiImage? Progress);

    private static readonly (Picture Picture, string Headline, string Body)[] HouseAds =
    [
        (PictureNames.Desert, "Hunting Stand: the desert canyon", "Track boar and birds through red rock. Ten new levels."),
        (PictureNames.Jungle, "Hunting Stand: the jungle", "Steam, vines and the loudest birds you ever heard."),
        (PictureNames.Forest, "Hunting Stand: the forest", "Deer at dawn from a stand above the pines."),
    ];

    /// <summary>
    /// Counts builds of all kinds together, so an interstitial followed by a video shows two
    /// different house ads.
    /// </summary>
    private static int served;

    public static GameObject Build(AdScreen.Kind kind, out Parts parts)
    {
        // The count is read before it goes up: builds 0, 1 and 2 take the desert, jungle and
        // forest, and build 3 starts again at the desert.
        var ad = HouseAds[served++ % HouseAds.Length];
        // The app-open card gets the lower last value, 0.75 against 0.94, as it is laid over the
        // menu.
        var root = OverlayKit.Screen(AdScreen.ScreenName, AdScreen.SortOrder, kind == AdScreen.Kind.AppOpen ? 0.75f : 0.94f);
        parts = kind switch
        {
            AdScreen.Kind.Video => Video(root.Transform, ad),
            AdScreen.Kind.AppOpen => AppOpen(root.Transform, ad),
            _ => Interstitial(root.Transform, ad),
        };
        return root;
    }

    private static Parts Interstitial(Transform root, (Picture Picture, string Headline, string Body) ad)
    {
        var action = HouseCard(root, ad, new Vector2(900, 600), 380, 32f, AdScreen.CallToActionButton, "Play now");
        // Shares the top right corner with the close button. The two take turns: the view empties
        // this text at the moment it shows the button.
        var countdown = OverlayKit.Label(root, "AdCountdown", string.Empty, OverlayKit.BodySize, new Vector2(1f, 0f), new Vector2(160, 40), new Vector2(-24, 24),
            TextAlign.Right, OverlayKit.MutedText);
        return new Parts(CloseButton(root), action, countdown, null, null);
    }

    /// <summary>
    /// The video has no call to action, so AdScreenView never reports a click for it. Countdown and
    /// caption hang on the root, outside the frame, and stay empty until the view's first refresh.
    /// </summary>
    private static Parts Video(Transform root, (Picture Picture, string Headline, string Body) ad)
    {
        var frame = new GameObject("Video", root);
        frame.AddComponent(new UiRect()).Place(new Vector2(0.5f, 0.5f), new Vector2(1000, 562), new Vector2(0, -14));
        frame.AddComponent(new UiImage { Color = Color.Black, CornerRadius = 12f });
        PictureBox(frame.Transform, ad.Picture, new Vector2(1000, 562), 0);
        Badge(frame.Transform);
        OverlayKit.Icon(frame.Transform, "Playing", IconNames.Play, new Vector2(0.5f, 0.5f), new Vector2(96, 96), Vector2.Zero, new Color(1f, 1f, 1f, 0.55f));
        var bottom = new Vector2(0.5f, 1f);
        var track = new GameObject("ProgressTrack", frame.Transform);
        track.AddComponent(new UiRect()).Place(bottom, new Vector2(1000, 8), Vector2.Zero);
        track.AddComponent(new UiImage { Color = new Color(1f, 1f, 1f, 0.2f), BlocksPointer = false });
        var bar = new GameObject("Progress", track.Transform);
        bar.AddComponent(new UiRect()).Stretch();
        // Starts empty; the view raises FillAmount from 0 to 1 as the video plays, and the
        // stretched bar fills its track from that.
        var progress = bar.AddComponent(new UiImage { Color = OverlayKit.Accent, Fill = FillMethod.Horizontal, FillAmount = 0f, BlocksPointer = false });
        var countdown = OverlayKit.Label(root, "AdCountdown", string.Empty, OverlayKit.ButtonSize, new Vector2(0f, 0f), new Vector2(300, 40), new Vector2(28, 16),
            TextAlign.Left);
        var caption = OverlayKit.Label(root, "AdCaption", string.Empty, OverlayKit.BodySize, bottom, new Vector2(900, 30), new Vector2(0, -24),
            color: OverlayKit.MutedText);
        OverlayKit.Label(frame.Transform, "Headline", ad.Headline, OverlayKit.ButtonSize, bottom, new Vector2(940, 34), new Vector2(0, -28));
        return new Parts(CloseButton(root), null, countdown, caption, progress);
    }

    // Shown over the menu at start: the line under the card says what it is and how to be rid of it.
    private static Parts AppOpen(Transform root, (Picture Picture, string Headline, string Body) ad)
    {
        // The card's main button is itself the close button, under the same name as the cross on
        // the other kinds, so this screen needs no separate cross.
        var close = HouseCard(root, ad, new Vector2(640, 470), 250, 28f, AdScreen.CloseButton, "Continue to game");
        // The offset of 262 from the centre clears half of the card's height, 470 / 2 = 235.
        OverlayKit.Label(root, "AdHint", "Advertisement  |  Esc or \"Continue to game\" closes it", OverlayKit.BodySize,
            new Vector2(0.5f, 0.5f), new Vector2(900, 30), new Vector2(0, 262), color: OverlayKit.MutedText);
        return new(close, null, null, null, null);
    }

    /// <summary>A card with the house ad's picture, headline and line of text over one main button.</summary>
    private static UiButton HouseCard(Transform root, (Picture Picture, string Headline, string Body) ad, Vector2 size, float pictureHeight,
        float headlineSize, string buttonName, string caption)
    {
        var card = OverlayKit.Card(root, "Card", size);
        var width = size.X - 40;
        PictureBox(card.Transform, ad.Picture, new Vector2(width, pictureHeight), 20);
        Badge(card.Transform);
        var top = new Vector2(0.5f, 0f);
        // Headline and text are placed from the picture's lower edge, which is at pictureHeight +
        // 20. With a picture of 380 the headline starts at 412 and the body at 460, ending at 488,
        // above the button that starts at 600 - 22 - 56 = 522. A taller picture needs a taller
        // card.
        OverlayKit.Label(card.Transform, "Headline", ad.Headline, headlineSize, top, new Vector2(width, 44), new Vector2(0, pictureHeight + 32));
        OverlayKit.Label(card.Transform, "Body", ad.Body, OverlayKit.BodySize, top, new Vector2(width, 28), new Vector2(0, pictureHeight + 80),
            color: OverlayKit.MutedText);
        // The width grows with the caption but is at least 260: "Continue to game" has 16
        // characters, 16 * 14 = 224, and so gets 260.
        return OverlayKit.Button(card.Transform, buttonName, caption, new Vector2(0.5f, 1f), new Vector2(Math.Max(260, caption.Length * 14), 56),
            new Vector2(0, -22), primary: true);
    }

    /// <summary>
    /// Centred across the parent, with its upper edge the given distance below the parent's. The
    /// video passes its frame's full size and 0, which fills the frame.
    /// </summary>
    private static void PictureBox(Transform parent, Picture sprite, Vector2 size, float top)
    {
        var picture = new GameObject("Picture", parent);
        picture.AddComponent(new UiRect()).Place(new Vector2(0.5f, 0f), size, new Vector2(0, top));
        picture.AddComponent(new UiRawImage { Texture = sprite });
    }

    /// <summary>The mark every stand-in ad carries, so nobody takes it for a real advertiser's.</summary>
    private static void Badge(Transform parent)
    {
        var badge = new GameObject("TestAdBadge", parent);
        badge.AddComponent(new UiRect()).Place(Vector2.Zero, new Vector2(96, 28), new Vector2(12, 12));
        badge.AddComponent(new UiImage { Color = OverlayKit.Accent, CornerRadius = 8f, BlocksPointer = false });
        OverlayKit.Label(badge.Transform, "Text", "Test ad", OverlayKit.SmallSize, new Vector2(0.5f, 0.5f), new Vector2(96, 28), Vector2.Zero);
    }

    /// <summary>
    /// Only an icon, so the caption is empty. The view hides it for as long as closing is not
    /// allowed.
    /// </summary>
    private static UiButton CloseButton(Transform root) =>
        OverlayKit.Button(root, AdScreen.CloseButton, string.Empty, new Vector2(1f, 0f), new Vector2(52, 52), new Vector2(-20, 16), primary: false, icon: IconNames.Cross);
}
