/*
 * Assembles people from box-built parts, coloured and equipped by kind. The first request for a
 * kind picks its colours and builds its meshes; later ones reuse the cached set, so only the
 * objects are new. The living get tags, colliders and, if innocent, a marker, while the dead skip
 * these and are posed from the last moment of the death clip. Both kinds of body share one
 * assembly path, and the part names come from HumanClips so that its tracks find them.
 */
using System.Collections.Concurrent;
using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Game.Contracts;
using HuntingStand.Scenes.Environments.Animals;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Actors;

/// <summary>
/// Upright people: a root on the ground facing +Z with the parts Hips, Torso, Head, ArmL, ArmR, LegL, LegR, and a
/// <see cref="ParameterAnimator"/>-ready set of clips (<see cref="HumanClips"/>). Torso and head carry colliders
/// tagged "flesh". Innocents wear bright colours and carry a marker over the head so they read at a glance.
/// </summary>
public static class HumanModels
{
    /// <summary>
    /// The hips' rest height, which HumanClips also uses in its position keys. The shoe soles lie
    /// 0.94 below the hip, so at 0.95 they stand 0.01 m above the root's ground level.
    /// </summary>
    public const float HipHeight = 0.95f;

    private sealed record Look(Color Shirt, Color Trousers, Color Skin, Color Hat, Color Gear);

    /// <summary>
    /// Marker is null for a soldier, and Assemble then adds none.
    /// </summary>
    private sealed record Set(Mesh Torso, Mesh Head, Mesh Arm, Mesh Leg, Mesh? Marker);

    /// <summary>
    /// One mesh set per kind, shared by all people of that kind. Two threads may both build a set
    /// on first use, but GetOrAdd hands both the one that was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<HumanKind, Set> Sets = new();

    public static GameObject Create(HumanKind kind, Transform? parent = null) => Assemble(kind, parent, kind.ToString(), alive: true);

    /// <summary>The body left on the ground: lying on its back, untagged, without the marker.</summary>
    public static GameObject CreateDead(HumanKind kind, Transform? parent = null)
    {
        var body = Assemble(kind, parent, kind + " (dead)", alive: false);
        // The end of the clip holds the finished pose: hips pitched back 90 degrees and lowered to
        // 0.14 m.
        HumanClips.Dead.Sample(body, HumanClips.Dead.Length);
        return body;
    }

    private static GameObject Assemble(HumanKind kind, Transform? parent, string name, bool alive)
    {
        // Looked up before any object is created, so an unknown kind throws without leaving a
        // half-built person behind.
        var look = LookOf(kind);
        var set = Sets.GetOrAdd(kind, k => Meshes(k, look));
        var root = new GameObject(name, parent);
        // A bare pivot without a mesh. Torso and legs both hang from it, so the walk's bob lifts
        // the whole person, while a turn of the torso leaves the legs alone.
        var hips = new GameObject(HumanClips.Hips, root.Transform);
        hips.Transform.LocalPosition = new Vector3(0, HipHeight, 0);
        var torso = AnimalModels.Part(HumanClips.Torso, hips.Transform, Vector3.Zero, set.Torso);
        var head = AnimalModels.Part(HumanClips.Head, torso.Transform, new Vector3(0, 0.62f, 0), set.Head);
        AnimalModels.Part(HumanClips.ArmL, torso.Transform, new Vector3(-0.25f, 0.52f, 0), set.Arm);
        AnimalModels.Part(HumanClips.ArmR, torso.Transform, new Vector3(0.25f, 0.52f, 0), set.Arm);
        AnimalModels.Part(HumanClips.LegL, hips.Transform, new Vector3(-0.1f, 0, 0), set.Leg);
        AnimalModels.Part(HumanClips.LegR, hips.Transform, new Vector3(0.1f, 0, 0), set.Leg);
        if (alive)
        {
            torso.Tag = Tags.Flesh;
            torso.AddComponent(ColliderKit.Box(new Vector3(0, 0.3f, 0), new Vector3(0.46f, 0.7f, 0.3f)));
            head.Tag = Tags.Flesh;
            head.AddComponent(ColliderKit.Sphere(new Vector3(0, 0.12f, 0), 0.14f));
            // The legs take shots too (a miss between them would read as a bug at range).
            hips.AddComponent(ColliderKit.Box(new Vector3(0, -0.45f, 0), new Vector3(0.36f, 0.9f, 0.24f)));
            if (set.Marker is not null)
            {
                // Hung from the root, not the head, so it stays still while the person looks
                // around or bobs. Its lower tip is at 2.35 m, clear of the tallest hat, whose top
                // is at 0.95 + 0.62 + 0.4 = 1.97 m.
                AnimalModels.Part("Marker", root.Transform, new Vector3(0, 2.35f, 0), set.Marker);
            }
        }
        var animation = root.AddComponent(new ParameterAnimator());
        HumanClips.AddStates(animation);
        return root;
    }

