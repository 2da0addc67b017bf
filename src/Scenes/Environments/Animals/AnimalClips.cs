using System.Numerics;

namespace HuntingStand.Scenes.Environments.Animals;

/// <summary>
/// The clips of a quadruped, by the names the movement behaviours play: "walk", "run", "fly" (the flight gait
/// of a walker that was alerted), "idle3" (grazing), "idle", "getHit", "death" and "attack".
/// </summary>
public static class AnimalClips
{
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Flee = "fly";
    public const string Graze = "idle3";
    public const string Idle = "idle";
    public const string GetHit = "getHit";
    public const string Death = "death";
    public const string Attack = "attack";

    public static readonly string[] Names = [Walk, Run, Flee, Graze, Idle, GetHit, Death, Attack];

    /// <summary>Playback speed the fleeing state sets on the "fly" clip.</summary>
    public const float FleePlaybackSpeed = 0.7f;

    /// <summary>Leg swing either side of straight down, in degrees.</summary>
    public const float WalkSwing = 22f;

    public const float RunSwing = 38f;

    public static PoseClip[] For(AnimalSpec spec)
    {
        var run = Gait(Run, spec.RunCycle, RunSwing, bound: true);
        return
        [
            Gait(Walk, spec.WalkCycle, WalkSwing, bound: false),
            run,
            // A fleeing walker plays this at 0.7 of its speed: authored shorter, it then runs at the run's pace.
            run.Stretched(Flee, FleePlaybackSpeed),
            GrazeClip(),
            IdleClip(),
            GetHitClip(),
            DeathClip(spec),
            AttackClip(),
        ];
    }

    /// <summary>Legs swing in pairs: diagonal pairs for a walk, front and back pairs for a bounding run.</summary>
    private static PoseClip Gait(string name, float cycle, float swing, bool bound)
    {
        var half = cycle / 2f;
        var bob = bound ? 0.06f : 0.025f;
        return new PoseClip(name, cycle, true,
        [
            Swing("LegFL", cycle, swing),
            Swing("LegFR", cycle, bound ? swing : -swing),
            Swing("LegBL", cycle, -swing),
            Swing("LegBR", cycle, bound ? -swing : swing),
            new("Body", [Key(0, pitch: bound ? -4f : 0f, y: 0), Key(half / 2f, y: bob), Key(half, pitch: bound ? 4f : 0f, y: 0), Key(half * 1.5f, y: bob)]),
            new("Neck", [Key(0, pitch: 4f), Key(half, pitch: -4f)]),
            new("Tail", [Key(0, yaw: 12f), Key(half, yaw: -12f)]),
        ]);
    }

    private static PoseTrack Swing(string part, float cycle, float swing) =>
        new(part, [Key(0, pitch: swing), Key(cycle / 2f, pitch: -swing)]);

    private static PoseClip GrazeClip() => new(Graze, 4f, true,
    [
        new("Neck", [Key(0, pitch: 10f), Key(0.6f, pitch: 55f), Key(3f, pitch: 58f), Key(3.5f, pitch: 10f)]),
        new("Head", [Key(0, pitch: 0f), Key(1.2f, pitch: 15f), Key(1.6f, pitch: 5f), Key(2.2f, pitch: 15f), Key(3.5f, pitch: 0f)]),
        new("Tail", [Key(0, yaw: 8f), Key(2f, yaw: -8f)]),
    ]);

    private static PoseClip IdleClip() => new(Idle, 3f, true,
    [
        new("Neck", [Key(0, pitch: -5f), Key(1.5f, pitch: -8f)]),
        new("Head", [Key(0, yaw: 0f), Key(0.8f, yaw: 25f), Key(1.6f, yaw: 25f), Key(2.4f, yaw: -15f)]),
        new("Tail", [Key(0, yaw: 5f), Key(1.5f, yaw: -5f)]),
    ]);

    private static PoseClip GetHitClip() => new(GetHit, 0.45f, false,
    [
        new("Body", [Key(0), Key(0.1f, roll: 10f, y: -0.04f), Key(0.45f)]),
        new("Neck", [Key(0), Key(0.12f, pitch: -25f), Key(0.45f)]),
    ]);

    private static PoseClip DeathClip(AnimalSpec spec)
    {
        // The body rolls onto its side and comes to rest with its flank on the ground, legs stiff.
        var drop = spec.BodyCentreY - spec.BodyWidth * 0.5f;
        return new PoseClip(Death, 1.2f, false,
        [
            new("Body", [Key(0), Key(0.35f, roll: 20f, y: -drop * 0.3f), Key(0.9f, roll: 90f, y: -drop), Key(1.2f, roll: 90f, y: -drop)]),
            new("Neck", [Key(0), Key(0.9f, pitch: -10f, yaw: 10f)]),
            new("Head", [Key(0), Key(1.2f, pitch: 10f)]),
            new("LegFL", [Key(0), Key(1.2f, pitch: -25f)]),
            new("LegFR", [Key(0), Key(1.2f, pitch: -15f)]),
            new("LegBL", [Key(0), Key(1.2f, pitch: 25f)]),
            new("LegBR", [Key(0), Key(1.2f, pitch: 15f)]),
        ]);
    }

    private static PoseClip AttackClip() => new(Attack, 0.8f, false,
    [
        new("Body", [Key(0), Key(0.25f, pitch: -14f, y: 0.08f), Key(0.45f, pitch: 8f), Key(0.8f)]),
        new("LegFL", [Key(0), Key(0.25f, pitch: -45f), Key(0.5f, pitch: 20f), Key(0.8f)]),
        new("LegFR", [Key(0), Key(0.25f, pitch: -40f), Key(0.5f, pitch: 20f), Key(0.8f)]),
        new("Neck", [Key(0), Key(0.25f, pitch: -20f), Key(0.45f, pitch: 25f), Key(0.8f)]),
        new("Head", [Key(0), Key(0.45f, pitch: -15f), Key(0.8f)]),
    ]);

    private static PoseKey Key(float time, float pitch = 0f, float yaw = 0f, float roll = 0f, float y = 0f) =>
        new(time, new Vector3(pitch, yaw, roll), new Vector3(0, y, 0));
}
