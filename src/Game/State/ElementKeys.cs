namespace HuntingStand.Game.State;

/// <summary>
/// The keys of an array's elements in the saved game: the array's name followed directly by the index
/// ("UnlockEnvironment0", "UnlockEnvironment1", ...). Made once per array, so a save builds no strings.
/// </summary>
internal static class ElementKeys
{
    private static readonly Dictionary<string, string[]> ByTag = new(StringComparer.Ordinal);

    public static string Of(string tag, int index)
    {
        if (!ByTag.TryGetValue(tag, out var keys) || keys.Length <= index)
        {
            keys = new string[Math.Max(index + 1, keys?.Length ?? 0)];
            for (var i = 0; i < keys.Length; i++)
            {
                keys[i] = tag + i;
            }
            ByTag[tag] = keys;
        }
        return keys[index];
    }
}
