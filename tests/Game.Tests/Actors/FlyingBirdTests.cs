/*
 * Checks how FlyingBirdAI steers toward an object tagged as its target, how its speed depends on
 * where it faces, and what ends its flight. Tests place the target before the bird and measure
 * flight from positions read between frames. Flight ends either by the isDead flag, which freezes
 * the bird, or by touching ground with the right tag, which removes it.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Actors;

using HuntingStand.Game.Contracts;

namespace HuntingStand.Game.Tests.Actors;

[Collection("Runtime")]
public sealed class FlyingBirdTests
{
    private static GameObject Target(Vector3 at)
    {
        var target = new GameObject("pos") { Tag = Tags.BirdTarget };
        target.Transform.Position = at;
        return target;
    }

    private static FlyingBirdAI Bird(Vector3 at, float yaw)
    {
        var bird = new GameObject("duck");
        bird.Transform.SetPositionAndRotation(at, MathEx.FromEulerDegrees(0f, yaw, 0f));
        return bird.AddComponent<FlyingBirdAI>();
    }

    /// <summary>
    /// The speeds fit 1.8 plus the cosine of the angle to the target: 1.8 + 1 facing it, 1.8 + 0
    /// across and 1.8 - 1 facing away.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.8f)] // facing the target
    [InlineData(90f, 1.8f)] // flying across it
    [InlineData(180f, 0.8f)] // flying away from it
    public void A_bird_flies_faster_the_more_it_faces_its_target(float yaw, float speed)
    {
        using var runner = new HeadlessRunner();
        Target(new Vector3(0f, 20f, 100f));
        var bird = Bird(new Vector3(0f, 20f, 0f), yaw);
        runner.Step();
        // Measured over a single frame and multiplied by 60 to give a speed per second, since a
        // longer run would let the bird turn.
        var before = bird.Transform.Position;

        runner.Step();

        // The turn of the frame comes first, so the speed is already a shade nearer the facing speed.
        Assert.InRange(Vector3.Distance(before, bird.Transform.Position) * 60f, speed - 0.1f, speed + 0.1f);
    }

    [Fact]
    public void A_bird_released_facing_away_turns_back_speeds_up_and_then_circles_the_target()
    {
        using var runner = new HeadlessRunner();
        var centre = new Vector3(0f, 20f, 0f);
        Target(centre);
        // It starts 10 from the target on the -z side and faces -z, straight away from it, so it
        // begins near the lowest speed of 0.8.
        var bird = Bird(new Vector3(0f, 20f, -10f), 180f);
        runner.Step();

        var speeds = new List<float>();
        for (var i = 0; i < 60 * 5; i++)
        {
            var p = bird.Transform.Position;
            runner.Step();
            speeds.Add(Vector3.Distance(p, bird.Transform.Position) * 60f);
        }
        Assert.InRange(speeds[0], 0.8f, 0.9f);
        Assert.True(speeds.Max() > 2.6f, $"it speeds up once it has turned, to {speeds.Max()} m/s at most");

        // It keeps going round: the bearing from the target sweeps on while the distance stays bounded.
        var swept = 0f;
        var last = Bearing(bird.Transform.Position - centre);
        for (var i = 0; i < 60 * 40; i++)
        {
            runner.Step();
            var offset = bird.Transform.Position - centre;
            Assert.True(offset.Length() < 12f, $"strayed to {offset.Length()} m");
            var now = Bearing(offset);
            // DeltaAngle takes the short way round, so going from 179 to -179 degrees adds 2 and
            // not 358. The 720 required below means two full turns' worth in 40 seconds.
            swept += MathF.Abs(MathEx.DeltaAngle(last, now));
            last = now;
        }
        Assert.True(swept > 720f, $"swept only {swept} degrees around the target");
    }

    [Fact]
    public void A_bird_marked_dead_stops_flying_by_itself()
    {
        using var runner = new HeadlessRunner();
        Target(new Vector3(0f, 20f, 50f));
        var bird = Bird(new Vector3(0f, 20f, 0f), 0f);
        runner.Step();
        // Set between frames, so the position read next must hold exactly for the whole second.
        bird.isDead = 1;
        var at = bird.Transform.Position;

        runner.StepSeconds(1f);

        Assert.Equal(at, bird.Transform.Position);
    }

    [Theory]
    [InlineData("Desert", true)]
    [InlineData("wood", false)]
    [InlineData("Untagged", false)]
    public void Touching_the_ground_removes_a_bird_and_anything_else_leaves_it_flying(string tag, bool removed)
    {
        using var runner = new HeadlessRunner();
        var ground = new GameObject("ground") { Tag = new Tag(tag) };
        ground.AddComponent(new BoxCollider { Size = new Vector3(40f, 1f, 40f) });
        // It dives for a point below the ground.
        Target(new Vector3(0f, -30f, 10f));
        // The ground's top is at 0.5 and the underside of the bird's box at 0.7, so they start
        // apart and touch only once it dives. As a kinematic trigger the bird is not pushed back
        // by the ground, so its own reaction to the tag decides the outcome.
        var bird = Bird(new Vector3(0f, 0.9f, 0f), 0f);
        bird.GameObject.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        bird.GameObject.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.4f, 0.7f), IsTrigger = true });

        runner.StepSeconds(0.5f);

        Assert.Equal(removed, !bird.GameObject.IsAlive());
    }

    /// <summary>
    /// Ignores height. 0 is along +z and 90 along +x, with results from -180 to 180.
    /// </summary>
    private static float Bearing(Vector3 v) => MathF.Atan2(v.X, v.Z) * MathEx.Rad2Deg;
}
