using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Engine.Animation;

/// <summary>
/// The named bool, float, int and trigger parameters of a <see cref="ParameterAnimator"/>. A parameter exists once
/// it is first set; reading one never set gives false or 0.
/// </summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, Parameter> values = new();

    public bool GetBool(string name) => values.TryGetValue(name, out var p) && p.Value != 0f;

    public void SetBool(string name, bool value) => Get(name).Value = value ? 1f : 0f;

    public float GetFloat(string name) => values.TryGetValue(name, out var p) ? p.Value : 0f;

    public void SetFloat(string name, float value)
    {
        var p = Get(name);
        p.Value = value;
        p.DampVelocity = 0f;
    }

    /// <summary>Moves toward <paramref name="target"/> as a critically damped spring reaching it in about <paramref name="dampTime"/>.</summary>
    public void SetFloat(string name, float target, float dampTime, float deltaTime)
    {
        var p = Get(name);
        if (dampTime <= 0f)
        {
            p.Value = target;
            p.DampVelocity = 0f;
            return;
        }
        var velocity = p.DampVelocity;
        p.Value = MathEx.SmoothDamp(p.Value, target, ref velocity, dampTime, deltaTime);
        p.DampVelocity = velocity;
    }

    public void SetTrigger(string name) => MarkTrigger(name, 1f);

    public void ResetTrigger(string name) => MarkTrigger(name, 0f);

    /// <summary>A transition that tested a trigger uses it up; bools and floats stay as they are.</summary>
    public void Consume(AnimatorCondition condition)
    {
        if (values.TryGetValue(condition.Parameter, out var p) && p.IsTrigger)
        {
            p.Value = 0f;
        }
    }

    private void MarkTrigger(string name, float value)
    {
        var p = Get(name);
        p.IsTrigger = true;
        p.Value = value;
    }

    public bool Holds(AnimatorCondition condition)
    {
        var value = GetFloat(condition.Parameter);
        return condition.Mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => value == condition.Threshold,
            _ => value != condition.Threshold,
        };
    }

    private Parameter Get(string name)
    {
        if (!values.TryGetValue(name, out var p))
        {
            p = new Parameter();
            values[name] = p;
        }
        return p;
    }

    private sealed class Parameter
    {
        public float Value { get; set; }

        public float DampVelocity { get; set; }

        public bool IsTrigger { get; set; }
    }
}
