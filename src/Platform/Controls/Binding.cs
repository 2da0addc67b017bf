/*
 * Models one physical input as a small value that can be kept in a binding list and turned into
 * text and back. Source picks the device and also tells which enum the integer Code must be cast
 * back to. ToString and TryParse are the two halves of one text format, which the settings file
 * relies on, so a change to one needs the same change in the other.
 */
using System.Globalization;
using HuntingStand.Engine.Input;

namespace HuntingStand.Platform.Controls;

/// <summary>What a binding reads.</summary>
public enum BindingSource
{
    Key,
    MouseButton,
    GamepadButton,
    GamepadAxis,
    MouseX,
    MouseY,
    Wheel,
}

/// <summary>
/// One physical input bound to a virtual control. <see cref="Sign"/> says which way a button pushes an axis
/// (-1 or +1; a stick or the mouse keeps its own sign). Written as text like "W", "-A", "mouse:Right",
/// "pad:South", "pad:LeftX", "mouse:X", "wheel".
/// </summary>
public readonly record struct Binding(BindingSource Source, int Code, float Sign = 1f)
{
    /// <summary>
    /// The Of overloads keep Source and Code in step. Mouse movement and the wheel have no code, so
    /// they are built directly with 0.
    /// </summary>
    public static Binding Of(Key key, float sign = 1f) => new(BindingSource.Key, (int)key, sign);

    public static Binding Of(MouseButton button, float sign = 1f) => new(BindingSource.MouseButton, (int)button, sign);

    public static Binding Of(GamepadButton button, float sign = 1f) => new(BindingSource.GamepadButton, (int)button, sign);

    public static Binding Of(GamepadAxis axis, float sign = 1f) => new(BindingSource.GamepadAxis, (int)axis, sign);

    public override string ToString()
    {
        var prefix = Sign < 0 ? "-" : string.Empty;
        // The switch binds tighter than the plus, so the prefix goes before the whole name, as in
        // "-pad:LeftY". Only the direction is written: a Sign of -0.5 would read back as -1.
        return prefix + Source switch
        {
            BindingSource.Key => ((Key)Code).ToString(),
            BindingSource.MouseButton => "mouse:" + (MouseButton)Code,
            BindingSource.GamepadButton => "pad:" + (GamepadButton)Code,
            BindingSource.GamepadAxis => "pad:" + (GamepadAxis)Code,
            BindingSource.MouseX => "mouse:X",
            BindingSource.MouseY => "mouse:Y",
            _ => "wheel",
        };
    }

    /// <summary>Reads the text form; false for anything it does not know.</summary>
    public static bool TryParse(string text, out Binding binding)
    {
        // A failed parse leaves this default, whose Sign is 0 and not 1, because default skips the
        // constructor.
        binding = default;
        var t = text.Trim();
        var sign = 1f;
        // The length test leaves a lone "-" in place as a name, which then matches nothing. "-
        // mouse:X" gives sign -1, kind "mouse" and name "X".
        if (t.Length > 1 && t[0] is '+' or '-')
        {
            sign = t[0] == '-' ? -1f : 1f;
            t = t[1..].Trim();
        }
        var colon = t.IndexOf(':');
        var kind = colon < 0 ? string.Empty : t[..colon].Trim().ToLowerInvariant();
        var name = colon < 0 ? t : t[(colon + 1)..].Trim();
        switch (kind)
        {
            case "" when name.Equals("wheel", StringComparison.OrdinalIgnoreCase):
                binding = new Binding(BindingSource.Wheel, 0, sign);
                return true;
            // None and Count parse as enum names but are no inputs, so they are refused here.
            case "" when Enum.TryParse<Key>(name, true, out var key) && IsNamed(name) && key is not (Key.None or Key.Count):
                binding = Of(key, sign);
                return true;
            case "mouse" when name.Equals("X", StringComparison.OrdinalIgnoreCase):
                binding = new Binding(BindingSource.MouseX, 0, sign);
                return true;
            case "mouse" when name.Equals("Y", StringComparison.OrdinalIgnoreCase):
                binding = new Binding(BindingSource.MouseY, 0, sign);
                return true;
            case "mouse" when Enum.TryParse<MouseButton>(name, true, out var button) && IsNamed(name) && button != MouseButton.Count:
                binding = Of(button, sign);
                return true;
            // Buttons are tried before axes, so a name present in both enums would become a
            // button.
            case "pad" when Enum.TryParse<GamepadButton>(name, true, out var padButton) && IsNamed(name) && padButton != GamepadButton.Count:
                binding = Of(padButton, sign);
                return true;
            case "pad" when Enum.TryParse<GamepadAxis>(name, true, out var axis) && IsNamed(name) && axis != GamepadAxis.Count:
                binding = Of(axis, sign);
                return true;
            default:
                return false;
        }
    }

    // Enum.TryParse also takes numbers ("7"); bindings are written by name only.
    private static bool IsNamed(string name) => !int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
}
