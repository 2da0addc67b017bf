using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Engine.Audio;

/// <summary>
/// Advances every source's voices once a frame in real time, ends them after their clip's length divided by
/// the pitch (or wraps them when looping), and keeps the backend told about starts, changes and stops.
/// </summary>
internal sealed class AudioSystem : IFrameSystem
{
    private int nextVoice;

    // PERF: only the sources with something sounding, in the order they started: a frame advances those alone, not
    // every source of a level (each animal of a crowd has one, silent most of the time).
    private readonly List<AudioSource> sounding = new();
    private int enabledSources;

    public List<AudioListener> Listeners { get; } = new();

    public static AudioSystem Of(GameRuntime runtime)
    {
        var system = runtime.GetSystem<AudioSystem>();
        if (system is null)
        {
            system = new AudioSystem();
            runtime.AddFrameSystem(system);
        }
        return system;
    }

    /// <summary>
    /// A source was enabled. PERF: the list of sounding sources gets room for it now, so a herd whose animals call
    /// for the first time in the middle of a hunt allocates nothing then.
    /// </summary>
    public void Join()
    {
        enabledSources++;
        if (sounding.Capacity < enabledSources)
        {
            sounding.Capacity = Math.Max(enabledSources, sounding.Capacity * 2);
        }
    }

    public void Leave() => enabledSources--;

    public void StartVoice(AudioSource source, AudioVoice voice, AudioClip clip, bool loop)
    {
        if (!source.Sounding)
        {
            source.Sounding = true;
            sounding.Add(source);
        }
        voice.Id = ++nextVoice;
        voice.Clip = clip;
        voice.Position = 0f;
        voice.Loop = loop;
        voice.Paused = false;
        voice.Sent = SettingsFor(source, voice);
        Audio.Backend.Start(voice.Id, clip, voice.Sent);
    }

    public void StopVoice(AudioVoice voice)
    {
        if (voice.Active)
        {
            Audio.Backend.Stop(voice.Id);
            voice.Clip = null;
        }
    }

    public void StopAll(AudioSource source)
    {
        StopVoice(source.Main);
        foreach (var shot in source.OneShots)
        {
            StopVoice(shot);
            source.SpareShots.Push(shot);
        }
        source.OneShots.Clear();
    }

    public void SetPaused(AudioSource source, bool paused)
    {
        SetPaused(source.Main, paused);
        foreach (var shot in source.OneShots)
        {
            SetPaused(shot, paused);
        }
    }

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        var kept = 0;
        for (var s = 0; s < sounding.Count; s++)
        {
            var source = sounding[s];
            Advance(source, source.Main, unscaledDeltaTime);
            for (var i = source.OneShots.Count - 1; i >= 0; i--)
            {
                var shot = source.OneShots[i];
                Advance(source, shot, unscaledDeltaTime);
                if (!shot.Active)
                {
                    source.OneShots.RemoveAt(i);
                    source.SpareShots.Push(shot);
                }
            }
            source.Sounding = source.Main.Active || source.OneShots.Count > 0;
            if (source.Sounding)
            {
                sounding[kept++] = source;
            }
        }
        sounding.RemoveRange(kept, sounding.Count - kept);
        Audio.Backend.Update();
    }

    private static void SetPaused(AudioVoice voice, bool paused)
    {
        if (!voice.Active || voice.Paused == paused)
        {
            return;
        }
        voice.Paused = paused;
        if (paused)
        {
            Audio.Backend.Pause(voice.Id);
        }
        else
        {
            Audio.Backend.Resume(voice.Id);
        }
    }

    private void Advance(AudioSource source, AudioVoice voice, float seconds)
    {
        if (!voice.Active || voice.Paused)
        {
            return;
        }
        var clip = voice.Clip!;
        // The main clip follows the source's loop switch even while it plays; one-shots never loop.
        voice.Loop = voice == source.Main && source.Loop;
        // The floor keeps time moving at pitch 0, so a voice still ends; a negative pitch counts
        // by its size. At pitch 2, a 0.5 s frame advances 1 s.
        voice.Position += seconds * MathF.Max(MathF.Abs(source.Pitch), 0.01f);
        if (voice.Position >= clip.Length)
        {
            if (!voice.Loop)
            {
                StopVoice(voice);
                return;
            }
            // Keeps the overshoot so loops stay in time: 2.1 s into a 2 s clip becomes 0.1 s.
            voice.Position %= clip.Length;
        }
        var now = SettingsFor(source, voice);
        if (now != voice.Sent)
        {
            voice.Sent = now;
            Audio.Backend.Change(voice.Id, now);
        }
    }

    private VoiceSettings SettingsFor(AudioSource source, AudioVoice voice)
    {
        var volume = source.Mute ? 0f : source.Volume * voice.VolumeScale * Audio.MasterVolume;
        var pan = 0f;
        if (source.Spatial && Listeners.Count > 0)
        {
            var ears = Listeners[0].Transform;
            var offset = source.Position - ears.Position;
            var distance = offset.Length();
            // Linear fade: with MaxDistance 60, a source 15 away keeps 0.75 of its volume.
            volume *= MathEx.Clamp01(1f - distance / MathF.Max(source.MaxDistance, 0.01f));
            // At the listener's own position there is no direction to divide out, so pan stays
            // centred.
            if (distance > 0.001f)
            {
                pan = Vector3.Dot(offset / distance, ears.Right);
            }
        }
        return new VoiceSettings(volume, source.Pitch, pan, voice.Loop);
    }
}
