using HuntingStand.Engine.Input;

namespace HuntingStand.Platform.Controls;

/// <summary>How a binding reads on screen: "R", "Esc", "Shift", "Left click", "Pad A"; what the HUD, the hints and the controls panel show.</summary>
public static class BindingText
{
    public static string Describe(Binding binding) => binding.Source switch
    {
        BindingSource.Key => KeyName((Key)binding.Code),
        BindingSource.MouseButton => (MouseButton)binding.Code + " click",
        BindingSource.GamepadButton => "Pad " + PadButtonName((GamepadButton)binding.Code),
        BindingSource.GamepadAxis => "Pad " + (GamepadAxis)binding.Code,
        BindingSource.MouseX or BindingSource.MouseY => "Mouse",
        _ => "Wheel",
    };

    /// <summary>The first keyboard or mouse binding of a button, as text; empty when it has none.</summary>
    public static string KeyboardAndMouse(ControlBindings bindings, Control button) => First(bindings.ButtonBindings(button), gamepad: false);

    /// <summary>The first gamepad binding of a button, as text; empty when it has none.</summary>
    public static string Gamepad(ControlBindings bindings, Control button) => First(bindings.ButtonBindings(button), gamepad: true);

    /// <summary>Every binding of a button or axis, joined for a list ("W, Up, Pad LeftY").</summary>
    public static string All(Binding[]? bindings)
    {
        if (bindings is null || bindings.Length == 0)
        {
            return "(none)";
        }
        var parts = new string[bindings.Length];
        for (var i = 0; i < bindings.Length; i++)
        {
            parts[i] = (bindings[i].Sign < 0 && bindings[i].Source is BindingSource.Key or BindingSource.GamepadButton ? "-" : "") + Describe(bindings[i]);
        }
        return string.Join(", ", parts);
    }

    private static string First(Binding[]? bindings, bool gamepad)
    {
        foreach (var binding in bindings ?? [])
        {
            if (IsGamepad(binding) == gamepad)
            {
                return Describe(binding);
            }
        }
        return string.Empty;
    }

    public static bool IsGamepad(Binding binding) => binding.Source is BindingSource.GamepadButton or BindingSource.GamepadAxis;

    private static string KeyName(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Backspace => "Backspace",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    private static string PadButtonName(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.LeftStick => "L3",
        GamepadButton.RightStick => "R3",
        _ => button.ToString(),
    };
}
