namespace HuntingStand.Platform.Ads;

/// <summary>Every kind of ad the two stand-in networks serve; each has its own lines in "ads.cfg".</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
    Native,
    OrvaneBanner,
    OrvaneInterstitial,
    OrvaneRewarded,
}

public static class AdFormatNames
{
    /// <summary>The format's prefix in "ads.cfg" ("rewarded_interstitial" in "rewarded_interstitial_fill").</summary>
    public static string Key(this AdFormat format) => format switch
    {
        AdFormat.Banner => "banner",
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        AdFormat.RewardedInterstitial => "rewarded_interstitial",
        AdFormat.AppOpen => "app_open",
        AdFormat.Native => "native",
        AdFormat.OrvaneBanner => "orvane_banner",
        AdFormat.OrvaneInterstitial => "orvane_interstitial",
        _ => "orvane_rewarded",
    };
}
