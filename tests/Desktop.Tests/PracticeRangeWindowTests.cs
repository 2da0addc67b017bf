using System.Globalization;
using System.Text;
using Xunit.Abstractions;

namespace HuntingStand.Desktop.Tests;

/// <summary>The practice range in the window: from a fresh install, the main menu's range card, a cleared range and the way home.</summary>
[Collection("Runtime")]
public sealed class PracticeRangeWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void A_script_clears_the_first_range_with_the_rifle_and_goes_back_to_the_main_menu()
    {
        var data = GameProcess.NewDataFolder();
        var shots = new[] { "ranges.png", "scoped.png", "cleared.png", "home.png" }.Select(n => Path.Combine(data, n)).ToArray();
        var script = new StringBuilder();
        script.AppendLine("70 click ConsentAccept");
        script.AppendLine("340 click PracticeButton");
        script.AppendLine(CultureInfo.InvariantCulture, $"360 screenshot {shots[0]}");
        script.AppendLine("370 click Range1");
        script.AppendLine("500 mouse down Right");
        script.AppendLine("501 mouse up Right");
        // The aim ends whenever no robot stands; it is taken up again until the range is clear.
        for (var frame = 510; frame < 2700; frame += 120)
        {
            script.AppendLine(CultureInfo.InvariantCulture, $"{frame} aim Robot fire");
        }
        script.AppendLine(CultureInfo.InvariantCulture, $"560 screenshot {shots[1]}");
        script.AppendLine(CultureInfo.InvariantCulture, $"2760 screenshot {shots[2]}");
        script.AppendLine("2770 click RangeHomeButton");
        script.AppendLine(CultureInfo.InvariantCulture, $"2900 screenshot {shots[3]}");
        script.AppendLine("2901 quit");
        var file = Path.Combine(data, "script.txt");
        File.WriteAllText(file, script.ToString());

        var (code, log) = GameProcess.Run("--script", file, "--data-dir", data, "--fixed-dt", "0.0166667", "--seed", "4");
        output.WriteLine(log);

        Assert.Equal(0, code);
        var gameLog = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.DoesNotContain("no user-interface element named", gameLog);
        var range = gameLog.IndexOf("Scene 'MyGameScene' loaded.", StringComparison.Ordinal);
        var cleared = gameLog.IndexOf("hellllooooooo", StringComparison.Ordinal);
        var home = gameLog.LastIndexOf("Scene 'MainMenu' loaded.", StringComparison.Ordinal);
        Assert.True(range > 0 && cleared > range && home > cleared, "range, cleared, then home");
        // The range pays nothing: the save it makes when cleared keeps the first-run cash.
        Assert.Equal("1000", SavedGame.Value(Path.Combine(data, "a.bin"), "Coins", "System.Int32"));
        Assert.All(shots, shot => Assert.True(Png.Read(shot).DistinctColours() > 50, $"{Path.GetFileName(shot)} is (nearly) flat"));
    }
}
