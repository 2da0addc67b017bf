using HuntingStand.Engine;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.UI.Level;

/// <summary>The advertising both level-end panels show when they open.</summary>
internal static class LevelEndAds
{
    public static void Show(Behaviour panel)
    {
        
        MenuServiceHooks.ShowBanner02();
        MenuServiceHooks.HideAdmobBannerRectangle();
        MenuServiceHooks.ExecuteSequence_Interstitial(0);
        if (MenuServiceHooks.ShowAdsForTimeCheck())
        {
            panel.StartRoutine(PauseMenuController.ShowBannerSoon());
        }
        MenuServiceHooks.ExecuteSequence_Interstitial(0);
        Application.SleepTimeout = Application.NeverSleep;
    }
}
