/*
 * Checks the loading bar: how its percentage is rounded, which variant is shown, and how it fills
 * during a menu move. The bar gains a tenth per second of game time, while the move itself runs in
 * real time, so the two part ways when Time.TimeScale is not 1.
 */
using HuntingStand.Engine.Timing;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.Tests.Menu;

[Collection("Runtime")]
public sealed class LoadingScreenTests
{
    /// <summary>
    /// 12.5 goes down to 12 and 37.5 up to 38, where rounding halves up would give 13 for the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0.2f, "20%")]
    [InlineData(0.994f, "99%")]
    [InlineData(1f, "100%")]
    public void The_percentage_rounds_halves_to_the_even_neighbour(float fill, string expected) =>
        Assert.Equal(expected, FillBar.PercentText(fill));

    /// <summary>
    /// The fill is 1.9 s x time scale x 0.1: at scale 0.25 that is 0.0475, shown as 5%.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0.19f, "19%")]
    [InlineData(1, 1f, 0.19f, "19%")]
    [InlineData(2, 0f, 0f, "0%")] // paused: the bar stands still while the move completes in real time
    [InlineData(3, 0.25f, 0.0475f, "5%")]
    public void A_move_shows_only_the_chosen_variant_whose_bar_fills_in_game_time(int variant, float timeScale, float fill, string text)
    {
        using var menus = new MenuFixture(switchMenuDelay: 2f);
        LoadingScript.Loading_Index = variant;
        Time.TimeScale = timeScale;

        menus.A.SwitchNextMenu(menus.B);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i == variant, menus.Loading.LoadingPanels[i].ActiveSelf);
        }
        menus.Seconds(1.9f);

        Assert.True(menus.LoadingShown);
        Assert.Equal(fill, menus.Bar(variant).FillAmount, 0.001f);
        Assert.Equal(text, menus.Percent(variant).Text);
        // Brings the total to 2.1 s, just past the 2 s delay.
        menus.Seconds(0.2f);
        Assert.False(menus.LoadingShown);
        Assert.Equal(0f, menus.Bar(variant).FillAmount);
        Assert.Equal("", menus.Percent(variant).Text);
        Assert.False(menus.Loading.LoadingPanels[variant].ActiveSelf);
    }

    [Fact]
    public void An_empty_bar_is_full_after_ten_seconds_of_game_time_and_stays_full()
    {
        using var menus = new MenuFixture();
        menus.Loading.Activate();
        menus.Seconds(12f);
        Assert.Equal(1f, menus.Bar(0).FillAmount);
        Assert.Equal("100%", menus.Percent(0).Text);
    }
}
