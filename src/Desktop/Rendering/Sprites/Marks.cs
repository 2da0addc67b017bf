using EngineColor = HuntingStand.Engine.Rendering.Color;

namespace HuntingStand.Desktop.Rendering.Sprites;

/// <summary>
/// The marks a shot leaves at the crosshair: a hit is four short white ticks, a kill four long red ticks inside a
/// ring, so the two differ in shape and size, not only in colour. Each has a dark edge to read on snow or sky.
/// </summary>
internal static class Marks
{
    public static void Hit(Pen pen)
    {
        Ticks(pen, 0.2f, 0.36f, 0.1f, Palette.Dark);
        Ticks(pen, 0.2f, 0.36f, 0.06f, Palette.White);
    }

    public static void Kill(Pen pen)
    {
        pen.Ring(0.5f, 0.5f, 0.4f, 0.47f, 0f, 360f, Palette.Dark);
        pen.Ring(0.5f, 0.5f, 0.415f, 0.455f, 0f, 360f, Palette.White);
        Ticks(pen, 0.1f, 0.36f, 0.12f, Palette.Dark);
        Ticks(pen, 0.1f, 0.36f, 0.075f, Palette.Red);
    }

    /// <summary>Four diagonal strokes from <paramref name="inner"/> to <paramref name="outer"/> off the centre.</summary>
    private static void Ticks(Pen pen, float inner, float outer, float width, EngineColor colour)
    {
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f)])
        {
            pen.Line(0.5f + x * inner, 0.5f + y * inner, 0.5f + x * outer, 0.5f + y * outer, width, colour);
        }
    }
}
