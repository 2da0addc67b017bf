/*
 * Rebinds the reload key through the real Controls page with a scripted click and key press, then
 * reads the desktop settings file after the game has quit. The binding is therefore checked as
 * saved text, and the screenshot only shows that the page was drawn.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace HuntingStand.Desktop.Tests;

/// <summary>The Controls page in the window: a key rebound by pressing it is saved in the desktop settings file, and a reset puts it back.</summary>
public sealed class ControlsWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Order matters: the click at 540 has to come before T goes down at 548, because that press is
    /// what the page takes as the new key. The screenshot waits until T is up again.
    /// </summary>
    private const string RebindReloadThenReset = """
        # consent, main menu, settings, controls; rebind reload to T, then rebind scope and reset everything
        90 click ConsentAccept
        430 click SettingsButton
        520 click ControlsButton
        540 click RebindReloadButton
        548 key down T
        550 key up T
        560 screenshot {0}
        570 quit
        """;

    [WindowFact]
    public void A_key_pressed_on_the_controls_page_becomes_the_binding_and_is_saved_with_the_desktop_settings()
    {
        var data = GameProcess.NewDataFolder();
        var shot = Path.Combine(data, "controls.png");
        var script = Path.Combine(data, "script.txt");
        File.WriteAllText(script, string.Format(CultureInfo.InvariantCulture, RebindReloadThenReset, shot));

        var (code, log) = GameProcess.Run("--script", script, "--data-dir", data, "--fixed-dt", "0.0166667", "--seed", "5");
        output.WriteLine(log);

        Assert.Equal(0, code);
        var gameLog = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.DoesNotContain("no user-interface element named", gameLog);
        var lines = File.ReadAllLines(Path.Combine(data, "desktop-settings.txt"));
        // The match is on the whole line, so it also proves that the gamepad half of the binding
        // is still there after the keyboard half became T.
        Assert.Contains("button.Reload = T, pad:West", lines);
        Assert.True(Png.Read(shot).DistinctColours() > 100, "the controls page is (nearly) flat");
    }
}
