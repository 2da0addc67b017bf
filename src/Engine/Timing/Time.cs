using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Timing;

/// <summary>Frame time and clocks for game code.</summary>
public static class Time
{
    private static Clock Clock => GameRuntime.Current.Clock;

    /// <summary>
    /// Scaled seconds of this frame (0 while the time scale is 0); inside a physics step, the fixed step itself,
    /// the game time that step covers (the time scale changes how often steps come, not how long they are).
    /// </summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    /// <summary>Seconds of this frame, ignoring the time scale.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Multiplies game time: 0 freezes scaled waits, delayed calls, physics and countdowns.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = Math.Max(0f, value);
    }

    /// <summary>
    /// Holds game time from the next frame on without touching <see cref="TimeScale"/>: an overlay that covers the
    /// game (a full-screen ad) stops it, and whatever the game set the scale to meanwhile applies once it lets go.
    /// </summary>
    public static bool GameTimeHeld
    {
        get => Clock.Held;
        set => Clock.Held = value;
    }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public static float TimeSinceStart => (float)Clock.ScaledTimeSinceStart;

    /// <summary>Unscaled game-clock seconds since the runtime started.</summary>
    public static float UnscaledTime => (float)Clock.UnscaledTimeSinceStart;

    /// <summary>Wall-clock seconds since the runtime started; goes on while frozen.</summary>
    public static float RealTimeSinceStart => (float)Clock.RealTimeSinceStart;

    public static long FrameCount => Clock.FrameCount;
}
