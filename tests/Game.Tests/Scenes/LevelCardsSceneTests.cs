/*
 * Level cards are checked from two sides: how the menu treats a locked level, and whether the
 * animals pictured match those the hunting scenes use. The first test walks the real menu through
 * GameFixture, while the second only compares the menu's tables with the scenes' tables and starts
 * no runner.
 */
using HuntingStand.Game.Contracts;
using HuntingStand.Engine.UI;
using HuntingStand.Engine.Scenes;
using HuntingStand.Game.State;
using HuntingStand.Platform.Carousel;
using HuntingStand.Scenes.Environments;
using HuntingStand.Scenes.Menu;

namespace HuntingStand.Game.Tests.Scenes;

[Collection("Runtime")]
public sealed class LevelCardsSceneTests
{
    [Fact]
    public void A_locked_level_says_what_opens_it_and_greys_the_hunt_button()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        game.Click("HuntButton");
        // The tenth of a second on top of the delay lets the menu switch finish; Click throws if
        // its button is not active yet.
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);
        game.Click("ChooseLevelButton");
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);
        var hunt = game.Object("HuntLevelButton").GetComponent<UiButton>()!;
        Assert.True(hunt.Interactable);

        var carousel = game.Object("Levels01").GetComponentInChildren<HorizontalCarousel>()!;
        // Carousel items count from 0, so item 3 is the fourth level, and its condition names
        // level 3. The instant move avoids waiting for a slide.
        carousel.CentreOn(3, instant: true);
        game.Runner.Step(2);

        var card = carousel.Item(3)!;
        Assert.True(card.Transform.Find("Lock")!.GameObject.ActiveSelf);
        Assert.Equal("Finish level 3 to open", card.GetComponentsInChildren<UiText>().Single(t => t.GameObject.Name == "Condition").Text);
        Assert.False(hunt.Interactable);
        hunt.Interactable = true; // pressed anyway, it starts nothing
        hunt.Click();
        game.Runner.Step();
        // Neither the scene nor the stored level may have changed after the forced press.
        Assert.Equal(SceneNames.MainMenu, SceneLoader.Active.Name);
        Assert.Equal(0, DataCentre.CurrentLevel);
    }

    // The cards show the animals the hunting scenes really send out, each with a picture of its own.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_cards_show_each_hunted_animal_of_an_environment_with_its_own_silhouette(int environment)
    {
        var info = HuntingStand.Scenes.Menu.Environments.All[environment - 1];
        var spawned = EnvironmentStyles.For(environment).Animals.Select(kind => kind.ToString());
        // The sequences are compared in order, so the cards must list the animals in the same
        // order as the environment's style.
        Assert.Equal(spawned, info.Hunted.ToArray().Select(a => a.Name));
        Assert.Equal(4, info.Hunted.ToArray().Select(a => a.Icon).Distinct().Count());
        // Only these names are held to the rule that the icon is the lower-case name, as in "Deer"
        // and "deer".
        Assert.All(info.Animals.Where(a => a.Name is "Deer" or "Boar" or "Rabbit" or "Fox" or "Monkey" or "Leopard" or "Bear" or "Wolf"),
            a => Assert.Equal(a.Name.ToLowerInvariant(), a.Icon.Name));
    }
}
