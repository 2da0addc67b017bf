using System.Numerics;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.UI;

namespace HuntingStand.Desktop.Automation;

/// <summary>
/// The raw input of one frame (keys, mouse, gamepad), whether read from the devices or replayed from a script:
/// the one place input passes through on its way into the engine, so recording and replay see the same thing.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Maps reference coordinates (the 1280x720 canvas space) to window pixels and back.</summary>
    public static readonly Canvas ReferenceSpace = new();

    public bool[] Keys { get; } = new bool[(int)Key.Count];

    public bool[] MouseButtons { get; } = new bool[(int)MouseButton.Count];

    public bool[] PadButtons { get; } = new bool[(int)GamepadButton.Count];

    public float[] PadAxes { get; } = new float[(int)GamepadAxis.Count];

    public bool PadConnected { get; set; }

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>Mouse movement this frame in window pixels (what mouse look reads).</summary>
    public Vector2 MouseDelta { get; set; }

    public float Wheel { get; set; }

    public void CopyFrom(InputFrame other)
    {
        Array.Copy(other.Keys, Keys, Keys.Length);
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtons.Length);
        Array.Copy(other.PadButtons, PadButtons, PadButtons.Length);
        Array.Copy(other.PadAxes, PadAxes, PadAxes.Length);
        PadConnected = other.PadConnected;
        Pointer = other.Pointer;
        MouseDelta = other.MouseDelta;
        Wheel = other.Wheel;
    }

    /// <summary>Writes this frame into the engine's devices; movement and wheel are per frame, so they are cleared after.</summary>
    public void ApplyTo(InputDevices devices, Vector2 screenSize)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            // On a desktop the device back key is Escape. Each key is set once a frame: setting Back up and then down
            // again would count a fresh press on every frame Escape is held, closing screen after screen.
            devices.SetKey((Key)i, Keys[i] || (i == (int)Key.Back && Keys[(int)Key.Escape]));
        }
        for (var i = 0; i < MouseButtons.Length; i++)
        {
            devices.SetMouseButton((MouseButton)i, MouseButtons[i]);
        }
        for (var i = 0; i < PadButtons.Length; i++)
        {
            devices.SetGamepadButton((GamepadButton)i, PadButtons[i]);
        }
        for (var i = 0; i < PadAxes.Length; i++)
        {
            devices.SetGamepadAxis((GamepadAxis)i, PadAxes[i]);
        }
        devices.ScreenSize = screenSize;
        devices.PointerPosition = Pointer;
        devices.AddMouseDelta(MouseDelta);
        devices.AddWheel(Wheel);
        MouseDelta = Vector2.Zero;
        Wheel = 0f;
    }
}
