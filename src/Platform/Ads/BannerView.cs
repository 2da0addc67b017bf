using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Ads;

/// <summary>
/// A banner view (stand-in): a strip or rectangle of the game's own house ad, marked as a test ad, drawn over the
/// game at its position. It is visible while it has loaded and was last asked to show.
/// </summary>
public sealed class BannerView
{
    public const string CanvasName = "AdBanners";

    /// <summary>Above the menus and the loading overlay, below the full-screen ads.</summary>
    public const int SortOrder = 850;

    private static GameObject? canvas;
    private readonly GameObject view;
    private bool loaded;
    private bool showing = true;
    private bool destroyed;

    static BannerView() => GameRuntime.RegisterProcessReset(() => canvas = null);

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        view = BannerLayout.Build(SharedCanvas().Transform, size, position, () =>
        {
            // A click opens the advertiser's page over the game; the stand-in has none, so it closes at once.
            Log.Info($"Stand-in banner {adUnitId} clicked.");
            SdkDispatcher.Post(0f, () =>
            {
                OnAdClicked?.Invoke();
                OnAdFullScreenContentOpened?.Invoke();
                OnAdFullScreenContentClosed?.Invoke();
            });
        });
        Refresh();
    }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }

    /// <summary>True while the view is on screen (loaded, shown, not destroyed).</summary>
    public bool IsVisible => !destroyed && loaded && showing;

    public event Action? OnBannerAdLoaded;
    public event Action<LoadAdError>? OnBannerAdLoadFailed;
    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var settings = AdsStandInSettings.Load();
        var fills = settings.Fills(AdFormat.Banner) && AdUnitId.Length > 0;
        SdkDispatcher.Post(settings.LoadDelay, () =>
        {
            if (destroyed)
            {
                return;
            }
            if (!fills)
            {
                OnBannerAdLoadFailed?.Invoke(new LoadAdError(LoadAdError.NoFill, "No fill.", new ResponseInfo(AdUnitId, "none")));
                return;
            }
            loaded = true;
            Refresh();
            OnBannerAdLoaded?.Invoke();
            if (IsVisible)
            {
                Seen();
            }
        });
    }

    public void Show()
    {
        var wasVisible = IsVisible;
        showing = true;
        Refresh();
        if (!wasVisible && IsVisible)
        {
            Seen();
        }
    }

    public void Hide()
    {
        showing = false;
        Refresh();
    }

    public void Destroy()
    {
        destroyed = true;
        GameObject.Destroy(view);
    }

    private void Seen() => SdkDispatcher.Post(0f, () =>
    {
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(new AdValue(350, "USD"));
    });

    private void Refresh()
    {
        if (view.IsAlive())
        {
            view.SetActive(IsVisible);
        }
    }

    /// <summary>The kept canvas every stand-in banner (of either network) is drawn on.</summary>
    internal static GameObject SharedCanvas()
    {
        if (canvas.IsAlive())
        {
            return canvas!;
        }
        canvas = new GameObject(CanvasName);
        canvas.AddComponent(new Canvas { SortOrder = SortOrder });
        canvas.AddComponent(new UiRect()).Stretch();
        GameObject.KeepAcrossLoads(canvas);
        return canvas;
    }
}
