/*
 * Tests the player's body and view: running, walking, crouching, being hurt, falling, recoil and
 * climbing a ladder. Player builds a flat ground and a character with a view and one gun, and
 * returns the parts that the tests inspect. Each test then holds keys or sends damage, steps the
 * runner and reads the controller, the view or the physics body. Much of the expected behaviour
 * appears only after a step, so the number of frames between an action and its check is part of
 * the test.
 */
using System.Numerics;
using HuntingStand.Engine.Characters;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.UI;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;

namespace HuntingStand.Game.Tests.Player;

/// <summary>
/// Keeps xUnit from running these tests beside other classes that start the runtime.
/// </summary>
[Collection("Runtime")]
public sealed class PlayerTests
{
    private sealed record Rig(playercontroller Controller, camerarotate View, CharacterController Body);

    /// <summary>A player standing on a large flat box, looking along +Z.</summary>
    private static Rig Player(Vector3? at = null, float falldamage = 0f)
    {
        // The box is 1 m thick and centred at -0.5, so its top is at y = 0 and heights below can
        // be read as height above ground.
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var player = new GameObject("Player") { Tag = Tags.Player, Layer = LayerMask.IgnoreRaycast };
        // Without a given position the player starts just above the ground; the landing test
        // passes a height to drop from.
        player.Transform.Position = at ?? new Vector3(0f, LevelFixture.StandClearance, 0f);
        var body = player.AddComponent<CharacterController>();
        // A height of 2 with its centre at 1 puts the feet at the object's own position and the
        // head 2 m above it.
        body.Height = 2f;
        body.Center = new Vector3(0f, 1f, 0f);
        var view = new GameObject("view", player.Transform);
        view.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
        var pitch = view.AddComponent<camerarotate>();
        // The ladder test reads this inventory to see whether the weapon is hidden.
        player.AddComponent(new weaponselector { Weapons = [new GameObject("gun", view.Transform).Transform], HaveWeapons = [true] });
        var controller = player.AddComponent(new playercontroller { mycamera = view.Transform, recoilCamera = view.Transform, falldamage = falldamage });
        return new Rig(controller, pitch, body);
    }

    /// <summary>
    /// Holds the keys together for the given number of frames, releases them and runs one more, so
    /// a call always advances frames + 1.
    /// </summary>
    private static void Hold(HeadlessRunner runner, Key[] keys, int frames)
    {
        foreach (var key in keys)
        {
            runner.Runtime.Input.SetKey(key, true);
        }
        runner.Step(frames);
        foreach (var key in keys)
        {
            runner.Runtime.Input.SetKey(key, false);
        }
        runner.Step();
    }

    /// <summary>
    /// Running needs LeftShift with forward or right. Back and left do not run even with it, and a
    /// crouched player does not run at all.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W, Key.LeftShift }, false, true)]
    [InlineData(new[] { Key.D, Key.LeftShift }, false, true)]
    [InlineData(new[] { Key.S, Key.LeftShift }, false, false)]
    [InlineData(new[] { Key.A, Key.LeftShift }, false, false)]
    [InlineData(new[] { Key.W }, false, false)]
    [InlineData(new[] { Key.W, Key.LeftShift }, true, false)]
    public void Only_a_full_push_forward_or_right_runs_and_never_crouched(Key[] keys, bool crouched, bool runs)
    {
        using var runner = new HeadlessRunner();
        var rig = Player();
        runner.Step(5);
        if (crouched)
        {
            // One press is enough: the player stays crouched after the key is released.
            Hold(runner, [Key.C], 1);
            Assert.True(rig.Controller.crouching);
        }
        foreach (var key in keys)
        {
            // Hold would release the keys before the check, so they are set by hand and are still
            // down when running is read.
            runner.Runtime.Input.SetKey(key, true);
        }
        runner.Step(3);

        Assert.Equal(runs, rig.Controller.running);
        // There are only two speeds: a standing player who does not run also moves at crouchspeed.
        Assert.Equal(runs ? rig.Controller.runspeed : rig.Controller.crouchspeed, rig.Controller.speed);
    }

    [Fact]
    public void Walking_moves_the_player_at_the_not_running_speed_along_the_view()
    {
        using var runner = new HeadlessRunner();
        var rig = Player();
        runner.Step(5);
        var start = rig.Controller.Transform.Position;

        // 60 frames are one second, so the distance expected below is also roughly the speed in
        // metres per second.
        Hold(runner, [Key.W], 60);

        var moved = rig.Controller.Transform.Position - start;
        Assert.InRange(moved.Z, 0.8f, 1.1f);
        Assert.InRange(MathF.Abs(moved.X), 0f, 0.01f);
    }

