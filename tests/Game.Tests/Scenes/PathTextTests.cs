/*
 * Checks how PathText.Fit shortens a message to a character budget: a line that fits or names no
 * path comes back whole, and otherwise the paths lose their middle while the words around them
 * stay.
 */
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Game.Tests.Scenes;

public sealed class PathTextTests
{
    /// <summary>
    /// 169 characters (13 + 9 × 16 + 12), so this path alone exceeds both budgets it is used with.
    /// </summary>
    private static readonly string Deep = "/home/hunter/" + string.Concat(Enumerable.Range(1, 9).Select(i => $"nested-folder-{i}/")) + "HuntingStand";

    [Theory]
    [InlineData("/data/HuntingStand cannot be used: Read-only file system.", 90)]
    [InlineData("A line without a single path in it that is far longer than the card could ever show on one line.", 40)]
    public void A_line_that_fits_or_names_no_path_is_left_as_it_is(string line, int maxChars) => Assert.Equal(line, PathText.Fit(line, maxChars));

    [Fact]
    public void A_long_path_is_cut_in_the_middle_so_the_reason_after_it_stays_in_view()
    {
        var fitted = PathText.Fit($"{Deep} cannot be used: No space left on device.", 90);

        Assert.True(fitted.Length <= 90, fitted);
        Assert.StartsWith("/home/hunter/", fitted);
        Assert.Contains("...", fitted);
        Assert.EndsWith("/HuntingStand cannot be used: No space left on device.", fitted);
    }

    [Fact]
    public void Two_paths_are_cut_longest_first_and_never_below_the_shortest_cut()
    {
        var temporary = "/tmp/" + new string('t', 40);
        var fitted = PathText.Fit($"{Deep} is a file; {temporary} is used instead.", 60);

        // Neither path holds a space, so they land at words 0 and 4. The other text takes 29 of
        // the 60 characters, leaving too little for either path uncut.
        var words = fitted.Split(' ');
        Assert.Equal(PathText.ShortestCut, words[0].Length);
        Assert.Equal(PathText.ShortestCut, words[4].Length);
        Assert.EndsWith("tttt", words[4]);
    }
}
