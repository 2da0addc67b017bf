/*
 * The main menu is driven here through its real buttons, from choosing an environment to quitting,
 * opening links and reaching the games service. Most tests start a GameFixture in the menu scene,
 * click objects by name, step past the menu's switch delay and then check which screens are shown.
 * Saved data and settings files are written to a temporary folder before the fixture is built,
 * because the game starts inside its constructor. Tests that need the consent form out of the way
 * accept it and let the start-up run on before they press anything else.
 */
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;
using HuntingStand.Game.Tests.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Carousel;
using HuntingStand.Platform.GamesServices;
using HuntingStand.Scenes.Menu;

namespace HuntingStand.Game.Tests.Scenes;

[Collection("Runtime")]
public sealed class MainMenuSceneTests
{
    /// <summary>
    /// With no save, the menu centres on the first environment with 1000 cash. With
    /// UnlockEnvironment1 set, it centres on index 1 and shows the saved coins and birds hunted.
    /// </summary>
    [Theory]
    [InlineData("", 0, "1000", "0")]
    [InlineData("UnlockEnvironment1 : True : System.Boolean ; Coins : 2500 : System.Int32 ; BirdHunted : 12 : System.Int32", 1, "2500", "12")]
    public void The_main_menu_opens_on_the_last_unlocked_environment_with_cash_and_score(string saved, int centre, string cash, string score)
    {
        using var folder = new TempFolder();
        // An empty text writes no file at all, which makes the first case a fresh start.
        if (saved.Length > 0)
        {
            StoreFile.Write(folder.Path, saved);
        }
        using var game = new GameFixture(SceneNames.MainMenu, folder.Path);

        var menu = GameObject.FindObjectOfType<MainMenuController>()!;
        Assert.Equal(centre, menu.Environments!.CentreIndex);
        Assert.Equal(cash, game.Text("CashText"));
        Assert.Equal(score, game.Text("ScoreText"));
        Assert.Equal(Application.NeverSleep, Application.SleepTimeout);
        // The first menu has nothing before it, so there is no menu to go back to.
        Assert.Null(menu.getPreviousMenu());
    }

    [Fact]
    public void Choosing_the_forest_opens_its_animal_overview_and_back_returns_to_the_main_menu()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        // The flag starts as true so that the assertion below proves the Hunt button clears it.
        DataCentre.backButtonDisable = true;

        game.Click("HuntButton");

