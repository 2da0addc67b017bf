/*
 * Loads and shows the second network's full-screen ads, and pays the reward for its videos.
 * InitOrvaneAds takes the platform's ids and starts the SDK, whose answers come back to this
 * object as listener calls. Those calls set or clear a loaded flag per placement; a show needs its
 * flag set and uses it up. Requests and shows made before the SDK is ready start initialisation
 * instead, so the caller has to ask again later.
 */
using System.Collections;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Routines;
using HuntingStand.Platform.Orvane;

namespace HuntingStand.Game.Ads;

/// <summary>
/// Drives the second ad network: an alternative interstitial and rewarded-video source for the facade's
/// sequences and a fallback for the first simple banner. It is the SDK's listener for initialisation, loads and
/// shows, and is set up when the facade is created, independently of consent.
/// </summary>
public sealed partial class OrvaneAdsHandler : Behaviour, IOrvaneAdsHandler,
    IOrvaneAdsInitializationListener, IOrvaneAdsLoadListener, IOrvaneAdsShowListener
{
    /// <summary>
    /// How long app-open ads stay blocked, counted from the moment a full-screen ad is asked to
    /// show and not from its closing.
    /// </summary>
    private static readonly Wait AppOpenBlock = Wait.RealSeconds(4f);

    /// <summary>
    /// The ids are filled by TakeIds and are also what the listener methods compare placement ids
    /// with, so a changed id has to match the one that was loaded.
    /// </summary>
    public string appId = string.Empty;
    public string bannerAdID = string.Empty;
    public string interstitialAdId = string.Empty;
    public string rewardedVideoAdId = string.Empty;
    public int bannerPosition;
    public OrvaneBannerPosition adpos = OrvaneBannerPosition.BOTTOM_CENTER;

    /// <summary>
    /// The two full-screen flags turn true only in OnOrvaneAdsAdLoaded. A failed load, a failed
    /// show or the show itself turns them false.
    /// </summary>
    public bool isInterstitialLoaded { get; private set; }
    public bool isRewardedLoaded { get; private set; }
    public bool isBannerLoaded { get; private set; }
    public bool isBannerShowing { get; private set; }

    public void InitOrvaneAds()
    {
        // The ids come first because Initialize needs appId. They are taken again on each call,
        // even when the SDK is already running.
        TakeIds();
        if (!OrvaneAds.isInitialized)
        {
            OrvaneAds.Initialize(appId, false, this);
        }
    }

    public void RequestNewInterstitial() => RequestLoad(interstitialAdId);

    public void RequestNewRewardedAd() => RequestLoad(rewardedVideoAdId);

    /// <summary>
    /// Show receives the flag's value and a small action that clears it, since a property cannot be
    /// passed by reference; that lets one method serve both placements.
    /// </summary>
    public bool ShowInterstitialAd() => Show(interstitialAdId, isInterstitialLoaded, () => isInterstitialLoaded = false);

    public bool ShowRewardedAd() => Show(rewardedVideoAdId, isRewardedLoaded, () => isRewardedLoaded = false);

    public void OnInitializationComplete()
    {
        Log.Info("Orvane Ads initialization complete.");
        // Only the interstitial is loaded here; a rewarded video waits for a RequestNewRewardedAd
        // made once the SDK is initialised.
        OrvaneAds.Load(interstitialAdId, this);
    }

    // Nothing is retried here: the next request or show initialises again.
    public void OnInitializationFailed(OrvaneAdsInitializationError error, string message) =>
        Log.Info($"Orvane Ads initialization failed => error: {error}, message: {message}");

    public void OnOrvaneAdsAdLoaded(string placementId)
    {
        Log.Info("Orvane Ads Loaded: " + placementId);
        // A placement that matches neither id changes no flag.
        if (placementId == interstitialAdId)
        {
            isInterstitialLoaded = true;
        }
        else if (placementId == rewardedVideoAdId)
        {
            isRewardedLoaded = true;
        }
    }

    public void OnOrvaneAdsFailedToLoad(string placementId, OrvaneAdsLoadError error, string message)
    {
        Log.Info($"Orvane Ads Error loading Ad Unit: {placementId} - {error} - {message}");
        ClearLoaded(placementId);
    }

    public void OnOrvaneAdsShowFailure(string placementId, OrvaneAdsShowError error, string message)
    {
        Log.Info($"Orvane Ads Error showing Ad Unit {placementId}: {error} - {message}");
        ClearLoaded(placementId);
    }

    public void OnOrvaneAdsShowStart(string placementId) => Log.Info("ORVANEADS " + placementId + " OnAdOpening");

    public void OnOrvaneAdsShowClick(string placementId) { }

    /// <summary>Only a rewarded video watched to the end pays; one closed early pays nothing.</summary>
    public void OnOrvaneAdsShowComplete(string placementId, OrvaneAdsShowCompletionState showCompletionState)
    {
        // Finished interstitials end here too, and they pay nothing. Without a facade there is
        // nobody to pay through, so the method also stops.
        if (placementId != rewardedVideoAdId || AdManager.Instance is not { } facade)
        {
            return;
        }
        if (showCompletionState != OrvaneAdsShowCompletionState.COMPLETED)
        {
            Log.Info($"ORVANEADS {placementId} closed before the end ({showCompletionState}): no reward.");
            return;
        }
        facade.RewardUser();
    }

    private void RequestLoad(string placementId)
    {
        if (!OrvaneAds.isInitialized)
        {
            // The placement is not remembered. For example, a rewarded request made now only
            // starts initialisation, and the video needs a second request afterwards.
            InitOrvaneAds();
            return;
        }
        OrvaneAds.Load(placementId, this);
    }

    /// <summary>
    /// Returns true only when the SDK was asked to show. False means that it was not initialised,
    /// in which case initialisation is started, or that nothing was loaded, in which case no load
    /// is requested here and the caller must do so.
    /// </summary>
    private bool Show(string placementId, bool loaded, Action consume)
    {
        if (!OrvaneAds.isInitialized)
        {
            InitOrvaneAds();
            return false;
        }
        if (!loaded)
        {
            return false;
        }
        if (AdManager.Instance is { } facade)
        {
            // Holds app-open ads back before the ad takes the screen; the routine lifts the block
            // after the wait. Without a facade there is no flag to hold, and the ad still shows.
            facade.appopenAfterInit = false;
            StartRoutine(WaitToEnableAppopen());
        }
        OrvaneAds.Show(placementId, this);
        // A loaded ad serves one show: with the flag cleared, the next call returns false until
        // another load is reported.
        consume();
        return true;
    }

    private void ClearLoaded(string placementId)
    {
        if (placementId == interstitialAdId)
        {
            isInterstitialLoaded = false;
        }
        else if (placementId == rewardedVideoAdId)
        {
            isRewardedLoaded = false;
        }
    }

    private static IEnumerator WaitToEnableAppopen()
    {
        yield return AppOpenBlock;
        // The facade is looked up again after the wait, because the one that was blocked may be
        // gone by then.
        if (AdManager.Instance is { } facade)
        {
            facade.appopenAfterInit = true;
        }
    }

    /// <summary>The ids of this platform from the facade's settings; none on a platform that is neither phone.</summary>
    private void TakeIds()
    {
        // Leaving early keeps the ids as they are, so values already in the fields survive when
        // there are no settings or the platform is not a phone.
        if (AdManager.Instance?.settings is not { } settings || Application.Platform is not (TargetPlatform.Android or TargetPlatform.IPhone))
        {
            return;
        }
        var ios = Application.Platform == TargetPlatform.IPhone;
        appId = ios ? settings.orvaneAppIDIOS : settings.orvaneAppIDAndroid;
        bannerAdID = ios ? settings.orvaneBannerIDIOS : settings.orvaneBannerIDAndroid;
        interstitialAdId = ios ? settings.orvaneInterstitialIDIOS : settings.orvaneInterstitialIDAndroid;
        rewardedVideoAdId = ios ? settings.orvaneRewardVideoIDIOS : settings.orvaneRewardVideoIDAndroid;
    }
}
