using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Services;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// The level-complete panel. Each time it opens it pays the level's cash and bonus, unlocks the next level (or
/// after the tenth level the next environment), saves, and posts the score. It offers next, restart and home.
/// </summary>
public sealed class LevelCompleteController : IMenuController
{
    public const int LastLevel = 9;

    public UiText? levelcashText;
    public UiText? levelbonusText;
    public UiText? totalCashText;
    public int levelCash;
    public int levelBonus;
    public int totalCash;
    public UiText? TotalCoinsText;
    public UiText? TotalScoreText;
    public GameObject? LastLEvelText;
    /// <summary>On levels 1 to 9, in the message's place: the level this one opened.</summary>
    public UiText? NextLevelText;
    /// <summary>The words of the next button, which say where it goes: the level carousel, or the main menu after a tenth level.</summary>
    public UiText? NextButtonText;
    /// <summary>Shows or hides the Home button: after a tenth level Next already goes to the main menu, so one way there is enough.</summary>
    public Action<bool>? homeShown;
    public IMenuController? levelSelection;
    public IMenuController? menuSelection;

    private readonly TotalsLabels totals = new();

    protected override void OnEnable()
    {
        var level = DataCentre.CurrentLevel;
        levelCash = DataCentre.LevelCompleteCash[level];
        levelBonus = DataCentre.LevelCompleteBonus[level];
        totalCash = levelCash + levelBonus;
        SetText(levelcashText, levelCash.ToString());
        SetText(levelbonusText, levelBonus.ToString());
        SetText(totalCashText, totalCash.ToString());
        DataCentre.AddCoins(totalCash);
        Unlock(DataCentre.EnvID, level);
        ShowWhereNextGoes(DataCentre.EnvID, level);
        GPGManager.Instance?.postScore(DataCentre.BirdHunted);
        DataCentre.Save();
        LevelEndAds.Show(this);
    }

    protected override void OnUpdate() => totals.Show(TotalCoinsText, TotalScoreText);

    /// <summary>Unlocks what completing level <paramref name="level"/> of environment <paramref name="env"/> opens.</summary>
    private void Unlock(int env, int level)
    {
        if (env is < 1 or > 3)
        {
            return;
        }
        if (level < LastLevel)
        {
            LevelArrays.For(env)![level + 1] = true;
            DataCentre.Save();
            LastLEvelText?.SetActive(false);
            return;
        }
        if (level == LastLevel && env < 3)
        {
            DataCentre.UnlockEnvironment[env] = true;
            DataCentre.Save();
        }
        Achievements.Unlock(7 + env);
        // Next level goes back to the main menu here, where the opened environment waits on the carousel.
        ShowLastLevelMessage(env switch
        {
            1 => "The Jungle is open: pick it on the main menu.",
            2 => "The Desert canyon is open: pick it on the main menu.",
            _ => "Every stand is done: replay any level for cash.",
        });
    }

    private void ShowWhereNextGoes(int env, int level)
    {
        var toLevels = env is >= 1 and <= 3 && level < LastLevel;
        if (NextLevelText is not null)
        {
            NextLevelText.Text = toLevels ? "Level " + (level + 2) + " is open" : string.Empty;
            NextLevelText.GameObject.SetActive(toLevels);
        }
        SetText(NextButtonText, toLevels ? "Next level" : "Main menu");
        homeShown?.Invoke(toLevels);
    }

    private void ShowLastLevelMessage(string message)
    {
        if (LastLEvelText is null)
        {
            return;
        }
        // Inactive children are searched because the message may still be hidden; its text is set
        // before it is shown.
        var label = LastLEvelText.GetComponentInChildren<UiText>(includeInactive: true);
        if (label is not null)
        {
            label.Text = message;
        }
        LastLEvelText.SetActive(true);
    }

    public void NextButton()
    {
        LoadingScript.Loading_Index = 0;
        var env = DataCentre.EnvID;
        var level = DataCentre.CurrentLevel;
        if (env is >= 1 and <= 3)
        {
            var next = level < LastLevel ? levelSelection : menuSelection;
            if (next is not null)
            {
                SwitchNextMenu(next);
            }
            if (level < LastLevel)
            {
                // The level carousel lives in the menu scene: it opens there on the level this one unlocked.
                MenuArrival.OpenLevelsOn(level + 1);
            }
        }
        // Runs for an unknown environment too, so the button still leads to the main menu.
        MenuManager.Instance?.LoadScene(SceneNames.MainMenu);
        DataCentre.backButtonDisable = true;
        Log.Info("Current Level Value : " + level);
        if (MenuManager.Instance is { } menus)
        {
            menus.SwitchMenuDelay = 5f;
        }
    }

    public void Restart() => LevelEndPanels.Restart();

    public void Home() => LevelEndPanels.Home();

    private static void SetText(UiText? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
