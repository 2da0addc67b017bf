/*
 * Plays two classic hunts by script, each in a game process of its own, and judges them by what
 * they leave behind. Each test fills the screenshot paths into its script, runs the game through
 * GameProcess.Run on a fresh data folder, then reads log.txt, settings.kv and the pictures there;
 * the first also reads coins and unlocks from a.bin. The process must have ended before those
 * files are checked, and Run returns only then.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace HuntingStand.Desktop.Tests;

/// <summary>The classic hunts in the window: from a fresh install through the animal, day, level and weapon screens to a won hunt.</summary>
[Collection("Runtime")]
public sealed class ClassicWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// The placeholders take the screenshot paths in order through string.Format, so any other
    /// brace added to this script would have to be doubled. Each picture is taken before the click
    /// that leaves its screen.
    /// </summary>
    private const string WinStagDayOne = """
        70 click ConsentAccept
        340 click ClassicButton
        460 click RightButton
        470 click LeftButton
        480 screenshot {0}
        490 click HuntButton
        560 click DayButton
        580 screenshot {1}
        600 click Day01
        700 screenshot {2}
        710 click PlayButton
        840 mouse down Right
        850 aim Animal fire
        2600 screenshot {3}
        2610 quit
        """;

    [WindowFact]
    public void A_won_classic_hunt_pays_and_opens_the_next_level_of_that_animal()
    {
        var data = GameProcess.NewDataFolder();
        var shots = new[] { "animals.png", "days.png", "weapon.png", "complete.png" }.Select(n => Path.Combine(data, n)).ToArray();
        var script = Path.Combine(data, "script.txt");
        File.WriteAllText(script, string.Format(CultureInfo.InvariantCulture, WinStagDayOne, shots[0], shots[1], shots[2], shots[3]));

        // The fixed step of 1/60 second and the fixed seed keep the run repeatable, which the
        // script's preset times and its aimed shot rely on.
        var (code, log) = GameProcess.Run("--script", script, "--data-dir", data, "--fixed-dt", "0.0166667", "--seed", "4");
        // Written before the first assertion, so a failing test still shows the console output.
        output.WriteLine(log);

        Assert.Equal(0, code);
        var gameLog = File.ReadAllText(Path.Combine(data, "log.txt"));
        // A click on a missing element is looked for by its log message, apart from the exit code.
        Assert.DoesNotContain("no user-interface element named", gameLog);
        Assert.DoesNotContain("failed:", gameLog);
        Assert.Contains("Scene 'Forest' loaded.", gameLog);
        Assert.Contains("Classic level 1 completed: 50 coins", gameLog);
        var settings = File.ReadAllLines(Path.Combine(data, "settings.kv"));
        Assert.Contains("i\tAnimal0DayL1\t1", settings);
        Assert.Contains("i\tCurrentWeapon\t0", settings);
        var save = Path.Combine(data, "a.bin");
        // The 50 coins logged above must be in the saved total too: 1050 less 50 leaves 1000 from
        // before the payout.
        Assert.Equal("1050", SavedGame.Value(save, "Coins", "System.Int32"));
        // The classic hunt keeps to its own keys: the main levels stay as they were.
        Assert.Equal("False", SavedGame.Value(save, "UnlockCrowBird_Environment011", "System.Boolean"));
        // A picture needs at least 51 distinct colours to pass, so a blank or single-coloured
        // screen fails.
        Assert.All(shots, shot => Assert.True(Png.Read(shot).DistinctColours() > 50, $"{Path.GetFileName(shot)} is (nearly) flat"));
    }

    /// <summary>
    /// Escape opens the pause the first time and PauseButton the second, so both ways in are used.
    /// The night picture is taken between them, after ResumeButton.
    /// </summary>
    private const string NightTrailPauseAndBack = """
        70 click ConsentAccept
        340 click ClassicButton
        440 screenshot {0}
        450 click HuntButton
        540 click NightTrailButton
        640 screenshot {1}
        650 click TrailNight1
        900 key down Escape
        901 key up Escape
        940 click MusicButton
        950 screenshot {2}
        960 click ResumeButton
        1000 screenshot {3}
        1010 click PauseButton
        1050 click LevelsButton
        1300 quit
        """;

    [WindowFact]
    public void The_night_trail_hunts_at_night_and_its_pause_mutes_the_music_and_returns_to_the_trail()
    {
        var data = GameProcess.NewDataFolder();
        var shots = new[] { "stage.png", "trail.png", "paused.png", "night.png" }.Select(n => Path.Combine(data, n)).ToArray();
        var script = Path.Combine(data, "script.txt");
        File.WriteAllText(script, string.Format(CultureInfo.InvariantCulture, NightTrailPauseAndBack, shots[0], shots[1], shots[2], shots[3]));

        var (code, log) = GameProcess.Run("--script", script, "--data-dir", data, "--fixed-dt", "0.0166667", "--seed", "4");
        output.WriteLine(log);

        Assert.Equal(0, code);
        var gameLog = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.DoesNotContain("no user-interface element named", gameLog);
        Assert.Contains("Scene 'Forest' loaded.", gameLog);
        // Out to the trail and back to it from the pause panel.
        Assert.Equal(2, gameLog.Split("Scene 'NightLevelSelection' loaded.").Length - 1);
        var settings = File.ReadAllLines(Path.Combine(data, "settings.kv"));
        Assert.Contains("i\tLevel\t7", settings);
        Assert.Contains("i\tLevelN\t1", settings);
        Assert.Contains("i\tEnvoirnment\t0", settings);
        // The script clicks MusicButton once, while paused, and the setting must still be 1 after
        // resuming and leaving the hunt.
        Assert.Contains("i\tMusic\t1", settings);
        Assert.All(shots, shot => Assert.True(Png.Read(shot).DistinctColours() > 50, $"{Path.GetFileName(shot)} is (nearly) flat"));
    }
}
