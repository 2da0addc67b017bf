using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;
using HuntingStand.Platform.Audio;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Range;

/// <summary>
/// The practice-range target robot: a grey wheeled chassis, a hunter-orange torso with a white-and-red target on
/// its chest, a pale head with a cyan visor and a red lamp on a mast, about 2.7 m tall so it reads at 90 m. Everything
/// above the wheels hangs from "Frame", pivoted at the ground, which is what goes over when it falls; its three
/// colliders are metal, so a hit throws up sparks.
/// </summary>
public static class RobotModel
{
    public const string FrameName = "Frame";

    /// <summary>The model is drawn 2.2 m tall and set a quarter larger, so it reads at the far stands.</summary>
    public const float Scale = 1.25f;

    private static readonly Color Orange = Color.FromHex("#E8701A");
    private static readonly Color White = Color.FromHex("#F2F1EA");
    private static readonly Color Red = Color.FromHex("#C8281E");
    private static readonly Color Steel = Color.FromHex("#8A9099");
    private static readonly Color Dark = Color.FromHex("#2C3036");
    private static readonly Color Visor = Color.FromHex("#38D6F5");

    private static readonly Lazy<(Mesh Chassis, Mesh Torso, Mesh Head)> Meshes = new(Build);

    /// <summary>A robot waiting under the ground, wired to walk <paramref name="route"/> and report to <paramref name="master"/>.</summary>
    public static RobotTarget Create(string name, Transform[] route, Func<float, float, float> ground, GameMaster1 master, float speed)
    {
        var m = Meshes.Value;
        var root = new GameObject(name);
        root.Transform.LocalScale = new Vector3(Scale);
        var frame = new GameObject(FrameName, root.Transform).Transform;
        // The torso's collider comes first: it is what a play-through script's aim makes for.
        Part("Torso", frame, m.Torso, new Vector3(0f, 1.15f, 0.02f), new Vector3(0.86f, 0.8f, 0.5f));
        Part("Chassis", frame, m.Chassis, new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.6f, 0.8f));
        Part("Head", frame, m.Head, new Vector3(0f, 1.73f, 0f), new Vector3(0.44f, 0.36f, 0.4f));
        var beacon = new GameObject("Beacon", frame);
        beacon.Transform.LocalPosition = new Vector3(0f, 2.1f, -0.05f);
        beacon.Transform.LocalScale = new Vector3(0.16f);
        var lamp = beacon.AddComponent(new MeshRenderer { Mesh = Primitives.Sphere, Unlit = true });
        var voice = root.AddComponent(new AudioSource { Volume = 0.9f });
        return root.AddComponent(new RobotTarget
        {
            route = route,
            ground = ground,
            master = master,
            speed = speed,
            frame = frame,
            beacon = lamp,
            voice = voice,
            fallSound = SoundCatalogue.Land,
        });
    }

    private static void Part(string name, Transform frame, Mesh mesh, Vector3 centre, Vector3 size)
    {
        var part = new GameObject(name, frame) { Tag = Tags.Metal };
        part.AddComponent(new MeshRenderer { Mesh = mesh });
        part.AddComponent(ColliderKit.Box(centre, size));
    }

    private static (Mesh, Mesh, Mesh) Build()
    {
        var chassis = new MeshKit()
            .Box(new Vector3(0f, 0.32f, 0f), new Vector3(0.84f, 0.26f, 0.74f), Steel)
            .Box(new Vector3(0f, 0.47f, 0f), new Vector3(0.6f, 0.06f, 0.5f), Dark)
            .Tube(new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0.78f, 0f), 0.13f, 0.11f, 8, Dark);
        foreach (var x in (ReadOnlySpan<float>)[-0.46f, 0.46f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-0.26f, 0.26f])
            {
                chassis.Tube(new Vector3(x - 0.06f, 0.18f, z), new Vector3(x + 0.06f, 0.18f, z), 0.18f, 0.18f, 10, Dark, Steel);
            }
        }
        var torso = new MeshKit()
            .Box(new Vector3(0f, 1.15f, 0f), new Vector3(0.8f, 0.74f, 0.44f), Orange)
            .Box(new Vector3(0f, 1.54f, 0f), new Vector3(0.3f, 0.06f, 0.24f), Dark)
            // The target on its chest, facing the way it rolls, and a smaller one on its back.
            .Tube(new Vector3(0f, 1.15f, 0.22f), new Vector3(0f, 1.15f, 0.235f), 0.27f, 0.27f, 16, White)
            .Tube(new Vector3(0f, 1.15f, 0.235f), new Vector3(0f, 1.15f, 0.245f), 0.18f, 0.18f, 16, Red)
            .Tube(new Vector3(0f, 1.15f, 0.245f), new Vector3(0f, 1.15f, 0.255f), 0.08f, 0.08f, 12, White)
            .Tube(new Vector3(0f, 1.15f, -0.22f), new Vector3(0f, 1.15f, -0.235f), 0.2f, 0.2f, 14, White);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            torso.Box(new Vector3(side * 0.47f, 1.42f, 0f), new Vector3(0.16f, 0.16f, 0.2f), Steel)
                .Beam(new Vector3(side * 0.5f, 1.4f, 0f), new Vector3(side * 0.56f, 0.98f, 0.08f), 0.11f, Steel)
                .Box(new Vector3(side * 0.57f, 0.92f, 0.1f), new Vector3(0.14f, 0.14f, 0.16f), Dark);
        }
        var head = new MeshKit()
            .Box(new Vector3(0f, 1.74f, 0f), new Vector3(0.4f, 0.32f, 0.36f), White)
            .Box(new Vector3(0f, 1.76f, 0.17f), new Vector3(0.32f, 0.08f, 0.04f), Visor)
            .Beam(new Vector3(0f, 1.9f, -0.05f), new Vector3(0f, 2.05f, -0.05f), 0.03f, Dark);
        return (chassis.Build("Robot chassis"), torso.Build("Robot torso"), head.Build("Robot head"));
    }
}
