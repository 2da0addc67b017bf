/*
 * Plays the classic hunt in the full game and checks which panel ends or interrupts it, whether
 * time stands still under that panel, and where each button or Escape leads. Hunt passes the
 * consent form, stores the choice of animal and level, and only then loads the forest, because the
 * scene takes its level from those stored keys. Tests then force an ending by changing live state,
 * such as the clock, the hit points or the animals, and step frames until the panel shows. Time
 * scale, the active scene and the key-value store are shared by the whole process, so the tests
 * run one at a time.
 */
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Classic;
using HuntingStand.Platform.Consent;

namespace HuntingStand.Game.Tests.Scenes;

/// <summary>The classic hunt's own pause, time-out and game-over panels in the real "Forest" scene, and where their buttons lead.</summary>
[Collection("Runtime")]
public sealed class ClassicHuntPanelsTests
{
    /// <summary>Day level 2 of the fox, or night 3 of the trail.</summary>
    private static GameFixture Hunt(bool trail = false)
    {
        // The start-up's consent form answered first: it takes the Escape key, and the start goes on to the menu after it.
        var game = new GameFixture(SceneNames.MainMenu);
        // Waits for the form instead of counting on a fixed frame; if it never appears within 40
        // frames, the test stops here with a clear cause.
        Assert.True(game.Runner.StepUntil(() => game.IsShown(ConsentForm.AcceptButton), maxFrames: 40));
        game.Click(ConsentForm.AcceptButton);
        game.Seconds(3f);
        // The choices are stored before the scene is loaded. Set afterwards, they would come too
        // late for the hunt that is being built.
        KeyValueStore.SetInt(ClassicKeys.Animal, 1);
        if (trail)
        {
            NightTrail.Choose(3);
        }
        else
        {
            KeyValueStore.SetInt(ClassicKeys.TimeOfDay, 1);
            KeyValueStore.SetInt(ClassicKeys.DayLevel, 2);
        }
        game.Runner.LoadScene(SceneNames.Forest);
        game.Runner.Step(2);
        // The HUD alone is not enough: clicks and keys are meant for the hunt only once the
        // loading card has gone too.
        Assert.True(game.Runner.StepUntil(() => game.IsShown("HUD") && !game.IsShown("LoadingScreen"), maxFrames: 200));
        return game;
    }

    // The end panels belong to the hunt's scene: each comes up within a frame or two, and no loading card ever shows.
    private static void AssertShownAtOnce(GameFixture game, string panel)
    {
        // Allows up to three frames, and checks for the loading card before each one, so a card
        // that flashed up briefly would fail the test even if the panel followed.
        for (var frame = 0; frame < 3 && !game.IsShown(panel); frame++)
        {
            Assert.False(game.IsShown("LoadingScreen"));
            game.Runner.Step();
        }
        Assert.True(game.IsShown(panel), panel + " did not come up at once");
        Assert.False(game.IsShown("LoadingScreen"));
        Assert.False(game.IsShown("HUD"));
    }

    private static void TimeOut(GameFixture game)
    {
        // Leaves a sliver of time instead of calling the end directly, so the hunt's own countdown
        // triggers the panel.
        GameObject.FindObjectOfType<GameMaster>()!.currentGameTime = 0.1f;
        game.Runner.Step();
        AssertShownAtOnce(game, "ClassicTimeOutPanel");
    }

