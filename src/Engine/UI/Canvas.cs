using System.Numerics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.UI;

/// <summary>
/// The root of a user interface, laid out at a reference resolution and scaled uniformly to the window. A window
/// of another shape widens (or heightens) the layout instead of letterboxing it, so elements anchored to an edge
/// or a corner sit at the window's edge and stretched ones cover it. Canvases draw in order of <see cref="SortOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceSize = new(1280, 720);

    public Vector2 ReferenceSize { get; set; } = DefaultReferenceSize;

    public int SortOrder { get; set; }

    internal override void OnAttached() => GameObject.Runtime.Ui.Canvases.Add(this);

    internal override void OnRemoved() => GameObject.Runtime.Ui.Canvases.Remove(this);

    /// <summary>
    /// The layout space for a window of the given size: the reference height is kept and the width follows the
    /// window's shape (for a window narrower than the reference's shape, the width is kept instead).
    /// </summary>
    public Vector2 LayoutSizeFor(Vector2 windowSize)
    {
        if (windowSize.X <= 0f || windowSize.Y <= 0f)
        {
            return ReferenceSize;
        }
        var aspect = windowSize.X / windowSize.Y;
        return aspect >= ReferenceSize.X / ReferenceSize.Y
            ? new Vector2(ReferenceSize.Y * aspect, ReferenceSize.Y)
            : new Vector2(ReferenceSize.X, ReferenceSize.X / aspect);
    }

    /// <summary>Scale and offset from reference pixels to window pixels, for a window of the given size.</summary>
    public (float Scale, Vector2 Offset) FitTo(Vector2 windowSize)
    {
        var layout = LayoutSizeFor(windowSize);
        return (windowSize.Y > 0f ? windowSize.Y / layout.Y : 0f, Vector2.Zero);
    }

    /// <summary>Window pixels to this canvas's reference pixels, for a window of the given size.</summary>
    public Vector2 ToReference(Vector2 windowPoint, Vector2 windowSize)
    {
        var (scale, offset) = FitTo(windowSize);
        return scale > 0f ? (windowPoint - offset) / scale : Vector2.Zero;
    }

    /// <summary>Reference pixels of this canvas to window pixels, for a window of the given size.</summary>
    public Vector2 ToWindow(Vector2 referencePoint, Vector2 windowSize)
    {
        var (scale, offset) = FitTo(windowSize);
        return offset + referencePoint * scale;
    }
}
