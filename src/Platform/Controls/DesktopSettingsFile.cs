using System.Globalization;
using System.Text;
using HuntingStand.Engine;

namespace HuntingStand.Platform.Controls;

/// <summary>
/// Reads and writes <see cref="DesktopSettings"/> as "name = value" lines ('#' starts a comment). Bindings are
/// lines "axis.NAME = ..." and "button.NAME = ..." with comma-separated bindings. A bad line is logged and
/// skipped, every good value is kept; the file is written atomically.
/// </summary>
public static class DesktopSettingsFile
{
    public static DesktopSettings Load(string path)
    {
        var settings = new DesktopSettings();
        string[] lines;
        try
        {
            if (!File.Exists(path))
            {
                return settings;
            }
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Desktop settings '{path}' could not be read ({e.Message}); using the defaults.");
            return settings;
        }
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            var equals = line.IndexOf('=');
            var problem = equals <= 0
                ? "it is not 'name = value'"
                : Apply(settings, line[..equals].Trim(), line[(equals + 1)..].Trim());
            if (problem is not null)
            {
                Log.Warning($"Desktop settings '{path}' line {i + 1} skipped: {problem}.");
            }
        }
        return settings;
    }

    public static void Save(DesktopSettings settings, string path) => AtomicFile.WriteAllText(path, Format(settings));

    /// <summary>Saves into the data folder, where the host reads the file at start (what a settings panel calls).</summary>
    public static void Save(DesktopSettings settings) => Save(settings, PathInDataFolder);

    public static string PathInDataFolder => Path.Combine(Application.DataPath, DesktopSettings.FileName);

    public static string Format(DesktopSettings settings)
    {
        var text = new StringBuilder();
        text.AppendLine("# Hunting Stand desktop settings. Bindings: keys (W, -A, Space), mouse:Left, mouse:X, wheel, pad:South, pad:LeftX.");
        text.AppendLine(CultureInfo.InvariantCulture, $"mouse_sensitivity = {settings.MouseSensitivity.ToString("0.###", CultureInfo.InvariantCulture)}");
        text.AppendLine(CultureInfo.InvariantCulture, $"invert_y = {(settings.InvertY ? "true" : "false")}");
        text.AppendLine(CultureInfo.InvariantCulture, $"field_of_view = {settings.FieldOfView.ToString("0.#", CultureInfo.InvariantCulture)}");
        text.AppendLine(CultureInfo.InvariantCulture, $"window_mode = {settings.WindowMode.ToString().ToLowerInvariant()}");
        text.AppendLine(CultureInfo.InvariantCulture, $"vsync = {(settings.VSync ? "true" : "false")}");
        text.AppendLine(CultureInfo.InvariantCulture, $"fps_cap = {settings.FpsCap}");
        text.AppendLine(CultureInfo.InvariantCulture, $"antialiasing = {(settings.Antialiasing ? "true" : "false")}");
        foreach (var (name, bindings) in settings.Bindings.Axes)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"axis.{name} = {string.Join(", ", bindings)}");
        }
        foreach (var (name, bindings) in settings.Bindings.Buttons)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"button.{name} = {string.Join(", ", bindings)}");
        }
        return text.ToString();
    }

    /// <summary>Applies one line; returns what was wrong with it, or null.</summary>
    private static string? Apply(DesktopSettings settings, string name, string value)
    {
        switch (name)
        {
            case "mouse_sensitivity":
                return Number(value, DesktopSettings.MinSensitivity, DesktopSettings.MaxSensitivity, v => settings.MouseSensitivity = v);
            case "field_of_view":
                return Number(value, DesktopSettings.MinFieldOfView, DesktopSettings.MaxFieldOfView, v => settings.FieldOfView = v);
            case "fps_cap":
                return int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cap) && cap is >= 0 and <= DesktopSettings.MaxFpsCap
                    ? Done(() => settings.FpsCap = cap)
                    : $"fps_cap '{value}' is not a whole number from 0 to {DesktopSettings.MaxFpsCap}";
            case "invert_y":
                return Flag(value, v => settings.InvertY = v);
            case "vsync":
                return Flag(value, v => settings.VSync = v);
            case "antialiasing":
                return Flag(value, v => settings.Antialiasing = v);
            case "window_mode":
                return Enum.TryParse<WindowMode>(value, true, out var mode) && Enum.IsDefined(mode) && !char.IsDigit(value[0])
                    ? Done(() => settings.WindowMode = mode)
                    : $"window_mode '{value}' is not windowed, borderless or fullscreen";
        }
        if (name.StartsWith("axis.", StringComparison.Ordinal) || name.StartsWith("button.", StringComparison.Ordinal))
        {
            return Bindings(settings.Bindings, name, value);
        }
        return $"'{name}' is not a setting";
    }

    private static string? Bindings(ControlBindings bindings, string name, string value)
    {
        var isAxis = name.StartsWith("axis.", StringComparison.Ordinal);
        var control = name[(name.IndexOf('.') + 1)..];
        var parts = value.Length == 0 ? [] : value.Split(',');
        var parsed = new Binding[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!Binding.TryParse(parts[i], out parsed[i]))
            {
                // One unknown binding spoils the whole line: half a binding list would surprise the player more.
                return $"'{parts[i].Trim()}' is not a key, mouse or gamepad input";
            }
        }
        if (isAxis)
        {
            bindings.SetAxis(control, parsed);
        }
        else
        {
            bindings.SetButton(control, parsed);
        }
        return null;
    }

    private static string? Number(string text, float min, float max, Action<float> set) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v >= min && v <= max
            ? Done(() => set(v))
            : $"'{text}' is not a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";

    private static string? Flag(string text, Action<bool> set) => text.ToLowerInvariant() switch
    {
        "true" or "yes" or "1" or "on" => Done(() => set(true)),
        "false" or "no" or "0" or "off" => Done(() => set(false)),
        _ => $"'{text}' is not true or false",
    };

    private static string? Done(Action apply)
    {
        apply();
        return null;
    }
}
