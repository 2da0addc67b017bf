/*
 * Holds the ad unit ids and banner positions as plain data, one field per format and platform.
 * AdmobHandler.SetupAdIds reads the column of the running platform and passes the ids on as
 * strings, so a later edit here reaches a format only through another setup. With the test switch
 * on, TestAdsIDs overwrites that column in place before it is read.
 */
using HuntingStand.Engine.Core;

namespace HuntingStand.Game.Ads;

/// <summary>The build's ad unit ids and banner positions, set on the facade's object by the scene.</summary>
public sealed class AdSettings : Component
{
    public BannersPosition bannerSimplePosition;
    /// <summary>
    /// Of each Android and iOS pair, setup reads one entry's highECPMFloorID and leaves the other
    /// platform's entry alone.
    /// </summary>
    public AdmobAd bannerSimpleAndroid = new();
    public AdmobAd bannerSimpleIOS = new();

    public BannersPosition bannerSimplePosition02;
    public AdmobAd bannerSimpleAndroid02 = new();
    public AdmobAd bannerSimpleIOS02 = new();

    public BannersPosition bannerRectPosition;
    public AdmobAd bannerRectAndroid = new();
    public AdmobAd bannerRectIOS = new();

    public AdmobAd appOpenAndroid = new();
    public AdmobAd appOpenIOS = new();
    public AdmobAd interstitialAndroid = new();
    public AdmobAd interstitialIOS = new();
    public AdmobAd rewardedInterstitialAndroid = new();
    public AdmobAd rewardedInterstitialIOS = new();
    public AdmobAd rewardedAndroid = new();
    public AdmobAd rewardedIOS = new();

    /// <summary>
    /// Unlike the AdMob formats above, these have no platform pair: one string serves both phones.
    /// </summary>
    public string NativeAdanceID_Small = string.Empty;
    public string NativeAdanceID_Med = string.Empty;
    public string NativeAdanceID_Large = string.Empty;

    public string orvaneAppIDAndroid = string.Empty;
    public string orvaneBannerIDAndroid = string.Empty;
    public string orvaneInterstitialIDAndroid = string.Empty;
    public string orvaneRewardVideoIDAndroid = string.Empty;
    public string orvaneAppIDIOS = string.Empty;
    public string orvaneBannerIDIOS = string.Empty;
    public string orvaneInterstitialIDIOS = string.Empty;
    public string orvaneRewardVideoIDIOS = string.Empty;
}
