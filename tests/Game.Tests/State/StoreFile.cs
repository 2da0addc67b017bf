using HuntingStand.Tests.Support;

namespace HuntingStand.Game.Tests.State;

/// <summary>Reads and writes "a.bin" of a test's data folder directly, to set up a save or check what the game left on disk.</summary>
internal static class StoreFile
{
    public static string PathIn(string dataPath) => SavedGameFile.PathIn(dataPath);

    public static void Write(string dataPath, string text)
    {
        Directory.CreateDirectory(dataPath);
        File.WriteAllText(PathIn(dataPath), text);
    }

    public static string Read(string dataPath) => SavedGameFile.Text(PathIn(dataPath));

    /// <summary>The entries of the file by key, with their value text and kind name.</summary>
    public static Dictionary<string, (string Value, string Kind)> Entries(string dataPath) => SavedGameFile.Entries(PathIn(dataPath));
}
