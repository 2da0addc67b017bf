using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.Rewards;

/// <summary>The free-cash panel: the four offers, their payout pop-up, and cash and score (the score shown times ten).</summary>
public sealed class FreeCashScript : IMenuController
{
    public GameObject? FreeCashPopup;
    public UiText? TotalCoinsText;
    public UiText? TotalScoreText;

    protected override void OnEnable() => MenuAds.ShowSecondBannerWhenDue();

    protected override void OnDisable() => MenuAds.HideSecondBannerWhenDue();

    protected override void OnUpdate()
    {
        NumberText.Show(TotalCoinsText, DataCentre.Coins);
        NumberText.Show(TotalScoreText, DataCentre.BirdHunted * 10);
    }

    public void CloseFreeCashPopup() => FreeCashPopup?.SetActive(false);
}
