/*
 * Builds the object tree of one banner under the given canvas and returns it hidden, so the caller
 * must activate it to show it. Build makes the background and a single button covering the whole
 * banner, then fills it by height with either Strip, a row laid out from the left, or Rectangle, a
 * card stacked from the top. Both add the mark through Badge. Anchors run from (0, 0) at the top
 * left to (1, 1) at the bottom right.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Ads;

/// <summary>The look of a stand-in banner: a dark strip (or card) with the test-ad mark, a picture and a line of text.</summary>
internal static class BannerLayout
{
    public static GameObject Build(Transform canvas, AdSize size, AdPosition position, Action clicked)
    {
        // Height alone picks the layout: the 300x250 medium rectangle becomes a card, the 50-high
        // banners become strips.
        var rectangle = size.Height >= 200;
        // Strips are named by the size's name, not its width, so an adaptive banner asked for at
        // 320 is still "AdBanner".
        var name = rectangle ? "AdBannerRect" : size.Name == AdSize.Banner.Name ? "AdBannerSmall" : "AdBanner";
        var obj = new GameObject(name, canvas);
        obj.AddComponent(new UiRect()).Place(Anchor(position), new Vector2(size.Width, size.Height));
        // The same colour as the button's Normal below, so the resting look agrees from the start.
        obj.AddComponent(new UiImage { Color = new Color(0.1f, 0.11f, 0.12f, 0.96f), CornerRadius = 8f });
        var button = obj.AddComponent(new UiButton
        {
            Normal = new Color(0.1f, 0.11f, 0.12f, 0.96f),
            Hovered = new Color(0.16f, 0.17f, 0.19f, 0.98f),
            Pressed = new Color(0.2f, 0.21f, 0.24f, 1f),
        });
        button.Clicked += clicked;
        if (rectangle)
        {
            Rectangle(obj.Transform, size);
        }
        else
        {
            Strip(obj.Transform, size);
        }
        obj.SetActive(false);
        return obj;
    }

    private static void Strip(Transform parent, AdSize size)
    {
        var h = size.Height;
        var left = new Vector2(0f, 0.5f);
        Badge(parent, left, new Vector2(10, 0));
        var picture = new GameObject("Picture", parent);
        // At a height of 50 the picture is 68 by 38 and starts at 84, 8 past the badge, which ends
        // at 10 + 66 = 76.
        picture.AddComponent(new UiRect()).Place(left, new Vector2(h * 1.6f - 12, h - 12), new Vector2(84, 0));
        picture.AddComponent(new UiRawImage { Texture = PictureNames.Forest });
        // With a height of 50 this is 164, 12 past the picture's right edge at 152.
        var textLeft = 84 + h * 1.6f;
        // True only above the standard 320, where there is room for the longer headline and the
        // "Play" box.
        var wide = size.Width > AdSize.Banner.Width;
        // The width left for the text keeps 96 free on a wide strip, for the 80-wide box, its
        // margin of 8 and a gap of 8. That leaves 468 - 164 - 96 = 208, against 320 - 164 - 8 =
        // 148 on the standard banner.
        OverlayKit.Label(parent, "Headline", wide ? "Thirty levels, play free" : "Hunting Stand",
            OverlayKit.SmallSize, left, new Vector2(size.Width - textLeft - (wide ? 96 : 8), h), new Vector2(textLeft, 0), TextAlign.Left);
        if (wide)
        {
            var action = new GameObject("Install", parent);
            action.AddComponent(new UiRect()).Place(new Vector2(1f, 0.5f), new Vector2(80, h - 16), new Vector2(-8, 0));
            // Only drawn to look like a button: it lets the pointer through, so a press here
            // counts as one on the banner.
            action.AddComponent(new UiImage { Color = OverlayKit.Accent, CornerRadius = 8f, BlocksPointer = false });
            OverlayKit.Label(action.Transform, "Text", "Play", OverlayKit.BodySize, new Vector2(0.5f, 0.5f), new Vector2(80, h - 16), Vector2.Zero);
        }
    }

    /// <summary>
    /// The offsets are fixed for a height of 250: the body ends at 180 and the "Play now" box
    /// starts at 250 - 12 - 40 = 198. A card of 200 would make them overlap.
    /// </summary>
    private static void Rectangle(Transform parent, AdSize size)
    {
        var top = new Vector2(0.5f, 0f);
        var width = size.Width - 20;
        var picture = new GameObject("Picture", parent);
        picture.AddComponent(new UiRect()).Place(top, new Vector2(width, 110), new Vector2(0, 10));
        picture.AddComponent(new UiRawImage { Texture = PictureNames.Jungle });
        Badge(parent, Vector2.Zero, new Vector2(16, 16));
        OverlayKit.Label(parent, "Headline", "Hunting Stand: the jungle", OverlayKit.BodySize, top, new Vector2(width, 28), new Vector2(0, 128));
        OverlayKit.Label(parent, "Body", "Ten levels of steam and vines.", OverlayKit.SmallSize, top, new Vector2(width, 22), new Vector2(0, 158),
            color: OverlayKit.MutedText);
        var action = new GameObject("Install", parent);
        action.AddComponent(new UiRect()).Place(new Vector2(0.5f, 1f), new Vector2(160, 40), new Vector2(0, -12));
        action.AddComponent(new UiImage { Color = OverlayKit.Accent, CornerRadius = 8f, BlocksPointer = false });
        OverlayKit.Label(action.Transform, "Text", "Play now", OverlayKit.BodySize, new Vector2(0.5f, 0.5f), new Vector2(160, 40), Vector2.Zero);
    }

    /// <summary>
    /// The caller chooses the corner or edge, since a strip centres the mark vertically and a card
    /// sets it over the picture's top left.
    /// </summary>
    private static void Badge(Transform parent, Vector2 anchor, Vector2 offset)
    {
        var badge = new GameObject("TestAdBadge", parent);
        badge.AddComponent(new UiRect()).Place(anchor, new Vector2(66, 22), offset);
        badge.AddComponent(new UiImage { Color = OverlayKit.Accent, CornerRadius = 6f, BlocksPointer = false });
        OverlayKit.Label(badge.Transform, "Text", "Test ad", 13f, new Vector2(0.5f, 0.5f), new Vector2(66, 22), Vector2.Zero);
    }

    /// <summary>
    /// Center has no case of its own and takes the default, as would a number outside the enum.
    /// </summary>
    private static Vector2 Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 0f),
        AdPosition.Bottom => new Vector2(0.5f, 1f),
        AdPosition.TopLeft => Vector2.Zero,
        AdPosition.TopRight => new Vector2(1f, 0f),
        AdPosition.BottomLeft => new Vector2(0f, 1f),
        AdPosition.BottomRight => Vector2.One,
        _ => new Vector2(0.5f, 0.5f),
    };
}
