using HuntingStand.Game.Contracts;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Platform;
using HuntingStand.Game.State;
using HuntingStand.Platform.Consent;
using HuntingStand.Platform.GamesServices;
using HuntingStand.Platform.Review;
using HuntingStand.Scenes.Menu;

namespace HuntingStand.Game.Tests.Scenes;

/// <summary>Escape in the menus: it closes the pop-up in front, else it is the panel's back button.</summary>
[Collection("Runtime")]
public sealed class EscapeKeyTests
{
    // The consent form of a fresh install is in front of everything until it is answered: Escape does not dismiss it.
    private static GameFixture Menu()
    {
        var game = new GameFixture(SceneNames.MainMenu);
        Assert.True(game.Runner.StepUntil(() => game.IsShown(ConsentForm.AcceptButton), maxFrames: 40));
        game.Press(Key.Escape);
        Assert.True(game.IsShown(ConsentForm.AcceptButton));
        game.Click(ConsentForm.AcceptButton);
        game.Seconds(3f); // the start-up goes on to the menu scene once the form is answered
        return game;
    }

    private static void Move(GameFixture game) => game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);

    [Theory]
    [InlineData("QuitButton", "ExitPopUp")]
    [InlineData("LeaderboardButton", GamesServicesScreens.LeaderboardScreen)]
    [InlineData("AchievementsButton", GamesServicesScreens.AchievementsScreen)]
    [InlineData("RateButton", RatingPrompt.ScreenName)]
    public void Escape_closes_the_pop_up_over_the_main_menu_and_nothing_else(string opener, string popUp)
    {
        using var game = Menu();
        Assert.True(game.Runner.StepUntil(() => GamesPlatform.IsAuthenticated, maxFrames: 200));
        game.Click(opener);
        Assert.True(game.Runner.StepUntil(() => game.IsShown(popUp), maxFrames: 40), $"{popUp} did not open");

        game.Press(Key.Escape);

        Assert.False(game.IsShown(popUp));
        Assert.True(game.IsShown("MainMenu"));
        Assert.False(game.IsShown("LoadingScreen"));
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void Escape_walks_back_from_the_level_carousel_to_the_main_menu_and_stops_there()
    {
        using var game = Menu();
        game.Click("HuntButton");
        Move(game);
        game.Click("ChooseLevelButton");
        Move(game);
        Assert.True(game.IsShown("LevelSelection"));

        foreach (var panel in new[] { "AnimalOverview", "MainMenu", "MainMenu" })
        {
            game.Press(Key.Escape);
            Move(game);
            Assert.True(game.IsShown(panel), $"Escape did not lead to {panel}");
        }
        Assert.False(game.IsShown("ExitPopUp")); // the bottom of the stack asks nothing
    }

    // The shop's own pop-ups answer Escape with their way out ("Not now"), then the shop goes back.
    [Fact]
    public void In_the_shop_Escape_declines_the_purchase_question_then_leaves_the_shop()
    {
        using var game = Menu();
        var coins = DataCentre.Coins;
        game.Click("ShopButton");
        Move(game);
        game.Click("ShotgunButton");
        game.Click("BuySecondary1");
        Assert.True(game.IsShown("BuySecondaryPopUp"));

        game.Press(Key.Escape);
        Assert.False(game.IsShown("BuySecondaryPopUp"));
        Assert.True(game.IsShown("ShopBackButton"));
        Assert.Equal(coins, DataCentre.Coins);

        game.Press(Key.Escape);
        Move(game);
        Assert.True(game.IsShown("MainMenu"));
    }

    [Fact]
    public void Escape_leaves_settings_and_does_nothing_where_the_back_button_is_greyed()
    {
        using var game = Menu();
        game.Click("SettingsButton");
        Move(game);
        game.Press(Key.Escape);
        Move(game);
        Assert.True(game.IsShown("MainMenu"));

        game.Click("HuntButton");
        Move(game);
        DataCentre.backButtonDisable = true; // as after a completed level
        game.Click("ChooseLevelButton");
        Move(game);
        game.Press(Key.Escape);
        Move(game);
        Assert.True(game.IsShown("LevelSelection"));
    }
}
