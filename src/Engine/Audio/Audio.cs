using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Engine.Audio;

/// <summary>The process's audio output: the backend the host plugged in and a master volume.</summary>
public static class Audio
{
    private static float masterVolume = 1f;

    static Audio() => GameRuntime.RegisterProcessReset(() =>
    {
        Backend = new SilentAudioBackend();
        HasDevice = false;
        masterVolume = 1f;
    });

    /// <summary>True when the host found a sound device: without one nothing is heard (captions stand in).</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Where voices go; silent until the host sets its own (after starting the runtime).</summary>
    public static IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    /// <summary>0..1, multiplied into every voice.</summary>
    public static float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = MathEx.Clamp01(value);
    }
}
