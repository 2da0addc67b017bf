using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// Drives the HUD's own buttons from the keyboard and mouse (fire, aim, reload, pause), so both ways of playing
/// run the same handlers (fire, aim, reload, grenade, pause); with the on-screen buttons hidden it calls the HUD's handlers itself. The aim follows
/// the player's aim mode: each press toggles the scope, or it is up while the button is held. While the HUD is
/// up the mouse looks around; on every other panel the cursor is free.
/// </summary>
public sealed class HuntKeyboard : Behaviour
{
    public HUDMenuController? hud;
    public UiButton? fireButton;
    public UiButton? zoomButton;
    public UiButton? reloadButton;
    public UiButton? grenadeButton;
    public UiButton? pauseButton;

    /// <summary>Buttons that take the pause key while their panel is up (the pause panel's resume).</summary>
    public UiButton? resumeButton;

    protected override void OnUpdate()
    {
        var hunting = hud is not null && hud.GameObject.ActiveInHierarchy;
        // Under a loading card nothing of the hunt takes input: Escape there would start the level paused. Under a
        // full-screen ad the controls read nothing, so a held trigger is let go rather than left held.
        var covered = (MenuManager.Instance?.IsLoadingCardUp ?? false) || Input.Devices.Captured;
        TouchControls.MouseLook = hunting && !covered;
        if (!hunting || covered)
        {
            ReleaseHeld();
            if (!hunting && TouchControls.GetButtonDown(ControlNames.Pause) && resumeButton is not null && resumeButton.GameObject.ActiveInHierarchy)
            {
                resumeButton.Click();
            }
            return;
        }
        var panel = hud!;
        var handlers = Handlers(panel);
        // A click that went to an on-screen button is that button's, not a shot.
        if (GameRuntime.Current.Ui.Pointer.PressedButton is null || TouchControls.GetButtonUp(ControlNames.Fire))
        {
            Follow(fireButton, ControlNames.Fire, handlers.FirePressed, handlers.FireReleased);
        }
        Follow(reloadButton, ControlNames.Reload, handlers.ReloadPressed, handlers.ReloadReleased);
        Follow(grenadeButton, ControlNames.Grenade, handlers.GrenadePressed, handlers.GrenadeReleased);
        Aim();
        // Escape that closed something in front of the HUD does not pause as well.
        if (TouchControls.GetButtonDown(ControlNames.Pause) && !GameRuntime.Current.Ui.Cancel.HandledThisFrame)
        {
            ReleaseHeld();
            pauseButton?.Click();
            TouchControls.MouseLook = panel.GameObject.ActiveInHierarchy;
        }
    }

    protected override void OnDisable()
    {
        ReleaseHeld();
        TouchControls.MouseLook = false;
    }

    /// <summary>The HUD's handlers for hidden buttons, made once per HUD: a delegate made every frame would be garbage.</summary>
    private sealed record HudHandlers(HUDMenuController Hud, Action FirePressed, Action FireReleased, Action ReloadPressed, Action ReloadReleased,
        Action GrenadePressed, Action GrenadeReleased);

    private HudHandlers? handlers;

    private HudHandlers Handlers(HUDMenuController panel) => handlers is { } known && known.Hud == panel
        ? known
        : handlers = new HudHandlers(panel, panel.FirePressed, panel.FireReleased, panel.ReloadingPRessed, panel.ReloadingUnpressed,
            panel.GrenadePressed, panel.GrenadeReleased);

    private void Aim()
    {
        var down = TouchControls.GetButtonDown(ControlNames.Aim);
        if (!TouchControls.Settings.HoldToAim)
        {
            if (down)
            {
                ToggleZoom();
            }
            return;
        }
        // Held to aim: up on the press, down on the release, whatever the toggle did in between.
        if (down != GameMaster.isZooming && (down || TouchControls.GetButtonUp(ControlNames.Aim)))
        {
            ToggleZoom();
        }
    }

    private void ToggleZoom()
    {
        if (IsShown(zoomButton))
        {
            zoomButton!.Press();
            zoomButton.Release();
        }
        else
        {
            hud?.ZoomPressed();
        }
    }

    private static void Follow(UiButton? button, Control control, Action press, Action release)
    {
        if (TouchControls.GetButtonDown(control))
        {
            if (IsShown(button))
            {
                button!.Press();
            }
            else
            {
                press();
            }
        }
        else if (TouchControls.GetButtonUp(control))
        {
            if (button is { IsPressed: true })
            {
                button.Release();
            }
            else
            {
                release();
            }
        }
    }

    private static bool IsShown(UiButton? button) => button is not null && button.GameObject.ActiveInHierarchy;

    // A held fire, reload or grenade must not stay held when the HUD goes away under it.
    private void ReleaseHeld()
    {
        fireButton?.Release();
        reloadButton?.Release();
        grenadeButton?.Release();
        // With the buttons hidden the flags were set through the handlers: clear them the same way.
        if (!IsShown(fireButton) && hud is not null)
        {
            hud.FireReleased();
            hud.ReloadingUnpressed();
        }
    }
}
