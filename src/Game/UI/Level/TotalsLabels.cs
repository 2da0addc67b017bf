using HuntingStand.Engine.UI;
using HuntingStand.Game.State;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// Shows the player's cash and animals hunted on a panel every frame, rewriting a label only when its value
/// changed, so a panel that stays open makes no new strings. A panel also calls it when enabled: it is drawn before
/// its first update, which would otherwise show the built-in "0" for a frame.
/// </summary>
public sealed class TotalsLabels
{
    private int shownCoins = int.MinValue;
    private int shownScore = int.MinValue;

    public void Show(UiText? coins, UiText? score, int scoreFactor = 1)
    {
        if (coins is not null && DataCentre.Coins != shownCoins)
        {
            shownCoins = DataCentre.Coins;
            coins.Text = shownCoins.ToString();
        }
        var value = DataCentre.BirdHunted * scoreFactor;
        if (score is not null && value != shownScore)
        {
            shownScore = value;
            score.Text = value.ToString();
        }
    }
}
