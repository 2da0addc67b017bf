using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Input;

/// <summary>Device input for game code, as seen at the start of this frame.</summary>
public static class Input
{
    public static InputDevices Devices => GameRuntime.Current.Input;

    // While an overlay has captured the input, game code sees no key, button or wheel.
    private static InputDevices? Free => Devices is { Captured: false } devices ? devices : null;

    public static bool IsKeyHeld(Key key) => Free?.IsHeld(key) ?? false;

    public static bool IsKeyPressed(Key key) => Free?.WasPressed(key) ?? false;

    public static bool IsMousePressed(MouseButton button) => Free?.WasPressed(button) ?? false;

    public static float Wheel => Free?.Wheel ?? 0f;
}
