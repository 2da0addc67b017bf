/*
 * Builds one canvas holding three ad panels and returns the four objects for the ad facade to
 * hold. Build calls Panel once per size, with type 0, 1 or 2. Panel lays out the parts first and
 * then hands references to them to an AdmobNative component on the same panel, which ties that
 * layout to its ad.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Ads;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Services;

/// <summary>The canvas of the three native-ad panels (small strip, medium card, large card), hidden until an ad has loaded.</summary>
internal static class NativePanels
{
    public readonly record struct Built(GameObject Canvas, GameObject Small, GameObject Medium, GameObject Large);

    public static Built Build(Transform parent)
    {
        // Ten below the rewarded overlay, 800 - 10 = 790, so the loading card covers these panels
        // when both show.
        var canvas = Ui.Canvas("NativeAdCanvas", RewardedOverlay.SortOrder - 10, parent);
        return new Built(canvas,
            Panel(canvas.Transform, "NativeAdvance_Small", 0, Ui.Bottom, new Vector2(640f, 96f), new Vector2(0f, -16f)),
            Panel(canvas.Transform, "NativeAdvance_Med", 1, Ui.Centre, new Vector2(520f, 300f), Vector2.Zero),
            Panel(canvas.Transform, "NativeAdvance_Large", 2, Ui.Centre, new Vector2(760f, 520f), Vector2.Zero));
    }

    /// <summary>
    /// Type 0 is the strip, with its button at the right and no picture; the other types have a
    /// picture and a button at the bottom.
    /// </summary>
    private static GameObject Panel(Transform parent, string name, int type, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var panel = Ui.Card(name, parent, anchor, size, offset);
        var small = type == 0;
        var iconSize = small ? 72f : 64f;
        var icon = Ui.Box("Icon", panel.Transform, Ui.TopLeft, new Vector2(iconSize), new Vector2(12f, 12f)).AddComponent(new UiRawImage());
        var choices = Ui.Box("AdChoices", panel.Transform, Ui.TopRight, new Vector2(20f), new Vector2(-8f, 8f)).AddComponent(new UiRawImage());
        // The text starts 12 past the icon, which is itself inset by 12. On the medium card the
        // width is 520 - 64 - 180 = 276.
        var headline = Ui.Label("Headline", panel.Transform, string.Empty, TextSize.Body, Ui.TopLeft, new Vector2(size.X - iconSize - 180f, 28f),
            new Vector2(iconSize + 24f, 14f));
        var advertiser = Ui.Label("Advertiser", panel.Transform, string.Empty, TextSize.Small, Ui.TopLeft, new Vector2(size.X - iconSize - 180f, 22f),
            new Vector2(iconSize + 24f, 44f), color: Palette.TextMuted);
        UiRawImage? body = null;
        if (!small)
        {
            // Leaves 88 above the picture and 82 below it for the button: 496 by 130 on the medium
            // card, 736 by 350 on the large one.
            body = Ui.Box("Image", panel.Transform, Ui.Top, new Vector2(size.X - 24f, size.Y - 170f), new Vector2(0f, 88f)).AddComponent(new UiRawImage());
        }
        // Made with empty text, so Buttons.Make adds no label; the one created next is kept as a
        // reference for AdmobNative.
        var action = Buttons.Make("CallToAction", panel.Transform, string.Empty, small ? Ui.Right : Ui.Bottom, new Vector2(150f, 48f),
            small ? new Vector2(-16f, 0f) : new Vector2(0f, -16f), static () => { }, ButtonStyle.Primary);
        var actionText = Ui.Label("CallToActionText", action.Transform, string.Empty, TextSize.Button, Ui.Centre, new Vector2(150f, 48f), align: TextAlign.Center);
        foreach (var part in new Component?[] { icon, choices, headline, advertiser, action })
        {
            part?.GameObject.AddComponent<SetColliderSize>();
        }
        panel.AddComponent(new AdmobNative
        {
            adIcon = icon, adChoices = choices, BodyImage = body, adHeadline = headline, adAdvertiser = advertiser, adCallToAction = actionText, _Type = type,
        });
        return panel;
    }
}
