/*
 * Poses the creeper's parts over time and wires the clips into an animator. Tracks find their
 * parts by name, so these names must match the ones CreeperModel gives the objects it builds.
 * CreeperModel calls AddStates on each creeper it assembles; from then on the "speed", "attack"
 * and "gethit" parameters choose the state. Dead is not a state: CreeperModel samples its end
 * directly to lay out a corpse. The clips are static and shared by all creepers.
 */
using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Game.Contracts;
using HuntingStand.Scenes.Environments.Animals;

namespace HuntingStand.Scenes.Environments.Actors;

/// <summary>
/// The creeper's clips and state machine: "idle", "walk" and "run" by "speed" (its speed over its walking speed),
/// "gethit" for a flinch, "attack" for the bite, whose clip calls the creeper's Attack at the moment the jaws close.
/// </summary>
public static class CreeperClips
{
    public const string Body = "Body";
    public const string Head = "Head";
    public const string Jaw = "Jaw";
    public const string Tail = "Tail";

    /// <summary>Seconds into the attack clip at which the bite lands.</summary>
    public const float BiteTime = 0.35f;

    /// <summary>
    /// Must stay above the clips: static initialisers run from top to bottom, and a clip built
    /// earlier would read a zero vector here. Position keys are whole local positions, not offsets,
    /// so each one starts from this rest point.
    /// </summary>
    private static readonly Vector3 BodyRest = new(0, CreeperModel.BodyHeight, 0);

    public static readonly AnimationClip Idle = AnimalClips.Looping("idle", 2f)
        .Rotation(Head, Key(0), Key(0.7f, yaw: 20f), Key(1.4f, yaw: -15f), Key(2f))
        .Rotation(Jaw, Key(0), Key(1f, pitch: 12f), Key(2f))
        .Rotation(Tail, Key(0, yaw: 15f), Key(1f, yaw: -15f), Key(2f, yaw: 15f));

    public static readonly AnimationClip Walk = Gait("walk", 0.7f, 24f, 0.02f);

    public static readonly AnimationClip Run = Gait("run", 0.38f, 42f, 0.06f);

    /// <summary>
    /// The body rears back 0.1 m by 0.25 s, then is 0.2 m forward at 0.35 s, just as the jaw shuts
    /// and the event fires. The clip loops, so the creeper bites again each 0.8 s while "attack"
    /// stays set.
    /// </summary>
    public static readonly AnimationClip Attack = new AnimationClip("attack", 0.8f) { WrapMode = WrapMode.Loop }
        .Rotation(Body, Key(0), Key(0.25f, pitch: -10f), Key(BiteTime, pitch: 6f), Key(0.8f))
        .Position(Body, (0, BodyRest), (0.25f, BodyRest + new Vector3(0, 0.06f, -0.1f)), (BiteTime, BodyRest + new Vector3(0, 0, 0.2f)), (0.8f, BodyRest))
        .Rotation(Jaw, Key(0), Key(0.25f, pitch: 40f), Key(BiteTime, pitch: 0f), Key(0.8f))
        .Rotation(Head, Key(0), Key(0.25f, pitch: -20f), Key(BiteTime, pitch: 10f), Key(0.8f))
        .Event(BiteTime, Messages.Attack);

    public static readonly AnimationClip GetHit = new AnimationClip("gethit", 0.3f)
        .Rotation(Body, Key(0), Key(0.08f, roll: 14f), Key(0.3f))
        .Rotation(Head, Key(0), Key(0.1f, pitch: -25f), Key(0.3f));

    /// <summary>
    /// Only the last keys matter to CreateDead, which samples the clip at its full length.
    /// </summary>
    public static readonly AnimationClip Dead = new AnimationClip("dead", 0.1f)
        .Rotation(Body, Key(0), Key(0.1f, roll: 90f))
        .Position(Body, (0, BodyRest), (0.1f, new Vector3(0, 0.24f, 0)))
        .Rotation(Jaw, Key(0), Key(0.1f, pitch: 30f));

