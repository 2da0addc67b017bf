using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Ads;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Level;
using HuntingStand.Platform.Carousel;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// The level carousel of the chosen environment, opened on the highest unlocked level. Playing a level records it,
/// loads the environment's hunting scene behind the loading panel, saves and starts an interstitial.
/// </summary>
public sealed class LevelSelectionController : IMenuController
{
    public GameObject? Levels01;
    public GameObject? Levels02;
    public GameObject? Levels03;
    public HorizontalCarousel? levelEnv01;
    public HorizontalCarousel? levelEnv02;
    public HorizontalCarousel? levelEnv03;
    public int currentInt;
    public UiText? TotalCoinsText;
    public UiText? TotalScoreText;
    public GameObject? backButtonEnabled;
    public GameObject? backButtonDisbaled;

    /// <summary>A level index to open on instead of the highest unlocked one, once (the level-complete panel's "Next level").</summary>
    public int OpenOnLevel = -1;

    private readonly TotalsLabels totals = new();

    protected override void OnEnable()
    {
        currentInt = 0;
        ManagingCurrentOpenedLevel();
        if ((AdManager.Instance?.ShowAdsForTimeCheck() ?? false))
        {
            AdManager.Instance?.ShowBanner();
            AdManager.Instance?.HideAdmobBannerRectangle();
        }
        var env = DataCentre.EnvID;
        Levels01?.SetActive(env == 1);
        Levels02?.SetActive(env == 2);
        Levels03?.SetActive(env == 3);
        backButtonEnabled?.SetActive(!DataCentre.backButtonDisable);
        backButtonDisbaled?.SetActive(DataCentre.backButtonDisable);
        Application.SleepTimeout = Application.NeverSleep;
    }

    protected override void OnDisable()
    {
        currentInt = 0;
        Levels01?.SetActive(false);
        Levels02?.SetActive(false);
        Levels03?.SetActive(false);
    }

    protected override void OnUpdate() => totals.Show(TotalCoinsText, TotalScoreText);

    /// <summary>Records the level, loads the environment's hunting scene, saves and starts an interstitial.</summary>
    public void LoadLevel(int levelNumber)
    {
        DataCentre.CurrentLevel = levelNumber;
        var env = DataCentre.EnvID;
        if (env is >= 1 and <= 3)
        {
            MenuManager.Instance?.LoadScene(SceneNames.HuntingScene(env));
        }
        DataCentre.Save();
        AdManager.Instance?.ExecuteSequence_Interstitial(0);
    }

    // Levels unlock in order, so the count of unlocked levels points at the highest one.
    private void ManagingCurrentOpenedLevel()
    {
        var levels = LevelArrays.For(DataCentre.EnvID);
        if (levels is null)
        {
            return;
        }
        foreach (var unlocked in levels)
        {
            if (unlocked)
            {
                currentInt++;
            }
        }
        var carousel = DataCentre.EnvID switch
        {
            1 => levelEnv01,
            2 => levelEnv02,
            _ => levelEnv03,
        };
        var centre = OpenOnLevel >= 0 && OpenOnLevel < levels.Length && levels[OpenOnLevel] ? OpenOnLevel : currentInt - 1;
        OpenOnLevel = -1;
        if (carousel is not null)
        {
            carousel.StartCentreIndex = centre;
        }
        Log.Info($"Level carousel of environment {DataCentre.EnvID} opens on level {centre + 1}.");
    }
}
