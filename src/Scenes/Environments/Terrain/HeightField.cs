using System.Numerics;

namespace HuntingStand.Scenes.Environments.Terrain;

/// <summary>
/// The terrain sampled on a 2 m grid over 256 x 256 m centred on the origin. <see cref="HeightAt"/> follows the
/// same triangles the ground is drawn and collided with, so feet, waypoints and colliders agree.
/// </summary>
public sealed class HeightField
{
    public const float Size = 256f;
    public const float Cell = 2f;
    public const int Cells = 128;
    public const float Half = Size / 2f;

    private readonly float[] samples = new float[(Cells + 1) * (Cells + 1)];

    public HeightField(TerrainShape shape)
    {
        Shape = shape;
        for (var j = 0; j <= Cells; j++)
        {
            for (var i = 0; i <= Cells; i++)
            {
                samples[j * (Cells + 1) + i] = shape.Height(i * Cell - Half, j * Cell - Half);
            }
        }
    }

    public TerrainShape Shape { get; }

    public float Sample(int i, int j) => samples[Math.Clamp(j, 0, Cells) * (Cells + 1) + Math.Clamp(i, 0, Cells)];

    public Vector3 Point(int i, int j) => new(i * Cell - Half, Sample(i, j), j * Cell - Half);

    /// <summary>Ground height under a world point (clamped to the edge outside the terrain).</summary>
    public float HeightAt(float x, float z)
    {
        var gx = Math.Clamp((x + Half) / Cell, 0f, Cells - 1e-4f);
        var gz = Math.Clamp((z + Half) / Cell, 0f, Cells - 1e-4f);
        var i = (int)gx;
        var j = (int)gz;
        var u = gx - i;
        var v = gz - j;
        var h00 = Sample(i, j);
        var h10 = Sample(i + 1, j);
        var h01 = Sample(i, j + 1);
        var h11 = Sample(i + 1, j + 1);
        // Each cell is split along its (i, j)-(i+1, j+1) diagonal, as the mesh is.
        return v >= u ? h00 + (h11 - h01) * u + (h01 - h00) * v : h00 + (h10 - h00) * u + (h11 - h10) * v;
    }

    /// <summary>Upward unit normal of the ground at a point, from the height differences around it.</summary>
    public Vector3 NormalAt(float x, float z)
    {
        const float d = 1f;
        var dx = HeightAt(x + d, z) - HeightAt(x - d, z);
        var dz = HeightAt(x, z + d) - HeightAt(x, z - d);
        return Vector3.Normalize(new Vector3(-dx, 2f * d, -dz));
    }

    /// <summary>
    /// Triangles of the whole grid for a terrain collider: every triangle wound so that (v1 - v0) x (v2 - v0)
    /// points up, which one-sided triangle ray casts need.
    /// </summary>
    public TerrainCollisionMesh CollisionMesh()
    {
        var vertices = new Vector3[(Cells + 1) * (Cells + 1)];
        for (var j = 0; j <= Cells; j++)
        {
            for (var i = 0; i <= Cells; i++)
            {
                vertices[j * (Cells + 1) + i] = Point(i, j);
            }
        }
        var indices = new int[Cells * Cells * 6];
        var k = 0;
        for (var j = 0; j < Cells; j++)
        {
            for (var i = 0; i < Cells; i++)
            {
                var i00 = j * (Cells + 1) + i;
                var i10 = i00 + 1;
                var i01 = i00 + Cells + 1;
                var i11 = i01 + 1;
                indices[k++] = i00;
                indices[k++] = i01;
                indices[k++] = i11;
                indices[k++] = i00;
                indices[k++] = i11;
                indices[k++] = i10;
            }
        }
        return new TerrainCollisionMesh(vertices, indices);
    }
}

/// <summary>Shared vertices and triangle indices (three per triangle) of the ground, for a terrain or mesh collider.</summary>
public sealed record TerrainCollisionMesh(Vector3[] Vertices, int[] Indices);
