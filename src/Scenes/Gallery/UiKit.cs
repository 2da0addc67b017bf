/*
 * Assembles pieces of the user interface by attaching components in code: a UiRect for place and
 * size, then the image, text or button that goes there. Node is the common first step for the
 * cards, labels, buttons, icons and bar tracks, and Button makes its picture through Icon. Node
 * and Card hand back the object so that more can be nested under it, while the other builders hand
 * back the component a caller goes on to change. No state is kept between calls.
 */
using System.Numerics;
using HuntingStand.Engine;

namespace HuntingStand.Scenes.Gallery;

/// <summary>
/// Builders for the common pieces of the game's screens in the house style: dark translucent rounded cards,
/// hunter-orange accents, white sans-serif text in three sizes (titles 40, buttons 24, body 18 px at 720p).
/// </summary>
public static class UiKit
{
    public const float TitleSize = 40f, ButtonSize = 24f, BodySize = 18f;

    /// <summary>
    /// A Color cannot be a compile-time default argument, so the builders take a nullable colour
    /// and fall back to these values with ?? when it is null. The alpha of 0.78 lets 22 percent of
    /// the background through.
    /// </summary>
    public static readonly Color CardColor = new(0.07f, 0.08f, 0.09f, 0.78f);
    public static readonly Color Accent = Color.FromHex("#F2711C");
    public static readonly Color TextColor = Color.FromHex("#F5F2EA");
    public static readonly Color MutedText = Color.FromHex("#B9B4A8");

    public static GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new UiRect()).Place(anchor, size, offset);
        return obj;
    }

    public static GameObject Card(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default, Color? color = null)
    {
        var card = Node(name, parent, anchor, size, offset);
        card.AddComponent(new UiImage { Color = color ?? CardColor, CornerRadius = 14f });
        return card;
    }

    public static UiText Label(string name, Transform parent, string text, float size, Vector2 anchor, Vector2 box, Vector2 offset = default,
        TextAlign align = TextAlign.Left, Color? color = null)
    {
        var obj = Node(name, parent, anchor, box, offset);
        return obj.AddComponent(new UiText { Text = text, FontSize = size, Align = align, Color = color ?? TextColor });
    }

    /// <summary>A button with a rounded face, a label and an optional icon left of the label.</summary>
    public static UiButton Button(string name, Transform parent, string text, Vector2 anchor, Vector2 size, Vector2 offset = default,
        Color? face = null, string? icon = null)
    {
        var obj = Node(name, parent, anchor, size, offset);
        obj.AddComponent(new UiImage { Color = face ?? Color.White, CornerRadius = 10f });
        var button = obj.AddComponent(new UiButton());
        var textLeft = 0f;
        if (icon is not null)
        {
            Icon(name + "Icon", obj.Transform, icon, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.6f), new Vector2(size.Y * 0.3f, 0f));
            // Room kept free for the icon, which is a little less than its 0.6 width; it stays
            // zero without an icon, so the text is then centred on the whole face.
            textLeft = size.Y * 0.55f;
        }
        // Narrowing by textLeft and shifting by half of it moves only the left edge. On a 240 by
        // 60 button with an icon, textLeft is 33, so the label is 191 wide and sits 16.5 right of
        // centre: 41 free on the left, 8 on the right.
        var label = Node(name + "Label", obj.Transform, new Vector2(0.5f, 0.5f), size - new Vector2(16f + textLeft, 0f), new Vector2(textLeft / 2f, 0f));
        label.AddComponent(new UiText { Text = text, FontSize = ButtonSize, Align = TextAlign.Center, Color = TextColor });
        return button;
    }

    public static UiImage Icon(string name, Transform parent, string sprite, Vector2 anchor, Vector2 size, Vector2 offset = default, Color? tint = null)
    {
        var obj = Node(name, parent, anchor, size, offset);
        // An icon can lie on top of a button, so it must let the pointer through to the face
        // below.
        return obj.AddComponent(new UiImage { Sprite = sprite, Color = tint ?? Color.White, BlocksPointer = false });
    }

    /// <summary>A bar: a dark track and a coloured fill cut by its fill amount.</summary>
    public static UiImage Bar(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, Color fill, float amount,
        FillMethod method = FillMethod.Horizontal)
    {
        var track = Node(name, parent, anchor, size, offset);
        // Half the shorter side rounds the ends fully, for upright bars as well as flat ones.
        track.AddComponent(new UiImage { Color = new Color(1f, 1f, 1f, 0.16f), CornerRadius = MathF.Min(size.X, size.Y) / 2f });
        var bar = new GameObject(name + "Fill", track.Transform);
        bar.AddComponent(new UiRect()).Stretch(2f);
        // The fill is inset by 2 on each side, so its radius shrinks by 2 to follow the track: a
        // 200 by 16 bar has radius 8 outside and 6 inside. The shorter side must exceed 4 to leave
        // a fill. Returning the fill rather than the track lets the caller move the bar through
        // FillAmount.
        return bar.AddComponent(new UiImage { Color = fill, Fill = method, FillAmount = amount, CornerRadius = MathF.Min(size.X, size.Y) / 2f - 2f });
    }
}
