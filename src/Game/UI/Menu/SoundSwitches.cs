using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Storage;

namespace HuntingStand.Game.UI.Menu;

/// <summary>The older on/off switches in the engine's key-value store: 1 means off, anything else (or missing) on.</summary>
public static class SoundSwitches
{
    public const string MusicKey = "Music";
    public const string SoundKey = "Sound";
    public const int Off = 1;

    public static bool MusicOff => KeyValueStore.GetInt(MusicKey) == Off;

    public static bool SoundOff => KeyValueStore.GetInt(SoundKey) == Off;
}

/// <summary>Switches its object's music source off while "Music" is off, and plays it again once it is on.</summary>
public sealed class AudioPlaying : Behaviour
{
    private AudioSource? source;

    protected override void OnStart() => source = GetComponent<AudioSource>();

    protected override void OnUpdate()
    {
        if (source is null)
        {
            return;
        }
        if (SoundSwitches.MusicOff)
        {
            source.Enabled = false;
            return;
        }
        source.Enabled = true;
        if (!source.IsPlaying)
        {
            source.Play();
        }
    }
}
