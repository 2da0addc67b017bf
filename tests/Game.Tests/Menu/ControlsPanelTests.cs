/*
 * Drives the controls panel as a player would, by starting a rebinding and pressing keys or
 * gamepad buttons, and checks the bindings, the row texts and the settings file. Open builds the
 * panel on a fresh canvas in a headless runner, and Tap feeds it key presses frame by frame. The
 * panel works on TouchControls.Settings, which is static, so the tests read the outcome there and
 * not from the panel alone.
 */
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Controls;
using HuntingStand.Scenes.Menu;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Game.Tests.Menu;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the settings
/// are shared static state.
/// </summary>
[Collection("Runtime")]
public sealed class ControlsPanelTests
{
    private static (HeadlessRunner Runner, ControlsPanel Panel) Open()
    {
        var runner = new HeadlessRunner();
        var panel = ControlsPanelView.Build(Ui.Canvas("Canvas").Transform);
        panel.Open();
        runner.Step();
        return (runner, panel);
    }

    /// <summary>
    /// Finds a row by its control, so the tests do not depend on row order. A control without a row
    /// gives -1, which then fails as an array index.
    /// </summary>
    private static int Row(ControlsPanel panel, Control control) => Array.FindIndex(panel.rows, r => r.Control == control);

    /// <summary>
    /// Steps once with the key down and once with it up, so that press and release fall in separate
    /// frames and the key is not left held for the next part of a test.
    /// </summary>
    private static void Tap(HeadlessRunner runner, Key key)
    {
        runner.Runtime.Input.SetKey(key, true);
        runner.Step();
        runner.Runtime.Input.SetKey(key, false);
        runner.Step();
    }

    [Fact]
    public void A_pressed_key_replaces_the_keyboard_binding_keeps_the_gamepad_one_and_is_saved_and_read_back()
    {
        var (runner, panel) = Open();
        using var _ = runner;

        panel.BeginRebind(Row(panel, ControlNames.Reload));
        // Lets a frame pass so that the key press arrives later than the start of the rebinding.
        runner.Step();
        Tap(runner, Key.T);
        // Forces pending saves to disk; the last assertion reads the file itself, not the settings
        // in memory.
        SaveWriter.Flush();

        Binding[] expected = [Binding.Of(Key.T), Binding.Of(GamepadButton.West)];
        Assert.Equal(expected, TouchControls.Settings.Bindings.ButtonBindings(ControlNames.Reload)!);
        // A value of -1 means that no row is waiting for input any more.
        Assert.Equal(-1, panel.Waiting);
        Assert.Equal("T", panel.rows[Row(panel, ControlNames.Reload)].Keys.Text);
        Assert.Equal(expected, DesktopSettingsFile.Load(DesktopSettingsFile.PathInDataFolder).Bindings.ButtonBindings(ControlNames.Reload)!);
    }

    [Fact]
    public void A_pressed_gamepad_button_replaces_only_the_gamepad_binding()
    {
        var (runner, panel) = Open();
        using var _ = runner;

        panel.BeginRebind(Row(panel, ControlNames.HoldBreath));
        runner.Step();
        runner.Runtime.Input.SetGamepadButton(GamepadButton.RightBumper, true);
        runner.Step();

        Assert.Equal([Binding.Of(Key.LeftShift), Binding.Of(GamepadButton.RightBumper)], TouchControls.Settings.Bindings.ButtonBindings(ControlNames.HoldBreath)!);
        Assert.Equal("Pad RB", panel.rows[Row(panel, ControlNames.HoldBreath)].Pad.Text);
    }

    [Fact]
    public void Escape_cancels_a_rebinding_and_the_reset_brings_every_default_back_and_saves_it()
    {
        var (runner, panel) = Open();
        using var _ = runner;
        var defaults = new DesktopSettings();
        // Changes values outside the Jump row, so the reset must restore more than the control
        // being rebound.
        TouchControls.Settings.Bindings.SetButton(ControlNames.Fire, Binding.Of(Key.F));
        TouchControls.Settings.HoldToAim = true;
        TouchControls.Settings.Captions = false;

        panel.BeginRebind(Row(panel, ControlNames.Jump));
        runner.Step();
        Tap(runner, Key.Escape);
        // Pressed after Escape on purpose: if the panel were still listening, Jump would now be
        // bound to K and the comparison below would fail.
        Tap(runner, Key.K);
        Assert.Equal(defaults.Bindings.ButtonBindings(ControlNames.Jump), TouchControls.Settings.Bindings.ButtonBindings(ControlNames.Jump));

        panel.ResetToDefaults();
        SaveWriter.Flush();

        // Comparing the formatted text checks the settings by content, and the same text is then
        // expected in the file.
        Assert.Equal(DesktopSettingsFile.Format(defaults), DesktopSettingsFile.Format(TouchControls.Settings));
        Assert.Equal(DesktopSettingsFile.Format(defaults), File.ReadAllText(DesktopSettingsFile.PathInDataFolder));
    }

    // A second binding of a row (Crouch's Ctrl) and the fixed moves count as much as a row's first key.
    [Theory]
    [InlineData(Key.LeftControl, "Jump: Ctrl (Crouch uses Ctrl too)")]
    [InlineData(Key.W, "Jump: W (Move uses W too)")]
    [InlineData(Key.Q, "Jump: Q (Switch weapon uses Q too)")]
    [InlineData(Key.T, "Jump: T")]
    public void A_new_key_that_another_control_also_uses_is_named_in_the_message(Key key, string message)
    {
        var (runner, panel) = Open();
        using var _ = runner;

        panel.BeginRebind(Row(panel, ControlNames.Jump));
        Assert.Equal(ControlsPanel.AwaitingText, panel.rows[Row(panel, ControlNames.Jump)].Keys.Text);
        runner.Step();
        Tap(runner, key);

        // The part in brackets appears only on a clash. With the default bindings Q belongs to
        // Switch weapon, so the text names it, while T is free and gives just "Jump: T".
        Assert.Equal(message, panel.prompt!.Text);
    }
}
