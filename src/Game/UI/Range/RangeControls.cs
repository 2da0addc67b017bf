using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.UI.Range;

/// <summary>
/// The range's keyboard, mouse and gamepad: fire, scope, reload and grenades drive the same flags and thrower as in
/// a hunt, the pause key pauses and resumes, and the view follows the mouse only while the player is shooting
/// (not paused, not cleared, no loading card or ad in front).
/// </summary>
public sealed class RangeControls : Behaviour
{
    public RangeHud? hud;
    public playerrotate? bodyLook;
    public camerarotate? viewLook;
    public GrenadeThrower? thrower;

    protected override void OnUpdate()
    {
        if (hud is null)
        {
            return;
        }
        var covered = (MenuManager.Instance?.IsLoadingCardUp ?? false) || Input.Devices.Captured;
        var shooting = !hud.Paused && !hud.Cleared && !covered;
        TouchControls.MouseLook = shooting;
        SetLook(shooting);
        var pausePressed = TouchControls.GetButtonDown(ControlNames.Pause) && !GameRuntime.Current.Ui.Cancel.HandledThisFrame;
        if (!shooting)
        {
            LetGo();
            if (pausePressed && hud.Paused && !covered)
            {
                hud.Resume();
            }
            return;
        }
        if (pausePressed)
        {
            hud.Pause();
            LetGo();
            return;
        }
        // A click on an on-screen button is that button's, not a shot.
        GameMaster.isFiring = TouchControls.GetButton(ControlNames.Fire) && GameRuntime.Current.Ui.Pointer.PressedButton is null;
        GameMaster.isReloading = TouchControls.GetButton(ControlNames.Reload);
        if (TouchControls.Settings.HoldToAim)
        {
            GameMaster.isZooming = TouchControls.GetButton(ControlNames.Aim);
        }
        else if (TouchControls.GetButtonDown(ControlNames.Aim))
        {
            GameMaster.isZooming = !GameMaster.isZooming;
        }
        if (TouchControls.GetButtonDown(ControlNames.Grenade))
        {
            thrower?.BeginAim();
        }
        else if (TouchControls.GetButtonUp(ControlNames.Grenade))
        {
            thrower?.Release();
        }
    }

    protected override void OnDisable()
    {
        LetGo();
        TouchControls.MouseLook = false;
    }

    private void SetLook(bool on)
    {
        if (bodyLook is not null)
        {
            bodyLook.Enabled = on;
        }
        if (viewLook is not null)
        {
            viewLook.Enabled = on;
        }
    }

    // Nothing stays held while the range is paused or cleared. An aimed grenade let go under the pause (time
    // stopped) goes back in the pouch instead of flying.
    private void LetGo()
    {
        GameMaster.isFiring = false;
        GameMaster.isReloading = false;
        if (thrower is { Aiming: true } && Engine.Timing.Time.TimeScale <= 0f)
        {
            thrower.Release();
        }
    }
}
