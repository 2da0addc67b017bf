using System.Numerics;
using HuntingStand.Engine.Rendering;
using Raylib_cs;
using EngineMesh = HuntingStand.Engine.Rendering.Mesh;

namespace HuntingStand.Desktop.Rendering;

/// <summary>One area's merged scenery on the GPU: the near mesh, and the far one (simpler trees, no small cover).</summary>
public sealed class StaticBatch
{
    private StaticBatch(int layer, bool unlit, Raylib_cs.Mesh near, Raylib_cs.Mesh? far, bool farIsNear, Vector3 min, Vector3 max)
    {
        Layer = layer;
        Unlit = unlit;
        Near = near;
        Far = farIsNear ? near : far;
        FarIsNear = farIsNear;
        Min = min;
        Max = max;
        Centre = (min + max) * 0.5f;
        Radius = (max - min).Length() * 0.5f;
    }

    public int Layer { get; }

    public bool Unlit { get; }

    public Raylib_cs.Mesh Near { get; }

    /// <summary>Null when nothing of the area shows from afar.</summary>
    public Raylib_cs.Mesh? Far { get; }

    private bool FarIsNear { get; }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Vector3 Centre { get; }

    public float Radius { get; }

    /// <summary>From a point to the nearest point of the area's box (0 inside it).</summary>
    public float DistanceFrom(Vector3 point) => Vector3.Distance(point, Vector3.Clamp(point, Min, Max));

    public void Unload()
    {
        Raylib.UnloadMesh(Near);
        if (!FarIsNear && Far is { } far)
        {
            Raylib.UnloadMesh(far);
        }
    }

    /// <summary>The meshes of one area while they are gathered.</summary>
    public sealed class Parts(int layer, bool unlit)
    {
        private readonly GpuMeshBuilder near = new();
        private readonly GpuMeshBuilder far = new();
        private bool farDiffers;

        public void Add(MeshRenderer renderer, EngineMesh mesh, Matrix4x4 world)
        {
            near.Add(mesh, world, renderer.Color);
            if (renderer.HideWhenFar)
            {
                farDiffers = true;
            }
            else if (renderer.FarMesh is { } simpler)
            {
                far.Add(simpler, world, renderer.Color);
                farDiffers = true;
            }
            else
            {
                far.Add(mesh, world, renderer.Color);
            }
        }

        /// <summary>Null for an area whose meshes hold no triangles.</summary>
        public StaticBatch? Upload()
        {
            if (near.VertexCount == 0)
            {
                return null;
            }
            var nearMesh = near.Upload();
            Raylib_cs.Mesh? farMesh = !farDiffers ? null : far.VertexCount > 0 ? far.Upload() : null;
            return new StaticBatch(layer, unlit, nearMesh, farMesh, !farDiffers, near.BoundsMin, near.BoundsMax);
        }
    }
}
