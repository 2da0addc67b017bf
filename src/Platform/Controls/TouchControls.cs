using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Platform.Controls;

/// <summary>
/// The touch-controls stand-in: named virtual axes and buttons ("Horizontal", "Vertical", "Mouse X", "Mouse Y",
/// "Crouch", "Jump", "Aim", "Reload", "CycleWeapons", and "Fire", "Pause", "Run") read from the keyboard, mouse
/// and gamepad through <see cref="DesktopSettings.Bindings"/>. Values are as seen at the start of this frame.
/// </summary>
/// <remarks>
/// Movement axes run from -1 to 1; the movement keys give <see cref="WalkAxisValue"/> unless "Run" is held, so a
/// full push (which the player controller treats as running) is a deliberate choice. The look axes are rates:
/// a mouse movement of one pixel turns the view by about 0.1 degrees at sensitivity 1 when the game multiplies
/// them by its sensitivity and the frame time. The mouse only looks while <see cref="MouseLook"/> is on.
/// </remarks>
public static class TouchControls
{
    /// <summary>What a keyboard movement key gives without the run modifier.</summary>
    public const float WalkAxisValue = 0.85f;

    /// <summary>Look-axis value per pixel per second of mouse movement, at sensitivity 1.</summary>
    public const float MouseAxisPerPixelPerSecond = 1f / 30f;

    /// <summary>Look-axis value of a fully pushed gamepad stick, at sensitivity 1.</summary>
    public const float StickLookRate = 40f;

    /// <summary>Stick movement inside this is treated as rest.</summary>
    public const float StickDeadZone = 0.15f;

    private static readonly HashSet<Control> ReportedUnknown = new();

    static TouchControls() => GameRuntime.RegisterProcessReset(Reset);

    /// <summary>The player's settings (bindings, sensitivity, invert Y); the host loads them from the data folder.</summary>
    public static DesktopSettings Settings { get; set; } = new();

    /// <summary>
    /// On while the player looks around with the mouse: the host captures the cursor and the mouse drives
    /// "Mouse X" and "Mouse Y". Off for menus and panels, where the cursor is free.
    /// </summary>
    /// <remarks>Reads off while an overlay has captured the input; what the game asked for comes back after it.</remarks>
    public static bool MouseLook
    {
        get => mouseLook && !Devices.Captured;
        set => mouseLook = value;
    }

    private static bool mouseLook;

    private static InputDevices Devices => GameRuntime.Current.Input;

    /// <summary>The axis with keyboard smoothing left out (this stand-in never smooths, so it equals <see cref="GetAxis"/>).</summary>
    public static float GetAxisRaw(Control name) => GetAxis(name);

    public static float GetAxis(Control name)
    {
        var bindings = Settings.Bindings.AxisBindings(name);
        if (bindings is null)
        {
            ReportUnknown(name, "axis");
            return 0f;
        }
        var devices = Devices;
        if (devices.Captured)
        {
            return 0f;
        }
        var digital = 0f;
        var analogue = 0f;
        var free = 0f;
        foreach (var binding in bindings)
        {
            switch (binding.Source)
            {
                case BindingSource.Key or BindingSource.MouseButton or BindingSource.GamepadButton:
                    digital += IsHeld(devices, binding) ? binding.Sign : 0f;
                    break;
                case BindingSource.GamepadAxis:
                    var stick = StickValue(devices, binding);
                    analogue = MathF.Abs(stick) > MathF.Abs(analogue) ? stick : analogue;
                    break;
                case BindingSource.Wheel:
                    free += devices.Wheel * binding.Sign;
                    break;
                default:
                    free += MouseValue(devices, binding);
                    break;
            }
        }
        if (IsLookAxis(bindings))
        {
            // The look axes are rates: sticks turn at a fixed speed, keys (if bound) like a full stick.
            var rate = (Math.Clamp(digital, -1f, 1f) + analogue) * StickLookRate * Settings.MouseSensitivity;
            return (rate + free) * LookSign(name);
        }
        var walking = (name == ControlNames.Horizontal || name == ControlNames.Vertical) && !GetButtonSilently(ControlNames.Run);
        var keys = Math.Clamp(digital, -1f, 1f) * (walking ? WalkAxisValue : 1f);
        var moved = MathF.Abs(analogue) > MathF.Abs(keys) ? analogue : keys;
        return moved + free;
    }

