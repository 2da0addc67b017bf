using System.Numerics;
using HuntingStand.Engine.Physics;

namespace HuntingStand.Scenes.Environments.Terrain;

/// <summary>
/// The terrain sampled on a 4 m grid over 256 x 256 m centred on the origin, as the engine's height field: the
/// ground is drawn, collided with and stood on along the very same triangles.
/// </summary>
public sealed class TerrainGrid
{
    public const float Size = 256f;
    public const float Cell = 4f;
    public const int Cells = 64;
    public const float Half = Size / 2f;

    public TerrainGrid(TerrainShape shape)
    {
        Shape = shape;
        Field = HeightField.FromFunction(Cells, Cells, Cell, new Vector3(-Half, 0, -Half), (x, z) => shape.Height(x - Half, z - Half));
    }

    public TerrainShape Shape { get; }

    /// <summary>The grid for a <see cref="TerrainCollider"/> on an object at the world origin.</summary>
    public HeightField Field { get; }

    public float Sample(int i, int j) => Field[Math.Clamp(i, 0, Cells), Math.Clamp(j, 0, Cells)];

    public Vector3 Point(int i, int j) => new(i * Cell - Half, Sample(i, j), j * Cell - Half);

    /// <summary>Upward unit normal of the ground at grid point (i, j), from its neighbours' heights.</summary>
    public Vector3 VertexNormal(int i, int j) =>
        Vector3.Normalize(new Vector3(Sample(i - 1, j) - Sample(i + 1, j), 2f * Cell, Sample(i, j - 1) - Sample(i, j + 1)));

    /// <summary>Ground height under a world point (clamped to the edge outside the terrain).</summary>
    public float HeightAt(float x, float z) => Field.SampleHeight(x, z);

    /// <summary>Upward unit normal of the ground at a point, from the height differences around it.</summary>
    public Vector3 NormalAt(float x, float z)
    {
        const float d = 1f;
        var dx = HeightAt(x + d, z) - HeightAt(x - d, z);
        var dz = HeightAt(x, z + d) - HeightAt(x, z - d);
        return Vector3.Normalize(new Vector3(-dx, 2f * d, -dz));
    }
}
