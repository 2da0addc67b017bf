/*
 * Animates a person by turning and moving named parts, and tells an animator when to switch
 * between standing and walking. HumanModels gives its objects these same part names and calls
 * AddStates on each person it assembles. After that the animator's "StandPatrol" and "speed"
 * parameters decide the state. The pose of a dead person is not a state; HumanModels samples it
 * once from its clip.
 */
using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Scenes.Environments.Animals;

namespace HuntingStand.Scenes.Environments.Actors;

/// <summary>
/// The clips and the state machine of a person: "idle" (a slow look around) and "walk" (arms and legs swinging
/// in opposition), chosen by the patrol's "StandPatrol" and the walking speed ("speed", metres per second), and
/// the still pose of a body on the ground.
/// </summary>
public static class HumanClips
{
    public const string Hips = "Hips";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string ArmL = "ArmL";
    public const string ArmR = "ArmR";
    public const string LegL = "LegL";
    public const string LegR = "LegR";

    public const string Idle = "idle";
    public const string Walk = "walk";

    /// <summary>One stride (two steps) at a patrol's 2 m/s.</summary>
    public const float StrideSeconds = 1.1f;

    /// <summary>
    /// Must stay above the clips that use it, since static initialisers run in textual order. Hips
    /// keys are whole positions, so without this height the body would sink to the root.
    /// </summary>
    private static readonly Vector3 HipsRest = new(0, HumanModels.HipHeight, 0);

    public static readonly AnimationClip IdleClip = AnimalClips.Looping(Idle, 4f)
        .Rotation(Head, Key(0), Key(1f, yaw: 30f), Key(2f, yaw: 30f), Key(3f, yaw: -25f), Key(4f))
        .Rotation(ArmL, Key(0, roll: -4f), Key(2f, roll: -6f), Key(4f, roll: -4f))
        .Rotation(ArmR, Key(0, roll: 4f), Key(2f, roll: 6f), Key(4f, roll: 4f));

    public static readonly AnimationClip WalkClip = WalkCycle();

    /// <summary>Flat on the back, arms out.</summary>
    public static readonly AnimationClip Dead = new AnimationClip("dead", 0.1f)
        .Rotation(Hips, Key(0), Key(0.1f, pitch: -90f))
        .Position(Hips, (0, HipsRest), (0.1f, new Vector3(0, 0.14f, 0)))
        .Rotation(ArmL, Key(0), Key(0.1f, roll: -70f))
        .Rotation(ArmR, Key(0), Key(0.1f, roll: 70f))
        .Rotation(Head, Key(0), Key(0.1f, yaw: 40f));

    public static void AddStates(ParameterAnimator animator)
    {
        animator.AddState(Idle, IdleClip);
        animator.AddState(Walk, WalkClip);
        // Walking needs both conditions, but losing either one ends it, hence the two separate
        // transitions back. Between 0.15 and 0.3 m/s the current state holds, so a speed of 0.2
        // does not make the person flicker between clips.
        animator.AddTransition(Idle, Walk, 0.25f, new AnimatorCondition("StandPatrol", AnimatorConditionMode.If),
            new AnimatorCondition("speed", AnimatorConditionMode.Greater, 0.3f));
        animator.AddTransition(Walk, Idle, 0.35f, new AnimatorCondition("speed", AnimatorConditionMode.Less, 0.15f));
        animator.AddTransition(Walk, Idle, 0.35f, new AnimatorCondition("StandPatrol", AnimatorConditionMode.IfNot));
    }

    /// <summary>
    /// Each arm swings with the opposite leg, at 0.8 of its angle: 26 degrees for legs, 20.8 for
    /// arms. The hips rise 0.04 m twice per stride, at 0.275 s and 0.825 s, when the legs pass each
    /// other. Last keys repeat the first so that the loop closes smoothly.
    /// </summary>
    private static AnimationClip WalkCycle()
    {
        const float c = StrideSeconds;
        const float h = c / 2f;
        const float swing = 26f;
        return AnimalClips.Looping(Walk, c)
            .Rotation(LegL, Key(0, pitch: -swing), Key(h, pitch: swing), Key(c, pitch: -swing))
            .Rotation(LegR, Key(0, pitch: swing), Key(h, pitch: -swing), Key(c, pitch: swing))
            .Rotation(ArmL, Key(0, pitch: swing * 0.8f), Key(h, pitch: -swing * 0.8f), Key(c, pitch: swing * 0.8f))
            .Rotation(ArmR, Key(0, pitch: -swing * 0.8f), Key(h, pitch: swing * 0.8f), Key(c, pitch: -swing * 0.8f))
            .Rotation(Torso, Key(0, yaw: 5f), Key(h, yaw: -5f), Key(c, yaw: 5f))
            .Position(Hips, (0, HipsRest), (h / 2f, HipsRest + new Vector3(0, 0.04f, 0)), (h, HipsRest), (h * 1.5f, HipsRest + new Vector3(0, 0.04f, 0)), (c, HipsRest));
    }

    private static (float, Vector3) Key(float time, float pitch = 0f, float yaw = 0f, float roll = 0f) => (time, new Vector3(pitch, yaw, roll));
}
