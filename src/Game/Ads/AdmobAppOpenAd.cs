/*
 * Holds one AdMob app-open ad through load, show and replacement. RequestNewAd drops the held ad
 * and starts a load, OnLoadResult stores the new ad with its expiry time, and ShowAdIfAvailable
 * shows it while it is still usable. When the player closes the ad, the handler is asked for the
 * next one, which leads back to RequestNewAd. SetupAppOpenAd has to run before the first request,
 * because the load uses the id it stores.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Timing;
using HuntingStand.Platform.Ads;

namespace HuntingStand.Game.Ads;

/// <summary>
/// AdMob's app-open ad: one held ad, shown at start and on coming back to the game, never once it is 4 hours old.
/// Its callbacks act at once (the SDK already raises them on the main thread).
/// </summary>
public sealed class AdmobAppOpenAd : Behaviour
{
    public static readonly TimeSpan TIMEOUT = TimeSpan.FromHours(4);

    public string appopenAdID = string.Empty;
    public string appopenAdName = string.Empty;
    public AdmobHandler? admobHandler;

    private AppOpenAd? appOpenAd;
    private DateTime _expireTime;

    /// <summary>
    /// Turned on by a successful load and off only by a result with neither ad nor error, so true
    /// does not prove that an ad is held now; ShowAdIfAvailable makes its own checks.
    /// </summary>
    public bool IsLoaded { get; private set; }

    public void SetupAppOpenAd(string adId, string name) => (appopenAdID, appopenAdName) = (adId, name);

    public void RequestNewAd()
    {
        if (appOpenAd is not null)
        {
            DestroyAd();
        }
        AppOpenAd.Load(appopenAdID, new AdRequest(), OnLoadResult);
    }

    public void ShowAdIfAvailable()
    {
        // The time check is strict: an ad loaded at 10:00 expires at 14:00 and is refused from
        // 14:00 on.
        if (appOpenAd is not null && appOpenAd.CanShowAd() && DeviceClock.Now < _expireTime)
        {
            Log.Info("Showing app open ad.");
            appOpenAd.Show();
            return;
        }
        Log.Error("App open ad is not ready yet.");
    }

    public void DestroyAd()
    {
        Log.Info("Destroying app open ad.");
        DestroyAppOpenAdObject();
    }

    public void DestroyAppOpenAdObject()
    {
        appOpenAd?.Destroy();
        appOpenAd = null;
    }

    private void OnLoadResult(AppOpenAd? ad, LoadAdError? error)
    {
        if (error is not null)
        {
            Log.Error("App open ad failed to load an ad with error : " + error.GetMessage());
            return;
        }
        if (ad is null)
        {
            IsLoaded = false;
            Log.Error("Unexpected error: App open ad load event fired with  null ad and null error.");
            return;
        }
        appOpenAd = ad;
        _expireTime = DeviceClock.Now + TIMEOUT;
        Log.Info("ADMOB " + appopenAdName + " loaded");
        IsLoaded = true;
        Log.Info("App open ad loaded with response : " + ad.GetResponseInfo());
        ad.OnAdPaid += value => Log.Info($"App open ad paid {value.Value} {value.CurrencyCode}.");
        ad.OnAdImpressionRecorded += () => Log.Info("App open ad recorded an impression.");
        ad.OnAdClicked += () => Log.Info("App open ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => Log.Info("App open ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("App open ad full screen content closed.");
            // Goes through the handler so that its initialisation gate applies; RequestNewAd then
            // destroys the ad just closed before it loads the next.
            admobHandler?.RequestNewAppOpenAd();
        };
        ad.OnAdFullScreenContentFailed += failure => Log.Error("App open ad failed to open full screen content with error : " + failure.GetMessage());
    }
}
