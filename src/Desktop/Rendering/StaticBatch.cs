using System.Numerics;
using HuntingStand.Engine.Rendering;
using Raylib_cs;
using EngineColor = HuntingStand.Engine.Rendering.Color;
using EngineMesh = HuntingStand.Engine.Rendering.Mesh;

namespace HuntingStand.Desktop.Rendering;

/// <summary>One area's merged scenery on the GPU: the near mesh, and the far one (simpler trees, no small cover).</summary>
public sealed class StaticBatch
{
    private StaticBatch(int layer, bool unlit, bool opaque, Raylib_cs.Mesh near, Raylib_cs.Mesh? far, bool farIsNear, Vector3 min, Vector3 max)
    {
        Layer = layer;
        Unlit = unlit;
        Opaque = opaque;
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

    /// <summary>No corner of the area lets anything through: drawn without blending.</summary>
    public bool Opaque { get; }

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
        private readonly List<Member> members = new();
        private readonly GpuMeshBuilder near = new();
        private readonly GpuMeshBuilder far = new();
        private bool farDiffers;

        /// <summary>Takes what the merge needs from the renderer; the vertices are worked out at the upload.</summary>
        public void Add(MeshRenderer renderer, EngineMesh mesh, Matrix4x4 world) =>
            members.Add(new Member(mesh, renderer.HideWhenFar ? null : renderer.FarMesh ?? mesh, world, renderer.Color));

        // Each builder's arrays are sized once, for all the area's corners.
        private void Build()
        {
            near.Reserve(members.Sum(static m => m.Near.Indices.Length));
            far.Reserve(members.Sum(static m => m.Far?.Indices.Length ?? 0));
            foreach (var member in members)
            {
                near.Add(member.Near, member.World, member.Tint);
                if (member.Far is { } simpler)
                {
                    far.Add(simpler, member.World, member.Tint);
                }
                farDiffers |= member.Far != member.Near;
            }
        }

        /// <summary>Null for an area whose meshes hold no triangles.</summary>
        public StaticBatch? Upload()
        {
            Build();
            if (near.VertexCount == 0)
            {
                return null;
            }
            var nearMesh = near.Upload();
            Raylib_cs.Mesh? farMesh = !farDiffers ? null : far.VertexCount > 0 ? far.Upload() : null;
            return new StaticBatch(layer, unlit, near.Opaque, nearMesh, farMesh, !farDiffers, near.BoundsMin, near.BoundsMax);
        }

        /// <summary>A prop of the area: its mesh near and far (null: not drawn far off), where it stands, its tint.</summary>
        private readonly record struct Member(EngineMesh Near, EngineMesh? Far, Matrix4x4 World, EngineColor Tint);
    }
}
