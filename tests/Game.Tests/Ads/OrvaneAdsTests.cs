using HuntingStand.Game.Ads;
using HuntingStand.Platform.Ads;
using HuntingStand.Platform.Orvane;

namespace HuntingStand.Game.Tests.Ads;

/// <summary>The second network's handler and its listener callbacks against the SDK stand-in.</summary>
[Collection("Runtime")]
public sealed class OrvaneAdsTests
{
    // AdMob has no rewarded video, so the sequence moves on to the second network after the overlay's wait.
    private const string OnlySecondNetworkVideos = "app_open_fill = false\nrewarded_interstitial_fill = false\nrewarded_fill = false\nvideo_seconds = 2\n";

    private static AdFixture Started(string ads) => AdFixture.StartedWithStandIns(ads);

    [Fact]
    public void A_failed_initialisation_is_logged_and_each_later_show_starts_another_and_shows_nothing()
    {
        using var fixture = Started("orvane_init = fail\napp_open_fill = false\n");
        Assert.True(fixture.Runner.LogSink.Contains("Orvane Ads initialization failed => error: INTERNAL_ERROR, message: "));
        // This first request is the start-up's own. The two shows below add one each, which makes
        // three.
        Assert.Equal(1, OrvaneAds.InitializeRequests);

        Assert.False(fixture.Orvane.ShowInterstitialAd());
        Assert.False(fixture.Orvane.ShowRewardedAd());
        Assert.Equal(3, OrvaneAds.InitializeRequests);
        fixture.Runner.StepSeconds(1f);
        Assert.False(AdScreen.IsShowing);
    }

    [Fact]
    public void Placements_are_loaded_one_show_at_a_time_and_a_report_for_another_placement_changes_nothing()
    {
        using var fixture = Started("app_open_fill = false\nclose_after = 0\n");
        var orvane = fixture.Orvane;
        Assert.True(orvane.isInterstitialLoaded); // loaded when the SDK started
        Assert.False(orvane.isRewardedLoaded);

        // The listener callback is called directly with a name that belongs to neither placement.
        // A handler that ignored the name would mark the rewarded ad as loaded.
        orvane.OnOrvaneAdsAdLoaded("some_other_placement");
        Assert.False(orvane.isRewardedLoaded);

        Assert.True(orvane.ShowInterstitialAd());
        // Cleared by the show call itself, before any frame has run, so the same ad cannot be
        // counted as loaded twice.
        Assert.False(orvane.isInterstitialLoaded);
        Assert.False(fixture.Facade.appopenAfterInit);
        fixture.Runner.Step(2);
        fixture.CloseAdScreen();
        fixture.Runner.StepSeconds(1f);
        Assert.False(orvane.isInterstitialLoaded); // not reloaded until the facade asks
        Assert.False(orvane.ShowInterstitialAd());

        fixture.Facade.RequestInterstitial();
        fixture.Runner.StepSeconds(1f);
        Assert.True(orvane.isInterstitialLoaded);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Its_rewarded_video_pays_only_when_watched_to_the_end(bool watch, int expected)
    {
        using var fixture = Started(OnlySecondNetworkVideos);
        var rewards = 0;
        AdManager.OnUserRewarded += () => rewards++;
        fixture.Facade.ExecuteSequence_Rewarded(0);
        // The moment is chosen with care: the overlay's wait must be over, yet the 2-second video
        // must have begun so recently that another 0.5 seconds does not finish it.
        fixture.Runner.StepSeconds(8.5f);
        Assert.Equal(AdScreen.Kind.Video, AdScreen.ShowingKind);
        // 2.2 seconds outlasts the 2-second video; 0.5 seconds leaves it unfinished, which is
        // reported as SKIPPED.
        fixture.Runner.StepSeconds(watch ? 2.2f : 0.5f);
        fixture.CloseAdScreen();
        fixture.Runner.StepSeconds(0.5f);

        Assert.Equal(expected, rewards);
        Assert.Equal(!watch, fixture.Runner.LogSink.Contains("closed before the end (SKIPPED): no reward."));
    }

    [Fact]
    public void A_show_that_fails_clears_its_loaded_flag()
    {
        using var fixture = Started("app_open_fill = false\norvane_interstitial_show_error = Player crashed\n");
        // True means only that a show was started. The failure arrives through a callback within
        // the next two frames, and that is when the error is logged.
        Assert.True(fixture.Orvane.ShowInterstitialAd());
        fixture.Runner.Step(2);
        Assert.False(AdScreen.IsShowing);
        Assert.True(fixture.Runner.LogSink.Contains("Orvane Ads Error showing Ad Unit interstitial_android: INTERNAL_ERROR - Player crashed"));
        Assert.False(fixture.Orvane.isInterstitialLoaded);
    }
}
