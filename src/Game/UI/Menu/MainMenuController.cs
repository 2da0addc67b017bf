using HuntingStand.Engine.Core;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Ads;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Services;
using HuntingStand.Game.State;
using HuntingStand.Platform.Carousel;
using HuntingStand.Platform.GamesServices;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// The main menu, the bottom of the menu stack: cash and score, the carousel of the three environments, the quit
/// pop-up, the games-services screens, the rating prompt and the store links. It reloads the saved game every
/// time it is shown. Which panel a button moves on to is the scene's binding.
/// </summary>
public sealed class MainMenuController : IMenuController
{
    /// <summary>Item i stands for environment i + 1.</summary>
    public HorizontalCarousel? Environments;
    public UiText? TotalCashText;
    public UiText? TotalScoreText;
    public GameObject? ExitPopUp;

    /// <summary>Unlocked environments, recounted each time the panel is shown.</summary>
    public int currentInt;

    /// <summary>The publisher's developer page in the app store (a setting of the build).</summary>
    public string DeveloperPageUrl = string.Empty;

    /// <summary>Store pages of the publisher's first and second other game (settings of the build).</summary>
    public string PromoGameAUrl = string.Empty;
    public string PromoGameBUrl = string.Empty;

    protected override void OnEnable()
    {
        currentInt = 0;
        Time.TimeScale = 1f;
        DataCentre.Load();
        foreach (var unlocked in DataCentre.UnlockEnvironment)
        {
            if (unlocked)
            {
                currentInt++;
            }
        }
        if (Environments is not null)
        {
            Environments.StartCentreIndex = currentInt - 1;
        }
        NumberText.Show(TotalCashText, DataCentre.Coins);
        NumberText.Show(TotalScoreText, DataCentre.BirdHunted);
        // The bottom of the stack: the back key (kept from the panel base) finds nothing to go back to.
        setPreviousMenu(null);
        Application.SleepTimeout = Application.NeverSleep;
        AdManager.Instance?.ShowBanner();
        AdManager.Instance?.HideBanner02();
        AdManager.Instance?.HideAdmobBannerRectangle();
        AdManager.Instance?.RequestInterstitial();
    }

    protected override void OnDisable() => MenuAds.HideSecondBannerWhenDue();

    public void Environment01() => ChooseEnvironment(1);

    public void Environment02() => ChooseEnvironment(2);

    public void Environment03() => ChooseEnvironment(3);

    /// <summary>Starts level <paramref name="levelNumber"/> (from 1) of the chosen environment directly.</summary>
    public void LoadLevel(int levelNumber)
    {
        DataCentre.CurrentLevel = levelNumber - 1;
        MenuManager.Instance?.LoadScene(SceneNames.MyGameScene);
    }

    public void QuitGameButton() => ExitPopUp?.SetActive(true);

    public void YesButton() => Application.Quit();

    public void NoButton() => ExitPopUp?.SetActive(false);

    public void ShowLeaderboard() => ShowGamesScreen(static games => games.ShowLeaderboard());

    public void ShowAhievements() => ShowGamesScreen(static games => games.ShowAchievement());

    public void RateUs() => (GetComponent<Review>() ?? Review.Instance)?.ShowInAppReview();

    public void More() => Links.Open(DeveloperPageUrl);

    public void OpenPromoGameA() => Links.Open(PromoGameAUrl);

    public void OpenPromoGameB() => Links.Open(PromoGameBUrl);

    // Memory only: the choice lasts until the process ends, and coming from the menu clears the greyed back button.
    private static void ChooseEnvironment(int environment)
    {
        DataCentre.EnvID = environment;
        DataCentre.backButtonDisable = false;
        AdManager.Instance?.ExecuteSequence_Interstitial(0);
    }

    public const string SignedOutTitle = "Not signed in to the games service";
    public const string SigningInDetail = "Still signing in: try again in a moment.";
    public const string SignInFailedDetail = "Sign-in did not succeed; the game tries again when it next starts.";

    // The service's screens open only for a signed-in player: a press that opens nothing says why.
    private static void ShowGamesScreen(Action<GPGManager> show)
    {
        if (GPGManager.Instance is { } games)
        {
            show(games);
        }
        if (!GamesPlatform.IsAuthenticated)
        {
            Notice.Show(SignedOutTitle, GamesPlatform.IsSigningIn ? SigningInDetail : SignInFailedDetail);
        }
    }
}
