using System.Runtime.CompilerServices;
using System.Text;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Game.State;

/// <summary>
/// The typed key-value table behind the saved game: every value lives in memory, the file "a.bin" in the data
/// folder is read once at first use and rewritten whole, off the frame, by <see cref="Flush"/>. Reading a missing key stores
/// the default, so the first save of a fresh install writes every key the game asked for.
/// </summary>
public static partial class SettingsFileStore
{
    public const string FileName = "a.bin";

    private static Dictionary<string, object?>? valueTable;
    private static bool hashTableChanged;
    // One chunk big enough for the whole file: clearing a builder of several chunks allocates a new one.
    private static readonly StringBuilder serializedOutput = new(16 * 1024);
    private static string serializedInput = string.Empty;
    private static string fileName = string.Empty;
    private static string failureWarning = string.Empty;
    private static string? lostSaveProblem;
    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;

    static SettingsFileStore() => GameRuntime.RegisterProcessReset(Forget);

    /// <summary>Full path of the file, known after the first operation of a run.</summary>
    public static string FilePath
    {
        get
        {
            EnsureLoaded();
            return fileName;
        }
    }

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetBool(string key, bool value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static int GetInt(string key, int defaultValue) => Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue) => Get(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue) => Get(key, defaultValue);

    public static string GetString(string key, string defaultValue) => Get(key, defaultValue);

    /// <summary>
    /// Why the saved game could not be used at all, once after the read that found it (the run goes on from first-run
    /// values, and the damaged file is kept aside at the next save); false when the save was read or there was none.
    /// </summary>
    public static bool TryTakeLostSave(out string problem)
    {
        problem = lostSaveProblem ?? string.Empty;
        lostSaveProblem = null;
        return problem.Length > 0;
    }

    public static bool HasKey(string key) => Table.ContainsKey(key);

    /// <summary>Number of keys held in memory.</summary>
    public static int Count => Table.Count;

    private static Dictionary<string, object?> Table
    {
        get
        {
            EnsureLoaded();
            return valueTable!;
        }
    }

    private static void Set<T>(string key, T value) where T : notnull
    {
        var table = Table; // loads the file first, which clears the flag
        hashTableChanged = true;
        // A save stores every key again: an unchanged value is left as it is and a changed number is written into
        // the box the table already holds (each number has a box of its own), so a save allocates nothing.
        if (table.TryGetValue(key, out var stored) && stored is T same)
        {
            if (EqualityComparer<T>.Default.Equals(same, value))
            {
                return;
            }
            if (value is int number)
            {
                Unsafe.Unbox<int>(stored) = number;
                return;
            }
            if (value is float real)
            {
                Unsafe.Unbox<float>(stored) = real;
                return;
            }
        }
        table[key] = value is bool flag ? (flag ? BoxedTrue : BoxedFalse) : value;
    }

    private static T Get<T>(string key, T defaultValue) where T : notnull
    {
        if (!Table.TryGetValue(key, out var stored))
        {
            Set(key, defaultValue);
            return defaultValue;
        }
        if (stored is T value)
        {
            return value;
        }
        // A key read as another kind than it holds is a fault of the file or of a caller; keep playing on the default.
        Log.Warning($"SettingsStore: key '{key}' holds {KindName(stored)}, not {typeof(T)}; using the default.");
        return defaultValue;
    }

    private static void EnsureLoaded()
    {
        if (valueTable is null)
        {
            Load();
        }
    }

    // A new runtime (a test, a new data folder) reads its own file again.
    private static void Forget()
    {
        valueTable = null;
        hashTableChanged = false;
        serializedOutput.Clear();
        serializedInput = string.Empty;
        fileName = string.Empty;
        failureWarning = string.Empty;
        lostSaveProblem = null;
    }
}
