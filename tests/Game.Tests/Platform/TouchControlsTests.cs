/*
 * Feeds raw keyboard, mouse and gamepad state into the headless runtime and checks what
 * TouchControls reports for named controls. Two tables supply the default mappings, one for axes
 * and one for buttons; each case sets its devices, steps a frame and then queries the control. The
 * last test changes bindings and asks for an unknown name. TouchControls holds its look mode and
 * settings statically, so these tests belong to one collection, whose tests do not run in parallel
 * with each other.
 */
using System.Numerics;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Testing;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.Tests.Platform;

[Collection("Runtime")]
public sealed class TouchControlsTests
{
    /// <summary>
    /// Tells which device enum a button case's number belongs to, since the table stores the code
    /// as a plain int.
    /// </summary>
    public enum Press { Key, Mouse, Pad }

    /// <summary>Raw input for one case: keys held, a gamepad axis, a mouse movement, wheel notches.</summary>
    public sealed record Setup(Key[]? Keys = null, GamepadAxis? Axis = null, float AxisValue = 0, Vector2 Mouse = default, float Wheel = 0,
        bool Look = true, bool InvertY = false, float Sensitivity = 1)
    {
        /// <summary>
        /// The text a record generates would show the keys only as an array type, leaving test
        /// cases hard to tell apart.
        /// </summary>
        public override string ToString() =>
            $"{string.Join('+', Keys ?? [])} {Axis}={AxisValue} mouse={Mouse} wheel={Wheel} look={Look} invert={InvertY} x{Sensitivity}";
    }

    /// <summary>
    /// Keys give the walk value and LeftShift raises it to a full 1, while opposite keys cancel
    /// out. A small stick value such as 0.1 reads as 0, but -0.6 passes unscaled. Upward movement
    /// is negative on the mouse and sticks and positive on the axes, hence the changed signs.
    /// Turning look off silences the mouse but not the right stick.
    /// </summary>
    public static TheoryData<string, Setup, float> AxisCases => new()
    {
        { "Horizontal", new Setup([Key.D]), TouchControls.WalkAxisValue },
        { "Horizontal", new Setup([Key.Left]), -TouchControls.WalkAxisValue },
        { "Horizontal", new Setup([Key.A, Key.D]), 0f },
        { "Horizontal", new Setup([Key.D, Key.LeftShift]), 1f },
        { "Horizontal", new Setup(Axis: GamepadAxis.LeftX, AxisValue: -0.6f), -0.6f },
        { "Horizontal", new Setup(Axis: GamepadAxis.LeftX, AxisValue: 0.1f), 0f },
        { "Vertical", new Setup([Key.W]), TouchControls.WalkAxisValue },
        { "Vertical", new Setup([Key.S, Key.LeftShift]), -1f },
        { "Vertical", new Setup(Axis: GamepadAxis.LeftY, AxisValue: -1f), 1f },
        // 6 px in a 1/60 s frame: 360 px/s at 1/30 per px/s.
        { "Mouse X", new Setup(Mouse: new Vector2(6, 0)), 12f },
        { "Mouse X", new Setup(Mouse: new Vector2(6, 0), Sensitivity: 2), 24f },
        { "Mouse X", new Setup(Mouse: new Vector2(6, 0), Look: false), 0f },
        { "Mouse X", new Setup(Axis: GamepadAxis.RightX, AxisValue: 1f, Look: false), TouchControls.StickLookRate },
        { "Mouse Y", new Setup(Mouse: new Vector2(0, -6)), 12f },
        { "Mouse Y", new Setup(Mouse: new Vector2(0, -6), InvertY: true), -12f },
        { "Mouse Y", new Setup(Axis: GamepadAxis.RightY, AxisValue: 0.5f), -TouchControls.StickLookRate / 2 },
        { "CycleWeapons", new Setup(Wheel: 1), 1f },
        { "CycleWeapons", new Setup(Wheel: -2), -2f },
        { "CycleWeapons", new Setup([Key.E]), 1f },
        { "CycleWeapons", new Setup([Key.Q]), -1f },
    };

