/*
 * Opens the classic menu scenes for real and checks what a press stores, which scene follows and
 * what the screen tells the player. Screen starts the game, stores the chosen animal and then
 * loads the scene under test, so the scene comes up with that choice in place. From there the
 * tests click buttons by name, step frames, and compare the key-value store and the scene objects
 * with what was promised. The weapon tests follow a choice into the forest, where the gun in hand
 * must match the page that was shown.
 */
using HuntingStand.Engine.Input;
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Classic;

namespace HuntingStand.Game.Tests.Scenes;

/// <summary>The classic menu screens with the real scenes: their scene changes, the night trail's locks and what each choice stores.</summary>
[Collection("Runtime")]
public sealed class ClassicScreensTests
{
    /// <summary>
    /// The animal index is written between the fixture's start and the load, because the screen
    /// needs it when it is built. For AnimalSelection this means the scene is loaded a second time.
    /// </summary>
    private static GameFixture Screen(SceneName scene, int animal = 0)
    {
        var game = new GameFixture(SceneNames.AnimalSelection);
        KeyValueStore.SetInt("index", animal);
        game.Runner.LoadScene(scene);
        game.Runner.Step(2);
        return game;
    }

    /// <summary>
    /// Fails with an exception if the object or its button is missing, so a renamed button cannot
    /// pass as a locked one.
    /// </summary>
    private static bool Interactable(string name) => GameObject.Find(name)!.GetComponent<UiButton>()!.Interactable;

