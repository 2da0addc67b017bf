using HuntingStand.Engine.Core;
using HuntingStand.Game.Ads;
using HuntingStand.Platform.Ads;
using HuntingStand.Platform.Orvane;

namespace HuntingStand.Game.Tests.Ads;

/// <summary>The AdMob handler and its banners against the SDK stand-ins.</summary>
[Collection("Runtime")]
public sealed class AdmobHandlerTests
{
    /// <summary>
    /// Without an app-open ad to deliver, no full-screen ad comes up during start-up. A test that
    /// passes its own settings replaces this default and has to append it again.
    /// </summary>
    private const string NoScreens = "app_open_fill = false\n";

    private static AdFixture Started(string ads = NoScreens) => AdFixture.StartedWithStandIns(ads);

    [Fact]
    public void Initialisation_is_asked_for_at_most_once_per_half_second_until_it_completes_and_shows_nothing_meanwhile()
    {
        // The setting keeps initialisation from completing, so whatever is shown here is shown
        // without a started SDK. Started is not used because the first request has to be observed
        // as it happens.
        using var fixture = new AdFixture(standIns: true, consentSettings: "region = not_required\n", adsSettings: "admob_init = hang\n");
        var runner = fixture.Runner;
        runner.StepSeconds(0.35f); // the consent update allows ads: the first request
        Assert.Equal(1, MobileAds.InitializeRequests);

        fixture.Facade.ShowBanner();
        fixture.Facade.ShowBanner();
        Assert.Equal(1, MobileAds.InitializeRequests); // within half a second: goes on as if started
        // With 0.6 s gone the half second is over, so the next show spends itself on a new request
        // instead of a banner.
        runner.StepSeconds(0.6f);
        fixture.Facade.ShowBanner(); // only asks for the SDK again
        Assert.Equal(2, MobileAds.InitializeRequests);
        runner.Step();
        Assert.False(AdFixture.Shown("AdBanner"));
        Assert.False(fixture.Admob.isInitialized);

        fixture.Facade.ShowBanner(); // half a second after that request the cached banner shows, as if started
        runner.Step();
        // The count stays at 2 because the last request is only a frame old, well inside the half
        // second.
        Assert.Equal(2, MobileAds.InitializeRequests);
        Assert.True(AdFixture.Shown("AdBanner"));
    }

    [Fact]
    public void A_completed_initialisation_is_asked_for_once_and_preloads_an_interstitial_but_no_rewarded_ad()
    {
        using var fixture = Started();
        fixture.Facade.ShowBanner();
        fixture.Facade.RequestInterstitial();
        fixture.Runner.StepSeconds(1f);

        // Neither showing a banner nor requesting an interstitial asks for the SDK again once it
        // is running.
        Assert.Equal(1, MobileAds.InitializeRequests);
        Assert.Equal(1, fixture.Runner.LogSink.Count("ADMOB Initialized: "));
        Assert.True(fixture.Admob.IsAnyInterstitialAdReady);
        Assert.False(fixture.Admob.IsAnyRewardedAdReady);
        Assert.Null(fixture.Admob.rewardedInterstitialHighECPM!.LoadedAd);
    }

    [Fact]
    public void Inside_its_window_a_banner_shows_from_cache_and_after_it_the_next_show_asks_for_a_fresh_one()
    {
        using var fixture = Started();
        var facade = fixture.Facade;
        facade.ShowBanner();
        fixture.Runner.Step();
        Assert.True(AdFixture.Shown("AdBanner"));
        // Kept to compare by reference later: a renewed banner is a new view object, not the old
        // one filled again.
        var first = fixture.Admob.bannerHighECPM!.bannerView;

        // The window lasts no longer than these 121 seconds. Steps of 0.25 s cover them in 484
        // frames.
        fixture.Runner.StepSeconds(121f, 0.25f);
        facade.ShowBanner(); // the window is over: hide, ask again
        fixture.Runner.StepSeconds(1f);
        Assert.NotSame(first, fixture.Admob.bannerHighECPM.bannerView);
        // The fresh banner has had a second to load but stays hidden, since the show that asked
        // for it displayed nothing; the second show below brings it up.
        Assert.False(AdFixture.Shown("AdBanner"));
        Assert.Contains("Destroying banner view.", fixture.Runner.LogSink.Entries.Select(e => e.Message));

        facade.ShowBanner();
        fixture.Runner.Step();
        Assert.True(AdFixture.Shown("AdBanner"));
    }

