using System.Numerics;
using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// A regular grid of heights: <see cref="CellsX"/> x <see cref="CellsZ"/> square cells of <see cref="CellSize"/>,
/// starting at <see cref="Origin"/> (the corner with the smallest x and z, in the local space of whoever uses it).
/// Each cell is two triangles split along the same diagonal everywhere, and <see cref="SampleHeight"/> interpolates
/// on those triangles, so a sampled height is exactly where a ray or a body meets the terrain.
/// </summary>
public sealed class HeightField
{
    private readonly float[] heights;

    public HeightField(int cellsX, int cellsZ, float cellSize, Vector3 origin, float[] heights)
    {
        if (cellsX < 1 || cellsZ < 1 || cellSize <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(cellsX), "A height field needs at least one cell of positive size.");
        }
        if (heights.Length != (cellsX + 1) * (cellsZ + 1))
        {
            throw new ArgumentException($"Expected {(cellsX + 1) * (cellsZ + 1)} heights, got {heights.Length}.", nameof(heights));
        }
        CellsX = cellsX;
        CellsZ = cellsZ;
        CellSize = cellSize;
        Origin = origin;
        this.heights = heights;
    }

    public int CellsX { get; }

    public int CellsZ { get; }

    public float CellSize { get; }

    public Vector3 Origin { get; }

    public float SizeX => CellsX * CellSize;

    public float SizeZ => CellsZ * CellSize;

    /// <summary>Samples <paramref name="height"/> (x, z relative to <paramref name="origin"/> -> height above it) at every grid point.</summary>
    public static HeightField FromFunction(int cellsX, int cellsZ, float cellSize, Vector3 origin, Func<float, float, float> height)
    {
        var values = new float[(cellsX + 1) * (cellsZ + 1)];
        for (var z = 0; z <= cellsZ; z++)
        {
            for (var x = 0; x <= cellsX; x++)
            {
                values[z * (cellsX + 1) + x] = height(x * cellSize, z * cellSize);
            }
        }
        return new HeightField(cellsX, cellsZ, cellSize, origin, values);
    }

    /// <summary>Height above <see cref="Origin"/> of grid point (x, z).</summary>
    public float this[int x, int z] => heights[z * (CellsX + 1) + x];

    /// <summary>Grid point (x, z) in the field's space, origin included.</summary>
    public Vector3 Vertex(int x, int z) => Origin + new Vector3(x * CellSize, this[x, z], z * CellSize);

    public bool Contains(float x, float z)
    {
        var lx = x - Origin.X;
        var lz = z - Origin.Z;
        return lx >= 0f && lz >= 0f && lx <= SizeX && lz <= SizeZ;
    }

    /// <summary>The surface height at (x, z), clamped to the field's edge outside it.</summary>
    public float SampleHeight(float x, float z)
    {
        Locate(x, z, out var cx, out var cz, out var fx, out var fz);
        // Cells are split along the diagonal from (x + 1, z) to (x, z + 1).
        if (fx + fz <= 1f)
        {
            var h00 = this[cx, cz];
            return Origin.Y + h00 + (this[cx + 1, cz] - h00) * fx + (this[cx, cz + 1] - h00) * fz;
        }
        var h11 = this[cx + 1, cz + 1];
        return Origin.Y + h11 + (this[cx, cz + 1] - h11) * (1f - fx) + (this[cx + 1, cz] - h11) * (1f - fz);
    }

    /// <summary>The upward unit normal of the surface at (x, z).</summary>
    public Vector3 SampleNormal(float x, float z)
    {
        Locate(x, z, out var cx, out var cz, out var fx, out var fz);
        Vector3 a, b, c;
        if (fx + fz <= 1f)
        {
            (a, b, c) = (Vertex(cx, cz), Vertex(cx, cz + 1), Vertex(cx + 1, cz));
        }
        else
        {
            (a, b, c) = (Vertex(cx + 1, cz), Vertex(cx, cz + 1), Vertex(cx + 1, cz + 1));
        }
        return Vector3.Normalize(Vector3.Cross(b - a, c - a));
    }

    /// <summary>Slope of the surface at (x, z) in degrees from horizontal.</summary>
    public float SampleSlope(float x, float z) => MathF.Acos(Math.Clamp(SampleNormal(x, z).Y, -1f, 1f)) * MathEx.Rad2Deg;

    /// <summary>
    /// Vertices and triangle indices of the surface, wound so that each triangle's front (clockwise seen from
    /// above, the engine's winding) faces up.
    /// </summary>
    public (Vector3[] Vertices, int[] Indices) Triangulate()
    {
        var vertices = new Vector3[(CellsX + 1) * (CellsZ + 1)];
        for (var z = 0; z <= CellsZ; z++)
        {
            for (var x = 0; x <= CellsX; x++)
            {
                vertices[z * (CellsX + 1) + x] = Vertex(x, z);
            }
        }
        var indices = new int[CellsX * CellsZ * 6];
        var n = 0;
        for (var z = 0; z < CellsZ; z++)
        {
            for (var x = 0; x < CellsX; x++)
            {
                var a = z * (CellsX + 1) + x;
                var b = a + CellsX + 1;
                indices[n++] = a;
                indices[n++] = b;
                indices[n++] = a + 1;
                indices[n++] = a + 1;
                indices[n++] = b;
                indices[n++] = b + 1;
            }
        }
        return (vertices, indices);
    }

    private void Locate(float x, float z, out int cx, out int cz, out float fx, out float fz)
    {
        var gx = Math.Clamp((x - Origin.X) / CellSize, 0f, CellsX);
        var gz = Math.Clamp((z - Origin.Z) / CellSize, 0f, CellsZ);
        cx = Math.Min((int)gx, CellsX - 1);
        cz = Math.Min((int)gz, CellsZ - 1);
        fx = gx - cx;
        fz = gz - cz;
    }
}
