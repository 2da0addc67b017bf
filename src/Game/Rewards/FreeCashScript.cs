using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Ads;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.Rewards;

/// <summary>The free-cash panel: the four offers, their payout pop-up, and cash and score (the score shown times ten).</summary>
public sealed class FreeCashScript : IMenuController
{
    public GameObject? FreeCashPopup;
    public UiText? TotalCoinsText;
    public UiText? TotalScoreText;

    public const string NoVideoTitle = "No video right now";
    public const string NoVideoDetail = "No video could be loaded and nothing was counted. Try again in a while.";

    protected override void OnEnable()
    {
        MenuAds.ShowSecondBannerWhenDue();
        AdManager.OnRewardedAdNotAvailable += TellNoVideo;
    }

    protected override void OnDisable()
    {
        AdManager.OnRewardedAdNotAvailable -= TellNoVideo;
        MenuAds.HideSecondBannerWhenDue();
    }

    // Without it the loading card just goes away and the player is left wondering whether the video counted.
    private static void TellNoVideo() => Notice.Show(NoVideoTitle, NoVideoDetail);

    protected override void OnUpdate()
    {
        NumberText.Show(TotalCoinsText, DataCentre.Coins);
        NumberText.Show(TotalScoreText, DataCentre.BirdHunted * 10);
    }

    public void CloseFreeCashPopup() => FreeCashPopup?.SetActive(false);
}
