using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
namespace HuntingStand.Scenes.Widgets;

/// <summary>
/// Builds the pieces every screen is made of, in reference pixels of a 1280x720 canvas: anchors are fractions
/// of the parent (0,0 top-left), a box is placed by its anchor point plus an offset.
/// </summary>
public static class Ui
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>Smallest height of anything the player presses.</summary>
    public const float MinButtonHeight = 48f;

    public const float CardRadius = 16f;

    public static GameObject Canvas(string name, int sortOrder = 0, Transform? parent = null)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        obj.AddComponent(new UiRect()).Stretch();
        return obj;
    }

    /// <summary>An empty element covering its whole parent (a panel's root).</summary>
    public static GameObject Fill(string name, Transform parent, float inset = 0f)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new UiRect()).Stretch(inset);
        return obj;
    }

    /// <summary>An empty element as wide as its parent, of a height, along the parent's bottom edge.</summary>
    public static GameObject BottomBand(string name, Transform parent, float height)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new UiRect { AnchorMin = new Vector2(0f, 1f), AnchorMax = Vector2.One, OffsetMin = new Vector2(0f, -height) });
        return obj;
    }

    /// <summary>An empty element of a size, placed at an anchor of its parent.</summary>
    public static GameObject Box(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new UiRect()).Place(anchor, size, offset);
        return obj;
    }

    /// <summary>A dark translucent rounded card.</summary>
    public static GameObject Card(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default, Color? color = null)
    {
        var obj = Box(name, parent, anchor, size, offset);
        obj.AddComponent(new UiImage { Color = color ?? Palette.Card, CornerRadius = CardRadius });
        return obj;
    }

    /// <summary>A full-parent shade that also keeps the pointer off what lies under it (pop-ups).</summary>
    public static GameObject Scrim(string name, Transform parent)
    {
        var obj = Fill(name, parent);
        obj.AddComponent(new UiImage { Color = Palette.Scrim });
        return obj;
    }

    public static UiText Label(string name, Transform parent, string text, float size, Vector2 anchor, Vector2 box, Vector2 offset = default,
        TextAlign align = TextAlign.Left, Color? color = null)
    {
        var obj = Box(name, parent, anchor, box, offset);
        return obj.AddComponent(new UiText { Text = text, FontSize = size, Align = align, Color = color ?? Palette.Text });
    }

    /// <summary>An icon (a padlock, a coin, a gear, ...).</summary>
    public static UiImage Icon(string name, Transform parent, Icon sprite, Vector2 anchor, float size, Vector2 offset = default, Color? tint = null)
    {
        var obj = Box(name, parent, anchor, new Vector2(size), offset);
        return obj.AddComponent(new UiImage { Sprite = sprite, Color = tint ?? Color.White, BlocksPointer = false });
    }

    /// <summary>A picture filling its parent (an environment view, a tip's background).</summary>
    public static UiRawImage Picture(string name, Transform parent, Picture texture, float inset = 0f)
    {
        var obj = Fill(name, parent, inset);
        return obj.AddComponent(new UiRawImage { Texture = texture });
    }

    /// <summary>A horizontal bar whose fill amount shows progress, on a darker track.</summary>
    public static UiImage Bar(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var track = Box(name, parent, anchor, size, offset);
        var radius = MathF.Min(size.X, size.Y) / 2f; // round ends on a standing bar too
        track.AddComponent(new UiImage { Color = new Color(1f, 1f, 1f, 0.18f), CornerRadius = radius, BlocksPointer = false });
        var fill = Fill(name + "Fill", track.Transform);
        return fill.AddComponent(new UiImage { Color = Palette.Accent, Fill = FillMethod.Horizontal, FillAmount = 0f, CornerRadius = radius, BlocksPointer = false });
    }

    public static UiSlider Slider(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var obj = Box(name, parent, anchor, new Vector2(size.X, MathF.Max(size.Y, MinButtonHeight)), offset);
        return obj.AddComponent(new UiSlider { FillColor = Palette.Accent });
    }
}
