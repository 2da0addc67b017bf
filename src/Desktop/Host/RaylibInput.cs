using HuntingStand.Engine;
using Raylib_cs;

namespace HuntingStand.Desktop.Host;

/// <summary>Copies the window's keyboard and mouse state into the engine's input devices once a frame.</summary>
public sealed class RaylibInput(InputDevices devices)
{
    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();
    private bool cursorCaptured;
    // Frames whose mouse delta is dropped after capturing the cursor: the recentring can take more than one frame
    // (under a virtual X server it lands a frame or two late).
    private const int CaptureSettleFrames = 4;
    // The very first deltas are also dropped: the pointer's first position is reported as a jump from the corner.
    private int dropDeltas = CaptureSettleFrames;

    public void Pump()
    {
        foreach (var (key, raylibKey) in KeyMap)
        {
            devices.SetKey(key, Raylib.IsKeyDown(raylibKey));
        }
        devices.SetKey(Key.Back, Raylib.IsKeyDown(KeyboardKey.Escape));
        devices.SetMouseButton(HuntingStand.Engine.MouseButton.Left, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        devices.SetMouseButton(HuntingStand.Engine.MouseButton.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        devices.SetMouseButton(HuntingStand.Engine.MouseButton.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        devices.PointerPosition = Raylib.GetMousePosition();
        devices.ScreenSize = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        devices.AddWheel(Raylib.GetMouseWheelMove());
        ApplyCursorCapture();
        var delta = Raylib.GetMouseDelta();
        if (dropDeltas > 0)
        {
            // The deltas right after capturing the cursor jump by the recentring.
            dropDeltas--;
        }
        else
        {
            devices.AddMouseDelta(delta);
        }
    }

    private void ApplyCursorCapture()
    {
        if (devices.CursorLocked == cursorCaptured)
        {
            return;
        }
        cursorCaptured = devices.CursorLocked;
        if (cursorCaptured)
        {
            Raylib.DisableCursor();
            dropDeltas = CaptureSettleFrames;
        }
        else
        {
            Raylib.EnableCursor();
        }
    }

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
