/*
 * Follows the game across scene changes: from the first start through the forwarding scenes to the
 * main menu, from the menu into the range, and back from a hunting scene. Objects such as the
 * MenuManager and the ad and GPG facades must come along exactly once or at least still be there,
 * so the tests look at them after the load. The last test fixes the build indexes on which loading
 * by number relies.
 */
using HuntingStand.Scenes.Menu;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Ads;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Services;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Game.UI.Range;
using HuntingStand.Platform.Consent;
using HuntingStand.Scenes;

namespace HuntingStand.Game.Tests.Scenes;

[Collection("Runtime")]
public sealed class StartUpFlowTests
{
    [Fact]
    public void A_fresh_start_shows_the_splash_then_passes_the_forwarding_scenes_to_the_main_menu()
    {
        // Uses the bare runner because this test has to begin in the Startup scene with the
        // consent question still open.
        using var runner = new HeadlessRunner(GameScenes.BuildList());
        var visited = new List<SceneName>();
        // The first scene is already active when the handler is added, so Startup is checked by
        // itself below and does not appear in visited.
        runner.Runtime.SceneLoaded += scene => visited.Add(scene.Name);
        Assert.Equal(SceneNames.Startup, SceneLoader.Active.Name);
        Assert.Equal(0, SceneLoader.Active.BuildIndex);

        // A fresh install asks for consent first; the start-up goes on once the player answers.
        Assert.True(runner.StepUntil(() => GameObject.Find(ConsentForm.AcceptButton) is not null, maxFrames: 200, frameSeconds: 0.05f));
        GameObject.Find(ConsentForm.AcceptButton)!.GetComponent<UiButton>()!.Click();
        Assert.True(runner.StepUntil(() => GameObject.Find("MainMenu") is not null, maxFrames: 600, frameSeconds: 0.05f));

        Assert.Equal([SceneNames.StartupNew, SceneNames.MainMenuNew, SceneNames.MainMenu], visited);
        Assert.Equal(4, SceneLoader.Active.BuildIndex);
        Assert.NotNull(AdManager.Instance); // the facades came along from the start scene
        Assert.NotNull(GPGManager.Instance);
        // Comparing the messages rather than the entries makes a failure print what was logged.
        Assert.Empty(runner.LogSink.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_main_menus_level_choice_opens_the_range_without_the_build_index_hold_and_stays_there()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        // Environment 2 would stand for a hunting scene, yet the main menu's LoadLevel is expected
        // to open MyGameScene.
        DataCentre.EnvID = 2;
        var menu = GameObject.FindObjectOfType<MainMenuController>()!;

        menu.LoadLevel(1);

        // LoadLevel(1) on this controller counts from 1 and is stored as index 0, which gives the
        // 10 robots checked below.
        Assert.Equal(0, DataCentre.CurrentLevel);
        Assert.True(game.IsShown("LoadingScreen"));
        Assert.True(game.Runner.StepUntil(() => SceneLoader.Active.Name == SceneNames.MyGameScene, maxFrames: 20));
        Assert.False(game.IsShown("LoadingScreen"));
        // Runs on for a second to catch a further load that would take the player away from the
        // range.
        game.Seconds(1f);
        Assert.Equal(SceneNames.MyGameScene, SceneLoader.Active.Name);
        Assert.Equal(10, GameObject.FindObjectOfType<GameMaster1>()!.TotalRobotsToSpawn);
        Assert.Single(GameObject.FindObjectsOfType<MenuManager>(includeInactive: true)); // the menus' stack came along
        Assert.IsType<RangeHud>(MenuManager.Instance!.TopStack);
    }

    [Fact]
    public void Back_from_a_hunting_scene_the_one_menu_stack_that_came_along_moves_at_the_menus_own_pace()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var manager = MenuManager.Instance!;
        // Loads by build index: 2 is the second forest scene, HuntingScenes[1]. This way of
        // loading has a hold, which is waited out below before the next load begins.
        manager.LoadScene(2);
        Assert.True(game.Runner.StepUntil(() => SceneLoader.Active.Name == SceneNames.HuntingScenes[1], maxFrames: 20));
        game.Seconds(MenuManager.BuildIndexLoadHold + 0.1f);

        // What a level end leaves behind when it goes home: its loading look and a 5 s move delay.
        LoadingScript.Loading_Index = 1;
        manager.LoadScene(SceneNames.MainMenu);
        // Set after the load is requested but before it is carried out, so the arriving menu scene
        // has to replace it with its own delay.
        manager.SwitchMenuDelay = 5f;
        Assert.True(game.Runner.StepUntil(() => game.IsShown("MainMenu"), maxFrames: 20));

        Assert.Single(GameObject.FindObjectsOfType<MenuManager>(includeInactive: true));
        Assert.Same(manager, MenuManager.Instance);
        Assert.Equal(MainMenuScene.SwitchMenuDelay, manager.SwitchMenuDelay);
        Assert.IsType<MainMenuController>(manager.TopStack);
        game.Click("HuntButton");
        // Variant 0 shows that the Loading_Index of 1 set above was put back.
        Assert.True(game.IsShown("LoadingVariant0"));
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);
        Assert.True(game.IsShown("AnimalOverview"));
        Assert.False(game.IsShown("LoadingScreen"));
    }

    [Fact]
    public void The_start_scene_and_the_menu_scene_keep_their_reserved_build_indexes()
    {
        var list = GameScenes.BuildList();
        Assert.Equal(
            ["Startup", "ForestEnv01", "ForestEnv02", "ForestEnv03", "MainMenu"],
            Enumerable.Range(0, 5).Select(i => list[i].Name.Value));
        // These scenes have to come after index 4; placed earlier they would shift the scenes that
        // are loaded by number, such as index 2 in the test above.
        foreach (var name in new[] { "StartupNew", "MainMenuNew", "MyGameScene" })
        {
            Assert.True(list.IndexOf(new SceneName(name)) > 4, name);
        }
    }
}
