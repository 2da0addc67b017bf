using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Storage;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// The older menu: shows and flips the music and sound switches (the look shown for a state carries the handler
/// that moves to the other), mutes the menu camera's music while music is off, and has its own exit pop-up and
/// store links.
/// </summary>
public sealed class FunctionScript : Behaviour
{
    public GameObject? sound;
    public GameObject? soundOff;
    public GameObject? music;
    public GameObject? musicOff;
    public GameObject? mainCamera;
    public GameObject? MainMenuPanel;
    public GameObject? ExitMenuPanel;
    public bool isExit;

    /// <summary>The game's own store page (a setting of the build).</summary>
    public string RateUrl = string.Empty;

    /// <summary>The publisher's developer page (a setting of the build).</summary>
    public string MoreGamesUrl = string.Empty;

    protected override void OnUpdate()
    {
        var soundIsOff = SoundSwitches.SoundOff;
        sound?.SetActive(!soundIsOff);
        soundOff?.SetActive(soundIsOff);

        var musicIsOff = SoundSwitches.MusicOff;
        if (mainCamera?.GetComponent<AudioSource>() is { } cameraMusic)
        {
            cameraMusic.Mute = musicIsOff;
        }
        music?.SetActive(!musicIsOff);
        musicOff?.SetActive(musicIsOff);

        MainMenuPanel?.SetActive(!isExit);
        ExitMenuPanel?.SetActive(isExit);
    }

    public void Sound() => KeyValueStore.SetInt(SoundSwitches.SoundKey, SoundSwitches.Off);

    public void SoundOff() => KeyValueStore.SetInt(SoundSwitches.SoundKey, 0);

    public void Music() => KeyValueStore.SetInt(SoundSwitches.MusicKey, SoundSwitches.Off);

    public void MusicOff() => KeyValueStore.SetInt(SoundSwitches.MusicKey, 0);

    public void Exit() => isExit = true;

    public void ExitNo() => isExit = false;

    public void ExitYes() => Application.Quit();

    public void Rate() => Links.Open(RateUrl);

    public void MoreGames() => Links.Open(MoreGamesUrl);
}
