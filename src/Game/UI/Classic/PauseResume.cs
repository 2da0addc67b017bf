using HuntingStand.Engine.Core;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.UI.Level;

namespace HuntingStand.Game.UI.Classic;

/// <summary>
/// The classic hunt's pause: a plain switch between the hunt's panel and the pause panel, at once and without the
/// menu stack. Time stops while paused and runs again on resume or on leaving. The switch acts on a change only:
/// a won, lost or timed-out hunt stays frozen behind its own panel.
/// </summary>
public sealed class PauseResume : Behaviour
{
    public HUDMenuController? mainPanel;
    public GameObject? pausePanel;
    public bool isPause;

    private bool shownPaused;

    protected override void OnStart()
    {
        isPause = false;
        shownPaused = false;
        pausePanel?.SetActive(false);
        Application.SleepTimeout = Application.NeverSleep;
    }

    protected override void OnUpdate()
    {
        if (isPause != shownPaused)
        {
            Show(isPause);
        }
    }

    public void pause()
    {
        // Once the level's end is decided its panel follows; the pause must not hide it.
        if (mainPanel is null || !mainPanel.CanPause || !mainPanel.GameObject.ActiveInHierarchy)
        {
            return;
        }
        isPause = true;
        Show(true);
    }

    public void resume()
    {
        isPause = false;
        Show(false);
    }

    public void mainMenu() => ClassicLoad.Leave(SceneNames.MainMenu);

    public void restart() => ClassicLoad.Leave(SceneNames.Forest);

    /// <summary>The classic lists this hunt was chosen from.</summary>
    public void levels() => ClassicLevelEnd.BackToList();

    private void Show(bool paused)
    {
        shownPaused = paused;
        if (paused)
        {
            mainPanel?.Pause();
            Time.TimeScale = 0f;
        }
        else
        {
            mainPanel?.Resume();
            Time.TimeScale = 1f;
        }
        // The hunt's panel gives back the look and the time scale when it is enabled again.
        mainPanel?.GameObject.SetActive(!paused);
        pausePanel?.SetActive(paused);
    }
}
