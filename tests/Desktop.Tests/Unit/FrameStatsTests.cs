/*
 * Feeds FrameStats hand-made frame times in seconds and byte counts, then checks its totals,
 * percentiles and summary text. Each test first uses up the settling frames, so only later ones
 * count.
 */
using HuntingStand.Desktop.Host;

namespace HuntingStand.Desktop.Tests.Unit;

public sealed class FrameStatsTests
{
    private static void Settle(FrameStats stats)
    {
        // One call more would count as a one-second, 10,000-byte frame; one fewer would swallow
        // the test's first real frame.
        for (var i = 0; i < FrameStats.SettleFrames; i++)
        {
            stats.Add(1.0, 10_000); // a loading frame's uploads and first hooks: neither timed nor counted
        }
    }

    [Fact]
    public void Frames_after_start_and_after_each_load_settle_before_they_count()
    {
        var stats = new FrameStats();
        Settle(stats);
        stats.Add(0.016, 0);
        // Settling starts again but the totals stay: the frame before this still makes Frames 3.
        stats.SceneLoaded();
        Settle(stats);
        stats.Add(0.016, 24);
        stats.Add(0.016, 0);

        Assert.Equal(3, stats.Frames);
        Assert.Equal(1, stats.QuietFrames);
        Assert.Equal((24L, 1L, 24L), (stats.AllocatedBytes, stats.FramesThatAllocated, stats.LargestAllocation));
        Assert.Contains("slowest 16.00 ms", stats.Summary());
    }

    [Theory]
    [InlineData(0.5, 10.0)]
    [InlineData(0.9, 10.0)]
    [InlineData(0.95, 40.0)]
    [InlineData(1.0, 700.0)] // slower than the histogram reaches: the slowest frame itself
    public void Percentiles_come_from_the_histogram_to_its_resolution(double fraction, double milliseconds)
    {
        var stats = new FrameStats();
        Settle(stats);
        for (var i = 0; i < 100; i++)
        {
            // Ranks 1 to 90 are 10 ms, 91 to 99 are 40 ms, so 0.9 still gives 10 and 0.95 gives
            // 40.
            stats.Add(i < 90 ? 0.010 : i < 99 ? 0.040 : 0.700, 0);
        }

        Assert.Equal(milliseconds, stats.Percentile(fraction) * 1000, precision: 1);
        Assert.Contains("Allocated on the frame thread: 0 B in 0 of 100 frames", stats.Summary());
    }
}