    [Fact]
    public void The_first_banner_falls_back_to_the_second_networks_banner_and_hiding_it_hides_both()
    {
        using var fixture = Started("banner_fill = false\n" + NoScreens);
        var facade = fixture.Facade;
        // The other network's banner is requested and seen to be loaded before the show, so the
        // fallback has something to put up.
        facade.RequestOrvaneBanner();
        fixture.Runner.StepSeconds(1f);
        Assert.True(fixture.Orvane.isBannerLoaded);

        facade.ShowBanner();
        fixture.Runner.Step(2);
        Assert.True(OrvaneAds.Banner.IsVisible);
        Assert.True(fixture.Orvane.isBannerShowing);
        Assert.False(AdFixture.Shown("AdBanner"));

        facade.HideBanner();
        fixture.Runner.Step(2);
        Assert.False(OrvaneAds.Banner.IsVisible);
        Assert.False(fixture.Orvane.isBannerShowing);
    }

    [Fact]
    public void Each_banner_has_its_size_family_and_place_and_an_unknown_place_keeps_the_last_one()
    {
        using var fixture = Started();
        var admob = fixture.Admob;
        Assert.Equal(AdSize.AdaptiveMaxWidth, admob.bannerHighECPM!.bannerView!.Size.Width);
        Assert.Equal((AdSize.Banner, AdPosition.BottomRight), (admob.bannerHighECPM02!.bannerView02!.Size, admob.bannerHighECPM02.adpos02));
        Assert.Equal((AdSize.MediumRectangle, AdPosition.BottomLeft), (admob.bannerRectHighECPM!.bannerView!.Size, admob.bannerRectHighECPM.adpos));

        var banner = admob.bannerHighECPM;
        // The order of the pairs matters: 5 sets TopLeft, then 0 and 7 are unknown and must leave
        // it, and 4 proves that the place can still change.
        foreach (var (integer, expected) in new[] { (5, AdPosition.TopLeft), (0, AdPosition.TopLeft), (7, AdPosition.TopLeft), (4, AdPosition.BottomRight) })
        {
            banner.SetupBanner("unit", "Banner_HighECPM", integer, BannerType.SimpleBanner);
            banner.RequestNewBanner();
            Assert.Equal(expected, banner.adpos);
        }
    }

    [Fact]
    public void A_banner_that_fails_to_load_is_not_shown_and_the_next_show_asks_again()
    {
        using var fixture = Started("banner_fill = false\n" + NoScreens);
        var view = fixture.Admob.bannerHighECPM!.bannerView;
        Assert.False(fixture.Admob.bannerHighECPM.isBannerLoaded);
        fixture.Facade.ShowBanner();
        // Checked before any further frame, so the new view is created within the show call
        // itself. The old one existed although its load had failed.
        Assert.NotSame(view, fixture.Admob.bannerHighECPM.bannerView);
        fixture.Runner.StepSeconds(1f);
        Assert.False(AdFixture.Shown("AdBanner"));
    }

    [Fact]
    public void A_show_without_a_view_does_nothing_and_logs_nothing()
    {
        using var fixture = Started();
        // The component is attached without SetupBanner or a request, so it has no view. Calls for
        // the first and the second banner kind must both return quietly.
        var banner = new GameObject("Loose").AddComponent<AdmobBanner>();
        banner.ShowBanner();
        banner.HideBanner02();
        Assert.False(banner.isBannerShowing);
        Assert.DoesNotContain(fixture.Runner.LogSink.Entries, e => e.Message.Contains("called for", StringComparison.Ordinal));
    }
}
