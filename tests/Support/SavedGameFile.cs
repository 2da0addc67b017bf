using HuntingStand.Engine.Storage;

namespace HuntingStand.Tests.Support;

/// <summary>
/// Reads the game's save file "a.bin" as it is on disk, for tests of every layer: one line of
/// "key : value : kind" entries joined by " ; ". Saves still on their way to the disk are waited for first.
/// </summary>
public static class SavedGameFile
{
    public const string FileName = "a.bin";

    public static string PathIn(string dataPath) => Path.Combine(dataPath, FileName);

    /// <summary>The whole text of the file at <paramref name="path"/>.</summary>
    public static string Text(string path)
    {
        SaveWriter.Flush(path);
        return File.ReadAllText(path);
    }

    /// <summary>The entries of the file by key, with their value text and kind name; pieces that are not three fields are left out.</summary>
    public static Dictionary<string, (string Value, string Kind)> Entries(string path)
    {
        var entries = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        foreach (var piece in Text(path).Split(" ; "))
        {
            var fields = piece.Split(" : ");
            if (fields.Length == 3)
            {
                entries[fields[0]] = (fields[1], fields[2]);
            }
        }
        return entries;
    }
}
