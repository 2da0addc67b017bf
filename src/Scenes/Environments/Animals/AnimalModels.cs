using System.Collections.Concurrent;
using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Game.Contracts;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Animals;

/// <summary>
/// Builds a quadruped: a root on the ground facing +Z, carrying a <see cref="ClipAnimation"/> with the kind's
/// clips (none playing until its behaviours play one), and the named parts Body, Neck, Head, LegFL, LegFR, LegBL,
/// LegBR and Tail. Body and Head carry colliders tagged "flesh" so a hit shows blood.
/// </summary>
public static class AnimalModels
{
    public const string Body = "Body";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string Tail = "Tail";

    public static readonly string[] Legs = ["LegFL", "LegFR", "LegBL", "LegBR"];

    public static readonly string[] Parts = [Body, Neck, Head, Tail, .. Legs];

    // A kind's clips are the same for every animal of it (each plays them with its own times and weights): shared,
    // a herd keeps one set of keys instead of one an animal, and posing it reads keys that stay in the cache.
    private static readonly ConcurrentDictionary<AnimalKind, AnimationClip[]> Clips = new();

    /// <summary>A live animal, its root tagged "Animal", standing in its rest pose.</summary>
    public static GameObject Create(AnimalKind kind, Transform? parent = null)
    {
        var root = Assemble(kind, parent, kind.ToString(), out var clips);
        root.Tag = Tags.Animal;
        AddClips(root, clips);
        return root;
    }

    /// <summary>
    /// The dead form: the same model lying on its side in the last pose of its "death" clip, untagged so the
    /// level no longer counts it, with a dark patch of blood on the ground beside it.
    /// </summary>
    public static GameObject CreateDead(AnimalKind kind, Transform? parent = null)
    {
        // A still pose: the body never moves again, so it needs no clip player.
        var root = Assemble(kind, parent, $"{kind} (dead)", out var clips);
        var death = Array.Find(clips, static c => c.Name == AnimalClips.Death)!;
        death.Sample(root, death.Length);
        var spec = AnimalSpec.Of(kind);
        var pool = new GameObject("Blood", root.Transform);
        pool.Transform.LocalPosition = new Vector3(spec.BodyWidth * 0.3f, 0.02f, 0);
        pool.Transform.LocalScale = new Vector3(spec.BodyLength * 0.5f, 1f, spec.BodyLength * 0.4f);
        pool.AddComponent(new MeshRenderer { Mesh = EffectMeshes.Pool, Color = Color.FromHex("#5A0E0C") });
        return root;
    }

    private static GameObject Assemble(AnimalKind kind, Transform? parent, string name, out AnimationClip[] clips)
    {
        var spec = AnimalSpec.Of(kind);
        var meshes = AnimalMeshes.Of(kind);
        var root = new GameObject(name, parent);
        var body = Part(Body, root.Transform, new Vector3(0, spec.BodyCentreY, 0), meshes.Body);
        body.Tag = Tags.Flesh;
        var trunk = body.AddComponent(ColliderKit.Box(Vector3.Zero, new Vector3(spec.BodyWidth, spec.BodyHeight, spec.BodyLength)));
        var hipY = -spec.BodyHeight * 0.15f;
        var hipX = spec.BodyWidth * 0.28f;
        var hipZ = spec.BodyLength * 0.33f;
        Part(Legs[0], body.Transform, new Vector3(-hipX, hipY, hipZ), meshes.Leg);
        Part(Legs[1], body.Transform, new Vector3(hipX, hipY, hipZ), meshes.Leg);
        Part(Legs[2], body.Transform, new Vector3(-hipX, hipY, -hipZ), meshes.Leg);
        Part(Legs[3], body.Transform, new Vector3(hipX, hipY, -hipZ), meshes.Leg);
        var neck = Part(Neck, body.Transform, new Vector3(0, spec.BodyHeight * 0.2f, spec.BodyLength * 0.4f), meshes.Neck);
        var head = Part(Head, neck.Transform, AnimalMeshes.NeckDirection(spec) * spec.NeckLength, meshes.Head);
        head.Tag = Tags.Flesh;
        // One library body per animal: the head's shape rides on the trunk's body (a crowd steps half the bodies).
        head.AddComponent(ColliderKit.Sphere(new Vector3(0, 0, spec.HeadLength * 0.25f), MathF.Max(spec.HeadSize, spec.HeadLength * 0.5f))).JoinsBodyOf = trunk;
        Part(Tail, body.Transform, new Vector3(0, spec.BodyHeight * 0.15f, -spec.BodyLength * 0.48f), meshes.Tail);
        clips = Clips.GetOrAdd(kind, static (_, args) => AnimalClips.For(args.Spec, args.BodyRest), (Spec: spec, BodyRest: body.Transform.LocalPosition));
        return root;
    }

    /// <summary>A clip animation holding <paramref name="clips"/>, which the model's behaviours play by name.</summary>
    internal static ClipAnimation AddClips(GameObject model, AnimationClip[] clips)
    {
        var animation = model.AddComponent(new ClipAnimation { PlayAutomatically = false });
        foreach (var clip in clips)
        {
            animation.AddClip(clip);
        }
        return animation;
    }

    internal static GameObject Part(string name, Transform parent, Vector3 localPosition, Mesh mesh)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        part.AddComponent(new MeshRenderer { Mesh = mesh });
        return part;
    }
}
