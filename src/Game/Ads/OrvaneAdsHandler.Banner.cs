/*
 * Banner half of the second network's handler: it loads, shows and hides one banner under
 * bannerAdID, which TakeIds fills during InitOrvaneAds. The load callbacks keep isBannerLoaded and
 * the show and hide callbacks keep isBannerShowing, so both flags follow what the SDK reports and
 * not what was asked for. RequestNewBanner sets the position before the load.
 */
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Platform.Orvane;

namespace HuntingStand.Game.Ads;

public sealed partial class OrvaneAdsHandler
{
    // The SDK's position for each position integer 1..6.
    private static readonly OrvaneBannerPosition[] Positions =
    [
        OrvaneBannerPosition.BOTTOM_CENTER, OrvaneBannerPosition.TOP_CENTER, OrvaneBannerPosition.BOTTOM_LEFT,
        OrvaneBannerPosition.BOTTOM_RIGHT, OrvaneBannerPosition.TOP_LEFT, OrvaneBannerPosition.TOP_RIGHT,
    ];

    /// <summary>Loads the banner at the first simple banner's position.</summary>
    public void RequestNewBanner()
    {
        var options = new BannerLoadOptions
        {
            loadCallback = () =>
            {
                Log.Info("OrvaneAds Banner loaded!");
                isBannerLoaded = true;
            },
            errorCallback = message =>
            {
                Log.Info("OrvaneAds Banner Error: " + message);
                isBannerLoaded = false;
            },
        };
        // Without a facade the last known position integer is kept.
        bannerPosition = AdManager.Instance?.PositionBannerSimpleInteger() ?? bannerPosition;
        // Integers are 1-based: 1 takes index 0, BOTTOM_CENTER, and 6 takes index 5, TOP_RIGHT.
        // Others, such as 0 or 7, leave adpos as it was, at first BOTTOM_CENTER.
        if (bannerPosition is >= 1 and <= 6)
        {
            adpos = Positions[bannerPosition - 1];
        }
        OrvaneAds.Banner.SetPosition(adpos);
        OrvaneAds.Banner.Load(bannerAdID, options);
    }

    public void ShowBanner() => OrvaneAds.Banner.Show(bannerAdID, new BannerOptions
    {
        clickCallback = () => Log.Info("OrvaneAds Banner Clicked!"),
        hideCallback = () =>
        {
            Log.Info("OrvaneAds Banner Hiding!");
            isBannerShowing = false;
        },
        showCallback = () =>
        {
            Log.Info("OrvaneAds Banner Showing!");
            isBannerShowing = true;
        },
    });

    /// <summary>Hides the banner without destroying it.</summary>
    public void HideBanner()
    {
        OrvaneAds.Banner.Hide();
        // Cleared here at once, without waiting for hideCallback.
        isBannerShowing = false;
    }
}
