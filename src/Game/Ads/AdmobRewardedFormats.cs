/*
 * Two AdMob sources of rewarded videos, each holding its own id and name but reporting readiness
 * through the same SetRewardedReady call on admobHandler. Each needs SetupRewarded before a load,
 * because AdUnitId reads the field that it fills. Load outcomes come in through the overrides and
 * reach the handler by way of OnNextUpdate. ShowAd returns whether an ad was asked to show, and
 * the reward comes later, through the callback given to Show.
 */
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Platform.Ads;

namespace HuntingStand.Game.Ads;

/// <summary>AdMob's rewarded interstitial: the format the game's rewarded videos come from.</summary>
public sealed class AdmobRewardedInterstitial : AdmobFullScreenFormat<RewardedInterstitialAd>
{
    public string rewardedAdID = string.Empty;
    public string rewardedName = string.Empty;

    protected override string Noun => "Rewarded interstitial";

    protected override string AdUnitId => rewardedAdID;

    public void SetupRewarded(string adId, string name) => (rewardedAdID, rewardedName) = (adId, name);

    public bool ShowAd()
    {
        // Both refusals, no ad and an ad that cannot show, return false without a log line, so the
        // caller has only the result to go by.
        if (LoadedAd is null || !LoadedAd.CanShowAd())
        {
            return false;
        }
        // The true returned below means that the ad was asked to show, not that the player earned
        // anything: OnRewardEarned runs only from this callback. The amount goes into the message
        // text and is not passed on as a number.
        LoadedAd.Show(reward => OnRewardEarned("ADMOB " + rewardedName + " OnUserEarnedReward: " + reward.Amount));
        return true;
    }

    public void DestroyRewardedInterstitialAdObject() => Release();

    protected override void Load(string adUnitId, Action<RewardedInterstitialAd?, LoadAdError?> callback) =>
        RewardedInterstitialAd.Load(adUnitId, new AdRequest(), callback);

    protected override void OnLoadFailed(LoadAdError error)
    {
        // Queued before the base handling, so the handler is told of the failure in addition to
        // whatever the base class does with the error.
        OnNextUpdate(NotLoaded);
        base.OnLoadFailed(error);
    }

    protected override void OnLoaded(RewardedInterstitialAd ad)
    {
        OnNextUpdate(() =>
        {
            Log.Info("ADMOB " + rewardedName + " loaded");
            admobHandler?.SetRewardedReady(true);
        });
        Log.Info("Rewarded interstitial ad loaded with response : " + ad.GetResponseInfo());
    }

    protected override void OnNeitherAdNorError()
    {
        OnNextUpdate(NotLoaded);
        Log.Error("Unexpected error: Rewarded interstitial load event fired with null ad and null error.");
    }

    /// <summary>
    /// Shared by a failed load and a load that brought neither ad nor error, so both leave the
    /// handler with the same state. Callers pass it to OnNextUpdate instead of calling it directly.
    /// </summary>
    private void NotLoaded()
    {
        Log.Info("ADMOB " + rewardedName + " not loaded");
        admobHandler?.SetRewardedReady(false);
    }
}

/// <summary>AdMob's rewarded format, shown when no rewarded interstitial can be.</summary>
public sealed class AdmobRewarded : AdmobFullScreenFormat<RewardedAd>
{
    public string rewardedAdID = string.Empty;
    public string rewardedName = string.Empty;

    protected override string Noun => "Rewarded";

    protected override string AdUnitId => rewardedAdID;

    public void SetupRewarded(string adId, string name) => (rewardedAdID, rewardedName) = (adId, name);

    public bool ShowAd()
    {
        // A missing ad is refused silently, while one that is loaded but cannot show also leaves
        // an error line; the caller gets false for both.
        if (LoadedAd is null)
        {
            return false;
        }
        if (!LoadedAd.CanShowAd())
        {
            Log.Error("Rewarded ad is not ready yet.");
            return false;
        }
        Log.Info("Showing rewarded ad.");
        LoadedAd.Show(reward => OnRewardEarned($"Rewarded ad granted a reward: {reward.Amount} {reward.Type}"));
        return true;
    }

    public void DestroyRewardedAdObject() => Release();

    protected override void Load(string adUnitId, Action<RewardedAd?, LoadAdError?> callback) =>
        RewardedAd.Load(adUnitId, new AdRequest(), callback);

    protected override void OnLoaded(RewardedAd ad)
    {
        OnNextUpdate(() =>
        {
            Log.Info("ADMOB " + rewardedName + " Loaded");
            admobHandler?.SetRewardedReady(true);
        });
        Log.Info("Rewarded ad loaded with response : " + ad.GetResponseInfo());
    }

    protected override void OnNeitherAdNorError()
    {
        Log.Error("Unexpected error: Rewarded load event fired with null ad and null error.");
        OnNextUpdate(() => admobHandler?.SetRewardedReady(false));
    }

    /// <summary>
    /// An ad that could not open is reported as not ready, the same as a load that brought nothing.
    /// </summary>
    protected override void OnFailedToOpen(AdError error) => OnNextUpdate(() => admobHandler?.SetRewardedReady(false));
}
