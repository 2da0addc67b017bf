/*
 * Runs the ad start-up in a headless runtime under a chosen consent region, and checks when the
 * form shows, what the player's choice leaves behind and when ads may start. Each test builds an
 * AdFixture or a HeadlessRunner, steps simulated time until the form should be up, and presses its
 * buttons through the runtime's Ui. ConsentForm and ConsentInformation are static, so their values
 * are shared state that follows the running runtime. The "Runtime" collection keeps xUnit from
 * running these tests in parallel with others of that collection.
 */
using HuntingStand.Engine.Testing;
using HuntingStand.Platform.Consent;

namespace HuntingStand.Game.Tests.Ads;

[Collection("Runtime")]
public sealed class ConsentTests
{
    [Theory]
    [InlineData(ConsentForm.AcceptButton, true)]
    [InlineData(ConsentForm.DeclineButton, false)]
    public void Required_consent_shows_the_form_and_either_choice_is_remembered_across_runs(string button, bool personalised)
    {
        // Each case gets a folder of its own, because two runs share it below and a choice left by
        // the other case would change the result.
        var dataPath = Path.Combine(Path.GetTempPath(), "hunting-stand-tests", Guid.NewGuid().ToString("N"));
        // A block rather than a using declaration: the first runtime has to be disposed before the
        // second one starts on the same folder.
        using (var fixture = new AdFixture(consentSettings: "region = required\n", dataPath: dataPath))
        {
            var runner = fixture.Runner;
            Assert.True(runner.StepUntil(() => ConsentForm.IsShowing, 120));
            // Five seconds is longer than the four that suffice after the click below, so the zero
            // counts mean that the start-up is held, not that it is slow.
            runner.StepSeconds(5f);
            Assert.Equal(0, fixture.MenuLoads); // the start-up waits for the player
            Assert.Equal(0, fixture.Networks.Count("admob.Init"));

            runner.Runtime.Ui.FindButton(button)!.Click();
            runner.StepSeconds(4f);

            Assert.False(ConsentForm.IsShowing);
            Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
            Assert.Equal(personalised, ConsentInformation.Personalised);
            Assert.Equal(1, fixture.MenuLoads);
            Assert.Equal(1, fixture.Networks.Count("admob.Init"));
            Assert.True(runner.LogSink.Contains("Google Mobile Ads consent updated."));
        }
        // Stands for the next launch of the game. No button is pressed in this run, so the values
        // read here are the ones the first run left.
        using var next = new HeadlessRunner(dataPath: dataPath);
        Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
        Assert.Equal(personalised, ConsentInformation.Personalised);
        Directory.Delete(dataPath, recursive: true);
    }

    [Fact]
    public void Consent_not_required_goes_on_without_a_form()
    {
        using var fixture = new AdFixture(consentSettings: "region = not_required\n");
        fixture.Runner.StepSeconds(4f);
        Assert.False(ConsentForm.IsShowing);
        Assert.Equal(ConsentStatus.NotRequired, ConsentInformation.ConsentStatus);
        Assert.Equal(1, fixture.MenuLoads);
        Assert.Equal(1, fixture.Networks.Count("admob.Init"));
    }

    [Fact]
    public void Privacy_options_reopen_the_form_where_consent_applies_and_fail_where_it_does_not()
    {
        using var fixture = new AdFixture(consentSettings: "region = required\n", storedConsent: ConsentStatus.Obtained);
        var runner = fixture.Runner;
        var consent = fixture.Facade._consentController!;
        runner.StepSeconds(1f);
        // Success is reported as null, so the start value must be something else; otherwise a
        // callback that never ran would pass as a success.
        string? result = "not called";
        consent.ShowPrivacyOptionsForm(error => result = error);
        Assert.True(runner.LogSink.Contains("Showing privacy options form."));
        Assert.True(runner.StepUntil(() => ConsentForm.IsShowing, 60));
        runner.Runtime.Ui.FindButton(ConsentForm.DeclineButton)!.Click();
        runner.Step();
        Assert.Null(result);
        Assert.False(ConsentInformation.Personalised);

        // The region changes while the game runs. Update comes after the write and is waited for,
        // so the second request is judged by the new region.
        File.WriteAllText(Path.Combine(runner.DataPath, ConsentSettings.FileName), "region = not_required\n");
        var updated = false;
        ConsentInformation.Update(new ConsentRequestParameters(), _ => updated = true);
        runner.StepUntil(() => updated, 60);
        // The first call left null here, so the marker is put back before the second call.
        result = "not called";
        consent.ShowPrivacyOptionsForm(error => result = error);
        runner.StepSeconds(1f);
        Assert.False(ConsentForm.IsShowing);
        Assert.Equal("Privacy options are not required on this device.", result);
    }

    [Fact]
    public void Reset_forgets_the_stored_consent_so_the_next_gathering_asks_again()
    {
        using var fixture = new AdFixture(consentSettings: "region = required\n", storedConsent: ConsentStatus.Obtained);
        var runner = fixture.Runner;
        runner.StepSeconds(1f);
        var consent = fixture.Facade._consentController!;

        consent.ResetConsentInformation();
        Assert.Equal(ConsentStatus.Unknown, ConsentInformation.ConsentStatus);
        Assert.False(consent.CanRequestAds);

        // A counter rather than a flag, so that a callback made twice for one gathering fails the
        // test.
        var calls = 0;
        consent.GatherConsent(_ => calls++);
        Assert.True(runner.StepUntil(() => ConsentForm.IsShowing, 60));
        runner.Runtime.Ui.FindButton(ConsentForm.AcceptButton)!.Click();
        runner.StepSeconds(1f);
        Assert.Equal(1, calls);
        Assert.True(consent.CanRequestAds);
    }

    /// <summary>
    /// The rows are a name that is no status, a number in place of a name, and an empty status
    /// beside a value that is no boolean. The number matters because .NET's enum parsing accepts
    /// digits, so "3" could otherwise pass for a status.
    /// </summary>
    [Theory]
    [InlineData("status = Banana\n")]
    [InlineData("status = 3\n")]
    [InlineData("status =\npersonalised = sometimes\n")]
    public void A_damaged_consent_record_counts_as_unknown(string stored)
    {
        using var runner = new HeadlessRunner();
        File.WriteAllText(Path.Combine(runner.DataPath, ConsentInformation.StateFileName), stored);
        Assert.Equal(ConsentStatus.Unknown, ConsentInformation.ConsentStatus);
        Assert.False(ConsentInformation.Personalised);
    }
}
