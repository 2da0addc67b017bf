using System.Collections.Concurrent;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Timing;
using HuntingStand.Platform.Audio;
using Raylib_cs;

namespace HuntingStand.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through the window library's audio. The catalogue's clips are synthesised on a
/// background thread from the start, so the first frame does not wait for them; a clip asked for before its turn
/// is made at once. Each voice is an alias of its clip's sound, so one clip can sound several times at once.
/// Loops are restarted here when the library's sound runs out. Without a sound device nothing is made or played.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly bool device;
    private readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> finished = new();
    private readonly ConcurrentDictionary<string, short[]> made = new(StringComparer.Ordinal);

    public RaylibAudioBackend(bool deviceReady)
    {
        device = deviceReady;
        if (!device)
        {
            Log.Info("No sound device: the sounds are not synthesised.");
            return;
        }
        Task.Run(SynthesiseAll);
    }

    private void SynthesiseAll()
    {
        var clock = RealTimer.StartNew();
        var seconds = 0f;
        foreach (var clip in SoundCatalogue.All)
        {
            made.TryAdd(clip.Name, ClipSynth.Make(clip).ToPcm16());
            seconds += clip.Length;
        }
        Log.Info($"Synthesised {SoundCatalogue.All.Length} sounds ({seconds:0} s of audio) in {clock.Elapsed.TotalMilliseconds:0} ms in the background.");
    }

    public void Start(int voice, AudioClip clip, VoiceSettings settings)
    {
        if (!device)
        {
            return;
        }
        if (!sounds.TryGetValue(clip.Name, out var sound))
        {
            sound = Load(clip);
        }
        var alias = Raylib.LoadSoundAlias(sound);
        Apply(alias, settings);
        Raylib.PlaySound(alias);
        voices[voice] = new Voice(alias, settings.Loop);
    }

    public void Change(int voice, VoiceSettings settings)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            Apply(v.Sound, settings);
            voices[voice] = v with { Loop = settings.Loop };
        }
    }

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            Raylib.PauseSound(v.Sound);
            voices[voice] = v with { Paused = true };
        }
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            Raylib.ResumeSound(v.Sound);
            voices[voice] = v with { Paused = false };
        }
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v))
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    public void Update()
    {
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.Loop && !v.Paused && !Raylib.IsSoundPlaying(v.Sound))
            {
                finished.Add(id);
            }
        }
        foreach (var id in finished)
        {
            Raylib.PlaySound(voices[id].Sound);
        }
    }

    public void Dispose()
    {
        foreach (var id in voices.Keys.ToArray())
        {
            Stop(id);
        }
        foreach (var sound in sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }
        sounds.Clear();
    }

    private static void Apply(Sound sound, VoiceSettings settings)
    {
        Raylib.SetSoundVolume(sound, settings.Volume);
        Raylib.SetSoundPitch(sound, MathF.Max(0.05f, settings.Pitch));
        // The library's pan runs 0..1 with 0.5 in the middle.
        Raylib.SetSoundPan(sound, 0.5f + 0.5f * Math.Clamp(settings.Pan, -1f, 1f));
    }

    /// <summary>The clip's sound, from the background's samples or, when they are not ready yet, made now.</summary>
    private unsafe Sound Load(AudioClip clip)
    {
        var pcm = made.TryRemove(clip.Name, out var ready) ? ready : ClipSynth.Make(clip).ToPcm16();
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SynthBuffer.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            var sound = Raylib.LoadSoundFromWave(wave);
            sounds[clip.Name] = sound;
            return sound;
        }
    }

    private readonly record struct Voice(Sound Sound, bool Loop, bool Paused = false);
}
