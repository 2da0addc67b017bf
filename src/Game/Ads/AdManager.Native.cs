/*
 * Shows native ads in three panel sizes, loading each on demand. A show call either activates the
 * panel of an ad that has loaded or only starts a request, whose Loaded handler stores the ad and
 * sets its flag for a later show call. OnStart activates the canvas and hides the three panels
 * beforehand.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Platform.Ads;

namespace HuntingStand.Game.Ads;

public sealed partial class AdManager
{
    public GameObject? NativeAdCanvas;
    public GameObject? NativeAdvance_Small;
    public GameObject? NativeAdvance_Med;
    public GameObject? NativeAdvance_Large;

    public NativeAd? nativeAd_Small;
    public NativeAd? nativeAd_Med;
    public NativeAd? nativeAd_Large;
    public bool nativeAdLoaded_small;
    public bool nativeAdLoaded_med;
    public bool nativeAdLoaded_large;

    public void ShowNativeAdvance_Small() => ShowNative(0);
    public void ShowNativeAdvance_Med() => ShowNative(1);
    public void ShowNativeAdvance_Large() => ShowNative(2);

    public void HideNativeAdvance_Small() => NativeAdvance_Small?.SetActive(false);
    public void HideNativeAdvance_Med() => NativeAdvance_Med?.SetActive(false);
    public void HideNativeAdvance_Large() => NativeAdvance_Large?.SetActive(false);

    /// <summary>The loaded native ad of a panel size (0 small, 1 medium, 2 large), or null.</summary>
    public NativeAd? NativeAdOfType(int type) => type switch
    {
        0 => nativeAd_Small,
        1 => nativeAd_Med,
        2 => nativeAd_Large,
        _ => null,
    };

    /// <summary>
    /// Takes 0 for small and 1 for medium; other values fall to large in each switch here and in
    /// the request, so the three must stay in step.
    /// </summary>
    private void ShowNative(int type)
    {
        var loaded = type switch
        {
            0 => nativeAdLoaded_small,
            1 => nativeAdLoaded_med,
            _ => nativeAdLoaded_large,
        };
        if (!loaded)
        {
            // Nothing appears when this load ends: a first call with type 1 only requests the
            // medium ad, and a call after loading shows it.
            RequestNativeAdvanceAd(type);
            return;
        }
        (type switch
        {
            0 => NativeAdvance_Small,
            1 => NativeAdvance_Med,
            _ => NativeAdvance_Large,
        })?.SetActive(true);
    }

    private void RequestNativeAdvanceAd(int type)
    {
        var id = type switch
        {
            0 => settings?.NativeAdanceID_Small,
            1 => settings?.NativeAdanceID_Med,
            _ => settings?.NativeAdanceID_Large,
        };
        var loader = new NativeAdLoader(id ?? string.Empty);
        // The handler captures type, so a late answer still fills the slot it was requested for.
        loader.Loaded += ad =>
        {
            Log.Info("Native ad loaded.");
            switch (type)
            {
                case 0:
                    nativeAd_Small = ad;
                    // Set after the ad is stored, so a true flag comes with its ad in place.
                    nativeAdLoaded_small = true;
                    break;
                case 1:
                    nativeAd_Med = ad;
                    nativeAdLoaded_med = true;
                    break;
                default:
                    nativeAd_Large = ad;
                    nativeAdLoaded_large = true;
                    break;
            }
        };
        // A failed load is left alone: the next show call asks again.
        loader.FailedToLoad += _ => { };
        // Called last, so both handlers are attached before the load can report.
        loader.LoadAd(new AdRequest());
    }
}
