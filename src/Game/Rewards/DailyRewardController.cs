using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.Rewards;

/// <summary>The menu panel of the daily gift: keeps the cash and score current. Its own step ignores the device back key.</summary>
public sealed class DailyRewardController : IMenuController
{
    public UiText? TotalCoinsText;
    public UiText? TotalScoreText;

    protected override void OnStart() => DataCentre.Load();

    protected override void OnUpdate()
    {
        NumberText.Show(TotalCoinsText, DataCentre.Coins);
        NumberText.Show(TotalScoreText, DataCentre.BirdHunted);
    }
}
