using System.Numerics;
using HuntingStand.Engine.Animation;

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

    /// <summary>
    /// The clips for a kind, posing the parts of <see cref="AnimalModels"/>; <paramref name="bodyRest"/> is where the
    /// body sits in the rest pose, which the bob and the fall move it from. Looping tracks end on their first key.
    /// </summary>
    public static AnimationClip[] For(AnimalSpec spec, Vector3 bodyRest)
    {
        var run = Gait(Run, spec.RunCycle, RunSwing, bound: true, bodyRest);
        return
        [
            Gait(Walk, spec.WalkCycle, WalkSwing, bound: false, bodyRest),
            run,
            // A fleeing walker plays this at 0.7 of its speed: authored shorter, it then runs at the run's pace.
            Gait(Flee, spec.RunCycle * FleePlaybackSpeed, RunSwing, bound: true, bodyRest),
            GrazeClip(),
            IdleClip(),
            GetHitClip(bodyRest),
            DeathClip(spec, bodyRest),
            AttackClip(bodyRest),
        ];
    }

    /// <summary>Legs swing in pairs: diagonal pairs for a walk, front and back pairs for a bounding run.</summary>
    private static AnimationClip Gait(string name, float cycle, float swing, bool bound, Vector3 bodyRest)
    {
        var half = cycle / 2f;
        var bob = bound ? 0.06f : 0.025f;
        var lean = bound ? 4f : 0f;
        return Looping(name, cycle)
            .Rotation("LegFL", Swing(cycle, swing))
            .Rotation("LegFR", Swing(cycle, bound ? swing : -swing))
            .Rotation("LegBL", Swing(cycle, -swing))
            .Rotation("LegBR", Swing(cycle, bound ? -swing : swing))
            .Rotation("Body", Key(0, pitch: -lean), Key(half / 2f), Key(half, pitch: lean), Key(half * 1.5f), Key(cycle, pitch: -lean))
            .Position("Body", Lift(bodyRest, 0), Lift(bodyRest, half / 2f, bob), Lift(bodyRest, half), Lift(bodyRest, half * 1.5f, bob), Lift(bodyRest, cycle))
            .Rotation("Neck", Key(0, pitch: 4f), Key(half, pitch: -4f), Key(cycle, pitch: 4f))
            .Rotation("Tail", Key(0, yaw: 12f), Key(half, yaw: -12f), Key(cycle, yaw: 12f));
    }

    private static (float, Vector3)[] Swing(float cycle, float swing) =>
        [Key(0, pitch: swing), Key(cycle / 2f, pitch: -swing), Key(cycle, pitch: swing)];

    private static AnimationClip GrazeClip() => Looping(Graze, 4f)
        .Rotation("Neck", Key(0, pitch: 10f), Key(0.6f, pitch: 55f), Key(3f, pitch: 58f), Key(3.5f, pitch: 10f), Key(4f, pitch: 10f))
        .Rotation("Head", Key(0), Key(1.2f, pitch: 15f), Key(1.6f, pitch: 5f), Key(2.2f, pitch: 15f), Key(3.5f), Key(4f))
        .Rotation("Tail", Key(0, yaw: 8f), Key(2f, yaw: -8f), Key(4f, yaw: 8f));

    private static AnimationClip IdleClip() => Looping(Idle, 3f)
        .Rotation("Neck", Key(0, pitch: -5f), Key(1.5f, pitch: -8f), Key(3f, pitch: -5f))
        .Rotation("Head", Key(0), Key(0.8f, yaw: 25f), Key(1.6f, yaw: 25f), Key(2.4f, yaw: -15f), Key(3f))
        .Rotation("Tail", Key(0, yaw: 5f), Key(1.5f, yaw: -5f), Key(3f, yaw: 5f));

    private static AnimationClip GetHitClip(Vector3 bodyRest) => new AnimationClip(GetHit, 0.45f)
        .Rotation("Body", Key(0), Key(0.1f, roll: 10f), Key(0.45f))
        .Position("Body", Lift(bodyRest, 0), Lift(bodyRest, 0.1f, -0.04f), Lift(bodyRest, 0.45f))
        .Rotation("Neck", Key(0), Key(0.12f, pitch: -25f), Key(0.45f));

    private static AnimationClip DeathClip(AnimalSpec spec, Vector3 bodyRest)
    {
        // The body rolls onto its side and comes to rest with its flank on the ground, legs stiff.
        var drop = spec.BodyCentreY - spec.BodyWidth * 0.5f;
        return new AnimationClip(Death, 1.2f)
            .Rotation("Body", Key(0), Key(0.35f, roll: 20f), Key(0.9f, roll: 90f), Key(1.2f, roll: 90f))
            .Position("Body", Lift(bodyRest, 0), Lift(bodyRest, 0.35f, -drop * 0.3f), Lift(bodyRest, 0.9f, -drop), Lift(bodyRest, 1.2f, -drop))
            .Rotation("Neck", Key(0), Key(0.9f, pitch: -10f, yaw: 10f))
            .Rotation("Head", Key(0), Key(1.2f, pitch: 10f))
            .Rotation("LegFL", Key(0), Key(1.2f, pitch: -25f))
            .Rotation("LegFR", Key(0), Key(1.2f, pitch: -15f))
            .Rotation("LegBL", Key(0), Key(1.2f, pitch: 25f))
            .Rotation("LegBR", Key(0), Key(1.2f, pitch: 15f));
    }

    private static AnimationClip AttackClip(Vector3 bodyRest) => new AnimationClip(Attack, 0.8f)
        .Rotation("Body", Key(0), Key(0.25f, pitch: -14f), Key(0.45f, pitch: 8f), Key(0.8f))
        .Position("Body", Lift(bodyRest, 0), Lift(bodyRest, 0.25f, 0.08f), Lift(bodyRest, 0.45f), Lift(bodyRest, 0.8f))
        .Rotation("LegFL", Key(0), Key(0.25f, pitch: -45f), Key(0.5f, pitch: 20f), Key(0.8f))
        .Rotation("LegFR", Key(0), Key(0.25f, pitch: -40f), Key(0.5f, pitch: 20f), Key(0.8f))
        .Rotation("Neck", Key(0), Key(0.25f, pitch: -20f), Key(0.45f, pitch: 25f), Key(0.8f))
        .Rotation("Head", Key(0), Key(0.45f, pitch: -15f), Key(0.8f));

    /// <summary>A clip that starts over when it ends.</summary>
    internal static AnimationClip Looping(string name, float length) => new(name, length) { WrapMode = WrapMode.Loop };

    /// <summary>A rotation key: Euler degrees from the part's rest rotation (which is none).</summary>
    private static (float, Vector3) Key(float time, float pitch = 0f, float yaw = 0f, float roll = 0f) => (time, new Vector3(pitch, yaw, roll));

    /// <summary>A position key: the body raised (or dropped) <paramref name="y"/> from where it rests.</summary>
    private static (float, Vector3) Lift(Vector3 rest, float time, float y = 0f) => (time, rest + new Vector3(0, y, 0));
}
