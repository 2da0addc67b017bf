/*
 * Decides, for three banner places, whether a show call uses the banner already loaded or asks for
 * a new one, and brings banners back when the game returns to the foreground. Each place has a
 * field holding the game time at which its request window ends. Show methods test that window and
 * fall back to the matching request method, which restarts the window, hides the old banner and
 * loads a new one. Show and request methods alike first pass the initialisation gate, which may
 * start the SDK and stop the call.
 */
using System.Collections;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Game.Ads;

public sealed partial class AdmobHandler
{
    // Inside a slot's window a show uses the loaded banner; after it, the next show asks for a fresh one.
    public void ShowSimpleBanner()
    {
        if (StoppedByInitialisation(false, false))
        {
            return;
        }
        // A new request loads its banner hidden, so this call shows nothing itself; a later show
        // inside the window does. Inside the window AdMob's banner comes first, then the second
        // network's, and a request is the last resort.
        if (WindowOver(ref lastTimeNewBannerRequested, maxTimeRequestingNewBanner))
        {
            RequestNewBannerSimple();
        }
        else if (bannerHighECPM is { isBannerLoaded: true })
        {
            bannerHighECPM.ShowBanner();
        }
        else if (Facade?.orvaneAdsHandler is { isBannerLoaded: true })
        {
            Facade.ShowBannerOrvane(true);
        }
        else
        {
            RequestNewBannerSimple();
        }
    }

    public void ShowSimpleBanner02()
    {
        if (StoppedByInitialisation(false, false))
        {
            return;
        }
        // WindowOver must stay first in the condition: it also opens the next window, and would be
        // skipped if the loaded check came first and failed.
        if (!WindowOver(ref lastTimeNewBannerRequested02, maxTimeRequestingNewBanner02) && bannerHighECPM02 is { isBannerLoaded02: true })
        {
            bannerHighECPM02.ShowBanner02();
            return;
        }
        RequestNewBannerSimple02();
    }

    public void ShowBannerRect()
    {
        if (StoppedByInitialisation(false, false))
        {
            return;
        }
        if (!WindowOver(ref lastTimeNewBannerRectRequested, maxTimeRequestingNewBannerRect) && bannerRectHighECPM is { isBannerLoaded: true })
        {
            bannerRectHighECPM.ShowBanner();
            return;
        }
        RequestNewBannerRect();
    }

    public void RequestNewBannerSimple()
    {
        if (StoppedByInitialisation(true, false))
        {
            return;
        }
        // Set here as well because requests also come from the initialisation completion, which
        // does not pass through WindowOver.
        lastTimeNewBannerRequested = Time.TimeSinceStart + maxTimeRequestingNewBanner;
        HideAllSimpleBanners();
        bannerHighECPM?.RequestNewBanner();
    }

    public void RequestNewBannerSimple02()
    {
        if (StoppedByInitialisation(true, false))
        {
            return;
        }
        lastTimeNewBannerRequested02 = Time.TimeSinceStart + maxTimeRequestingNewBanner02;
        HideAllSimpleBanners02();
        bannerHighECPM02?.RequestNewBanner02();
    }

    public void RequestNewBannerRect()
    {
        if (StoppedByInitialisation(true, false))
        {
            return;
        }
        lastTimeNewBannerRectRequested = Time.TimeSinceStart + maxTimeRequestingNewBannerRect;
        HideAllBannerRects();
        bannerRectHighECPM?.RequestNewBanner();
    }

    /// <summary>Hides the first simple banner and the second network's, which stands in for it.</summary>
    public void HideAllSimpleBanners()
    {
        bannerHighECPM?.HideBanner();
        Facade?.ShowBannerOrvane(false);
    }

    public void HideAllSimpleBanners02() => bannerHighECPM02?.HideBanner02();

    public void HideAllBannerRects() => bannerRectHighECPM?.HideBanner();

    /// <summary>Leaving the foreground hides every banner; coming back shows an app-open ad and the wanted banners again.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        var facade = Facade;
        if (facade is null)
        {
            return;
        }
        if (paused)
        {
            facade.HideBannersForAppopen();
            return;
        }
        // False for four real seconds after BlockAppOpenBriefly; a return in that time leads to
        // neither an app-open ad nor the banner routine.
        if (!facade.appopenAfterInit)
        {
            return;
        }
        ShowAppOpenAd();
        StartRoutine(WaitToShowBannerAgain());
    }

    private static IEnumerator WaitToShowBannerAgain()
    {
        // Waits one frame, then fetches the facade again, since it may have gone in the meantime.
        // The flags are read as they stand at that point.
        yield return null;
        var facade = Facade;
        if (facade is null)
        {
            yield break;
        }
        if (facade.isShowingBanner)
        {
            facade.ShowBanner();
        }
        // The second banner also needs the release-date gate to be open; the other two are not
        // checked against it here.
        if (facade.isShowingBanner02 && facade.ShowAdsForTimeCheck())
        {
            facade.ShowBanner02();
        }
        if (facade.isShowingBannerRect)
        {
            facade.ShowAdmobBannerRectangle();
        }
    }

    /// <summary>True (and a new window opened) when the slot's window has run out.</summary>
    private static bool WindowOver(ref float windowEnd, float length)
    {
        // With a length of 120, a call at 10 against an end of 0 returns true and moves the end to
        // 130. Calls up to and including 130 return false; the first one after it returns true
        // again.
        var now = Time.TimeSinceStart;
        if (now <= windowEnd)
        {
            return false;
        }
        windowEnd = now + length;
        return true;
    }
}
