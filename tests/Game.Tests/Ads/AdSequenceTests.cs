/*
 * Tests how the facade walks through its ad sequences, how long the rewarded overlay waits, and
 * when a reward is paid. Started brings a facade with fake handlers through start-up and empties
 * the call record. A test then sets the ready flags on the fakes, makes a request and steps the
 * runner, because sequences go on over later frames. The order of the recorded calls is the main
 * evidence, and a time scale of zero separates real time from game time.
 */
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Ads;

namespace HuntingStand.Game.Tests.Ads;

[Collection("Runtime")]
public sealed class AdSequenceTests
{
    /// <summary>
    /// Four seconds let the start-up routine finish its steps, which are a second apart; otherwise
    /// its app-open calls would mix with those of the test.
    /// </summary>
    private static AdFixture Started(Action<AdManager>? configure = null)
    {
        var fixture = new AdFixture(consentSettings: "region = not_required\n", configure: configure);
        fixture.Runner.StepSeconds(4f);
        fixture.Networks.Calls.Clear();
        return fixture;
    }

    /// <summary>
    /// Both lists get a single sequence, so 0 is the only number with an entry after this call.
    /// </summary>
    private static void UseSequence(AdManager facade, params ADNetWork[] networks)
    {
        facade.interstitialAdSequences = [new AdNetworkSequence { adNetworks = networks }];
        facade.rewardedAdSequences = [new AdNetworkSequence { adNetworks = networks }];
    }

    /// <summary>
    /// A network is asked by calling its show method, so a failed attempt is recorded too. With
    /// AdMob ready the walk stops there; with neither ready each is tried once and the walk ends.
    /// </summary>
    [Theory]
    [InlineData(true, true, "admob.ShowInterstitial")]
    [InlineData(false, true, "admob.ShowInterstitial orvane.ShowInterstitialAd")]
    [InlineData(false, false, "admob.ShowInterstitial orvane.ShowInterstitialAd")]
    public void An_interstitial_falls_through_the_networks_in_sequence_order(bool admobReady, bool orvaneReady, string expectedCalls)
    {
        using var fixture = Started();
        fixture.Networks.AdmobInterstitialReady = admobReady;
        fixture.Networks.OrvaneInterstitialReady = orvaneReady;

        fixture.Facade.ExecuteSequence_Interstitial(0);
        Assert.Empty(fixture.Networks.Calls); // it starts at the end of the frame
        fixture.Runner.Step(10);

        Assert.Equal(expectedCalls, string.Join(" ", fixture.Networks.Calls));
    }

    [Fact]
    public void The_order_of_a_sequence_is_its_own_and_unknown_entries_are_skipped()
    {
        // No network is marked ready, so the walk goes through the whole array and the record
        // shows its order, here the reverse of the default one.
        using var fixture = Started(f => UseSequence(f, (ADNetWork)7, ADNetWork.ORVANE, ADNetWork.ADMOB));
        fixture.Facade.ExecuteSequence_Interstitial(0);
        fixture.Runner.Step(10);
        Assert.Equal("orvane.ShowInterstitialAd admob.ShowInterstitial", string.Join(" ", fixture.Networks.Calls));
    }

    [Fact]
    public void Two_interstitial_requests_in_one_frame_use_both_networks()
    {
        using var fixture = Started();
        fixture.Networks.AdmobInterstitialReady = true;
        fixture.Networks.OrvaneInterstitialReady = true;
        fixture.Facade.ExecuteSequence_Interstitial(0);
        fixture.Facade.ExecuteSequence_Interstitial(0);
        fixture.Runner.Step(10);
        // The first request uses up AdMob's ad. The second asks AdMob in vain, which is the
        // repeated entry, and then takes the ad of the other network.
        Assert.Equal("admob.ShowInterstitial admob.ShowInterstitial orvane.ShowInterstitialAd", string.Join(" ", fixture.Networks.Calls));
        Assert.False(fixture.Networks.OrvaneInterstitialReady);
    }

    [Fact]
    public void A_sequence_number_without_an_entry_tries_no_network()
    {
        using var fixture = Started();
        var unavailable = 0;
        AdManager.OnRewardedAdNotAvailable += () => unavailable++;
        fixture.Facade.ExecuteSequence_Interstitial(3);
        fixture.Facade.ExecuteSequence_Rewarded(3);
        // Nine seconds are longer than the overlay's eight second limit, so a wait started by
        // mistake would have run out and tried to show something.
        fixture.Runner.StepSeconds(9f);
        Assert.DoesNotContain(fixture.Networks.Calls, c => c.Contains("Show", StringComparison.Ordinal));
        Assert.False(fixture.Facade.adLoadingCanvas!.ActiveSelf);
        Assert.Equal(0, unavailable);
    }

