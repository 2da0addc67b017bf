/*
 * Drives the level HUD with simulated mouse and keyboard input and reads the outcome from the
 * static GameMaster flags, the time scale and the active panels. The tests set a key or button on
 * the runtime's input, step the runner so the game can react, and then assert. An input stays down
 * until the test sets it to false.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.Tests.UI.Level;

[Collection("Runtime")]
public sealed class KeyboardTests
{

    [Fact]
    public void The_mouse_buttons_and_R_drive_the_huds_own_fire_zoom_and_reload_handlers()
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step(2);
        var input = fixture.Runner.Runtime.Input;

        input.SetMouseButton(MouseButton.Left, true);
        fixture.Runner.Step();
        Assert.True(GameMaster.isFiring);
        Assert.True(GameObject.Find("FireButton")!.GetComponent<UiButton>()!.IsPressed);
        input.SetMouseButton(MouseButton.Left, false);
        fixture.Runner.Step();
        Assert.False(GameMaster.isFiring);

        input.SetKey(Key.R, true);
        fixture.Runner.Step();
        Assert.True(GameMaster.isReloading);
        input.SetKey(Key.R, false);
        fixture.Runner.Step();
        Assert.False(GameMaster.isReloading);

        // Zoom works as a toggle here: press 1 expects isZooming to be true after the release,
        // press 2 expects it to be false again.
        for (var press = 1; press <= 2; press++)
        {
            input.SetMouseButton(MouseButton.Right, true);
            fixture.Runner.Step();
            input.SetMouseButton(MouseButton.Right, false);
            fixture.Runner.Step(3);
            Assert.Equal(press == 1, GameMaster.isZooming);
        }
        Assert.True(TouchControls.MouseLook);
    }

    [Fact]
    public void Escape_pauses_the_hunt_and_on_the_pause_panel_resumes_it()
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step(2);
        var input = fixture.Runner.Runtime.Input;
        // Fire is still held when Escape goes down, so the isFiring check below shows that pausing
        // itself ends the firing.
        input.SetMouseButton(MouseButton.Left, true);
        fixture.Runner.Step();

        input.SetKey(Key.Escape, true);
        fixture.Runner.Step();
        input.SetKey(Key.Escape, false);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(GameMaster.isFiring);
        Assert.False(TouchControls.MouseLook);
        // The time scale is already 0 at this point, so the panel has to appear without scaled
        // time passing; the wait gives up after 600 steps.
        Assert.True(fixture.Runner.StepUntil(() => fixture.Ui.Pause.GameObject.ActiveSelf, 600));

        input.SetKey(Key.Escape, true);
        fixture.Runner.Step();
        input.SetKey(Key.Escape, false);
        Assert.True(fixture.Runner.StepUntil(() => fixture.Ui.Hud.GameObject.ActiveSelf, 600));
        fixture.Runner.Step();
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(TouchControls.MouseLook);
    }
}
