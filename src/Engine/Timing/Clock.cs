namespace HuntingStand.Engine.Timing;

/// <summary>The runtime's clocks, advanced once per frame.</summary>
internal sealed class Clock
{
    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double ScaledTimeSinceStart { get; private set; }
    public double UnscaledTimeSinceStart { get; private set; }
    public double RealTimeSinceStart { get; private set; }
    public long FrameCount { get; private set; }
    public float FixedDeltaTime { get; set; } = 1f / 60f;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public bool InFixedStep { get; set; }

    /// <summary>While set, scaled time stands still whatever the time scale says.</summary>
    public bool Held { get; set; }

    /// <summary>Starts a frame that took <paramref name="frameSeconds"/> on the game clock and <paramref name="realSeconds"/> on the wall clock.</summary>
    public void Advance(float frameSeconds, float realSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Clamp(frameSeconds, 0f, MaximumDeltaTime);
        DeltaTime = Held ? 0f : UnscaledDeltaTime * TimeScale;
        UnscaledTimeSinceStart += UnscaledDeltaTime;
        ScaledTimeSinceStart += DeltaTime;
        RealTimeSinceStart += Math.Max(0f, realSeconds);
    }
}
