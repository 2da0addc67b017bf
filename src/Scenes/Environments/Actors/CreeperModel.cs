/*
 * Builds a creeper as a tree of named parts under a root that stands on the ground. The meshes are
 * made once, on first use, and shared by all creepers, living or dead. Living and dead bodies go
 * through the same assembly; a living one also gets tags and colliders, while a dead one is posed
 * afterwards from the end of the death clip. Part names and the body's rest height are shared with
 * CreeperClips, whose tracks move these parts.
 */
using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Game.Contracts;
using HuntingStand.Scenes.Environments.Animals;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Actors;

/// <summary>
/// The creeper: a long, low, dark four-legged thing with a ridge of red spines and glowing eyes, built to read as
/// "not game" even in silhouette. Parts Body, Head, Jaw, LegFL, LegFR, LegBL, LegBR, Tail; body and head are
/// tagged "flesh". Its state machine is in <see cref="CreeperClips"/>.
/// </summary>
public static class CreeperModel
{
    /// <summary>
    /// CreeperClips builds its body keys from this too, so model and clips agree on the rest pose.
    /// The hips sit 0.05 below the body centre and the lower leg ends 0.45 below the hip: 0.5 -
    /// 0.05 - 0.45 = 0, ground level.
    /// </summary>
    public const float BodyHeight = 0.5f;

    private static readonly Color Hide = Color.FromHex("#34323D");
    private static readonly Color Belly = Color.FromHex("#6B6470");
    private static readonly Color Spine = Color.FromHex("#B0262B");
    private static readonly Color Eye = Color.FromHex("#FFE14A");
    private static readonly Color Teeth = Color.FromHex("#EDE6D2");

    /// <summary>
    /// Built on first access and kept. Changing one of these meshes would change it on all
    /// creepers.
    /// </summary>
    private static readonly Lazy<(Mesh Body, Mesh Head, Mesh Jaw, Mesh Leg, Mesh Tail)> Meshes = new(Build);

    public static GameObject Create(Transform? parent = null) => Assemble(parent, "Creeper", alive: true);

    /// <summary>The body left where it died: on its side, untagged.</summary>
    public static GameObject CreateDead(Transform? parent = null)
    {
        var body = Assemble(parent, "Creeper (dead)", alive: false);
        // Sampling at the full length applies the last keys: rolled 90 degrees, body centre at
        // 0.24 m, jaw open by 30.
        CreeperClips.Dead.Sample(body, CreeperClips.Dead.Length);
        return body;
    }

    private static GameObject Assemble(Transform? parent, string name, bool alive)
    {
        var m = Meshes.Value;
        var root = new GameObject(name, parent);
        // Positions are local to the parent. Head, legs and tail hang from the body and the jaw
        // from the head, so a track that moves the body carries them all along.
        var body = AnimalModels.Part(CreeperClips.Body, root.Transform, new Vector3(0, BodyHeight, 0), m.Body);
        var head = AnimalModels.Part(CreeperClips.Head, body.Transform, new Vector3(0, 0.05f, 0.72f), m.Head);
        AnimalModels.Part(CreeperClips.Jaw, head.Transform, new Vector3(0, -0.06f, 0.05f), m.Jaw);
        AnimalModels.Part("LegFL", body.Transform, new Vector3(-0.22f, -0.05f, 0.42f), m.Leg);
        AnimalModels.Part("LegFR", body.Transform, new Vector3(0.22f, -0.05f, 0.42f), m.Leg);
        AnimalModels.Part("LegBL", body.Transform, new Vector3(-0.22f, -0.05f, -0.42f), m.Leg);
        AnimalModels.Part("LegBR", body.Transform, new Vector3(0.22f, -0.05f, -0.42f), m.Leg);
        AnimalModels.Part(CreeperClips.Tail, body.Transform, new Vector3(0, 0.02f, -0.66f), m.Tail);
        // The colliders sit on the moving parts rather than the root, so they follow the lunge and
        // the bob. Legs, jaw and tail are given none here.
        if (alive)
        {
            body.Tag = Tags.Flesh;
            body.AddComponent(ColliderKit.Box(Vector3.Zero, new Vector3(0.5f, 0.4f, 1.3f)));
            head.Tag = Tags.Flesh;
            head.AddComponent(ColliderKit.Box(new Vector3(0, 0, 0.12f), new Vector3(0.3f, 0.26f, 0.36f)));
        }
        var animator = root.AddComponent(new ParameterAnimator());
        CreeperClips.AddStates(animator);
        return root;
    }

    private static (Mesh, Mesh, Mesh, Mesh, Mesh) Build()
    {
        var body = new MeshKit().Ellipsoid(Vector3.Zero, new Vector3(0.26f, 0.2f, 0.7f), Hide, Belly, 4, 8);
        for (var i = 0; i < 6; i++)
        {
            // Six spines run from z = 0.45 back to -0.45. Their tips drop from 0.36 to 0.235 and
            // lean 0.1 backwards.
            var z = 0.45f - i * 0.18f;
            body.Tube(new Vector3(0, 0.15f, z), new Vector3(0, 0.36f - i * 0.025f, z - 0.1f), 0.06f, 0f, 4, Spine);
        }
        var head = new MeshKit()
            .Box(new Vector3(0, 0.02f, 0.12f), new Vector3(0.28f, 0.18f, 0.34f), Hide)
            .Box(new Vector3(-0.09f, 0.09f, 0.24f), new Vector3(0.07f, 0.05f, 0.05f), Eye)
            .Box(new Vector3(0.09f, 0.09f, 0.24f), new Vector3(0.07f, 0.05f, 0.05f), Eye)
            .Tube(new Vector3(-0.1f, 0.1f, 0.02f), new Vector3(-0.16f, 0.28f, -0.12f), 0.04f, 0f, 4, Spine)
            .Tube(new Vector3(0.1f, 0.1f, 0.02f), new Vector3(0.16f, 0.28f, -0.12f), 0.04f, 0f, 4, Spine);
        // The origin is the hinge: the jaw reaches forward from it, so a pitch opens the mouth at
        // the front.
        var jaw = new MeshKit()
            .Box(new Vector3(0, -0.02f, 0.14f), new Vector3(0.24f, 0.07f, 0.3f), Belly)
            .Box(new Vector3(0, 0.03f, 0.26f), new Vector3(0.2f, 0.04f, 0.04f), Teeth);
        // Both beams share the knee point, which leaves no gap. The hip is at the origin, where
        // the gait turns the leg.
        var leg = new MeshKit()
            .Beam(Vector3.Zero, new Vector3(0, -0.26f, -0.08f), 0.1f, Hide)
            .Beam(new Vector3(0, -0.26f, -0.08f), new Vector3(0, -0.45f, 0.04f), 0.08f, Hide)
            .Box(new Vector3(0, -0.46f, 0.08f), new Vector3(0.1f, 0.04f, 0.14f), Belly);
        var tail = new MeshKit().Tube(Vector3.Zero, new Vector3(0, 0.05f, -0.7f), 0.1f, 0.01f, 5, Hide);
        // The order must match the named tuple in Meshes. All five are of type Mesh, so a swap
        // would still compile.
        return (body.Build("Creeper body"), head.Build("Creeper head"), jaw.Build("Creeper jaw"), leg.Build("Creeper leg"), tail.Build("Creeper tail"));
    }
}
