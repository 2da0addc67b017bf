/*
 * Leaves a completed hunt by the buttons of its end panel and follows the way back into the menus.
 * CompleteForestLevel does the common part and hands over a fixture with the panel open; each test
 * then clicks a button and steps until the menus show. The fixture's own start in the main menu
 * may already be in the log, so MenuLoads is read before the click and only the difference is
 * compared.
 */
using HuntingStand.Game.Contracts;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Level;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Carousel;
using HuntingStand.Scenes.Menu;

namespace HuntingStand.Game.Tests.Scenes;

/// <summary>Leaving a hunt through the level-end panels with the real scenes: where the menus open, how often they load, and how fast they move after.</summary>
[Collection("Runtime")]
public sealed class ReturnFromHuntTests
{
    /// <summary>Starts level <paramref name="level"/> of the forest from the level carousel, completes it and shows its panel.</summary>
    private static GameFixture CompleteForestLevel(int level)
    {
        var game = new GameFixture(SceneNames.MainMenu);
        // Unlocks up to and including the level played. The flag after it is not set here, so a
        // carousel that later centres on level + 1 has to get there through the completion.
        for (var i = 0; i <= level; i++)
        {
            DataCentre.UnlockCrowBird_Environment01[i] = true;
        }
        // EnvID counts from 1 and HuntingScenes from 0, so environment 1 is HuntingScenes[0]
        // below.
        DataCentre.EnvID = 1;
        DataCentre.Save();
        // The level selection is not the panel on show in the main menu, so the search must
        // include inactive objects.
        GameObject.FindObjectOfType<LevelSelectionController>(includeInactive: true)!.LoadLevel(level);
        Assert.True(game.Runner.StepUntil(() => SceneLoader.Active.Name == SceneNames.HuntingScenes[0], maxFrames: 20));
        game.Runner.Step(2);
        // Activating the panel takes the place of finishing the hunt; no animal is shot. The step
        // after it gives the panel a frame before a test clicks its buttons.
        GameObject.FindObjectOfType<LevelCompleteController>(includeInactive: true)!.GameObject.SetActive(true);
        game.Runner.Step();
        return game;
    }

    /// <summary>
    /// Matches the log text exactly, so a change in the wording of that message makes the count
    /// wrong.
    /// </summary>
    private static int MenuLoads(GameFixture game) => game.Runner.LogSink.Count($"Scene '{SceneNames.MainMenu}' loaded.");

    /// <summary>
    /// Levels count from 0 here: completing level 0 must centre the carousel on 1, and completing
    /// level 4 on 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    public void Next_level_opens_the_level_carousel_on_the_level_it_unlocked_through_one_load(int level, int expectedCentre)
    {
        using var game = CompleteForestLevel(level);
        var loadsBefore = MenuLoads(game);

        game.Click("NextButton");
        Assert.True(game.Runner.StepUntil(() => game.IsShown("LevelSelection"), maxFrames: 40));

        Assert.False(game.IsShown("MainMenu"));
        Assert.Equal(expectedCentre, GameObject.Find("Levels01")!.GetComponentInChildren<HorizontalCarousel>()!.CentreIndex);
        Assert.True(game.IsShown("LevelsBackButtonDisabled")); // after a completed level, as the overview shows it
        Assert.Equal(1f, Time.TimeScale);
        // Long enough for a late menu move or a second load to happen, even one held back by a 5 s
        // switch delay.
        game.Seconds(6f);
        Assert.True(game.IsShown("LevelSelection"));
        Assert.False(game.IsShown("LoadingScreen"));
        Assert.Equal(loadsBefore + 1, MenuLoads(game));
    }

    [Fact]
    public void Next_after_the_last_level_of_an_environment_goes_to_the_main_menu()
    {
        using var game = CompleteForestLevel(LevelCompleteController.LastLevel);
        game.Click("NextButton");
        Assert.True(game.Runner.StepUntil(() => game.IsShown("MainMenu"), maxFrames: 40));
        Assert.False(game.IsShown("LevelSelection"));
    }

    [Theory]
    [InlineData("NextButton")]
    [InlineData("HomeButton")]
    public void After_a_hunt_the_menus_load_once_stay_up_and_move_as_fast_as_on_a_fresh_start(string leaveBy)
    {
        using var game = CompleteForestLevel(0);
        var loadsBefore = MenuLoads(game);

        game.Click(leaveBy);
        var firstPanel = leaveBy == "NextButton" ? "LevelSelection" : "MainMenu";
        // Waits for both the scene and the end of the loading card, so the next check looks at the
        // very frame in which the card is first gone.
        Assert.True(game.Runner.StepUntil(() => SceneLoader.Active.Name == SceneNames.MainMenu && !game.IsShown("LoadingScreen"), maxFrames: 40));
        Assert.True(game.IsShown(firstPanel), "the loading card went before the first panel came: the bare backdrop showed");
        // Nothing covers the menu once it shows: no second load, no late move of the level's panels.
        for (var i = 0; i < 120; i++)
        {
            game.Runner.Step();
            Assert.True(game.IsShown(firstPanel) && !game.IsShown("LoadingScreen"), $"the menu is covered {i} frames after it showed");
        }
        Assert.Equal(loadsBefore + 1, MenuLoads(game));

        var manager = MenuManager.Instance!;
        // The menu stack outlives the scene change, so a level end's slower delay or loading look
        // would still be in force if the menu scene did not set its own.
        Assert.Equal(MainMenuScene.SwitchMenuDelay, manager.SwitchMenuDelay);
        Assert.Equal(0, LoadingScript.Loading_Index);
    }
}
