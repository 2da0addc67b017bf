/*
 * Assembles the showroom from code in one call to Build. It sets the scene's sky, fog and ambient
 * light, then creates the main camera, the sun, the ground shapes, the lamp and the smoke.
 * BuildWeapon then hangs a second camera and the rifle under the main camera, and GalleryUi.Build
 * receives the camera's ScopeOverlay, so the camera has to be complete before either call. The two
 * cameras split the world by WeaponLayer: one mask leaves that layer out and the other draws
 * nothing else.
 */
using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Scenes;
namespace HuntingStand.Scenes.Gallery;

/// <summary>
/// A showroom of what the host can draw: every primitive in sunlight and under a warm point light, rising
/// smoke, a rifle drawn by a weapon camera over the world, the scope view, and every user-interface widget
/// with a carousel. The window tests click and drag it.
/// </summary>
public static class GalleryScene
{
    public static readonly SceneName Name = new("Gallery");

    /// <summary>Layer drawn only by the weapon camera.</summary>
    public const int WeaponLayer = 8;

    public static void Build(Scene scene)
    {
        scene.Look.SkyTop = Color.FromHex("#4F86C6");
        scene.Look.SkyHorizon = Color.FromHex("#DCE8F0");
        // Same colour as the horizon, so ground fading into fog meets the sky without a visible
        // edge.
        scene.Look.FogColor = Color.FromHex("#DCE8F0");
        scene.Look.FogStart = 25f;
        scene.Look.FogEnd = 120f;
        scene.Look.Ambient = new Color(0.36f, 0.38f, 0.44f);

        var camera = new GameObject("Main Camera") { Tag = Tag.MainCamera };
        camera.Transform.Position = new Vector3(0, 3.4f, -9.5f);
        camera.Transform.LookAt(new Vector3(0, 1.1f, 0));
        // 1 << 8 sets only the weapon layer's bit; inverting it keeps the other layers and leaves
        // the rifle to its own camera.
        camera.AddComponent(new Camera { FieldOfView = 55f, CullingMask = ~(1 << WeaponLayer) });
        camera.AddComponent(new AudioListener());
        // The target repeats the point LookAt aims at above; change both together.
        camera.AddComponent(new Spinner { Target = new Vector3(0, 1.1f, 0), DegreesPerSecond = 4f });
        camera.AddComponent(new ScopeOverlay());

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = MathEx.FromEulerDegrees(48f, -30f, 0f);
        sun.AddComponent(new Light { Color = Color.FromHex("#FFF1D6"), Intensity = 1.05f });

        Shape("Ground", Primitives.Plane, new Vector3(0, 0, 0), new Vector3(400, 1, 400), Color.FromHex("#6E9A45"));
        // Raised 0.01 because a plane level with the ground would flicker against it. The panel
        // below overlaps the path and so sits higher still, at 0.02.
        Shape("Path", Primitives.Plane, new Vector3(0, 0.01f, 6), new Vector3(2.2f, 1, 30), Color.FromHex("#A98556"));
        // Each solid's y is half its height, so its base rests on the ground: the cube is 1.2 high
        // at 0.6, the cone 2.8 at 1.4.
        Shape("Cube", Primitives.Cube, new Vector3(-3.6f, 0.6f, 1.5f), new Vector3(1.2f), Color.FromHex("#B5763A"));
        Shape("Sphere", Primitives.Sphere, new Vector3(-1.2f, 0.8f, 2.6f), new Vector3(1.6f), Color.FromHex("#8C8C88"));
        Shape("Cylinder", Primitives.Cylinder, new Vector3(1.2f, 1f, 2.4f), new Vector3(0.8f, 2f, 0.8f), Color.FromHex("#6B4A2B"));
        Shape("Cone", Primitives.Cone, new Vector3(3.6f, 1.4f, 1.6f), new Vector3(2f, 2.8f, 2f), Color.FromHex("#2F6B3A"));
        Shape("Panel", Primitives.Plane, new Vector3(0.2f, 0.02f, -0.8f), new Vector3(1.6f, 1, 1.6f), Color.FromHex("#D9D2C3"));
        for (var i = 0; i < 14; i++)
        {
            // A ring of pines to give the fog something to swallow.
            var angle = i * MathF.Tau / 14f;
            // Steps of about 26 degrees round a circle of radius 24 centred on z = 6; i = 0 lands
            // at (0, 0, 30).
            var at = new Vector3(MathF.Sin(angle) * 24f, 0, MathF.Cos(angle) * 24f + 6f);
            // The cone spans y 0.4 to 4.8 and the trunk 0 to 0.8, so they overlap and no gap shows
            // between them.
            Shape($"Pine{i}", Primitives.Cone, at + new Vector3(0, 2.6f, 0), new Vector3(2.6f, 4.4f, 2.6f), Color.FromHex("#2E5E35"));
            Shape($"PineTrunk{i}", Primitives.Cylinder, at + new Vector3(0, 0.4f, 0), new Vector3(0.4f, 0.8f, 0.4f), Color.FromHex("#5A3E24"));
        }

        var lamp = Shape("Lamp", Primitives.Sphere, new Vector3(0.2f, 1.2f, -0.8f), new Vector3(0.25f), Color.FromHex("#FFD27A"));
        // The light sits at the sphere's own centre, behind its faces, so shading would leave the
        // lamp dark; unlit, it shows its plain colour. Shape adds the renderer, which makes the
        // null override valid.
        lamp.GetComponent<MeshRenderer>()!.Unlit = true;
        lamp.AddComponent(new Light { Kind = LightKind.Point, Color = Color.FromHex("#FF9A3C"), Intensity = 2.2f, Range = 5f });

        var smoke = new GameObject("Smoke");
        // Just above the tip of the cone, which is at 1.4 + 2.8 / 2 = 2.8.
        smoke.Transform.Position = new Vector3(3.6f, 2.9f, 1.6f);
        smoke.Transform.Rotation = MathEx.FromEulerDegrees(-90f, 0f, 0f);
        // 14 particles a second living 3.2 seconds make about 45 at once, below the cap of 80. A
        // longer lifetime or higher rate needs a higher cap. The end colour has zero alpha, so
        // particles fade out instead of vanishing.
        smoke.AddComponent(new ParticleEmitter
        {
            EmitRate = 14f, MinSpeed = 0.4f, MaxSpeed = 0.9f, SpreadAngle = 18f, Gravity = -0.25f, Drag = 0.3f, Lifetime = 3.2f,
            StartSize = 0.12f, EndSize = 0.45f, MaxParticles = 80,
            StartColor = new Color(0.92f, 0.92f, 0.9f, 0.85f), EndColor = new Color(0.8f, 0.82f, 0.85f, 0f),
        });

        BuildWeapon(camera.Transform);
        GalleryUi.Build(camera.GetComponent<ScopeOverlay>()!);
    }

