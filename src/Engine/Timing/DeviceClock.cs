using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Timing;

/// <summary>
/// The device's calendar clock (local date and time), for rules tied to real dates such as release dates.
/// Tests replace it with <see cref="Set"/>; every new runtime goes back to the system clock.
/// </summary>
public static class DeviceClock
{
    private static Func<DateTime>? source;

    static DeviceClock() => GameRuntime.RegisterProcessReset(() => source = null);

    /// <summary>The local date and time now.</summary>
#pragma warning disable RS0030 // the engine's calendar clock is the one reader of the system's
    public static DateTime Now => source?.Invoke() ?? DateTime.Now;
#pragma warning restore RS0030

    /// <summary>Makes <see cref="Now"/> read <paramref name="clock"/> until the next runtime starts.</summary>
    public static void Set(Func<DateTime> clock) => source = clock;
}
