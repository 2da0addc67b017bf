using System.Globalization;
using System.Text;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Storage;

namespace HuntingStand.Platform.Files;

/// <summary>
/// The "name = value" text files the player and testers edit by hand ('#' starts a comment). Reads are
/// defensive: an unreadable or oversized file reads as empty, and a bad line is logged with its number and skipped
/// while every good line is kept; either way the damaged file is kept aside before it is rewritten. Writes are
/// atomic and off the frame (<see cref="SaveWriter"/>), so a crash mid-save leaves the old file whole.
/// </summary>
public static class NameValueFile
{
    /// <summary>Hand-edited settings and small records: anything bigger is not one of ours.</summary>
    public const int MaxBytes = 256 * 1024;

    /// <summary>
    /// Hands every "name = value" line of <paramref name="path"/> to <paramref name="apply"/>, which returns what
    /// was wrong with the line or null. <paramref name="label"/> names the file at the start of each log line.
    /// A missing file is not a fault and logs nothing.
    /// </summary>
    public static void Read(string path, string label, Func<string, string, string?> apply)
    {
        var read = DataFileReader.Read(path, MaxBytes);
        if (read.State == DataFileState.Refused)
        {
            DamagedFiles.Mark(path, read.Problem);
            return;
        }
        var lines = read.Text.Split('\n');
        var bad = 0;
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
                bad++;
                Log.Warning($"{label} line {i + 1} skipped: {LogText.Excerpt(problem, 200)}.");
            }
        }
        if (bad > 0)
        {
            DamagedFiles.Mark(path, $"{bad} line(s) skipped");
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

    /// <summary>Hands the file to the background writer; a failure (a full disk, a read-only folder) is logged there and the game goes on.</summary>
    public static void Write(string path, string header, IEnumerable<KeyValuePair<string, string>> entries) =>
        WriteText(path, Format(header, entries));

    public static void WriteText(string path, string text) => SaveWriter.Write(path, text);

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
