using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Engine.Animation;

/// <summary>
/// A state machine of clips driven by parameters: bools, floats (optionally damped), ints and triggers. Each frame,
/// after the late hooks and in scaled time, it takes the first transition whose conditions hold (any-state
/// transitions first), cross-fades to its state, and advances the clips; clip events send their operation by name
/// to the behaviours of this object (an attack clip calling its behaviour's hit operation at the moment of impact).
/// The first state added is where it starts.
/// </summary>
public sealed class ParameterAnimator : Behaviour, IAnimated
{
    private readonly AnimatorParameters parameters = new();
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> transitions = new();
    private ClipPlayer? player;
    private AnimatorState? current;
    private float fadeLeft;
    private MissingNames missing;

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state it is in (the one it is fading to, during a transition).</summary>
    public string? CurrentState => current?.Name;

    /// <summary>How far the current state's clip has played (1 = one play-through).</summary>
    public float CurrentNormalizedTime => current is null ? 0f : Player.Find(current.Clip.Name)?.NormalizedTime ?? 0f;

    /// <summary>True during a cross-fade between states.</summary>
    public bool IsInTransition => fadeLeft > 0f;

    private ClipPlayer Player => player ??= new ClipPlayer(GameObject);

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        var state = new AnimatorState(name, clip, speed);
        states.Add(state);
        Player.Add(clip);
        return state;
    }

    /// <summary>A transition from <paramref name="from"/> to <paramref name="to"/>; without conditions it waits for the end of the clip.</summary>
    public AnimatorTransition AddTransition(string from, string to, float duration = 0.1f, params AnimatorCondition[] conditions) =>
        AddTransitionCore(from, to, duration, conditions);

    /// <summary>A transition to <paramref name="to"/> from whatever state is current (not from <paramref name="to"/> itself).</summary>
    public AnimatorTransition AddAnyStateTransition(string to, float duration = 0.1f, params AnimatorCondition[] conditions) =>
        AddTransitionCore(null, to, duration, conditions);

    public bool IsInState(string name) => current?.Name == name;

    public bool GetBool(string name) => parameters.GetBool(name);

    public void SetBool(string name, bool value) => parameters.SetBool(name, value);

    public float GetFloat(string name) => parameters.GetFloat(name);

    public void SetFloat(string name, float value) => parameters.SetFloat(name, value);

    /// <summary>Moves the float toward <paramref name="value"/>, reaching it in about <paramref name="dampTime"/>, by one step of <paramref name="deltaTime"/>.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => parameters.SetFloat(name, value, dampTime, deltaTime);

    public int GetInteger(string name) => (int)parameters.GetFloat(name);

    public void SetInteger(string name, int value) => parameters.SetFloat(name, value);

    /// <summary>Sets a trigger: it stays set until a transition testing it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => parameters.SetTrigger(name);

    public void ResetTrigger(string name) => parameters.ResetTrigger(name);

    /// <summary>Jumps to a state and plays its clip from the start.</summary>
    public bool Play(string state) => Enter(state, 0f);

    /// <summary>Cross-fades to a state over <paramref name="seconds"/>.</summary>
    public bool CrossFade(string state, float seconds) => Enter(state, seconds);

    void IAnimated.Animate(float deltaTime, PoseSums sums)
    {
        if (current is null && states.Count > 0)
        {
            Enter(states[0].Name, 0f);
        }
        if (current is null)
        {
            return;
        }
        fadeLeft = MathF.Max(fadeLeft - deltaTime, 0f);
        if (FindTransition(fromCurrent: fadeLeft <= 0f) is { } transition)
        {
            var used = transition.Conditions;
            for (var i = 0; i < used.Count; i++)
            {
                parameters.Consume(used[i]);
            }
            Enter(transition.To, transition.Duration);
        }
        if (Player.Find(current.Clip.Name) is { } clip)
        {
            clip.Speed = current.Speed * Speed;
        }
        Player.Animate(deltaTime, sums);
    }

    void IAnimated.PrefetchArrays() => player?.PrefetchArrays();

    void IAnimated.PrefetchStates() => player?.PrefetchStates();

    protected override void OnEnable() => AnimationSystem.Of(GameObject.Runtime).Add(this);

    protected override void OnDisable() => AnimationSystem.Of(GameObject.Runtime).Remove(this);

    private AnimatorTransition AddTransitionCore(string? from, string to, float duration, AnimatorCondition[] conditions)
    {
        var transition = new AnimatorTransition(from, to, duration, conditions);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>
    /// Any-state transitions are looked at first (they may cut into a cross-fade), then those of the current state
    /// (only once a fade is over), each in the order added.
    /// </summary>
    private AnimatorTransition? FindTransition(bool fromCurrent)
    {
        var normalized = CurrentNormalizedTime;
        for (var pass = 0; pass < (fromCurrent ? 2 : 1); pass++)
        {
            foreach (var transition in transitions)
            {
                var applies = pass == 0 ? transition.From is null && transition.To != current!.Name : transition.From == current!.Name;
                if (applies && (!transition.HasExitTime || normalized >= transition.ExitTime) && AllHold(transition))
                {
                    return transition;
                }
            }
        }
        return null;
    }

    // PERF: indexed, not foreach: the conditions are an interface list, whose enumerator would be boxed every frame.
    private bool AllHold(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!parameters.Holds(conditions[i]))
            {
                return false;
            }
        }
        return true;
    }

    private bool Enter(string name, float seconds)
    {
        AnimatorState? target = null;
        foreach (var state in states)
        {
            if (state.Name == name)
            {
                target = state;
                break;
            }
        }
        if (target is null || Player.Find(target.Clip.Name) is not { } clip)
        {
            if (missing.FirstTime(name))
            {
                Log.Warning($"ParameterAnimator on '{GameObject.Name}': no state '{name}'.");
            }
            return false;
        }
        current = target;
        clip.Speed = target.Speed * Speed;
        if (seconds > 0f)
        {
            // A state fading in again starts over rather than resuming where it faded out.
            Player.Stop(clip);
            Player.CrossFade(clip, seconds);
        }
        else
        {
            Player.Play(clip);
        }
        fadeLeft = seconds;
        return true;
    }
}
