namespace HuntingStand.Platform.Controls;

public enum WindowMode
{
    Windowed,

    /// <summary>A borderless window the size of the screen.</summary>
    Borderless,

    /// <summary>Exclusive fullscreen at the screen's resolution.</summary>
    Fullscreen,
}

/// <summary>
/// The player's desktop settings: mouse sensitivity, invert Y, field of view, window mode, vsync or a frame-rate
/// cap, anti-aliasing, and the control bindings. Kept in <see cref="FileName"/> in the data folder by
/// <see cref="DesktopSettingsFile"/>; the game's settings panel changes them here and calls its save.
/// Music and sound volumes are game state, not kept here.
/// </summary>
public sealed class DesktopSettings
{
    public const string FileName = "desktop-settings.txt";
    public const float MinSensitivity = 0.05f, MaxSensitivity = 10f;
    public const float MinFieldOfView = 40f, MaxFieldOfView = 110f;

    /// <summary>The hunting view the levels were tuned with.</summary>
    public const float DefaultFieldOfView = 65f;
    public const int MaxFpsCap = 1000;

    private float mouseSensitivity = 1f;
    private float scopedSensitivity = 1f;
    private float fieldOfView = DefaultFieldOfView;
    private int fpsCap;

    /// <summary>Multiplies the look axes (mouse and sticks); kept in 0.05..10.</summary>
    public float MouseSensitivity
    {
        get => mouseSensitivity;
        set => mouseSensitivity = Math.Clamp(float.IsFinite(value) ? value : 1f, MinSensitivity, MaxSensitivity);
    }

    /// <summary>Multiplies the look behind the scope on top of the mouse sensitivity; kept in 0.05..10.</summary>
    public float ScopedSensitivity
    {
        get => scopedSensitivity;
        set => scopedSensitivity = Math.Clamp(float.IsFinite(value) ? value : 1f, MinSensitivity, MaxSensitivity);
    }

    public bool InvertY { get; set; }

    /// <summary>The hunt's on-screen fire, zoom and reload buttons; a mouse player may hide them.</summary>
    public bool ShowOnScreenControls { get; set; } = true;

    /// <summary>Aiming follows the aim button: each press toggles the scope, or the scope is up only while it is held.</summary>
    public bool HoldToAim { get; set; }

    /// <summary>Captions for animal calls and nearby sounds, with their direction; on by default without a sound device.</summary>
    public bool? Captions { get; set; }

    /// <summary>Vertical field of view in degrees of the player's view when not aiming; kept in 40..110.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(float.IsFinite(value) ? value : DefaultFieldOfView, MinFieldOfView, MaxFieldOfView);
    }

    public WindowMode WindowMode { get; set; } = WindowMode.Windowed;

    public bool VSync { get; set; } = true;

    /// <summary>
    /// Four-sample anti-aliasing; takes effect at the next start. Off by default: a software renderer (a machine
    /// without a graphics card, a virtual display) loses a third to a half of its frame rate to it.
    /// </summary>
    public bool Antialiasing { get; set; }

    /// <summary>Frames per second at most when vsync is off; 0 runs uncapped. Kept in 0..1000.</summary>
    public int FpsCap
    {
        get => fpsCap;
        set => fpsCap = Math.Clamp(value, 0, MaxFpsCap);
    }

    /// <summary>Keys for testing the game (the L key claims the daily gift at any time). Off: they would be cheats.</summary>
    public bool DeveloperShortcuts { get; set; }

    public ControlBindings Bindings { get; } = new();

    /// <summary>Raised by <see cref="NotifyChanged"/> so the host applies window mode and frame pacing at once.</summary>
    public event Action? Changed;

    public void NotifyChanged() => Changed?.Invoke();
}
