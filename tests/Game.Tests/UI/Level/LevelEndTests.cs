/*
 * Checks what the end of a hunt does to cash, unlocks, panel texts and the active scene. Tests
 * open a panel by activating its object, step the runner so that the game reacts, and then compare
 * panel texts with the static state in DataCentre, Time and SceneLoader. Where saving matters they
 * call DataCentre.Load before comparing again, so the values come from storage and not from
 * memory. One test runs the real scenes through GameFixture with settings files in a temporary
 * folder; the others build a LevelFixture for a chosen environment and level. The fixture has to
 * exist before DataCentre is read, because the starting values belong to it.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Level;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Tests.Scenes;
using HuntingStand.Platform.Ads;
using HuntingStand.Platform.Consent;

namespace HuntingStand.Game.Tests.UI.Level;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that because they
/// change process-wide statics such as DataCentre, Time.TimeScale and SceneLoader.Active.
/// </summary>
[Collection("Runtime")]
public sealed class LevelEndTests
{
    /// <summary>
    /// The spreads copy the flags into new arrays, so a snapshot keeps its values when the game
    /// later writes to DataCentre; without the copy, before and after would be the same arrays.
    /// Indexes 0 to 2 hold the levels of environments 1 to 3, and index 3 holds the environment
    /// flags.
    /// </summary>
    private static bool[][] Unlocks() =>
        [[.. DataCentre.UnlockCrowBird_Environment01], [.. DataCentre.UnlockCrowBird_Environment02], [.. DataCentre.UnlockCrowBird_Environment03], [.. DataCentre.UnlockEnvironment]];

    /// <summary>
    /// The step after activation lets the panel update once before anything is asserted. For a
    /// second completion the caller must deactivate the panel first, or this activates nothing new.
    /// </summary>
    private static void OpenComplete(LevelFixture fixture)
    {
        fixture.Ui.Complete.GameObject.SetActive(true);
        fixture.Runner.Step();
    }

    /// <summary>
    /// Environments count from 1 and levels from 0, while the panel's words count levels from 1.
    /// For (1, 4) the flag that opens is index 5, and the text reads "Level 6 is open".
    /// </summary>
    [Theory]
    [InlineData(1, 0, 130)]
    [InlineData(1, 4, 210)]
    [InlineData(2, 3, 320)]
    [InlineData(3, 8, 270)]
    public void Completing_a_level_pays_cash_and_bonus_unlocks_only_the_next_level_of_its_environment_and_names_it(int env, int level, int pay)
    {
        using var fixture = new LevelFixture(env: env, level: level);
        var before = Unlocks();
        var coins = DataCentre.Coins;

        OpenComplete(fixture);

        Assert.Equal(coins + pay, DataCentre.Coins);
        Assert.Equal(pay.ToString(), fixture.Ui.Complete.totalCashText!.Text);
        var after = Unlocks();
        for (var e = 1; e <= 3; e++)
        {
            for (var l = 0; l < 10; l++)
            {
                // A flag may be set only if it was set before or is the next level of the played
                // environment. For (2, 3) that is e = 2, l = 4, so a flag lost or opened elsewhere
                // fails here.
                Assert.Equal(before[e - 1][l] || (e == env && l == level + 1), after[e - 1][l]);
            }
        }
        Assert.Equal(before[3], after[3]);
        Assert.False(fixture.Ui.Complete.LastLEvelText!.ActiveSelf);
        Assert.True(fixture.Ui.Complete.NextLevelText!.GameObject.ActiveSelf);
        Assert.Equal($"Level {level + 2} is open", fixture.Ui.Complete.NextLevelText.Text);
        Assert.Equal("Next level", fixture.Ui.Complete.NextButtonText!.Text);
        Assert.True(fixture.Ui.Complete.Transform.FindDeep("HomeButton")!.GameObject.ActiveSelf);
        // Loading puts the stored values back into DataCentre, so the two checks below pass only
        // if completing the level also saved the cash and the unlock.
        DataCentre.Load();
        Assert.Equal(coins + pay, DataCentre.Coins);
        Assert.True(LevelArrays.For(env)![level + 1]);
    }

    /// <summary>
    /// Here unlockedEnvironment is an index from 0, so finishing environment 1 opens index 1, the
    /// second environment. The -1 of the last row matches no index: nothing new may open after
    /// environment 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "The Jungle is open: pick it on the main menu.", "8th achievement Success")]
    [InlineData(2, 2, "The Desert canyon is open: pick it on the main menu.", "9th achievement Success")]
    [InlineData(3, -1, "Every stand is done: replay any level for cash.", "10th achievement Success")]
    public void The_tenth_level_unlocks_the_next_environment_says_so_and_its_next_button_names_the_menu(int env, int unlockedEnvironment, string message, string achievement)
    {
        using var fixture = new LevelFixture(env: env, level: 9, gamesServices: true);
        fixture.Runner.StepSeconds(1f);
        var levelsBefore = Unlocks();

        OpenComplete(fixture);

        // A new fixture starts with 1000 coins, and the tenth level pays 330 in each of the three
        // environments.
        Assert.Equal(1000 + 330, DataCentre.Coins);
        for (var e = 0; e < 3; e++)
        {
            // Only the first environment and the newly opened one may be set. In the second row
            // index 1 stays closed although environment 2 is being played, because the fixture
            // enters it without unlocking it.
            Assert.Equal(e == 0 || e == unlockedEnvironment, DataCentre.UnlockEnvironment[e]);
            // Level 9 is the last of its environment, so there is no next level flag to set and
            // the three level arrays stay equal.
            Assert.Equal(levelsBefore[e], Unlocks()[e]);
        }
        Assert.True(fixture.Ui.Complete.LastLEvelText!.ActiveSelf);
        Assert.Equal(message, fixture.Ui.Complete.LastLEvelText.GetComponent<UiText>()!.Text);
        // Next leads to the main menu here, and its words say so; no opened level is named.
        Assert.Equal("Main menu", fixture.Ui.Complete.NextButtonText!.Text);
        Assert.False(fixture.Ui.Complete.NextLevelText!.GameObject.ActiveSelf);
        // So Home, which goes there too, is not offered beside it, and Replay stands alone under Next.
        var card = fixture.Ui.Complete.Transform;
        Assert.False(card.FindDeep("HomeButton")!.GameObject.ActiveSelf);
        float centre(string name) => card.FindDeep(name)!.GameObject.GetComponent<UiRect>()!.ReferenceRect.Center.X;
        // The 1 is the number of decimal places compared, which allows for small rounding
        // differences in the layout.
        Assert.Equal(centre("NextButton"), centre("RestartButton"), 1);
        fixture.Runner.StepSeconds(0.5f);
        Assert.True(fixture.Runner.LogSink.Contains(achievement));
    }

    [Fact]
    public void Replaying_a_completed_level_pays_again_and_leaves_the_unlocks_as_they_were()
    {
        using var fixture = new LevelFixture(level: 0);
        OpenComplete(fixture);
        // Closing the panel makes the next OpenComplete a real activation. The snapshot is taken
        // after the first completion, so it already holds the unlock of the second level.
        fixture.Ui.Complete.GameObject.SetActive(false);
        var unlocks = Unlocks();

        OpenComplete(fixture);

        Assert.Equal(1000 + 2 * 130, DataCentre.Coins);
        Assert.Equal(unlocks, Unlocks());
    }

    [Fact]
    public void The_failed_panel_and_a_skipped_offer_change_neither_cash_nor_unlocks()
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        var unlocks = Unlocks();
        fixture.Ui.Hud.GameObject.SetActive(false);
        fixture.Ui.ExtraTime.GameObject.SetActive(true);
        fixture.Runner.Step();

        fixture.Master.watchVideoAb = 2;
        fixture.Ui.ExtraTime.SkipButton();
        fixture.Runner.StepSeconds(2.5f);

        Assert.True(fixture.Ui.Failed.GameObject.ActiveSelf);
        Assert.False(fixture.Ui.ExtraTime.GameObject.ActiveSelf);
        Assert.Equal(0f, fixture.Master.currentGameTime);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1000, DataCentre.Coins);
        Assert.Equal(unlocks, Unlocks());
        // Reading the stored state back shows that failing did not save a different amount either.
        DataCentre.Load();
        Assert.Equal(1000, DataCentre.Coins);
    }

    [Fact]
    public void Without_the_ad_layer_the_offer_says_no_video_can_be_shown_and_stays_open()
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        fixture.Ui.ExtraTime.GameObject.SetActive(true);
        fixture.Runner.Step();
        // The note starts disabled, so when it is enabled below, the click must have caused it.
        Assert.False(fixture.Ui.ExtraTime.noVideoText!.Enabled);

        // Clicking the button instead of calling the controller also covers the link between the
        // two.
        GameObject.Find("WatchVideoButton")!.GetComponent<UiButton>()!.Click();
        fixture.Runner.StepSeconds(1f);

        Assert.True(fixture.Ui.ExtraTime.noVideoText.Enabled);
        Assert.Equal(FreeTimeController.NoVideoMessage, fixture.Ui.ExtraTime.noVideoText.Text);
        Assert.True(fixture.Ui.ExtraTime.GameObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    // With the real scenes and the stand-in ad screens: the offer comes back after a video, and says why no time came.
    [Fact]
    public void A_video_closed_before_its_end_gives_no_time_and_the_offer_says_so_and_one_watched_through_pays()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        // Both files must be in the folder before GameFixture starts on it. Only rewarded ads are
        // filled, so the ad screen awaited below is the one the offer asked for, and the video
        // lasts half a second.
        File.WriteAllText(Path.Combine(folder.Path, AdsStandInSettings.FileName), "fill = false\nrewarded_fill = true\nload_delay = 0.1\nvideo_seconds = 0.5\n");
        File.WriteAllText(Path.Combine(folder.Path, ConsentInformation.StateFileName), "status = Obtained\n");
        using var game = new GameFixture(SceneNames.MainMenu, folder.Path);
        game.Seconds(3f);
        DataCentre.EnvID = 1;
        GameObject.FindObjectOfType<LevelSelectionController>(includeInactive: true)!.LoadLevel(0);
        Assert.True(game.Runner.StepUntil(() => SceneLoader.Active.Name == SceneNames.HuntingScenes[0], maxFrames: 40));
        game.Seconds(3f);
        var master = GameObject.FindObjectOfType<GameMaster>()!;
        // Leaving 0.2 seconds on the clock lets the hunt run out by itself, so the offer opens by
        // the game's own path.
        master.currentGameTime = 0.2f;
        Assert.True(game.Runner.StepUntil(() => game.IsShown("ExtraTimePanel"), maxFrames: 200));

        game.Click("WatchVideoButton");
        Assert.True(game.Runner.StepUntil(() => AdScreen.IsShowing, maxFrames: 200));
        // The close comes as soon as the screen shows, before the half second of video is over.
        game.Click(AdScreen.CloseButton);
        game.Seconds(1f);

        var extraTime = GameObject.FindObjectOfType<FreeTimeController>()!;
        Assert.True(extraTime.noVideoText!.Enabled);
        Assert.Equal(FreeTimeController.ClosedEarlyMessage, extraTime.noVideoText.Text);
        // The clock had at most 0.2 seconds left, so a value below 1 means that no time was added.
        Assert.True(master.currentGameTime < 1f);

        // Watched to the end, the next one pays: the hunt goes on with its extra time and no such word.
        game.Click("WatchVideoButton");
        Assert.True(game.Runner.StepUntil(() => AdScreen.IsShowing, maxFrames: 200));
        // One second is longer than the video, so this close counts as watched to the end.
        game.Seconds(1f);
        game.Click(AdScreen.CloseButton);
        game.Seconds(1f);
        Assert.False(game.IsShown("ExtraTimePanel"));
        // The hunt has been running again since the close, so the check is a lower bound and not
        // the exact time given.
        Assert.True(master.currentGameTime > 15f);
    }

    [Theory]
    [InlineData(1, "Level")]
    [InlineData(2, "Level2")]
    [InlineData(3, "Level3")]
    public void Restart_replays_the_same_level_in_the_environments_scene(int env, string scene)
    {
        using var fixture = new LevelFixture(env: env, level: 2);
        OpenComplete(fixture);

        fixture.Ui.Complete.Restart();
        fixture.Runner.StepSeconds(0.5f);

        Assert.Equal(scene, SceneLoader.Active.Name.Value);
        Assert.Equal(2, DataCentre.CurrentLevel);
        Assert.Equal(0, LoadingScript.Loading_Index);
    }

    [Fact]
    public void Restart_from_the_pause_panel_outside_the_three_environments_loads_nothing()
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        // The environment is changed only after the level has loaded, so Restart finds an id
        // outside 1 to 3 while a valid scene is active.
        DataCentre.EnvID = 5;
        fixture.Ui.Pause.GameObject.SetActive(true);
        fixture.Runner.Step();

        fixture.Ui.Pause.Restart();
        fixture.Runner.StepSeconds(0.5f);

        Assert.Equal(LevelFixture.LevelScene, SceneLoader.Active.Name);
        // Restart still lets time run at normal speed even though it loads no scene.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Next_goes_home_with_the_back_button_disabled_and_the_level_not_advanced()
    {
        using var fixture = new LevelFixture(level: 3);
        OpenComplete(fixture);

        fixture.Ui.Complete.NextButton();
        fixture.Runner.StepSeconds(0.5f);

        Assert.Equal("MainMenu", SceneLoader.Active.Name.Value);
        Assert.True(DataCentre.backButtonDisable);
        // Completing level 3 opened level 4, but Next leaves the current level at 3.
        Assert.Equal(3, DataCentre.CurrentLevel);
        Assert.True(fixture.Runner.LogSink.Contains("Current Level Value : 3"));
        Assert.Equal(5f, MenuManager.Instance!.SwitchMenuDelay);
    }

    // A panel is drawn before its first update: the totals must be right on the frame it opens, not one frame late.
    [Fact]
    public void The_panels_show_the_players_totals_from_the_frame_they_open()
    {
        using var fixture = new LevelFixture();
        DataCentre.BirdHunted = 17;
        DataCentre.Coins = 1234;

        // No step lies between activation and the checks, so the panel has to fill its texts while
        // it is being activated.
        fixture.Ui.Failed.GameObject.SetActive(true);
        Assert.Equal("1234", fixture.Ui.Failed.TotalCoinsText!.Text);
        Assert.Equal("17", fixture.Ui.Failed.TotalScoreText!.Text);
        fixture.Ui.Failed.GameObject.SetActive(false);

        fixture.Ui.Pause.GameObject.SetActive(true);
        Assert.Equal("1234", fixture.Ui.Pause.TotalCoinsText!.Text);
        Assert.Equal("17", fixture.Ui.Pause.TotalScoreText!.Text);
        fixture.Ui.Pause.GameObject.SetActive(false);

        fixture.Ui.ExtraTime.GameObject.SetActive(true);
        Assert.Equal("1234", fixture.Ui.ExtraTime.totalcoinsText!.Text);

        // A change made while the panel is open reaches the text after one step, so the total is
        // refreshed during updates as well as on opening.
        DataCentre.Coins = 1300;
        fixture.Runner.Step();
        Assert.Equal("1300", fixture.Ui.ExtraTime.totalcoinsText.Text);
    }
}
