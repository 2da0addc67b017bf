/*
 * Loads each scene of the build list by index and inspects the objects in it. BuildIndexes makes
 * one theory case per entry, so a scene added to the list is tested with no change here. A case
 * steps one frame, walks the buttons, menu managers and panels, hidden ones included, and then
 * reads the log for errors.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.UI;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Ads;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Carousel;
using HuntingStand.Scenes;

namespace HuntingStand.Game.Tests.Scenes;

/// <summary>Builds every scene of the build list headless and checks the wiring a player would only find by pressing.</summary>
[Collection("Runtime")]
public sealed class SceneContentTests
{
    public static TheoryData<int> BuildIndexes()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < GameScenes.BuildList().Count; i++)
        {
            data.Add(i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BuildIndexes))]
    public void Every_button_is_bound_every_menu_stack_has_a_loading_panel_and_every_move_has_a_target(int buildIndex)
    {
        using var runner = new HeadlessRunner(GameScenes.BuildList());
        SceneLoader.Load(buildIndex);
        runner.Step();

        foreach (var button in GameObject.FindObjectsOfType<UiButton>(includeInactive: true))
        {
            // A carousel binds its items' buttons itself, to bring a tapped item to the centre.
            var boundByCarousel = button.GameObject.GetComponent<CarouselItem>() is not null;
            // A button that cannot be pressed may go without a handler.
            Assert.True(button.HasClickHandler || boundByCarousel || !button.Interactable, $"button '{button.GameObject.Name}' does nothing");
            Assert.True(button.GameObject.GetComponent<UiRect>()!.ReferenceRect.Height >= 48f, $"button '{button.GameObject.Name}' is too small to press");
        }
        foreach (var manager in GameObject.FindObjectsOfType<MenuManager>(includeInactive: true))
        {
            // A scene without a menu manager skips this loop. Where there is one, all four loading
            // looks need a panel, a slider and a text at the same index.
            var loading = Assert.IsType<LoadingScript>(manager.LoadingScreen);
            for (var variant = 0; variant < 4; variant++)
            {
                Assert.NotNull(loading.LoadingPanels[variant]);
                Assert.NotNull(loading.slider[variant]);
                Assert.NotNull(loading.ProgressText[variant]);
            }
            Assert.NotNull(manager.TopStack);
        }
        foreach (var panel in GameObject.FindObjectsOfType<IMenuController>(includeInactive: true))
        {
            Assert.All(panel.LegalMenus, Assert.NotNull);
        }
        // The missing ad handler is the one error let through; any other message fails the scene.
        Assert.DoesNotContain(runner.LogSink.Errors, e => e.Message != AdManager.MissingHandlerError);
    }
}
