using System.Globalization;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Storage;

namespace HuntingStand.Game.State;

public static partial class SettingsFileStore
{
    /// <summary>A full save is a few kilobytes; a file past a megabyte is not one and is refused unread.</summary>
    public const int MaxFileBytes = DataFileReader.DefaultLimit;

    private const string EntrySeparator = " ; ";
    private const string FieldSeparator = " : ";
    private const string IntKind = "System.Int32";
    private const string FloatKind = "System.Single";
    private const string BoolKind = "System.Boolean";
    private const string StringKind = "System.String";

    /// <summary>
    /// Hands the file to the background <see cref="SaveWriter"/> when anything was stored since the run began (the
    /// flag is never cleared); the text is built into one reused buffer, so a save allocates nothing.
    /// </summary>
    public static void Flush()
    {
        EnsureLoaded();
        if (!hashTableChanged)
        {
            return;
        }
        serializedOutput.Clear();
        foreach (var (key, value) in valueTable!)
        {
            if (value is null)
            {
                continue; // a key read from an unknown kind has nothing to write back
            }
            if (serializedOutput.Length > 0)
            {
                serializedOutput.Append(EntrySeparator);
            }
            AppendEscaped(key);
            serializedOutput.Append(FieldSeparator);
            AppendValue(value);
            serializedOutput.Append(FieldSeparator).Append(KindName(value));
        }
        // Temporary file, then rename, off the frame: a kill during a save leaves the old file, never a truncated one.
        SaveWriter.Write(fileName, serializedOutput, failureWarning);
        serializedOutput.Clear();
    }

    private static void Load()
    {
        valueTable = new Dictionary<string, object?>();
        hashTableChanged = false;
        serializedOutput.Clear();
        serializedInput = string.Empty;
        fileName = Path.Combine(Application.DataPath, FileName);
        failureWarning = "SettingsStore:Flush() opening file for writing failed: " + fileName;
        var read = DataFileReader.Read(fileName, MaxFileBytes);
        if (read.State == DataFileState.Missing)
        {
            return;
        }
        if (read.State == DataFileState.Refused)
        {
            Lost(read.Problem);
            return;
        }
        // A hand edit or another tool may end the one line with a line break; the format never has one.
        serializedInput = read.Text.TrimEnd('\r', '\n');
        if (serializedInput.Length == 0)
        {
            Lost("it is empty");
            return;
        }
        var dropped = 0;
        var pieces = serializedInput.Split(EntrySeparator);
        var offset = 0;
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!ReadPiece(pieces[i], i + 1, offset))
            {
                dropped++;
            }
            offset += pieces[i].Length + EntrySeparator.Length;
        }
        Log.Info($"SettingsStore: loaded {valueTable.Count} keys ({read.Text.Length:N0} characters) from {fileName}.");
        if (valueTable.Count == 0)
        {
            Lost("it holds nothing the game can use");
        }
        else if (dropped > 0)
        {
            DamagedFiles.Mark(fileName, $"{dropped} of {pieces.Length} pieces dropped; every good value kept");
        }
    }

    // Nothing of the save could be used: the player is told, or he would take the first-run values for a fresh install.
    private static void Lost(string problem)
    {
        lostSaveProblem = problem;
        DamagedFiles.Mark(fileName, problem + "; starting from first-run values");
    }

    /// <summary>Adds one "key : value : kind" piece to the table; false when the piece (or its value) is lost.</summary>
    private static bool ReadPiece(string piece, int number, int offset)
    {
        var fields = piece.Split(FieldSeparator);
        if (fields.Length < 3)
        {
            Log.Warning($"SettingsStore: piece {number} (character {offset:N0}) is not 'key : value : kind' and was dropped: '{LogText.Excerpt(piece)}'.");
            return false;
        }
        var key = Unescape(fields[0]);
        var text = Unescape(fields[1]);
        var kind = fields[2];
        var kept = true;
        if (kind is IntKind or FloatKind or BoolKind or StringKind)
        {
            if (!TryParse(key, text, kind, out var value))
            {
                Log.Warning($"SettingsStore: piece {number} (character {offset:N0}): value '{LogText.Excerpt(text)}' of key '{LogText.Excerpt(key)}' is not a valid {kind}; the key is skipped.");
                return false;
            }
            valueTable![key] = value;
        }
        else
        {
            Log.Error("Unsupported type: " + kind);
            Log.Warning($"SettingsStore: piece {number} (character {offset:N0}): key '{LogText.Excerpt(key)}' is of the unknown kind '{LogText.Excerpt(kind)}' and keeps no value.");
            valueTable![key] = null;
            kept = false;
        }
        if (fields.Length > 3)
        {
            Log.Warning("SettingsStore:Deserialize() parameterContent has " + fields.Length + " elements");
            Log.Warning($"SettingsStore: piece {number} (character {offset:N0}): the fields after '{LogText.Excerpt(kind)}' were dropped.");
            kept = false;
        }
        return kept;
    }

    private static bool TryParse(string key, string text, string kind, out object value)
    {
        switch (kind)
        {
            case IntKind when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                value = i;
                return true;
            case IntKind when TryParseOutOfRange(text, out var clamped):
                Log.Warning($"SettingsStore: {key} = {LogText.Excerpt(text)} is past the integer limits; using {clamped}.");
                value = clamped;
                return true;
            case FloatKind when TryParseFloat(text, out var f):
                value = f;
                return true;
            case BoolKind when bool.TryParse(text, out var b):
                value = b;
                return true;
            case StringKind:
                value = text;
                return true;
            default:
                value = text;
                return false;
        }
    }

    // A whole number too large for an int (cash edited by hand, or from a build that overflowed) keeps the nearest value.
    private static bool TryParseOutOfRange(string text, out int clamped)
    {
        var digits = text.AsSpan().Trim();
        var negative = digits.StartsWith("-");
        var body = negative || digits.StartsWith("+") ? digits[1..] : digits;
        clamped = negative ? int.MinValue : int.MaxValue;
        return body.Length > 0 && !body.ContainsAnyExcept("0123456789");
    }

    // Written with the invariant culture; a file from an older build may carry the device locale's comma.
    private static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        || float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value);

    private static void AppendValue(object value)
    {
        switch (value)
        {
            case int i:
                AppendNumber(i, default);
                break;
            case float f:
                AppendNumber(f, "G7");
                break;
            case bool b:
                serializedOutput.Append(b ? "True" : "False");
                break;
            default:
                AppendEscaped((string)value);
                break;
        }
    }

    // Formatted on the stack: the builder's own number appends would take the device's culture.
    private static void AppendNumber<T>(T value, ReadOnlySpan<char> format) where T : ISpanFormattable
    {
        Span<char> digits = stackalloc char[32];
        value.TryFormat(digits, out var written, format, CultureInfo.InvariantCulture);
        serializedOutput.Append(digits[..written]);
    }

    // Every ":" and ";" gets a backslash before it.
    private static void AppendEscaped(string text)
    {
        if (text.AsSpan().IndexOfAny(':', ';') < 0)
        {
            serializedOutput.Append(text);
            return;
        }
        foreach (var c in text)
        {
            if (c is ':' or ';')
            {
                serializedOutput.Append('\\');
            }
            serializedOutput.Append(c);
        }
    }

    private static string KindName(object? value) => value switch
    {
        int => IntKind,
        float => FloatKind,
        bool => BoolKind,
        string => StringKind,
        _ => "no value",
    };

    private static string Unescape(string text) => text.Replace("\\:", ":").Replace("\\;", ";");
}
