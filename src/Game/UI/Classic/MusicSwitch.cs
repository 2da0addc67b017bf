using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Storage;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.UI.Classic;

/// <summary>
/// The classic screens' music switch: mutes the scene's music while "Music" is 1 and shows the look of the
/// current state, whose button moves to the other state. It writes only the key-value store.
/// </summary>
public sealed class MusicSwitch : Behaviour
{
    public AudioSource? music;

    /// <summary>Shown while music plays; its button turns music off.</summary>
    public GameObject? musicOn;

    /// <summary>Shown while music is off; its button turns it on again.</summary>
    public GameObject? musicOff;

    protected override void OnUpdate() => Apply();

    public void Music() => Set(SoundSwitches.Off);

    public void MusicOff() => Set(0);

    private void Set(int value)
    {
        KeyValueStore.SetInt(SoundSwitches.MusicKey, value);
        Apply();
    }

    private void Apply()
    {
        var off = SoundSwitches.MusicOff;
        if (music is not null)
        {
            music.Mute = off;
        }
        musicOn?.SetActive(!off);
        musicOff?.SetActive(off);
    }
}
