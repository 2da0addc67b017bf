/*
 * Tests the ad facade's banner operations: the release date that holds back the rectangle banner,
 * the flags that remember which banners are wanted, and the translation of positions into
 * integers. Dated prepares a facade with a release date and a fixed device clock, and the fake
 * networks record every call in order. That record shows what reached a network, while the
 * facade's fields show what it remembers.
 */
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Ads;

namespace HuntingStand.Game.Tests.Ads;

[Collection("Runtime")]
public sealed class AdBannerTests
{
    /// <summary>
    /// The date is written while the start scene is being built, and the clock is fixed afterwards.
    /// Clearing the calls drops what the handlers recorded at creation, so a test sees only its
    /// own.
    /// </summary>
    private static AdFixture Dated(int year, int month, int day, DateTime now)
    {
        var fixture = new AdFixture(consentSettings: "region = not_required\n", configure: f => (f.Year, f.Month, f.Day) = (year, month, day));
        DeviceClock.Set(() => now);
        fixture.Networks.Calls.Clear();
        return fixture;
    }

    /// <summary>
    /// The release counts from midnight of the day itself: one second earlier is too soon. 30
    /// February and 0-0-0 are no dates, so the banner stays held back even with the clock in 2030.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 23, "2026-12-23T00:00:00", true)]
    [InlineData(2026, 12, 23, "2026-12-22T23:59:59", false)]
    [InlineData(2026, 12, 24, "2026-12-23T18:00:00", false)]
    [InlineData(2025, 1, 1, "2026-12-23T18:00:00", true)]
    [InlineData(2026, 2, 30, "2030-01-01T00:00:00", false)]
    [InlineData(0, 0, 0, "2030-01-01T00:00:00", false)]
    public void The_rectangle_banner_waits_for_the_release_date(int year, int month, int day, string now, bool released)
    {
        using var fixture = Dated(year, month, day, DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        var facade = fixture.Facade;

        Assert.Equal(released, facade.ShowAdsForTimeCheck());
        facade.ShowAdmobBannerRectangle();
        Assert.Equal(released, facade.isShowingBannerRect);
        Assert.Equal(released ? ["admob.ShowBannerRect"] : [], fixture.Networks.Calls);
        // Months 2 and 0 occur only in the two rows with an impossible date, so this expects the
        // error for those and its absence for the others.
        Assert.Equal(month == 2 || month == 0, fixture.Runner.LogSink.Contains("is not a calendar date", LogLevel.Error));
    }

    [Fact]
    public void Banner_operations_keep_the_wanted_flags_and_reach_the_right_network()
    {
        // The clock is years past the release date, so the rectangle banner is not held back here.
        using var fixture = Dated(2020, 1, 1, new DateTime(2026, 12, 23));
        var facade = fixture.Facade;

        facade.ShowBanner();
        facade.ShowBanner02();
        facade.ShowAdmobBannerRectangle();
        facade.HideBannersForAppopen();
        // Hiding for an app-open ad reaches the networks but leaves the flags set, so they still
        // tell which banners are wanted.
        Assert.True(facade.isShowingBanner && facade.isShowingBanner02 && facade.isShowingBannerRect);

        facade.HideBanner();
        facade.HideBanner02();
        facade.HideAdmobBannerRectangle();
        Assert.False(facade.isShowingBanner || facade.isShowingBanner02 || facade.isShowingBannerRect);
        // The second row comes from the app-open hide, the third from the three single hides.
        // HideBanner accounts for two entries, since the first banner can be on either network.
        Assert.Equal(
        [
            "admob.ShowSimpleBanner", "admob.ShowSimpleBanner02", "admob.ShowBannerRect",
            "admob.HideAllSimpleBanners", "orvane.HideBanner", "admob.HideAllSimpleBanners02", "admob.HideAllBannerRects",
            "admob.HideAllSimpleBanners", "orvane.HideBanner", "admob.HideAllSimpleBanners02", "admob.HideAllBannerRects",
        ], fixture.Networks.Calls);
    }

    [Theory]
    [InlineData(BannersPosition.Bottom, 1)]
    [InlineData(BannersPosition.TopRight, 6)]
    [InlineData((BannersPosition)9, 4)] // outside the range: the integer remembered before
    public void Banner_positions_become_the_integers_the_handlers_expect(BannersPosition position, int expected)
    {
        using var fixture = Dated(2020, 1, 1, new DateTime(2026, 12, 23));
        var facade = fixture.Facade;
        // BottomRight first stores 4, which gives the out-of-range row a known value to fall back
        // on.
        facade.settings!.bannerSimplePosition = BannersPosition.BottomRight;
        Assert.Equal(4, facade.PositionBannerSimpleInteger());
        facade.settings.bannerSimplePosition = position;
        Assert.Equal(expected, facade.PositionBannerSimpleInteger());
        Assert.Equal(expected, facade.caseSwitchInteger);
    }
}
