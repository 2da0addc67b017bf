using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Engine.Audio;

/// <summary>
/// Plays clips at its object: one main clip (<see cref="Play"/>, optionally looping) and any number of
/// one-shots on top. The engine tracks what is playing from each clip's length divided by the pitch, in real
/// time (a frozen game keeps its sounds going; pause them where that matters). Disabling the source or its
/// object stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private const int OneShotRoom = 2;

    internal readonly List<AudioVoice> OneShots = new(OneShotRoom);

    // PERF: finished one-shots wait here for the next, so a sound played now and then allocates nothing. The
    // source starts with room and voices for two at once, so its first sounds allocate nothing either
    // (a herd of animals each calling for the first time would otherwise allocate in the middle of a hunt).
    internal readonly Stack<AudioVoice> SpareShots = new(OneShotRoom);
    private float volume = 1f;
    private AudioSystem? system;

    public AudioSource()
    {
        for (var i = 0; i < OneShotRoom; i++)
        {
            SpareShots.Push(new AudioVoice());
        }
    }

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = MathEx.Clamp01(value);
    }

    /// <summary>Playback speed (1 normal); a clip lasts its length divided by the pitch.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>A muted source goes on playing (and counts as playing) without being heard.</summary>
    public bool Mute { get; set; }

    /// <summary>Starts <see cref="Clip"/> when the source is first enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Spatial sources are panned and fade with distance from the listener; others sound everywhere alike.</summary>
    public bool Spatial { get; set; }

    /// <summary>Distance in metres at which a spatial source has faded to silence.</summary>
    public float MaxDistance { get; set; } = 60f;

    internal AudioVoice Main { get; } = new();

    /// <summary>Among the sources the audio system advances each frame (from a voice's start until all have ended).</summary>
    internal bool Sounding { get; set; }

    /// <summary>True while the main clip or a one-shot is sounding (paused sounds are not playing).</summary>
    public bool IsPlaying
    {
        get
        {
            if (Main.Active && !Main.Paused)
            {
                return true;
            }
            foreach (var shot in OneShots)
            {
                if (!shot.Paused)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Seconds into the main clip (at pitch 1).</summary>
    public float Time => Main.Active ? Main.Position : 0f;

    /// <summary>Plays <see cref="Clip"/> from the start (restarting it if it was playing).</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        var sys = System;
        sys.StopVoice(Main);
        sys.StartVoice(this, Main, Clip, Loop);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else the source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        var shot = SpareShots.Count > 0 ? SpareShots.Pop() : new AudioVoice();
        shot.VolumeScale = MathEx.Clamp01(volumeScale);
        OneShots.Add(shot);
        System.StartVoice(this, shot, clip, loop: false);
    }

    /// <summary>Holds every sound of the source where it is; <see cref="Play"/> restarts, <see cref="UnPause"/> resumes.</summary>
    public void Pause()
    {
        System.SetPaused(this, true);
    }

    public void UnPause()
    {
        System.SetPaused(this, false);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        system?.StopAll(this);
    }

    internal Vector3 Position => Transform.Position;

    private AudioSystem System => system ??= AudioSystem.Of(GameObject.Runtime);

    protected override void OnEnable()
    {
        System.Join();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        System.Leave();
    }
}

/// <summary>One clip sounding on a source.</summary>
internal sealed class AudioVoice
{
    public int Id;
    public AudioClip? Clip;
    public float Position;
    public bool Loop;
    public bool Paused;
    public float VolumeScale = 1f;
    public VoiceSettings Sent;

    public bool Active => Clip is not null;
}
