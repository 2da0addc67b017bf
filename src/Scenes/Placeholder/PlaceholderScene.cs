/*
 * Builds a small outdoor scene from primitive shapes, with a moving camera, one light and two
 * lines of text. The scene argument receives just the sky and fog settings; the objects are
 * created without a parent, apart from the texts, which hang under the canvas.
 */
using System.Numerics;
using HuntingStand.Engine;

namespace HuntingStand.Scenes.Placeholder;

/// <summary>A lit meadow with a few shapes and the title, shown until the real start scene exists.</summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene)
    {
        scene.Look.SkyTop = Color.FromHex("#5B8FC9");
        scene.Look.SkyHorizon = Color.FromHex("#D9E7F2");
        // Matches the horizon colour, so the distant ground fades into the sky without a visible
        // edge.
        scene.Look.FogColor = Color.FromHex("#D9E7F2");
        scene.Look.FogStart = 30f;
        scene.Look.FogEnd = 160f;

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 3.2f, -9f);
        camera.Transform.LookAt(new Vector3(0, 1f, 0));
        camera.AddComponent(new Camera { FieldOfView = 55f });
        // Uses the same point as the LookAt above. At 8 degrees per second a full turn takes 45
        // seconds.
        camera.AddComponent(new Spinner { Target = new Vector3(0, 1f, 0), DegreesPerSecond = 8f });

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = MathEx.FromEulerDegrees(50f, -35f, 0f);
        sun.AddComponent(new Light { Color = Color.FromHex("#FFF1D6"), Intensity = 1.1f });

        Shape("Ground", Primitives.Plane, new Vector3(0, 0, 0), new Vector3(300, 1, 300), Color.FromHex("#6E9A45"));
        // The crate, boulder and trunk stand at half their height, which rests a centred mesh one
        // unit tall on the ground: 0.6 for a height of 1.2. The crown then spans 1.7 to 4.7 and
        // overlaps the trunk's top at 2.
        Shape("Crate", Primitives.Cube, new Vector3(-2.5f, 0.6f, 1f), new Vector3(1.2f), Color.FromHex("#B5763A"));
        Shape("Boulder", Primitives.Sphere, new Vector3(0.3f, 0.8f, 2.5f), new Vector3(1.6f), Color.FromHex("#8C8C88"));
        Shape("Trunk", Primitives.Cylinder, new Vector3(3f, 1f, 0.5f), new Vector3(0.5f, 2f, 0.5f), Color.FromHex("#6B4A2B"));
        Shape("Crown", Primitives.Cone, new Vector3(3f, 3.2f, 0.5f), new Vector3(2.4f, 3f, 2.4f), Color.FromHex("#2F6B3A"));

        var canvas = new GameObject("Canvas");
        canvas.AddComponent(new Canvas());
        var title = new GameObject("Title", canvas.Transform);
        title.AddComponent(new UiRect()).Place(new Vector2(0.5f, 0f), new Vector2(900, 80), new Vector2(0, 40));
        title.AddComponent(new UiText { Text = "Hunting Stand", FontSize = 56, Align = TextAlign.Center });
        var subtitle = new GameObject("Subtitle", canvas.Transform);
        // The offset of 125 starts just past the title, which takes up 40 to 120.
        subtitle.AddComponent(new UiRect()).Place(new Vector2(0.5f, 0f), new Vector2(900, 30), new Vector2(0, 125));
        subtitle.AddComponent(new UiText { Text = "A first-person hunting game", FontSize = 22, Align = TextAlign.Center, Color = Color.FromHex("#F3E9D2") });
    }

    private static void Shape(string name, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Color = color });
    }
}
