using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.UI.Level;

/// <summary>The level-failed panel: says why, pays nothing, changes nothing, offers restart and home.</summary>
public sealed class LevelFailController : IMenuController
{
    public const string TimeUpText = "The animals got away. Try again!";
    public const string InnocentText = "You shot a hiker or a herder. Spare them!";
    public const string KilledText = "You were killed. Shoot the creepers first!";
    public const string BlastText = "Your own grenade got you. Throw it well clear of the stand!";

    public UiText? TotalCoinsText;
    public UiText? TotalScoreText;
    public UiText? ReasonText;

    private readonly TotalsLabels totals = new();

    protected override void OnEnable()
    {
        totals.Show(TotalCoinsText, TotalScoreText);
        if (ReasonText is not null)
        {
            ReasonText.Text = Reason();
        }
        LevelEndAds.Show(this);
    }

    private static string Reason()
    {
        if (GameObject.FindObjectOfType<GameMaster>() is { isGAmeOver: true })
        {
            return InnocentText;
        }
        if (GameObject.FindObjectOfType<playercontroller>() is not { hitpoints: < 1f })
        {
            return TimeUpText;
        }
        // Only a creeper's bite and a blast hurt the hunter; with no creeper about, telling him to shoot one would
        // leave him puzzled.
        return creeper.Live.Count > 0 ? KilledText : BlastText;
    }

    protected override void OnUpdate() => totals.Show(TotalCoinsText, TotalScoreText);

    public void Restart() => LevelEndPanels.Restart();

    public void Home() => LevelEndPanels.Home();
}
