namespace HuntingStand.Scenes.Widgets;

/// <summary>
/// Fits a line that names folders and files onto one line of a card: the longest paths are cut in the middle, where
/// the folders between the root and the last names say the least, so the reason after a path stays in view.
/// </summary>
public static class PathText
{
    /// <summary>A path is never cut shorter than this, so its start and its own name both stay readable.</summary>
    public const int ShortestCut = 28;

    private const string Cut = "...";

    public static string Fit(string line, int maxChars)
    {
        var words = line.Split(' ');
        for (var excess = line.Length - maxChars; excess > 0; excess = string.Join(' ', words).Length - maxChars)
        {
            var longest = LongestPath(words);
            if (longest < 0)
            {
                break;
            }
            var word = words[longest];
            words[longest] = Middle(word, Math.Max(ShortestCut, word.Length - excess) - Cut.Length);
        }
        return string.Join(' ', words);
    }

    private static int LongestPath(string[] words)
    {
        var longest = -1;
        for (var i = 0; i < words.Length; i++)
        {
            var word = words[i];
            if (word.Length > ShortestCut && word.IndexOfAny(['/', '\\']) >= 0
                && (longest < 0 || word.Length > words[longest].Length))
            {
                longest = i;
            }
        }
        return longest;
    }

    // The end holds the names the player knows (the game's folder, the file); it gets the larger share.
    private static string Middle(string word, int kept)
    {
        var tail = kept * 3 / 5;
        return string.Concat(word.AsSpan(0, kept - tail), Cut, word.AsSpan(word.Length - tail));
    }
}
