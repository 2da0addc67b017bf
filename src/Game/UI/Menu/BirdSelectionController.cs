/*
 * Sets up the whole panel on enable from DataCentre: the animal list, the back button's look and
 * the two totals. Nothing is refreshed while it stays open, so a later change of coins shows only
 * at the next enable. Disabling hides the lists and makes the matching banner call.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;

namespace HuntingStand.Game.UI.Menu;

/// <summary>The animal overview of the chosen environment, with a greyed back button after a completed level.</summary>
public sealed class BirdSelectionController : IMenuController
{
    public GameObject? AllBirdsEnv01;
    public GameObject? AllBirdsEnv02;
    public GameObject? AllBirdsEnv03;
    public GameObject? backButtonEnabled;
    public GameObject? backButtonDisbaled;
    public UiText? TotalCoinsText;
    public UiText? TotalScoreText;

    protected override void OnEnable()
    {
        // EnvID 2 shows only AllBirdsEnv02; a value outside 1 to 3 shows no list.
        AllBirdsEnv01?.SetActive(DataCentre.EnvID == 1);
        AllBirdsEnv02?.SetActive(DataCentre.EnvID == 2);
        AllBirdsEnv03?.SetActive(DataCentre.EnvID == 3);
        backButtonEnabled?.SetActive(!DataCentre.backButtonDisable);
        backButtonDisbaled?.SetActive(DataCentre.backButtonDisable);
        NumberText.Show(TotalCoinsText, DataCentre.Coins);
        NumberText.Show(TotalScoreText, DataCentre.BirdHunted);
        Application.SleepTimeout = Application.NeverSleep;
        MenuAds.ShowSecondBannerWhenDue();
    }

    protected override void OnDisable()
    {
        // Hides all three without asking EnvID, which may have changed since the panel was
        // enabled.
        AllBirdsEnv01?.SetActive(false);
        AllBirdsEnv02?.SetActive(false);
        AllBirdsEnv03?.SetActive(false);
        MenuAds.HideSecondBannerWhenDue();
    }

    // Replaces the back-key step: this panel is left by its buttons only.
    protected override void OnUpdate()
    {
    }
}
