using System.Numerics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.UI;

/// <summary>A rectangle in reference pixels, origin top-left, Y down.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;
}

/// <summary>
/// Places a user-interface element inside its parent's rectangle (or the canvas): anchors are fractions of the
/// parent (0,0 top-left, 1,1 bottom-right), offsets are reference pixels added to the anchored corners.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 OffsetMin { get; set; }

    public Vector2 OffsetMax { get; set; }

    /// <summary>
    /// Scales the element about its centre together with everything inside it (offsets, sizes, text): a carousel
    /// shrinks its side items this way. 1 is normal size.
    /// </summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The product of this element's and its ancestors' <see cref="Scale"/>: what the host multiplies text and corners by.</summary>
    public float ContentScale => Scale * (ParentRect()?.ContentScale ?? 1f);

    /// <summary>Anchors a box of <paramref name="size"/> at one point of the parent, centred on it plus an offset.</summary>
    public UiRect Place(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        OffsetMin = offset - size * anchor;
        OffsetMax = offset + size * (Vector2.One - anchor);
        return this;
    }

    /// <summary>Stretches over the whole parent, inset by <paramref name="inset"/> pixels on each side.</summary>
    public UiRect Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(inset);
        OffsetMax = new Vector2(-inset);
        return this;
    }

    /// <summary>This element's rectangle in the canvas's reference pixels.</summary>
    public Rect ReferenceRect
    {
        get
        {
            var parent = ParentRect();
            var outer = parent?.ReferenceRect ?? CanvasRect();
            var k = parent?.ContentScale ?? 1f;
            var min = new Vector2(outer.X + outer.Width * AnchorMin.X, outer.Y + outer.Height * AnchorMin.Y) + OffsetMin * k;
            var max = new Vector2(outer.X + outer.Width * AnchorMax.X, outer.Y + outer.Height * AnchorMax.Y) + OffsetMax * k;
            if (Scale != 1f)
            {
                var centre = (min + max) / 2f;
                var half = (max - min) / 2f * Scale;
                min = centre - half;
                max = centre + half;
            }
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    private UiRect? ParentRect() => Transform.Parent?.GameObject.GetComponent<UiRect>();

    private Rect CanvasRect()
    {
        var canvas = GameObject.GetComponentInParent<Canvas>();
        var size = canvas?.LayoutSizeFor(GameObject.Runtime.Input.ScreenSize) ?? Canvas.DefaultReferenceSize;
        return new Rect(0, 0, size.X, size.Y);
    }
}
