using System.Numerics;

namespace HuntingStand.Engine.Input;

/// <summary>
/// Raw keyboard, mouse and gamepad state. The host (or a test) writes it between frames; at the start of each
/// frame the runtime turns it into held, pressed-this-frame and released-this-frame, so a tap shorter than a
/// frame is still seen as one press.
/// </summary>
public sealed class InputDevices
{
    private readonly ButtonStates keys = new((int)Key.Count);
    private readonly ButtonStates mouseButtons = new((int)MouseButton.Count);
    private readonly ButtonStates padButtons = new((int)GamepadButton.Count);
    private readonly float[] padAxes = new float[(int)GamepadAxis.Count];
    private Vector2 pendingMouseDelta;
    private float pendingWheel;

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>True while the cursor is captured for mouse look; the host hides and centres it.</summary>
    public bool CursorLocked { get; set; }

    /// <summary>
    /// True while an overlay above the game (a full-screen ad) owns the input: <see cref="Input"/> and the game's
    /// controls then report nothing, while the user interface still reads these raw states.
    /// </summary>
    public bool Captured { get; set; }

    public Vector2 MouseDelta { get; private set; }

    public float Wheel { get; private set; }

    public void SetKey(Key key, bool down) => keys.Set((int)key, down);

    public void SetMouseButton(MouseButton button, bool down) => mouseButtons.Set((int)button, down);

    public void SetGamepadButton(GamepadButton button, bool down) => padButtons.Set((int)button, down);

    /// <summary>Most mouse movement one frame counts, in pixels a side: a glitching device or a script cannot turn the view by infinity.</summary>
    public const float MaxMouseDelta = 10_000f;

    /// <summary>Most wheel notches one frame counts.</summary>
    public const float MaxWheel = 100f;

    public void SetGamepadAxis(GamepadAxis axis, float value) => padAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    public void AddMouseDelta(Vector2 delta) =>
        pendingMouseDelta = Vector2.Clamp(pendingMouseDelta + new Vector2(Finite(delta.X), Finite(delta.Y)), new Vector2(-MaxMouseDelta), new Vector2(MaxMouseDelta));

    public void AddWheel(float notches) => pendingWheel = Math.Clamp(pendingWheel + Finite(notches), -MaxWheel, MaxWheel);

    private static float Finite(float value) => float.IsFinite(value) ? value : 0f;

    public bool IsHeld(Key key) => keys.Held((int)key);

    public bool WasPressed(Key key) => keys.Pressed((int)key);

    public bool WasReleased(Key key) => keys.Released((int)key);

    public bool IsHeld(MouseButton button) => mouseButtons.Held((int)button);

    public bool WasPressed(MouseButton button) => mouseButtons.Pressed((int)button);

    public bool WasReleased(MouseButton button) => mouseButtons.Released((int)button);

    public bool IsHeld(GamepadButton button) => padButtons.Held((int)button);

    public bool WasPressed(GamepadButton button) => padButtons.Pressed((int)button);

    public bool WasReleased(GamepadButton button) => padButtons.Released((int)button);

    public float Axis(GamepadAxis axis) => padAxes[(int)axis];

    /// <summary>Makes <see cref="WasPressed(Key)"/> answer <paramref name="pressed"/> for the rest of this frame (a held press let through or swallowed).</summary>
    internal void SetPressedThisFrame(Key key, bool pressed) => keys.SetPressed((int)key, pressed);

    internal void BeginFrame()
    {
        keys.BeginFrame();
        mouseButtons.BeginFrame();
        padButtons.BeginFrame();
        MouseDelta = pendingMouseDelta;
        Wheel = pendingWheel;
        pendingMouseDelta = Vector2.Zero;
        pendingWheel = 0f;
    }

    private sealed class ButtonStates(int count)
    {
        private readonly bool[] down = new bool[count];
        private readonly bool[] pressedSince = new bool[count];
        private readonly bool[] releasedSince = new bool[count];
        private readonly bool[] held = new bool[count];
        private readonly bool[] pressed = new bool[count];
        private readonly bool[] released = new bool[count];

        public void Set(int index, bool isDown)
        {
            if (down[index] == isDown)
            {
                return;
            }
            down[index] = isDown;
            if (isDown)
            {
                pressedSince[index] = true;
            }
            else
            {
                releasedSince[index] = true;
            }
        }

        public bool Held(int index) => held[index];

        public void SetPressed(int index, bool isPressed) => pressed[index] = isPressed;

        public bool Pressed(int index) => pressed[index];

        public bool Released(int index) => released[index];

        public void BeginFrame()
        {
            for (var i = 0; i < down.Length; i++)
            {
                pressed[i] = pressedSince[i];
                released[i] = releasedSince[i];
                // A tap inside one frame counts as held for that frame.
                held[i] = down[i] || pressedSince[i];
                pressedSince[i] = false;
                releasedSince[i] = false;
            }
        }
    }
}
