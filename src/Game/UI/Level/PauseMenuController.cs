using System.Collections;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Routines;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Ads;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.UI.Level;

/// <summary>The pause panel: freezes game time while shown and offers resume, restart and home.</summary>
public sealed class PauseMenuController : IMenuController
{
    public UiText? TotalCoinsText;
    public UiText? TotalScoreText;

    protected override void OnEnable()
    {
        totals.Show(TotalCoinsText, TotalScoreText);
        Time.TimeScale = 0f;
        AdManager.Instance?.ShowBanner02();
        AdManager.Instance?.HideAdmobBannerRectangle();
        if (AdManager.Instance?.ShowAdsForTimeCheck() ?? false)
        {
            StartRoutine(ShowBannerSoon());
        }
        Application.SleepTimeout = Application.NeverSleep;
    }

    private readonly TotalsLabels totals = new();

    protected override void OnUpdate() => totals.Show(TotalCoinsText, TotalScoreText);

    /// <summary>
    /// Freezes the game at once: the panel itself only appears after the menu stack's delay, and the hunt must not
    /// run on behind the loading panel meanwhile.
    /// </summary>
    public void Pause()
    {
        LoadingScript.Loading_Index = 2;
        Time.TimeScale = 0f;
    }

    /// <summary>The game stays frozen until the HUD is back; its enabling restores the time scale.</summary>
    public void Resume()
    {
        LoadingScript.Loading_Index = 0;
        AdManager.Instance?.ExecuteSequence_Interstitial(0);
    }

    public void Home()
    {
        LoadingScript.Loading_Index = 0;
        Time.TimeScale = 1f;
        LevelEndPanels.GoHome();
        AdManager.Instance?.ExecuteSequence_Interstitial(0);
    }

    public void Restart()
    {
        LoadingScript.Loading_Index = 0;
        Time.TimeScale = 1f;
        LevelEndPanels.ReloadHuntingScene();
        AdManager.Instance?.ExecuteSequence_Interstitial(0);
    }

    internal static IEnumerator ShowBannerSoon()
    {
        yield return Wait.RealSeconds(0.7f);
        AdManager.Instance?.ShowBanner();
    }
}
