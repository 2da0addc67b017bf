namespace HuntingStand.Engine.Animation;

/// <summary>How one clip of an animation component is playing: its time, weight and speed.</summary>
public sealed class ClipState
{
    internal ClipState(AnimationClip clip, int firstBinding, int bindingCount)
    {
        Clip = clip;
        FirstBinding = firstBinding;
        BindingCount = bindingCount;
    }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    /// <summary>Seconds of clip time at speed 1 (so it runs from 0 to <see cref="Length"/>).</summary>
    public float Length => Clip.Length;

    /// <summary>Seconds into the clip, unwrapped (a looping clip's time keeps growing).</summary>
    public float Time { get; set; }

    /// <summary>Time as a fraction of the length (1 = one play-through).</summary>
    public float NormalizedTime => Length > 0f ? Time / Length : 1f;

    /// <summary>Multiplies the clip's own speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Share of the pose this clip has (cross-fades move it).</summary>
    public float Weight { get; internal set; }

    public bool IsPlaying { get; internal set; }

    /// <summary>Where its tracks' bindings start among its player's (one a track, in the clip's track order).</summary>
    internal int FirstBinding { get; }

    internal int BindingCount { get; }

    /// <summary>Where the state sits among its player's clips.</summary>
    internal int Index { get; set; }

    internal float FadeTarget { get; set; }

    internal float FadeRate { get; set; }

    /// <summary>Clip time up to which events have fired in this play-through (below 0: none yet).</summary>
    internal float EventTime { get; set; } = -1f;

    /// <summary>Seconds a play-through takes at the current speeds.</summary>
    public float Duration
    {
        get
        {
            var rate = MathF.Abs(Clip.Speed * Speed);
            return rate > 0f ? Length / rate : float.PositiveInfinity;
        }
    }
}
