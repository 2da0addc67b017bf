/*
 * Checks how the audio components follow the saved sound and music volumes, and how the old menu's
 * buttons switch music and sound. Source builds an object holding an AudioSource and the component
 * under test, and the tests change DataCentre or press menu methods, step the runner and read the
 * source back. Settings take effect in a later frame, so a step must come between a change and its
 * check.
 */
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.Tests.Menu;

[Collection("Runtime")]
public sealed class SoundAndMusicTests
{
    private static readonly AudioClip Tune = new("tune", 3f);

    /// <summary>
    /// The AudioSource is added before the component that works on it, so that component can find
    /// it from the start. The source is returned because the tests read their results from it.
    /// </summary>
    private static AudioSource Source<T>(string name) where T : Behaviour, new()
    {
        var holder = new GameObject(name);
        var source = holder.AddComponent(new AudioSource { Clip = Tune });
        holder.AddComponent<T>();
        return source;
    }

    [Fact]
    public void Music_sources_follow_the_music_volume_each_frame_and_sound_sources_only_when_they_start()
    {
        using var runner = new HeadlessRunner();
        var music = Source<BGMUSICScript>("music");
        var looping = Source<BGMUSICForBIRDSCRIPT>("looping");
        var sound = Source<SOUNDScript>("sound");
        // Set before the first frame, so the sound source picks up 0.6 as it starts. The later
        // change to 0.1 must not reach it.
        DataCentre.SOUND = 0.6f;
        runner.Step();
        Assert.Equal(0.6f, sound.Volume);
        Assert.True(looping.IsPlaying);

        DataCentre.MUSIC = 0.25f;
        DataCentre.SOUND = 0.1f;
        runner.Step();

        Assert.Equal(0.25f, music.Volume);
        Assert.Equal(0.25f, looping.Volume);
        Assert.Equal(0.6f, sound.Volume);
        Assert.False(music.IsPlaying); // it only sets the volume

        // 3.5 s is longer than the 3 s clip, so it must have been started again to be still
        // playing.
        runner.StepSeconds(3.5f, 0.1f); // past the clip's end: restarted, although it does not loop
        Assert.True(looping.IsPlaying);
    }

    [Fact]
    public void The_music_switch_stops_and_restarts_its_source_and_the_old_menu_shows_the_switch_state()
    {
        using var runner = new HeadlessRunner();
        var player = Source<AudioPlaying>("player");
        var camera = new GameObject("camera");
        var cameraMusic = camera.AddComponent(new AudioSource { Clip = Tune });
        var looks = new Dictionary<string, GameObject>();
        foreach (var name in new[] { "sound", "soundOff", "music", "musicOff", "main", "exit" })
        {
            looks[name] = new GameObject(name);
        }
        var menu = new GameObject("menu").AddComponent(new FunctionScript
        {
            sound = looks["sound"], soundOff = looks["soundOff"], music = looks["music"], musicOff = looks["musicOff"],
            mainCamera = camera, MainMenuPanel = looks["main"], ExitMenuPanel = looks["exit"],
        });
        runner.Step(2);
        Assert.True(player.IsPlaying); // a fresh install has no "Music" key: music is on
        // The order is sound, soundOff, music, musicOff: one object of each pair is shown at a
        // time.
        Assert.Equal((true, false, true, false), (looks["sound"].ActiveSelf, looks["soundOff"].ActiveSelf, looks["music"].ActiveSelf, looks["musicOff"].ActiveSelf));
        Assert.False(cameraMusic.Mute);

        menu.Music();
        menu.Sound();
        menu.Exit();
        runner.Step();
        // Music is stopped by disabling the AudioSource itself, while the camera's source is only
        // muted.
        Assert.False(player.Enabled);
        Assert.True(cameraMusic.Mute);
        Assert.Equal((false, true, false, true), (looks["sound"].ActiveSelf, looks["soundOff"].ActiveSelf, looks["music"].ActiveSelf, looks["musicOff"].ActiveSelf));
        Assert.Equal((false, true), (looks["main"].ActiveSelf, looks["exit"].ActiveSelf));
        // The stored value is inverted: 1 means that music is off.
        Assert.Equal(1, KeyValueStore.GetInt("Music"));

        // Despite its name, this call turns the music on again; Music was the one that turned it
        // off.
        menu.MusicOff();
        runner.Step();
        Assert.True(player.Enabled);
        Assert.True(player.IsPlaying);
        Assert.False(cameraMusic.Mute);
    }
}
