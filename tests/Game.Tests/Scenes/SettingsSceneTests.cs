/*
 * Works the settings panel inside the real main menu: volumes, privacy options, menu music and
 * desktop settings. Files that the game reads while starting are written to a TempFolder before
 * the fixture is built; the panel is then opened, changed through its controls, and the result
 * read from the labels, the statics and the files on disk. Volumes belong to the game store, while
 * desktop settings have a file of their own.
 */
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;
using HuntingStand.Game.Tests.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Consent;
using HuntingStand.Platform.Controls;
using HuntingStand.Scenes.Menu;

namespace HuntingStand.Game.Tests.Scenes;

[Collection("Runtime")]
public sealed class SettingsSceneTests
{
    /// <summary>
    /// A caller that passes a folder still owns it. Declared before the game, it is disposed after
    /// it, since using declarations end in reverse order.
    /// </summary>
    private static GameFixture OpenSettings(TempFolder? folder = null)
    {
        var game = new GameFixture(SceneNames.MainMenu, folder?.Path);
        game.Click("SettingsButton");
        // The panel only comes up once the menu switch delay has passed; the extra 0.1 s keeps the
        // check off the exact boundary.
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);
        Assert.True(game.IsShown("Settings"));
        return game;
    }

    [Fact]
    public void The_sliders_show_the_saved_volumes_and_every_movement_saves_the_game()
    {
        using var folder = new TempFolder();
        // Entries read name : value : type and are parted by semicolons. They must be on disk
        // before the game starts, as the sliders take their first values from them.
        StoreFile.Write(folder.Path, "MUSIC : 0.5 : System.Single ; SOUND : 0.75 : System.Single");
        using var game = OpenSettings(folder);
        var music = game.Object("MusicSlider").GetComponent<UiSlider>()!;
        var sound = game.Object("SoundSlider").GetComponent<UiSlider>()!;
        // Exact comparison is sound here because 0.5, 0.75 and 0.25 have exact binary forms.
        Assert.Equal((0.5f, 0.75f), (music.Value, sound.Value));
        Assert.Equal(("50%", "75%"), (game.Text("MusicValue"), game.Text("SoundValue")));

        // Nothing in the test asks for a save or steps a frame before the file is read, so the
        // movement itself has to bring the save about.
        music.Value = 0.25f;
        Assert.Equal(0.25f, DataCentre.MUSIC);
        Assert.Equal(("0.25", "System.Single"), StoreFile.Entries(folder.Path)["MUSIC"]);
        sound.Value = 0f;
        Assert.Equal(("0", "System.Single"), StoreFile.Entries(folder.Path)["SOUND"]);
        Assert.Equal(("25%", "0%"), (game.Text("MusicValue"), game.Text("SoundValue")));
        // The store written above names no coins, so the label shows the game's own starting
        // amount, and saving the volumes must not disturb it.
        Assert.Equal("1000", game.Text("CashText"));

        game.Click("SettingsBackButton");
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);
        Assert.True(game.IsShown("MainMenu"));
        Assert.Equal(0.25f, DataCentre.MUSIC); // the main menu's reload finds the saved value
    }

    // Where consent applies the player gets the consent service's form back and may choose again; where it does
    // not, a notice says so instead of nothing happening.
    [Theory]
    [InlineData("region = required", "Obtained", true)]
    [InlineData("region = not_required", "NotRequired", false)]
    public void Privacy_options_reopen_the_consent_choice_or_say_why_they_cannot(string region, string stored, bool formExpected)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        // The region decides whether consent applies, and the state file holds the earlier answer.
        // With that answer present the start-up reaches the menus without waiting for the player.
        // WriteAllText does not create folders, hence the CreateDirectory before it.
        File.WriteAllText(Path.Combine(folder.Path, ConsentSettings.FileName), region + "\n");
        File.WriteAllText(Path.Combine(folder.Path, ConsentInformation.StateFileName), $"status = {stored}\n");
        using var game = new GameFixture(SceneNames.MainMenu, folder.Path);
        game.Seconds(3f); // the start-up finishes its way to the menus
        game.Click("SettingsButton");
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);

        game.Click("PrivacyOptionsButton");
        game.Seconds(0.5f);

        Assert.True(game.Runner.LogSink.Contains("Showing privacy options form."));
        // The two expectations are opposites: exactly one of form and notice may be up.
        Assert.Equal(formExpected, ConsentForm.IsShowing);
        Assert.Equal(!formExpected, Notice.IsShowing);
        if (formExpected)
        {
            // Declining must close the form and also turn personalisation off, which shows that
            // the reopened form really takes a new choice.
            game.Click(ConsentForm.DeclineButton);
            Assert.False(ConsentForm.IsShowing);
            Assert.False(ConsentInformation.Personalised);
        }
        else
        {
            Assert.Equal("Privacy options are not required on this device.", game.Text("Detail"));
            // Escape goes to the notice alone; the settings panel beneath must still be there at
            // the end of the test.
            game.Press(Key.Escape);
            Assert.False(Notice.IsShowing);
        }
        Assert.True(game.IsShown("Settings"));
    }

    [Fact]
    public void Escape_closes_the_privacy_options_and_keeps_the_choice_made_before()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(Path.Combine(folder.Path, ConsentSettings.FileName), "region = required\n");
        // Stored as true so that leaving by Escape can be told from declining, which would make it
        // false.
        File.WriteAllText(Path.Combine(folder.Path, ConsentInformation.StateFileName), "status = Obtained\npersonalised = true\n");
        using var game = new GameFixture(SceneNames.MainMenu, folder.Path);
        game.Seconds(3f);
        game.Click("SettingsButton");
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);
        game.Click("PrivacyOptionsButton");
        game.Seconds(0.5f);
        Assert.True(ConsentForm.IsShowing);

        game.Press(Key.Escape);

        Assert.False(ConsentForm.IsShowing);
        Assert.True(ConsentInformation.Personalised);
        Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
        Assert.True(game.IsShown("Settings"));
    }

    [Fact]
    public void The_menu_music_follows_the_music_volume()
    {
        using var game = OpenSettings();
        var source = game.Object("MenuMusic").GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        game.Object("MusicSlider").GetComponent<UiSlider>()!.Value = 0.3f;
        // One frame lets the source take up the new volume; 0.3 has no exact binary form, hence
        // the tolerance.
        game.Runner.Step();
        Assert.Equal(0.3f, source.Volume, 0.001f);
    }

    [Fact]
    public void Desktop_settings_change_in_place_and_are_written_to_their_own_file()
    {
        using var folder = new TempFolder();
        using var game = OpenSettings(folder);
        // Subscribed after the panel has opened, so only the edits below count: four clicks and
        // two slider movements make the six expected.
        var changes = 0;
        TouchControls.Settings.Changed += () => changes++;
        Assert.False(game.IsShown("FpsCapRow")); // vsync is on by default

        game.Click("InvertYButton");
        game.Click("WindowModeButton");
        // Must come before the FpsCapButton click: the cap's row is hidden while vsync is on.
        game.Click("VSyncButton");
        game.Click("FpsCapButton");
        // The sliders run over positions, not over the settings' own units: position 1 gives a
        // sensitivity of 5, and position 0 of the next slider gives MinFieldOfView.
        game.Object("MouseSensitivitySlider").GetComponent<UiSlider>()!.Value = 1f;
        game.Object("FieldOfViewSlider").GetComponent<UiSlider>()!.Value = 0f;

        // Loaded afresh from disk, so the values prove the write and not just the live settings
        // object.
        var settings = DesktopSettingsFile.Load(Path.Combine(folder.Path, DesktopSettings.FileName));
        Assert.Equal((true, WindowMode.Borderless, false, 30, 5f, DesktopSettings.MinFieldOfView),
            (settings.InvertY, settings.WindowMode, settings.VSync, settings.FpsCap, settings.MouseSensitivity, settings.FieldOfView));
        Assert.Equal(6, changes);
        Assert.Equal("On", game.Text("InvertYChoice"));
        Assert.Equal("30", game.Text("FpsCapChoice")); // from uncapped to the first cap
        Assert.Equal("5.00", game.Text("MouseSensitivityValue"));
        // F11 changes the window mode under the open panel; the row follows.
        TouchControls.Settings.WindowMode = WindowMode.Windowed;
        TouchControls.Settings.NotifyChanged();
        Assert.Equal("Windowed", game.Text("WindowModeChoice"));
        // Pushes out any save still waiting; without this the missing file could merely mean that
        // it had not been written yet.
        SaveWriter.Flush();
        Assert.False(File.Exists(StoreFile.PathIn(folder.Path))); // none of it is game state
    }
}
