using System.Numerics;
using Raylib_cs;
using EngineColor = HuntingStand.Engine.Rendering.Color;
using EngineMesh = HuntingStand.Engine.Rendering.Mesh;

namespace HuntingStand.Desktop.Rendering;

/// <summary>Uploads each engine mesh to the GPU once, in its own space, for renderers drawn one by one.</summary>
public sealed class MeshCache : IDisposable
{
    private readonly Dictionary<int, Raylib_cs.Mesh> uploaded = new();

    public Raylib_cs.Mesh Get(EngineMesh mesh)
    {
        if (uploaded.TryGetValue(mesh.Id, out var gpu))
        {
            return gpu;
        }
        var builder = new GpuMeshBuilder();
        builder.Add(mesh, Matrix4x4.Identity, EngineColor.White);
        gpu = builder.Upload();
        uploaded[mesh.Id] = gpu;
        return gpu;
    }

    public void Dispose()
    {
        foreach (var mesh in uploaded.Values)
        {
            Raylib.UnloadMesh(mesh);
        }
        uploaded.Clear();
    }
}
