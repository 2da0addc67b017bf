using System.Globalization;
using System.Text;
using HuntingStand.Engine;

namespace HuntingStand.Game.State;

public static partial class SettingsFileStore
{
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
        SaveWriter.Flush(fileName);
        if (!File.Exists(fileName))
        {
            return;
        }
        try
        {
            serializedInput = File.ReadAllText(fileName, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SettingsStore: could not read {fileName} ({e.Message}); starting from first-run values.");
            return;
        }
        Log.Info(serializedInput);
        foreach (var piece in serializedInput.Split(EntrySeparator))
        {
            ReadPiece(piece);
        }
    }

    private static void ReadPiece(string piece)
    {
        var fields = piece.Split(FieldSeparator);
        if (fields.Length < 3)
        {
            return;
        }
        var key = Unescape(fields[0]);
        var text = Unescape(fields[1]);
        var kind = fields[2];
        if (kind is IntKind or FloatKind or BoolKind or StringKind)
        {
            if (!TryParse(text, kind, out var value))
            {
                Log.Warning($"SettingsStore: value '{text}' of key '{key}' is not a valid {kind}; the key is skipped.");
                return;
            }
            valueTable![key] = value;
        }
        else
        {
            Log.Error("Unsupported type: " + kind);
            valueTable![key] = null;
        }
        if (fields.Length > 3)
        {
            Log.Warning("SettingsStore:Deserialize() parameterContent has " + fields.Length + " elements");
        }
    }

    private static bool TryParse(string text, string kind, out object value)
    {
        switch (kind)
        {
            case IntKind when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                value = i;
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

    // Written with the invariant culture; a file from an older build may carry the device locale's comma.
    private static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        || float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value);

    private static void AppendValue(object value)
    {
        switch (value)
        {
            case int i:
                serializedOutput.Append(CultureInfo.InvariantCulture, $"{i}");
                break;
            case float f:
                serializedOutput.Append(CultureInfo.InvariantCulture, $"{f:G7}");
                break;
            case bool b:
                serializedOutput.Append(b ? "True" : "False");
                break;
            default:
                AppendEscaped((string)value);
                break;
        }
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
