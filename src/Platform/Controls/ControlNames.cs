namespace HuntingStand.Platform.Controls;

/// <summary>A virtual axis or button of the touch controls; <see cref="Name"/> is its name in the settings file.</summary>
public readonly record struct Control(string Name)
{
    public override string ToString() => Name;
}

/// <summary>The virtual axes and buttons the game reads.</summary>
public static class ControlNames
{
    public static readonly Control Horizontal = new("Horizontal");
    public static readonly Control Vertical = new("Vertical");
    public static readonly Control MouseX = new("Mouse X");
    public static readonly Control MouseY = new("Mouse Y");
    public static readonly Control Crouch = new("Crouch");
    public static readonly Control Jump = new("Jump");
    public static readonly Control Aim = new("Aim");
    public static readonly Control Reload = new("Reload");

    /// <summary>Both an axis (wheel, Q/E, bumpers) and a button (Tab, the north button).</summary>
    public static readonly Control CycleWeapons = new("CycleWeapons");

    /// <summary>The fire action (the HUD's fire button) for keyboard, mouse and gamepad players.</summary>
    public static readonly Control Fire = new("Fire");

    /// <summary>Opens the pause menu (Escape, the gamepad's start button).</summary>
    public static readonly Control Pause = new("Pause");

    /// <summary>Held with a movement key to run; without it the keys walk.</summary>
    public static readonly Control Run = new("Run");

    /// <summary>Held behind the scope to steady the aim for a few seconds.</summary>
    public static readonly Control HoldBreath = new("Hold breath");

    /// <summary>Throws a hand grenade (G, the right stick's click).</summary>
    public static readonly Control Grenade = new("Grenade");

    public static readonly Control[] Axes = [Horizontal, Vertical, MouseX, MouseY, CycleWeapons];

    public static readonly Control[] Buttons = [Crouch, Jump, Aim, Reload, CycleWeapons, Fire, Pause, Run, HoldBreath, Grenade];
}