    [Fact]
    public void A_hit_lowers_hit_points_and_jolts_the_view_up_for_a_moment_leaving_it_a_little_raised()
    {
        using var runner = new HeadlessRunner();
        var rig = Player();
        runner.Step(3);
        // Taken after a few frames, so that the later comparison measures the hit alone.
        var pitch = rig.View.rotationY;

        rig.Controller.GameObject.SendMessage(Messages.Damage, 50f);

        // The player starts with 1000 hit points, and the damage comes off one for one.
        Assert.Equal(950f, rig.Controller.hitpoints);
        // A third of the damage as recoil is 5.6 degrees at 60 frames a second: one stays, the rest passes.
        var climb = 1f / 60f * 50f / 3f * 20f;
        Assert.Equal(pitch + camerarotate.MaxLastingClimb, rig.View.rotationY, 3);
        // The climb is 1/60 x 50/3 x 20, about 5.56 degrees. rotationY keeps MaxLastingClimb of it
        // for good; the other 4.56 go into kick, on top of the fixed ShotKick, and fade.
        Assert.Equal(camerarotate.ShotKick + climb - camerarotate.MaxLastingClimb, rig.View.kick, 3);
        runner.StepSeconds(0.5f);
        Assert.InRange(rig.View.kick, 0f, 0.05f);
    }

    [Fact]
    public void A_run_of_creeper_bites_leaves_the_view_near_where_the_player_aimed()
    {
        using var runner = new HeadlessRunner();
        var rig = Player();
        runner.Step(3);
        var pitch = rig.View.rotationY;

        // The bites come 0.2 s apart, before the previous kick has had its half second to fade, so
        // kicks could pile up. The check inside the loop holds their sum to MaxPassingKick.
        for (var bite = 0; bite < 8; bite++)
        {
            rig.Controller.GameObject.SendMessage(Messages.Damage, 50f);
            Assert.InRange(rig.View.kick, 0f, camerarotate.MaxPassingKick);
            runner.StepSeconds(0.2f);
        }
        runner.StepSeconds(0.5f);

        // Each bite leaves exactly one MaxLastingClimb behind, so eight leave eight, and
        // everything above that must have faded.
        Assert.Equal(pitch + 8 * camerarotate.MaxLastingClimb, rig.View.rotationY, 3);
        Assert.InRange(rig.View.kick, 0f, 0.05f);
    }

    [Fact]
    public void A_hit_flashes_the_pain_overlay_which_then_fades()
    {
        using var runner = new HeadlessRunner();
        var rig = Player();
        // Starts fully visible to show that the controller clears the overlay before any hit.
        var flash = new GameObject("pain").AddComponent(new UiRawImage { Alpha = 1f });
        rig.Controller.painflashtexture = flash;
        runner.Step(3);
        Assert.Equal(0f, flash.Alpha);

        rig.Controller.Damage(20f);
        Assert.Equal(1f, flash.Alpha);
        // Two looks at the fade: partly gone after 0.3 s, and exactly zero by 0.7 s.
        runner.StepSeconds(0.3f);
        Assert.InRange(flash.Alpha, 0.3f, 0.7f);
        runner.StepSeconds(0.4f);
        Assert.Equal(0f, flash.Alpha);
    }

    [Fact]
    public void The_view_pitch_is_back_inside_its_limits_after_the_next_update_even_after_a_huge_kick()
    {
        using var runner = new HeadlessRunner();
        var rig = Player();
        runner.Step(2);

        // No frame passes between these kicks, so nothing brings the pitch back and it may exceed
        // the 70 degree limit for now.
        for (var i = 0; i < 100; i++)
        {
            rig.View.dorecoil(100f);
        }
        Assert.True(rig.View.rotationY > 70f);
        // The limit is applied in the update and not in dorecoil, so code that reads rotationY
        // between the two can see a larger value.
        runner.Step();

        Assert.Equal(70f, rig.View.rotationY);
    }

