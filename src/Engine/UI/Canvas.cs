using System.Numerics;

namespace HuntingStand.Engine;

/// <summary>
/// The root of a user interface, laid out at a reference resolution and scaled to the window by the host
/// (uniformly, matching the height, centred). Canvases draw in order of <see cref="SortOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceSize = new(1280, 720);

    public Vector2 ReferenceSize { get; set; } = DefaultReferenceSize;

    public int SortOrder { get; set; }

    internal override void OnAttached() => GameObject.Runtime.Ui.Canvases.Add(this);

    internal override void OnRemoved() => GameObject.Runtime.Ui.Canvases.Remove(this);

    /// <summary>Scale and offset from reference pixels to window pixels, for a window of the given size.</summary>
    public (float Scale, Vector2 Offset) FitTo(Vector2 windowSize)
    {
        var scale = MathF.Min(windowSize.X / ReferenceSize.X, windowSize.Y / ReferenceSize.Y);
        var offset = (windowSize - ReferenceSize * scale) / 2f;
        return (scale, offset);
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
