/*
 * Checks what moves behind the menus in the main menu scene: the turning camera rig, the looping
 * doe clip and the canvas that first shows the menu. A test builds its own GameFixture, looks
 * objects up by name, steps game time and reads the transforms. Two tests measure clearance, with
 * Box giving a mesh's world box and Distance the gap from a point to it. Time.TimeScale and the
 * scene are static state, and the shared xUnit collection keeps these tests from running in
 * parallel.
 */
using System.Numerics;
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
        // Two seconds at 7 degrees each give 14; the tolerance of 0.3 is worth about 0.04 s of
        // turning.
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

        // 4.2 s have already run, so one more full length puts the time past the clip's end; only
        // a clip that loops is still playing.
        game.Seconds(GrazeClip.Length);
        Assert.True(clips.IsPlaying(GrazeClip.Name));
    }

    // The world box of an object's mesh (the backdrop's scenery is scaled and placed, not turned).
    private static (Vector3 Min, Vector3 Max) Box(GameObject obj)
    {
        var mesh = obj.GetComponent<MeshRenderer>()!.Mesh!;
        // Two opposite corners describe the box only while the object is unturned. Min and Max
        // sort them again, since a negative scale would swap them.
        var a = obj.Transform.TransformPoint(mesh.BoundsMin);
        var b = obj.Transform.TransformPoint(mesh.BoundsMax);
        return (Vector3.Min(a, b), Vector3.Max(a, b));
    }

    /// <summary>
    /// Clamping the point into the box gives the box's nearest point, so a point inside has
    /// distance 0 and one at x = 5 beside a box ending at x = 2 has 3.
    /// </summary>
    private static float Distance(Vector3 point, (Vector3 Min, Vector3 Max) box) => Vector3.Distance(point, Vector3.Clamp(point, box.Min, box.Max));

    [Fact]
    public void Over_a_whole_turn_the_camera_stays_well_clear_of_every_tree_and_rock()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var rig = game.Object("CameraRig").Transform;
        var camera = game.Object("Main Camera").Transform;
        var scenery = GameObject.FindObjectsOfType<MeshRenderer>().Select(r => r.GameObject)
            .Where(o => o.Name is "Oak" or "Pine" or "Rock").ToList();
        // An empty list would let the loops below pass without checking anything.
        Assert.NotEmpty(scenery);

        for (var yaw = 0f; yaw < 360f; yaw += 3f)
        {
            // The yaw is set by hand and no frame runs in between, so the rig's own turning cannot
            // shift the 120 poses.
            rig.Rotation = MathEx.FromEulerDegrees(0f, yaw, 0f);
            foreach (var obj in scenery)
            {
                Assert.True(Distance(camera.Position, Box(obj)) > 3.5f, $"at {yaw} degrees the camera is in or next to the {obj.Name}");
            }
        }
    }

    [Fact]
    public void The_grazing_doe_keeps_her_head_away_from_the_rocks()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var neck = game.Object("Neck").Transform;
        var rocks = GameObject.FindObjectsOfType<MeshRenderer>().Where(r => r.GameObject.Name == "Rock").Select(r => Box(r.GameObject)).ToList();
        var muzzle = new Vector3(0f, 0.64f, 0.49f); // the nose, in the neck's space

        for (var t = 0f; t < GrazeClip.Length; t += 0.25f)
        {
            // Time moves before the nose is read, so the samples start at 0.25 s and cover the
            // whole clip.
            game.Seconds(0.25f);
            var nose = neck.TransformPoint(muzzle);
            foreach (var rock in rocks)
            {
                // Further than a head's length, so that from no side of the turn does the head seem to dip into it.
                Assert.True(Distance(nose, rock) > 2f, $"the nose comes within {Distance(nose, rock):0.00} m of a rock");
            }
        }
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
