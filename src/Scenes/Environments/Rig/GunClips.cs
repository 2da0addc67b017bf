using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;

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

    /// <summary>
    /// Clips for <paramref name="gun"/>, whose parts hang under <see cref="GunModels.Pivot"/>; <paramref name="kick"/>
    /// scales the recoil and <paramref name="boltTravel"/> is how far the bolt draws back. Moves are laid on each
    /// part's rest pose, read from the model.
    /// </summary>
    public static AnimationClip[] For(GameObject gun, float kick, float boltTravel)
    {
        var pivot = GunModels.Pivot;
        var pivotRest = RestOf(gun, pivot);
        var boltRest = RestOf(gun, GunModels.Bolt);
        var magazineRest = RestOf(gun, GunModels.Magazine);
        var dipped = new Vector3(-3f, 0, -8f);
        var lowered = new Vector3(18f, 0, -15f);
        var tilted = new Vector3(10f, 0, 0);
        var raised = new Vector3(30f, 0, 0);
        var drawn = new Vector3(0, 0, -70f);
        return
        [
            new AnimationClip(Fire, 0.3f)
                .Rotation(pivot, (0, Vector3.Zero), (0.05f, new Vector3(-9f * kick, 0, 1.5f)), (0.3f, Vector3.Zero))
                .Position(pivot, (0, pivotRest), (0.05f, pivotRest + new Vector3(0, 0.01f, -0.07f * kick)), (0.3f, pivotRest)),
            new AnimationClip(EjectShell, 0.9f)
                .Rotation(GunModels.Bolt, (0, Vector3.Zero), (0.15f, drawn), (0.35f, drawn), (0.55f, drawn), (0.75f, Vector3.Zero), (0.9f, Vector3.Zero))
                .Position(GunModels.Bolt, (0, boltRest), (0.15f, boltRest), (0.35f, boltRest + new Vector3(0, 0, -boltTravel)), (0.55f, boltRest), (0.75f, boltRest), (0.9f, boltRest))
                .Rotation(pivot, (0, Vector3.Zero), (0.2f, dipped), (0.75f, dipped), (0.9f, Vector3.Zero))
                .Position(pivot, (0, pivotRest), (0.2f, pivotRest + new Vector3(0, -0.02f, 0)), (0.75f, pivotRest + new Vector3(0, -0.02f, 0)), (0.9f, pivotRest)),
            new AnimationClip(Reload, 1.8f)
                .Rotation(pivot, (0, Vector3.Zero), (0.3f, lowered), (1.5f, lowered), (1.8f, Vector3.Zero))
                .Position(pivot, (0, pivotRest), (0.3f, pivotRest + new Vector3(0, -0.12f, 0)), (1.5f, pivotRest + new Vector3(0, -0.12f, 0)), (1.8f, pivotRest))
                .Rotation(GunModels.Magazine, (0, Vector3.Zero), (0.35f, Vector3.Zero), (0.6f, tilted), (1.0f, tilted), (1.3f, Vector3.Zero))
                .Position(GunModels.Magazine, (0, magazineRest), (0.35f, magazineRest), (0.6f, magazineRest + new Vector3(0, -0.25f, 0)), (1.0f, magazineRest + new Vector3(0, -0.25f, 0)), (1.3f, magazineRest)),
            new AnimationClip(Ready, 0.5f)
                .Rotation(pivot, (0, raised), (0.5f, Vector3.Zero))
                .Position(pivot, (0, pivotRest + new Vector3(0, -0.25f, 0)), (0.5f, pivotRest)),
            new AnimationClip(Hide, 0.4f)
                .Rotation(pivot, (0, Vector3.Zero), (0.4f, raised))
                .Position(pivot, (0, pivotRest), (0.4f, pivotRest + new Vector3(0, -0.3f, 0))),
        ];
    }

    private static Vector3 RestOf(GameObject gun, string part) => gun.Transform.FindDeep(part)!.LocalPosition;
}