    [Fact]
    public void The_rewarded_overlay_waits_at_most_eight_unscaled_seconds_even_while_paused()
    {
        using var fixture = Started();
        var facade = fixture.Facade;
        var runner = fixture.Runner;
        var unavailable = 0;
        AdManager.OnRewardedAdNotAvailable += () => unavailable++;
        // Game time stands still from here, so the overlay can only advance on unscaled time.
        Time.TimeScale = 0f;

        facade.ExecuteSequence_Rewarded(0, VideoRewardType.EXTRA_TIME, 2);
        // Both requests are recorded before any frame has run: they belong to the call itself,
        // while showing waits for the overlay.
        Assert.Equal(["admob.RequestNewRewardedAd", "orvane.RequestNewRewardedAd"], fixture.Networks.Calls);
        Assert.Equal((VideoRewardType.EXTRA_TIME, 2), (facade.videoRewardType, facade.freeOneTimeWeaponIndex));
        Assert.True(facade.adLoadingCanvas!.ActiveSelf);

        // The steps add up to 6.9, 7.2 and 8.2 seconds: no close button yet, close button offered,
        // overlay gone.
        runner.StepSeconds(6.9f, 0.1f);
        Assert.True(facade.adLoadingCanvas.ActiveSelf);
        Assert.False(facade.closeButton!.ActiveSelf);
        runner.StepSeconds(0.3f, 0.1f);
        Assert.True(facade.closeButton.ActiveSelf);
        Assert.Equal(2, fixture.Networks.Calls.Count);

        runner.StepSeconds(1f, 0.1f);
        Assert.False(facade.adLoadingCanvas.ActiveSelf);
        Assert.False(facade.closeButton.ActiveSelf);
        runner.Step(5);
        // Skipping the two requests leaves the show attempts: when the time is up the networks are
        // still tried in order, and only after both fail is the ad reported as not available,
        // once.
        Assert.Equal("admob.ShowRewardedAd orvane.ShowRewardedAd", string.Join(" ", fixture.Networks.Calls.Skip(2)));
        Assert.Equal(1, unavailable);
    }

    [Fact]
    public void A_rewarded_ad_that_loads_ends_the_wait_at_once_and_is_shown()
    {
        using var fixture = Started();
        var unavailable = 0;
        AdManager.OnRewardedAdNotAvailable += () => unavailable++;
        fixture.Networks.RewardedLoaded = true; // discarded: the request asks for a fresh one
        fixture.Networks.AdmobRewardedReady = true;
        fixture.Facade.ExecuteSequence_Rewarded(0);
        // The overlay is still up after two seconds, which shows that the loaded flag set before
        // the request did not count.
        fixture.Runner.StepSeconds(2f);
        Assert.True(fixture.Facade.adLoadingCanvas!.ActiveSelf);

        // Set during the wait, the flag does count: three frames are enough to close the overlay
        // and show the ad, far from the eight second limit.
        fixture.Networks.RewardedLoaded = true;
        fixture.Runner.Step(3);
        Assert.False(fixture.Facade.adLoadingCanvas.ActiveSelf);
        Assert.Equal("admob.ShowRewardedAd", fixture.Networks.Calls[^1]);
        Assert.Equal(0, unavailable);
    }

    [Fact]
    public void A_shown_video_pays_once_a_tenth_of_a_real_second_after_its_report_and_repeated_or_stray_reports_pay_nothing()
    {
        using var fixture = Started();
        var rewarded = 0;
        AdManager.OnUserRewarded += () => rewarded++;
        Time.TimeScale = 0f;
        fixture.Facade.RewardUser(); // nothing was shown
        fixture.Networks.AdmobRewardedReady = true;
        fixture.Facade.ExecuteSequence_Rewarded(0);
        fixture.Networks.RewardedLoaded = true;
        fixture.Runner.Step(3, 0.01f);
        // The facade expects a reward only once a video was shown, and this flag is what tells a
        // real report from a stray one.
        Assert.True(fixture.Facade.RewardAwaited);

        fixture.Facade.RewardUser(); // earned ...
        fixture.Facade.RewardUser(); // ... and reported once more as the video closes
        // Five frames of 0.01 s make 0.05 s, too early for the payment; the next 0.1 s passes the
        // tenth of a second.
        fixture.Runner.Step(5, 0.01f);
        Assert.Equal(0, rewarded);
        fixture.Runner.StepSeconds(0.1f, 0.01f);
        Assert.Equal(1, rewarded);
        // Two reports were turned away: the one before any video was shown and the second one for
        // the same video.
        Assert.Equal(2, fixture.Runner.LogSink.Count("A rewarded video reported its reward again"));
    }

    [Fact]
    public void Closing_the_loading_overlay_cancels_the_video()
    {
        using var fixture = Started();
        fixture.Networks.AdmobRewardedReady = true;
        fixture.Facade.ExecuteSequence_Rewarded(0);
        // The button is offered from about seven seconds on and the wait ends at eight, so the
        // click has to fall between them.
        fixture.Runner.StepSeconds(7.2f);
        fixture.Runner.Runtime.Ui.FindButton("AdLoadingClose")!.Click();
        // The ad loads only after the click; a wait that was still running would pick it up within
        // the next two seconds and show it.
        fixture.Networks.RewardedLoaded = true;
        fixture.Runner.StepSeconds(2f);
        Assert.DoesNotContain("admob.ShowRewardedAd", fixture.Networks.Calls);
        Assert.False(fixture.Facade.closeButton!.ActiveSelf);
    }

    [Fact]
    public void A_delayed_interstitial_request_waits_for_game_time()
    {
        using var fixture = Started();
        Time.TimeScale = 0f;
        // The delay runs on scaled time, unlike the rewarded overlay: three frozen seconds count
        // for nothing, and 1.1 s at normal speed complete it.
        fixture.Facade.RequestInterstitialDelayed(1f);
        fixture.Runner.StepSeconds(3f);
        Assert.Empty(fixture.Networks.Calls);
        Time.TimeScale = 1f;
        fixture.Runner.StepSeconds(1.1f);
        Assert.Equal(["admob.RequestNewInterstitial", "orvane.RequestNewInterstitial"], fixture.Networks.Calls);
    }
}
