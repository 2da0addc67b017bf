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
    public void A_shown_menu_panel_allocates_nothing_per_frame(string? openedWith)
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        if (openedWith is not null)
        {
            game.Click(openedWith);
        }
        game.Seconds(3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Runner.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
