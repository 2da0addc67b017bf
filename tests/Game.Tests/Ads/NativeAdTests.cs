/*
 * Checks that a native ad panel opens only when its ad has loaded, and that it then shows that
 * ad's own content. Showing takes two calls: the first requests an ad and leaves the panel closed,
 * and a later one opens it if the load has succeeded. Each test writes the fill setting into the
 * runner's data folder before the first call, then steps time between the two.
 */
using HuntingStand.Engine.UI;
using HuntingStand.Game.Ads;
using HuntingStand.Platform.Ads;
using HuntingStand.Platform.Art;
namespace HuntingStand.Game.Tests.Ads;

[Collection("Runtime")]
public sealed class NativeAdTests
{
    [Fact]
    public void A_native_panel_opens_only_once_its_ad_has_loaded_and_then_shows_that_ad()
    {
        using var fixture = new AdFixture(consentSettings: "region = not_required\n");
        var runner = fixture.Runner;
        // Written before the first show call, so the setting is in place when the ad is requested.
        File.WriteAllText(Path.Combine(runner.DataPath, AdsStandInSettings.FileName), "native_fill = true\n");
        runner.Step();
        var facade = fixture.Facade;
        Assert.False(facade.NativeAdvance_Med!.ActiveSelf);

        facade.ShowNativeAdvance_Med(); // the first call only asks for an ad
        Assert.False(facade.NativeAdvance_Med.ActiveSelf);
        runner.StepSeconds(1f);
        Assert.True(facade.nativeAdLoaded_med);
        Assert.True(runner.LogSink.Contains("Native ad loaded."));

        facade.ShowNativeAdvance_Med();
        Assert.True(facade.NativeAdvance_Med.ActiveSelf);
        var panel = facade.NativeAdvance_Med.GetComponent<AdmobNative>()!;
        // Compared with the loaded ad's own headline, so placeholder text left in the panel would
        // fail.
        Assert.Equal(facade.nativeAd_Med!.Headline, panel.adHeadline!.Text);
        Assert.Equal(PictureNames.Desert, panel.BodyImage!.Texture);
        Assert.Equal(6, facade.nativeAd_Med.RegisteredViews.Count);
        // The registered texts take taps over their whole box, not only where a glyph is.
        Assert.True(panel.adHeadline.GameObject.GetComponent<UiImage>() is { BlocksPointer: true });
        // The icon has to block the pointer as well, or a tap on it would pass through to whatever
        // lies beneath.
        Assert.True(panel.adIcon!.BlocksPointer);

        facade.HideNativeAdvance_Med();
        Assert.False(facade.NativeAdvance_Med.ActiveSelf);
    }

    [Fact]
    public void A_native_ad_that_does_not_fill_leaves_the_panel_closed()
    {
        using var fixture = new AdFixture(consentSettings: "region = not_required\n");
        File.WriteAllText(Path.Combine(fixture.Runner.DataPath, AdsStandInSettings.FileName), "native_fill = false\n");
        // The first call only makes the request. It takes the second, after time to load, to show
        // that the panel stays closed for want of an ad.
        fixture.Facade.ShowNativeAdvance_Small();
        fixture.Runner.StepSeconds(1f);
        fixture.Facade.ShowNativeAdvance_Small();
        Assert.False(fixture.Facade.nativeAdLoaded_small);
        Assert.False(fixture.Facade.NativeAdvance_Small!.ActiveSelf);
        // Having no ad to show is an ordinary outcome and must not be logged as an error.
        Assert.Empty(fixture.Runner.LogSink.Errors);
    }
}
