using System.Globalization;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.State;
using HuntingStand.Scenes.Hunting;
using HuntingStand.Scenes.Menu;
using Xunit.Abstractions;

namespace HuntingStand.Desktop.Tests;

/// <summary>The whole loop in the window: a new player goes from the consent form to the first level of the first forest and hunts it.</summary>
[Collection("Runtime")]
public sealed class PlayThroughWindowTests(ITestOutputHelper output)
{
    private const string Step = "0.0166667";

    // Left of the scope's circle, at mid height: open country from the stand, black through the scope.
    private const int BesideScopeX = 160, BesideScopeY = 360;

    // Inside the square around the scope's circle but beyond the circle, clear of the HUD: black through the scope.
    private const int ScopeCornerX = 960, ScopeCornerY = 650;

    // The aim command finds the animals wherever the seed put them; holding the right button keeps the scope up
    // and "fire" holds the trigger while the view is on the animal. The level takes about ten seconds of game time
    // with this seed; the last screenshot waits well past that and the level's countdown is a minute.
    private const string HuntFirstLevel = """
        # a fresh install: answer the consent form, then main menu, animal overview, level carousel, level 1
        70 click ConsentAccept
        330 click HuntButton
        420 click ChooseLevelButton
        510 click HuntLevelButton
        600 screenshot {0}
        610 mouse down Right
        620 aim Animal fire
        700 screenshot {1}
        2400 screenshot {2}
        2410 click NextButton
        2500 screenshot {3}
        2501 quit
        """;

    private const int NextFrame = 2410;

    [WindowFact]
    public void A_new_player_hunts_every_animal_of_the_first_level_is_paid_and_next_level_leads_to_the_second_level()
    {
        var data = GameProcess.NewDataFolder();
        var shots = new[] { "stand.png", "scope.png", "complete.png", "next.png" }.Select(n => Path.Combine(data, n)).ToArray();
        var script = Path.Combine(data, "script.txt");
        File.WriteAllText(script, string.Format(CultureInfo.InvariantCulture, HuntFirstLevel, shots[0], shots[1], shots[2], shots[3]));
        var (startCoins, pay, animals) = FirstLevelFigures();

        var (code, log) = GameProcess.Run("--script", script, "--data-dir", data, "--fixed-dt", Step, "--seed", "4");
        output.WriteLine(log);

        Assert.Equal(0, code);
        var gameLog = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains("Scene 'ForestEnv01' loaded.", gameLog);
        Assert.DoesNotContain("no user-interface element named", gameLog);
        Assert.Contains("Script aim: no object tagged 'Animal' is left.", gameLog);
        Assert.Contains("level complete panel", gameLog);
        Assert.DoesNotContain("Time Video Panel", gameLog);
        var (stand, scope) = (Png.Read(shots[0]), Png.Read(shots[1]));
        Assert.True(Max(stand[BesideScopeX, BesideScopeY]) > 40, $"the stand view is open country there, not {stand[BesideScopeX, BesideScopeY]}");
        Assert.True(Max(scope[BesideScopeX, BesideScopeY]) < 20, $"the scope blacks out all but its circle, not {scope[BesideScopeX, BesideScopeY]}");
        Assert.True(Max(scope[ScopeCornerX, ScopeCornerY]) < 20, $"the scope blacks out its square's corners, not {scope[ScopeCornerX, ScopeCornerY]}");
        Assert.True(Png.Read(shots[2]).DistinctColours() > 50, "the complete panel's frame is (nearly) flat");

        // Next level: one load of the menus, straight onto the level carousel on level 2, as fast as a fresh
        // start's menu move (one real second) plus the load.
        var afterHunt = gameLog[gameLog.IndexOf("Scene 'ForestEnv01' loaded.", StringComparison.Ordinal)..];
        Assert.Equal(1, Occurrences(afterHunt, "Scene 'MainMenu' loaded."));
        var opened = FrameOf(afterHunt, "Level carousel of environment 1 opens on level 2.");
        Assert.InRange(opened, NextFrame, NextFrame + (int)(MainMenuScene.SwitchMenuDelay / 0.0166667f) + 15);
        Assert.True(Png.Read(shots[3]).DistinctColours() > 200, "the level carousel's frame is (nearly) flat");

        var save = Path.Combine(data, "a.bin");
        Assert.Equal(1130, startCoins + pay);
        Assert.Equal(startCoins + pay, Int(save, nameof(DataCentre.Coins)));
        Assert.Equal(animals, Int(save, nameof(DataCentre.BirdHunted)));
        var levels = nameof(DataCentre.UnlockCrowBird_Environment01);
        Assert.Equal(("True", "True", "False"), (Bool(save, levels + 0), Bool(save, levels + 1), Bool(save, levels + 2)));
    }

    // What a fresh install holds before the hunt, and what the first level pays and counts (a fresh runtime puts
    // the first-run values back, whatever other tests in this process played).
    private static (int StartCoins, int Pay, int Animals) FirstLevelFigures()
    {
        using var fresh = new HeadlessRunner();
        return (DataCentre.Coins, DataCentre.LevelCompleteCash[0] + DataCentre.LevelCompleteBonus[0], LevelTuning.Animals[0]);
    }

    private static int Occurrences(string text, string line) => text.Split(line).Length - 1;

    /// <summary>The frame number of the log line holding <paramref name="text"/> (lines read "[frame] LEVEL message").</summary>
    private static int FrameOf(string log, string text)
    {
        var line = log.Split('\n').First(l => l.Contains(text, StringComparison.Ordinal));
        return int.Parse(line[(line.IndexOf('[') + 1)..line.IndexOf(']')], CultureInfo.InvariantCulture);
    }

    private static int Int(string save, string key) => int.Parse(SavedGame.Value(save, key, "System.Int32"), CultureInfo.InvariantCulture);

    private static string Bool(string save, string key) => SavedGame.Value(save, key, "System.Boolean");

    private static int Max((byte R, byte G, byte B) c) => Math.Max(c.R, Math.Max(c.G, c.B));
}
