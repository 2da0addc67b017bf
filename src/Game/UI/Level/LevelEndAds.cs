/*
 * Makes a fixed run of ad calls for the level-end panel that is opening, then keeps the screen
 * awake; without an AdManager only the sleep setting takes effect.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Platform;
using HuntingStand.Game.Ads;

namespace HuntingStand.Game.UI.Level;

/// <summary>The advertising both level-end panels show when they open.</summary>
internal static class LevelEndAds
{
    public static void Show(Behaviour panel)
    {
        
        AdManager.Instance?.ShowBanner02();
        AdManager.Instance?.HideAdmobBannerRectangle();
        AdManager.Instance?.ExecuteSequence_Interstitial(0);
        if (AdManager.Instance?.ShowAdsForTimeCheck() ?? false)
        {
            // Runs on the given panel; the banner follows 0.7 real seconds later.
            panel.StartRoutine(PauseMenuController.ShowBannerSoon());
        }
        AdManager.Instance?.ExecuteSequence_Interstitial(0);
        Application.SleepTimeout = Application.NeverSleep;
    }
}
