using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Ads;

/// <summary>
/// A loaded native ad (stand-in): its texts, textures by name, and the views registered as its clickable parts.
/// </summary>
public sealed class NativeAd
{
    private readonly List<GameObject> registered = new();

    public required string Headline { get; init; }
    public required string CallToAction { get; init; }
    public required string Advertiser { get; init; }
    public required Picture IconTexture { get; init; }
    public required Picture AdChoicesTexture { get; init; }
    public IReadOnlyList<Picture> ImageTextures { get; init; } = [];

    public IReadOnlyList<GameObject> RegisteredViews => registered;

    public bool RegisterImageGameObjects(IReadOnlyList<GameObject> views)
    {
        foreach (var view in views)
        {
            if (!Register(view))
            {
                return false;
            }
        }
        return true;
    }

    public bool RegisterIconImageGameObject(GameObject view) => Register(view);
    public bool RegisterAdChoicesLogoGameObject(GameObject view) => Register(view);
    public bool RegisterHeadlineTextGameObject(GameObject view) => Register(view);
    public bool RegisterCallToActionGameObject(GameObject view) => Register(view);
    public bool RegisterAdvertiserTextGameObject(GameObject view) => Register(view);

    /// <summary>A view can only be registered while it exists in the scene.</summary>
    private bool Register(GameObject view)
    {
        if (!view.IsAlive())
        {
            return false;
        }
        if (!registered.Contains(view))
        {
            registered.Add(view);
        }
        return true;
    }
}

/// <summary>
/// Loads one native ad for an ad unit (stand-in): the game's own house ad, unless "ads.cfg" says
/// <c>native_fill = false</c> (or <c>fill = false</c>), when every load fails with "No fill.".
/// </summary>
public sealed class NativeAdLoader
{
    public NativeAdLoader(string adUnitId) => AdUnitId = adUnitId;

    public string AdUnitId { get; }

    public event Action<NativeAd>? Loaded;

    public event Action<string>? FailedToLoad;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var settings = AdsStandInSettings.Load();
        var fill = settings.Fills(AdFormat.Native) && AdUnitId.Length > 0;
        SdkDispatcher.Post(settings.LoadDelay, () =>
        {
            if (!fill)
            {
                FailedToLoad?.Invoke("No fill.");
                return;
            }
            Loaded?.Invoke(new NativeAd
            {
                Headline = "Hunting Stand: the desert canyon",
                CallToAction = "Play now",
                Advertiser = "Hunting Stand",
                IconTexture = PictureNames.Desert,
                AdChoicesTexture = PictureNames.Forest,
                ImageTextures = [PictureNames.Desert],
            });
        });
    }
}
