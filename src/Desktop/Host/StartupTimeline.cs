using System.Globalization;
using System.Text;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Desktop.Host;

/// <summary>
/// Where the time goes between the process starting and its first frame on screen: each phase of start-up ends
/// with a mark, and the report gives the whole span from process start and each phase's share.
/// </summary>
public sealed class StartupTimeline
{
    private readonly TimeSpan? beforeMain;
    private readonly RealTimer sinceMain = RealTimer.StartNew();
    private readonly List<(string Phase, TimeSpan End)> marks = new();

    private StartupTimeline(TimeSpan? beforeMain) => this.beforeMain = beforeMain;

    /// <summary>Starts the timeline; call first thing in <c>Main</c>.</summary>
    public static StartupTimeline Begin() => new(ProcessClock.SinceProcessStart());

    /// <summary>Ends the phase <paramref name="phase"/> now.</summary>
    public void Mark(string phase) => marks.Add((phase, sinceMain.Elapsed));

    /// <summary>From process start (or from <c>Main</c> where the system does not say) to the last mark.</summary>
    public TimeSpan Total => (beforeMain ?? TimeSpan.Zero) + (marks.Count > 0 ? marks[^1].End : TimeSpan.Zero);

    /// <summary>One line: "First frame on screen 0.312 s after process start (runtime start 0.071 s, ...)."</summary>
    public string Report(string what)
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"{what} {Total.TotalSeconds:0.000} s after ");
        line.Append(beforeMain is null ? "Main (the system gives no process start time)" : "process start");
        line.Append(" (");
        if (beforeMain is { } before)
        {
            line.Append(CultureInfo.InvariantCulture, $"runtime start {before.TotalSeconds:0.000} s");
        }
        var last = TimeSpan.Zero;
        foreach (var (phase, end) in marks)
        {
            if (line[^1] != '(')
            {
                line.Append(", ");
            }
            line.Append(CultureInfo.InvariantCulture, $"{phase} {(end - last).TotalSeconds:0.000} s");
            last = end;
        }
        return line.Append(").").ToString();
    }
}
