using HuntingStand.Engine.Core;
using HuntingStand.Platform.Ads;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Orvane;

/// <summary>
/// The second ad network's SDK (stand-in): initialisation, placement loads and shows through listeners, and one
/// banner. Its full-screen ads use the same ad screens as the first network; what fills is set in "ads.cfg"
/// (<c>orvane_interstitial_fill</c>, <c>orvane_rewarded_fill</c>, <c>orvane_banner_fill</c>, <c>orvane_init</c>).
/// </summary>
public static partial class OrvaneAds
{
    private const float InitDelay = 0.3f;

    private static readonly Dictionary<string, OrvanePlacementKind> Placements = new(StringComparer.Ordinal);
    /// <summary>
    /// Placements ready to show. Load adds an id, and a successful Show removes it.
    /// </summary>
    private static readonly HashSet<string> Loaded = new(StringComparer.Ordinal);

    /// <summary>
    /// Static state outlives a single run, so everything, the banner included, is returned to its
    /// starting values on a process reset.
    /// </summary>
    static OrvaneAds() => GameRuntime.RegisterProcessReset(() =>
    {
        isInitialized = false;
        Placements.Clear();
        Loaded.Clear();
        InitializeRequests = 0;
        ResetBanner();
    });

    public static bool isInitialized { get; private set; }

    /// <summary>How many initialisations were asked for in this run.</summary>
    public static int InitializeRequests { get; private set; }

    /// <summary>Sets up a placement as the network's dashboard would; loads of any other id fail.</summary>
    public static void DefinePlacement(string placementId, OrvanePlacementKind kind) => Placements[placementId] = kind;

    public static void Initialize(string gameId, bool testMode, IOrvaneAdsInitializationListener listener)
    {
        // Counts each request, including those that go on to fail.
        InitializeRequests++;
        var fails = AdsStandInSettings.Load().OrvaneInitFails;
        SdkDispatcher.Post(InitDelay, () =>
        {
            // An empty game id is reported as an invalid argument even when the settings also ask
            // for a failure.
            if (string.IsNullOrEmpty(gameId))
            {
                listener.OnInitializationFailed(OrvaneAdsInitializationError.INVALID_ARGUMENT, "The game id is empty.");
            }
            else if (fails)
            {
                listener.OnInitializationFailed(OrvaneAdsInitializationError.INTERNAL_ERROR, "The ad server could not be reached (orvane_init = fail).");
            }
            else
            {
                // Set before the listener is told, so code in the completion callback already sees
                // the SDK as initialised.
                isInitialized = true;
                listener.OnInitializationComplete();
            }
        });
    }

    public static void Load(string placementId, IOrvaneAdsLoadListener listener)
    {
        var settings = AdsStandInSettings.Load();
        var known = Placements.TryGetValue(placementId, out var kind);
        // For an unknown id, kind holds only the enum's default, so known is tested first and the
        // fill setting is not consulted.
        var fills = known && settings.Fills(Format(kind));
        SdkDispatcher.Post(settings.LoadDelay, () =>
        {
            // Read when the delay ends, not when Load was called: a load requested during
            // initialisation succeeds if initialisation finishes first. The branches run from the
            // most general cause to the most specific, and the first match is the one reported.
            if (!isInitialized)
            {
                listener.OnOrvaneAdsFailedToLoad(placementId, OrvaneAdsLoadError.INITIALIZE_FAILED, "The SDK is not initialised.");
            }
            else if (!known)
            {
                listener.OnOrvaneAdsFailedToLoad(placementId, OrvaneAdsLoadError.INVALID_ARGUMENT, $"No placement '{placementId}'.");
            }
            else if (!fills)
            {
                listener.OnOrvaneAdsFailedToLoad(placementId, OrvaneAdsLoadError.NO_FILL, "No fill.");
            }
            else
            {
                // Added before the listener is called, so it can call Show straight from the
                // loaded callback.
                Loaded.Add(placementId);
                listener.OnOrvaneAdsAdLoaded(placementId);
            }
        });
    }

    /// <summary>Shows a loaded placement on the ad screen; a placement shows once per load.</summary>
    public static void Show(string placementId, IOrvaneAdsShowListener listener)
    {
        var kind = Placements.GetValueOrDefault(placementId);
        var error = AdsStandInSettings.Load().ShowError(Format(kind));
        // The first failing check decides the error. The final null means no failure, and the cast
        // gives the whole chain its nullable tuple type.
        var failure = !isInitialized ? (OrvaneAdsShowError.NOT_INITIALIZED, "The SDK is not initialised.")
            : !Loaded.Contains(placementId) ? (OrvaneAdsShowError.NOT_READY, $"Placement '{placementId}' is not ready.")
            : AdScreen.IsShowing ? (OrvaneAdsShowError.ALREADY_SHOWING, "Another full-screen ad is showing.")
            : error.Length > 0 ? (OrvaneAdsShowError.INTERNAL_ERROR, error)
            : ((OrvaneAdsShowError, string)?)null;
        if (failure is { } failed)
        {
            // Failing leaves the Loaded set untouched, so a placement refused because another ad
            // is showing can be tried again without a new load.
            SdkDispatcher.Post(0f, () => listener.OnOrvaneAdsShowFailure(placementId, failed.Item1, failed.Item2));
            return;
        }
        // Used up as soon as the ad opens, not when it closes, so showing it again takes another
        // Load.
        Loaded.Remove(placementId);
        // Shared by the two callbacks below: Rewarded sets it, Closed reads it. A rewarded ad
        // closed before the reward reports SKIPPED, while an interstitial reports COMPLETED
        // however it is closed.
        var completed = false;
        var rewarded = kind == OrvanePlacementKind.Rewarded;
        AdScreen.Open(rewarded ? AdScreen.Kind.Video : AdScreen.Kind.Interstitial, AdsStandInSettings.Load(), new AdScreen.Callbacks(
            Clicked: () => listener.OnOrvaneAdsShowClick(placementId),
            Rewarded: () => completed = true,
            Closed: () => listener.OnOrvaneAdsShowComplete(placementId,
                !rewarded || completed ? OrvaneAdsShowCompletionState.COMPLETED : OrvaneAdsShowCompletionState.SKIPPED)));
        SdkDispatcher.Post(0f, () => listener.OnOrvaneAdsShowStart(placementId));
    }

    /// <summary>
    /// Maps a placement's kind to the format whose settings apply; Interstitial takes the last arm.
    /// </summary>
    private static AdFormat Format(OrvanePlacementKind kind) => kind switch
    {
        OrvanePlacementKind.Rewarded => AdFormat.OrvaneRewarded,
        OrvanePlacementKind.Banner => AdFormat.OrvaneBanner,
        _ => AdFormat.OrvaneInterstitial,
    };
}
