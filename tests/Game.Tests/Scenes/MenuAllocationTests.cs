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
        using var game = new GameFixture(SceneNames.MainMenu);
        foreach (var button in openedWith?.Split(' ') ?? [])
        {
            game.Click(button);
            game.Seconds(1.5f);
        }
        game.Seconds(3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Runner.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
