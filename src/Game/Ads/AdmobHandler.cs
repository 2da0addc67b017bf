using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Timing;
using HuntingStand.Platform.Ads;

namespace HuntingStand.Game.Ads;

/// <summary>
/// The AdMob side of the ad layer: starts the SDK once consent allows, hands every format its ad unit and log
/// name, decides when a banner comes from cache and when a new one is asked for, keeps the readiness flags the
/// facade's sequences read, and reacts to the game leaving and regaining the foreground.
/// </summary>
public sealed partial class AdmobHandler : AdmobComponent, IAdmobHandler
{
    /// <summary>Seconds (game time) during which a new initialisation request is not made.</summary>
    public const float InitRequestSpacing = 0.5f;

    public AdmobBanner? bannerHighECPM;
    public AdmobBanner? bannerHighECPM02;
    public AdmobBanner? bannerRectHighECPM;
    public AdmobAppOpenAd? appOpenHighECPM;
    public AdmobInterstitial? interstitialHighECPM;
    public AdmobRewardedInterstitial? rewardedInterstitialHighECPM;
    public AdmobRewarded? rewardedHighECPM;

    public bool isInitialized;
    public float lastInitRequestTime;
    public float lastTimeNewBannerRequested;
    public float maxTimeRequestingNewBanner = 120f;
    public float lastTimeNewBannerRequested02;
    public float maxTimeRequestingNewBanner02 = 120f;
    public float lastTimeNewBannerRectRequested;
    public float maxTimeRequestingNewBannerRect = 120f;

    public bool IsAnyInterstitialAdReady { get; private set; }

    public bool IsAnyRewardedAdReady { get; private set; }

    private static AdManager? Facade => AdManager.Instance;

    internal void SetInterstitialReady(bool ready) => IsAnyInterstitialAdReady = ready;

    internal void SetRewardedReady(bool ready) => IsAnyRewardedAdReady = ready;

    public void Initialize(int simpleBannerPos, int simpleBannerPos02, int bannerRectPos) => SetupAdIds(simpleBannerPos, simpleBannerPos02, bannerRectPos);

    public void InitAdmobMobileAds(bool requestInterstitial, bool requestRewarded)
    {
        if (isInitialized)
        {
            return;
        }
        lastInitRequestTime = Time.TimeSinceStart + InitRequestSpacing;
        // Each request gets its own completion, so requests made before the first completion each complete.
        MobileAds.Initialize(status => OnNextUpdate(() =>
        {
            Log.Info($"ADMOB Initialized: {status}");
            isInitialized = true;
            MobileAds.SetiOSAppPauseOnBackground(true);
            RequestNewAppOpenAd();
            RequestNewBannerSimple();
            RequestNewBannerSimple02();
            RequestNewBannerRect();
            if (requestInterstitial)
            {
                RequestNewInterstitial();
            }
            else if (requestRewarded)
            {
                RequestNewRewardedAd();
            }
        }));
    }

    /// <summary>
    /// Before the SDK has started: asks for it (at most once per half second of game time) and tells the caller to
    /// stop; within half a second of a request the caller goes on as if it had started. Nothing is asked for while
    /// the player's consent does not allow ads.
    /// </summary>
    private bool StoppedByInitialisation(bool requestInterstitial, bool requestRewarded)
    {
        if (isInitialized || Time.TimeSinceStart <= lastInitRequestTime)
        {
            return false;
        }
        if (Facade?._consentController is { CanRequestAds: true })
        {
            InitAdmobMobileAds(requestInterstitial, requestRewarded);
        }
        return true;
    }

    public void RequestNewInterstitial()
    {
        if (StoppedByInitialisation(true, false) || IsAnyInterstitialAdReady)
        {
            return;
        }
        IsAnyInterstitialAdReady = false;
        interstitialHighECPM?.RequestNewAd();
    }

    public bool ShowInterstitial()
    {
        Log.Info("Showing interstitial ad xxxxxxxxxxxxxxxxxxxxxxxxxxxxxx.");
        if (!IsAnyInterstitialAdReady)
        {
            return false;
        }
        IsAnyInterstitialAdReady = false;
        return interstitialHighECPM?.ShowAd() ?? false;
    }

    /// <summary>Discards any loaded rewarded ads and loads fresh ones: the rewarded interstitial, and the rewarded format as its fallback.</summary>
    public void RequestNewRewardedAd()
    {
        if (StoppedByInitialisation(false, true))
        {
            return;
        }
        IsAnyRewardedAdReady = false;
        rewardedInterstitialHighECPM?.RequestNewAd();
        rewardedHighECPM?.RequestNewAd();
    }

    public bool ShowRewardedAd() => (rewardedInterstitialHighECPM?.ShowAd() ?? false) || (rewardedHighECPM?.ShowAd() ?? false);

    public void RequestNewAppOpenAd()
    {
        if (StoppedByInitialisation(false, false))
        {
            return;
        }
        appOpenHighECPM?.RequestNewAd();
    }

    public void ShowAppOpenAd()
    {
        if (appOpenHighECPM is { IsLoaded: true })
        {
            appOpenHighECPM.ShowAdIfAvailable();
        }
    }

    public void DestroyAllAdObjects()
    {
        bannerHighECPM?.DestroyBannerAdObject();
        bannerHighECPM02?.DestroyBannerAdObject();
        bannerRectHighECPM?.DestroyBannerAdObject();
        appOpenHighECPM?.DestroyAppOpenAdObject();
        interstitialHighECPM?.DestroyInterstitialAdObject();
        rewardedInterstitialHighECPM?.DestroyRewardedInterstitialAdObject();
        rewardedHighECPM?.DestroyRewardedAdObject();
    }
}
