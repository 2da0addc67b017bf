/*
 * Collects one time per frame through Add and turns them into a line of text in Summary, which
 * sorts a copy and so leaves the collected order alone.
 */
using System.Globalization;

namespace HuntingStand.Desktop.Host;

/// <summary>Wall-clock frame times of a session, summarised on exit (the first frames, which load and upload, are left out).</summary>
public sealed class FrameStats
{
    private const int WarmUpFrames = 30;
    private readonly List<float> seconds = new(8192);
    private int seen;

    public void Add(float frameSeconds)
    {
        if (++seen > WarmUpFrames)
        {
            seconds.Add(frameSeconds);
        }
    }

    public string Summary()
    {
        if (seconds.Count == 0)
        {
            return "Frame times: too few frames to measure.";
        }
        var sorted = seconds.ToArray();
        Array.Sort(sorted);
        var mean = sorted.Average();
        // The index is cut down to a whole number and capped at the last entry: 200 samples give
        // index 190, 10 samples give 9, the slowest.
        var p95 = sorted[(int)Math.Min(sorted.Length - 1, sorted.Length * 0.95)];
        return string.Create(CultureInfo.InvariantCulture,
            $"Frame times over {sorted.Length} frames: mean {mean * 1000:0.00} ms ({1 / mean:0} FPS), median {sorted[sorted.Length / 2] * 1000:0.00} ms, 95th percentile {p95 * 1000:0.00} ms, slowest {sorted[^1] * 1000:0.00} ms.");
    }
}
