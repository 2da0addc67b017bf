using System.Globalization;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Storage;
using HuntingStand.Platform.Files;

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
        NameValueFile.Read(PathOf(fileName), $"'{fileName}'", (name, value) =>
        {
            entries[name] = value;
            return null;
        });
        return entries;
    }

    /// <summary>An entry of a stand-in's own records could not be used: the file is kept aside before its next rewrite.</summary>
    public static void Skipped(string fileName, string problem)
    {
        Log.Warning($"'{fileName}': {problem}.");
        DamagedFiles.Mark(PathOf(fileName), problem);
    }

    public static void Write(string fileName, IEnumerable<KeyValuePair<string, string>> entries, string header) =>
        NameValueFile.Write(PathOf(fileName), header, entries);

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
        if (NameValueFile.TryParseFlag(value, out var flag))
        {
            return flag;
        }
        Log.Warning($"'{fileName}': {name} '{value}' is not true or false; using {(fallback ? "true" : "false")}.");
        return fallback;
    }

    public static float Seconds(this Dictionary<string, string> entries, string fileName, string name, float fallback)
    {
        if (!entries.TryGetValue(name, out var value))
        {
            return fallback;
        }
        if (NameValueFile.TryParseNumber(value, 0f, 600f, out var seconds))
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
