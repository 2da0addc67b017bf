using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Level;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.UI.Classic;

/// <summary>The classic hunt's time-out: the countdown ran out with animals left; the hunt stays frozen and goes on to game over.</summary>
public sealed class ClassicTimeOutPanel : IMenuController
{
    public UiText? AnimalsLeftText;
    public UiText? TotalCoinsText;
    public UiText? TotalScoreText;
    public IMenuController? gameOverPanel;

    private readonly TotalsLabels totals = new();

    protected override void OnEnable()
    {
        totals.Show(TotalCoinsText, TotalScoreText);
        Time.TimeScale = 0f;
        if (AnimalsLeftText is not null)
        {
            AnimalsLeftText.Text = AnimalsLeft(GameObject.FindObjectOfType<GameMaster>()?.currentAnimals ?? 0);
        }
    }

    // Replaces the base's back-key step: Escape here is the skip button's (a cancel button), not a way back into the hunt.
    protected override void OnUpdate() => totals.Show(TotalCoinsText, TotalScoreText);

    public void Skip()
    {
        Time.TimeScale = 0f;
        // Game over is a panel of the same scene: a plain swap, no loading card.
        if (gameOverPanel is not null)
        {
            Deactivate();
            gameOverPanel.Activate();
        }
    }

    public static string AnimalsLeft(int animals) => animals == 1 ? "1 animal is still out there." : animals + " animals are still out there.";
}
