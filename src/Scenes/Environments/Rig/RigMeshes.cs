using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Scenes.Environments.Animals;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Rig;

/// <summary>Shared meshes of the player's guns: the muzzle flash and the spent cartridge.</summary>
public static class RigMeshes
{
    private static readonly Lazy<Mesh> Flash = new(() =>
    {
        var kit = new MeshKit();
        var hot = Color.FromHex("#FFE9A0");
        var edge = Color.FromHex("#FF9A30");
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.Tau * i / 6f;
            var tip = new Vector3(MathF.Sin(a) * 0.12f, MathF.Cos(a) * 0.12f, 0.06f);
            var side = new Vector3(MathF.Sin(a + 0.5f) * 0.03f, MathF.Cos(a + 0.5f) * 0.03f, 0);
            kit.Triangle(Vector3.Zero, tip, side, edge).Triangle(Vector3.Zero, side, tip, edge);
        }
        kit.Tube(Vector3.Zero, new Vector3(0, 0, 0.25f), 0.04f, 0f, 6, hot);
        kit.Tube(new Vector3(0, 0, 0.25f), Vector3.Zero, 0.04f, 0f, 6, hot);
        return kit.Build("Muzzle flash");
    });

    private static readonly Lazy<Mesh> Cartridge = new(() => new MeshKit()
        .Tube(new Vector3(0, 0, -0.03f), new Vector3(0, 0, 0.03f), 0.006f, 0.006f, 6, Color.FromHex("#C9A440"), Color.FromHex("#8A6E2A"))
        .Build("Cartridge"));

    /// <summary>A star of flame along +Z, meant to be drawn unlit.</summary>
    public static Mesh MuzzleFlash => Flash.Value;

    public static Mesh Shell => Cartridge.Value;

    /// <summary>The spent cartridge the bolt throws out: a small brass case with a light body for the weapon to push; gone after a few seconds.</summary>
    public static readonly Template ShellTemplate = new("Shell", () =>
    {
        var shell = new GameObject("Shell");
        shell.AddComponent(new MeshRenderer { Mesh = Shell });
        shell.AddComponent(ColliderKit.Box(Vector3.Zero, new Vector3(0.012f, 0.012f, 0.06f)));
        shell.AddComponent(new Rigidbody { Mass = 0.01f });
        shell.AddComponent(new EffectLife { Lifetime = 4f, Growth = 1f });
        return shell;
    });
}
