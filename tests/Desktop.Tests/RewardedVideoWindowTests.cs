using System.Globalization;
using Xunit.Abstractions;

namespace HuntingStand.Desktop.Tests;

/// <summary>
/// The extra-time offer in the window, through the stand-in ad networks: level 1 runs out of time, "Watch video"
/// plays the stand-in video, and only a video watched to the end gives the hunt its extra time.
/// </summary>
[Collection("Runtime")]
public sealed class RewardedVideoWindowTests(ITestOutputHelper output)
{
    // Game time runs fast (a minute of countdown in 1200 frames); the menus' waits are real seconds.
    private const string Step = "0.05";

    // Only the rewarded formats fill, so no other ad screen comes between the script and the offer; the video is 4 s.
    private const string AdsConfig = "fill = false\nrewarded_interstitial_fill = true\nrewarded_fill = true\nvideo_seconds = 4\n";

    private const string RunOutOfTime = """
        70 click ConsentAccept
        330 click HuntButton
        420 click ChooseLevelButton
        510 click HuntLevelButton
        2000 screenshot {0}
        2010 click WatchVideoButton
        2060 screenshot {1}
        {2}
        2400 screenshot {3}
        2401 quit
        """;

    [WindowFact]
    public void A_video_watched_to_the_end_extends_the_countdown_and_the_hunt_goes_on()
    {
        var (log, shots) = Play("2300 click AdClose");
        Assert.Contains("Stand-in ad screen closed: Video, watched to the end.", log);
        Assert.Equal(1, Count(log, "Extra time granted: the countdown goes on from 20 s."));
        Assert.DoesNotContain("Level failed", log, StringComparison.OrdinalIgnoreCase);
        Assert.True(Png.Read(shots[2]).DistinctColours() > 50, "the hunt after the video is (nearly) flat");
    }

    [WindowFact]
    public void A_video_closed_early_pays_nothing_and_the_offer_stays()
    {
        var (log, _) = Play("2080 click AdClose");
        Assert.Contains("Stand-in ad screen closed: Video, closed early.", log);
        Assert.DoesNotContain("Extra time granted", log);
        Assert.DoesNotContain("OnUserEarnedReward", log);
    }

    private (string Log, string[] Shots) Play(string closeLine)
    {
        var data = GameProcess.NewDataFolder(withAds: true);
        File.WriteAllText(Path.Combine(data, "ads.cfg"), AdsConfig);
        var shots = new[] { "offer.png", "video.png", "after.png" }.Select(n => Path.Combine(data, n)).ToArray();
        var script = Path.Combine(data, "script.txt");
        File.WriteAllText(script, string.Format(CultureInfo.InvariantCulture, RunOutOfTime, shots[0], shots[1], closeLine, shots[2]));

        var (code, processLog) = GameProcess.Run("--script", script, "--data-dir", data, "--fixed-dt", Step, "--seed", "4");
        output.WriteLine(processLog);

        Assert.Equal(0, code);
        var log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains("Time Video Panel", log);
        Assert.Contains("Stand-in ad screen opened: Video.", log);
        Assert.DoesNotContain("no user-interface element named", log);
        return (log, shots);
    }

    private static int Count(string text, string part) => text.Split(part).Length - 1;
}
