using System.Numerics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Input;

/// <summary>Device input for game code, as seen at the start of this frame.</summary>
public static class Input
{
    public static InputDevices Devices => GameRuntime.Current.Input;

    public static bool IsKeyHeld(Key key) => Devices.IsHeld(key);

    public static bool IsKeyPressed(Key key) => Devices.WasPressed(key);

    public static bool IsKeyReleased(Key key) => Devices.WasReleased(key);

    public static bool IsMouseHeld(MouseButton button) => Devices.IsHeld(button);

    public static bool IsMousePressed(MouseButton button) => Devices.WasPressed(button);

    public static bool IsMouseReleased(MouseButton button) => Devices.WasReleased(button);

    /// <summary>Pointer position in window pixels.</summary>
    public static Vector2 PointerPosition => Devices.PointerPosition;

    public static Vector2 MouseDelta => Devices.MouseDelta;

    public static float Wheel => Devices.Wheel;

    /// <summary>Whether the cursor is captured for mouse look (hidden and held in the window).</summary>
    public static bool CursorLocked
    {
        get => Devices.CursorLocked;
        set => Devices.CursorLocked = value;
    }
}
