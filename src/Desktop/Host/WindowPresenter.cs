using HuntingStand.Platform.Controls;
using Raylib_cs;

namespace HuntingStand.Desktop.Host;

/// <summary>Puts the desktop settings' window mode, vsync and frame-rate cap into effect, and toggles fullscreen on F11.</summary>
public static class WindowPresenter
{
    public static void Apply(DesktopSettings settings)
    {
        ApplyMode(settings.WindowMode);
        if (settings.VSync)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        // Where vsync is not honoured (a virtual display) the monitor's rate keeps the loop from spinning.
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(settings.FpsCap > 0 ? settings.FpsCap : settings.VSync ? (refresh > 0 ? refresh : 60) : 0);
    }

    /// <summary>
    /// F11: windowed to borderless fullscreen and back (an exclusive fullscreen also goes back to a window). The
    /// change is told like one made on the settings panel, which puts it into effect and shows it there.
    /// </summary>
    public static void Toggle(DesktopSettings settings)
    {
        settings.WindowMode = settings.WindowMode == WindowMode.Windowed ? WindowMode.Borderless : WindowMode.Windowed;
        settings.NotifyChanged();
    }

    private static void ApplyMode(WindowMode mode)
    {
        var borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        var fullscreen = Raylib.IsWindowFullscreen();
        if (fullscreen && mode != WindowMode.Fullscreen)
        {
            Raylib.ToggleFullscreen();
        }
        if (borderless != (mode == WindowMode.Borderless))
        {
            Raylib.ToggleBorderlessWindowed();
        }
        if (mode == WindowMode.Fullscreen && !Raylib.IsWindowFullscreen())
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
    }
}
