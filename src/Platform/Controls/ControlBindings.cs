using HuntingStand.Engine.Input;

namespace HuntingStand.Platform.Controls;

/// <summary>Which physical inputs drive each virtual axis and button. Starts with the desktop defaults.</summary>
public sealed class ControlBindings
{
    private readonly Dictionary<Control, Binding[]> axes = new();
    private readonly Dictionary<Control, Binding[]> buttons = new();

    public ControlBindings()
    {
        ResetToDefaults();
    }

    public IReadOnlyDictionary<Control, Binding[]> Axes => axes;

    public IReadOnlyDictionary<Control, Binding[]> Buttons => buttons;

    /// <summary>Goes up with every change, so what shows the bindings can tell when to write them again.</summary>
    public int Version { get; private set; }

    public void SetAxis(Control name, params Binding[] bindings)
    {
        axes[name] = bindings;
        Version++;
    }

    public void SetButton(Control name, params Binding[] bindings)
    {
        buttons[name] = bindings;
        Version++;
    }

    public Binding[]? AxisBindings(Control name) => axes.GetValueOrDefault(name);

    public Binding[]? ButtonBindings(Control name) => buttons.GetValueOrDefault(name);

    public void ResetToDefaults()
    {
        axes.Clear();
        buttons.Clear();
        SetAxis(ControlNames.Horizontal, Binding.Of(Key.D), Binding.Of(Key.A, -1), Binding.Of(Key.Right), Binding.Of(Key.Left, -1), Binding.Of(GamepadAxis.LeftX));
        // Screen and stick Y grow downwards; forward is positive.
        SetAxis(ControlNames.Vertical, Binding.Of(Key.W), Binding.Of(Key.S, -1), Binding.Of(Key.Up), Binding.Of(Key.Down, -1), Binding.Of(GamepadAxis.LeftY, -1));
        SetAxis(ControlNames.MouseX, new Binding(BindingSource.MouseX, 0), Binding.Of(GamepadAxis.RightX));
        SetAxis(ControlNames.MouseY, new Binding(BindingSource.MouseY, 0, -1), Binding.Of(GamepadAxis.RightY, -1));
        SetAxis(ControlNames.CycleWeapons, new Binding(BindingSource.Wheel, 0), Binding.Of(Key.E), Binding.Of(Key.Q, -1),
            Binding.Of(GamepadButton.RightBumper), Binding.Of(GamepadButton.LeftBumper, -1));
        SetButton(ControlNames.Crouch, Binding.Of(Key.C), Binding.Of(Key.LeftControl), Binding.Of(GamepadButton.East));
        SetButton(ControlNames.Jump, Binding.Of(Key.Space), Binding.Of(GamepadButton.South));
        SetButton(ControlNames.Aim, Binding.Of(MouseButton.Right), Binding.Of(GamepadButton.LeftTrigger));
        SetButton(ControlNames.Reload, Binding.Of(Key.R), Binding.Of(GamepadButton.West));
        SetButton(ControlNames.CycleWeapons, Binding.Of(Key.Tab), Binding.Of(GamepadButton.North));
        SetButton(ControlNames.Fire, Binding.Of(MouseButton.Left), Binding.Of(GamepadButton.RightTrigger));
        SetButton(ControlNames.Pause, Binding.Of(Key.Escape), Binding.Of(GamepadButton.Start));
        SetButton(ControlNames.Grenade, Binding.Of(Key.G), Binding.Of(GamepadButton.RightStick));
        SetButton(ControlNames.Run, Binding.Of(Key.LeftShift), Binding.Of(GamepadButton.LeftStick));
        // Shift and the left stick's click also run: behind the scope the player stands still, so the two never meet.
        SetButton(ControlNames.HoldBreath, Binding.Of(Key.LeftShift), Binding.Of(GamepadButton.LeftStick));
    }
}
