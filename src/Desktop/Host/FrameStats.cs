using System.Globalization;

namespace HuntingStand.Desktop.Host;

/// <summary>
/// Wall-clock frame times and the bytes each frame allocated on the frame thread, summarised on exit. The frames
/// just after start-up and after each scene load (uploads, first hooks, pools filling) are left out: this is the
/// steady state. Times go into a histogram, so a session of any length is counted without allocating.
/// </summary>
public sealed class FrameStats
{
    public const int SettleFrames = 30;
    private const double BucketSeconds = 0.00002;
    private readonly int[] buckets = new int[25_000]; // 0.02 ms each up to 0.5 s; slower frames count in the last
    private int settling = SettleFrames;
    private long frames;
    private double totalSeconds;
    private double slowest;

    /// <summary>Bytes allocated on the frame thread over the counted frames.</summary>
    public long AllocatedBytes { get; private set; }

    /// <summary>Counted frames that allocated anything.</summary>
    public long FramesThatAllocated { get; private set; }

    public long LargestAllocation { get; private set; }

    /// <summary>Counted frames since the last one that allocated: how long the steady state has held.</summary>
    public long QuietFrames { get; private set; }

    /// <summary>Frames counted so far (settling frames left out).</summary>
    public long Frames => frames;

    /// <summary>A scene was loaded: the next frames settle again before they count.</summary>
    public void SceneLoaded()
    {
        settling = SettleFrames;
        QuietFrames = 0;
    }

    public void Add(double frameSeconds, long allocatedBytes)
    {
        if (settling > 0)
        {
            settling--;
            return;
        }
        frames++;
        totalSeconds += frameSeconds;
        slowest = Math.Max(slowest, frameSeconds);
        buckets[(int)Math.Clamp(frameSeconds / BucketSeconds, 0, buckets.Length - 1)]++;
        QuietFrames++;
        if (allocatedBytes > 0)
        {
            QuietFrames = 0;
            AllocatedBytes += allocatedBytes;
            FramesThatAllocated++;
            LargestAllocation = Math.Max(LargestAllocation, allocatedBytes);
        }
    }

    /// <summary>The frame time below which <paramref name="fraction"/> of the counted frames lie (to 0.02 ms).</summary>
    public double Percentile(double fraction)
    {
        var target = Math.Max(1, (long)Math.Ceiling(frames * fraction));
        long seen = 0;
        for (var i = 0; i < buckets.Length; i++)
        {
            seen += buckets[i];
            if (seen >= target)
            {
                // The last bucket holds every slower frame too: only the slowest is known there.
                return i == buckets.Length - 1 ? slowest : Math.Min((i + 0.5) * BucketSeconds, slowest);
            }
        }
        return slowest;
    }

    public string Summary()
    {
        if (frames == 0)
        {
            return "Frame times: too few frames to measure.";
        }
        var mean = totalSeconds / frames;
        return string.Create(CultureInfo.InvariantCulture,
            $"Frame times over {frames} frames: mean {mean * 1000:0.00} ms ({1 / mean:0} FPS), median {Percentile(0.5) * 1000:0.00} ms, 95th percentile {Percentile(0.95) * 1000:0.00} ms, slowest {slowest * 1000:0.00} ms."
            + $" Allocated on the frame thread: {AllocatedBytes} B in {FramesThatAllocated} of {frames} frames (largest {LargestAllocation} B), none in the last {QuietFrames}.");
    }
}
