using System.Globalization;
using HuntingStand.Tests.Support;
using Xunit.Abstractions;

namespace HuntingStand.Desktop.Tests;

/// <summary>The level's other actors in the window: an innocent who must not be shot, and a grenade thrown into a herd.</summary>
[Collection("Runtime")]
public sealed class ActorWindowTests(ITestOutputHelper output)
{
    private const string Step = "0.0166667";

    /// <summary>A data folder whose saved game starts the hunting scene on a chosen level (0-based).</summary>
    private static string LevelFolder(int environment, int level, int grenades = 0)
    {
        var data = GameProcess.NewDataFolder();
        File.WriteAllText(SavedGameFile.PathIn(data),
            string.Format(CultureInfo.InvariantCulture, "EnvID : {0} : System.Int32 ; CurrentLevel : {1} : System.Int32", environment, level));
        if (grenades > 0)
        {
            File.WriteAllText(Path.Combine(data, "settings.kv"), $"i\ttotalGrenades\t{grenades}\n");
        }
        return data;
    }

    [WindowFact]
    public void Shooting_the_hiker_of_the_fourth_forest_level_fails_it_and_says_why()
    {
        var data = LevelFolder(1, 3);
        var shot = Path.Combine(data, "failed.png");
        var script = Path.Combine(data, "script.txt");
        // Scope up once the rifle is ready, then the aim command finds the hiker and fires at him.
        File.WriteAllText(script, $"150 mouse down Right\n160 aim Innocent fire\n800 screenshot {shot}\n801 quit\n");

        var (code, log) = GameProcess.Run("--scene", "ForestEnv01", "--script", script, "--data-dir", data, "--fixed-dt", Step, "--seed", "3");
        output.WriteLine(log);

        Assert.Equal(0, code);
        var gameLog = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains("Script aim: no object tagged 'Innocent' is left.", gameLog);
        Assert.Equal(1, Count(gameLog, "level fail"));
        Assert.DoesNotContain("level complete panel", gameLog);
        Assert.Equal("0", SavedGameFile.Entries(SavedGameFile.PathIn(data))["BirdHunted"].Value);
        // The failed panel's dark card fills the middle of the frame.
        var picture = Png.Read(shot);
        var (r, g, b) = picture[640, 360];
        Assert.True(Math.Max(r, Math.Max(g, b)) < 45, $"the middle of the frame is ({r}, {g}, {b}), not the failed panel's card");
    }

    [WindowFact]
    public void A_grenade_thrown_at_the_first_herd_kills_several_and_the_stock_goes_down_by_one()
    {
        var data = LevelFolder(1, 0, grenades: 5);
        var shot = Path.Combine(data, "arc.png");
        var script = Path.Combine(data, "script.txt");
        // Look at the herd, hold G to see the arc, let go.
        File.WriteAllText(script, $"150 aim Animal\n230 aim off\n235 key down G\n262 screenshot {shot}\n265 key up G\n700 quit\n");

        var (code, log) = GameProcess.Run("--scene", "ForestEnv01", "--script", script, "--data-dir", data, "--fixed-dt", Step, "--seed", "3");
        output.WriteLine(log);

        Assert.Equal(0, code);
        var gameLog = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Equal(1, Count(gameLog, "grenade thrown, 4 left"));
        var kills = int.Parse(SavedGameFile.Entries(SavedGameFile.PathIn(data))["BirdHunted"].Value, CultureInfo.InvariantCulture);
        Assert.True(kills >= 2, $"the blast killed {kills}");
        Assert.Contains("i\ttotalGrenades\t4", File.ReadAllText(Path.Combine(data, "settings.kv")));
        Assert.True(File.Exists(shot));
    }

    private static int Count(string text, string part)
    {
        var count = 0;
        for (var i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal))
        {
            count++;
        }
        return count;
    }
}
