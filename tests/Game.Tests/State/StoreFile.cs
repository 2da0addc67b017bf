using HuntingStand.Game.State;

namespace HuntingStand.Game.Tests.State;

/// <summary>Reads and writes "a.bin" of a test's data folder directly, to check what the game left on disk.</summary>
internal static class StoreFile
{
    public static string PathIn(string dataPath) => Path.Combine(dataPath, SettingsFileStore.FileName);

    public static void Write(string dataPath, string text)
    {
        Directory.CreateDirectory(dataPath);
        File.WriteAllText(PathIn(dataPath), text);
    }

    public static string Read(string dataPath) => File.ReadAllText(PathIn(dataPath));

    /// <summary>The entries of the file by key, with their value text and kind name.</summary>
    public static Dictionary<string, (string Value, string Kind)> Entries(string dataPath)
    {
        var entries = new Dictionary<string, (string, string)>();
        foreach (var piece in Read(dataPath).Split(" ; "))
        {
            var fields = piece.Split(" : ");
            entries.Add(fields[0], (fields[1], fields[2]));
        }
        return entries;
    }
}
