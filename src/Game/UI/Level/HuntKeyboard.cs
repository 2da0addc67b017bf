using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// Drives the HUD's own buttons from the keyboard and mouse (fire, aim, reload, pause), so both ways of playing
/// run the same handlers. While the HUD is up the mouse looks around; on every other panel the cursor is free.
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
        // Under a loading card nothing of the hunt takes input: Escape there would start the level paused.
        var covered = MenuManager.Instance?.IsLoadingCardUp ?? false;
        TouchControls.MouseLook = hunting && !covered;
        if (hunting && covered)
        {
            ReleaseHeld();
            return;
        }
        if (!hunting)
        {
            ReleaseHeld();
            if (TouchControls.GetButtonDown(ControlNames.Pause) && resumeButton is not null && resumeButton.GameObject.ActiveInHierarchy)
            {
                resumeButton.Click();
            }
            return;
        }
        Follow(fireButton, ControlNames.Fire);
        Follow(reloadButton, ControlNames.Reload);
        Follow(grenadeButton, ControlNames.Grenade);
        if (TouchControls.GetButtonDown(ControlNames.Aim))
        {
            zoomButton?.Press();
            zoomButton?.Release();
        }
        if (TouchControls.GetButtonDown(ControlNames.Pause))
        {
            ReleaseHeld();
            pauseButton?.Click();
            TouchControls.MouseLook = hud!.GameObject.ActiveInHierarchy;
        }
    }

    protected override void OnDisable()
    {
        ReleaseHeld();
        TouchControls.MouseLook = false;
    }

    private static void Follow(UiButton? button, Control control)
    {
        if (button is null)
        {
            return;
        }
        if (TouchControls.GetButtonDown(control))
        {
            button.Press();
        }
        else if (TouchControls.GetButtonUp(control))
        {
            button.Release();
        }
    }

    // A held fire, reload or grenade must not stay held when the HUD goes away under it.
    private void ReleaseHeld()
    {
        fireButton?.Release();
        reloadButton?.Release();
        grenadeButton?.Release();
    }
}
