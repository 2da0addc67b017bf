using System.Numerics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Game.Player;

/// <summary>What one pellet of a shot did.</summary>
public enum ShotResult
{
    /// <summary>It struck the ground, a tree, the water, or nothing at all.</summary>
    Miss,

    /// <summary>It wounded something that lives on.</summary>
    Hit,

    /// <summary>It took the last hit points of something alive.</summary>
    Kill,

    /// <summary>It wounded or killed one of the people who walk the level: never game.</summary>
    Innocent,
}

/// <summary>
/// Tells whoever listens (the HUD's marks and flash) that a weapon fired and what each pellet did, whatever the
/// weapon: every firearm resolves its shots through <see cref="raycastfire"/>, which reports here.
/// </summary>
public static class ShotFeedback
{
    static ShotFeedback() => GameRuntime.RegisterProcessReset(static () =>
    {
        Fired = null;
        Resolved = null;
    });

    /// <summary>A trigger pull left the muzzle.</summary>
    public static event Action? Fired;

    /// <summary>A pellet landed: its result and the world point it struck (the muzzle's far point for a miss into the air).</summary>
    public static event Action<ShotResult, Vector3>? Resolved;

    internal static void ReportFired() => Fired?.Invoke();

    internal static void Report(ShotResult result, Vector3 point) => Resolved?.Invoke(result, point);
}
