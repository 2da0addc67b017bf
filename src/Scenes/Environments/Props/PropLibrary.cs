using System.Collections.Concurrent;
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Game.Contracts;

namespace HuntingStand.Scenes.Environments.Props;

/// <summary>
/// The shared meshes of every prop kind (two variants each, built once per process), the collider each needs and
/// the impact tag a shot reads from it.
/// </summary>
public static class PropLibrary
{
    public const int Variants = 2;

    private static readonly ConcurrentDictionary<(PropKind, int), Mesh> Meshes = new();
    private static readonly ConcurrentDictionary<(PropKind, int), Mesh?> FarMeshes = new();

    public static Mesh MeshOf(PropKind kind, int variant) =>
        Meshes.GetOrAdd((kind, Math.Clamp(variant, 0, Variants - 1)), static key => Create(key.Item1, key.Item2));

    /// <summary>The simpler mesh of the big trees seen from afar (null for the kinds already simple enough).</summary>
    public static Mesh? FarMeshOf(PropKind kind, int variant) =>
        FarMeshes.GetOrAdd((kind, Math.Clamp(variant, 0, Variants - 1)), static key => key.Item1 switch
        {
            PropKind.Pine => TreeMeshes.FarPine(key.Item2),
            PropKind.Oak => TreeMeshes.FarOak(key.Item2),
            PropKind.BroadLeaf => TreeMeshes.FarBroadLeaf(key.Item2),
            _ => null,
        });

    /// <summary>Low cover of a metre or so, lost in the distance: not drawn far off.</summary>
    public static bool IsSmallCover(PropKind kind) => kind is PropKind.Bush or PropKind.Fern or PropKind.Rock or PropKind.DryShrub;

    /// <summary>Adds the prop's collider (in its unscaled local space); soft cover gets none, so shots and animals pass through.</summary>
    public static Collider? AddCollider(GameObject prop, PropKind kind) => kind switch
    {
        PropKind.Pine or PropKind.Oak or PropKind.DeadTree => Trunk(prop, 0.4f, 6f),
        PropKind.BroadLeaf => Trunk(prop, 0.6f, 10f),
        PropKind.Palm => Trunk(prop, 0.35f, 7f),
        PropKind.Cactus => Trunk(prop, 0.4f, 4.5f),
        PropKind.Rock => prop.AddComponent(new SphereCollider { Center = new Vector3(0, 0.5f, 0), Radius = 1.1f }),
        PropKind.Boulder => prop.AddComponent(new SphereCollider { Center = new Vector3(0, 0.9f, 0), Radius = 2f }),
        PropKind.Log => prop.AddComponent(new BoxCollider { Center = new Vector3(0, 0.35f, 0), Size = new Vector3(5.5f, 0.7f, 0.7f) }),
        _ => null,
    };

    private static CapsuleCollider Trunk(GameObject prop, float radius, float height) =>
        prop.AddComponent(new CapsuleCollider { Center = new Vector3(0, height / 2f, 0), Radius = radius, Height = height });

    /// <summary>Tag of the prop, which picks the impact effect of a shot ("wood", "concrete"; bushes none).</summary>
    public static Tag TagOf(PropKind kind) => kind switch
    {
        PropKind.Rock or PropKind.Boulder => Tags.Concrete,
        PropKind.Bush or PropKind.Fern or PropKind.DryShrub => Tags.NoDecal,
        _ => Tags.Wood,
    };

    /// <summary>Radius in metres that a prop of this kind keeps clear around it when props are scattered.</summary>
    public static float FootprintOf(PropKind kind) => kind switch
    {
        PropKind.BroadLeaf => 4f,
        PropKind.Oak or PropKind.Boulder => 3f,
        PropKind.Log => 3f,
        PropKind.Pine or PropKind.Palm => 2.2f,
        _ => 1.5f,
    };

    private static Mesh Create(PropKind kind, int variant) => kind switch
    {
        PropKind.Pine => TreeMeshes.Pine(variant),
        PropKind.Oak => TreeMeshes.Oak(variant),
        PropKind.BroadLeaf => TreeMeshes.BroadLeaf(variant),
        PropKind.Palm => TreeMeshes.Palm(variant),
        PropKind.DeadTree => TreeMeshes.DeadTree(variant),
        PropKind.Cactus => TreeMeshes.Cactus(variant),
        PropKind.Bush => GroundCoverMeshes.Bush(variant, Color.FromHex(variant == 1 ? "#3F7E36" : "#4A8A3A")),
        PropKind.Fern => GroundCoverMeshes.Fern(variant),
        PropKind.Rock => GroundCoverMeshes.Rock(variant, Color.FromHex("#8C8B84"), 1f),
        PropKind.Boulder => GroundCoverMeshes.Rock(variant, Color.FromHex("#B0654A"), 1.8f),
        PropKind.Log => GroundCoverMeshes.Log(variant),
        PropKind.DryShrub => GroundCoverMeshes.DryShrub(variant),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
