using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Timing;
using HuntingStand.Scenes.Environments.Rig;

namespace HuntingStand.Scenes.Menu;

/// <summary>
/// The shop's stage: a dark room high above the menu backdrop, drawn by its own camera over the menus while the
/// shop is open, with a key light and a turntable carrying the eight models (only one is shown at a time).
/// </summary>
public static class Showroom
{
    /// <summary>The layer only the showroom's camera draws.</summary>
    public const int Layer = 9;

    private static readonly Vector3 Centre = new(0f, 500f, 0f);

    public sealed record Models(GameObject Root, GameObject Pistol, GameObject Smg, GameObject Ak47, GameObject M4, GameObject Shotgun, GameObject Sniper,
        GameObject Pack5, GameObject Pack10);

    public static Models Build()
    {
        var root = new GameObject("Showroom");
        root.Transform.Position = Centre;
        var eye = new GameObject("ShowroomCamera", root.Transform);
        // Looking down a little, so the model turns above the item card with the stage under it.
        eye.Transform.LocalPosition = new Vector3(0f, 0.25f, -2.4f);
        eye.Transform.LookAt(Centre + new Vector3(0f, -0.28f, 0f));
        eye.AddComponent(new Camera { FieldOfView = 30f, Depth = 2f, CullingMask = 1 << Layer, ClearToSky = false, NearClip = 0.05f, FarClip = 20f });

        // A dark wall behind and a round stage under the turning model.
        Prop("Wall", Primitives.Cube, new Vector3(0f, 0.5f, 3f), new Vector3(14f, 8f, 0.1f), Color.FromHex("#15181C"), root.Transform);
        Prop("Floor", Primitives.Cube, new Vector3(0f, -0.45f, 0f), new Vector3(14f, 0.1f, 8f), Color.FromHex("#1C2025"), root.Transform);
        Prop("Stage", Primitives.Cylinder, new Vector3(0f, -0.38f, 0f), new Vector3(1.5f, 0.06f, 1.5f), Color.FromHex("#3A3F46"), root.Transform);
        var key = new GameObject("KeyLight", root.Transform);
        key.Transform.LocalPosition = new Vector3(-0.9f, 1.3f, -1.1f);
        key.AddComponent(new Light { Kind = LightKind.Point, Color = Color.FromHex("#FFE6C4"), Intensity = 2.4f, Range = 5f });
        var rim = new GameObject("RimLight", root.Transform);
        rim.Transform.LocalPosition = new Vector3(1.2f, 0.6f, 1.4f);
        rim.AddComponent(new Light { Kind = LightKind.Point, Color = Color.FromHex("#9FB8D9"), Intensity = 1.2f, Range = 4f });

        var turntable = new GameObject("Turntable", root.Transform);
        turntable.AddComponent(new Turntable { DegreesPerSecond = 18f });
        var models = new Models(root,
            Gun(GunKind.Pistol, "pistol", 4f, 0.04f, turntable.Transform),
            Gun(GunKind.Smg, "SMG_Gun", 1.9f, 0f, turntable.Transform),
            Gun(GunKind.Ak47, "AK47_Gun", 1.35f, 0.15f, turntable.Transform),
            Gun(GunKind.AssaultRifle, "M4_Gun", 1.35f, 0.15f, turntable.Transform),
            Gun(GunKind.Shotgun, "Shot_Gun", 1.25f, 0.16f, turntable.Transform),
            Gun(GunKind.SniperRifle, "Sniper_Gun", 1.05f, 0.24f, turntable.Transform),
            Pack(5, "Grenade_Packof5", 2.2f, turntable.Transform),
            Pack(10, "Grenade_Packof10", 1.9f, turntable.Transform));
        root.SetActive(false);
        return models;
    }

    /// <summary>A gun scaled to the stage; <paramref name="centre"/> is the middle of its length along the barrel, in its own units.</summary>
    private static GameObject Gun(GunKind kind, string name, float scale, float centre, Transform turntable)
    {
        var holder = new GameObject(name, turntable);
        var gun = GunModels.Create(kind, holder.Transform);
        // Laid across the stage, centred on its length, without the hunter's hands.
        gun.Transform.LocalPosition = new Vector3(-centre, -0.1f / scale, 0f);
        gun.Transform.LocalRotation = MathEx.FromEulerDegrees(0f, 90f, 0f);
        holder.Transform.LocalScale = new Vector3(scale);
        foreach (var hand in new[] { "RightHand", "LeftHand" })
        {
            gun.Transform.FindDeep(hand)?.GameObject.SetActive(false);
        }
        GunModels.SetLayer(holder, Layer);
        holder.SetActive(false);
        return holder;
    }

    private static GameObject Pack(int grenades, string name, float scale, Transform turntable)
    {
        var holder = new GameObject(name, turntable);
        var pack = GrenadePackModel.Create(grenades, holder.Transform);
        pack.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        holder.Transform.LocalScale = new Vector3(scale);
        GunModels.SetLayer(holder, Layer);
        holder.SetActive(false);
        return holder;
    }

    private static void Prop(string name, Mesh mesh, Vector3 at, Vector3 size, Color color, Transform parent)
    {
        var prop = new GameObject(name, parent) { Layer = Layer };
        prop.Transform.LocalPosition = at;
        prop.Transform.LocalScale = size;
        prop.AddComponent(new MeshRenderer { Mesh = mesh, Color = color });
    }
}

/// <summary>Turns its object slowly about the vertical, so a model on it shows every side.</summary>
public sealed class Turntable : Behaviour
{
    public float DegreesPerSecond = 18f;

    protected override void OnUpdate() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathEx.Deg2Rad * Time.DeltaTime) * Transform.LocalRotation;
}
