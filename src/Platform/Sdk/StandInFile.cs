using System.Globalization;
using System.Text;
using HuntingStand.Engine;

namespace HuntingStand.Platform.Sdk;

/// <summary>
/// The "name = value" files the stand-in SDKs keep in the data folder: their settings (what a tester sets to
/// try a path) and their own records. Reads are defensive (a bad line is logged and skipped, every good one
/// kept, an unreadable file reads empty); writes are atomic.
/// </summary>
public static class StandInFile
{
    public static string PathOf(string fileName) => Path.Combine(Application.DataPath, fileName);

    /// <summary>The entries of the file in the data folder, or none when it is missing or unreadable.</summary>
    public static Dictionary<string, string> Read(string fileName)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = PathOf(fileName);
        string[] lines;
        try
        {
            if (!File.Exists(path))
            {
                return entries;
            }
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{fileName}' could not be read ({e.Message}); using the defaults.");
            return entries;
        }
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            var equals = line.IndexOf('=');
            if (equals <= 0)
            {
                Log.Warning($"'{fileName}' line {i + 1} skipped: it is not 'name = value'.");
                continue;
            }
            entries[line[..equals].Trim()] = line[(equals + 1)..].Trim();
        }
        return entries;
    }

    public static void Write(string fileName, IEnumerable<KeyValuePair<string, string>> entries, string header)
    {
        var text = new StringBuilder();
        text.Append("# ").AppendLine(header);
        foreach (var (name, value) in entries)
        {
            text.Append(name).Append(" = ").AppendLine(value);
        }
        AtomicFile.WriteAllText(PathOf(fileName), text.ToString());
    }

    /// <summary>True when a name or value can sit on one line of these files and read back unchanged.</summary>
    public static bool IsStorable(string text, bool isName) =>
        text.Length > 0 && text == text.Trim() && !text.Any(char.IsControl) && !(isName && (text.Contains('=') || text[0] == '#'));

    public static string Text(this Dictionary<string, string> entries, string name, string fallback = "") =>
        entries.TryGetValue(name, out var value) ? value : fallback;

    public static bool Flag(this Dictionary<string, string> entries, string fileName, string name, bool fallback)
    {
        if (!entries.TryGetValue(name, out var value))
        {
            return fallback;
        }
        switch (value.ToLowerInvariant())
        {
            case "true" or "yes" or "1" or "on":
                return true;
            case "false" or "no" or "0" or "off":
                return false;
            default:
                Log.Warning($"'{fileName}': {name} '{value}' is not true or false; using {(fallback ? "true" : "false")}.");
                return fallback;
        }
    }

    public static float Seconds(this Dictionary<string, string> entries, string fileName, string name, float fallback)
    {
        if (!entries.TryGetValue(name, out var value))
        {
            return fallback;
        }
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds) && seconds is >= 0f and <= 600f)
        {
            return seconds;
        }
        Log.Warning($"'{fileName}': {name} '{value}' is not a number of seconds from 0 to 600; using {fallback.ToString(CultureInfo.InvariantCulture)}.");
        return fallback;
    }

    /// <summary>One of <paramref name="choices"/> (case-insensitive), or the fallback with a warning.</summary>
    public static string Choice(this Dictionary<string, string> entries, string fileName, string name, string fallback, params string[] choices)
    {
        if (!entries.TryGetValue(name, out var value))
        {
            return fallback;
        }
        foreach (var choice in choices)
        {
            if (string.Equals(choice, value, StringComparison.OrdinalIgnoreCase))
            {
                return choice;
            }
        }
        Log.Warning($"'{fileName}': {name} '{value}' is not one of {string.Join(", ", choices)}; using {fallback}.");
        return fallback;
    }
}
