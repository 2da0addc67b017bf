using System.Numerics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Animals;

/// <summary>Small shared meshes for hits and kills: a pool, a spray of droplets, a puff of dust.</summary>
public static class EffectMeshes
{
    private static readonly Lazy<Mesh> PoolMesh = new(() =>
    {
        var kit = new MeshKit();
        var c = Color.White;
        for (var i = 0; i < 9; i++)
        {
            var a0 = MathF.Tau * i / 9f;
            var a1 = MathF.Tau * (i + 1) / 9f;
            var r0 = 0.8f + 0.2f * MeshKit.Hash(i, 1, 2);
            var r1 = 0.8f + 0.2f * MeshKit.Hash((i + 1) % 9, 1, 2);
            kit.Triangle(Vector3.Zero, new Vector3(MathF.Sin(a0) * r0, 0, MathF.Cos(a0) * r0), new Vector3(MathF.Sin(a1) * r1, 0, MathF.Cos(a1) * r1), c);
        }
        return kit.Build("Pool");
    });

    private static readonly Lazy<Mesh> SprayMesh = new(() =>
    {
        var kit = new MeshKit();
        for (var i = 0; i < 10; i++)
        {
            var dir = Vector3.Normalize(new Vector3(MeshKit.Hash(i, 7, 1) - 0.5f, MeshKit.Hash(i, 7, 2) * 0.8f + 0.2f, MeshKit.Hash(i, 7, 3) - 0.5f));
            var p = dir * (0.1f + 0.25f * MeshKit.Hash(i, 7, 4));
            kit.Ellipsoid(p, new Vector3(0.035f + 0.03f * MeshKit.Hash(i, 7, 5)), Color.FromHex("#B3120E"), Color.FromHex("#7A0A08"), 2, 4);
        }
        return kit.Build("Blood spray");
    });

    private static readonly Lazy<Mesh> PuffMesh = new(() =>
    {
        var kit = new MeshKit();
        for (var i = 0; i < 5; i++)
        {
            var p = new Vector3(MeshKit.Hash(i, 9, 1) - 0.5f, MeshKit.Hash(i, 9, 2) * 0.4f, MeshKit.Hash(i, 9, 3) - 0.5f) * 0.8f;
            kit.Ellipsoid(p, new Vector3(0.3f + 0.15f * MeshKit.Hash(i, 9, 4)), Color.White, Color.White * 0.85f, 3, 5, jitter: 0.2f, seed: i);
        }
        return kit.Build("Puff");
    });

    /// <summary>A flat irregular disc of radius about 1 lying in the XZ plane, tinted by its renderer.</summary>
    public static Mesh Pool => PoolMesh.Value;

    /// <summary>Red droplets flung up and out from the origin.</summary>
    public static Mesh Spray => SprayMesh.Value;

    /// <summary>A white cluster of soft blobs, tinted by its renderer (dust, smoke).</summary>
    public static Mesh Puff => PuffMesh.Value;
}
