using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// The Controls page of the settings: every binding listed, a button's binding changed by clicking it and pressing
/// the new key, mouse or gamepad button (Esc cancels), a reset to the defaults, and the hunt's
/// own options (scoped sensitivity, aim mode, on-screen buttons, captions). Every change is saved to the desktop
/// settings file at once.
/// </summary>
public sealed class ControlsPanel : Behaviour
{
    public const string PromptFormat = "Press a key, mouse or gamepad button for {0} (Esc cancels)";

    /// <summary>What the awaited row's binding button reads until the new key comes.</summary>
    public const string AwaitingText = "Press a key";

    /// <summary>The listed but fixed axes, by the names the page gives them, so a new key that also moves or switches is named.</summary>
    public static readonly (Control Axis, string Label)[] FixedAxes =
        [(ControlNames.Horizontal, "Move"), (ControlNames.Vertical, "Move"), (ControlNames.CycleWeapons, "Switch weapon")];

    /// <summary>The rebindable buttons in display order, with the keyboard-and-mouse and gamepad texts of each.</summary>
    public (Control Control, string Label, UiText Keys, UiText Pad)[] rows = [];

    public UiText? prompt;

    /// <summary>Leaves the page; Esc works it, except while a key is awaited, when Esc cancels the rebinding instead.</summary>
    public UiButton? backButton;
    public UiSlider? scopedSensitivitySlider;
    public UiText? scopedSensitivityText;
    public UiText? aimModeText;
    public UiText? onScreenControlsText;
    public UiText? captionsText;

    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k is not (Key.None or Key.Count or Key.Escape or Key.Back)).ToArray();
    private static readonly MouseButton[] MouseButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>().Where(b => b is not (GamepadButton.Count or GamepadButton.Start)).ToArray();

    private int waiting = -1;
    private bool armed;

    private static DesktopSettings Settings => TouchControls.Settings;

    /// <summary>The row waiting for its new key, or -1.</summary>
    public int Waiting => waiting;

    protected override void OnEnable()
    {
        scopedSensitivitySlider?.SetValueWithoutNotify(MathEx.InverseLerp(DesktopSettingsSection.MinSensitivity, DesktopSettingsSection.MaxSensitivity, Settings.ScopedSensitivity));
        Cancel();
    }

    public void Open() => GameObject.SetActive(true);

    public void Close()
    {
        Cancel();
        GameObject.SetActive(false);
    }

    /// <summary>Waits for the next key or mouse button press for the row's control.</summary>
    public void BeginRebind(int row)
    {
        waiting = row;
        SetBackOnEscape(false);
        // The press that chose the row (Enter on a focused button) must not become its binding.
        armed = false;
        Write(prompt, string.Format(System.Globalization.CultureInfo.InvariantCulture, PromptFormat, rows[row].Label));
        // A row chosen while another waited gives that one its keys back.
        ShowValues();
        rows[row].Keys.Text = AwaitingText;
    }

    public void ResetToDefaults()
    {
        Settings.Bindings.ResetToDefaults();
        Settings.HoldToAim = false;
        Settings.ShowOnScreenControls = true;
        Settings.ScopedSensitivity = 1f;
        Settings.Captions = null;
        scopedSensitivitySlider?.SetValueWithoutNotify(MathEx.InverseLerp(DesktopSettingsSection.MinSensitivity, DesktopSettingsSection.MaxSensitivity, 1f));
        Saved("Every control is back to its default.");
    }

    public void ScopedSensitivityChanged(float value)
    {
        Settings.ScopedSensitivity = MathF.Round(MathEx.Lerp(DesktopSettingsSection.MinSensitivity, DesktopSettingsSection.MaxSensitivity, value), 2);
        Saved(null);
    }

    public void ToggleAimMode()
    {
        Settings.HoldToAim = !Settings.HoldToAim;
        Saved(null);
    }

    public void ToggleOnScreenControls()
    {
        Settings.ShowOnScreenControls = !Settings.ShowOnScreenControls;
        Saved(null);
    }

    public void ToggleCaptions()
    {
        Settings.Captions = !CaptionsOn;
        Saved(null);
    }

    private static bool CaptionsOn => Level.CaptionStrip.On;

    protected override void OnUpdate()
    {
        if (waiting < 0)
        {
            return;
        }
        if (!armed)
        {
            armed = true;
            return;
        }
        if (Input.IsKeyPressed(Key.Escape))
        {
            Cancel();
            return;
        }
        if (Pressed() is { } binding)
        {
            Rebind(waiting, binding);
        }
    }

    private static Binding? Pressed()
    {
        foreach (var key in Keys)
        {
            if (Input.IsKeyPressed(key))
            {
                return Binding.Of(key);
            }
        }
        foreach (var button in MouseButtons)
        {
            if (Input.IsMousePressed(button))
            {
                return Binding.Of(button);
            }
        }
        foreach (var button in PadButtons)
        {
            if (Input.Devices.WasPressed(button))
            {
                return Binding.Of(button);
            }
        }
        return null;
    }

    // A new key or mouse button replaces the control's keyboard and mouse bindings and keeps its gamepad ones; a
    // gamepad button the other way round.
    private void Rebind(int row, Binding binding)
    {
        var control = rows[row].Control;
        var pad = BindingText.IsGamepad(binding);
        var kept = (Settings.Bindings.ButtonBindings(control) ?? []).Where(b => BindingText.IsGamepad(b) != pad);
        Settings.Bindings.SetButton(control, pad ? [.. kept, binding] : [binding, .. kept]);
        waiting = -1;
        SetBackOnEscape(true);
        var name = BindingText.Describe(binding);
        Saved(SharedWith(control, binding) is { } other
            ? $"{rows[row].Label}: {name} ({other} uses {name} too)"
            : $"{rows[row].Label}: {name}");
    }

    /// <summary>The first other control, listed or fixed, that the same key or button also works; null when none does.</summary>
    private string? SharedWith(Control control, Binding binding)
    {
        static bool Uses(Binding[]? bindings, Binding binding) =>
            bindings is not null && bindings.Any(b => b.Source == binding.Source && b.Code == binding.Code);

        foreach (var other in rows)
        {
            if (other.Control != control && Uses(Settings.Bindings.ButtonBindings(other.Control), binding))
            {
                return other.Label;
            }
        }
        return FixedAxes.Where(a => Uses(Settings.Bindings.AxisBindings(a.Axis), binding)).Select(a => a.Label).FirstOrDefault();
    }

    private void Cancel()
    {
        waiting = -1;
        SetBackOnEscape(true);
        Write(prompt, "Click a binding to change it.");
        ShowValues();
    }

    private void SetBackOnEscape(bool on)
    {
        if (backButton is not null)
        {
            backButton.Cancel = on;
        }
    }

    private void Saved(string? message)
    {
        DesktopSettingsSection.Persist();
        if (message is not null)
        {
            Write(prompt, message);
        }
        ShowValues();
    }

    private void ShowValues()
    {
        foreach (var (control, _, keys, pad) in rows)
        {
            var bindings = Settings.Bindings.ButtonBindings(control) ?? [];
            keys.Text = BindingText.All(bindings.Where(b => !BindingText.IsGamepad(b)).ToArray());
            pad.Text = BindingText.All(bindings.Where(BindingText.IsGamepad).ToArray());
        }
        Write(scopedSensitivityText, Settings.ScopedSensitivity.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        Write(aimModeText, Settings.HoldToAim ? "Hold" : "Toggle");
        Write(onScreenControlsText, Settings.ShowOnScreenControls ? "Shown" : "Hidden");
        Write(captionsText, CaptionsOn ? "On" : "Off");
    }

    private static void Write(UiText? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
