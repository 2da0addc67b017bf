using System.Numerics;
using Raylib_cs;
using EngineColor = HuntingStand.Engine.Rendering.Color;

namespace HuntingStand.Desktop.Rendering.Sprites;

/// <summary>
/// The pain vignette: four soft edges fading inwards, each <see cref="Depth"/> of the rectangle's shorter side
/// deep; where two meet, the corner comes out darker, as if one edge were laid over the other. It was drawn as
/// exactly that, four full-length gradients, so the rasteriser blended the corners twice and the whole picture
/// over about 860,000 pixels at 1280x720 (3 ms of its time a frame). Now each pixel is covered once, the corners
/// carrying the two edges' combined opacity: about 680,000 pixels, the same picture within a level of colour.
/// </summary>
public static class VignettePicture
{
    public const float Depth = 0.3f;

    /// <summary>The edges' opacity at the rim, as a share of the tint's.</summary>
    public const float RimOpacity = 0.75f;

    /// <summary>Cells a side of each corner's grid: the combined opacity bends, and a cell's triangles only follow it in a straight line.</summary>
    private const int CornerCells = 4;

    public const int Triangles = 2 * (4 + 4 * CornerCells * CornerCells);

    private static readonly FadeMesh Mesh = new(Triangles);

    public static bool Draw(Rectangle rect, EngineColor tint)
    {
        Build(Mesh, rect, tint.A);
        Mesh.Draw(Convert.ToRaylib(tint.WithAlpha(1f)));
        return true;
    }

    /// <summary>
    /// The opacity where the edges meet: one edge <paramref name="nearX"/> of the way to its rim (0 at its inner
    /// end, 1 at the rim), the other <paramref name="nearY"/> of the way to its own.
    /// </summary>
    public static float Alpha(float nearX, float nearY, float opacity)
    {
        var rim = opacity * RimOpacity;
        return 1f - (1f - rim * nearX) * (1f - rim * nearY);
    }

    public static void Build(FadeMesh mesh, Rectangle rect, float opacity)
    {
        mesh.Clear();
        // Whole pixels, as the gradients were drawn.
        float left = (int)rect.X, top = (int)rect.Y, right = left + (int)rect.Width, bottom = top + (int)rect.Height;
        float depth = (int)(MathF.Min(rect.Width, rect.Height) * Depth);
        float innerLeft = left + depth, innerTop = top + depth, innerRight = right - depth, innerBottom = bottom - depth;
        var rim = Alpha(1f, 0f, opacity);
        mesh.Quad(new(innerLeft, top), new(innerRight, innerTop), rim, rim, 0f, 0f);
        mesh.Quad(new(innerLeft, innerBottom), new(innerRight, bottom), 0f, 0f, rim, rim);
        mesh.Quad(new(left, innerTop), new(innerLeft, innerBottom), rim, 0f, rim, 0f);
        mesh.Quad(new(innerRight, innerTop), new(right, innerBottom), 0f, rim, 0f, rim);
        Corner(mesh, new(left, top), depth, rimLeft: true, rimTop: true, opacity);
        Corner(mesh, new(innerRight, top), depth, rimLeft: false, rimTop: true, opacity);
        Corner(mesh, new(left, innerBottom), depth, rimLeft: true, rimTop: false, opacity);
        Corner(mesh, new(innerRight, innerBottom), depth, rimLeft: false, rimTop: false, opacity);
    }

    private static void Corner(FadeMesh mesh, Vector2 topLeft, float depth, bool rimLeft, bool rimTop, float opacity)
    {
        var cell = depth / CornerCells;
        for (var row = 0; row < CornerCells; row++)
        {
            for (var column = 0; column < CornerCells; column++)
            {
                // How near each side of the cell lies to the corner's two rims.
                var nearLeft = Near(column, rimLeft);
                var nearRight = Near(column + 1, rimLeft);
                var nearTop = Near(row, rimTop);
                var nearBottom = Near(row + 1, rimTop);
                var from = topLeft + new Vector2(column, row) * cell;
                mesh.Quad(from, from + new Vector2(cell),
                    Alpha(nearLeft, nearTop, opacity), Alpha(nearRight, nearTop, opacity),
                    Alpha(nearLeft, nearBottom, opacity), Alpha(nearRight, nearBottom, opacity));
            }
        }
    }

    private static float Near(int line, bool rimFirst) => rimFirst ? 1f - line / (float)CornerCells : line / (float)CornerCells;
}
