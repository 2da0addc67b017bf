using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Platform.Ads;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Orvane;

public static partial class OrvaneAds
{
    /// <summary>
    /// Lets the process reset registered in the static constructor of OrvaneAds clear the banner's
    /// state too.
    /// </summary>
    private static void ResetBanner() => Banner.Reset();

    /// <summary>The network's one banner: loaded at a position, then shown and hidden.</summary>
    public static class Banner
    {
        private static OrvaneBannerPosition position = OrvaneBannerPosition.BOTTOM_CENTER;
        private static string? loadedId;
        private static GameObject? view;
        /// <summary>
        /// Options of the latest Show; clicks and Hide take their callbacks from here.
        /// </summary>
        private static BannerOptions? shownWith;

        /// <summary>True while the banner is on screen.</summary>
        public static bool IsVisible => view.IsAlive() && view!.ActiveSelf;

        public static void SetPosition(OrvaneBannerPosition bannerPosition) => position = bannerPosition;

        public static void Load(string placementId, BannerLoadOptions options)
        {
            var settings = AdsStandInSettings.Load();
            // An undefined id falls back to Interstitial, which is not a banner, so it ends as "No
            // fill." just like a placement of the wrong kind.
            var fills = Placements.GetValueOrDefault(placementId, OrvanePlacementKind.Interstitial) == OrvanePlacementKind.Banner
                && settings.Fills(AdFormat.OrvaneBanner);
            // Copied now, so a SetPosition during the delay affects only later loads.
            var at = position;
            SdkDispatcher.Post(settings.LoadDelay, () =>
            {
                // Fill was decided when Load was called, but initialisation is checked after the
                // delay, so it may complete in the meantime.
                if (!isInitialized || !fills)
                {
                    options.errorCallback?.Invoke(isInitialized ? "No fill." : "The SDK is not initialised.");
                    return;
                }
                loadedId = placementId;
                // Removes the previous view first, as view can refer to only one. Destroy leaves
                // loadedId alone, so the id set just above survives.
                Destroy();
                view = BannerLayout.Build(BannerView.SharedCanvas().Transform, AdSize.Banner, ToAdPosition(at), () =>
                {
                    Log.Info("Stand-in banner of the second network clicked.");
                    // The options are looked up when the click is delivered, so one view serves
                    // whichever Show came last.
                    SdkDispatcher.Post(0f, () => shownWith?.clickCallback?.Invoke());
                });
                options.loadCallback?.Invoke();
            });
        }

        public static void Show(string placementId, BannerOptions options)
        {
            // Loading another placement replaces loadedId, after which the earlier id can no
            // longer be shown without a new load.
            if (loadedId != placementId || !view.IsAlive())
            {
                Log.Warning($"Stand-in second network: banner '{placementId}' is not loaded; nothing to show.");
                return;
            }
            shownWith = options;
            view!.SetActive(true);
            SdkDispatcher.Post(0f, () => options.showCallback?.Invoke());
        }

        public static void Hide(bool destroy = false)
        {
            if (!view.IsAlive())
            {
                return;
            }
            // Held in a local so the posted hide callback belongs to the banner being hidden, even
            // if another Show replaces shownWith before it runs.
            var options = shownWith;
            view!.SetActive(false);
            if (destroy)
            {
                Destroy();
                // A destroyed banner needs a new Load before Show works; one that was only hidden
                // can be shown again directly.
                loadedId = null;
            }
            if (options is not null)
            {
                SdkDispatcher.Post(0f, () => options.hideCallback?.Invoke());
            }
        }

        internal static void Reset()
        {
            position = OrvaneBannerPosition.BOTTOM_CENTER;
            loadedId = null;
            view = null;
            shownWith = null;
        }

        private static void Destroy()
        {
            if (view.IsAlive())
            {
                GameObject.Destroy(view!);
            }
            view = null;
        }

        /// <summary>
        /// BOTTOM_CENTER, the default position, is covered by the last arm.
        /// </summary>
        private static AdPosition ToAdPosition(OrvaneBannerPosition at) => at switch
        {
            OrvaneBannerPosition.TOP_LEFT => AdPosition.TopLeft,
            OrvaneBannerPosition.TOP_CENTER => AdPosition.Top,
            OrvaneBannerPosition.TOP_RIGHT => AdPosition.TopRight,
            OrvaneBannerPosition.BOTTOM_LEFT => AdPosition.BottomLeft,
            OrvaneBannerPosition.BOTTOM_RIGHT => AdPosition.BottomRight,
            OrvaneBannerPosition.CENTER => AdPosition.Center,
            _ => AdPosition.Bottom,
        };
    }
}
