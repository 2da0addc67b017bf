using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Scenes.Environments.Animals;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Rig;

public enum GunKind
{
    SniperRifle,
    Shotgun,

    /// <summary>The M4 carbine: black, with a carry rail on top.</summary>
    AssaultRifle,
    Pistol,

    /// <summary>Short and boxy, straight magazine, folding wire stock.</summary>
    Smg,

    /// <summary>Wooden furniture and a curved magazine.</summary>
    Ak47,
}

/// <summary>
/// First-person guns for the weapon camera, barrel along +Z, grip at the origin. Every gun has a root carrying
/// a <see cref="Engine.Animation.ClipAnimation"/> with <see cref="GunClips"/>, a "Pivot" under it that the clips kick and dip, and
/// under that its parts: "Stock", "Body", "Barrel", "Bolt", "Magazine" (the visible clip), "Muzzle" (the flash,
/// hidden until fired), "MuzzleSmoke" (with its smoke <see cref="ParticleEmitter"/>) and "ShellPos" (where a spent
/// cartridge appears); the sniper rifle adds "Scope". Put them on the weapon camera's layer with <see cref="SetLayer"/>.
/// </summary>
public static class GunModels
{
    public const string Pivot = "Pivot";
    public const string Stock = "Stock";
    public const string Body = "Body";
    public const string Barrel = "Barrel";
    public const string Scope = "Scope";
    public const string Bolt = "Bolt";
    public const string Magazine = "Magazine";
    public const string Muzzle = "Muzzle";
    public const string MuzzleSmoke = "MuzzleSmoke";
    public const string ShellPos = "ShellPos";

    public static readonly string[] CommonParts = [Pivot, Stock, Body, Barrel, Bolt, Magazine, Muzzle, MuzzleSmoke, ShellPos];

    internal static readonly Color Metal = Color.FromHex("#2B2D30");
    internal static readonly Color Steel = Color.FromHex("#4A4E54");
    internal static readonly Color Walnut = Color.FromHex("#6E4424");
    internal static readonly Color Glove = Color.FromHex("#3A3328");

    public static GameObject Create(GunKind kind, Transform? parent = null) => kind switch
    {
        GunKind.SniperRifle => SniperRifleModel.Create(parent),
        GunKind.Smg or GunKind.Ak47 => AutomaticGunModels.Create(kind, parent),
        _ => OtherGunModels.Create(kind, parent),
    };

    /// <summary>Moves a gun and all its parts onto one layer (the weapon camera draws only that layer).</summary>
    public static void SetLayer(GameObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children)
        {
            SetLayer(child.GameObject, layer);
        }
    }

    internal static GameObject Part(string name, Transform parent, Mesh? mesh, Vector3 localPosition = default)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        if (mesh is not null)
        {
            part.AddComponent(new MeshRenderer { Mesh = mesh });
        }
        return part;
    }

    /// <summary>Adds the muzzle flash (hidden), smoke point and shell point, then the clip animation with the clips.</summary>
    internal static void Finish(GameObject root, Transform pivot, Vector3 muzzle, Vector3 ejection, float kick, float boltTravel)
    {
        var flash = Part(Muzzle, pivot, RigMeshes.MuzzleFlash, muzzle);
        flash.GetComponent<MeshRenderer>()!.Unlit = true;
        flash.SetActive(false);
        Part(MuzzleSmoke, pivot, null, muzzle + new Vector3(0, 0, 0.05f)).AddComponent(new ParticleEmitter
        {
            MinSpeed = 0.2f, MaxSpeed = 0.6f, SpreadAngle = 30f, Lifetime = 1.2f, Gravity = -0.4f, Drag = 1.2f,
            StartSize = 0.04f, EndSize = 0.3f, StartColor = new Color(0.8f, 0.8f, 0.78f, 0.5f), EndColor = new Color(0.8f, 0.8f, 0.78f, 0f),
        });
        Part(ShellPos, pivot, null, ejection);
        AnimalModels.AddClips(root, GunClips.For(root, kick, boltTravel));
    }

    private static readonly Lazy<Mesh> Hand = new(() => new MeshKit()
        .Box(Vector3.Zero, new Vector3(0.07f, 0.09f, 0.11f), Glove)
        .Beam(new Vector3(0, -0.02f, -0.04f), new Vector3(0.05f, -0.12f, -0.35f), 0.08f, Color.FromHex("#4F5A3A"))
        .Build("Hand"));

    /// <summary>Gloved hands with a bit of sleeve: the right on the grip, the left under the fore-end.</summary>
    internal static void Hands(Transform pivot, Vector3 right, Vector3 left)
    {
        Part("RightHand", pivot, Hand.Value, right);
        Part("LeftHand", pivot, Hand.Value, left);
    }
}
