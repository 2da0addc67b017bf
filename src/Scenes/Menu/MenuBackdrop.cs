using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Scenes;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Scenes.Menu;

/// <summary>The scene behind every menu panel: a doe grazing by an oak on a meadow, seen from a slowly turning camera.</summary>
public static class MenuBackdrop
{
    public static Camera Build(Scene scene)
    {
        scene.Look.SkyTop = Color.FromHex("#4F86C6");
        scene.Look.SkyHorizon = Color.FromHex("#DCE8EE");
        scene.Look.FogColor = Color.FromHex("#DCE8EE");
        scene.Look.FogStart = 25f;
        scene.Look.FogEnd = 120f;
        scene.Look.Ambient = new Color(0.42f, 0.44f, 0.46f);

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = MathEx.FromEulerDegrees(38f, -40f, 0f);
        sun.AddComponent(new Light { Color = Color.FromHex("#FFEBCB"), Intensity = 1.15f });

        Model("Meadow", BackdropModels.SharedMeadow, Vector3.Zero);
        Model("Oak", BackdropModels.SharedOak, new Vector3(-2.6f, 0f, 2.2f));
        var pine = BackdropModels.SharedPine;
        var rock = BackdropModels.SharedRock;
        // Everything but the oak and the doe stands well outside the camera's circle, so that the turning camera
        // never runs into a tree or a rock; the small rock lies behind the doe, away from where she grazes.
        foreach (var (x, z, s) in (ReadOnlySpan<(float, float, float)>)[(12.6f, 19.6f, 1.2f), (-16.8f, 14f, 1.4f), (21f, -8.4f, 1f), (-11.2f, -22.4f, 1.3f), (4.2f, 30.8f, 1.6f), (-28f, -2.8f, 1.1f)])
        {
            Model("Pine", pine, new Vector3(x, 0f, z)).Transform.LocalScale = new Vector3(s);
        }
        Model("Rock", rock, new Vector3(-1.1f, 0.1f, -1.7f)).Transform.LocalScale = new Vector3(0.7f, 0.45f, 0.6f);
        Model("Rock", rock, new Vector3(-17f, 0f, -8f)).Transform.LocalScale = new Vector3(1.6f, 0.9f, 1.3f);

        Doe(new Vector3(0.6f, 0f, 0.2f), yawDegrees: 62f);
        return CameraRig();
    }

    private static void Doe(Vector3 position, float yawDegrees)
    {
        var doe = Model("Doe", BackdropModels.SharedDoeBody, position);
        doe.Transform.Rotation = MathEx.FromEulerDegrees(0f, yawDegrees, 0f);
        var neck = new GameObject("Neck", doe.Transform);
        neck.Transform.LocalPosition = new Vector3(0f, 1.18f, 0.5f);
        neck.AddComponent(new MeshRenderer { Mesh = BackdropModels.SharedDoeHead });
        var tail = new GameObject("Tail", doe.Transform);
        tail.Transform.LocalPosition = new Vector3(0f, 1.24f, -0.64f);
        tail.AddComponent(new MeshRenderer { Mesh = BackdropModels.SharedDoeTail });
        var clips = doe.AddComponent(new ClipAnimation { PlayAutomatically = false });
        clips.AddClip(GrazeClip.Build());
        doe.AddComponent(new MainMenuFox { animationName = GrazeClip.Name });
    }

    // The rig turns about the doe; the camera sits on it, far enough out that the oak's crown never fills the view.
    private static Camera CameraRig()
    {
        var rig = new GameObject("CameraRig");
        rig.AddComponent<MenuCameraRotate>();
        var cameraObject = new GameObject("Main Camera", rig.Transform) { Tag = Tag.MainCamera };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 2.8f, -10.5f);
        // Looking a little to her right puts her left of the middle, in the gap between the menu column and the cards.
        cameraObject.Transform.LookAt(new Vector3(1.7f, 1.1f, 0f));
        cameraObject.AddComponent(new AudioListener());
        return cameraObject.AddComponent(new Camera { FieldOfView = 38f });
    }

    private static GameObject Model(string name, Mesh mesh, Vector3 position)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.AddComponent(new MeshRenderer { Mesh = mesh });
        return obj;
    }
}