    [Fact]
    public void The_pause_switch_freezes_the_hunt_at_once_and_resume_Escape_and_the_button_bring_it_back()
    {
        using var game = Hunt();
        game.Click("PauseButton");
        Assert.True(game.IsShown("ClassicPausePanel"));
        Assert.False(game.IsShown("HUD"));
        Assert.False(game.IsShown("PausePanel"));
        // The hunt stops through the time scale, so the clock read next must be unchanged after a
        // further second of frames.
        Assert.Equal(0f, Time.TimeScale);
        var left = GameObject.FindObjectOfType<GameMaster>()!.currentGameTime;
        game.Seconds(1f);
        Assert.Equal(left, GameObject.FindObjectOfType<GameMaster>()!.currentGameTime);

        // Escape works both ways: this press resumes the hunt, and the same key pressed again
        // below pauses it.
        game.Press(Key.Escape);
        Assert.True(game.IsShown("HUD"));
        Assert.False(game.IsShown("ClassicPausePanel"));
        Assert.Equal(1f, Time.TimeScale);

        game.Press(Key.Escape);
        Assert.True(game.IsShown("ClassicPausePanel"));
        game.Click("ResumeButton");
        Assert.True(game.IsShown("HUD"));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_time_out_stays_frozen_and_goes_on_to_game_over_which_pays_and_opens_nothing()
    {
        using var game = Hunt();
        // Taken before the time-out, so a payment made by either end panel would show up in the
        // comparison at the end.
        var coins = DataCentre.Coins;
        TimeOut(game);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains("animals are still out there", game.Text("AnimalsLeft"));
        Assert.False(game.IsShown("ExtraTimePanel"));
        // Nothing may pause the end away.
        GameObject.FindObjectOfType<PauseResume>()!.pause();
        // Gives the pause request a frame to take effect; checking straight away could miss a
        // panel that opens on the next update.
        game.Runner.Step();
        Assert.False(game.IsShown("ClassicPausePanel"));
        Assert.True(game.IsShown("ClassicTimeOutPanel"));
        game.Press(Key.Escape); // the skip button is the panel's way out

        AssertShownAtOnce(game, "ClassicGameOverPanel");
        Assert.False(game.IsShown("ClassicTimeOutPanel"));
        Assert.Equal(ClassicGameOverPanel.TimeUpText, game.Text("Reason"));
        Assert.Equal(0f, Time.TimeScale);
        // Three seconds of frames at time scale 0 show that game over waits for the player and
        // does not move on by itself.
        game.Seconds(3f);
        Assert.True(game.IsShown("ClassicGameOverPanel"));
        Assert.Equal(coins, DataCentre.Coins);
        // The arguments match what Hunt stored: animal 1, by day, level 2. A lost hunt must not be
        // marked as won.
        Assert.False(ClassicKeys.Completed(1, true, 2));
    }

    [Fact]
    public void Brought_down_by_an_animal_the_hunt_ends_on_game_over_with_its_reason()
    {
        using var game = Hunt();
        // Zero hit points are enough to end the hunt; the next frame notices them, and the panel
        // must give the killed reason, not the time-up one.
        GameObject.FindObjectOfType<playercontroller>()!.hitpoints = 0f;
        game.Runner.Step();
        AssertShownAtOnce(game, "ClassicGameOverPanel");
        Assert.Equal(ClassicGameOverPanel.KilledText, game.Text("Reason"));
        Assert.False(game.IsShown("LevelFailedPanel"));
    }

    /// <summary>
    /// Each row is trail or not, the panel, its button and the scene expected. The levels button is
    /// the one whose target depends on the hunt: the same game-over button leads to LevelSelection
    /// by day and to NightLevelSelection from the trail.
    /// </summary>
    public static TheoryData<bool, string, string, string> Ways =>
        new()
        {
            { false, "ClassicPausePanel", "RestartButton", "Forest" },
            { false, "ClassicPausePanel", "LevelsButton", "LevelSelection" },
            { false, "ClassicPausePanel", "HomeButton", "MainMenu" },
            { false, "ClassicGameOverPanel", "RestartButton", "Forest" },
            { false, "ClassicGameOverPanel", "LevelsButton", "LevelSelection" },
            { true, "ClassicGameOverPanel", "LevelsButton", "NightLevelSelection" },
            { false, "ClassicGameOverPanel", "HomeButton", "MainMenu" },
        };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Every_way_out_of_the_pause_and_game_over_panels_arrives_with_time_running(bool trail, string panel, string button, string scene)
    {
        using var game = Hunt(trail);
        // The target may have been loaded before: Forest is already running when RestartButton is
        // pressed. Counting the log lines first lets the wait below demand a new load instead of
        // accepting the old one.
        var loads = game.Runner.LogSink.Count($"Scene '{scene}' loaded.");
        if (panel == "ClassicPausePanel")
        {
            game.Click("PauseButton");
        }
        else
        {
            TimeOut(game);
            game.Click("SkipButton");
            Assert.True(game.Runner.StepUntil(() => game.IsShown(panel), maxFrames: 200));
        }

        game.Click(button);
        Assert.True(game.Runner.StepUntil(() => game.Runner.LogSink.Count($"Scene '{scene}' loaded.") > loads && !game.IsShown("LoadingScreen"), maxFrames: 200));
        game.Runner.Step(2);
        // Both panels froze time at 0, so a way out that forgot to restore it would leave the next
        // scene standing still.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(scene, SceneLoader.Active.Name.Value);
        if (scene == "LevelSelection")
        {
            // Back on the day list the hunt was chosen from, not the day-or-night choice before it.
            Assert.True(game.IsShown("DayLevels"));
            Assert.False(game.IsShown("EnvironmentPanel"));
        }
    }

    [Fact]
    public void An_Escape_pressed_while_the_way_out_loads_acts_on_the_screen_that_comes_up()
    {
        using var game = Hunt();
        TimeOut(game);
        game.Click("SkipButton");
        // Presses the button through its component, so the loading card can be checked before the
        // test steps any frame, while the load is still under way.
        game.Object("LevelsButton").GetComponent<UiButton>()!.Click();
        Assert.True(game.IsShown("LoadingScreen"));
        game.Press(Key.Escape);
        Assert.True(game.IsShown("LoadingScreen"), "the card went before the key was pressed under it");

        // The hunt's day list comes up; the kept press is its Back, to the day-or-night choice.
        Assert.True(game.Runner.StepUntil(() => SceneLoader.Active.Name == SceneNames.LevelSelection && !game.IsShown("LoadingScreen"), maxFrames: 200));
        // One frame for the new screen to act on the press made under the card.
        game.Runner.Step();
        Assert.True(game.IsShown("EnvironmentPanel"));
        Assert.False(game.IsShown("DayLevels"));
    }

    [Theory]
    [InlineData(false, "LevelSelection")]
    [InlineData(true, "NightLevelSelection")]
    public void Escape_on_a_won_hunt_goes_back_to_the_list_it_came_from(bool trail, string scene)
    {
        using var game = Hunt(trail);
        // The animals are copied to an array first, so destroying them cannot disturb the sequence
        // being walked. With none left, the hunt is won on the next frame.
        foreach (var animal in GameObject.FindAllWithTag(Tags.Animal).ToArray())
        {
            GameObject.Destroy(animal);
        }
        game.Runner.Step();
        AssertShownAtOnce(game, "ClassicCompletePanel");
        Assert.False(game.IsShown("LevelCompletePanel"));

        game.Press(Key.Escape);
        Assert.True(game.Runner.StepUntil(() => SceneLoader.Active.Name.Value == scene && !game.IsShown("LoadingScreen"), maxFrames: 200));
        game.Runner.Step(2);
        // The win panel is left by Escape instead of a button, and that route must restore the
        // time scale as well.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_music_switch_mutes_the_hunt_and_the_classic_screens_and_is_kept_across_scenes()
    {
        using var game = Hunt();
        var bed = GameObject.Find("Music")!.GetComponent<AudioSource>()!;
        Assert.False(bed.Mute);
        Assert.Null(GameObject.Find("Ambience")); // the bed is the hunt's only loop, so the switch silences it
        game.Click("PauseButton");
        game.Click("MusicButton");
        // The stored value means muted: 1 is music off and 0 is music on. The visible button swaps
        // with it, so the next press has to go to MusicOffButton.
        Assert.Equal(1, KeyValueStore.GetInt("Music"));
        Assert.True(bed.Mute);
        Assert.True(game.IsShown("MusicOffButton"));
        Assert.False(game.IsShown("MusicButton"));

        game.Click("LevelsButton");
        Assert.True(game.Runner.StepUntil(() => SceneLoader.Active.Name == SceneNames.LevelSelection, maxFrames: 200));
        game.Runner.Step();
        // In the level list the music plays from the main camera, a different source from the
        // hunt's bed, so its mute can only come from the stored switch.
        Assert.True(GameObject.FindWithTag(Tag.MainCamera)!.GetComponent<AudioSource>()!.Mute);
        game.Click("MusicOffButton");
        Assert.False(GameObject.FindWithTag(Tag.MainCamera)!.GetComponent<AudioSource>()!.Mute);
        Assert.Equal(0, KeyValueStore.GetInt("Music"));
    }
}