    public static bool GetButton(Control name) => Any(name, static (d, b) => IsHeld(d, b));

    /// <summary>True in the frame the button went down.</summary>
    public static bool GetButtonDown(Control name) => Any(name, static (d, b) => b.Source switch
    {
        BindingSource.Key => d.WasPressed((Key)b.Code),
        BindingSource.MouseButton => d.WasPressed((MouseButton)b.Code),
        BindingSource.GamepadButton => d.WasPressed((GamepadButton)b.Code),
        _ => false,
    });

    /// <summary>True in the frame the button came up.</summary>
    public static bool GetButtonUp(Control name) => Any(name, static (d, b) => b.Source switch
    {
        BindingSource.Key => d.WasReleased((Key)b.Code),
        BindingSource.MouseButton => d.WasReleased((MouseButton)b.Code),
        BindingSource.GamepadButton => d.WasReleased((GamepadButton)b.Code),
        _ => false,
    });

    private static bool Any(Control name, Func<InputDevices, Binding, bool> test)
    {
        var bindings = Settings.Bindings.ButtonBindings(name);
        if (bindings is null)
        {
            ReportUnknown(name, "button");
            return false;
        }
        var devices = Devices;
        if (devices.Captured)
        {
            return false;
        }
        foreach (var binding in bindings)
        {
            if (test(devices, binding))
            {
                return true;
            }
        }
        return false;
    }

    private static bool GetButtonSilently(Control name) =>
        Settings.Bindings.ButtonBindings(name) is not null && GetButton(name);

    private static bool IsHeld(InputDevices devices, Binding binding) => binding.Source switch
    {
        BindingSource.Key => devices.IsHeld((Key)binding.Code),
        BindingSource.MouseButton => devices.IsHeld((MouseButton)binding.Code),
        BindingSource.GamepadButton => devices.IsHeld((GamepadButton)binding.Code),
        BindingSource.GamepadAxis => MathF.Abs(devices.Axis((GamepadAxis)binding.Code)) > 0.5f,
        _ => false,
    };

    private static float StickValue(InputDevices devices, Binding binding)
    {
        var value = devices.Axis((GamepadAxis)binding.Code);
        return MathF.Abs(value) < StickDeadZone ? 0f : value * binding.Sign;
    }

    private static float MouseValue(InputDevices devices, Binding binding)
    {
        if (!MouseLook)
        {
            return 0f;
        }
        var pixels = binding.Source == BindingSource.MouseX ? devices.MouseDelta.X : devices.MouseDelta.Y;
        var seconds = MathF.Max(Time.UnscaledDeltaTime, 1e-4f);
        return pixels / seconds * MouseAxisPerPixelPerSecond * Settings.MouseSensitivity * binding.Sign;
    }

    private static bool IsLookAxis(Binding[] bindings)
    {
        foreach (var binding in bindings)
        {
            if (binding.Source is BindingSource.MouseX or BindingSource.MouseY)
            {
                return true;
            }
        }
        return false;
    }

    private static float LookSign(Control name) => name == ControlNames.MouseY && Settings.InvertY ? -1f : 1f;

    private static void ReportUnknown(Control name, string kind)
    {
        if (ReportedUnknown.Add(name))
        {
            Log.Warning($"Touch controls: no {kind} named '{name}' is bound.");
        }
    }

    private static void Reset()
    {
        Settings = new DesktopSettings();
        mouseLook = false;
        ReportedUnknown.Clear();
    }
}
