/*
 * Turns player settings into "name = value" text and back, leaving the file work to NameValueFile.
 * On a load, Read hands over one trimmed line at a time and Apply either changes the settings
 * object or returns a complaint, which Read logs with the line number. On a save, Entries lists
 * the current values and Format turns them into text for the writer. The names and number formats
 * in Entries must match what Apply accepts, so a new setting needs a line in both. When a name
 * appears twice, the later good line wins.
 */
using System.Globalization;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Platform;
using HuntingStand.Platform.Files;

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
        // Loading starts from the defaults, so a missing or refused file, an absent line or a
        // rejected value leaves the default in place.
        var settings = new DesktopSettings();
        var label = $"Desktop settings '{path}'";
        // Read passes only name and value to the callback, so the label is captured here for the
        // warnings Clamped logs itself.
        NameValueFile.Read(path, label, (name, value) => Apply(settings, name, value, label));
        return settings;
    }

    public static void Save(DesktopSettings settings, string path) => NameValueFile.WriteText(path, Format(settings));

    /// <summary>Saves into the data folder, where the host reads the file at start (what a settings panel calls).</summary>
    public static void Save(DesktopSettings settings) => Save(settings, PathInDataFolder);

    public static string PathInDataFolder => Path.Combine(Application.DataPath, DesktopSettings.FileName);

    /// <summary>
    /// NameValueFile.Format puts "# " before the header, which makes Read skip it as a comment.
    /// </summary>
    public static string Format(DesktopSettings settings) =>
        NameValueFile.Format("Hunting Stand desktop settings. Bindings: keys (W, -A, Space), mouse:Left, mouse:X, wheel, pad:South, pad:LeftX.", Entries(settings));

    /// <summary>
    /// Runs lazily, but Format walks it to the end before WriteText gets the string, so later
    /// changes to the settings can't reach a save already handed over.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, string>> Entries(DesktopSettings settings)
    {
        // Keeps at most three decimals (1.23456 is written as 1.235). The invariant culture writes
        // a point in any locale, which TryParseNumber needs to read it back.
        yield return new("mouse_sensitivity", settings.MouseSensitivity.ToString("0.###", CultureInfo.InvariantCulture));
        yield return new("scoped_sensitivity", settings.ScopedSensitivity.ToString("0.###", CultureInfo.InvariantCulture));
        yield return new("on_screen_controls", settings.ShowOnScreenControls ? "true" : "false");
        yield return new("aim_mode", settings.HoldToAim ? "hold" : "toggle");
        // Null has no text form, so no line is written and the next load keeps whatever a new
        // DesktopSettings holds.
        if (settings.Captions is { } captions)
        {
            yield return new("captions", captions ? "true" : "false");
        }
        yield return new("invert_y", settings.InvertY ? "true" : "false");
        yield return new("field_of_view", settings.FieldOfView.ToString("0.#", CultureInfo.InvariantCulture));
        yield return new("window_mode", settings.WindowMode.ToString().ToLowerInvariant());
        yield return new("vsync", settings.VSync ? "true" : "false");
        yield return new("fps_cap", settings.FpsCap.ToString(CultureInfo.InvariantCulture));
        yield return new("antialiasing", settings.Antialiasing ? "true" : "false");
        yield return new("developer_shortcuts", settings.DeveloperShortcuts ? "true" : "false");
        // Bindings are joined with commas because the reader splits on them, so the text of a
        // Binding must be something Binding.TryParse accepts. An empty list writes a bare
        // "axis.NAME = ", which loads as an empty list again.
        foreach (var (name, bindings) in settings.Bindings.Axes)
        {
            yield return new($"axis.{name}", string.Join(", ", bindings));
        }
        foreach (var (name, bindings) in settings.Bindings.Buttons)
        {
            yield return new($"button.{name}", string.Join(", ", bindings));
        }
    }

    /// <summary>Applies one line; returns what was wrong with it, or null.</summary>
    private static string? Apply(DesktopSettings settings, string name, string value, string label)
    {
        // Names match exactly, including case: "VSync" falls through to the last return and is
        // reported as not a setting.
        switch (name)
        {
            case "mouse_sensitivity":
                return Number(label, name, value, DesktopSettings.MinSensitivity, DesktopSettings.MaxSensitivity, v => settings.MouseSensitivity = v);
            case "scoped_sensitivity":
                return Number(label, name, value, DesktopSettings.MinSensitivity, DesktopSettings.MaxSensitivity, v => settings.ScopedSensitivity = v);
            case "field_of_view":
                return Number(label, name, value, DesktopSettings.MinFieldOfView, DesktopSettings.MaxFieldOfView, v => settings.FieldOfView = v);
            case "fps_cap":
                // A whole number out of range is clamped (-5 becomes 0, with a warning). "59.5",
                // or a number too big for an int, fails to parse, and the cap stays as it was.
                return int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cap)
                    ? Done(() => settings.FpsCap = (int)Clamped(label, name, value, cap, 0, DesktopSettings.MaxFpsCap))
                    : $"fps_cap '{value}' is not a whole number from 0 to {DesktopSettings.MaxFpsCap}";
            case "on_screen_controls":
                return Flag(value, v => settings.ShowOnScreenControls = v);
            case "aim_mode":
                return value.ToLowerInvariant() switch
                {
                    "hold" => Done(() => settings.HoldToAim = true),
                    "toggle" => Done(() => settings.HoldToAim = false),
                    _ => $"aim_mode '{value}' is not hold or toggle",
                };
            case "captions":
                return Flag(value, v => settings.Captions = v);
            case "invert_y":
                return Flag(value, v => settings.InvertY = v);
            case "vsync":
                return Flag(value, v => settings.VSync = v);
            case "antialiasing":
                return Flag(value, v => settings.Antialiasing = v);
            case "developer_shortcuts":
                return Flag(value, v => settings.DeveloperShortcuts = v);
            case "window_mode":
                // Enum.TryParse also takes numbers, so the digit test refuses "1" even where a
                // mode has that value. Empty text already fails in TryParse, so value[0] is never
                // read from an empty string.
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

    /// <summary>
    /// Replaces one control's bindings, or returns a complaint and leaves them untouched. Apply has
    /// already checked for one of the two prefixes, so a name that isn't an axis is a button.
    /// </summary>
    private static string? Bindings(ControlBindings bindings, string name, string value)
    {
        var isAxis = name.StartsWith("axis.", StringComparison.Ordinal);
        // Cuts at the first dot only: "axis.Mouse X" gives "Mouse X".
        var control = new Control(name[(name.IndexOf('.') + 1)..]);
        if (Array.IndexOf(isAxis ? ControlNames.Axes : ControlNames.Buttons, control) < 0)
        {
            return $"'{control}' is not {(isAxis ? "an axis" : "a button")} of the game";
        }
        // Splitting an empty string gives one empty part, not none, so the empty value is handled
        // apart; it clears the control's bindings.
        var parts = value.Length == 0 ? [] : value.Split(',');
        // Parsed into a separate array, so a failure halfway through has changed nothing in the
        // settings.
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

    // A number past the range (a hand edit of "sensitivity = 50") is taken as the nearest limit, not thrown away.
    private static string? Number(string label, string name, string text, float min, float max, Action<float> set) =>
        NameValueFile.TryParseNumber(text, float.MinValue, float.MaxValue, out var v)
            ? Done(() => set(Clamped(label, name, text, v, min, max)))
            : $"'{text}' is not a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>
    /// Warns and returns the nearest limit. The line still counts as good: Apply returns null for
    /// it, so Read neither skips it nor marks the file as damaged.
    /// </summary>
    private static float Clamped(string label, string name, string text, float value, float min, float max)
    {
        var clamped = Math.Clamp(value, min, max);
        // Exact comparison works here because Math.Clamp returns an in-range value unchanged.
        if (clamped != value)
        {
            Log.Warning($"{label}: {name} {text} is outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}; using {clamped.ToString(CultureInfo.InvariantCulture)}.");
        }
        return clamped;
    }

    /// <summary>
    /// The setter runs only after a successful parse, so a bad word leaves the earlier value.
    /// </summary>
    private static string? Flag(string text, Action<bool> set) =>
        NameValueFile.TryParseFlag(text, out var v) ? Done(() => set(v)) : $"'{text}' is not true or false";

    /// <summary>
    /// Lets an assignment stand as one arm of a conditional or switch expression, with null as the
    /// "nothing wrong" answer that Read expects.
    /// </summary>
    private static string? Done(Action apply)
    {
        apply();
        return null;
    }
}
