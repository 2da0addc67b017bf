/*
 * Runs the game in its own process on a fresh data folder, driven by a timed input script, and
 * then judges the run by what it left behind. The test fills the screenshot paths into the script,
 * waits for the process to end, and only then reads the log, the pictures and the save file from
 * that same folder.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace HuntingStand.Desktop.Tests;

/// <summary>The real game from a fresh install: consent, splash, main menu, and the settings saved with the game.</summary>
public sealed class MenuWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// At this step the script's 650 frames come to about 10.8 seconds of game time.
    /// </summary>
    private const string Step = "0.0166667";

    // The music slider's track runs from x 568 to 888 at y 221 (reference pixels); a press at a quarter of it.
    private const float MusicAt = 0.25f;

    private const string OpenSettingsAndMoveMusic = """
        # answer the consent form, wait for the main menu, open settings, set the music, come back
        90 click ConsentAccept
        420 screenshot {0}
        430 click SettingsButton
        520 mouse move 648 221
        521 mouse down Left
        523 mouse up Left
        530 screenshot {1}
        540 click SettingsBackButton
        640 screenshot {2}
        650 quit
        """;

    [WindowFact]
    public void From_a_fresh_data_folder_a_script_reaches_the_main_menu_and_its_music_setting_is_saved()
    {
        var data = GameProcess.NewDataFolder();
        var shots = new[] { "menu.png", "settings.png", "back.png" }.Select(n => Path.Combine(data, n)).ToArray();
        var script = Path.Combine(data, "script.txt");
        File.WriteAllText(script, string.Format(CultureInfo.InvariantCulture, OpenSettingsAndMoveMusic, shots[0], shots[1], shots[2]));

        var (code, log) = GameProcess.Run("--script", script, "--data-dir", data, "--fixed-dt", Step, "--seed", "5");
        output.WriteLine(log);

        Assert.Equal(0, code);
        var gameLog = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains("Scene 'MainMenu' loaded.", gameLog);
        Assert.DoesNotContain("no user-interface element named", gameLog);
        foreach (var shot in shots)
        {
            // A flat frame has one colour, so more than 200 shows that a real screen was drawn.
            Assert.True(Png.Read(shot).DistinctColours() > 200, $"{Path.GetFileName(shot)} is (nearly) flat");
        }
        var music = float.Parse(SavedGame.Value(Path.Combine(data, "a.bin"), "MUSIC", "System.Single"), CultureInfo.InvariantCulture);
        // On the 320 pixel track the press at x 648 is (648 - 568) / 320 = 0.25, and the tolerance
        // of 0.03 allows about 9.6 pixels either way.
        Assert.InRange(music, MusicAt - 0.03f, MusicAt + 0.03f);
    }
}
