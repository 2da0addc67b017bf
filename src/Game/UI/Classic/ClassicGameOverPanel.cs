/*
 * Closes a lost classic hunt without touching coins or level keys. Enabling the panel freezes time
 * and picks the reason, and the three buttons leave by way of ClassicLoad, which sets the time
 * scale back to 1.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.UI.Level;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.UI.Classic;

/// <summary>The classic hunt's game over: says why, pays and opens nothing, and offers the level again, its list or the main menu.</summary>
public sealed class ClassicGameOverPanel : IMenuController
{
    public const string TimeUpText = "Time ran out before the hunt was done.";
    public const string KilledText = "You were brought down. Keep your distance!";

    public UiText? ReasonText;
    public UiText? TotalCoinsText;
    public UiText? TotalScoreText;

    private readonly TotalsLabels totals = new();

    protected override void OnEnable()
    {
        totals.Show(TotalCoinsText, TotalScoreText);
        Time.TimeScale = 0f;
        if (ReasonText is not null)
        {
            // Judged by the player's hitpoints as the panel opens: 0.5 gives KilledText, while 1
            // or more, or no player found, gives TimeUpText.
            ReasonText.Text = GameObject.FindObjectOfType<playercontroller>() is { hitpoints: < 1f } ? KilledText : TimeUpText;
        }
    }

    /// <summary>
    /// The base update is not called, so its back-key step does not run while this panel is up.
    /// </summary>
    protected override void OnUpdate() => totals.Show(TotalCoinsText, TotalScoreText);

    public void Restart() => ClassicLoad.Leave(SceneNames.Forest);

    public void Levels() => ClassicLevelEnd.BackToList();

    public void Menu() => ClassicLoad.Leave(SceneNames.MainMenu);
}
