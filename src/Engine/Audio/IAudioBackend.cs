namespace HuntingStand.Engine.Audio;

/// <summary>How loud, how fast and where a voice sounds. Pan runs from -1 (left) to 1 (right).</summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, float Pan, bool Loop);

/// <summary>
/// What actually makes sound, plugged in by the host. The engine keeps the playing state itself (from clip
/// lengths and pitches) and tells the backend about voices: one voice per playing clip of a source. A backend
/// that cannot play (no device) simply does nothing.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> from its beginning as voice <paramref name="voice"/>.</summary>
    void Start(int voice, AudioClip clip, VoiceSettings settings);

    /// <summary>Volume, pitch or pan of a playing voice changed.</summary>
    void Change(int voice, VoiceSettings settings);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>The voice ended or was stopped; its number is not used again.</summary>
    void Stop(int voice);

    /// <summary>Called once a frame after the engine's audio update.</summary>
    void Update();
}

/// <summary>Plays nothing: for tests and machines without a sound device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Start(int voice, AudioClip clip, VoiceSettings settings) { }

    public void Change(int voice, VoiceSettings settings) { }

    public void Pause(int voice) { }

    public void Resume(int voice) { }

    public void Stop(int voice) { }

    public void Update() { }
}
