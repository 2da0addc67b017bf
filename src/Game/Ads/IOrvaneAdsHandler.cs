namespace HuntingStand.Game.Ads;

/// <summary>What the facade asks of the second ad network, found on a child of the facade's object.</summary>
public interface IOrvaneAdsHandler
{
    /// <summary>The second network's banner has loaded (the first simple banner falls back to it).</summary>
    bool isBannerLoaded { get; }

    void InitOrvaneAds();
    void RequestNewBanner();
    void ShowBanner();

    /// <summary>Hides the banner without destroying it and clears its showing flag.</summary>
    void HideBanner();

    void RequestNewInterstitial();
    void RequestNewRewardedAd();

    /// <summary>True only when a full-screen ad was actually asked to show.</summary>
    bool ShowInterstitialAd();

    /// <summary>True only when a full-screen ad was actually asked to show.</summary>
    bool ShowRewardedAd();
}
