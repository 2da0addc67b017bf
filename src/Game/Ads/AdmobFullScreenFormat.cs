using HuntingStand.Engine.Diagnostics;
using HuntingStand.Platform.Ads;

namespace HuntingStand.Game.Ads;

/// <summary>
/// The life of one AdMob full-screen format: at most one loaded ad, a fresh load on request (releasing the old
/// ad first), logging and state handlers on each loaded ad, one show. Each format says what its reports change.
/// </summary>
public abstract class AdmobFullScreenFormat<TAd> : AdmobComponent where TAd : FullScreenAd
{
    /// <summary>The handler whose readiness flags this format writes; set by the handler.</summary>
    public AdmobHandler? admobHandler;

    /// <summary>The loaded ad, or null.</summary>
    public TAd? LoadedAd { get; private set; }

    /// <summary>The format's name in its log lines ("Interstitial", "Rewarded", "Rewarded interstitial").</summary>
    protected abstract string Noun { get; }

    protected abstract string AdUnitId { get; }

    protected abstract void Load(string adUnitId, Action<TAd?, LoadAdError?> callback);

    public void RequestNewAd()
    {
        if (LoadedAd is not null)
        {
            DestroyAd();
        }
        Load(AdUnitId, OnLoadResult);
    }

    /// <summary>Releases the held ad, with the format's destroy line.</summary>
    public void DestroyAd()
    {
        Log.Info($"Destroying {Noun.ToLowerInvariant()} ad.");
        Release();
    }

    /// <summary>Releases the held ad on teardown, without a log line.</summary>
    protected void Release()
    {
        LoadedAd?.Destroy();
        LoadedAd = null;
    }

    protected virtual void OnLoadFailed(LoadAdError error) => Log.Error($"{Noun} ad failed to load an ad with error : {error.GetMessage()}");

    protected abstract void OnLoaded(TAd ad);

    protected abstract void OnNeitherAdNorError();

    protected virtual void OnImpression() { }

    protected virtual void OnOpened() { }

    protected virtual void OnClosed() { }

    protected virtual void OnFailedToOpen(AdError error) { }

    private void OnLoadResult(TAd? ad, LoadAdError? error)
    {
        if (error is not null)
        {
            OnLoadFailed(error);
            return;
        }
        if (ad is null)
        {
            OnNeitherAdNorError();
            return;
        }
        LoadedAd = ad;
        OnLoaded(ad);
        Register(ad);
    }

    private void Register(TAd ad)
    {
        ad.OnAdPaid += value => Log.Info($"{Noun} ad paid {value.Value} {value.CurrencyCode}.");
        ad.OnAdImpressionRecorded += () =>
        {
            Log.Info($"{Noun} ad recorded an impression.");
            OnImpression();
        };
        ad.OnAdClicked += () => Log.Info($"{Noun} ad was clicked.");
        ad.OnAdFullScreenContentOpened += () =>
        {
            Log.Info($"{Noun} ad full screen content opened.");
            OnOpened();
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            OnClosed();
            Log.Info($"{Noun} ad full screen content closed.");
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            OnFailedToOpen(error);
            Log.Error($"{Noun} ad failed to open full screen content with error : {error.GetMessage()}");
        };
    }

    /// <summary>A rewarded format's reward: block app-open ads briefly and hand the reward to the facade at the next update.</summary>
    protected void OnRewardEarned(string line)
    {
        if (AdManager.Instance is not null)
        {
            BlockAppOpenBriefly();
            OnNextUpdate(() => AdManager.Instance?.RewardUser());
        }
        Log.Info(line);
    }
}
