using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Storage;

/// <summary>
/// The engine's key-value settings store for game code. A missing key reads 0, 0.0 or the empty text
/// (or the given fallback). Changes reach the file at the end of the frame in which they were made.
/// </summary>
public static class KeyValueStore
{
    private static KeyValueFile File => GameRuntime.Current.Store;

    public static bool HasKey(string key) => File.HasKey(key);

    public static int GetInt(string key, int fallback = 0) => File.GetInt(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => File.GetFloat(key, fallback);

    public static string GetString(string key, string fallback = "") => File.GetString(key, fallback);

    public static void SetInt(string key, int value) => File.SetInt(key, value);

    public static void SetFloat(string key, float value) => File.SetFloat(key, value);

    public static void SetString(string key, string value) => File.SetString(key, value);

    public static void DeleteKey(string key) => File.DeleteKey(key);

    public static void DeleteAll() => File.DeleteAll();

    /// <summary>Writes the file now.</summary>
    public static void Save() => File.Save();
}
