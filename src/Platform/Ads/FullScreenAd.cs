using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Ads;

/// <summary>
/// What the full-screen formats share (stand-in): the events the game registers, one show per loaded ad, and the
/// ad screen drawn in the game's window. Every event arrives on a later frame on the main thread.
/// </summary>
public abstract class FullScreenAd
{
    private readonly AdFormat format;
    private readonly ResponseInfo response;
    private bool shown;
    private bool destroyed;

    private protected FullScreenAd(AdFormat format, string adUnitId)
    {
        this.format = format;
        AdUnitId = adUnitId;
        response = new ResponseInfo(adUnitId, "stand-in house ads");
    }

    public string AdUnitId { get; }

    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public ResponseInfo GetResponseInfo() => response;

    /// <summary>A loaded ad shows once; after that (or once destroyed) it cannot show again.</summary>
    public bool CanShowAd() => !shown && !destroyed;

    public void Destroy() => destroyed = true;

    /// <summary>Opens the ad screen; <paramref name="onReward"/> is called once if the player watches to the end.</summary>
    private protected void Present(Action<Reward>? onReward)
    {
        var error = AdsStandInSettings.Load().ShowError(format);
        if (!CanShowAd() || error.Length > 0 || AdScreen.IsShowing)
        {
            var message = error.Length > 0 ? error
                : AdScreen.IsShowing ? "Another full-screen ad is showing."
                : "The ad has already been shown or was destroyed.";
            SdkDispatcher.Post(0f, () => OnAdFullScreenContentFailed?.Invoke(new AdError(shown ? 19 : 8, message)));
            return;
        }
        shown = true;
        var settings = AdsStandInSettings.Load();
        AdScreen.Open(ScreenKind(format), settings, new AdScreen.Callbacks(
            Clicked: () => OnAdClicked?.Invoke(),
            Rewarded: onReward is null ? null : () => onReward(new Reward(1, "extra")),
            Closed: () => OnAdFullScreenContentClosed?.Invoke()));
        SdkDispatcher.Post(0f, () =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(new AdValue(format == AdFormat.Interstitial ? 4200 : 8600, "USD"));
        });
    }

    private static AdScreen.Kind ScreenKind(AdFormat format) => format switch
    {
        AdFormat.Rewarded or AdFormat.RewardedInterstitial or AdFormat.OrvaneRewarded => AdScreen.Kind.Video,
        AdFormat.AppOpen => AdScreen.Kind.AppOpen,
        _ => AdScreen.Kind.Interstitial,
    };

    /// <summary>Answers a load after the configured latency: an ad of this format, or "No fill.".</summary>
    private protected static void Answer<T>(AdFormat format, string adUnitId, AdRequest request, Func<T> make, Action<T?, LoadAdError?> callback)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(request);
        var settings = AdsStandInSettings.Load();
        var fills = settings.Fills(format);
        SdkDispatcher.Post(settings.LoadDelay, () =>
        {
            if (adUnitId.Length == 0)
            {
                callback(null, new LoadAdError(LoadAdError.InvalidRequest, "Invalid request: the ad unit id is empty.", new ResponseInfo(adUnitId, "none")));
            }
            else if (!fills)
            {
                callback(null, new LoadAdError(LoadAdError.NoFill, "No fill.", new ResponseInfo(adUnitId, "none")));
            }
            else
            {
                callback(make(), null);
            }
        });
    }
}

/// <summary>An interstitial: a full-screen house ad that offers its close button after a few seconds.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(string adUnitId) : base(AdFormat.Interstitial, adUnitId) { }

    public static void Load(string adUnitId, AdRequest request, Action<InterstitialAd?, LoadAdError?> callback) =>
        Answer(AdFormat.Interstitial, adUnitId, request, () => new InterstitialAd(adUnitId), callback);

    public void Show() => Present(null);
}

/// <summary>A rewarded video: pays through the reward callback only when watched to the end.</summary>
public sealed class RewardedAd : FullScreenAd
{
    private RewardedAd(string adUnitId) : base(AdFormat.Rewarded, adUnitId) { }

    public static void Load(string adUnitId, AdRequest request, Action<RewardedAd?, LoadAdError?> callback) =>
        Answer(AdFormat.Rewarded, adUnitId, request, () => new RewardedAd(adUnitId), callback);

    public void Show(Action<Reward> onUserEarnedReward) => Present(onUserEarnedReward);
}

/// <summary>A rewarded interstitial: the same video screen as <see cref="RewardedAd"/>, from its own ad unit.</summary>
public sealed class RewardedInterstitialAd : FullScreenAd
{
    private RewardedInterstitialAd(string adUnitId) : base(AdFormat.RewardedInterstitial, adUnitId) { }

    public static void Load(string adUnitId, AdRequest request, Action<RewardedInterstitialAd?, LoadAdError?> callback) =>
        Answer(AdFormat.RewardedInterstitial, adUnitId, request, () => new RewardedInterstitialAd(adUnitId), callback);

    public void Show(Action<Reward> onUserEarnedReward) => Present(onUserEarnedReward);
}

/// <summary>An app-open ad: a welcome card the player can leave at once.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    private AppOpenAd(string adUnitId) : base(AdFormat.AppOpen, adUnitId) { }

    public static void Load(string adUnitId, AdRequest request, Action<AppOpenAd?, LoadAdError?> callback) =>
        Answer(AdFormat.AppOpen, adUnitId, request, () => new AppOpenAd(adUnitId), callback);

    public void Show() => Present(null);
}
