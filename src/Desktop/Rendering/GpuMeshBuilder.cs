using System.Numerics;
using System.Runtime.CompilerServices;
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
    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private uint[] colors = [];
    private int count;

    public int VertexCount => count;

    /// <summary>Gathered corners in world space, three a triangle, in the GPU's winding.</summary>
    public IReadOnlyList<Vector3> Positions => new ArraySegment<Vector3>(positions, 0, count);

    public IReadOnlyList<Vector3> Normals => new ArraySegment<Vector3>(normals, 0, count);

    /// <summary>RGBA bytes, red in the lowest.</summary>
    public IReadOnlyList<uint> Colors => new ArraySegment<uint>(colors, 0, count);

    /// <summary>True while every corner gathered is fully opaque: such a mesh can be drawn without blending.</summary>
    public bool Opaque { get; private set; } = true;

    public Vector3 BoundsMin { get; private set; } = new(float.MaxValue);

    public Vector3 BoundsMax { get; private set; } = new(float.MinValue);

    /// <summary>Makes room for <paramref name="corners"/> more corners at once, so a merge grows its arrays once.</summary>
    public void Reserve(int corners)
    {
        var needed = count + corners;
        if (needed > positions.Length)
        {
            Array.Resize(ref positions, needed);
            Array.Resize(ref normals, needed);
            Array.Resize(ref colors, needed);
        }
    }

    // Run once per area at a scene's first drawing, while the player waits: compiled optimised from the start.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(EngineMesh mesh, Matrix4x4 world, EngineColor tint)
    {
        var indices = mesh.Indices;
        var corners = indices.Length - indices.Length % 3;
        Reserve(corners);
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var vertices = mesh.Vertices;
        var meshNormals = mesh.Normals;
        var meshColors = mesh.Colors;
        var min = BoundsMin;
        var max = BoundsMax;
        var alphas = 0xFFu;
        for (var i = 0; i < corners; i++)
        {
            // a, c, b: the winding reversed.
            var index = indices[i + (i % 3 == 1 ? 1 : i % 3 == 2 ? -1 : 0)];
            var p = Vector3.Transform(vertices[index], world);
            positions[count] = p;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            var n = Vector3.TransformNormal(meshNormals[index], normalMatrix);
            normals[count] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
            var v = meshColors?[index] ?? EngineColor.White;
            var alpha = ToByte(v.A * tint.A);
            alphas &= alpha;
            colors[count] = ToByte(v.R * tint.R) | ToByte(v.G * tint.G) << 8 | ToByte(v.B * tint.B) << 16 | alpha << 24;
            count++;
        }
        Opaque &= alphas == 0xFFu;
        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>Sends what was gathered to the GPU once; the mesh is the caller's to unload.</summary>
    public unsafe Raylib_cs.Mesh Upload()
    {
        var gpu = new Raylib_cs.Mesh
        {
            VertexCount = count,
            TriangleCount = count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * sizeof(Vector3))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * sizeof(Vector3))),
            Colors = (byte*)Raylib.MemAlloc((uint)(count * sizeof(uint))),
        };
        positions.AsSpan(0, count).CopyTo(new Span<Vector3>(gpu.Vertices, count));
        normals.AsSpan(0, count).CopyTo(new Span<Vector3>(gpu.Normals, count));
        colors.AsSpan(0, count).CopyTo(new Span<uint>(gpu.Colors, count));
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static uint ToByte(float value) => (uint)Math.Clamp(value * 255f + 0.5f, 0f, 255f);
}
