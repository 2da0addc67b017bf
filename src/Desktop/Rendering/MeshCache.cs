using Raylib_cs;
using EngineMesh = HuntingStand.Engine.Rendering.Mesh;

namespace HuntingStand.Desktop.Rendering;

/// <summary>
/// Uploads each engine mesh to the GPU once. The engine is left-handed and the GPU side right-handed: the
/// renderer mirrors Z in the view, so each triangle is uploaded with its winding reversed to stay front-facing.
/// </summary>
public sealed unsafe class MeshCache : IDisposable
{
    private readonly Dictionary<int, Raylib_cs.Mesh> uploaded = new();

    public Raylib_cs.Mesh Get(EngineMesh mesh)
    {
        if (uploaded.TryGetValue(mesh.Id, out var gpu))
        {
            return gpu;
        }
        gpu = Upload(mesh);
        uploaded[mesh.Id] = gpu;
        return gpu;
    }

    private static Raylib_cs.Mesh Upload(EngineMesh mesh)
    {
        var count = mesh.Indices.Length;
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
            // Unrolled (no index buffer), so meshes of any size fit; b and c swap to reverse the winding.
            var corner = i % 3;
            var source = mesh.Indices[corner == 1 ? i + 1 : corner == 2 ? i - 1 : i];
            var v = mesh.Vertices[source];
            var n = mesh.Normals[source];
            gpu.Vertices[i * 3] = v.X;
            gpu.Vertices[i * 3 + 1] = v.Y;
            gpu.Vertices[i * 3 + 2] = v.Z;
            gpu.Normals[i * 3] = n.X;
            gpu.Normals[i * 3 + 1] = n.Y;
            gpu.Normals[i * 3 + 2] = n.Z;
            var c = mesh.Colors?[source] ?? HuntingStand.Engine.Rendering.Color.White;
            gpu.Colors[i * 4] = ToByte(c.R);
            gpu.Colors[i * 4 + 1] = ToByte(c.G);
            gpu.Colors[i * 4 + 2] = ToByte(c.B);
            gpu.Colors[i * 4 + 3] = ToByte(c.A);
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(value * 255f + 0.5f, 0f, 255f);

    public void Dispose()
    {
        foreach (var mesh in uploaded.Values)
        {
            Raylib.UnloadMesh(mesh);
        }
        uploaded.Clear();
    }
}
