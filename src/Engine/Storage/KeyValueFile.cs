using System.Globalization;
using System.Text;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Engine.Storage;

/// <summary>
/// The engine's key-value settings store: ints, floats and strings by key, in one text file of the data folder.
/// One entry a line: <c>kind TAB key TAB value</c> with kind i, f or s and tabs, newlines and backslashes escaped.
/// A damaged line is skipped (every good entry is kept) and the damaged file is kept aside before it is rewritten.
/// </summary>
public sealed class KeyValueFile
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly StringBuilder text = new();
    private readonly string failureWarning;

    public KeyValueFile(string? path)
    {
        Path = path;
        failureWarning = $"Settings store could not be written to {path}.";
        if (path is not null)
        {
            Read(path);
        }
    }

    /// <summary>The backing file; null keeps the store in memory only.</summary>
    public string? Path { get; }

    /// <summary>True when something changed since the last write.</summary>
    public bool IsDirty { get; private set; }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => entries.TryGetValue(key, out var e) && e.Kind == 'i' ? e.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) => entries.TryGetValue(key, out var e) && e.Kind == 'f' ? e.Float : fallback;

    public string GetString(string key, string fallback = "") => entries.TryGetValue(key, out var e) && e.Kind == 's' ? e.Text! : fallback;

    public void SetInt(string key, int value) => Set(key, new Entry('i', value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Entry('f', 0, value, null));

    public void SetString(string key, string value) => Set(key, new Entry('s', 0, 0f, value ?? string.Empty));

    public void DeleteKey(string key)
    {
        if (entries.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        if (entries.Count > 0)
        {
            entries.Clear();
            IsDirty = true;
        }
    }

    /// <summary>
    /// Hands the file to the <see cref="SaveWriter"/> if anything changed (the runtime also does this at the end
    /// of every such frame); it reaches the disk moments later, and at the latest at a quit, pause or scene load.
    /// </summary>
    public void Save()
    {
        if (!IsDirty || Path is null)
        {
            IsDirty = false;
            return;
        }
        text.Clear();
        foreach (var (key, entry) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            var value = entry.Kind switch
            {
                'i' => entry.Int.ToString(CultureInfo.InvariantCulture),
                'f' => entry.Float.ToString("R", CultureInfo.InvariantCulture),
                _ => Escape(entry.Text!),
            };
            text.Append(entry.Kind).Append('\t').Append(Escape(key)).Append('\t').Append(value).Append('\n');
        }
        SaveWriter.Write(Path, text, failureWarning);
        IsDirty = false;
    }

    private void Set(string key, Entry entry)
    {
        if (entries.TryGetValue(key, out var old) && old == entry)
        {
            return;
        }
        entries[key] = entry;
        IsDirty = true;
    }

    private void Read(string path)
    {
        var read = DataFileReader.Read(path);
        if (read.State == DataFileState.Missing)
        {
            Log.Info($"Settings store {path} not found; starting empty.");
            return;
        }
        if (read.State == DataFileState.Refused)
        {
            DamagedFiles.Mark(path, read.Problem);
            return;
        }
        var lines = read.Text.Split('\n');
        var bad = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0)
            {
                continue;
            }
            if (!TryParse(line, out var key, out var entry))
            {
                bad++;
                Log.Warning($"Settings store {path}: line {i + 1} is damaged and was skipped.");
                continue;
            }
            entries[key] = entry;
        }
        if (bad > 0)
        {
            DamagedFiles.Mark(path, $"{bad} damaged line(s); {entries.Count} good entries kept");
        }
    }

    private static bool TryParse(string line, out string key, out Entry entry)
    {
        key = string.Empty;
        entry = default;
        var parts = line.Split('\t');
        if (parts.Length != 3 || parts[0].Length != 1 || !TryUnescape(parts[1], out key))
        {
            return false;
        }
        var value = parts[2];
        switch (parts[0][0])
        {
            case 'i' when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                entry = new Entry('i', i, 0f, null);
                return true;
            case 'f' when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                entry = new Entry('f', 0, f, null);
                return true;
            case 's' when TryUnescape(value, out var s):
                entry = new Entry('s', 0, 0f, s);
                return true;
            default:
                return false;
        }
    }

    private static string Escape(string text) =>
        text.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\n", "\\n").Replace("\r", "\\r");

    private static bool TryUnescape(string text, out string result)
    {
        var builder = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c != '\\')
            {
                builder.Append(c);
                continue;
            }
            if (++i >= text.Length)
            {
                result = string.Empty;
                return false;
            }
            switch (text[i])
            {
                case '\\': builder.Append('\\'); break;
                case 't': builder.Append('\t'); break;
                case 'n': builder.Append('\n'); break;
                case 'r': builder.Append('\r'); break;
                default:
                    result = string.Empty;
                    return false;
            }
        }
        result = builder.ToString();
        return true;
    }

    private readonly record struct Entry(char Kind, int Int, float Float, string? Text);
}
