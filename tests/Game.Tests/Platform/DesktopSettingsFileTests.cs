/*
 * Checks that desktop settings survive being written to a text file and read back, and that
 * reading copes with damaged or missing files. Each test starts its own HeadlessRunner, which
 * supplies the data folder for the file and the log sink that is searched for warnings afterwards.
 * Settings go through DesktopSettingsFile.Save and Load, and the text from Format serves to
 * compare two whole settings objects. Single values and binding lists are then checked directly
 * where the exact result matters.
 */
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Testing;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.Tests.Platform;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps two tests from driving
/// the runtime at the same time.
/// </summary>
[Collection("Runtime")]
public sealed class DesktopSettingsFileTests
{
    [Fact]
    public void Every_setting_and_binding_survives_a_save_and_a_load()
    {
        using var runner = new HeadlessRunner();
        var path = Path.Combine(runner.DataPath, DesktopSettings.FileName);
        var settings = new DesktopSettings
        {
            MouseSensitivity = 2.5f, InvertY = true, FieldOfView = 75f, WindowMode = WindowMode.Borderless, VSync = false, FpsCap = 144, Antialiasing = true,
            ScopedSensitivity = 0.6f, ShowOnScreenControls = false, HoldToAim = true, Captions = false,
        };
        settings.Bindings.SetButton(ControlNames.Jump, Binding.Of(Key.J), Binding.Of(GamepadButton.North));
        // The -1 reverses a binding's direction, so this axis mixes plain and reversed bindings
        // from both a keyboard and a stick. Their order counts, because the loaded list is
        // compared in sequence.
        settings.Bindings.SetAxis(ControlNames.Horizontal, Binding.Of(Key.L), Binding.Of(Key.H, -1), Binding.Of(GamepadAxis.RightX, -1));

        DesktopSettingsFile.Save(settings, path);
        var loaded = DesktopSettingsFile.Load(path);

        // Equal text alone would also pass if Format left a setting out of both sides, so the
        // asserts after it compare the values themselves.
        Assert.Equal(DesktopSettingsFile.Format(settings), DesktopSettingsFile.Format(loaded));
        Assert.Equal((2.5f, true, 75f, WindowMode.Borderless, false, 144, true),
            (loaded.MouseSensitivity, loaded.InvertY, loaded.FieldOfView, loaded.WindowMode, loaded.VSync, loaded.FpsCap, loaded.Antialiasing));
        Assert.Equal((0.6f, false, true, (bool?)false), (loaded.ScopedSensitivity, loaded.ShowOnScreenControls, loaded.HoldToAim, loaded.Captions));
        Assert.Equal([Binding.Of(Key.L), Binding.Of(Key.H, -1), Binding.Of(GamepadAxis.RightX, -1)], loaded.Bindings.AxisBindings(ControlNames.Horizontal)!);
        // A line that Save writes but Load cannot read would show up here as a warning.
        Assert.DoesNotContain(runner.LogSink.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_damaged_file_keeps_every_good_value_and_logs_each_bad_line()
    {
        using var runner = new HeadlessRunner();
        var path = Path.Combine(runner.DataPath, DesktopSettings.FileName);
        // The position of each line matters: the expected numbers in badLines count from 1 and
        // include the comment line, so inserting a line shifts all those after it.
        File.WriteAllLines(path,
        [
            "# comment",
            "mouse_sensitivity = 3",
            "invert_y = maybe",            // bad flag
            "field_of_view = 500",         // out of range: the nearest limit
            "window_mode = fullscreen",
            "fps_cap = -5",                // out of range: the nearest limit
            "vsync = off",
            "garbage without equals",      // not a line
            "colour = blue",               // unknown setting
            "button.Jump = Space, pad:Nope", // unknown binding: the line is skipped whole
            "button.Reload = F, mouse:Middle",
            "window_mode = 2",             // numbers are not names
            "button.Sprint = K",           // not a control of the game
            "axis.Jump = K",               // a button, not an axis
            "aim_mode = sometimes",        // neither hold nor toggle
            "button.Hold breath = LeftShift, Shift-ish", // a damaged rebinding keeps the default
            "button.Aim = mouse:Middle",   // a rebinding read back
        ]);

        var loaded = DesktopSettingsFile.Load(path);

        Assert.Equal((3f, false, DesktopSettings.MaxFieldOfView, WindowMode.Fullscreen, false, 0),
            (loaded.MouseSensitivity, loaded.InvertY, loaded.FieldOfView, loaded.WindowMode, loaded.VSync, loaded.FpsCap));
        // Space on the damaged Jump line is valid by itself, yet the defaults must remain, so no
        // half of a binding list is applied.
        Assert.Equal(new DesktopSettings().Bindings.ButtonBindings(ControlNames.Jump), loaded.Bindings.ButtonBindings(ControlNames.Jump));
        Assert.Equal([Binding.Of(Key.F), Binding.Of(MouseButton.Middle)], loaded.Bindings.ButtonBindings(ControlNames.Reload)!);
        Assert.False(loaded.HoldToAim);
        Assert.Equal(new DesktopSettings().Bindings.ButtonBindings(ControlNames.HoldBreath), loaded.Bindings.ButtonBindings(ControlNames.HoldBreath));
        Assert.Equal([Binding.Of(MouseButton.Middle)], loaded.Bindings.ButtonBindings(ControlNames.Aim)!);
        int[] badLines = [3, 8, 9, 10, 12, 13, 14, 15, 16];
        var warnings = runner.LogSink.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Equal(badLines.Select(n => $"line {n} skipped"),
            warnings.Where(m => m.Contains(" skipped:", StringComparison.Ordinal)).Select(m => m[m.IndexOf("line ", StringComparison.Ordinal)..m.IndexOf(':')]));
        // The text before "': " is dropped, and the + 3 steps over those three characters, so only
        // the setting, its range and the value used are compared.
        Assert.Equal(["field_of_view 500 is outside 40 to 110; using 110.", "fps_cap -5 is outside 0 to 1000; using 0."],
            warnings.Where(m => m.Contains(" is outside ", StringComparison.Ordinal)).Select(m => m[(m.IndexOf("': ", StringComparison.Ordinal) + 3)..]));
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_silently()
    {
        using var runner = new HeadlessRunner();
        var loaded = DesktopSettingsFile.Load(Path.Combine(runner.DataPath, "none.txt"));
        // A missing file is an ordinary case, so Load returns the same settings as a new object
        // and logs nothing at warning level or above.
        Assert.Equal(DesktopSettingsFile.Format(new DesktopSettings()), DesktopSettingsFile.Format(loaded));
        Assert.DoesNotContain(runner.LogSink.Entries, e => e.Level >= LogLevel.Warning);
    }
}
