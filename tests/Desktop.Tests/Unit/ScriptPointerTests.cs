using System.Numerics;
using HuntingStand.Desktop.Automation;
using HuntingStand.Desktop.Host;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Desktop.Tests.Unit;

/// <summary>A replay points the way the real devices do, so a script's shots land where a player's would.</summary>
[Collection("Runtime")]
public sealed class ScriptPointerTests
{
    [Theory]
    [InlineData(true, 640f, 360f)]
    [InlineData(false, 1200f, 40f)]
    public void A_press_after_a_move_points_at_the_crosshair_only_while_the_cursor_is_captured(bool captured, float x, float y)
    {
        var runtime = GameRuntime.Start(new RuntimeOptions());
        runtime.Input.ScreenSize = new Vector2(1280f, 720f);
        runtime.Input.CursorLocked = captured;
        var file = Path.GetTempFileName();
        try
        {
            // The pointer left at the top right, where a closed ad's button was (and the hunt's pause button is).
            File.WriteAllText(file, "0 mouse move 1200 40\n1 mouse down Left\n");
            var script = InputScript.Load(file);
            var input = new InputFrame();

            script.Apply(0, input, runtime);
            script.Apply(1, input, runtime);

            Assert.Equal(new Vector2(x, y), input.Pointer);
            Assert.True(input.MouseButtons[(int)MouseButton.Left]);
        }
        finally
        {
            File.Delete(file);
            runtime.Shutdown();
        }
    }

    // A recorded Alt-click on an on-screen button must replay as that click: the script's held Alt frees the cursor
    // as the real key does, so the press lands where the pointer was moved, not on the crosshair.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Held_left_alt_frees_the_cursor_for_a_replay_as_for_the_devices(bool mouseLook, bool alt, bool captured)
    {
        var runtime = GameRuntime.Start(new RuntimeOptions());
        try
        {
            TouchControls.MouseLook = mouseLook;
            var input = new InputFrame();
            input.Keys[(int)Key.LeftAlt] = alt;

            Assert.Equal(captured, RaylibInput.CursorWanted(input));
        }
        finally
        {
            runtime.Shutdown();
        }
    }
}
