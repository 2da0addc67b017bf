using System.Numerics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Terrain;

/// <summary>
/// Cuts the height field into 8 x 8 chunks of 32 m, each its own mesh so the renderer can skip what is out of
/// view. Chunks far from the valley use coarser cells (the fog hides the detail); a short skirt along a border
/// with a coarser neighbour hides the cracks between the two resolutions.
/// </summary>
public static class TerrainMesher
{
    public const int ChunksPerSide = 8;
    public const int CellsPerChunk = TerrainGrid.Cells / ChunksPerSide;
    private const float SkirtDepth = 3f;

    /// <summary>Slope (1 - normal.y) of a facet up to which the ground's light runs smoothly over it.</summary>
    public const float FacetedFrom = 0.15f;

    /// <summary>Slope from which a facet is lit by its own face normal alone (rock, canyon walls).</summary>
    public const float FacetedBy = 0.4f;

    /// <summary>Grid step of a chunk in cells: 1 over the valley and its hills, 2 at the far corners beyond the fog.</summary>
    public static int StepOf(int chunkX, int chunkZ)
    {
        var size = CellsPerChunk * TerrainGrid.Cell;
        var centre = new Vector2((chunkX + 0.5f) * size - TerrainGrid.Half, (chunkZ + 0.5f) * size - TerrainGrid.Half);
        var r = centre.Length();
        return r < 140f ? 1 : 2;
    }

    public static Mesh Chunk(TerrainGrid field, GroundPainter painter, int chunkX, int chunkZ)
    {
        var kit = new MeshKit();
        var step = StepOf(chunkX, chunkZ);
        var i0 = chunkX * CellsPerChunk;
        var j0 = chunkZ * CellsPerChunk;
        for (var j = j0; j < j0 + CellsPerChunk; j += step)
        {
            for (var i = i0; i < i0 + CellsPerChunk; i += step)
            {
                var c00 = Corner(field, i, j);
                var c10 = Corner(field, i + step, j);
                var c01 = Corner(field, i, j + step);
                var c11 = Corner(field, i + step, j + step);
                // The same diagonal as the height field's, so the drawn ground is the ground collided with.
                Facet(kit, painter, c00, c01, c10, i, j, 0);
                Facet(kit, painter, c10, c01, c11, i, j, 1);
            }
        }
        AddSkirts(kit, field, painter, chunkX, chunkZ, step);
        return kit.Build($"Terrain {chunkX},{chunkZ}");
    }

    private static (Vector3 P, Vector3 N) Corner(TerrainGrid field, int i, int j) => (field.Point(i, j), field.VertexNormal(i, j));

    // Each facet keeps its own colour, but on gentle ground the light runs smoothly across facets: lit by their face
    // normals, the two halves of a cell turned a few degrees apart showed as light and dark triangles all over the
    // valley floor. Steep ground (rock, canyon walls) keeps its faceted light.
    private static void Facet(MeshKit kit, GroundPainter painter, (Vector3 P, Vector3 N) a, (Vector3 P, Vector3 N) b, (Vector3 P, Vector3 N) c,
        int i, int j, int half)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b.P - a.P, c.P - a.P));
        var color = painter.Facet((a.P + b.P + c.P) / 3f, normal, MeshKit.Hash(i, j, half));
        var faceted = TerrainShape.Smooth(FacetedFrom, FacetedBy, 1f - normal.Y);
        kit.Triangle(a.P, b.P, c.P, Lit(a.N, normal, faceted), Lit(b.N, normal, faceted), Lit(c.N, normal, faceted), color);
    }

    private static Vector3 Lit(Vector3 smooth, Vector3 face, float faceted) => Vector3.Normalize(Vector3.Lerp(smooth, face, faceted));

    private static void AddSkirts(MeshKit kit, TerrainGrid field, GroundPainter painter, int chunkX, int chunkZ, int step)
    {
        var i0 = chunkX * CellsPerChunk;
        var j0 = chunkZ * CellsPerChunk;
        var i1 = i0 + CellsPerChunk;
        var j1 = j0 + CellsPerChunk;
        // Each border runs so that its skirt faces out of the chunk.
        if (Coarser(chunkX, chunkZ - 1, step))
        {
            Skirt(kit, field, painter, step, i0, j0, 1, 0);
        }
        if (Coarser(chunkX, chunkZ + 1, step))
        {
            Skirt(kit, field, painter, step, i1, j1, -1, 0);
        }
        if (Coarser(chunkX - 1, chunkZ, step))
        {
            Skirt(kit, field, painter, step, i0, j1, 0, -1);
        }
        if (Coarser(chunkX + 1, chunkZ, step))
        {
            Skirt(kit, field, painter, step, i1, j0, 0, 1);
        }
    }

    private static bool Coarser(int chunkX, int chunkZ, int step) =>
        chunkX >= 0 && chunkZ >= 0 && chunkX < ChunksPerSide && chunkZ < ChunksPerSide && StepOf(chunkX, chunkZ) != step;

    private static void Skirt(MeshKit kit, TerrainGrid field, GroundPainter painter, int step, int i, int j, int di, int dj)
    {
        var down = new Vector3(0, -SkirtDepth, 0);
        for (var n = 0; n < CellsPerChunk; n += step)
        {
            var a = field.Point(i + di * n, j + dj * n);
            var b = field.Point(i + di * (n + step), j + dj * (n + step));
            var color = painter.Facet((a + b) / 2f, Vector3.UnitY, 0.5f) * 0.9f;
            kit.Quad(a, b, b + down, a + down, color);
        }
    }
}
