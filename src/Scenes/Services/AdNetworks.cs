/*
 * Sets up the objects for two ad networks below the facade's transform. The AdMob handler gets its
 * format components through its fields, while the second network is given its placement ids
 * through a static call, after its handler has been added.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Game.Ads;
using HuntingStand.Platform.Orvane;

namespace HuntingStand.Scenes.Services;

/// <summary>The two network handlers under the ad facade's object, with one component per AdMob format.</summary>
internal static class AdNetworks
{
    public static void Build(Transform facade, AdSettings settings)
    {
        var admob = new GameObject("AdmobHandler", facade);
        // The initializer runs before AddComponent, so the parts exist and the fields are set by
        // the time the handler is attached.
        admob.AddComponent(new AdmobHandler
        {
            bannerHighECPM = Part<AdmobBanner>(admob, "Banner_HighECPM"),
            bannerHighECPM02 = Part<AdmobBanner>(admob, "Banner_HighECPM02"),
            bannerRectHighECPM = Part<AdmobBanner>(admob, "BannerRect_HighECPM"),
            appOpenHighECPM = Part<AdmobAppOpenAd>(admob, "AppOpen_HighECPM"),
            interstitialHighECPM = Part<AdmobInterstitial>(admob, "Interstitial_HighECPM"),
            rewardedInterstitialHighECPM = Part<AdmobRewardedInterstitial>(admob, "RewardedInterstitial_HighECPM"),
            rewardedHighECPM = Part<AdmobRewarded>(admob, "Rewarded_HighECPM"),
        });
        new GameObject("OrvaneAdsHandler", facade).AddComponent<OrvaneAdsHandler>();
        DefinePlacements(settings);
    }

    /// <summary>The second network's placements of this build, as set up with the network.</summary>
    private static void DefinePlacements(AdSettings settings)
    {
        // Android and iOS ids are both registered, whatever the platform, so a lookup works with
        // either. A new id needs its matching kind here.
        foreach (var (id, kind) in new[]
        {
            (settings.orvaneInterstitialIDAndroid, OrvanePlacementKind.Interstitial),
            (settings.orvaneInterstitialIDIOS, OrvanePlacementKind.Interstitial),
            (settings.orvaneRewardVideoIDAndroid, OrvanePlacementKind.Rewarded),
            (settings.orvaneRewardVideoIDIOS, OrvanePlacementKind.Rewarded),
            (settings.orvaneBannerIDAndroid, OrvanePlacementKind.Banner),
            (settings.orvaneBannerIDIOS, OrvanePlacementKind.Banner),
        })
        {
            OrvaneAds.DefinePlacement(id, kind);
        }
    }

    /// <summary>
    /// Gives each format component a named child object of its own and returns the component, ready
    /// to be stored in a handler field.
    /// </summary>
    private static T Part<T>(GameObject handler, string name) where T : Behaviour, new() =>
        new GameObject(name, handler.Transform).AddComponent<T>();
}
