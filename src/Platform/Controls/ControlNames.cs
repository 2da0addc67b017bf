namespace HuntingStand.Platform.Controls;

/// <summary>The names of the virtual axes and buttons the game reads.</summary>
public static class ControlNames
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string Crouch = "Crouch";
    public const string Jump = "Jump";
    public const string Aim = "Aim";
    public const string Reload = "Reload";
    public const string CycleWeapons = "CycleWeapons";

    /// <summary>The fire action (the HUD's fire button) for keyboard, mouse and gamepad players.</summary>
    public const string Fire = "Fire";

    /// <summary>Opens the pause menu (Escape, the gamepad's start button).</summary>
    public const string Pause = "Pause";

    /// <summary>Held with a movement key to run; without it the keys walk.</summary>
    public const string Run = "Run";

    /// <summary>Held behind the scope to steady the aim for a few seconds.</summary>
    public const string HoldBreath = "Hold breath";

    /// <summary>Throws a hand grenade (G, the right stick's click).</summary>
    public const string Grenade = "Grenade";

    public static readonly string[] Axes = [Horizontal, Vertical, MouseX, MouseY, CycleWeapons];

    public static readonly string[] Buttons = [Crouch, Jump, Aim, Reload, CycleWeapons, Fire, Pause, Run, HoldBreath, Grenade];
}
