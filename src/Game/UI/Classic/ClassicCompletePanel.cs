/*
 * Turns a won classic hunt into its payout and its ways out. Enabling the panel runs
 * ClassicLevelEnd.Complete, and each button leaves by way of ClassicLoad, which sets time running
 * before the scene changes.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.UI.Level;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.UI.Classic;

/// <summary>The classic hunt's level-complete panel: pays once, opens the next level and offers next, replay, the level list and menu.</summary>
public sealed class ClassicCompletePanel : IMenuController
{
    public UiText? LevelCompleteCoinsLabel;
    public UiText? TotalCoinsText;
    public UiText? TotalScoreText;
    public GameObject? next;

    /// <summary>
    /// Set before Complete runs, so enabling this panel again adds no second reward and leaves the
    /// coins label as it was.
    /// </summary>
    private bool paid;
    private readonly TotalsLabels totals = new();

    protected override void OnEnable()
    {
        if (!paid)
        {
            paid = true;
            var coins = ClassicLevelEnd.Complete();
            if (LevelCompleteCoinsLabel is not null)
            {
                LevelCompleteCoinsLabel.Text = ClassicLevelEnd.RewardText + coins;
            }
        }
        next?.SetActive(ClassicLevelEnd.HasNext);
        totals.Show(TotalCoinsText, TotalScoreText);
    }

    protected override void OnUpdate() => totals.Show(TotalCoinsText, TotalScoreText);

    public void Next()
    {
        // The new level is stored before the scene loads, so day level 5 has become 6 by then;
        // Restart loads the same scene with the level untouched.
        if (ClassicLevelEnd.MoveToNext())
        {
            ClassicLoad.Leave(SceneNames.Forest);
        }
    }

    public void Restart() => ClassicLoad.Leave(SceneNames.Forest);

    public void Levels() => ClassicLevelEnd.BackToList();

    public void Menu() => ClassicLoad.Leave(SceneNames.MainMenu);
}
