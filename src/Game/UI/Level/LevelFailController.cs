using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.UI.Level;

/// <summary>The level-failed panel: pays nothing, changes nothing, offers restart and home.</summary>
public sealed class LevelFailController : IMenuController
{
    public HuntingStand.Engine.UI.UiText? TotalCoinsText;
    public HuntingStand.Engine.UI.UiText? TotalScoreText;

    private readonly TotalsLabels totals = new();

    protected override void OnEnable() => LevelEndAds.Show(this);

    protected override void OnUpdate() => totals.Show(TotalCoinsText, TotalScoreText);

    public void Restart() => LevelEndPanels.Restart();

    public void Home() => LevelEndPanels.Home();
}
