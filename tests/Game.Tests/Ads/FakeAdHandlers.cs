/*
 * Replaces both ad networks with recorders, so a test can see which calls reach them and decide
 * which network has an ad. The two handlers append one string per call to the Calls list of their
 * FakeAdNetworks, prefixed "admob." or "orvane.", and the show methods answer from its ready
 * flags. Given the same FakeAdNetworks, they write one list that keeps the order of calls across
 * both networks. No ad screen opens and no callback is raised.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Game.Ads;

namespace HuntingStand.Game.Tests.Ads;

/// <summary>Records what the facade asks of the networks; each network shows an ad only when told it has one.</summary>
public sealed class FakeAdNetworks
{
    public List<string> Calls { get; } = new();
    public bool AdmobInterstitialReady { get; set; }
    public bool AdmobRewardedReady { get; set; }
    public bool OrvaneInterstitialReady { get; set; }
    public bool OrvaneRewardedReady { get; set; }
    public bool RewardedLoaded { get; set; }

    /// <summary>
    /// Compares whole strings, so Count("admob.Init") does not include an entry such as
    /// "admob.Initialize(0,1,2)".
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);
}

public sealed class FakeAdmobHandler : Behaviour, IAdmobHandler
{
    /// <summary>
    /// Starts as an object of its own. To share one record and one set of flags, the same instance
    /// must be assigned to both handlers.
    /// </summary>
    public FakeAdNetworks Networks = new();

    /// <summary>
    /// Separate from AdmobRewardedReady, so a test can have an ad reported as loaded whose show
    /// still returns false.
    /// </summary>
    public bool IsAnyRewardedAdReady => Networks.RewardedLoaded;

    /// <summary>
    /// The positions are part of the entry: Initialize(1, 2, 3) is recorded as
    /// "admob.Initialize(1,2,3)".
    /// </summary>
    public void Initialize(int simpleBannerPos, int simpleBannerPos02, int bannerRectPos) => Networks.Calls.Add($"admob.Initialize({simpleBannerPos},{simpleBannerPos02},{bannerRectPos})");
    public void InitAdmobMobileAds(bool requestInterstitial, bool requestRewarded) => Networks.Calls.Add("admob.Init");
    public void ShowSimpleBanner() => Networks.Calls.Add("admob.ShowSimpleBanner");
    public void HideAllSimpleBanners() => Networks.Calls.Add("admob.HideAllSimpleBanners");
    public void ShowSimpleBanner02() => Networks.Calls.Add("admob.ShowSimpleBanner02");
    public void HideAllSimpleBanners02() => Networks.Calls.Add("admob.HideAllSimpleBanners02");
    public void ShowBannerRect() => Networks.Calls.Add("admob.ShowBannerRect");
    public void HideAllBannerRects() => Networks.Calls.Add("admob.HideAllBannerRects");
    public void RequestNewInterstitial() => Networks.Calls.Add("admob.RequestNewInterstitial");

    public bool ShowInterstitial()
    {
        Networks.Calls.Add("admob.ShowInterstitial");
        // The flag is read before it is cleared, so setting it once yields one shown ad; the next
        // call returns false until the test sets it again.
        var shown = Networks.AdmobInterstitialReady;
        Networks.AdmobInterstitialReady = false;
        return shown;
    }

    public void RequestNewRewardedAd()
    {
        Networks.Calls.Add("admob.RequestNewRewardedAd");
        // A new request drops the loaded state, and it stays down until the test sets it, which
        // plays the part of the load finishing.
        Networks.RewardedLoaded = false;
    }

    public bool ShowRewardedAd()
    {
        Networks.Calls.Add("admob.ShowRewardedAd");
        // Unlike the interstitial flag this one is not used up, so repeated shows keep succeeding
        // while it is set.
        return Networks.AdmobRewardedReady;
    }

    public void RequestNewAppOpenAd() => Networks.Calls.Add("admob.RequestNewAppOpenAd");
    public void ShowAppOpenAd() => Networks.Calls.Add("admob.ShowAppOpenAd");
    public void DestroyAllAdObjects() => Networks.Calls.Add("admob.DestroyAllAdObjects");
}

public sealed class FakeOrvaneHandler : Behaviour, IOrvaneAdsHandler
{
    public FakeAdNetworks Networks = new();

    /// <summary>
    /// Stays false even after RequestNewBanner, so callers see a banner that has not loaded.
    /// </summary>
    public bool isBannerLoaded => false;

    public void InitOrvaneAds() => Networks.Calls.Add("orvane.Init");
    public void RequestNewBanner() => Networks.Calls.Add("orvane.RequestNewBanner");
    public void ShowBanner() => Networks.Calls.Add("orvane.ShowBanner");
    public void HideBanner() => Networks.Calls.Add("orvane.HideBanner");
    public void RequestNewInterstitial() => Networks.Calls.Add("orvane.RequestNewInterstitial");
    public void RequestNewRewardedAd() => Networks.Calls.Add("orvane.RequestNewRewardedAd");

    public bool ShowInterstitialAd()
    {
        Networks.Calls.Add("orvane.ShowInterstitialAd");
        var shown = Networks.OrvaneInterstitialReady;
        // Used up by one show, as in the AdMob fake.
        Networks.OrvaneInterstitialReady = false;
        return shown;
    }

    public bool ShowRewardedAd()
    {
        Networks.Calls.Add("orvane.ShowRewardedAd");
        return Networks.OrvaneRewardedReady;
    }
}
