using HuntingStand.Game.Contracts;

namespace HuntingStand.Game.Tests.Scenes;

/// <summary>The menus redraw cash, score, carousels and the backdrop every frame; once shown they must not make garbage doing it.</summary>
[Collection("Runtime")]
public sealed class MenuAllocationTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("SettingsButton")]
    [InlineData("HuntButton")]
    [InlineData("ShopButton")]
    [InlineData("DailyGiftButton")]
    [InlineData("FreeCashButton")]
    [InlineData("HuntButton ChooseLevelButton")]
    public void A_shown_menu_panel_allocates_nothing_per_frame(string? openedWith)
    {
        // A first visit in the process fills caches kept for the process (message handlers found by name, among
        // others), at whatever frame it reaches them; run alone, the test would catch those. The second visit is
        // what every later one is.
        _ = AllocatedWhileShown(openedWith);
        Assert.Equal(0, AllocatedWhileShown(openedWith));
    }

    private static long AllocatedWhileShown(string? openedWith)
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        foreach (var button in openedWith?.Split(' ') ?? [])
        {
            game.Click(button);
            game.Seconds(1.5f);
        }
        game.Seconds(3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Runner.Step(120);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
