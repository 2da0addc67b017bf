using System.Numerics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Input;

/// <summary>Device input for game code, as seen at the start of this frame.</summary>
public static class Input
{
    public static InputDevices Devices => GameRuntime.Current.Input;

    // While an overlay has captured the input, game code sees no key, button, movement or wheel.
    private static InputDevices? Free => Devices is { Captured: false } devices ? devices : null;

    public static bool IsKeyHeld(Key key) => Free?.IsHeld(key) ?? false;

    public static bool IsKeyPressed(Key key) => Free?.WasPressed(key) ?? false;

    public static bool IsKeyReleased(Key key) => Free?.WasReleased(key) ?? false;

    public static bool IsMouseHeld(MouseButton button) => Free?.IsHeld(button) ?? false;

    public static bool IsMousePressed(MouseButton button) => Free?.WasPressed(button) ?? false;

    public static bool IsMouseReleased(MouseButton button) => Free?.WasReleased(button) ?? false;

    /// <summary>Pointer position in window pixels.</summary>
    public static Vector2 PointerPosition => Devices.PointerPosition;

    public static Vector2 MouseDelta => Free?.MouseDelta ?? Vector2.Zero;

    public static float Wheel => Free?.Wheel ?? 0f;

    /// <summary>Whether the cursor is captured for mouse look (hidden and held in the window).</summary>
    public static bool CursorLocked
    {
        get => Devices.CursorLocked;
        set => Devices.CursorLocked = value;
    }
}
