using System.Globalization;
using System.Text.RegularExpressions;
using HuntingStand.Desktop.Host;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Desktop.Tests.Unit;

public sealed partial class StartupTimelineTests
{
    [Fact]
    public void The_process_clock_counts_from_the_process_start_not_from_the_call()
    {
        var first = ProcessClock.SinceProcessStart();
        Thread.Sleep(30);
        var second = ProcessClock.SinceProcessStart();

        Assert.NotNull(first);
        // This test host has run for a while already; the clock's start is stamped in hundredths of a second.
        Assert.InRange(first.Value, TimeSpan.FromMilliseconds(10), TimeSpan.FromHours(1));
        Assert.InRange((second!.Value - first.Value).TotalMilliseconds, 20, 1000);
    }

    [Fact]
    public void The_report_gives_each_phase_in_order_and_a_total_from_process_start()
    {
        var timeline = StartupTimeline.Begin();
        timeline.Mark("window");
        Thread.Sleep(20);
        timeline.Mark("first frame");

        var report = timeline.Report("First frame on screen");

        var match = ReportLine().Match(report);
        Assert.True(match.Success, report);
        double Seconds(string group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
        Assert.True(Seconds("frame") >= 0.019, report);
        // Each figure is rounded to the millisecond, so the parts may miss the total by a millisecond or two.
        Assert.Equal(Seconds("total"), Seconds("runtime") + Seconds("window") + Seconds("frame"), tolerance: 0.0025);
        Assert.Equal(timeline.Total.TotalSeconds, Seconds("total"), tolerance: 0.001);
    }

    [GeneratedRegex(@"^First frame on screen (?<total>[\d.]+) s after process start \(runtime start (?<runtime>[\d.]+) s, window (?<window>[\d.]+) s, first frame (?<frame>[\d.]+) s\)\.$")]
    private static partial Regex ReportLine();
}
