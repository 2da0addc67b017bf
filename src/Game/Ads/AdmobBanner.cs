/*
 * Keeps up to two AdMob banner views, each with its own id, position and flags, behind paired
 * methods for slot 1 and slot 2. A Setup call only stores values; a request turns them into a new
 * view, loads it and leaves it hidden until a show call. Load, failure and close reports are
 * queued with OnNextUpdate, so the loaded flags the handler reads before showing move with this
 * component's frame updates. Setup must therefore come before the request, and the request before
 * a show.
 */
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Platform.Ads;

namespace HuntingStand.Game.Ads;

/// <summary>
/// Chooses the size family in BannerSlot.Create: BannerRect gives the same size in both slots,
/// while SimpleBanner depends on the slot number.
/// </summary>
public enum BannerType
{
    SimpleBanner = 0,
    BannerRect = 1,
}

/// <summary>
/// Wraps AdMob banner views in two independent slots. Views are created and loaded hidden; only the handler's show
/// calls make them visible. SDK reports change the slot's flags at the next frame update.
/// </summary>
public sealed class AdmobBanner : AdmobComponent
{
    private readonly BannerSlot slot1 = new(1);
    private readonly BannerSlot slot2 = new(2);

    public BannerView? bannerView => slot1.View;
    public BannerView? bannerView02 => slot2.View;
    public string bannerName => slot1.Name;
    public string bannerName02 => slot2.Name;
    public bool isBannerLoaded => slot1.Loaded;
    public bool isBannerLoaded02 => slot2.Loaded;
    public bool isBannerShowing => slot1.Showing;
    public bool isBannerShowing02 => slot2.Showing;
    public AdPosition adpos => slot1.Position;
    public AdPosition adpos02 => slot2.Position;

    public void SetupBanner(string adId, string name, int bannerPos, BannerType bannerType) => slot1.Setup(adId, name, bannerPos, bannerType);

    public void SetupBanner02(string adId, string name, int bannerPos, BannerType bannerType) => slot2.Setup(adId, name, bannerPos, bannerType);

    public void RequestNewBanner() => Request(slot1);
    public void RequestNewBanner02() => Request(slot2);
    public void ShowBanner() => slot1.Show();
    public void ShowBanner02() => slot2.Show();
    public void HideBanner() => slot1.Hide();
    public void HideBanner02() => slot2.Hide();
    public void DestroyAd1() => slot1.Release();
    public void DestroyAd2() => slot2.Release();

    /// <summary>Teardown: the first slot's view counts as neither loaded nor showing.</summary>
    public void DestroyBannerAdObject()
    {
        if (slot1.View is not null)
        {
            slot1.Loaded = false;
            slot1.Showing = false;
        }
    }

    /// <summary>
    /// Replaces the slot's view: the old one is destroyed first, because Create overwrites the
    /// reference and the old view could then no longer be hidden or destroyed through the slot.
    /// </summary>
    private void Request(BannerSlot slot)
    {
        slot.Release();
        var view = slot.Create();
        // Handlers are attached before LoadAd, so a report cannot arrive with nobody listening.
        // The queued actions run in OnUpdate; if this component gets no updates, the flags stay as
        // they are.
        view.OnBannerAdLoaded += () => OnNextUpdate(() =>
        {
            Log.Info("ADMOB " + slot.Name + " Loaded");
            slot.Loaded = true;
        });
        view.OnBannerAdLoadFailed += _ => OnNextUpdate(() => (slot.Loaded, slot.Showing) = (false, false));
        view.OnAdPaid += value => Log.Info($"Banner view paid {value.Value} {value.CurrencyCode}.");
        view.OnAdImpressionRecorded += () => Log.Info("Banner view recorded an impression.");
        view.OnAdClicked += () => Log.Info("Banner view was clicked.");
        view.OnAdFullScreenContentOpened += () => Log.Info("Banner view full screen content opened.");
        view.OnAdFullScreenContentClosed += () => OnNextUpdate(() =>
        {
            Log.Info("ADMOB " + slot.Name + " Closed");
            (slot.Loaded, slot.Showing) = (false, false);
        });
        Log.Info("Loading banner ad.");
        view.LoadAd(new AdRequest());
        // Hidden straight after the load is started, so a finished load does not put the banner on
        // screen by itself; ShowBanner or ShowBanner02 does that.
        view.Hide();
    }

    /// <summary>One slot: its view, id, log name, position, size family and flags.</summary>
    private sealed class BannerSlot(int number)
    {
        // The SDK's position for each position integer 1..6: Bottom, Top, BottomLeft, BottomRight, TopLeft, TopRight.
        private static readonly AdPosition[] Positions =
            [AdPosition.Bottom, AdPosition.Top, AdPosition.BottomLeft, AdPosition.BottomRight, AdPosition.TopLeft, AdPosition.TopRight];

        private string adId = string.Empty;
        private int positionInteger;
        private BannerType type;

        /// <summary>
        /// Null until the first Create and again after Release; Show, Hide and Release do nothing
        /// while it is null.
        /// </summary>
        public BannerView? View { get; private set; }
        public string Name { get; private set; } = string.Empty;
        public bool Loaded { get; set; }
        public bool Showing { get; set; }
        public AdPosition Position { get; private set; } = AdPosition.Top;

        public void Setup(string id, string name, int bannerPos, BannerType bannerType)
        {
            adId = id;
            Name = name;
            positionInteger = bannerPos;
            type = bannerType;
        }

        public BannerView Create()
        {
            // Position integers count from 1 and the table from 0: 3 reads Positions[2], which is
            // BottomLeft. A value outside 1 to 6, such as 0, keeps the current Position, which is
            // Top at first.
            if (positionInteger is >= 1 and <= 6)
            {
                Position = Positions[positionInteger - 1];
            }
            // The type is tested before the slot number: a rectangle is MediumRectangle in either
            // slot, a simple banner in slot 1 adapts to the full width and current orientation,
            // and one in slot 2 has the fixed Banner size.
            var size = type == BannerType.BannerRect ? AdSize.MediumRectangle
                : number == 1 ? AdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(AdSize.FullWidth)
                : AdSize.Banner;
            View = new BannerView(adId, size, Position);
            return View;
        }

        public void Show()
        {
            if (View is null)
            {
                return;
            }
            // Records that showing was asked for, whether or not an ad has loaded; a later failure
            // or close report clears it.
            Showing = true;
            Log.Info("ADMOB " + Name + " called for showing!");
            View.Show();
        }

        public void Hide()
        {
            if (View is null)
            {
                return;
            }
            Showing = false;
            View.Hide();
            Log.Info("ADMOB " + Name + " called for hiding!");
        }

        public void Release()
        {
            if (View is null)
            {
                return;
            }
            Log.Info("Destroying banner view.");
            View.Destroy();
            // Clearing the reference keeps Show and Hide from reaching a destroyed view until
            // Create supplies a new one.
            View = null;
        }
    }
}
