namespace HuntingStand.Engine.Routines;

/// <summary>
/// What a routine yields to wait. Wait objects hold no progress of their own, so one instance can be cached
/// and yielded again and again without allocating. Yielding null waits for the next frame.
/// </summary>
public abstract class Wait
{
    /// <summary>Waits for <paramref name="seconds"/> of scaled time: it holds while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, realTime: false);

    /// <summary>Waits for <paramref name="seconds"/> of real time: it goes on while the game is frozen.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, realTime: true);

    /// <summary>Resumes at the end of this frame, after rendering.</summary>
    public static Wait EndOfFrame { get; } = new WaitEndOfFrame();

    /// <summary>Resumes on the first frame (checked after the per-frame hooks) on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new WaitCondition(condition);
}

public sealed class WaitSeconds : Wait
{
    public WaitSeconds(float seconds, bool realTime)
    {
        Duration = seconds;
        RealTime = realTime;
    }

    public float Duration { get; }

    public bool RealTime { get; }
}

public sealed class WaitEndOfFrame : Wait
{
}

public sealed class WaitCondition(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
