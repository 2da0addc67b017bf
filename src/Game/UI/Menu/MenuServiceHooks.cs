namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// Where the menu panels reach the ad facade, games services and the review prompt. Each member is named after
/// the facade operation it stands for; until those facades are connected every hook does nothing (and ads are
/// never due), so the menus work on their own.
/// </summary>
public static class MenuServiceHooks
{
    public static Func<bool> ShowAdsForTimeCheck = static () => false;
    public static Action ShowBanner = static () => { };
    public static Action ShowBanner02 = static () => { };
    public static Action HideBanner02 = static () => { };
    public static Action ShowAdmobBannerRectangle = static () => { };
    public static Action HideAdmobBannerRectangle = static () => { };
    public static Action RequestInterstitial = static () => { };
    public static Action<int> ExecuteSequence_Interstitial = static _ => { };
    public static Action ShowLeaderboard = static () => { };
    public static Action ShowAchievement = static () => { };
    public static Action ShowInAppReview = static () => { };
}
