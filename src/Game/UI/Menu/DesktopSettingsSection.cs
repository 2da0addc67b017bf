using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// The desktop part of the settings panel: mouse sensitivity, invert Y, field of view, window mode and vsync or
/// a frame cap. Every change is written to the desktop settings file at once and handed to the host; none of
/// it is game state.
/// </summary>
public sealed class DesktopSettingsSection : Behaviour
{
    public const float MinSensitivity = 0.1f;
    public const float MaxSensitivity = 5f;

    /// <summary>The frame caps offered when vsync is off; 0 is uncapped.</summary>
    public static readonly int[] FpsCaps = [30, 60, 120, 144, 240, 0];

    public UiSlider? sensitivitySlider;
    public UiText? sensitivityText;
    public UiText? invertYText;
    public UiSlider? fieldOfViewSlider;
    public UiText? fieldOfViewText;
    public UiText? windowModeText;
    public UiText? vsyncText;
    public GameObject? fpsCapButton;
    public UiText? fpsCapText;

    private static DesktopSettings Settings => TouchControls.Settings;

    // The settings also change under the panel: F11 switches the window mode while it is open.
    private DesktopSettings? watched;

    protected override void OnEnable()
    {
        watched = Settings;
        watched.Changed += ShowValues;
        sensitivitySlider?.SetValueWithoutNotify(MathEx.InverseLerp(MinSensitivity, MaxSensitivity, Settings.MouseSensitivity));
        fieldOfViewSlider?.SetValueWithoutNotify(MathEx.InverseLerp(DesktopSettings.MinFieldOfView, DesktopSettings.MaxFieldOfView, Settings.FieldOfView));
        ShowValues();
    }

    protected override void OnDisable()
    {
        if (watched is not null)
        {
            watched.Changed -= ShowValues;
            watched = null;
        }
    }

    public void SensitivityChanged(float value) => Change(s => s.MouseSensitivity = MathF.Round(MathEx.Lerp(MinSensitivity, MaxSensitivity, value), 2));

    public void FieldOfViewChanged(float value) =>
        Change(s => s.FieldOfView = MathF.Round(MathEx.Lerp(DesktopSettings.MinFieldOfView, DesktopSettings.MaxFieldOfView, value)));

    public void ToggleInvertY() => Change(static s => s.InvertY = !s.InvertY);

    public void NextWindowMode() => Change(static s => s.WindowMode = s.WindowMode switch
    {
        WindowMode.Windowed => WindowMode.Borderless,
        WindowMode.Borderless => WindowMode.Fullscreen,
        _ => WindowMode.Windowed,
    });

    public void ToggleVSync() => Change(static s => s.VSync = !s.VSync);

    public void NextFpsCap() => Change(static s => s.FpsCap = FpsCaps[(Array.IndexOf(FpsCaps, s.FpsCap) + 1) % FpsCaps.Length]);

    private void Change(Action<DesktopSettings> change)
    {
        change(Settings);
        Persist();
    }

    /// <summary>Writes the player's desktop settings to their file and hands them to the host.</summary>
    internal static void Persist()
    {
        try
        {
            DesktopSettingsFile.Save(Settings);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Desktop settings could not be saved: {e.Message}");
        }
        Settings.NotifyChanged();
    }

    private void ShowValues()
    {
        var s = Settings;
        Write(sensitivityText, s.MouseSensitivity.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        Write(fieldOfViewText, s.FieldOfView.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
        Write(invertYText, s.InvertY ? "On" : "Off");
        Write(windowModeText, s.WindowMode.ToString());
        Write(vsyncText, s.VSync ? "On" : "Off");
        fpsCapButton?.SetActive(!s.VSync);
        Write(fpsCapText, s.FpsCap == 0 ? "Uncapped" : s.FpsCap.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void Write(UiText? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
