namespace HuntingStand.Game.Ads;

/// <summary>What the facade asks of the AdMob side of the ad layer, found on a child of the facade's object.</summary>
public interface IAdmobHandler
{
    /// <summary>A rewarded ad has loaded and can be shown.</summary>
    bool IsAnyRewardedAdReady { get; }

    /// <summary>Hands over the banner position integers and sets up the ad unit ids.</summary>
    void Initialize(int simpleBannerPos, int simpleBannerPos02, int bannerRectPos);

    void InitAdmobMobileAds(bool requestInterstitial, bool requestRewarded);

    void ShowSimpleBanner();
    void HideAllSimpleBanners();
    void ShowSimpleBanner02();
    void HideAllSimpleBanners02();
    void ShowBannerRect();
    void HideAllBannerRects();

    void RequestNewInterstitial();

    /// <summary>True only when a full-screen ad was actually asked to show.</summary>
    bool ShowInterstitial();

    void RequestNewRewardedAd();

    /// <summary>True only when a full-screen ad was actually asked to show.</summary>
    bool ShowRewardedAd();

    void RequestNewAppOpenAd();
    void ShowAppOpenAd();
    void DestroyAllAdObjects();
}
