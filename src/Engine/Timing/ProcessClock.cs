using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace HuntingStand.Engine.Timing;

/// <summary>
/// How long ago the operating system started this process, so start-up is measured from the moment the player
/// launched the game (runtime start and assembly loading included), not from <c>Main</c>.
/// </summary>
public static partial class ProcessClock
{
    private const int ClockBootTime = 7; // CLOCK_BOOTTIME: the clock the kernel stamps a process's start with
    private const int ClockTicksPerSecond = 2; // _SC_CLK_TCK

    /// <summary>The process's age now, or null where the system does not say when it started.</summary>
    public static TimeSpan? SinceProcessStart()
    {
        try
        {
            return OperatingSystem.IsLinux() ? FromProcStat() : FromProcessStartTime();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or InvalidOperationException
            or NotSupportedException or DllNotFoundException or EntryPointNotFoundException or System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// Field 22 of /proc/self/stat is the start in clock ticks (a hundredth of a second) since boot; the truncation
    /// makes the age read up to one tick long, never short.
    /// </summary>
    private static TimeSpan? FromProcStat()
    {
        var stat = File.ReadAllText("/proc/self/stat");
        // The command name (field 2) is in parentheses and may hold spaces; the fields after it are plain.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var startTicks = long.Parse(fields[22 - 3], CultureInfo.InvariantCulture);
        var ticksPerSecond = SysConf(ClockTicksPerSecond);
        if (ticksPerSecond <= 0 || ClockGetTime(ClockBootTime, out var now) != 0)
        {
            return null;
        }
        var started = TimeSpan.FromSeconds((double)startTicks / ticksPerSecond);
        var age = TimeSpan.FromSeconds(now.Seconds) + TimeSpan.FromTicks(now.Nanoseconds / 100) - started;
        return age >= TimeSpan.Zero ? age : null;
    }

#pragma warning disable RS0030 // the engine's clocks are the one reader of the system's
    private static TimeSpan? FromProcessStartTime()
    {
        using var process = Process.GetCurrentProcess();
        var age = DateTime.Now - process.StartTime;
        return age >= TimeSpan.Zero ? age : null;
    }
#pragma warning restore RS0030

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [LibraryImport("libc", EntryPoint = "sysconf")]
    private static partial long SysConf(int name);
}
