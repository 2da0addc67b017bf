using System.Numerics;
using HuntingStand.Engine.Rendering;
using Raylib_cs;
using EngineMesh = HuntingStand.Engine.Rendering.Mesh;

namespace HuntingStand.Desktop.Rendering;

/// <summary>
/// Unmoving scenery merged into one mesh per area of <see cref="AreaSize"/> metres (ground, trees, rocks and stands
/// together), in a near and a far version: one draw call per visible area instead of one per prop, and nothing sent
/// to the GPU after the scene loads. The merge is made again when static scenery joins, leaves or changes.
/// </summary>
public sealed class StaticBatches : IDisposable
{
    public const float AreaSize = 32f;

    private readonly List<StaticBatch> batches = new();
    private readonly Dictionary<(int X, int Z, int Layer, bool Unlit), StaticBatch.Parts> gathering = new();
    private StaticBatch[] queue = [];
    private float[] queueDistances = [];
    private int builtVersion = -1;

    /// <summary>Merges the registry's static renderers again if they changed since the last merge.</summary>
    public void Refresh(RenderRegistry registry)
    {
        if (registry.StaticVersion == builtVersion)
        {
            return;
        }
        builtVersion = registry.StaticVersion;
        Unload();
        foreach (var renderer in registry.StaticRenderers)
        {
            if (renderer.Enabled && renderer.Mesh is { } mesh && renderer.GameObject.ActiveInHierarchy)
            {
                Gather(renderer, mesh);
            }
        }
        foreach (var parts in gathering.Values)
        {
            if (parts.Upload() is { } batch)
            {
                batches.Add(batch);
            }
        }
        gathering.Clear();
        queue = new StaticBatch[batches.Count];
        queueDistances = new float[batches.Count];
    }

    private void Gather(MeshRenderer renderer, EngineMesh mesh)
    {
        var world = renderer.Transform.LocalToWorld;
        var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world);
        var key = ((int)MathF.Floor(centre.X / AreaSize), (int)MathF.Floor(centre.Z / AreaSize), renderer.GameObject.Layer, renderer.Unlit);
        if (!gathering.TryGetValue(key, out var parts))
        {
            parts = new StaticBatch.Parts(key.Item3, key.Item4);
            gathering[key] = parts;
        }
        parts.Add(renderer, mesh, world);
    }

    /// <summary>Draws the areas <paramref name="camera"/> sees, nearest first so nearer ground hides the rest early.</summary>
    /// <remarks>Each area gets only the point lights that reach it; the shader has them all again afterwards.</remarks>
    public void Draw(Camera camera, in Culling culling, LitShader shader, PointLights lights, Material material, ref int drawn, ref int culled)
    {
        var eye = camera.Transform.Position;
        var far = DetailRange.FarFrom(camera);
        var count = 0;
        foreach (var batch in batches)
        {
            if (!camera.DrawsLayer(batch.Layer))
            {
                continue;
            }
            if (!culling.IsVisible(batch.Centre, batch.Radius))
            {
                culled++;
                continue;
            }
            queueDistances[count] = batch.DistanceFrom(eye);
            queue[count++] = batch;
        }
        Array.Sort(queueDistances, queue, 0, count);
        unsafe
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        }
        for (var i = 0; i < count; i++)
        {
            var batch = queue[i];
            var mesh = queueDistances[i] > far ? batch.Far : batch.Near;
            if (mesh is { } gpu)
            {
                shader.SetUnlit(batch.Unlit);
                lights.Use(shader, lights.Reaching(batch.Min, batch.Max));
                Blending.Set(!batch.Opaque);
                Raylib.DrawMesh(gpu, material, Matrix4x4.Identity);
                drawn++;
            }
            queue[i] = null!;
        }
        lights.Use(shader, lights.All);
        Blending.Set(true);
    }

    private void Unload()
    {
        foreach (var batch in batches)
        {
            batch.Unload();
        }
        batches.Clear();
    }

    public void Dispose() => Unload();
}
