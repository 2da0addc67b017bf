namespace HuntingStand.Engine.Animation;

/// <summary>How a condition compares its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The bool is true, or the trigger is set.</summary>
    If,

    /// <summary>The bool is false.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>One test of a parameter that a transition needs.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);

/// <summary>A state of a <see cref="ParameterAnimator"/>: a clip played at a speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public float Speed { get; set; }
}

/// <summary>
/// A move from one state (or any state) to another, taken when all its conditions hold and, with an exit time,
/// once the current state has played that fraction of its clip; it cross-fades over <see cref="Duration"/>.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string? from, string to, float duration, AnimatorCondition[] conditions)
    {
        From = from;
        To = to;
        Duration = duration;
        Conditions = conditions;
        HasExitTime = conditions.Length == 0;
    }

    /// <summary>The state it leaves, or null for any state.</summary>
    public string? From { get; }

    public string To { get; }

    /// <summary>Seconds of cross-fade.</summary>
    public float Duration { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions { get; }

    /// <summary>Wait for <see cref="ExitTime"/>; always on for a transition without conditions.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>Fraction of the current clip (normalized time) after which the transition may be taken.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Sets an exit time (fluent).</summary>
    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }
}
