/*
 * Tests what the facade does from its creation to the main menu: gathering consent, starting the
 * networks, showing an app-open ad and loading the menu scene. Each test writes the consent
 * settings through AdFixture, steps the runner and reads the recorded calls, the menu load count
 * and the log. The routine can start several times in one run, so calls are compared with the
 * number of starts, while the menu must load only once. The last tests cover a facade without
 * handlers and its disabling and destruction.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Ads;
using HuntingStand.Platform.Ads;
using HuntingStand.Platform.Consent;

namespace HuntingStand.Game.Tests.Ads;

[Collection("Runtime")]
public sealed class AdStartupTests
{
    // The start-up routine starts on the first frame when consent is already usable, and after the consent update
    // (twice more when that update fails while consent is usable); each asks for an app-open ad, but the menu scene
    // is loaded by the first alone, so the player sees the main menu built once.
    [Theory]
    [InlineData("region = not_required", null, 1, 1, false)]
    [InlineData("region = required", ConsentStatus.Obtained, 2, 1, false)]
    [InlineData("region = required\nupdate_error = Network down", ConsentStatus.Obtained, 3, 1, true)]
    [InlineData("region = required\nupdate_error = Network down", null, 1, 1, true)]
    [InlineData("region = required\nform_error = Form unavailable", null, 1, 1, true)]
    [InlineData("region = not_required\nupdate_error = Network down", ConsentStatus.NotRequired, 3, 1, true)]
    public void The_start_up_routine_loads_the_menu_scene_once_whatever_the_number_of_starts(string settings, ConsentStatus? stored, int starts, int sceneLoads, bool failed)
    {
        // A null stored status writes no state file, so that row begins without remembered
        // consent, as on a first launch.
        using var fixture = new AdFixture(consentSettings: settings + "\n", storedConsent: stored);
        fixture.Runner.StepSeconds(10f);

        Assert.Equal(starts, fixture.Facade.StartupRoutinesStarted);
        // In the third row, for example, stored consent starts the routine at once and the failed
        // update starts it twice more: three app-open requests, three shows, one menu load.
        Assert.Equal(sceneLoads, fixture.MenuLoads);
        Assert.Equal(starts, fixture.Networks.Count("admob.RequestNewAppOpenAd"));
        Assert.Equal(starts, fixture.Networks.Count("admob.ShowAppOpenAd"));
        // When gathering fails, one start goes without initialising AdMob: three starts give two
        // calls, and a single start gives none.
        Assert.Equal(starts - (failed ? 1 : 0), fixture.Networks.Count("admob.Init"));
        Assert.Equal(failed, fixture.Runner.LogSink.Contains("Failed to gather consent with error: ", LogLevel.Error));
        Assert.True(fixture.Facade.IsAlive()); // kept across the menu loads
    }

    [Fact]
    public void Start_up_steps_are_a_real_second_apart_and_run_while_the_game_is_frozen()
    {
        using var fixture = new AdFixture(consentSettings: "region = not_required\n");
        var runner = fixture.Runner;
        // Frozen before the first frame, so each later step can only come from real time.
        Time.TimeScale = 0f;
        runner.StepSeconds(0.3f); // the consent update answers
        // Each stretch is slightly longer than a second and so contains exactly one step: the
        // app-open request, then the menu load, then the app-open show. The zero counts in between
        // prove that no step comes early.
        runner.StepSeconds(1.05f);
        Assert.Equal(1, fixture.Networks.Count("admob.RequestNewAppOpenAd"));
        Assert.Equal(0, fixture.MenuLoads);
        runner.StepSeconds(1.05f);
        Assert.Equal(1, fixture.MenuLoads);
        Assert.Equal(0, fixture.Networks.Count("admob.ShowAppOpenAd"));
        runner.StepSeconds(1.05f);
        Assert.Equal(1, fixture.Networks.Count("admob.ShowAppOpenAd"));
    }

    [Fact]
    public void At_creation_the_handlers_get_their_banner_places_and_the_second_network_starts_before_consent()
    {
        using var fixture = new AdFixture(consentSettings: "region = required\n");
        // No frame has run yet, so these calls were made while the start scene was being built.
        // Consent is still unknown at that point, which shows that the second network does not
        // wait for it.
        Assert.Equal(["admob.Initialize(2,4,3)", "orvane.Init"], fixture.Networks.Calls.Take(2));
        Assert.Equal(ConsentStatus.Unknown, ConsentInformation.ConsentStatus);
        Assert.Equal(Application.NeverSleep, Application.SleepTimeout);
        // The mobile ads settings and the consent log lines are checked after one frame, since
        // gathering begins there and not at creation.
        fixture.Runner.Step();
        Assert.True(MobileAds.PausesAppDuringFullScreenAds);
        Assert.True(MobileAds.RaiseAdEventsOnMainThread);
        Assert.True(fixture.Runner.LogSink.Contains("Google Mobile Ads gathering consent."));
        Assert.True(fixture.Runner.LogSink.Contains("Gathering consent."));
    }

    [Fact]
    public void Without_handlers_the_facade_logs_the_error_still_reaches_the_menu_and_shows_nothing()
    {
        using var fixture = new AdFixture(withHandlers: false, consentSettings: "region = not_required\n");
        var runner = fixture.Runner;
        var facade = fixture.Facade;
        runner.StepSeconds(4f);

        // The missing handlers are logged once, although start-up would have used them several
        // times.
        Assert.Equal(1, runner.LogSink.Count(AdManager.MissingHandlerError));
        Assert.Null(facade.admobHandler);
        Assert.Equal(1, fixture.MenuLoads);

        facade.ShowBanner();
        facade.RequestInterstitial();
        facade.ExecuteSequence_Interstitial(0);
        runner.StepSeconds(0.5f);
        // The flag records the wish for a banner even when there is no network to show it.
        Assert.True(facade.isShowingBanner);
        // Requests and sequences must pass over missing handlers quietly, so any other error in
        // the log fails the test.
        Assert.DoesNotContain(runner.LogSink.Errors, e => e.Message != AdManager.MissingHandlerError);
    }

    [Fact]
    public void Disabling_the_facade_hides_the_banners_and_destroying_it_releases_the_ads()
    {
        using var fixture = new AdFixture(consentSettings: "region = not_required\n");
        fixture.Runner.Step();
        fixture.Facade.GameObject.SetActive(false);
        // Deactivating takes effect at once, without a frame in between. Start-up calls come
        // earlier in the record, so only its last three entries are compared.
        Assert.Equal(["admob.HideAllSimpleBanners", "orvane.HideBanner", "admob.HideAllBannerRects"], fixture.Networks.Calls.TakeLast(3));
        GameObject.Destroy(fixture.Facade.GameObject);
        // Destruction needs a frame to be carried out, and only then are the ad objects released.
        fixture.Runner.Step();
        Assert.Equal("admob.DestroyAllAdObjects", fixture.Networks.Calls[^1]);
    }
}
