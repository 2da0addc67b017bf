/*
 * Runs the game's real scene list instead of a hand-built one, to check that the startup scene
 * creates the ads, games-services and review objects and that they survive into the main menu. One
 * test follows the full path through the consent form, the other jumps to the menu and presses its
 * buttons.
 */
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Ads;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Services;
using HuntingStand.Platform.Consent;
using HuntingStand.Platform.GamesServices;
using HuntingStand.Scenes;

namespace HuntingStand.Game.Tests.Services;

[Collection("Runtime")]
public sealed class StartSceneServicesTests
{
    [Fact]
    public void From_a_fresh_data_folder_the_game_asks_for_consent_then_reaches_the_main_menu_with_its_services()
    {
        using var runner = new HeadlessRunner(GameScenes.BuildList());
        Assert.True(runner.StepUntil(() => ConsentForm.IsShowing, 120));
        // Three more seconds with the form open must not move the game on; only an answer may
        // release the startup scene.
        runner.StepSeconds(3f);
        Assert.Equal(SceneNames.Startup, SceneLoader.Active.Name);

        runner.Runtime.Ui.FindButton(ConsentForm.AcceptButton)!.Click();
        Assert.True(runner.StepUntil(() => SceneLoader.Active.Name == SceneNames.MainMenu, 600));

        Assert.NotNull(AdManager.Instance);
        Assert.NotNull(GPGManager.Instance);
        Assert.NotNull(Review.Instance);
        Assert.True(GamesPlatform.IsAuthenticated);
        // One id for each achievement up to number 23; a shorter list would turn the last unlocks
        // into logged errors.
        Assert.Equal(23, GPGManager.Instance!.AchievementIDs.Length);
        Assert.Empty(runner.LogSink.Errors);
    }

    [Fact]
    public void The_main_menu_buttons_reach_the_services_it_was_started_with()
    {
        using var runner = new HeadlessRunner(GameScenes.BuildList());
        // The startup scene needs this time to create its services before the menu is loaded
        // directly, without answering for consent.
        runner.StepSeconds(1f);
        runner.LoadScene(SceneNames.MainMenu);
        runner.Step(2);
        Assert.True(AdManager.Instance!.isShowingBanner); // the main menu asks for its banner when shown

        runner.Runtime.Ui.FindButton("LeaderboardButton")!.Click();
        // The null-conditional turns a missing screen into a failed comparison rather than an
        // exception.
        Assert.Equal(GamesServicesScreens.LeaderboardScreen, GamesServicesScreens.Shown?.Name);
        runner.Runtime.Ui.FindButton("AchievementsButton")!.Click();
        Assert.Equal(GamesServicesScreens.AchievementsScreen, GamesServicesScreens.Shown?.Name);
        runner.Runtime.Ui.FindButton("RateButton")!.Click();
        runner.StepSeconds(1f);
        Assert.True(HuntingStand.Platform.Review.RatingPrompt.IsShowing);
    }
}
