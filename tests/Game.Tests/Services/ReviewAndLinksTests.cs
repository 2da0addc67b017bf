/*
 * Covers the outward-facing extras of the game: the store rating prompt, promotion links, dated
 * promotion icons and analytics. Each test builds a headless runner, adds just the component it
 * needs to a new object, steps time forward and then checks the screen, the log or a file in the
 * data folder. Settings files are written into that folder before the component that depends on
 * them is used. Date tests replace the device clock, so their results do not hang on the day they
 * are run.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Services;
using HuntingStand.Game.Tests.Ads;
using HuntingStand.Platform.Analytics;
using HuntingStand.Platform.Review;

namespace HuntingStand.Game.Tests.Services;

[Collection("Runtime")]
public sealed class ReviewAndLinksTests
{
    private static Review NewReview() => new GameObject("Review").AddComponent(new Review());

    [Fact]
    public void The_rating_prompt_shows_and_a_given_rating_stops_later_prompts()
    {
        using var runner = new HeadlessRunner();
        var review = NewReview();
        review.ShowInAppReview();
        // The prompt needs stepping to appear, because the flow first requests a review and only
        // then launches it.
        Assert.True(runner.StepUntil(() => RatingPrompt.IsShowing, 60));
        var ui = runner.Runtime.Ui;
        // Submit stays disabled until a star is picked, so an empty rating cannot be sent.
        Assert.False(ui.FindButton(RatingPrompt.SubmitButton)!.Interactable);
        ui.FindButton(RatingPrompt.StarButton(4))!.Click();
        ui.FindButton(RatingPrompt.SubmitButton)!.Click();
        runner.Step(3);
        Assert.False(RatingPrompt.IsShowing);
        // The rating is saved through the writer, so it must be flushed before the state file is
        // read directly.
        SaveWriter.Flush();
        Assert.Contains("rating = 4", File.ReadAllText(Path.Combine(runner.DataPath, ReviewManager.StateFileName)));

        review.ShowInAppReview();
        // The refusal is also delivered over time; checking at once would pass even if a second
        // prompt were on its way.
        runner.StepSeconds(1f);
        Assert.False(RatingPrompt.IsShowing); // the store declines once rated
    }

    [Theory]
    [InlineData("decline = true\n")]
    [InlineData("request_error = true\n")]
    public void The_store_may_decline_or_fail_and_nothing_shows(string settings)
    {
        using var runner = new HeadlessRunner();
        // Written before ShowInAppReview, so the settings are in place when the review is
        // requested.
        File.WriteAllText(Path.Combine(runner.DataPath, ReviewSettings.FileName), settings);
        NewReview().ShowInAppReview();
        runner.StepSeconds(1f);
        Assert.False(RatingPrompt.IsShowing);
        // Both outcomes count as normal for the player, so even a failed request must not be
        // logged as an error.
        Assert.Empty(runner.LogSink.Errors);
    }

    [Fact]
    public void Two_quick_presses_run_side_by_side_and_only_one_prompt_shows()
    {
        using var runner = new HeadlessRunner();
        var review = NewReview();
        review.ShowInAppReview();
        review.ShowInAppReview();
        runner.StepSeconds(1f);
        // Canvases are counted by name because IsShowing is a yes or no and would not reveal two
        // prompts stacked on each other.
        Assert.Single(runner.Runtime.Ui.Canvases, c => c.GameObject.Name == RatingPrompt.ScreenName);
        runner.Runtime.Ui.FindButton(RatingPrompt.LaterButton)!.Click();
        runner.Step();
        Assert.False(RatingPrompt.IsShowing);
    }

    [Fact]
    public void The_rating_card_outlives_a_scene_load_and_its_flow_still_ends()
    {
        using var runner = new HeadlessRunner(new SceneBuildList().Add(new SceneName("A"), _ => { }).Add(new SceneName("B"), _ => { }));
        // Uses the store flow directly instead of the Review component, so that the launch
        // operation can be watched: the request must finish first, since its result is what the
        // launch takes.
        var store = new ReviewManager();
        var request = store.RequestReviewFlow();
        Assert.True(runner.StepUntil(() => request.IsDone, 60));
        var launch = store.LaunchReviewFlow(request.GetResult());
        Assert.True(RatingPrompt.IsShowing);

        runner.LoadScene(new SceneName("B"));
        Assert.True(RatingPrompt.IsShowing);
        runner.Runtime.Ui.FindButton(RatingPrompt.LaterButton)!.Click();
        runner.Step();
        // Choosing "later" ends the flow without an error, just as a caller waiting on the launch
        // needs; a card destroyed with its scene would leave that caller waiting.
        Assert.True(launch.IsDone);
        Assert.Equal(ReviewErrorCode.NoError, launch.Error);
        Assert.False(RatingPrompt.IsShowing);
    }

    /// <summary>
    /// Only the first link varies. The rejected ones cover other schemes, a shell command, an empty
    /// text and an https address with a line break inside, which shows that a good beginning is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("https://huntingstand.example/more", true)]
    [InlineData("http://huntingstand.example/more", true)]
    [InlineData("market://details?id=com.huntingstand.desert", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("sh -c 'rm -rf ~'", false)]
    [InlineData("https://example.com/\nrm -rf ~", false)]
    [InlineData("", false)]
    public void Promotion_links_open_only_http_https_and_store_pages(string link, bool opened)
    {
        using var runner = new HeadlessRunner();
        var links = new GameObject("Links").AddComponent(new Openlink { link1 = link, link2 = "https://a.example/2", link3 = "https://a.example/3" });
        links.Click1();
        Assert.Equal(opened, runner.Runtime.App.OpenedUrls.Count == 1);
        Assert.Equal(!opened, runner.LogSink.Contains("Refused to open link", LogLevel.Warning));
        links.Click2();
        links.Click3();
        // The two fixed links always open, so the total is 3 when the first was accepted and 2
        // when it was refused; a refusal does not block later clicks.
        Assert.Equal(opened ? 3 : 2, runner.Runtime.App.OpenedUrls.Count);
    }

    [Theory]
    [InlineData(0, true)]   // dated today: midnight has passed
    [InlineData(1, false)]  // dated tomorrow: the scene's state stays
    public void Promotion_icons_appear_from_their_own_release_date(int daysAhead, bool shown)
    {
        using var runner = new HeadlessRunner();
        // Half past nine on the 23rd lies 9.5 hours after midnight of the same day and 14.5 hours
        // before the next, so the two cases fall on either side of the release moment.
        DeviceClock.Set(() => new DateTime(2026, 12, 23, 9, 30, 0));
        var icon = new GameObject("Icon");
        // Hidden beforehand, so a visible icon can only be the script's doing, and an undated
        // change in the second case would show up.
        icon.SetActive(false);
        var date = new DateTime(2026, 12, 23).AddDays(daysAhead);
        new GameObject("Marketing").AddComponent(new MarketingScript { marketingICONS = [icon], Year = date.Year, Month = date.Month, Day = date.Day });
        runner.Step(2);
        Assert.Equal(shown, icon.ActiveSelf);
    }

    [Theory]
    [InlineData(2026, 12, 24, false)]
    [InlineData(2026, 12, 23, true)]
    public void Facade_dated_icons_are_hidden_before_its_release_date_and_shown_from_it(int year, int month, int day, bool shown)
    {
        // Here the release date belongs to the configured ad fixture and not to the script, which
        // is given only its icons.
        using var fixture = new AdFixture(consentSettings: "region = not_required\n", configure: f => (f.Year, f.Month, f.Day) = (year, month, day));
        DeviceClock.Set(() => new DateTime(2026, 12, 23, 9, 30, 0));
        var icons = new[] { new GameObject("A"), new GameObject("B") };
        // The clock is already set when the script is added, so it cannot compare against the real
        // date.
        new GameObject("Marketing").AddComponent(new MarketingIconScript { marketingICONS = icons });
        fixture.Runner.Step(2);
        Assert.All(icons, i => Assert.Equal(shown, i.ActiveSelf));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("dependencies = missing\n", true)]
    public void Analytics_starts_collecting_even_when_its_dependencies_are_missing(string settings, bool logged)
    {
        using var runner = new HeadlessRunner();
        File.WriteAllText(Path.Combine(runner.DataPath, AnalyticsService.SettingsFileName), settings);
        new GameObject("Analytics").AddComponent(new FirebaseAnalytics());
        // Sent before analytics has been stepped to readiness, so it is dropped; the count of
        // exactly two lines further down proves that.
        FirebaseAnalytics.Event("Before", "ignored", "x");
        runner.StepSeconds(0.5f);
        Assert.True(AnalyticsService.CollectionEnabled);
        Assert.Equal(logged, runner.LogSink.Contains("Could not resolve all Firebase dependencies: UnavailableMissing", LogLevel.Error));

        // One call writes two lines, a property and then an event. The line break and tab in the
        // value each become a space, so "2\nevent\tforged" is stored as "2 event forged" and
        // cannot add a line or a column to the tab-separated log.
        FirebaseAnalytics.Event("MainMenu", "environment", "2\nevent\tforged");
        var lines = File.ReadAllLines(Path.Combine(runner.DataPath, AnalyticsService.LogFileName));
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("\tproperty\tenvironment\t2 event forged", lines[0]);
        Assert.EndsWith("\tevent\tMainMenu\tenvironment\t2 event forged", lines[1]);
    }
}
