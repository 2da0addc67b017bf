/*
 * Hands each AdMob format its ad unit id and log name, taken from the facade's settings for the
 * running phone platform. SetupAdIds is reached from Initialize when the facade binds its
 * networks, before any ad is requested. It links the formats to this handler, lets TestAdsIDs
 * overwrite the ids when the test switch is on, and only then reads them. On other platforms, or
 * without settings, the formats are linked but get no ids.
 */
using HuntingStand.Engine.Platform;

namespace HuntingStand.Game.Ads;

public sealed partial class AdmobHandler
{
    /// <summary>The published AdMob test ad units, per format: (Android, iOS).</summary>
    private static readonly (string Android, string IOS) TestBanner = ("ca-app-pub-3940256099942544/6300978111", "ca-app-pub-3940256099942544/2934735716");
    private static readonly (string Android, string IOS) TestAppOpen = ("ca-app-pub-3940256099942544/9257395921", "ca-app-pub-3940256099942544/5575463023");
    private static readonly (string Android, string IOS) TestInterstitial = ("ca-app-pub-3940256099942544/1033173712", "ca-app-pub-3940256099942544/4411468910");
    private static readonly (string Android, string IOS) TestRewardedInterstitial = ("ca-app-pub-3940256099942544/5354046379", "ca-app-pub-3940256099942544/6978759866");
    private static readonly (string Android, string IOS) TestRewarded = ("ca-app-pub-3940256099942544/5224354917", "ca-app-pub-3940256099942544/1712485313");
    /// <summary>
    /// One native unit serves both platforms, because the settings hold a single native id per
    /// size.
    /// </summary>
    private const string TestNative = "ca-app-pub-3940256099942544/2247696110";

    /// <summary>Gives every format its ad unit (the platform's column of the settings) and its log name.</summary>
    public void SetupAdIds(int simpleBannerPos, int simpleBannerPos02, int bannerRectPos)
    {
        // Linking comes before the early return, so the formats can reach the handler on every
        // platform: full-screen formats for its readiness flags, the app-open ad to ask for its
        // successor.
        Link(interstitialHighECPM);
        Link(rewardedInterstitialHighECPM);
        Link(rewardedHighECPM);
        if (appOpenHighECPM is not null)
        {
            appOpenHighECPM.admobHandler = this;
        }
        // Must run before the ids are read below: it writes the test units into the same settings
        // objects that Id picks from.
        TestAdsIDs();
        var settings = Facade?.settings;
        var ios = Application.Platform == TargetPlatform.IPhone;
        if (settings is null || Application.Platform is not (TargetPlatform.Android or TargetPlatform.IPhone))
        {
            return;
        }
        // Picks the running platform's entry; on Android, Id(bannerSimpleAndroid, bannerSimpleIOS)
        // returns the first one's highECPMFloorID.
        string Id(AdmobAd android, AdmobAd iPhone) => (ios ? iPhone : android).highECPMFloorID;
        bannerHighECPM?.SetupBanner(Id(settings.bannerSimpleAndroid, settings.bannerSimpleIOS), "Banner_HighECPM", simpleBannerPos, BannerType.SimpleBanner);
        bannerHighECPM02?.SetupBanner02(Id(settings.bannerSimpleAndroid02, settings.bannerSimpleIOS02), "Banner_HighECPM02", simpleBannerPos02, BannerType.SimpleBanner);
        // This fills slot 1, as the first simple banner does, so the two fields need different
        // AdmobBanner components; on a shared one this call would replace the simple banner's
        // setup.
        bannerRectHighECPM?.SetupBanner(Id(settings.bannerRectAndroid, settings.bannerRectIOS), "BannerRect_HighECPM", bannerRectPos, BannerType.BannerRect);
        appOpenHighECPM?.SetupAppOpenAd(Id(settings.appOpenAndroid, settings.appOpenIOS), "AppOpen_HighECPM");
        interstitialHighECPM?.SetupInterstitial(Id(settings.interstitialAndroid, settings.interstitialIOS), "Interstitial_HighECPM");
        rewardedInterstitialHighECPM?.SetupRewarded(Id(settings.rewardedInterstitialAndroid, settings.rewardedInterstitialIOS), "RewardedInterstitial_HighECPM");
        rewardedHighECPM?.SetupRewarded(Id(settings.rewardedAndroid, settings.rewardedIOS), "Rewarded_HighECPM");
    }

    /// <summary>
    /// The type parameter lets one method take formats with different ad types, and an unassigned
    /// format is skipped. The app-open ad is not an AdmobFullScreenFormat, so SetupAdIds links it
    /// separately.
    /// </summary>
    private void Link<TAd>(AdmobFullScreenFormat<TAd>? format) where TAd : Platform.Ads.FullScreenAd
    {
        if (format is not null)
        {
            format.admobHandler = this;
        }
    }

    /// <summary>With the facade's test switch on, every ad unit becomes the published test unit of its format (on phones only).</summary>
    public void TestAdsIDs()
    {
        var facade = Facade;
        if (facade is not { isTestAds: true, settings: { } settings } || Application.Platform is not (TargetPlatform.Android or TargetPlatform.IPhone))
        {
            return;
        }
        var ios = Application.Platform == TargetPlatform.IPhone;
        // Overwrites the id inside the settings object, and just for the running platform: on an
        // iPhone the iOS entry takes test.IOS and the Android entry keeps its id. The replaced id
        // is not kept, so turning the switch off later does not bring it back.
        void Set(AdmobAd android, AdmobAd iPhone, (string Android, string IOS) test) => (ios ? iPhone : android).highECPMFloorID = ios ? test.IOS : test.Android;
        Set(settings.bannerSimpleAndroid, settings.bannerSimpleIOS, TestBanner);
        Set(settings.bannerSimpleAndroid02, settings.bannerSimpleIOS02, TestBanner);
        Set(settings.bannerRectAndroid, settings.bannerRectIOS, TestBanner);
        Set(settings.appOpenAndroid, settings.appOpenIOS, TestAppOpen);
        Set(settings.interstitialAndroid, settings.interstitialIOS, TestInterstitial);
        Set(settings.rewardedInterstitialAndroid, settings.rewardedInterstitialIOS, TestRewardedInterstitial);
        Set(settings.rewardedAndroid, settings.rewardedIOS, TestRewarded);
        settings.NativeAdanceID_Small = TestNative;
        settings.NativeAdanceID_Med = TestNative;
        settings.NativeAdanceID_Large = TestNative;
    }
}
