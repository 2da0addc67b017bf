using HuntingStand.Tests.Support;

namespace HuntingStand.Desktop.Tests;

/// <summary>Values of the game's save file "a.bin" left by a game process.</summary>
public static class SavedGame
{
    /// <summary>The text of <paramref name="key"/>'s value, checked to be of <paramref name="kind"/> (for example "System.Int32").</summary>
    public static string Value(string file, string key, string kind)
    {
        if (!SavedGameFile.Entries(file).TryGetValue(key, out var entry))
        {
            throw new Xunit.Sdk.XunitException($"{key} is not in {file}: {SavedGameFile.Text(file)}");
        }
        Assert.Equal(kind, entry.Kind);
        return entry.Value;
    }
}
