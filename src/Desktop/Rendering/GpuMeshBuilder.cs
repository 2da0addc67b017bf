using System.Numerics;
using Raylib_cs;
using EngineColor = HuntingStand.Engine.Rendering.Color;
using EngineMesh = HuntingStand.Engine.Rendering.Mesh;

namespace HuntingStand.Desktop.Rendering;

/// <summary>
/// Gathers engine meshes, each placed by a matrix and tinted, into one GPU mesh. The engine is left-handed and the
/// GPU side right-handed: the renderer mirrors Z in the view, so each triangle goes up with its winding reversed to
/// stay front-facing. Triangles are unrolled (no index buffer), so a merged mesh of any size fits.
/// </summary>
public sealed class GpuMeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<uint> colors = new();

    public int VertexCount => positions.Count;

    /// <summary>Gathered corners in world space, three a triangle, in the GPU's winding.</summary>
    public IReadOnlyList<Vector3> Positions => positions;

    public IReadOnlyList<Vector3> Normals => normals;

    /// <summary>RGBA bytes, red in the lowest.</summary>
    public IReadOnlyList<uint> Colors => colors;

    public Vector3 BoundsMin { get; private set; } = new(float.MaxValue);

    public Vector3 BoundsMax { get; private set; } = new(float.MinValue);

    public void Add(EngineMesh mesh, Matrix4x4 world, EngineColor tint)
    {
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            // a, c, b: the winding reversed.
            Corner(mesh, indices[i], world, normalMatrix, tint);
            Corner(mesh, indices[i + 2], world, normalMatrix, tint);
            Corner(mesh, indices[i + 1], world, normalMatrix, tint);
        }
    }

    private void Corner(EngineMesh mesh, int index, Matrix4x4 world, Matrix4x4 normalMatrix, EngineColor tint)
    {
        var p = Vector3.Transform(mesh.Vertices[index], world);
        positions.Add(p);
        BoundsMin = Vector3.Min(BoundsMin, p);
        BoundsMax = Vector3.Max(BoundsMax, p);
        var n = Vector3.TransformNormal(mesh.Normals[index], normalMatrix);
        normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
        var v = mesh.Colors?[index] ?? EngineColor.White;
        var c = new EngineColor(v.R * tint.R, v.G * tint.G, v.B * tint.B, v.A * tint.A);
        colors.Add(ToByte(c.R) | (uint)ToByte(c.G) << 8 | (uint)ToByte(c.B) << 16 | (uint)ToByte(c.A) << 24);
    }

    /// <summary>Sends what was gathered to the GPU once; the mesh is the caller's to unload.</summary>
    public unsafe Raylib_cs.Mesh Upload()
    {
        var count = positions.Count;
        var gpu = new Raylib_cs.Mesh
        {
            VertexCount = count,
            TriangleCount = count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(count * 4)),
        };
        for (var i = 0; i < count; i++)
        {
            var v = positions[i];
            var n = normals[i];
            gpu.Vertices[i * 3] = v.X;
            gpu.Vertices[i * 3 + 1] = v.Y;
            gpu.Vertices[i * 3 + 2] = v.Z;
            gpu.Normals[i * 3] = n.X;
            gpu.Normals[i * 3 + 1] = n.Y;
            gpu.Normals[i * 3 + 2] = n.Z;
            ((uint*)gpu.Colors)[i] = colors[i];
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static uint ToByte(float value) => (uint)Math.Clamp(value * 255f + 0.5f, 0f, 255f);
}
