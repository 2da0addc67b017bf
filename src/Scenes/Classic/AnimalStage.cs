using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Scenes;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Scenes.Environments.Animals;
using HuntingStand.Scenes.Menu;

namespace HuntingStand.Scenes.Classic;

/// <summary>
/// The animal screen's 3D stage: the four classic animals standing round a meadow, each with the camera's place in
/// front of it, so that paging glides the view from one to the next.
/// </summary>
internal static class AnimalStage
{
    public static readonly AnimalKind[] Kinds = [AnimalKind.Deer, AnimalKind.Fox, AnimalKind.Bear, AnimalKind.Wolf];

    // Inside the meadow's flat middle, so every animal stands on level ground.
    private const float Ring = 6.5f;

    public static (Camera Camera, Transform[] Views) Build(Scene scene)
    {
        var look = scene.Look;
        look.SkyTop = Color.FromHex("#4F86C6");
        look.SkyHorizon = Color.FromHex("#E6DCC8");
        look.FogColor = Color.FromHex("#DCE2E0");
        look.FogStart = 20f;
        look.FogEnd = 110f;
        look.Ambient = new Color(0.5f, 0.5f, 0.52f);

        Model("Meadow", BackdropModels.SharedWideMeadow, Vector3.Zero, 1f);
        Scenery();
        var views = new Transform[Kinds.Length];
        for (var i = 0; i < Kinds.Length; i++)
        {
            views[i] = Animal(Kinds[i], 90f * i);
        }
        var cameraObject = new GameObject("Main Camera") { Tag = Tag.MainCamera };
        cameraObject.AddComponent(new AudioListener());
        // A low evening sun over the viewer's left shoulder: it rides with the camera, so every animal on the ring is
        // shown on its lit side (a fixed sun left two of the four in their own shade, the wolf near black).
        var sun = new GameObject("Sun", cameraObject.Transform);
        sun.Transform.LocalRotation = MathEx.FromEulerDegrees(30f, 40f, 0f);
        sun.AddComponent(new Light { Color = Color.FromHex("#FFE2B8"), Intensity = 1.2f });
        return (cameraObject.AddComponent(new Camera { FieldOfView = 40f }), views);
    }

    /// <summary>An animal on the ring at <paramref name="bearing"/> degrees, standing three-quarters on to the middle; returns its view.</summary>
    private static Transform Animal(AnimalKind kind, float bearing)
    {
        var spec = AnimalSpec.Of(kind);
        var outward = Vector3.Transform(Vector3.UnitZ, MathEx.FromEulerDegrees(0f, bearing, 0f));
        var animal = AnimalModels.Create(kind);
        animal.Name = kind + "Model";
        // Nothing hunts here: the models are scenery, not quarry.
        animal.Tag = Tag.Untagged;
        animal.Transform.Position = outward * Ring;
        animal.Transform.Rotation = MathEx.FromEulerDegrees(0f, bearing + 115f, 0f);
        animal.AddComponent(new MainMenuFox { animationName = kind == AnimalKind.Deer ? AnimalClips.Graze : AnimalClips.Idle });

        // Bigger animals are seen from further off; the camera looks a little under the body, which sets the
        // animal above the middle of the screen and clear of the information card below.
        var distance = 3.4f + 2.4f * spec.BodyLength;
        var centre = animal.Transform.Position + new Vector3(0f, spec.BodyCentreY, 0f);
        var view = new GameObject(kind + "View").Transform;
        view.Position = centre - outward * distance + new Vector3(0f, 0.25f, 0f);
        view.LookAt(centre - new Vector3(0f, 0.55f, 0f));
        return view;
    }

    private static void Scenery()
    {
        Model("Oak", BackdropModels.SharedOak, new Vector3(7.8f, 0f, 7.2f), 1f);
        foreach (var (x, z, s) in (ReadOnlySpan<(float, float, float)>)[(-8.5f, 6.4f, 1.1f), (-7.6f, -8.2f, 1.3f), (9.4f, -6.2f, 1.2f), (3.2f, 10.4f, 1f),
            (-10.6f, -1.8f, 1.4f), (1.8f, -10.8f, 1.15f), (10.8f, 2.4f, 0.95f)])
        {
            Model("Pine", BackdropModels.SharedPine, new Vector3(x, 0f, z), s);
        }
        foreach (var (x, z, s) in (ReadOnlySpan<(float, float, float)>)[(4.4f, 5.6f, 0.6f), (-5.8f, -3.6f, 0.5f), (-3.8f, 6.8f, 0.7f), (6.4f, -4.2f, 0.45f)])
        {
            Model("Rock", BackdropModels.SharedRock, new Vector3(x, 0.05f, z), s).Transform.LocalScale = new Vector3(s, s * 0.6f, s * 0.85f);
        }
    }

    private static GameObject Model(string name, Mesh mesh, Vector3 position, float scale)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = new Vector3(scale);
        obj.AddComponent(new MeshRenderer { Mesh = mesh });
        return obj;
    }
}