    [Fact]
    public void A_classic_screen_moves_on_a_frame_after_the_press_with_time_running_again()
    {
        using var game = Screen(SceneNames.AnimalSelection);
        game.Click("RightButton");
        // Time is frozen on purpose: a scene change that waited on game time would never happen,
        // and the new scene must start with the scale back at 1.
        Time.TimeScale = 0f;
        GameObject.Find("HuntButton")!.GetComponent<UiButton>()!.Click();
        // Still the old scene straight after the press; the change comes with a later frame,
        // within three.
        Assert.Equal(SceneNames.AnimalSelection, SceneLoader.Active.Name);

        Assert.True(game.Runner.StepUntil(() => SceneLoader.Active.Name == SceneNames.LevelSelection, maxFrames: 3));
        Assert.Equal(1f, Time.TimeScale);
        // One press of RightButton moved the choice from 0 to 1, and it must be stored for the
        // screens that follow.
        Assert.Equal(1, KeyValueStore.GetInt("index"));
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void Paging_glides_the_camera_to_the_next_animal_in_the_same_time_at_any_frame_rate(float frameSeconds)
    {
        using var game = Screen(SceneNames.AnimalSelection);
        var camera = GameObject.FindObjectOfType<SelectAnimal>()!.Transform;
        var stag = GameObject.Find("DeerView")!.Transform.Position;
        var fox = GameObject.Find("FoxView")!.Transform.Position;
        Assert.True(Vector3.Distance(camera.Position, stag) < 0.01f, "the screen opens on the stag");

        game.Click("RightButton");
        // A quarter of a second is 15 frames at 60 per second but 5 at 20. A glide that moved a
        // fixed share per frame would be much further along in the first case, and the two runs
        // could not both fit the range below.
        game.Runner.StepSeconds(0.25f, frameSeconds);
        // This is the share of the way still left, so 0.15 to 0.35 means the camera has covered 65
        // to 85 percent of it.
        var halfway = Vector3.Distance(camera.Position, fox) / Vector3.Distance(stag, fox);
        Assert.InRange(halfway, 0.15f, 0.35f);
        game.Runner.StepSeconds(1.5f, frameSeconds);
        Assert.True(Vector3.Distance(camera.Position, fox) < 0.05f);
        Assert.True(GameObject.Find("FoxCard") is not null && GameObject.Find("StagCard") is null);
    }

    [Fact]
    public void The_night_trail_opens_each_night_after_the_one_before_for_the_chosen_animal_only()
    {
        using var game = Screen(SceneNames.NightLevelSelection, animal: 2);
        Assert.False(Interactable("TrailNight2"));
        // A win is stored under the animal and the night. Night 1 won opens night 2, while night 3
        // stays shut until night 2 has its own key.
        KeyValueStore.SetInt("Animal2NightL1", 1);
        game.Runner.Step();
        Assert.True(Interactable("TrailNight1"));
        Assert.True(Interactable("TrailNight2"));
        Assert.False(Interactable("TrailNight3"));

        KeyValueStore.SetInt("Animal2NightL2", 1);
        // A win by another animal on night 3. If the locks ignored the animal, night 4 would open
        // here.
        KeyValueStore.SetInt("Animal1NightL3", 1);
        game.Runner.Step();
        Assert.True(Interactable("TrailNight3"));
        Assert.False(Interactable("TrailNight4"));
        // Nights 1 to 3 are open, which leaves three locks. The ticks number two, since the other
        // animal's win on night 3 does not count.
        Assert.Equal(3, GameObject.FindObjectsOfType<UiImage>().Count(i => i.GameObject.Name == "Lock"));
        // Won nights are ticked: only the chosen animal's.
        Assert.Equal(2, GameObject.FindObjectsOfType<UiImage>().Count(i => i.GameObject.Name == "Won"));
    }

    [Fact]
    public void A_trail_night_loads_the_night_hunt_and_a_long_list_level_clears_the_trail_level()
    {
        using var game = Screen(SceneNames.NightLevelSelection);
        game.Click("TrailNight1");
        Assert.True(game.Runner.StepUntil(() => SceneLoader.Active.Name == SceneNames.Forest, maxFrames: 5));
        // The trail's first night is stored twice, as Level 7 and as LevelN 1, so the two numbers
        // must be kept in step.
        Assert.Equal(7, KeyValueStore.GetInt("Level"));
        Assert.Equal(1, KeyValueStore.GetInt("LevelN"));
        Assert.Equal(0, KeyValueStore.GetInt("Envoirnment"));

        game.Runner.LoadScene(SceneNames.LevelSelection);
        game.Runner.Step(2);
        game.Click("DayButton");
        game.Click("Day01");
        Assert.True(game.Runner.StepUntil(() => SceneLoader.Active.Name == SceneNames.WeaponSelection, maxFrames: 5));
        // Day01 must put Level back to 0; the 7 left by the trail night would otherwise still
        // stand beside the new day level.
        Assert.Equal(0, KeyValueStore.GetInt("Level"));
        Assert.Equal(1, KeyValueStore.GetInt("LevelD"));
    }

    [Theory]
    [InlineData(0, 2, 8)] // the stand's rifle: the upgrade table
    [InlineData(1, 1, 32)] // the loadout's SMG: its own 30 and one step
    [InlineData(3, 0, 5)] // the marksman rifle as it comes
    public void Play_arms_the_page_shown_in_the_hunt_with_the_magazine_the_screen_promised(int page, int upgrades, int magazine)
    {
        using var game = Screen(SceneNames.WeaponSelection);
        // Enough coins for the purchase and the upgrades, so a shortfall cannot be what changes
        // the magazine.
        DataCentre.Coins = 20000;
        for (var i = 0; i < page; i++)
        {
            game.Click("NextButton");
        }
        // Page 0 is the gun the player already has; the others must be bought before they can be
        // upgraded or played.
        if (page > 0)
        {
            game.Click("BuyButton");
        }
        for (var i = 0; i < upgrades; i++)
        {
            game.Click("UpgradeButton");
        }
        // The promise is checked before leaving the screen. For page 1 it is 30 rounds plus one
        // step of 2, so 32, and the same number is expected in the carried gun.
        Assert.Equal($"Magazine: {magazine} rounds", game.Text("Magazine"));

        game.Click("PlayButton");
        Assert.True(game.Runner.StepUntil(() => SceneLoader.Active.Name == SceneNames.Forest, maxFrames: 5));
        // Lets the hunt start up and bring out the chosen gun before the inventory is read.
        game.Seconds(1.5f);

        Assert.Equal(page, KeyValueStore.GetInt("CurrentWeapon"));
        var inventory = GameObject.FindObjectOfType<weaponselector>()!;
        Assert.Equal(page, inventory.currentWeapon);
        // Exactly one weapon may be active, and it must sit at the index of the page, so the order
        // of the pages and of the inventory must agree.
        var carried = Assert.Single(inventory.Weapons, w => w.GameObject.ActiveSelf);
        Assert.Same(inventory.Weapons[page], carried);
        Assert.Equal(magazine, carried.GameObject.GetComponentInChildren<IMagazine>()!.Cartridges);
    }

    /// <summary>
    /// Both rows sit on the boundary. The gun costs 1500, so 1499 is one short; the upgrade asks
    /// for more than 490, so exactly 490 is refused.
    /// </summary>
    [Theory]
    [InlineData(1, "BuyButton", 1499, "This gun costs 1500 coins; you have 1499.")]
    [InlineData(0, "UpgradeButton", 490, "An upgrade needs more than 490 coins; you have 490.")]
    public void A_shortfall_says_what_it_costs_and_what_the_player_has_and_charges_nothing(int page, string button, int coins, string detail)
    {
        using var game = Screen(SceneNames.WeaponSelection);
        DataCentre.Coins = coins;
        for (var i = 0; i < page; i++)
        {
            game.Click("NextButton");
        }
        game.Click(button);

        Assert.True(game.IsShown("NotEnoughCashPopUp"));
        Assert.Equal(detail, game.Text("Detail"));
        Assert.Equal(coins, DataCentre.Coins);
        // Escape closes the pop-up and nothing more; the weapon screen behind it must still be
        // there.
        game.Press(Key.Escape);
        Assert.False(game.IsShown("NotEnoughCashPopUp"));
        Assert.True(game.IsShown("WeaponSelection"));
    }
}
