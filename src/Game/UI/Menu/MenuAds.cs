using HuntingStand.Game.Ads;

namespace HuntingStand.Game.UI.Menu;

/// <summary>The second banner of the menu panels, which shows only from the ads' release date on.</summary>
internal static class MenuAds
{
    public static void ShowSecondBannerWhenDue()
    {
        var ads = AdManager.Instance;
        if (ads is not null && ads.ShowAdsForTimeCheck())
        {
            ads.ShowBanner02();
        }
    }

    public static void HideSecondBannerWhenDue()
    {
        var ads = AdManager.Instance;
        if (ads is not null && ads.ShowAdsForTimeCheck())
        {
            ads.HideBanner02();
        }
    }
}