    /// <summary>A low-poly rifle held at the lower right, drawn by its own camera so the world never cuts into it.</summary>
    private static void BuildWeapon(Transform eye)
    {
        // As a child at zero offset it follows the main camera, which keeps the rifle at the same
        // place on screen.
        var weaponCamera = new GameObject("Weapon Camera", eye);
        weaponCamera.Transform.LocalPosition = Vector3.Zero;
        // Keeps the picture already drawn by not clearing to sky; clearing would cover the world
        // behind the rifle.
        weaponCamera.AddComponent(new Camera { FieldOfView = 50f, Depth = 1f, CullingMask = 1 << WeaponLayer, ClearToSky = false, NearClip = 0.02f });
        var rifle = new GameObject("Rifle", weaponCamera.Transform) { Layer = WeaponLayer };
        rifle.Transform.LocalPosition = new Vector3(0.36f, -0.3f, 0.95f);
        rifle.Transform.LocalRotation = MathEx.FromEulerDegrees(2f, -4f, 0f);
        WeaponPart(rifle, "Stock", new Vector3(0, -0.02f, -0.28f), new Vector3(0.07f, 0.12f, 0.4f), "#8A5A30");
        WeaponPart(rifle, "Body", new Vector3(0, 0.02f, 0.05f), new Vector3(0.06f, 0.07f, 0.4f), "#4A4E54");
        WeaponPart(rifle, "Barrel", new Vector3(0, 0.035f, 0.45f), new Vector3(0.025f, 0.025f, 0.5f), "#33363A");
        WeaponPart(rifle, "Scope", new Vector3(0, 0.1f, 0.08f), new Vector3(0.045f, 0.045f, 0.32f), "#26282B");
        WeaponPart(rifle, "Bolt", new Vector3(0.05f, 0.04f, -0.02f), new Vector3(0.06f, 0.02f, 0.02f), "#9AA0A6");
    }

    private static void WeaponPart(GameObject rifle, string name, Vector3 position, Vector3 size, string color)
    {
        // The layer is set on the part itself because the part carries the renderer, and the
        // camera masks select by layer.
        var part = new GameObject(name, rifle.Transform) { Layer = WeaponLayer };
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        part.AddComponent(new MeshRenderer { Mesh = Primitives.Cube, Color = Color.FromHex(color) });
    }

    /// <summary>
    /// Returns the object so that a caller can add to it, as the lamp does with its light.
    /// </summary>
    private static GameObject Shape(string name, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Color = color });
        return obj;
    }
}
