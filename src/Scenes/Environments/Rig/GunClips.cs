using System.Numerics;
using HuntingStand.Scenes.Environments.Animals;

namespace HuntingStand.Scenes.Environments.Rig;

/// <summary>
/// The clips of a first-person gun, by the names its weapon behaviour plays: "fire" (kick), "ejectshell" (the
/// bolt or slide cycling), "reload" (dip with the magazine out), "ready" (raise) and "hide" (lower).
/// </summary>
public static class GunClips
{
    public const string Fire = "fire";
    public const string EjectShell = "ejectshell";
    public const string Reload = "reload";
    public const string Ready = "ready";
    public const string Hide = "hide";

    public static readonly string[] Names = [Fire, EjectShell, Reload, Ready, Hide];

    /// <summary>Clips for a gun whose parts hang under <see cref="GunModels.Pivot"/>; <paramref name="kick"/> scales the recoil.</summary>
    public static PoseClip[] For(float kick, float boltTravel)
    {
        var pivot = GunModels.Pivot;
        return
        [
            new(Fire, 0.3f, false,
            [
                new(pivot, [new(0, Vector3.Zero), new(0.05f, new Vector3(-9f * kick, 0, 1.5f), new Vector3(0, 0.01f, -0.07f * kick)), new(0.3f, Vector3.Zero)]),
            ]),
            new(EjectShell, 0.9f, false,
            [
                new(GunModels.Bolt, [new(0, Vector3.Zero), new(0.15f, new Vector3(0, 0, -70f)), new(0.35f, new Vector3(0, 0, -70f), new Vector3(0, 0, -boltTravel)),
                    new(0.55f, new Vector3(0, 0, -70f)), new(0.75f, Vector3.Zero), new(0.9f, Vector3.Zero)]),
                new(pivot, [new(0, Vector3.Zero), new(0.2f, new Vector3(-3f, 0, -8f), new Vector3(0, -0.02f, 0)), new(0.75f, new Vector3(-3f, 0, -8f), new Vector3(0, -0.02f, 0)), new(0.9f, Vector3.Zero)]),
            ]),
            new(Reload, 1.8f, false,
            [
                new(pivot, [new(0, Vector3.Zero), new(0.3f, new Vector3(18f, 0, -15f), new Vector3(0, -0.12f, 0)), new(1.5f, new Vector3(18f, 0, -15f), new Vector3(0, -0.12f, 0)), new(1.8f, Vector3.Zero)]),
                new(GunModels.Magazine, [new(0, Vector3.Zero), new(0.35f, Vector3.Zero), new(0.6f, new Vector3(10f, 0, 0), new Vector3(0, -0.25f, 0)), new(1.0f, new Vector3(10f, 0, 0), new Vector3(0, -0.25f, 0)), new(1.3f, Vector3.Zero)]),
            ]),
            new(Ready, 0.5f, false,
            [
                new(pivot, [new(0, new Vector3(30f, 0, 0), new Vector3(0, -0.25f, 0)), new(0.5f, Vector3.Zero)]),
            ]),
            new(Hide, 0.4f, false,
            [
                new(pivot, [new(0, Vector3.Zero), new(0.4f, new Vector3(30f, 0, 0), new Vector3(0, -0.3f, 0))]),
            ]),
        ];
    }
}