    [Theory]
    [MemberData(nameof(AxisCases))]
    public void Each_axis_reads_its_keys_sticks_and_mouse(string axis, Setup setup, float expected)
    {
        using var runner = new HeadlessRunner();
        var devices = runner.Runtime.Input;
        // These values are static, so each case writes all three instead of relying on what they
        // held before.
        TouchControls.MouseLook = setup.Look;
        TouchControls.Settings.InvertY = setup.InvertY;
        TouchControls.Settings.MouseSensitivity = setup.Sensitivity;
        foreach (var key in setup.Keys ?? [])
        {
            devices.SetKey(key, true);
        }
        if (setup.Axis is { } padAxis)
        {
            devices.SetGamepadAxis(padAxis, setup.AxisValue);
        }
        devices.AddMouseDelta(setup.Mouse);
        devices.AddWheel(setup.Wheel);
        // The frame length is part of the expected mouse values: the same 6 pixels over 1/30 s
        // would be 180 px/s and read 6 instead of 12.
        runner.Step(1, 1f / 60f);

        Assert.Equal(expected, TouchControls.GetAxis(new Control(axis)), 3);
        // The raw reading must match after the same single frame, so neither value may still be
        // easing towards its target.
        Assert.Equal(expected, TouchControls.GetAxisRaw(new Control(axis)), 3);
    }

    /// <summary>
    /// CycleWeapons appears here for Tab and also among the axes for the wheel, E and Q, so one
    /// name answers both kinds of query.
    /// </summary>
    public static TheoryData<string, Press, int> ButtonCases => new()
    {
        { "Crouch", Press.Key, (int)Key.C },
        { "Crouch", Press.Pad, (int)GamepadButton.East },
        { "Jump", Press.Key, (int)Key.Space },
        { "Jump", Press.Pad, (int)GamepadButton.South },
        { "Aim", Press.Mouse, (int)MouseButton.Right },
        { "Aim", Press.Pad, (int)GamepadButton.LeftTrigger },
        { "Reload", Press.Key, (int)Key.R },
        { "Reload", Press.Pad, (int)GamepadButton.West },
        { "CycleWeapons", Press.Key, (int)Key.Tab },
        { "Fire", Press.Mouse, (int)MouseButton.Left },
        { "Fire", Press.Pad, (int)GamepadButton.RightTrigger },
        { "Pause", Press.Key, (int)Key.Escape },
        { "Pause", Press.Pad, (int)GamepadButton.Start },
    };

    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void Each_button_goes_down_is_held_and_comes_up(string button, Press press, int code)
    {
        using var runner = new HeadlessRunner();
        var devices = runner.Runtime.Input;
        void Set(bool down)
        {
            switch (press)
            {
                case Press.Key: devices.SetKey((Key)code, down); break;
                case Press.Mouse: devices.SetMouseButton((MouseButton)code, down); break;
                default: devices.SetGamepadButton((GamepadButton)code, down); break;
            }
        }
        var control = new Control(button);
        // A frame with nothing pressed gives a released state to start from, so the next one is a
        // real change.
        runner.Step();
        Assert.False(TouchControls.GetButton(control));

        Set(true);
        runner.Step();
        Assert.Equal((true, true, false), (TouchControls.GetButtonDown(control), TouchControls.GetButton(control), TouchControls.GetButtonUp(control)));
        // Nothing changes before this frame: the control stays held, but its down signal must last
        // one frame only.
        runner.Step();
        Assert.Equal((false, true, false), (TouchControls.GetButtonDown(control), TouchControls.GetButton(control), TouchControls.GetButtonUp(control)));
        Set(false);
        runner.Step();
        Assert.Equal((false, false, true), (TouchControls.GetButtonDown(control), TouchControls.GetButton(control), TouchControls.GetButtonUp(control)));
    }

    [Fact]
    public void Rebinding_takes_effect_and_unknown_names_read_as_rest_with_one_warning()
    {
        using var runner = new HeadlessRunner();
        TouchControls.Settings.Bindings.SetButton(ControlNames.Jump, Binding.Of(Key.J));
        // Space is held from the start although Jump is first bound to J, so that binding Jump
        // back to Space has a held key to find.
        runner.Runtime.Input.SetKey(Key.Space, true);
        runner.Runtime.Input.SetKey(Key.J, true);
        runner.Step();

        Assert.True(TouchControls.GetButtonDown(ControlNames.Jump));
        TouchControls.Settings.Bindings.SetButton(ControlNames.Jump, Binding.Of(Key.Space));
        // No frame has run since the rebinding, so bindings must be looked up when the control is
        // queried.
        Assert.True(TouchControls.GetButton(ControlNames.Jump));
        var sprint = new Control("Sprint");
        Assert.False(TouchControls.GetButton(sprint));
        Assert.Equal(0f, TouchControls.GetAxis(sprint));
        // The name was asked for twice, as a button and as an axis, yet one log entry is allowed.
        Assert.Single(runner.LogSink.Entries, e => e.Message.Contains("'Sprint'"));
    }
}
