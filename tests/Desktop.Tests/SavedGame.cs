namespace HuntingStand.Desktop.Tests;

/// <summary>Reads the game's save file "a.bin": one line of "key : value : kind" entries joined by " ; ".</summary>
public static class SavedGame
{
    /// <summary>The text of <paramref name="key"/>'s value, checked to be of <paramref name="kind"/> (for example "System.Int32").</summary>
    public static string Value(string file, string key, string kind)
    {
        var text = File.ReadAllText(file);
        foreach (var entry in text.Split(" ; "))
        {
            var fields = entry.Split(" : ");
            if (fields[0] == key)
            {
                Assert.Equal(kind, fields[2]);
                return fields[1];
            }
        }
        throw new Xunit.Sdk.XunitException($"{key} is not in {file}: {text}");
    }
}
