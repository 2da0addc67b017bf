using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Game.Ads;
using HuntingStand.Game.Services;
using HuntingStand.Platform.GamesServices;

namespace HuntingStand.Scenes.Services;

/// <summary>
/// Builds the platform-service objects of the start scene (they survive every later load) and connects the
/// menus to them. The ids and dates below are this build's settings.
/// </summary>
public static class ServicesContent
{
    public const string AdManagerName = "AdManager";
    public const string GamesServicesName = "GPGManager";
    public const string ReviewName = "Review";
    public const string AnalyticsName = "Analytics";
    public const string LeaderboardId = "hs_leaderboard_best_score";

    /// <summary>The ads' release date of this build: the rectangle banner and the promotion icons appear from it on.</summary>
    public static readonly DateOnly AdsReleaseDate = new(2026, 12, 1);

    /// <summary>
    /// The ad facade with its settings, consent step, both network handlers, rewarded-ad overlay and native panels;
    /// without <paramref name="withNetworks"/> the handlers are left for the caller to add.
    /// </summary>
    public static AdManager AddAdManager(SceneName menuSceneName, bool withNetworks = true)
    {
        var root = new GameObject(AdManagerName);
        var settings = root.AddComponent(AdUnits.Settings());
        var consent = new GameObject("Consent", root.Transform).AddComponent(new GoogleMobileAdsConsentControllerSS());
        var overlay = RewardedOverlay.Build(root.Transform, out var closeButton);
        var native = NativePanels.Build(root.Transform);
        if (withNetworks)
        {
            AdNetworks.Build(root.Transform, settings);
        }
        return root.AddComponent(new AdManager
        {
            Day = AdsReleaseDate.Day,
            Month = AdsReleaseDate.Month,
            Year = AdsReleaseDate.Year,
            isTestAds = true,
            MenuSceneName = menuSceneName,
            _consentController = consent,
            settings = settings,
            interstitialAdSequences = [new AdNetworkSequence { adNetworks = [ADNetWork.ADMOB, ADNetWork.ORVANE] }],
            rewardedAdSequences = [new AdNetworkSequence { adNetworks = [ADNetWork.ADMOB, ADNetWork.ORVANE] }],
            adLoadingCanvas = overlay,
            closeButton = closeButton,
            NativeAdCanvas = native.Canvas,
            NativeAdvance_Small = native.Small,
            NativeAdvance_Med = native.Medium,
            NativeAdvance_Large = native.Large,
        });
    }

    /// <summary>The games-services facade, and the service's catalogue that its screens show.</summary>
    public static GPGManager AddGamesServices()
    {
        var ids = new string[Achievements.IdCount];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = $"hs_achievement_{i + 1:00}";
        }
        var awarded = Achievements.Awarded();
        for (var i = 0; i < awarded.Count; i++)
        {
            GamesPlatform.DefineAchievement(ids[i], awarded[i].Title, awarded[i].Description, awarded[i].Goal);
        }
        GamesPlatform.DefineLeaderboard(LeaderboardId, "Best hunters");
        var obj = new GameObject(GamesServicesName);
        return obj.AddComponent(new GPGManager { LeaderboardID = LeaderboardId, AchievementIDs = ids });
    }

    /// <summary>The in-app review link and the analytics start-up, kept across loads with the other services.</summary>
    public static Review AddReviewAndAnalytics()
    {
        new GameObject(AnalyticsName).AddComponent(new FirebaseAnalytics());
        return new GameObject(ReviewName).AddComponent(new Review());
    }
}
