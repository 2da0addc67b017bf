using HuntingStand.Tests.Support;
using Xunit.Abstractions;

namespace HuntingStand.Desktop.Tests;

/// <summary>
/// A whole hunt in the window: level 1 of the forest from a fresh data folder, played with a person's limits (bounded
/// turning, shots only at standing or slow game, no aim help), every animal shot, the level paid.
/// </summary>
[Collection("Runtime")]
public sealed class HuntWindowTests(ITestOutputHelper output)
{
    private const int Seed = 3;

    [WindowFact]
    public void A_hunter_with_human_limits_clears_the_first_level_and_is_paid_and_the_second_level_opens()
    {
        var plan = HuntPilot.Fly(Seed);
        Assert.True(plan.Kills == 4, $"the headless hunt killed {plan.Kills} of 4 animals");
        var data = GameProcess.NewDataFolder();
        var shot = Path.Combine(data, "complete.png");
        var script = Path.Combine(data, "hunt.txt");
        // The complete panel follows two seconds after the last kill and the menu stack's two real seconds.
        var end = plan.LastKillFrame + 120 + 600;
        File.WriteAllText(script, plan.Script + $"{end} screenshot {shot}\n{end + 1} quit\n");

        var (code, log) = GameProcess.Run("--scene", "ForestEnv01", "--script", script, "--data-dir", data, "--fixed-dt",
            HuntPilot.Step.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", Seed.ToString());
        output.WriteLine(log);

        Assert.Equal(0, code);
        var values = SavedGameFile.Entries(SavedGameFile.PathIn(data));
        Assert.Equal("1130", values["Coins"].Value);
        Assert.Equal("4", values["BirdHunted"].Value);
        Assert.Equal("True", values["UnlockCrowBird_Environment011"].Value, ignoreCase: true);
        Assert.True(File.Exists(shot));
    }
}