    /// <summary>
    /// Colours go in the order shirt, trousers, skin, hat, gear. Gear colours the hiker's pack, the
    /// herder's crook and the soldier's rifle.
    /// </summary>
    private static Look LookOf(HumanKind kind) => kind switch
    {
        HumanKind.Hiker => new(Color.FromHex("#FF6A13"), Color.FromHex("#2D4F8A"), Color.FromHex("#E0B08A"), Color.FromHex("#FF6A13"), Color.FromHex("#3A6FD0")),
        HumanKind.Herder => new(Color.FromHex("#D8262E"), Color.FromHex("#5A4632"), Color.FromHex("#C98F63"), Color.FromHex("#F1D27A"), Color.FromHex("#8A6238")),
        HumanKind.Soldier => new(Color.FromHex("#56613A"), Color.FromHex("#4A5232"), Color.FromHex("#B98563"), Color.FromHex("#3E4629"), Color.FromHex("#2A2A2A")),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Each part is modelled around its own joint at the origin, because that is the point the
    /// clips turn it about.
    /// </summary>
    private static Set Meshes(HumanKind kind, Look l)
    {
        var torso = new MeshKit()
            .Box(new Vector3(0, 0.06f, 0), new Vector3(0.34f, 0.16f, 0.22f), l.Trousers)
            .Box(new Vector3(0, 0.34f, 0), new Vector3(0.42f, 0.44f, 0.26f), l.Shirt)
            .Box(new Vector3(0, 0.58f, 0), new Vector3(0.14f, 0.08f, 0.12f), l.Skin);
        var head = new MeshKit().Box(new Vector3(0, 0.12f, 0), new Vector3(0.2f, 0.24f, 0.22f), l.Skin);
        switch (kind)
        {
            case HumanKind.Hiker:
                torso.Box(new Vector3(0, 0.36f, -0.22f), new Vector3(0.34f, 0.46f, 0.2f), l.Gear);
                head.Box(new Vector3(0, 0.27f, 0), new Vector3(0.23f, 0.08f, 0.25f), l.Hat);
                break;
            case HumanKind.Herder:
                head.Tube(new Vector3(0, 0.22f, 0), new Vector3(0, 0.25f, 0), 0.34f, 0.3f, 8, l.Hat)
                    .Tube(new Vector3(0, 0.25f, 0), new Vector3(0, 0.4f, 0), 0.13f, 0.08f, 8, l.Hat);
                break;
            // Reached by the soldier: a helmet and a chest plate, both in the hat colour. A kind
            // added to LookOf without a case here would get them too.
            default:
                head.Ellipsoid(new Vector3(0, 0.24f, 0), new Vector3(0.15f, 0.1f, 0.16f), l.Hat, l.Hat, 3, 7);
                torso.Box(new Vector3(0, 0.36f, 0.15f), new Vector3(0.36f, 0.3f, 0.06f), l.Hat);
                break;
        }
        // Sleeve, forearm and hand meet end to end at 0.33 and 0.53 below the shoulder. Only the
        // soldier's sleeve covers the forearm.
        var arm = new MeshKit()
            .Box(new Vector3(0, -0.16f, 0), new Vector3(0.11f, 0.34f, 0.12f), l.Shirt)
            .Box(new Vector3(0, -0.43f, 0), new Vector3(0.09f, 0.2f, 0.1f), kind == HumanKind.Soldier ? l.Shirt : l.Skin)
            .Box(new Vector3(0, -0.57f, 0), new Vector3(0.08f, 0.08f, 0.09f), l.Skin);
        if (kind == HumanKind.Soldier)
        {
            // The rifle is held across the body by the right hand.
            arm.Box(new Vector3(-0.12f, -0.56f, 0.1f), new Vector3(0.05f, 0.07f, 0.8f), l.Gear, MathEx.FromEulerDegrees(0f, 35f, 0f));
        }
        else if (kind == HumanKind.Herder)
        {
            arm.Beam(new Vector3(0, -1.0f, 0.12f), new Vector3(0, 0.5f, 0.12f), 0.04f, l.Gear);
        }
        var leg = new MeshKit()
            .Box(new Vector3(0, -0.45f, 0), new Vector3(0.15f, 0.9f, 0.17f), l.Trousers)
            .Box(new Vector3(0, -0.9f, 0.05f), new Vector3(0.15f, 0.08f, 0.27f), Color.FromHex("#2B2118"));
        // Two four-sided cones joined at their wide ends, 0.3 above the lower tip, make a diamond
        // that points down at the person.
        Mesh? marker = kind == HumanKind.Soldier ? null : new MeshKit()
            .Tube(new Vector3(0, 0.3f, 0), Vector3.Zero, 0.16f, 0f, 4, Color.FromHex("#4BE3FF"))
            .Tube(new Vector3(0, 0.3f, 0), new Vector3(0, 0.45f, 0), 0.16f, 0f, 4, Color.FromHex("#4BE3FF"))
            .Build("Innocent marker");
        return new Set(torso.Build(kind + " torso"), head.Build(kind + " head"), arm.Build(kind + " arm"), leg.Build(kind + " leg"), marker);
    }
}
