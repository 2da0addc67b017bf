using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Scenes.Menu;

namespace HuntingStand.Game.Tests.Scenes;

[Collection("Runtime")]
public sealed class MenuBackdropTests
{
    [Fact]
    public void The_camera_rig_turns_seven_degrees_a_second_of_game_time_and_stops_when_the_game_is_frozen()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var rig = game.Object("CameraRig").Transform;
        var start = rig.EulerAngles.Y;

        game.Seconds(2f);
        Assert.Equal(14f, MathEx.DeltaAngle(start, rig.EulerAngles.Y), 0.3f);

        Time.TimeScale = 0f;
        var frozen = rig.EulerAngles.Y;
        game.Seconds(1f);
        Assert.Equal(frozen, rig.EulerAngles.Y, 0.001f);
        Assert.Equal(Application.NeverSleep, Application.SleepTimeout);
    }

    [Fact]
    public void The_doe_keeps_grazing_past_the_end_of_its_clip()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var clips = game.Object("Doe").GetComponent<ClipAnimation>()!;
        var neck = game.Object("Neck").Transform;
        Assert.True(clips.IsPlaying(GrazeClip.Name));
        var headDown = MathEx.FromEulerDegrees(112f, 0f, 0f);

        game.Seconds(2.6f);
        Assert.True(MathEx.Angle(headDown, neck.LocalRotation) < 15f, "the head is down at the grass");
        game.Seconds(1.6f); // head up for a look round
        Assert.True(MathEx.Angle(headDown, neck.LocalRotation) > 70f, "the head is up");

        game.Seconds(GrazeClip.Length);
        Assert.True(clips.IsPlaying(GrazeClip.Name));
    }

    [Fact]
    public void The_menu_canvas_shows_the_main_menu_once_and_draws_through_the_menu_camera_in_the_menu_scene()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var canvas = GameObject.FindObjectOfType<MyUICameraSettings>()!;
        Assert.Equal(2, canvas.ab);
        Assert.True(canvas.DrawsThroughCamera);
        Assert.Same(Camera.Main, canvas.cam);

        game.Object("MainMenu").SetActive(false);
        game.Runner.Step(3);
        Assert.False(game.IsShown("MainMenu")); // only the first start shows it
    }
}
