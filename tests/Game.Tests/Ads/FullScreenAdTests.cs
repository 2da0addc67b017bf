/*
 * Plays full-screen ads from the facade's sequences down to the ad screen and back, checking
 * fallback between networks, rewards, input and time while an ad is up, and when app-open cards
 * may appear. Settings text decides which ads fill, how long they last and which fail. The tests
 * then step simulated time, close the screen, and read the flags, the log and AdScreen. Loading,
 * opening and closing each need frames to pass, so the steps between calls are part of what is
 * tested. Time, TouchControls, AdScreen and DeviceClock are reached through static members.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Ads;
using HuntingStand.Platform.Ads;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.Tests.Ads;

/// <summary>Interstitials, rewarded videos and app-open ads through the game's handlers and the stand-in ad screens.</summary>
[Collection("Runtime")]
public sealed class FullScreenAdTests
{
    private static AdFixture Started(string ads) => AdFixture.StartedWithStandIns(ads);

    [Fact]
    public void A_shown_interstitial_is_not_reloaded_on_closing_so_the_next_attempt_falls_through_to_the_second_network()
    {
        using var fixture = Started("app_open_fill = false\nclose_after = 1\n");
        var (facade, admob, log) = (fixture.Facade, fixture.Admob, fixture.Runner.LogSink);
        Assert.True(admob.IsAnyInterstitialAdReady);

        facade.ExecuteSequence_Interstitial(0);
        fixture.Runner.Step(3);
        Assert.Equal(AdScreen.Kind.Interstitial, AdScreen.ShowingKind);
        Assert.True(admob.IsAnyInterstitialAdReady); // its opening and impression set it again
        Assert.False(facade.appopenAfterInit);
        Assert.Null(fixture.Runner.Runtime.Ui.FindButton(AdScreen.CloseButton)); // offered after a while
        // With close_after = 1 the close button is missing at first; 1.1 seconds is just enough
        // for it to be offered.
        fixture.Runner.StepSeconds(1.1f);
        fixture.CloseAdScreen();
        Assert.True(log.Contains("Interstitial ad full screen content closed."));

        // AdMob's ready flag is still set although its ad has been used. The sequence therefore
        // tries AdMob first, logs that it is not ready, and opens the second network's ad.
        facade.ExecuteSequence_Interstitial(0);
        fixture.Runner.Step(4);
        Assert.True(log.Contains("Interstitial ad is not ready yet."));
        Assert.True(log.Contains("ORVANEADS interstitial_android OnAdOpening"));
        fixture.Runner.StepSeconds(1.1f);
        fixture.CloseAdScreen();

        facade.RequestInterstitial(); // the flag is clear now: AdMob loads a fresh one
        fixture.Runner.StepSeconds(1f);
        Assert.True(admob.IsAnyInterstitialAdReady);
        Assert.Equal(1, log.Count("Destroying interstitial ad."));
    }

    /// <summary>
    /// The rows cover the rewarded interstitial, the plain rewarded ad that takes over when the
    /// first kind does not fill, and a video closed early, which has no reward line to look for.
    /// </summary>
    [Theory]
    [InlineData("", true, "RewardedInterstitial_HighECPM OnUserEarnedReward")]
    [InlineData("rewarded_interstitial_fill = false\n", true, "Rewarded ad granted a reward")]
    [InlineData("", false, null)]
    public void A_rewarded_video_pays_once_when_watched_to_the_end_and_nothing_when_closed_early(string ads, bool watch, string? rewardLine)
    {
        using var fixture = Started("app_open_fill = false\nvideo_seconds = 3\n" + ads);
        var rewards = 0;
        AdManager.OnUserRewarded += () => rewards++;
        // At scale 0 the sequence and the video get on only if they count unscaled time.
        Time.TimeScale = 0f; // the extra-time offer freezes the game before asking

        fixture.Facade.ExecuteSequence_Rewarded(0);
        fixture.Runner.StepSeconds(1f);
        Assert.Equal(AdScreen.Kind.Video, AdScreen.ShowingKind);
        // 3.2 seconds outlasts the 3-second video even if it opened just now. In the early case at
        // most 1 + 1 = 2 seconds have been watched.
        fixture.Runner.StepSeconds(watch ? 3.2f : 1f);
        fixture.CloseAdScreen();
        fixture.Runner.StepSeconds(1f);

        Assert.Equal(watch ? 1 : 0, rewards);
        Assert.Equal(!watch, fixture.Facade.appopenAfterInit); // only a paid reward holds app-open ads back
        if (rewardLine is not null)
        {
            Assert.True(fixture.Runner.LogSink.Contains(rewardLine));
        }
        // The hold after a reward is temporary: five seconds after closing, the flag is set in the
        // watched case too.
        fixture.Runner.StepSeconds(4f);
        Assert.True(fixture.Facade.appopenAfterInit);
    }

    [Fact]
    public void An_ad_screen_keeps_the_hunts_input_and_holds_game_time_and_gives_both_back_as_they_were()
    {
        using var fixture = Started("app_open_fill = false\nclose_after = 0\n");
        var runner = fixture.Runner;
        // Both values start out different from what the ad screen imposes, so taking them over and
        // giving them back can both be seen.
        TouchControls.MouseLook = true;
        Time.TimeScale = 1f;
        fixture.Facade.ExecuteSequence_Interstitial(0);
        runner.Step(3);
        Assert.True(AdScreen.IsShowing);

        runner.Runtime.Input.SetKey(Key.R, true);
        // The key goes down in the runtime's input, yet neither the raw key nor the control mapped
        // to it may report it while the ad is up.
        runner.Step();
        Assert.False(Input.IsKeyPressed(Key.R));
        Assert.False(TouchControls.GetButton(ControlNames.Reload));
        Assert.False(TouchControls.MouseLook); // the cursor is free to press the ad's buttons
        Assert.Equal(0f, Time.DeltaTime);
        Time.TimeScale = 0.5f; // what the game asks for meanwhile applies afterwards
        // Released before the ad closes, so that the press at the end of the test is a new one.
        runner.Runtime.Input.SetKey(Key.R, false);

        // The probe gets one frame before the key goes down, so its zero count comes from input
        // being withheld and not from a behaviour that had yet to start.
        var probe = new GameObject("Probe").AddComponent<KeyProbe>();
        runner.Step();
        runner.Runtime.Input.SetKey(Key.Escape, true); // Escape closes the ad, and nothing under it sees the key
        runner.Step();
        runner.Runtime.Input.SetKey(Key.Escape, false);
        runner.Step();
        Assert.False(AdScreen.IsShowing);
        Assert.Equal(0, probe.EscapesSeen);
        Assert.True(TouchControls.MouseLook);
        // The expected value is 0.5, set during the ad, and not the 1 in force when it opened;
        // restoring a saved copy would lose the game's request.
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.True(Time.DeltaTime > 0f);
        runner.Runtime.Input.SetKey(Key.R, true);
        runner.Step();
        Assert.True(TouchControls.GetButton(ControlNames.Reload));
    }

    [Fact]
    public void A_rewarded_video_that_fails_to_open_logs_why_and_pays_nothing()
    {
        // The ad still fills and only its opening fails, so this goes through the show-error path
        // and not through the fallback for a missing ad.
        using var fixture = Started("app_open_fill = false\nrewarded_interstitial_show_error = Renderer lost\n");
        var rewards = 0;
        AdManager.OnUserRewarded += () => rewards++;
        fixture.Facade.ExecuteSequence_Rewarded(0);
        fixture.Runner.StepSeconds(2f);
        Assert.False(AdScreen.IsShowing);
        Assert.True(fixture.Runner.LogSink.Contains("Rewarded interstitial ad failed to open full screen content with error : Renderer lost", LogLevel.Error));
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void The_app_open_card_shows_at_start_and_on_coming_back_but_not_once_its_ad_is_four_hours_old()
    {
        // Empty settings leave app-open ads filling, which most other tests here turn off to keep
        // the card out of their way.
        using var fixture = Started("");
        var runner = fixture.Runner;
        runner.StepSeconds(2f);
        Assert.Equal(AdScreen.Kind.AppOpen, AdScreen.ShowingKind); // the start-up routine's show
        fixture.CloseAdScreen();
        runner.StepSeconds(1f); // its close asked for the next one

        // Pausing and resuming at once stands for leaving the game and coming back.
        runner.Runtime.SetApplicationPaused(true);
        runner.Runtime.SetApplicationPaused(false);
        runner.Step();
        Assert.Equal(AdScreen.Kind.AppOpen, AdScreen.ShowingKind);
        fixture.CloseAdScreen();
        // No frame is stepped between the close and the return, so the replacement has had no time
        // to load.
        runner.Runtime.SetApplicationPaused(true);
        runner.Runtime.SetApplicationPaused(false); // the next one is still loading
        Assert.False(AdScreen.IsShowing);
        Assert.True(runner.LogSink.Contains("App open ad is not ready yet."));

        runner.StepSeconds(1f);
        // The ad finished loading before this moment, so a clock fixed 4.1 hours later puts its
        // age past four hours without stepping the runtime that long.
        var loadedAt = DateTime.Now;
        DeviceClock.Set(() => loadedAt.AddHours(4.1));
        // Taken before the return, so the comparison below shows whether coming back led to
        // another load.
        var loads = runner.LogSink.Count("App open ad loaded with response");
        runner.Runtime.SetApplicationPaused(true);
        runner.Runtime.SetApplicationPaused(false);
        runner.StepSeconds(1f);
        Assert.False(AdScreen.IsShowing);
        Assert.Equal(loads, runner.LogSink.Count("App open ad loaded with response")); // not replaced by that
    }

    [Fact]
    public void Coming_back_within_four_seconds_of_an_interstitial_shows_no_app_open_card_and_leaves_the_banners_hidden()
    {
        using var fixture = Started("close_after = 0\n");
        var runner = fixture.Runner;
        runner.StepSeconds(2f);
        fixture.CloseAdScreen(); // the start-up card
        runner.StepSeconds(1f);
        fixture.Facade.ShowBanner();
        runner.Step();
        Assert.True(AdFixture.Shown("AdBanner"));

        fixture.Facade.ExecuteSequence_Interstitial(0);
        runner.Step(3);
        // Pausing hides the banner at once, with no frame stepped in between.
        runner.Runtime.SetApplicationPaused(true);
        Assert.False(AdFixture.Shown("AdBanner"));
        // Closed while the game is paused, so the return comes right after the interstitial and
        // falls inside the four-second hold.
        fixture.CloseAdScreen();
        runner.Runtime.SetApplicationPaused(false);
        runner.Step(2);
        Assert.False(AdScreen.IsShowing);
        Assert.False(AdFixture.Shown("AdBanner"));
        // What the game wants and what is on screen are kept apart: the flag stays set while the
        // banner is hidden, and the later return uses it to bring the banner back.
        Assert.True(fixture.Facade.isShowingBanner);

        // 4.1 seconds takes the runtime just past the hold, so the same pause and return now opens
        // the card.
        runner.StepSeconds(4.1f);
        runner.Runtime.SetApplicationPaused(true);
        runner.Runtime.SetApplicationPaused(false);
        runner.Step(2);
        Assert.Equal(AdScreen.Kind.AppOpen, AdScreen.ShowingKind);
        Assert.True(AdFixture.Shown("AdBanner")); // the banners the game still wants come back
    }
}

/// <summary>Counts the frames in which game code saw Escape pressed.</summary>
public sealed class KeyProbe : Behaviour
{
    public int EscapesSeen { get; private set; }

    protected override void OnUpdate()
    {
        // Reads the same Input as game code does, so a key withheld by the ad screen is not
        // counted.
        if (Input.IsKeyPressed(Key.Escape))
        {
            EscapesSeen++;
        }
    }
}
