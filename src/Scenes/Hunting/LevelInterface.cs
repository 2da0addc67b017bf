using HuntingStand.Engine.Core;
using HuntingStand.Game.Rewards;
using HuntingStand.Game.UI.Level;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Hunting;

/// <summary>The interface of a hunting scene: HUD, pause and level-end panels, extra-time offer, loading panel, menu stack.</summary>
public sealed record LevelInterfaceObjects(
    HUDMenuController Hud,
    PauseMenuController Pause,
    LevelCompleteController Complete,
    LevelFailController Failed,
    FreeTimeController ExtraTime,
    LoadingScript Loading,
    MenuManager Menus,
    HuntKeyboard Keyboard,
    CreeperWarning Warning);

public static class LevelInterface
{
    /// <param name="wirePause">False for a hunt that brings its own pause: the pause button is left for it to bind.</param>
    public static LevelInterfaceObjects Build(bool wirePause = true)
    {
        var canvas = Ui.Canvas("HuntCanvas", sortOrder: 10);
        var hud = HudBuilder.Build(canvas.Transform);
        // The loading panel lives under the manager, so a manager kept from the menu scene brings its own along
        // and this scene's copy goes with its duplicate manager.
        var stack = new GameObject("MenuManager");
        var loadingCanvas = Ui.Canvas("LoadingCanvas", sortOrder: 100, parent: stack.Transform);
        var panels = LevelPanelsBuilder.Build(canvas.Transform, loadingCanvas.Transform, hud.Panel);
        if (wirePause)
        {
            hud.Pause.Clicked += () => Pause(hud.Panel, panels.Pause);
        }
        var menus = stack.AddComponent(new MenuManager { LoadingScreen = panels.Loading, TopStack = hud.Panel, SwitchMenuDelay = 2f });
        new GameObject("RewardManager").AddComponent<RewardManager>();
        var keyboard = new GameObject("Keyboard and mouse").AddComponent(new HuntKeyboard
        {
            hud = hud.Panel,
            fireButton = hud.Fire,
            zoomButton = hud.Zoom,
            reloadButton = hud.Reload,
            grenadeButton = hud.Grenade,
            pauseButton = hud.Pause,
            resumeButton = panels.Resume,
        });
        return new LevelInterfaceObjects(hud.Panel, panels.Pause, panels.Complete, panels.Failed, panels.ExtraTime, panels.Loading, menus, keyboard, hud.Warning);
    }

    private static void Pause(HUDMenuController hud, PauseMenuController pause)
    {
        if (!hud.CanPause)
        {
            return;
        }
        hud.Pause();
        pause.Pause();
        hud.SwitchNextMenu(pause);
    }
}
