using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Game.Actors;
using HuntingStand.Scenes.Environments.Meshes;
using HuntingStand.Scenes.Environments.Stands;

namespace HuntingStand.Scenes.Hunting;

/// <summary>A storm lantern hung at a front corner of the stand's platform, its flame flickering.</summary>
public static class StandLamp
{
    public const float LeastFlame = 0.7f;
    public const float MostFlame = 2.2f;

    private static readonly Lazy<Mesh> Frame = new(() => new MeshKit()
        .Box(new Vector3(0, 0.02f, 0), new Vector3(0.18f, 0.04f, 0.18f), Color.FromHex("#2E2A26"))
        .Box(new Vector3(0, 0.3f, 0), new Vector3(0.18f, 0.05f, 0.18f), Color.FromHex("#2E2A26"))
        .Beam(new Vector3(0, 0.32f, 0), new Vector3(0, 0.45f, 0), 0.02f, Color.FromHex("#2E2A26"))
        .Build("Lantern"));

    // White, so the renderer's tint is the glow's colour.
    private static readonly Lazy<Mesh> Glass = new(() => new MeshKit()
        .Box(new Vector3(0, 0.16f, 0), new Vector3(0.14f, 0.22f, 0.14f), Color.White)
        .Build("Lantern glass"));

    public static GameObject Hang(HuntingStandObjects stand, Transform parent)
    {
        var floor = stand.PlayerPosition.Position;
        var corner = Vector3.Transform(new Vector3(StandModel.PlatformSize / 2f - 0.15f, 0f, StandModel.PlatformSize / 2f - 0.15f), stand.Root.Transform.Rotation);
        var lamp = new GameObject("Lantern", parent);
        lamp.Transform.Position = floor + corner + new Vector3(0, 1.05f, 0);
        lamp.AddComponent(new MeshRenderer { Mesh = Frame.Value });
        // The glass glows by itself: lit by the scene, it was a dull box in the dark it is there for.
        var glass = new GameObject("Glass", lamp.Transform).AddComponent(new MeshRenderer { Mesh = Glass.Value, Unlit = true, Color = LanternGlow.Bright });
        var flame = new GameObject("Flame", lamp.Transform);
        flame.Transform.LocalPosition = new Vector3(0, 0.16f, 0);
        flame.AddComponent(new Light { Kind = LightKind.Point, Color = Color.FromHex("#FFB35C"), Intensity = 1.5f, Range = 12f });
        flame.AddComponent(new Lightflicker { minFlickerIntensity = LeastFlame, maxFlickerIntensity = MostFlame });
        flame.AddComponent(new LanternGlow { Glass = glass, Least = LeastFlame, Most = MostFlame });
        return lamp;
    }
}
