using System.Collections;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Routines;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Game.Ads;

public sealed partial class AdManager
{
    /// <summary>Longest wait, in unscaled seconds, for a rewarded ad to load behind the overlay.</summary>
    public const float RewardedLoadWait = 8f;

    /// <summary>After this many unscaled seconds of waiting the overlay offers its close button.</summary>
    public const float RewardedCloseOffer = 7f;

    private static readonly Wait RewardDelay = Wait.RealSeconds(0.1f);

    /// <summary>Raised after an earned reward, once per earned video, so the reward dispatcher can pay it.</summary>
    public static event Action? OnUserRewarded;

    public void RequestInterstitial()
    {
        admobHandler?.RequestNewInterstitial();
        orvaneAdsHandler?.RequestNewInterstitial();
    }

    /// <summary>Asks for interstitials after <paramref name="delayTime"/> seconds of scaled game time.</summary>
    public void RequestInterstitialDelayed(float delayTime) => CallLater(nameof(RequestInterstitial), delayTime);

    public void ExecuteSequence_Interstitial(int sequenceNo) => StartRoutine(ShowInterstitial_SeperateThread(sequenceNo));

    public void ExecuteSequence_Rewarded(int sequenceNo) => StartRoutine(ShowRewardedAd_SeperateThread(sequenceNo));

    public void ExecuteSequence_Rewarded(int sequenceNo, VideoRewardType videoRewardType, int oneTimeWeaponIndex)
    {
        this.videoRewardType = videoRewardType;
        freeOneTimeWeaponIndex = oneTimeWeaponIndex;
        ExecuteSequence_Rewarded(sequenceNo);
    }

    public void UpdaterRewardType(VideoRewardType newType) => videoRewardType = newType;

    /// <summary>A rewarded video was shown and its reward has not been reported yet.</summary>
    public bool RewardAwaited { get; private set; }

    /// <summary>
    /// A network reports that the player earned the reward of a video. Each shown video pays once: a second
    /// report for the same video (or one with no video shown) is ignored.
    /// </summary>
    public void RewardUser()
    {
        if (!RewardAwaited)
        {
            Log.Warning("A rewarded video reported its reward again (or with no video shown): nothing more is paid.");
            return;
        }
        RewardAwaited = false;
        StartRoutine(WaitAndRewardUser());
    }

    private IEnumerator ShowInterstitial_SeperateThread(int sequenceNo)
    {
        yield return Wait.EndOfFrame;
        var networks = Networks(interstitialAdSequences, sequenceNo);
        if (networks is null)
        {
            yield break;
        }
        foreach (var network in networks)
        {
            if (Show(network, rewarded: false) is not { } shown)
            {
                continue;
            }
            yield return Wait.EndOfFrame;
            if (shown)
            {
                yield break;
            }
            yield return Wait.EndOfFrame;
        }
        yield return Wait.EndOfFrame;
    }

    private IEnumerator ShowRewardedAd_SeperateThread(int sequenceNo)
    {
        // A video closed early never reports; its place is taken by this request's video.
        RewardAwaited = false;
        admobHandler?.RequestNewRewardedAd();
        orvaneAdsHandler?.RequestNewRewardedAd();

        var waited = 0f;
        adLoadingCanvas?.SetActive(true);
        closeButton?.SetActive(false);
        // Unscaled time: the offer is made while the game is paused.
        while (!(admobHandler?.IsAnyRewardedAdReady ?? false) && waited < RewardedLoadWait && (adLoadingCanvas?.ActiveSelf ?? true))
        {
            waited += Time.UnscaledDeltaTime;
            if (waited > RewardedCloseOffer && closeButton is not null && !closeButton.ActiveSelf)
            {
                closeButton.SetActive(true);
            }
            yield return Wait.EndOfFrame;
        }
        closeButton?.SetActive(false);
        if (adLoadingCanvas is not null && !adLoadingCanvas.ActiveSelf)
        {
            // The player closed the overlay: he no longer wants the video.
            Log.Info("Rewarded video cancelled from its loading overlay.");
            yield break;
        }
        adLoadingCanvas?.SetActive(false);
        yield return Wait.EndOfFrame;

        var networks = Networks(rewardedAdSequences, sequenceNo);
        if (networks is null)
        {
            yield break;
        }
        foreach (var network in networks)
        {
            if (Show(network, rewarded: true) is not { } shown)
            {
                continue;
            }
            if (shown)
            {
                RewardAwaited = true;
                yield break;
            }
            yield return Wait.EndOfFrame;
        }
        OnRewardedAdNotAvailable?.Invoke();
        yield return Wait.EndOfFrame;
    }

    private IEnumerator WaitAndRewardUser()
    {
        yield return RewardDelay;
        OnUserRewarded?.Invoke();
    }

    /// <summary>
    /// Asks one network of a sequence to show its ad now; true when it did, null for a network this game has no
    /// handler kind for (the sequence moves on at once, without spending a frame on it).
    /// </summary>
    private bool? Show(ADNetWork network, bool rewarded) => network switch
    {
        ADNetWork.ADMOB => (rewarded ? admobHandler?.ShowRewardedAd() : admobHandler?.ShowInterstitial()) ?? false,
        ADNetWork.ORVANE => (rewarded ? orvaneAdsHandler?.ShowRewardedAd() : orvaneAdsHandler?.ShowInterstitialAd()) ?? false,
        _ => null,
    };

    /// <summary>The networks of one sequence, or null for a number without an entry (a scene error).</summary>
    private static ADNetWork[]? Networks(List<AdNetworkSequence> sequences, int sequenceNo)
    {
        if (sequenceNo < 0 || sequenceNo >= sequences.Count || sequences[sequenceNo]?.adNetworks is not { } networks)
        {
            Log.Warning($"No ad network sequence {sequenceNo}: no network is tried.");
            return null;
        }
        return networks;
    }
}
