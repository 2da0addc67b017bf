namespace HuntingStand.Engine.Input;

/// <summary>Keyboard keys the game can read.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Backspace, Tab,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Up, Down, Left, Right,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    /// <summary>The device back key (Escape on a desktop).</summary>
    Back,
    Count,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
    Count,
}

public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
    Count,
}

public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftBumper,
    RightBumper,
    Back,
    Start,
    LeftStick,
    RightStick,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    /// <summary>The analogue triggers read as buttons (pressed past half way).</summary>
    LeftTrigger,
    RightTrigger,
    Count,
}
