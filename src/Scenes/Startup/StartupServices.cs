using System.Numerics;
using HuntingStand.Engine;
using HuntingStand.Game.Ads;
using HuntingStand.Game.Services;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Startup;

/// <summary>
/// The objects of the start scene that outlive it: the ad facade with its settings, its consent step and its
/// rewarded-video overlay; the games-services facade; analytics. The facade's start-up routine moves on from
/// the splash to <see cref="MenuSceneName"/>.
/// </summary>
public static class StartupServices
{
    /// <summary>Where the start-up goes after the splash: the forwarding chain that ends in "MainMenu".</summary>
    public const string MenuSceneName = "StartupNew";

    /// <summary>The day ads begin to show in menus (a setting of the build).</summary>
    public static readonly DateOnly AdsReleaseDate = new(2026, 1, 1);

    public const string LeaderboardId = "leaderboard_animals_hunted";

    public static void Add()
    {
        AdFacade();
        var services = new GameObject("GPGManager");
        var achievements = new string[23];
        for (var i = 0; i < achievements.Length; i++)
        {
            achievements[i] = "achievement_" + (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        }
        services.AddComponent(new GPGManager { LeaderboardID = LeaderboardId, AchievementIDs = achievements });
        new GameObject("Analytics").AddComponent<FirebaseAnalytics>();
    }

    private static void AdFacade()
    {
        var root = new GameObject("AdManager");
        root.AddComponent(AdUnits());
        var consent = root.AddComponent(new GoogleMobileAdsConsentControllerSS());
        var (overlay, close) = RewardedOverlay(root.Transform);
        var facade = new AdManager
        {
            MenuSceneName = MenuSceneName,
            Day = AdsReleaseDate.Day,
            Month = AdsReleaseDate.Month,
            Year = AdsReleaseDate.Year,
            isTestAds = true,
            _consentController = consent,
            settings = root.GetComponent<AdSettings>(),
            adLoadingCanvas = overlay,
            closeButton = close,
        };
        facade.interstitialAdSequences.Add(new AdNetworkSequence { adNetworks = [ADNetWork.ADMOB, ADNetWork.ORVANE] });
        facade.rewardedAdSequences.Add(new AdNetworkSequence { adNetworks = [ADNetWork.ADMOB, ADNetWork.ORVANE] });
        root.AddComponent(facade);
    }

    // Test units of the build; the release build carries its own.
    private static AdSettings AdUnits() => new()
    {
        bannerSimplePosition = BannersPosition.Top,
        bannerSimplePosition02 = BannersPosition.Bottom,
        bannerRectPosition = BannersPosition.BottomLeft,
        bannerSimpleAndroid = Unit("banner"),
        bannerSimpleAndroid02 = Unit("banner-2"),
        bannerRectAndroid = Unit("banner-rect"),
        appOpenAndroid = Unit("app-open"),
        interstitialAndroid = Unit("interstitial"),
        rewardedInterstitialAndroid = Unit("rewarded-interstitial"),
        rewardedAndroid = Unit("rewarded"),
        NativeAdanceID_Small = "test-native-small",
        NativeAdanceID_Med = "test-native-medium",
        NativeAdanceID_Large = "test-native-large",
        orvaneAppIDAndroid = "test-second-network-app",
        orvaneBannerIDAndroid = "test-second-network-banner",
        orvaneInterstitialIDAndroid = "test-second-network-interstitial",
        orvaneRewardVideoIDAndroid = "test-second-network-rewarded",
    };

    private static AdmobAd Unit(string kind) => new() { highECPMFloorID = "test-" + kind };

    /// <summary>The full-screen wait shown while a rewarded video is fetched, with its close button offered after a while.</summary>
    private static (GameObject Overlay, GameObject Close) RewardedOverlay(Transform root)
    {
        var canvas = Ui.Canvas("AdLoadingCanvas", sortOrder: 900, parent: root);
        Ui.Scrim("Scrim", canvas.Transform);
        var card = Ui.Card("AdLoadingCard", canvas.Transform, Ui.Centre, new Vector2(440f, 150f), default, Palette.CardRaised);
        Ui.Label("AdLoadingText", card.Transform, "Loading video", TextSize.Button, Ui.Centre, new Vector2(440f, 60f), default, TextAlign.Center);
        var close = Buttons.Round("AdLoadingClose", canvas.Transform, "cross", Ui.TopRight, new Vector2(-24f, 24f), () => canvas.SetActive(false));
        return (canvas, close.GameObject);
    }
}
