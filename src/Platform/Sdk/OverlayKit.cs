using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
namespace HuntingStand.Platform.Sdk;

/// <summary>
/// Builds the look every overlay of the game shares: a dimmed screen, dark opaque rounded cards (a form over a panel
/// must not show the panel's words through it),
/// white text in three sizes, hunter orange for the main action. Buttons are found by their object's name.
/// </summary>
public static class OverlayKit
{
    public static readonly Color Accent = Color.FromHex("#E8701A");
    public static readonly Color AccentHover = Color.FromHex("#F58A38");
    public static readonly Color CardColor = new(0.07f, 0.08f, 0.09f, 1f);
    public static readonly Color RowColor = new(1f, 1f, 1f, 0.06f);
    public static readonly Color MutedText = Color.FromHex("#C9CED6");

    public const float TitleSize = 40f;
    public const float ButtonSize = 24f;
    public const float BodySize = 18f;
    public const float SmallSize = 15f;

    /// <summary>A canvas drawn above the game's own (<paramref name="sortOrder"/>), with a dimmed screen that swallows taps.</summary>
    public static GameObject Screen(string name, int sortOrder, float dim = 0.6f)
    {
        var root = new GameObject(name);
        root.AddComponent(new Canvas { SortOrder = sortOrder });
        var shade = new GameObject("Shade", root.Transform);
        shade.AddComponent(new UiRect()).Stretch();
        shade.AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, dim) });
        return root;
    }

    /// <summary>A rounded card of <paramref name="size"/> centred on its parent (plus an offset).</summary>
    public static GameObject Card(Transform parent, string name, Vector2 size, Vector2 offset = default)
    {
        var card = new GameObject(name, parent);
        card.AddComponent(new UiRect()).Place(new Vector2(0.5f, 0.5f), size, offset);
        card.AddComponent(new UiImage { Color = CardColor, CornerRadius = 16f });
        return card;
    }

    /// <summary>A text in a box placed at a point of the parent: anchor (0.5, 0) with offset (0, 40) is 40 px below the top centre.</summary>
    public static UiText Label(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 box, Vector2 offset,
        TextAlign align = TextAlign.Center, Color? color = null)
    {
        var label = new GameObject(name, parent);
        label.AddComponent(new UiRect()).Place(anchor, box, offset);
        return label.AddComponent(new UiText
        {
            Text = text,
            FontSize = size,
            Align = align,
            Color = color ?? Color.White,
            MiddleVertically = !text.Contains('\n'),
        });
    }

    /// <summary>A large button; the main action of a card is <paramref name="primary"/> (hunter orange).</summary>
    public static UiButton Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 offset, bool primary,
        Icon? icon = null)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new UiRect()).Place(anchor, size, offset);
        var image = obj.AddComponent(new UiImage { Color = primary ? Accent : new Color(1f, 1f, 1f, 0.12f), CornerRadius = 12f });
        var button = obj.AddComponent(new UiButton
        {
            Normal = image.Color,
            Hovered = primary ? AccentHover : new Color(1f, 1f, 1f, 0.22f),
            Pressed = primary ? Color.FromHex("#B9550F") : new Color(1f, 1f, 1f, 0.3f),
        });
        var textLeft = 0f;
        if (icon is not null)
        {
            var glyph = new GameObject("Icon", obj.Transform);
            // An icon-only button centres its icon; beside a caption it sits at the left.
            var alone = caption.Length == 0;
            glyph.AddComponent(new UiRect()).Place(new Vector2(alone ? 0.5f : 0f, 0.5f), new Vector2(28, 28), new Vector2(alone ? 0 : 18, 0));
            glyph.AddComponent(new UiImage { Sprite = icon, BlocksPointer = false });
            textLeft = 36f;
        }
        var text = new GameObject("Text", obj.Transform);
        var rect = text.AddComponent(new UiRect()).Stretch();
        rect.OffsetMin = new Vector2(textLeft, 0);
        text.AddComponent(new UiText { Text = caption, FontSize = ButtonSize, Align = TextAlign.Center });
        return button;
    }

    /// <summary>A small picture (an icon by name) placed like <see cref="Label"/>.</summary>
    public static UiImage Icon(Transform parent, string name, Icon sprite, Vector2 anchor, Vector2 size, Vector2 offset, Color? tint = null)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new UiRect()).Place(anchor, size, offset);
        return obj.AddComponent(new UiImage { Sprite = sprite, Color = tint ?? Color.White, BlocksPointer = false });
    }

    /// <summary>A faint full-width row band inside a card, for lists.</summary>
    public static GameObject Row(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var row = new GameObject(name, parent);
        row.AddComponent(new UiRect()).Place(anchor, size, offset);
        row.AddComponent(new UiImage { Color = RowColor, CornerRadius = 8f, BlocksPointer = false });
        return row;
    }
}
