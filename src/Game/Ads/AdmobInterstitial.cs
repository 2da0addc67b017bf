/*
 * Loads and shows one full-screen AdMob ad for the ad layer. SetupInterstitial has to supply the
 * id before a load, because AdUnitId reads the field each time it is asked. Load results and ad
 * events arrive through the overrides, which queue readiness changes for admobHandler with
 * OnNextUpdate. ShowAd does not consult that flag: it decides from LoadedAd itself.
 */
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Platform.Ads;

namespace HuntingStand.Game.Ads;

/// <summary>AdMob's interstitial. Its readiness flag lives in the handler; a closed interstitial asks the facade for the next ones.</summary>
public sealed class AdmobInterstitial : AdmobFullScreenFormat<InterstitialAd>
{
    public string interstitialAdID = string.Empty;
    public string interstitialName = string.Empty;

    protected override string Noun => "Interstitial";

    protected override string AdUnitId => interstitialAdID;

    public void SetupInterstitial(string adId, string name) => (interstitialAdID, interstitialName) = (adId, name);

    /// <summary>True only when a loaded ad that can show was asked to show.</summary>
    public bool ShowAd()
    {
        // Written on every call, even when nothing can show; the similar line further down appears
        // only once the ad has passed both checks.
        Log.Info("Showing interstitial ad xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxyyyyyyyyyyyyyyyyyyyyy.");
        if (LoadedAd is null)
        {
            return false;
        }
        if (!LoadedAd.CanShowAd())
        {
            Log.Error("Interstitial ad is not ready yet.");
            return false;
        }
        // Reached only when the ad can show, so a refused call leaves app-open ads alone.
        BlockAppOpenBriefly();
        Log.Info("Showing interstitial ad xxxxxxxxxxxxxxxxxxxxxxxxxxxxxx.");
        LoadedAd.Show();
        return true;
    }

    public void DestroyInterstitialAdObject() => Release();

    protected override void Load(string adUnitId, Action<InterstitialAd?, LoadAdError?> callback) =>
        InterstitialAd.Load(adUnitId, new AdRequest(), callback);

    protected override void OnLoaded(InterstitialAd ad)
    {
        // The flag change is queued while the response line below is written at once, so the log
        // can show the response before "Loaded".
        OnNextUpdate(() =>
        {
            Log.Info("ADMOB " + interstitialName + ": Loaded");
            SetReady(true);
        });
        Log.Info("Interstitital ad loaded");
        Log.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
    }

    protected override void OnNeitherAdNorError()
    {
        Log.Error("Unexpected error: Interstitial load event fired with null ad and null error.");
        OnNextUpdate(() => SetReady(false));
    }

    protected override void OnImpression() => OnNextUpdate(() => SetReady(true));

    protected override void OnOpened() => OnNextUpdate(() => SetReady(true));

    /// <summary>
    /// With no facade, nothing is requested.
    /// </summary>
    protected override void OnClosed() => AdManager.Instance?.RequestInterstitial();

    protected override void OnFailedToOpen(AdError error) => OnNextUpdate(() => SetReady(false));

    private void SetReady(bool ready) => admobHandler?.SetInterstitialReady(ready);
}
