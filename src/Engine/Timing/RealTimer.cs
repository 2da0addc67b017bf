using System.Diagnostics;

namespace HuntingStand.Engine.Timing;

/// <summary>
/// Real elapsed time from a monotonic clock, for the host's frame pacing and for timing work in the log.
/// Game code reads <see cref="Time"/> instead, which tests and recordings control.
/// </summary>
public readonly struct RealTimer
{
    private readonly long started;

    private RealTimer(long started) => this.started = started;

#pragma warning disable RS0030 // the engine's clocks are the one reader of the system's
    public static RealTimer StartNew() => new(Stopwatch.GetTimestamp());

    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(started);
#pragma warning restore RS0030
}