    public static void AddStates(ParameterAnimator animator)
    {
        animator.AddState("idle", Idle);
        animator.AddState("walk", Walk);
        animator.AddState("run", Run);
        animator.AddState("attack", Attack);
        animator.AddState("gethit", GetHit);
        var hit = new AnimatorCondition("gethit", AnimatorConditionMode.If);
        var bite = new AnimatorCondition("attack", AnimatorConditionMode.If);
        var noBite = new AnimatorCondition("attack", AnimatorConditionMode.IfNot);
        // No such transition leaves "attack", so a hit does not break off a bite.
        animator.AddTransition("idle", "gethit", 0.05f, hit);
        animator.AddTransition("walk", "gethit", 0.05f, hit);
        animator.AddTransition("run", "gethit", 0.05f, hit);
        // A flinch ends in "idle" or "run", never straight in "walk". At speed 1.0 it goes to
        // "run", and the rule for speeds below 1.4 then brings it down to "walk".
        animator.AddTransition("gethit", "idle", 0.15f, new AnimatorCondition("speed", AnimatorConditionMode.Less, 0.1f));
        animator.AddTransition("gethit", "run", 0.15f, new AnimatorCondition("speed", AnimatorConditionMode.Greater, 0.1f));
        foreach (var from in (string[])["idle", "walk", "run", "gethit"])
        {
            animator.AddTransition(from, "attack", 0.1f, bite);
        }
        animator.AddTransition("attack", "idle", 0.2f, noBite);
        animator.AddTransition("idle", "walk", 0.2f, new AnimatorCondition("speed", AnimatorConditionMode.Greater, 0.1f));
        // The gap between 1.6 up and 1.4 down stops flicker: at 1.5 the creeper keeps whichever
        // gait it has. The 0.1 and 0.08 limits do the same between "idle" and "walk".
        animator.AddTransition("walk", "run", 0.2f, new AnimatorCondition("speed", AnimatorConditionMode.Greater, 1.6f));
        animator.AddTransition("run", "walk", 0.2f, new AnimatorCondition("speed", AnimatorConditionMode.Less, 1.4f));
        animator.AddTransition("walk", "idle", 0.2f, new AnimatorCondition("speed", AnimatorConditionMode.Less, 0.08f));
    }

    /// <summary>
    /// Diagonal legs swing together, half a cycle apart from the other pair. The body rises twice
    /// per cycle, as the legs pass straight down: for the run, h is 0.19 s and the peaks fall at
    /// 0.095 s and 0.285 s. First and last keys are equal, so the loop has no jump.
    /// </summary>
    private static AnimationClip Gait(string name, float cycle, float swing, float bob)
    {
        var h = cycle / 2f;
        return AnimalClips.Looping(name, cycle)
            .Rotation("LegFL", Key(0, pitch: swing), Key(h, pitch: -swing), Key(cycle, pitch: swing))
            .Rotation("LegBR", Key(0, pitch: swing), Key(h, pitch: -swing), Key(cycle, pitch: swing))
            .Rotation("LegFR", Key(0, pitch: -swing), Key(h, pitch: swing), Key(cycle, pitch: -swing))
            .Rotation("LegBL", Key(0, pitch: -swing), Key(h, pitch: swing), Key(cycle, pitch: -swing))
            .Rotation(Body, Key(0, yaw: 6f), Key(h, yaw: -6f), Key(cycle, yaw: 6f))
            .Position(Body, (0, BodyRest), (h / 2f, BodyRest + new Vector3(0, bob, 0)), (h, BodyRest), (h * 1.5f, BodyRest + new Vector3(0, bob, 0)), (cycle, BodyRest))
            .Rotation(Tail, Key(0, yaw: -18f), Key(h, yaw: 18f), Key(cycle, yaw: -18f));
    }

    private static (float, Vector3) Key(float time, float pitch = 0f, float yaw = 0f, float roll = 0f) => (time, new Vector3(pitch, yaw, roll));
}
