/*
 * Tests how the level menu shows locks, opens on the right level and starts a hunt, using a panel
 * built in code instead of the real menu scene. The tests start a HeadlessRunner on a small scene
 * list, load DataCentre and set the environment or unlocks, and only then build the panel and
 * switch it on. Results are read from the tint, button state and caption of the carousel items,
 * from the active scene, and from DataCentre after loading it again.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.UI;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Carousel;

namespace HuntingStand.Game.Tests.UI.Menu;

[Collection("Runtime")]
public sealed class LevelSelectionTests
{
    /// <summary>
    /// Items and Captions are indexed by environment minus one and then by level index, so
    /// Items[1][4] is the fifth level of environment 2.
    /// </summary>
    private sealed record Selection(LevelSelectionController Panel, HorizontalCarousel[] Carousels, LockableCarouselItem[][] Items,
        TaptoPlayORLocked[][] Captions, GameObject BackOn, GameObject BackOff);

    /// <summary>The level panel with one carousel of ten level items per environment, inactive until shown.</summary>
    private static Selection Build()
    {
        var canvas = new GameObject("canvas");
        canvas.AddComponent(new Canvas());
        var panelObject = new GameObject("LevelSelection", canvas.Transform);
        // Switched off before anything is attached, so the panel and its items wake up when a test
        // activates the panel, after it has set the environment and the unlocks.
        panelObject.SetActive(false);
        var carousels = new HorizontalCarousel[3];
        var contents = new GameObject[3];
        var items = new LockableCarouselItem[3][];
        var captions = new TaptoPlayORLocked[3][];
        for (var e = 0; e < 3; e++)
        {
            contents[e] = new GameObject("Levels0" + (e + 1), panelObject.Transform);
            contents[e].AddComponent<UiRect>().Stretch();
            var strip = new GameObject("carousel", contents[e].Transform);
            strip.AddComponent<UiRect>().Stretch();
            carousels[e] = strip.AddComponent(new HorizontalCarousel());
            items[e] = new LockableCarouselItem[10];
            captions[e] = new TaptoPlayORLocked[10];
            for (var i = 0; i < 10; i++)
            {
                var item = new GameObject("Level" + (i + 1), strip.Transform);
                item.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 260f));
                item.AddComponent(new UiRawImage());
                item.AddComponent(new UiButton());
                // buttonId is the level index from 0, while the object names count from 1: the
                // item with id 0 is called Level1.
                items[e][i] = item.AddComponent(new LockableCarouselItem { buttonId = i });
                var caption = new GameObject("caption", item.Transform);
                caption.AddComponent(new UiText());
                // The caption needs the item it speaks for, so the item is created first and
                // handed over here.
                captions[e][i] = caption.AddComponent(new TaptoPlayORLocked { _mybutton = items[e][i] });
            }
        }
        var backOn = new GameObject("back", panelObject.Transform);
        var backOff = new GameObject("back greyed", panelObject.Transform);
        // The initializer fills the fields before AddComponent receives the controller, so it is
        // never attached without its carousels and buttons.
        var panel = panelObject.AddComponent(new LevelSelectionController
        {
            Levels01 = contents[0],
            Levels02 = contents[1],
            Levels03 = contents[2],
            levelEnv01 = carousels[0],
            levelEnv02 = carousels[1],
            levelEnv03 = carousels[2],
            backButtonEnabled = backOn,
            backButtonDisbaled = backOff,
        });
        return new Selection(panel, carousels, items, captions, backOn, backOff);
    }

    /// <summary>
    /// The main menu is the scene the runner starts in. The hunting scenes are empty because the
    /// tests look only at which scene is active, not at what it holds.
    /// </summary>
    private static SceneBuildList Scenes() => new SceneBuildList()
        .Add(SceneNames.MainMenu, _ => new GameObject("menu").AddComponent(new MenuManager()))
        .Add(SceneNames.HuntingScene(1), _ => { })
        .Add(SceneNames.HuntingScene(2), _ => { })
        .Add(SceneNames.HuntingScene(3), _ => { });

    private static Color Tint(LockableCarouselItem item) => item.GetComponent<UiRawImage>()!.Color;

    /// <summary>
    /// Tint and button state are checked separately, since an item could be grey and still accept a
    /// click.
    /// </summary>
    private static bool Playable(LockableCarouselItem item) => item.GetComponent<UiButton>()!.Interactable;

    [Fact]
    public void On_first_start_only_the_first_level_plays_and_every_other_level_greys_out_and_locks_when_centred()
    {
        using var runner = new HeadlessRunner(Scenes());
        DataCentre.Load();
        DataCentre.EnvID = 1;
        var selection = Build();

        selection.Panel.GameObject.SetActive(true);
        runner.Step(3);

        var carousel = selection.Carousels[0];
        Assert.Equal(0, carousel.CentreIndex);
        Assert.True(selection.Panel.Levels01!.ActiveSelf);
        Assert.False(selection.Panel.Levels02!.ActiveSelf);
        var first = selection.Items[0][0];
        Assert.Equal(LockableCarouselItem.UnlockedTint, Tint(first));
        Assert.True(Playable(first));
        Assert.Equal(TaptoPlayORLocked.PlayCaption, selection.Captions[0][0].GetComponent<UiText>()!.Text);
        // The second level is grey even before it is centred, so the player sees the lock without
        // scrolling to it.
        Assert.Equal(LockableCarouselItem.LockedTint, Tint(selection.Items[0][1]));

        for (var i = 1; i < 10; i++)
        {
            // The instant move skips the scrolling, so one step is enough for the item and its
            // caption to follow the new centre.
            carousel.CentreOn(i, instant: true);
            runner.Step();
            Assert.Equal(LockableCarouselItem.LockedTint, Tint(selection.Items[0][i]));
            Assert.False(Playable(selection.Items[0][i]));
            Assert.Equal(TaptoPlayORLocked.LockedCaption, selection.Captions[0][i].GetComponent<UiText>()!.Text);
        }
        // The first level is still unlocked but no longer in the centre, and it is grey now: the
        // unlocked tint needs both.
        Assert.Equal(LockableCarouselItem.LockedTint, Tint(first));
    }

    [Fact]
    public void The_carousel_opens_on_the_highest_unlocked_level_of_the_chosen_environment()
    {
        using var runner = new HeadlessRunner(Scenes());
        DataCentre.Load();
        DataCentre.EnvID = 2;
        // Opens indexes 0 to 4 before the panel is shown, because the carousel takes its starting
        // place from the unlocks at that time.
        for (var i = 0; i <= 4; i++)
        {
            DataCentre.UnlockCrowBird_Environment02[i] = true;
        }
        var selection = Build();

        selection.Panel.GameObject.SetActive(true);
        runner.Step(3);

        // currentInt is one above the centred index: with levels 0 to 4 open it is 5, while the
        // carousel stands on 4.
        Assert.Equal(5, selection.Panel.currentInt);
        Assert.Equal(4, selection.Carousels[1].CentreIndex);
        Assert.True(selection.Panel.Levels02!.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 4, "ForestEnv02")]
    [InlineData(1, 0, "ForestEnv01")]
    [InlineData(3, 7, "ForestEnv03")]
    public void Playing_a_level_records_it_saves_and_loads_its_environments_scene(int env, int level, string scene)
    {
        using var runner = new HeadlessRunner(Scenes());
        DataCentre.Load();
        DataCentre.EnvID = env;
        var selection = Build();

        // Called while the panel is still inactive, so recording the level and loading the scene
        // must not depend on the carousels having been shown.
        selection.Panel.LoadLevel(level);
        runner.Step(5);

        Assert.Equal(scene, SceneLoader.Active.Name.Value);
        // Loading again replaces what is in memory with the save, which shows that the level was
        // written before the scene changed.
        DataCentre.Load();
        Assert.Equal(level, DataCentre.CurrentLevel);
    }

    [Fact]
    public void Without_a_chosen_environment_playing_loads_nothing_but_still_saves()
    {
        using var runner = new HeadlessRunner(Scenes());
        DataCentre.Load();
        // EnvID is left as it is after loading a new game, which is how a player without a chosen
        // environment reaches this panel.
        var selection = Build();

        selection.Panel.LoadLevel(3);
        // As many steps as the test that does load a scene, so a load started by mistake would
        // have had time to show.
        runner.Step(5);

        Assert.Equal("MainMenu", SceneLoader.Active.Name.Value);
        DataCentre.Load();
        Assert.Equal(3, DataCentre.CurrentLevel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_button_shows_greyed_after_a_completed_level(bool disabled)
    {
        using var runner = new HeadlessRunner(Scenes());
        DataCentre.Load();
        DataCentre.EnvID = 1;
        // Set before the panel is switched on, since the choice between the two back buttons is
        // checked one step after it appears.
        DataCentre.backButtonDisable = disabled;
        var selection = Build();

        selection.Panel.GameObject.SetActive(true);
        runner.Step();

        // The two objects take turns: one is active exactly when the other is not, in both rows.
        Assert.Equal(!disabled, selection.BackOn.ActiveSelf);
        Assert.Equal(disabled, selection.BackOff.ActiveSelf);
    }

    [Fact]
    public void A_locked_environment_item_stays_grey_and_disabled_whatever_environment_was_chosen_before()
    {
        using var runner = new HeadlessRunner(Scenes());
        DataCentre.Load();
        DataCentre.EnvID = 1;
        var strip = new GameObject("environments");
        strip.AddComponent<UiRect>().Stretch();
        var carousel = strip.AddComponent(new HorizontalCarousel());
        var items = new LockableCarouselItem[3];
        for (var i = 0; i < 3; i++)
        {
            var item = new GameObject("Env" + (i + 1), strip.Transform);
            item.AddComponent<UiRect>();
            item.AddComponent(new UiRawImage());
            item.AddComponent(new UiButton());
            // With isEnvironment set, buttonId names an environment and not a level, so id 2 is
            // the third environment.
            items[i] = item.AddComponent(new LockableCarouselItem { buttonId = i, isEnvironment = true });
        }
        runner.Step(2);

        // The locked item is put in the centre, the one place where an unlocked item becomes
        // playable, as item 0 shows below. Its button can therefore be off only because of the
        // lock.
        carousel.CentreOn(2, instant: true);
        runner.Step();

        Assert.Equal(LockableCarouselItem.LockedTint, Tint(items[2]));
        Assert.False(Playable(items[2]));
        carousel.CentreOn(0, instant: true);
        runner.Step();
        Assert.True(Playable(items[0]));
    }

    [Fact]
    public void Lock_markers_follow_the_unlocks_every_frame()
    {
        using var runner = new HeadlessRunner(Scenes());
        DataCentre.Load();
        DataCentre.EnvID = 1;
        var play = new GameObject("play");
        var locked = new GameObject("lock");
        var info = new GameObject("info");
        // buttonID is an index into UnlockEnvironment, so 1 is the second environment, the flag
        // the test turns on below.
        new GameObject("env2").AddComponent(new EnvironmentLocking { buttonID = 1, TaptoPlay = play, Locked = locked, Info = info });
        runner.Step(2);
        Assert.Equal((false, true, true), (play.ActiveSelf, locked.ActiveSelf, info.ActiveSelf));

        // Written straight into the table, with no call that could tell the markers, so they have
        // to read the flag again on the next step.
        DataCentre.UnlockEnvironment[1] = true;
        runner.Step();

        Assert.Equal((true, false, false), (play.ActiveSelf, locked.ActiveSelf, info.ActiveSelf));
    }
}
