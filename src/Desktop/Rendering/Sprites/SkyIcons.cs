using System.Numerics;

namespace HuntingStand.Desktop.Rendering.Sprites;

/// <summary>Day and night at a glance: a rayed sun and a crescent moon, in a unit square.</summary>
internal static class SkyIcons
{
    public static void Sun(Pen pen)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = MathF.PI * i / 4f;
            var (sin, cos) = MathF.SinCos(angle);
            pen.Line(0.5f + cos * 0.3f, 0.5f + sin * 0.3f, 0.5f + cos * 0.45f, 0.5f + sin * 0.45f, 0.07f, Palette.Gold);
        }
        pen.Circle(0.5f, 0.5f, 0.24f, Palette.Gold);
    }

    /// <summary>The lit sliver between two arcs that meet at the horns: the outer one round the middle, the inner one further right.</summary>
    public static void Moon(Pen pen)
    {
        const int steps = 16;
        var outer = new Vector2(0.5f, 0.5f);
        var inner = new Vector2(0.72f, 0.5f);
        const float outerRadius = 0.38f;
        const float innerRadius = 0.368f;
        for (var k = 0; k < steps; k++)
        {
            var o0 = Arc(outer, outerRadius, 70f + 220f * k / steps);
            var o1 = Arc(outer, outerRadius, 70f + 220f * (k + 1) / steps);
            var i0 = Arc(inner, innerRadius, 104.1f + 151.8f * k / steps);
            var i1 = Arc(inner, innerRadius, 104.1f + 151.8f * (k + 1) / steps);
            pen.Triangle(o0, o1, i0, Palette.MoonLight);
            pen.Triangle(i0, o1, i1, Palette.MoonLight);
        }
    }

    private static Vector2 Arc(Vector2 centre, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return centre + new Vector2(cos, sin) * radius;
    }
}
