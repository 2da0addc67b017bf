/*
 * Passes banner requests to the two network handlers and keeps flags of which banners the game
 * wants visible. The ShowBanner and HideBanner pairs change those flags, while the methods taking
 * a bool only reach the handlers, so a banner can be hidden for a while without losing the wish.
 * The position methods turn settings into the numbers InitializeNetworks hands to the AdMob
 * handler.
 */
namespace HuntingStand.Game.Ads;

public sealed partial class AdManager
{
    public void ShowBanner()
    {
        // Set even when no handler is bound: the flag records the request, not what is on screen.
        isShowingBanner = true;
        admobHandler?.ShowSimpleBanner();
    }

    public void HideBanner()
    {
        isShowingBanner = false;
        ShowBannerSimpleAdmob(false);
    }

    public void ShowBanner02()
    {
        isShowingBanner02 = true;
        admobHandler?.ShowSimpleBanner02();
    }

    public void HideBanner02()
    {
        isShowingBanner02 = false;
        admobHandler?.HideAllSimpleBanners02();
    }

    public void ShowAdmobBannerRectangle()
    {
        // Before the release date the call does nothing, and the flag keeps its value too.
        if (ShowAdsForTimeCheck())
        {
            isShowingBannerRect = true;
            admobHandler?.ShowBannerRect();
        }
    }

    public void HideAdmobBannerRectangle()
    {
        if (ShowAdsForTimeCheck())
        {
            isShowingBannerRect = false;
            admobHandler?.HideAllBannerRects();
        }
    }

    /// <summary>Hides every banner while the app is away, leaving the wanted-visible flags as they are.</summary>
    public void HideBannersForAppopen()
    {
        ShowBannerSimpleAdmob(false);
        admobHandler?.HideAllSimpleBanners02();
        admobHandler?.HideAllBannerRects();
    }

    /// <summary>
    /// Leaves isShowingBanner alone, which lets OnDisable and HideBannersForAppopen use it for
    /// hiding.
    /// </summary>
    public void ShowBannerSimpleAdmob(bool show)
    {
        if (show)
        {
            admobHandler?.ShowSimpleBanner();
        }
        else
        {
            // Hiding the first simple banner also hides the second network's, which stands in for it.
            admobHandler?.HideAllSimpleBanners();
            orvaneAdsHandler?.HideBanner();
        }
    }

    public void ShowBannerOrvane(bool show)
    {
        if (show)
        {
            orvaneAdsHandler?.ShowBanner();
        }
        else
        {
            orvaneAdsHandler?.HideBanner();
        }
    }

    public void HideAllBanners()
    {
        ShowBannerSimpleAdmob(false);
        ShowBannerOrvane(false);
    }

    public void ShowBannerRectAdmob(bool show)
    {
        if (show)
        {
            admobHandler?.ShowBannerRect();
        }
        else
        {
            HideAllBannerRects();
        }
    }

    public void HideAllBannerRects() => admobHandler?.HideAllBannerRects();

    public void RequestOrvaneBanner() => orvaneAdsHandler?.RequestNewBanner();

    public int PositionBannerSimpleInteger() => PositionInteger(settings?.bannerSimplePosition, ref caseSwitchInteger);

    public int PositionBannerSimpleInteger02() => PositionInteger(settings?.bannerSimplePosition02, ref caseSwitchInteger02);

    private int PositionBannerRectInteger() => PositionInteger(settings?.bannerRectPosition, ref caseSwitchInteger);

    /// <summary>Position v in 0..5 becomes v + 1 and is remembered; anything else answers what was remembered.</summary>
    private static int PositionInteger(BannersPosition? position, ref int remembered)
    {
        // TopLeft, 4, is stored and returned as 5. Null settings or a value such as 9 fail the
        // test and leave the remembered number unchanged.
        if (position is { } value && (int)value is >= 0 and <= 5)
        {
            remembered = (int)value + 1;
        }
        return remembered;
    }
}
