using System.Numerics;
using Raylib_cs;

namespace HuntingStand.Desktop.Rendering;

/// <summary>
/// The black around the scope's window. Outside the window's square nothing is drawn at all: the frame is cleared
/// black and the 3D view is clipped to <see cref="Opening"/>, so the software rasteriser neither shades the world
/// there nor covers it again. Inside the square, the four corners between the window's edge and the square's sides
/// are filled opaque, once per pixel.
/// </summary>
public static class ScopeMask
{
    /// <summary>The window's edge: a circle of this many sides.</summary>
    public const int Segments = 96;

    /// <summary>
    /// The pixels the 3D view is drawn into: the window's square less a pixel of margin on each side, rounded as a
    /// filled rectangle's edges are (a pixel belongs to the rectangle its centre lies in).
    /// </summary>
    public static (int X, int Y, int Width, int Height) Opening(Vector2 centre, float radius)
    {
        var left = PixelEdge(centre.X - radius + 1f);
        var top = PixelEdge(centre.Y - radius + 1f);
        return (left, top, Math.Max(0, PixelEdge(centre.X + radius - 1f) - left), Math.Max(0, PixelEdge(centre.Y + radius - 1f) - top));
    }

    private static int PixelEdge(float edge) => (int)MathF.Ceiling(edge - 0.5f);

    public static void DrawCorners(Vector2 centre, float radius)
    {
        Blending.Set(false);
        // The angles step as the window library's ring steps them (degrees added up in single precision), so the
        // edge falls on the pixels it always did. A corner of the square lies on a step (45 degrees is 12 of them).
        const float step = 360f / Segments;
        Rlgl.CheckRenderBatchLimit(Segments * 6);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(0, 0, 0, 255);
        var angle = 0f;
        var edge = OnCircle(centre, radius, angle);
        var side = OnSquare(centre, radius, angle);
        for (var i = 0; i < Segments; i++)
        {
            angle += step;
            var nextEdge = OnCircle(centre, radius, angle);
            var nextSide = OnSquare(centre, radius, angle);
            // Wound the way the library winds its 2D shapes: the other way round is culled as a back face.
            Vertex(edge);
            Vertex(nextSide);
            Vertex(side);
            Vertex(edge);
            Vertex(nextEdge);
            Vertex(nextSide);
            edge = nextEdge;
            side = nextSide;
        }
        Rlgl.End();
        Blending.Set(true);
    }

    private static Vector2 Direction(float degrees)
    {
        var radians = MathF.PI / 180f * degrees;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    private static Vector2 OnCircle(Vector2 centre, float radius, float degrees)
    {
        var d = Direction(degrees);
        return new Vector2(centre.X + d.X * radius, centre.Y + d.Y * radius);
    }

    /// <summary>Where the ray from the centre at that angle meets the square around the circle.</summary>
    private static Vector2 OnSquare(Vector2 centre, float radius, float degrees)
    {
        var d = Direction(degrees);
        return centre + d * (radius / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
    }

    private static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);
}