    /// <summary>
    /// The last number only says whether the fall hurts. A fall damage of 0 makes even 12 m
    /// harmless, and a drop of 0.5 m is too brief to count.
    /// </summary>
    [Theory]
    [InlineData(0f, 12f, 0f)]
    [InlineData(10f, 12f, 1f)]
    [InlineData(10f, 0.5f, 0f)]
    public void Landing_after_a_long_fall_hurts_by_air_time_and_fall_damage(float falldamage, float height, float hurts)
    {
        using var runner = new HeadlessRunner();
        var rig = Player(at: new Vector3(0f, height, 0f), falldamage: falldamage);
        // Set before the first step, because the fall starts with it. Under ordinary gravity 12 m
        // takes about 1.6 s and 0.5 m about 0.3 s, on either side of this limit.
        rig.Controller.falltreshold = 0.5f;

        runner.StepSeconds(3f);

        Assert.True(rig.Body.IsGrounded);
        if (hurts == 0f)
        {
            Assert.Equal(1000f, rig.Controller.hitpoints);
        }
        else
        {
            // The exact loss depends on the measured air time, so the test accepts from 5 to 50
            // points.
            Assert.InRange(rig.Controller.hitpoints, 950f, 995f);
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Crouching_needs_room_above_the_head(bool ceiling, bool crouches)
    {
        using var runner = new HeadlessRunner();
        var rig = Player();
        if (ceiling)
        {
            var roof = new GameObject("roof");
            // The roof is 0.1 m thick, so its underside is at y = 2, right at the player's head.
            roof.Transform.Position = new Vector3(0f, 2.05f, 0f);
            roof.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.1f, 4f);
        }
        runner.Step(5);

        Hold(runner, [Key.C], 1);
        // Gives the body time to finish changing height before it is compared.
        runner.Step(30);

        Assert.Equal(crouches, rig.Controller.crouching);
        Assert.Equal(crouches ? rig.Controller.crouchHeight : rig.Controller.normalHeight, rig.Body.Height);
    }

    /// <summary>
    /// Each row gives the bottom, the top, the player's height and the expected point. In the
    /// second row height 2 is halfway up to 4, so x is half of 1. In the last row both ends have
    /// the same height and no share can be worked out; the result takes the bottom's x and z and
    /// the player's height.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 4f, 0f, 2f, 0f, 2f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 4f, 0f, 2f, 0.5f, 2f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 5f, 2f, 3f, 0f, 3f, 1f)]
    [InlineData(1f, 2f, 0f, 3f, 2f, 4f, 5f, 1f, 5f, 0f)]
    public void The_ladder_holds_the_player_at_the_point_of_its_line_at_his_height(
        float bx, float by, float bz, float tx, float ty, float tz, float y, float ex, float ey, float ez)
    {
        var point = Ladder.HoldPoint(new Vector3(bx, by, bz), new Vector3(tx, ty, tz), y);
        Assert.Equal(new Vector3(ex, ey, ez), point);
    }

    [Fact]
    public void Inside_the_ladder_trigger_the_player_climbs_with_his_weapon_hidden_and_leaving_it_ends_the_climb()
    {
        using var runner = new HeadlessRunner();
        var rig = Player();
        var ladder = new GameObject("ladder");
        // The volume reaches from z = 0.45 to 1.95 and from the ground to 4 m. The player starts
        // at z = 0 and touches it by the width of his body.
        ladder.Transform.Position = new Vector3(0f, 2f, 1.2f);
        var volume = ladder.AddComponent<BoxCollider>();
        volume.Size = new Vector3(1.5f, 4f, 1.5f);
        // As a trigger the volume reports the player without blocking him, so he can be drawn to
        // the ladder's line inside it.
        volume.IsTrigger = true;
        var bottom = new GameObject("bottom", ladder.Transform).Transform;
        bottom.Position = new Vector3(0f, 0f, 1.6f);
        var top = new GameObject("top", ladder.Transform).Transform;
        top.Position = new Vector3(0f, 4f, 1.6f);
        var trigger = ladder.AddComponent(new Ladder { ladderBottom = bottom, ladderTop = top });
        runner.Step(5);

        Assert.True(trigger.test);
        Assert.True(rig.Controller.climbladder);
        // Bottom and top differ only in height, so the climbing direction is straight up and the
        // line stays at z = 1.6.
        Assert.Equal(Vector3.UnitY, rig.Controller.climbdirection);
        Assert.Equal(1.6f, rig.Controller.ladderposition.Z, 3);

        // Off the ground (a hop onto the rungs), forward climbs: the player rises with his weapon put away.
        var inventory = rig.Controller.GetComponent<weaponselector>()!;
        // The hop lasts one frame and comes before W, because on the ground forward would walk
        // instead of climb.
        runner.Runtime.Input.SetKey(Key.Space, true);
        runner.Step();
        runner.Runtime.Input.SetKey(Key.Space, false);
        runner.Runtime.Input.SetKey(Key.W, true);
        runner.StepSeconds(1f);
        Assert.True(rig.Controller.Transform.Position.Y > 1f, $"climbed to {rig.Controller.Transform.Position.Y:0.00} m");
        Assert.True(inventory.hideweapons);
        // He began at z = 0, so passing 1 shows that he was pulled towards the line at 1.6 while
        // rising.
        Assert.True(rig.Controller.Transform.Position.Z > 1f, "held to the ladder's line");
        runner.Runtime.Input.SetKey(Key.W, false);

        // Moves him far outside the volume but still over the ground. The following frames let the
        // trigger notice, after which both sides must have dropped the climb.
        rig.Controller.Transform.Position = new Vector3(0f, 0f, -20f);
        runner.Step(3);
        Assert.False(rig.Controller.climbladder);
        Assert.False(trigger.test);
    }
}
