using System.Numerics;

namespace HuntingStand.Engine;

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
            var parent = Transform.Parent?.GameObject.GetComponent<UiRect>();
            var outer = parent?.ReferenceRect ?? CanvasRect();
            var min = new Vector2(outer.X + outer.Width * AnchorMin.X, outer.Y + outer.Height * AnchorMin.Y) + OffsetMin;
            var max = new Vector2(outer.X + outer.Width * AnchorMax.X, outer.Y + outer.Height * AnchorMax.Y) + OffsetMax;
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    private Rect CanvasRect()
    {
        var canvas = GameObject.GetComponentInParent<Canvas>();
        var size = canvas?.ReferenceSize ?? Canvas.DefaultReferenceSize;
        return new Rect(0, 0, size.X, size.Y);
    }
}
