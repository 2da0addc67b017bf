using HuntingStand.Game.Ads;

namespace HuntingStand.Scenes.Services;

/// <summary>
/// This build's ad unit ids and banner places (stand-in ids: no ad network serves this build). The first banner sits
/// top centre between the screens' titles and counters, the second at the bottom right, clear of the main buttons.
/// </summary>
internal static class AdUnits
{
    public static AdSettings Settings() => new()
    {
        bannerSimplePosition = BannersPosition.Top,
        bannerSimpleAndroid = Unit("android/banner-simple"),
        bannerSimpleIOS = Unit("ios/banner-simple"),
        bannerSimplePosition02 = BannersPosition.BottomRight,
        bannerSimpleAndroid02 = Unit("android/banner-simple-2"),
        bannerSimpleIOS02 = Unit("ios/banner-simple-2"),
        bannerRectPosition = BannersPosition.BottomLeft,
        bannerRectAndroid = Unit("android/banner-rect"),
        bannerRectIOS = Unit("ios/banner-rect"),
        appOpenAndroid = Unit("android/app-open"),
        appOpenIOS = Unit("ios/app-open"),
        interstitialAndroid = Unit("android/interstitial"),
        interstitialIOS = Unit("ios/interstitial"),
        rewardedInterstitialAndroid = Unit("android/rewarded-interstitial"),
        rewardedInterstitialIOS = Unit("ios/rewarded-interstitial"),
        rewardedAndroid = Unit("android/rewarded"),
        rewardedIOS = Unit("ios/rewarded"),
        NativeAdanceID_Small = "hunting-stand/native-small",
        NativeAdanceID_Med = "hunting-stand/native-medium",
        NativeAdanceID_Large = "hunting-stand/native-large",
        orvaneAppIDAndroid = "hunting-stand-android",
        orvaneBannerIDAndroid = "banner_android",
        orvaneInterstitialIDAndroid = "interstitial_android",
        orvaneRewardVideoIDAndroid = "rewarded_android",
        orvaneAppIDIOS = "hunting-stand-ios",
        orvaneBannerIDIOS = "banner_ios",
        orvaneInterstitialIDIOS = "interstitial_ios",
        orvaneRewardVideoIDIOS = "rewarded_ios",
    };

    private static AdmobAd Unit(string name) => new() { highECPMFloorID = "hunting-stand/" + name };
}
