using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace HuntingStand.Desktop.Tests;

/// <summary>
/// The real host's frame (input, game, drawing, screenshots, presenting) in its steady state makes no garbage, and
/// start-up reports its time from process start.
/// </summary>
public sealed partial class SteadyFrameWindowTests(ITestOutputHelper output)
{
    private const string Step = "0.0166667";

    [WindowFact]
    public void An_aimed_hunt_starts_timed_from_process_start_and_then_allocates_nothing_frame_after_frame()
    {
        var data = UncappedDataFolder();
        var script = Path.Combine(data, "aim.txt");
        File.WriteAllText(script, "10 mouse down Right\n");

        var (code, log) = GameProcess.Run("--scene", "ForestEnv01", "--frames", "2400", "--script", script, "--data-dir", data, "--fixed-dt", Step, "--seed", "3", "--stats");
        output.WriteLine(log);

        Assert.Equal(0, code);
        Assert.Matches(@"First frame on screen \d+\.\d{3} s after process start \(runtime start .*, window .*, first frame .*\)\.", log);
        // The first half-minute fills caches once (captions by direction, path buffers); after that, nothing.
        Assert.True(QuietFrames(log) >= 600, $"a frame allocated within the last 10 s of an aimed hunt:\n{log}");
    }

    [WindowFact]
    public void The_level_carousel_allocates_nothing_frame_after_frame_and_its_load_is_timed()
    {
        var data = UncappedDataFolder();
        var script = Path.Combine(data, "menu.txt");
        File.WriteAllText(script, "70 click ConsentAccept\n330 click HuntButton\n420 click ChooseLevelButton\n");

        var (code, log) = GameProcess.Run("--frames", "1200", "--script", script, "--data-dir", data, "--fixed-dt", Step, "--seed", "3", "--stats");
        output.WriteLine(log);

        Assert.Equal(0, code);
        Assert.Matches(@"Scene 'MainMenu' on screen \d+\.\d{3} s after its loading frame began\.", log);
        Assert.True(QuietFrames(log) >= 600, $"a frame allocated within the last 10 s on the carousel:\n{log}");
    }

    /// <summary>Frames are not held to the display's rate: the steady state is reached sooner.</summary>
    private static string UncappedDataFolder()
    {
        var data = GameProcess.NewDataFolder();
        File.WriteAllText(Path.Combine(data, "desktop-settings.txt"), "vsync = false\n");
        return data;
    }

    private static int QuietFrames(string log)
    {
        var match = AllocationLine().Match(log);
        Assert.True(match.Success, $"no allocation figures in the output:\n{log}");
        return int.Parse(match.Groups["quiet"].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"Allocated on the frame thread: \d+ B in \d+ of \d+ frames \(largest \d+ B\), none in the last (?<quiet>\d+)\.")]
    private static partial Regex AllocationLine();
}
