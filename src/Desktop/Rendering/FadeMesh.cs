using System.Numerics;
using Raylib_cs;

namespace HuntingStand.Desktop.Rendering;

/// <summary>
/// Screen-space triangles of one colour whose opacity fades across them (an alpha at each corner), gathered into
/// arrays made once and then handed to the window library in one go. The vignettes are built from these so that
/// each pixel they darken is blended once: the software rasteriser pays for every pixel a shape covers, and for
/// every small triangle.
/// </summary>
public sealed class FadeMesh(int maxTriangles)
{
    private readonly Vector2[] points = new Vector2[maxTriangles * 3];
    private readonly float[] alphas = new float[maxTriangles * 3];
    private int count;

    /// <summary>The corners gathered, three a triangle, wound as the window library winds its 2D shapes.</summary>
    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, count);

    /// <summary>The opacity at each corner, 0 to 1.</summary>
    public ReadOnlySpan<float> Alphas => alphas.AsSpan(0, count);

    public void Clear() => count = 0;

    /// <summary>
    /// The screen rectangle from <paramref name="topLeft"/> to <paramref name="bottomRight"/> with an opacity at each
    /// corner, as two triangles (one edge of the two runs from top left to bottom right).
    /// </summary>
    public void Quad(Vector2 topLeft, Vector2 bottomRight, float topLeftAlpha, float topRightAlpha, float bottomLeftAlpha, float bottomRightAlpha)
    {
        var topRight = new Vector2(bottomRight.X, topLeft.Y);
        var bottomLeft = new Vector2(topLeft.X, bottomRight.Y);
        Triangle(topLeft, topLeftAlpha, bottomLeft, bottomLeftAlpha, bottomRight, bottomRightAlpha);
        Triangle(topLeft, topLeftAlpha, bottomRight, bottomRightAlpha, topRight, topRightAlpha);
    }

    /// <summary>One triangle, its corners anticlockwise as seen on the screen (y pointing down): the other way round is culled.</summary>
    public void Triangle(Vector2 a, float alphaA, Vector2 b, float alphaB, Vector2 c, float alphaC)
    {
        Add(a, alphaA);
        Add(b, alphaB);
        Add(c, alphaC);
    }

    private void Add(Vector2 point, float alpha)
    {
        points[count] = point;
        alphas[count] = alpha;
        count++;
    }

    /// <summary>Draws the triangles in <paramref name="colour"/>, its alpha times each corner's.</summary>
    public void Draw(Color colour)
    {
        Rlgl.CheckRenderBatchLimit(count);
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < count; i++)
        {
            Rlgl.Color4ub(colour.R, colour.G, colour.B, (byte)Math.Clamp(colour.A * alphas[i] + 0.5f, 0f, 255f));
            Rlgl.Vertex2f(points[i].X, points[i].Y);
        }
        Rlgl.End();
    }
}
