using System.Globalization;
using System.Text;
using HuntingStand.Engine;

namespace HuntingStand.Platform.Files;

/// <summary>
/// The "name = value" text files the player and testers edit by hand ('#' starts a comment). Reads are
/// defensive: an unreadable file reads as empty, and a bad line is logged with its number and skipped while
/// every good line is kept. Writes are atomic and off the frame, so a crash mid-save leaves the old file whole.
/// </summary>
public static class NameValueFile
{
    /// <summary>
    /// Hands every "name = value" line of <paramref name="path"/> to <paramref name="apply"/>, which returns what
    /// was wrong with the line or null. <paramref name="label"/> names the file at the start of each log line.
    /// A missing file is not a fault and logs nothing.
    /// </summary>
    public static void Read(string path, string label, Func<string, string, string?> apply)
    {
        string[] lines;
        try
        {
            SaveWriter.Flush(path);
            if (!File.Exists(path))
            {
                return;
            }
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{label} could not be read ({e.Message}); using the defaults.");
            return;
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
                : apply(line[..equals].Trim(), line[(equals + 1)..].Trim());
            if (problem is not null)
            {
                Log.Warning($"{label} line {i + 1} skipped: {problem}.");
            }
        }
    }

    /// <summary>A '#' header line, then one "name = value" line per entry.</summary>
    public static string Format(string header, IEnumerable<KeyValuePair<string, string>> entries)
    {
        var text = new StringBuilder();
        text.Append("# ").AppendLine(header);
        foreach (var (name, value) in entries)
        {
            text.Append(name).Append(" = ").AppendLine(value);
        }
        return text.ToString();
    }

    /// <summary>Hands the file to the background <see cref="SaveWriter"/>; a later <see cref="Read"/> waits for it.</summary>
    public static void Write(string path, string header, IEnumerable<KeyValuePair<string, string>> entries) =>
        SaveWriter.Write(path, Format(header, entries));

    /// <summary>true, yes, 1, on / false, no, 0, off in any case; anything else is not a flag.</summary>
    public static bool TryParseFlag(string text, out bool value)
    {
        switch (text.ToLowerInvariant())
        {
            case "true" or "yes" or "1" or "on":
                value = true;
                return true;
            case "false" or "no" or "0" or "off":
                value = false;
                return true;
            default:
                value = false;
                return false;
        }
    }

    /// <summary>A finite number with a point (whatever the locale) from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static bool TryParseNumber(string text, float min, float max, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value) && value >= min && value <= max;
}
