using System.Numerics;
using Raylib_cs;
using EngineColor = HuntingStand.Engine.Rendering.Color;

namespace HuntingStand.Desktop.Rendering.Sprites;

/// <summary>
/// Draws in a unit square (0,0 top-left, 1,1 bottom-right) fitted and centred in a window rectangle, with every
/// colour multiplied by a tint, so that one picture serves greyed, faded and coloured uses.
/// </summary>
public readonly struct Pen
{
    private readonly Vector2 origin;
    private readonly Vector2 scale;
    private readonly EngineColor tint;

    public Pen(Rectangle rect, EngineColor tint)
    {
        var size = MathF.Min(rect.Width, rect.Height);
        origin = new Vector2(rect.X + (rect.Width - size) / 2f, rect.Y + (rect.Height - size) / 2f);
        scale = new Vector2(size);
        this.tint = tint;
    }

    private Pen(Vector2 origin, Vector2 scale, EngineColor tint)
    {
        this.origin = origin;
        this.scale = scale;
        this.tint = tint;
    }

    /// <summary>A pen whose unit square is stretched over the whole rectangle, for pictures that fill their card.</summary>
    public static Pen Stretched(Rectangle rect, EngineColor tint) =>
        new(new Vector2(rect.X, rect.Y), new Vector2(rect.Width, rect.Height), tint);

    public Vector2 P(float x, float y) => origin + new Vector2(x, y) * scale;

    /// <summary>A length in window pixels (across, for a stretched pen).</summary>
    public float S(float length) => length * scale.X;

    public Color C(EngineColor c) => Convert.ToRaylib(new EngineColor(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A));

    public void Circle(float x, float y, float r, EngineColor c) => Raylib.DrawCircleV(P(x, y), S(r), C(c));

    public void Ellipse(float x, float y, float rx, float ry, EngineColor c)
    {
        var p = P(x, y);
        Raylib.DrawEllipse((int)p.X, (int)p.Y, S(rx), S(ry), C(c));
    }

    /// <summary>A ring; angles in degrees, 0 pointing right, growing clockwise on screen.</summary>
    public void Ring(float x, float y, float inner, float outer, float from, float to, EngineColor c) =>
        Raylib.DrawRing(P(x, y), S(inner), S(outer), from, to, 32, C(c));

    public void Line(float x0, float y0, float x1, float y1, float thickness, EngineColor c) =>
        Raylib.DrawLineEx(P(x0, y0), P(x1, y1), S(thickness), C(c));

    public void Box(float x, float y, float w, float h, EngineColor c, float roundness = 0f)
    {
        var rect = new Rectangle(P(x, y), S(w), S(h));
        if (roundness > 0f)
        {
            Raylib.DrawRectangleRounded(rect, roundness, 8, C(c));
        }
        else
        {
            Raylib.DrawRectangleRec(rect, C(c));
        }
    }

    /// <summary>A filled triangle in any winding (the library draws only one).</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, EngineColor color)
    {
        var pa = P(a.X, a.Y);
        var pb = P(b.X, b.Y);
        var pc = P(c.X, c.Y);
        var cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        if (cross > 0f)
        {
            (pb, pc) = (pc, pb);
        }
        Raylib.DrawTriangle(pa, pb, pc, C(color));
    }

    /// <summary>A regular star or polygon fan around a centre: <paramref name="points"/> tips between two radii.</summary>
    public void Star(float x, float y, float outer, float inner, int points, EngineColor c)
    {
        var centre = new Vector2(x, y);
        for (var i = 0; i < points * 2; i++)
        {
            var a0 = MathF.PI * i / points - MathF.PI / 2f;
            var a1 = MathF.PI * (i + 1) / points - MathF.PI / 2f;
            var r0 = i % 2 == 0 ? outer : inner;
            var r1 = i % 2 == 0 ? inner : outer;
            Triangle(centre, centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r0, centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r1, c);
        }
    }
}
