using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.UI.Range;

/// <summary>
/// The practice range's screen: robots down out of the range's total, the time taken, the pause card, and the
/// "range cleared" card once the runtime has counted every robot down (and saved). Its buttons send the player
/// round again, on to the next range or back to the main menu. It is the range's one panel of the menu stack; its
/// own step replaces the panel's back-key step (the pause key pauses here).
/// </summary>
public sealed class RangeHud : IMenuController
{
    /// <summary>The clock's texts are made up front for this long; a slower round makes one text a second past it.</summary>
    public const int PreparedClockSeconds = 30 * 60;

    public GameMaster1? master;
    public UiText? downLabel;
    public UiText? clockLabel;

    /// <summary>The shooting view's own parts (crosshair, hints), hidden once the range is cleared.</summary>
    public GameObject? shootingView;

    /// <summary>The strip saying what to do; it goes once the first robot is down.</summary>
    public GameObject? hints;

    /// <summary>The player's guns: the one in hand comes down from the scope before the pause freezes it.</summary>
    public weaponselector? inventory;

    public GameObject? pausePanel;
    public GameObject? clearedPanel;
    public UiText? clearedDetail;

    /// <summary>"Next range", shown only when a harder range follows this one.</summary>
    public GameObject? nextButton;

    private readonly Action onFired;
    private string[] countTexts = [];
    private int shownDown = -1;
    private int shownSecond = -1;

    public RangeHud() => onFired = () => Shots++;

    public bool Paused => pausePanel is not null && pausePanel.ActiveSelf;

    public bool Cleared { get; private set; }

    /// <summary>Seconds of game time on the range so far (the pause stops it).</summary>
    public float Elapsed { get; private set; }

    /// <summary>Trigger pulls so far.</summary>
    public int Shots { get; private set; }

    protected override void OnEnable() => ShotFeedback.Fired += onFired;

    protected override void OnDisable() => ShotFeedback.Fired -= onFired;

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        TimeLabelTexts.Prepare(PreparedClockSeconds);
    }

    protected override void OnUpdate()
    {
        if (master is null)
        {
            return;
        }
        if (!Cleared)
        {
            Elapsed += Time.DeltaTime;
        }
        ShowCount(master.TotalRobotsToDestoyed, master.TotalRobotsToSpawn);
        if (master.TotalRobotsToDestoyed > 0 && hints is not null && hints.ActiveSelf)
        {
            hints.SetActive(false);
        }
        var second = (int)Elapsed;
        if (clockLabel is not null && second != shownSecond)
        {
            shownSecond = second;
            clockLabel.Text = TimeLabelTexts.For(second / 60, second % 60);
        }
        // The runtime's latch has fired: every robot is down and the game is saved.
        if (!Cleared && master.abb == 2)
        {
            Clear();
        }
    }

    public void Pause()
    {
        if (Cleared || pausePanel is null)
        {
            return;
        }
        // The scope comes down, all the way: its dark surround would cover the pause card, and a gun caught
        // half-way would hang in the middle of the view.
        GameMaster.isZooming = false;
        inventory?.SettleWeapon();
        pausePanel.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void Resume()
    {
        pausePanel?.SetActive(false);
        Time.TimeScale = 1f;
    }

    /// <summary>The same range from the start.</summary>
    public void Again() => Load(SceneNames.MyGameScene);

    /// <summary>The next range: one more robot stand further on, more robots.</summary>
    public void NextRange()
    {
        if (HasNextRange)
        {
            DataCentre.CurrentLevel += 1;
            Load(SceneNames.MyGameScene);
        }
    }

    public void Menu() => Load(SceneNames.MainMenu);

    public static bool HasNextRange => GameMaster1.RobotsFor(DataCentre.EnvID, DataCentre.CurrentLevel + 1) > 0;

    private void Clear()
    {
        Cleared = true;
        GameMaster.isFiring = false;
        GameMaster.isZooming = false;
        GameMaster.isReloading = false;
        pausePanel?.SetActive(false);
        shootingView?.SetActive(false);
        nextButton?.SetActive(HasNextRange);
        if (clearedDetail is not null && master is not null)
        {
            var second = (int)Elapsed;
            var shots = Shots == 1 ? "1 shot" : $"{Shots} shots";
            clearedDetail.Text = $"{master.TotalRobotsToDestoyed} robots down in {TimeLabelTexts.For(second / 60, second % 60)} with {shots}";
        }
        clearedPanel?.SetActive(true);
    }

    private void ShowCount(int down, int total)
    {
        if (downLabel is null || down == shownDown && countTexts.Length == total + 1)
        {
            return;
        }
        if (countTexts.Length != total + 1)
        {
            // Made once a range, so a robot going down writes a ready text.
            countTexts = new string[total + 1];
            for (var i = 0; i <= total; i++)
            {
                countTexts[i] = i + " / " + total;
            }
        }
        shownDown = down;
        downLabel.Text = down >= 0 && down <= total ? countTexts[down] : down + " / " + total;
    }

    private static void Load(Engine.Scenes.SceneName scene)
    {
        Time.TimeScale = 1f;
        MenuManager.Instance?.LoadScene(scene);
    }
}
