/*
 * Checks which banners the menu panels show or hide and where the loading card places its ad.
 * AtMainMenu writes the settings files, starts the game on them and steps until the menu stands.
 * The tests then switch panels on and off and look for the banner objects by name, next to the
 * flags of AdManager. The clock can be set for the start, because the second banner depends on the
 * date.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Ads;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Ads;
using HuntingStand.Platform.Consent;
using HuntingStand.Scenes;
using HuntingStand.Scenes.Services;

namespace HuntingStand.Game.Tests.UI.Menu;

/// <summary>
/// What the menus ask of the ad layer, seen on the stand-in banners themselves: the game starts as a player's does,
/// reaches the main menu with AdMob started, and each panel is then opened on its own so only its calls count.
/// </summary>
[Collection("Runtime")]
public sealed class MenuAdCallTests
{
    private const string Banner = "AdBanner";
    private const string SecondBanner = "AdBannerSmall";
    private const string Rectangle = "AdBannerRect";

    /// <summary>
    /// App-open and interstitial ads are left unfilled, so no full-screen ad covers the menu. A
    /// given time is set before the first step. At 0.05 seconds a frame, the 400 frames allow up to
    /// 20 seconds for the menu to appear.
    /// </summary>
    private static HeadlessRunner AtMainMenu(DateTime? now = null)
    {
        var data = Path.Combine(Path.GetTempPath(), "hunting-stand-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, ConsentSettings.FileName), "region = not_required\n");
        File.WriteAllText(Path.Combine(data, AdsStandInSettings.FileName), "app_open_fill = false\ninterstitial_fill = false\n");
        var runner = new HeadlessRunner(GameScenes.BuildList(), data) { FrameSeconds = 0.05f };
        if (now is { } clock)
        {
            DeviceClock.Set(() => clock);
        }
        Assert.True(runner.StepUntil(() => GameObject.Find("MainMenu") is not null, 400));
        runner.StepSeconds(1.5f);
        return runner;
    }

    private static bool Shown(string name) => GameObject.Find(name) is not null;

    /// <summary>
    /// Inactive objects are included because the panels a test wants to open are still closed.
    /// </summary>
    private static T Panel<T>() where T : Behaviour => GameObject.FindObjectOfType<T>(includeInactive: true)!;

    /// <summary>
    /// The step between the two calls lets the closing take effect, so that the panel opens afresh
    /// and makes its calls again.
    /// </summary>
    private static void Reopen(HeadlessRunner runner, Behaviour panel)
    {
        panel.GameObject.SetActive(false);
        runner.Step();
        panel.GameObject.SetActive(true);
        runner.Step(2);
    }

    [Fact]
    public void The_main_menu_shows_the_first_banner_hides_the_others_and_asks_for_interstitials()
    {
        using var runner = AtMainMenu();
        var facade = AdManager.Instance!;
        var menu = Panel<MainMenuController>();
        // The banners are first put into the opposite of the expected state, so that the checks
        // after reopening can pass only if the menu changed them.
        facade.HideBanner();
        facade.ShowBanner02();
        facade.ShowAdmobBannerRectangle();
        runner.Step(2);
        Assert.False(Shown(Banner));
        Assert.True(Shown(SecondBanner) && Shown(Rectangle));
        // Loads may have been logged during the start, so the test compares against this count and
        // expects exactly one more.
        var loads = runner.LogSink.Count("Orvane Ads Loaded: interstitial_android");

        Reopen(runner, menu);
        Assert.True(facade.isShowingBanner);
        Assert.True(Shown(Banner));
        Assert.False(Shown(SecondBanner));
        Assert.False(Shown(Rectangle));
        runner.StepSeconds(1f);
        Assert.Equal(loads + 1, runner.LogSink.Count("Orvane Ads Loaded: interstitial_android"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Settings_and_the_animal_overview_show_the_second_banner_from_the_release_date_on(bool released)
    {
        // The release counts from midnight, so the two cases run at 01:00 on the day itself and at
        // 23:00 the day before.
        var release = ServicesContent.AdsReleaseDate.ToDateTime(TimeOnly.MinValue);
        using var runner = AtMainMenu(released ? release.AddHours(1) : release.AddHours(-1));
        var menu = Panel<MainMenuController>();
        foreach (var panel in new Behaviour[] { Panel<SettingsMenuController>(), Panel<BirdSelectionController>() })
        {
            // The main menu is closed first so that its own banner calls do not mix with those of
            // the panel under test.
            menu.GameObject.SetActive(false);
            panel.GameObject.SetActive(true);
            runner.Step(2);
            Assert.Equal(released, Shown(SecondBanner));
            Assert.Equal(released, AdManager.Instance!.isShowingBanner02);

            panel.GameObject.SetActive(false);
            runner.Step(2);
            Assert.False(Shown(SecondBanner));
        }
    }

    [Fact]
    public void The_loading_card_holds_the_rectangle_ad_in_its_band_clear_of_its_words_and_bar()
    {
        using var runner = AtMainMenu();
        Panel<MainMenuController>().SwitchNextMenu(Panel<BirdSelectionController>());
        runner.Step(2);

        var ad = GameObject.Find(Rectangle)!.GetComponent<UiRect>()!.ReferenceRect;
        var variant = GameObject.Find("LoadingVariant0")!.Transform;
        var band = variant.Find("Band")!.GetComponent<UiRect>()!.ReferenceRect;
        // Both shapes are upright rectangles, so two opposite corners inside the band prove that
        // the whole ad is inside.
        Assert.True(band.Contains(new(ad.X, ad.Y)) && band.Contains(new(ad.X + ad.Width, ad.Y + ad.Height)), $"the ad {ad} stands out of the band {band}");
        // Collects the names of non-empty texts and of the bar wherever they overlap the ad, so a
        // failure lists what is covered.
        var covered = variant.GameObject.GetComponentsInChildren<UiRect>()
            .Where(r => r.GetComponent<UiText>() is { Text.Length: > 0 } || r.GameObject.Name == "Bar")
            .Where(r => Overlaps(r.ReferenceRect, ad))
            .Select(r => r.GameObject.Name);
        Assert.Empty(covered);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: with a from 0 to
    /// 10 and b starting at 10, 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