        Assert.Equal(1, DataCentre.EnvID);
        Assert.False(DataCentre.backButtonDisable);
        Assert.True(game.IsShown("LoadingScreen"));
        // The loading screen covers the switch, and the overview can be checked only once the
        // delay has passed.
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);

        Assert.True(game.IsShown("AllBirdsEnv01"));
        Assert.False(game.IsShown("AllBirdsEnv02"));
        Assert.True(game.IsShown("AnimalsBackButton"));
        Assert.False(game.IsShown("AnimalsBackButtonDisabled"));
        Assert.Equal(0, GameObject.Find("AllBirdsEnv01")!.GetComponentInChildren<HorizontalCarousel>()!.CentreIndex);

        game.Click("AnimalsBackButton");
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);
        Assert.True(game.IsShown("MainMenu"));
        Assert.False(game.IsShown("AnimalOverview"));
    }

    [Fact]
    public void A_locked_environment_cannot_be_chosen()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var menu = GameObject.FindObjectOfType<MainMenuController>()!;
        // Index 2 is the third environment, whose card is named Environment03.
        menu.Environments!.CentreOn(2, instant: true);
        game.Runner.Step();

        // A locked card in the centre has its button disabled, and the Hunt button beside it is greyed; pressed anyway, it does nothing.
        Assert.False(GameObject.Find("Environment03")!.GetComponent<UiButton>()!.Interactable);
        var hunt = game.Object("HuntButton").GetComponent<UiButton>()!;
        Assert.False(hunt.Interactable);
        // Enabling the button by hand gets past its greyed state, so the test also covers the
        // check behind the click.
        hunt.Interactable = true;
        hunt.Click();
        game.Runner.Step();

        // Choosing the first environment would store 1, so 0 shows that nothing was chosen.
        Assert.Equal(0, DataCentre.EnvID);
        Assert.True(game.IsShown("MainMenu"));
        Assert.True(game.IsShown("Lock"));
    }

    [Fact]
    public void After_a_completed_level_the_animal_overview_shows_the_greyed_back_button_and_centres_on_the_last_unlocked_animal()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var menu = GameObject.FindObjectOfType<MainMenuController>()!;
        // The overview has not been opened yet, so the lookup must include inactive objects.
        var overview = GameObject.FindObjectOfType<BirdSelectionController>(includeInactive: true)!;
        // The environment, the flag and the unlocks must be set before the switch, since the
        // overview is expected to reflect them when it opens. With entries 1 and 2 unlocked, the
        // carousel has to centre on 2, the later one.
        DataCentre.EnvID = 2;
        DataCentre.backButtonDisable = true;
        DataCentre.UnlockBirdEnvironment2[1] = true;
        DataCentre.UnlockBirdEnvironment2[2] = true;

        menu.SwitchNextMenu(overview);
        game.Seconds(MainMenuScene.SwitchMenuDelay + 0.1f);

        Assert.True(game.IsShown("AllBirdsEnv02"));
        Assert.True(game.IsShown("AnimalsBackButtonDisabled"));
        Assert.False(game.IsShown("AnimalsBackButton"));
        Assert.Equal(2, GameObject.Find("AllBirdsEnv02")!.GetComponentInChildren<HorizontalCarousel>()!.CentreIndex);
    }

    [Fact]
    public void The_back_key_on_the_main_menu_does_nothing()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        // The key is down for one frame and up for the next, giving the menu a full press to react
        // to.
        Input.Devices.SetKey(Key.Escape, true);
        game.Runner.Step();
        Input.Devices.SetKey(Key.Escape, false);
        game.Runner.Step();
        Assert.True(game.IsShown("MainMenu"));
        Assert.False(game.IsShown("LoadingScreen"));
    }

    [Fact]
    public void The_quit_pop_up_opens_closes_and_quits()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        game.Click("QuitButton");
        Assert.True(game.IsShown("ExitPopUp"));
        game.Click("NoButton");
        Assert.False(game.IsShown("ExitPopUp"));
        // Closing with No must leave the quit request unset, so the later true can come only from
        // Yes.
        Assert.False(Application.QuitRequested);
        game.Click("QuitButton");
        game.Click("YesButton");
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void The_store_buttons_open_the_build_links_and_the_service_buttons_reach_the_games_service()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        // The service buttons show a notice instead while signed out, so sign-in has to finish
        // first. At 0.05 seconds a frame, 200 frames allow 10 seconds of game time.
        Assert.True(game.Runner.StepUntil(() => GamesPlatform.IsAuthenticated, maxFrames: 200));

        foreach (var name in new[] { "LeaderboardButton", "AchievementsButton", "RateButton", "MoreGamesButton", "PromoGameAButton", "PromoGameBButton" })
        {
            game.Click(name);
        }

        Assert.True(game.Runner.LogSink.Contains("learderboard"));
        Assert.True(game.Runner.LogSink.Contains("Achievements"));
        // Six buttons are pressed, yet the list must hold exactly these three addresses, in this
        // order.
        Assert.Equal([MainMenuPanel.DeveloperPage, MainMenuPanel.PromoGameA, MainMenuPanel.PromoGameB], game.Runner.Runtime.App.OpenedUrls);
    }

    [Fact]
    public void A_link_too_long_to_open_is_cut_on_its_notice_and_in_the_log()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        // The address has over ten million characters, far more than a notice or log line should
        // carry.
        var huge = "https://example.org/" + new string('a', 10 * 1024 * 1024);

        Assert.False(Links.Open(huge));

        var texts = game.Object(Notice.ScreenName).GetComponentsInChildren<UiText>().Select(t => t.Text);
        // Exactly one text on the notice may start with the address. Its length must equal the
        // limit with the three dots included.
        var detail = Assert.Single(texts, t => t.StartsWith("https://example.org/", StringComparison.Ordinal));
        Assert.Equal(Notice.MaxDetailLength, detail.Length);
        Assert.EndsWith("...", detail);
        Assert.All(game.Runner.LogSink.Entries, e => Assert.True(e.Message.Length < 1000, $"a log line of {e.Message.Length:N0} characters"));
    }

    /// <summary>
    /// Stands for a machine with no program to open links: every call throws the kind of exception
    /// that Process.Start raises when it cannot start one.
    /// </summary>
    private sealed class NoOpener : IUrlOpener
    {
        public void Open(string url) => throw new System.ComponentModel.Win32Exception(2, "No such file or directory");
    }

    [Fact]
    public void A_link_the_machine_cannot_open_is_shown_in_a_notice_that_Escape_closes()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        // The form must be accepted and the start-up finished first, so that the notice found
        // later is the link's and Escape has only that to close.
        Assert.True(game.Runner.StepUntil(() => HuntingStand.Platform.Consent.ConsentForm.IsShowing, maxFrames: 40));
        game.Click(HuntingStand.Platform.Consent.ConsentForm.AcceptButton);
        game.Seconds(3f); // the start-up goes on to the menus
        // The opener is swapped just before the click, so only links opened from here on fail.
        game.Runner.Runtime.App.UrlOpener = new NoOpener();

        game.Click("PromoGameAButton");

        Assert.True(Notice.IsShowing);
        var texts = game.Object(Notice.ScreenName).GetComponentsInChildren<UiText>().Select(t => t.Text).ToList();
        Assert.Contains(Links.CannotOpenTitle, texts);
        Assert.Contains(MainMenuPanel.PromoGameA, texts);
        Assert.True(game.Runner.LogSink.Contains("could not be opened", LogLevel.Warning));
        // Escape may close only the notice; the main menu beneath it has to stay.
        game.Press(Key.Escape);
        Assert.False(Notice.IsShowing);
        Assert.True(game.IsShown("MainMenu"));
    }

    /// <summary>
    /// A failed and a cancelled sign-in give the same detail. With a delay of 60 the sign-in is
    /// still pending when the button is pressed, so the text says that instead.
    /// </summary>
    [Theory]
    [InlineData("LeaderboardButton", "sign_in = fail\n", MainMenuController.SignInFailedDetail)]
    [InlineData("AchievementsButton", "sign_in = cancel\n", MainMenuController.SignInFailedDetail)]
    [InlineData("AchievementsButton", "sign_in_delay = 60\n", MainMenuController.SigningInDetail)]
    public void A_games_service_button_pressed_while_signed_out_says_why_nothing_opened(string button, string settings, string detail)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        // The settings must be on disk before the fixture starts the game with this folder.
        File.WriteAllText(Path.Combine(folder.Path, GamesServicesSettings.FileName), settings);
        using var game = new GameFixture(SceneNames.MainMenu, folder.Path);
        Assert.True(game.Runner.StepUntil(() => HuntingStand.Platform.Consent.ConsentForm.IsShowing, maxFrames: 40));
        game.Click(HuntingStand.Platform.Consent.ConsentForm.AcceptButton);
        game.Seconds(3f);

        game.Click(button);

        // No games service screen may have opened; the notice alone answers the press.
        Assert.Null(GamesServicesScreens.Shown);
        var texts = game.Object(Notice.ScreenName).GetComponentsInChildren<UiText>().Select(t => t.Text).ToList();
        Assert.Contains(MainMenuController.SignedOutTitle, texts);
        Assert.Contains(detail, texts);
    }
}
