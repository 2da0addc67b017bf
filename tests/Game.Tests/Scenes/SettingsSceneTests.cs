using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;
using HuntingStand.Game.Tests.State;
using HuntingStand.Platform.Controls;
using HuntingStand.Scenes.Menu;

namespace HuntingStand.Game.Tests.Scenes;

[Collection("Runtime")]
public sealed class SettingsSceneTests
{
    private static GameFixture OpenSettings(TempFolder? folder = null)
    {
        var game = new GameFixture(SceneNames.MainMenu, folder?.Path);
        game.Click("SettingsButton");
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);
        Assert.True(game.IsShown("Settings"));
        return game;
    }

    [Fact]
    public void The_sliders_show_the_saved_volumes_and_every_movement_saves_the_game()
    {
        using var folder = new TempFolder();
        StoreFile.Write(folder.Path, "MUSIC : 0.5 : System.Single ; SOUND : 0.75 : System.Single");
        using var game = OpenSettings(folder);
        var music = game.Object("MusicSlider").GetComponent<UiSlider>()!;
        var sound = game.Object("SoundSlider").GetComponent<UiSlider>()!;
        Assert.Equal((0.5f, 0.75f), (music.Value, sound.Value));

        music.Value = 0.25f;
        Assert.Equal(0.25f, DataCentre.MUSIC);
        Assert.Equal(("0.25", "System.Single"), StoreFile.Entries(folder.Path)["MUSIC"]);
        sound.Value = 0f;
        Assert.Equal(("0", "System.Single"), StoreFile.Entries(folder.Path)["SOUND"]);
        Assert.Equal("1000", game.Text("CashText"));

        game.Click("SettingsBackButton");
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);
        Assert.True(game.IsShown("MainMenu"));
        Assert.Equal(0.25f, DataCentre.MUSIC); // the main menu's reload finds the saved value
    }

    [Fact]
    public void The_menu_music_follows_the_music_volume()
    {
        using var game = OpenSettings();
        var source = game.Object("MenuMusic").GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        game.Object("MusicSlider").GetComponent<UiSlider>()!.Value = 0.3f;
        game.Runner.Step();
        Assert.Equal(0.3f, source.Volume, 0.001f);
    }

    [Fact]
    public void Desktop_settings_change_in_place_and_are_written_to_their_own_file()
    {
        using var folder = new TempFolder();
        using var game = OpenSettings(folder);
        var changes = 0;
        TouchControls.Settings.Changed += () => changes++;
        Assert.False(game.IsShown("FpsCapRow")); // vsync is on by default

        game.Click("InvertYButton");
        game.Click("WindowModeButton");
        game.Click("VSyncButton");
        game.Click("FpsCapButton");
        game.Object("MouseSensitivitySlider").GetComponent<UiSlider>()!.Value = 1f;
        game.Object("FieldOfViewSlider").GetComponent<UiSlider>()!.Value = 0f;

        var settings = DesktopSettingsFile.Load(Path.Combine(folder.Path, DesktopSettings.FileName));
        Assert.Equal((true, WindowMode.Borderless, false, 30, 5f, DesktopSettings.MinFieldOfView),
            (settings.InvertY, settings.WindowMode, settings.VSync, settings.FpsCap, settings.MouseSensitivity, settings.FieldOfView));
        Assert.Equal(6, changes);
        Assert.Equal("On", game.Text("InvertYChoice"));
        Assert.Equal("30", game.Text("FpsCapChoice")); // from uncapped to the first cap
        Assert.Equal("5.00", game.Text("MouseSensitivityValue"));
        SaveWriter.Flush();
        Assert.False(File.Exists(StoreFile.PathIn(folder.Path))); // none of it is game state
    }
}
