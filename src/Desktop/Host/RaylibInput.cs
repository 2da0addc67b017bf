using HuntingStand.Desktop.Automation;
using HuntingStand.Engine.Input;
using HuntingStand.Platform.Controls;
using Raylib_cs;
using EngineButton = HuntingStand.Engine.Input.MouseButton;
using EngineAxis = HuntingStand.Engine.Input.GamepadAxis;
using EngineGamepadButton = HuntingStand.Engine.Input.GamepadButton;

namespace HuntingStand.Desktop.Host;

/// <summary>
/// Reads the window's keyboard, mouse and first gamepad into an <see cref="InputFrame"/> once a frame, and
/// captures the cursor while the game looks around with the mouse (held Left Alt frees it for the on-screen
/// buttons; so does losing the window's focus).
/// </summary>
public sealed class RaylibInput
{
    private const int Pad = 0;
    /// <summary>
    /// Read polls only the keys in this table; an engine key without a pair is never set from the
    /// keyboard.
    /// </summary>
    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();

    /// <summary>
    /// Paired by position on the pad and not by printed label. The two analogue triggers are
    /// missing on purpose: ReadGamepad works out their buttons from the axes.
    /// </summary>
    private static readonly (EngineGamepadButton Engine, Raylib_cs.GamepadButton Raylib)[] PadMap =
    [
        (EngineGamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown), (EngineGamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (EngineGamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft), (EngineGamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (EngineGamepadButton.LeftBumper, Raylib_cs.GamepadButton.LeftTrigger1), (EngineGamepadButton.RightBumper, Raylib_cs.GamepadButton.RightTrigger1),
        (EngineGamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft), (EngineGamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (EngineGamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb), (EngineGamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (EngineGamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp), (EngineGamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (EngineGamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft), (EngineGamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    /// <summary>
    /// The state last asked of Raylib, kept so that ApplyCursor acts only on a change.
    /// </summary>
    private bool cursorCaptured;
    private bool dropNextDelta;

    /// <summary>
    /// Held keys, buttons and the pointer are overwritten, while wheel and mouse movement are added
    /// to what the frame already holds.
    /// </summary>
    public void Read(InputFrame frame)
    {
        foreach (var (key, raylibKey) in KeyMap)
        {
            frame.Keys[(int)key] = Raylib.IsKeyDown(raylibKey);
        }
        frame.MouseButtons[(int)EngineButton.Left] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        frame.MouseButtons[(int)EngineButton.Right] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        frame.MouseButtons[(int)EngineButton.Middle] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
        // A captured cursor has no place of its own: it points where the crosshair is.
        frame.Pointer = cursorCaptured ? new System.Numerics.Vector2(Raylib.GetScreenWidth() / 2f, Raylib.GetScreenHeight() / 2f) : Raylib.GetMousePosition();
        frame.Wheel += Raylib.GetMouseWheelMove();
        var delta = Raylib.GetMouseDelta();
        // Tested before the capture flag, because the cursor is already captured when the jump
        // arrives. Captured in frame 10, the movement read in frame 11 is dropped and that of
        // frame 12 counts.
        if (dropNextDelta)
        {
            // The first delta after capturing the cursor jumps by the recentring.
            dropNextDelta = false;
        }
        else if (cursorCaptured)
        {
            frame.MouseDelta += delta;
        }
        ReadGamepad(frame);
    }

    /// <summary>
    /// Whether the game wants the cursor captured for the input of <paramref name="frame"/>: while it looks around with
    /// the mouse, unless Left Alt is held. A replay asks the same of its script, so a recorded Alt-click on an
    /// on-screen button replays as that click, not as a shot.
    /// </summary>
    public static bool CursorWanted(InputFrame frame) => TouchControls.MouseLook && !frame.Keys[(int)Key.LeftAlt];

    /// <summary>Captures or frees the cursor as the game's mouse look and the frame's keys ask.</summary>
    public void ApplyCursor(InputDevices devices, InputFrame frame)
    {
        var wanted = CursorWanted(frame) && Raylib.IsWindowFocused();
        devices.CursorLocked = wanted;
        if (wanted == cursorCaptured)
        {
            return;
        }
        cursorCaptured = wanted;
        if (wanted)
        {
            Raylib.DisableCursor();
            dropNextDelta = true;
        }
        else
        {
            Raylib.EnableCursor();
        }
    }

    private static void ReadGamepad(InputFrame frame)
    {
        frame.PadConnected = Raylib.IsGamepadAvailable(Pad);
        // An unplugged pad can send no releases, so its buttons and axes are cleared here;
        // otherwise a button held at that moment would stay down.
        if (!frame.PadConnected)
        {
            Array.Clear(frame.PadButtons);
            Array.Clear(frame.PadAxes);
            return;
        }
        foreach (var (engine, raylib) in PadMap)
        {
            frame.PadButtons[(int)engine] = Raylib.IsGamepadButtonDown(Pad, raylib);
        }
        frame.PadAxes[(int)EngineAxis.LeftX] = Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftX);
        frame.PadAxes[(int)EngineAxis.LeftY] = Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftY);
        frame.PadAxes[(int)EngineAxis.RightX] = Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.RightX);
        frame.PadAxes[(int)EngineAxis.RightY] = Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.RightY);
        // Triggers rest at -1 and read 1 fully pulled; the engine keeps them 0..1 and also as buttons.
        var left = (Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) / 2f;
        var right = (Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.RightTrigger) + 1f) / 2f;
        frame.PadAxes[(int)EngineAxis.LeftTrigger] = left;
        frame.PadAxes[(int)EngineAxis.RightTrigger] = right;
        // Strictly more than half: a raw 0 becomes 0.5 and is not pressed, a raw 0.2 becomes 0.6
        // and is.
        frame.PadButtons[(int)EngineGamepadButton.LeftTrigger] = left > 0.5f;
        frame.PadButtons[(int)EngineGamepadButton.RightTrigger] = right > 0.5f;
    }

    /// <summary>
    /// The three loops rely on both enumerations numbering letters, digits and function keys in
    /// unbroken order: Key.C lies 2 after Key.A and so maps to KeyboardKey.A + 2.
    /// </summary>
    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (var k = Key.A; k <= Key.Z; k++)
        {
            map.Add((k, KeyboardKey.A + (k - Key.A)));
        }
        for (var k = Key.Digit0; k <= Key.Digit9; k++)
        {
            map.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        }
        for (var k = Key.F1; k <= Key.F12; k++)
        {
            map.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        }
        // These keys are paired by name, with no reliance on the numbering; a further engine key
        // is added here.
        map.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        ]);
        return map.ToArray();
    }
}
