/*
 * Asks the physics world's pair filter directly which shapes may meet, without waiting for
 * contacts. Each test builds a scene in a headless runner and steps it, so that the colliders have
 * bodies and shapes, then takes the filter from the dynamic tree. Shapes of colliders without a
 * Rigidbody are refused with each other, and a pair with a ball is let through in either order.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Testing;
using Jitter2.Collision.Shapes;

namespace HuntingStand.Engine.Tests.Physics;

/// <summary>
/// ShapeOf reads the static GameRuntime.Current, so these tests must not run beside others that
/// start a runtime; xUnit runs one collection's tests in turn.
/// </summary>
[Collection("Runtime")]
public sealed class MoverPairFilterTests
{
    [Fact]
    public void MoversAndSceneryMakeNoPairsWithEachOtherButEveryPairWithARigidBodyStays()
    {
        using var runner = new HeadlessRunner();
        var floor = PhysicsScene.Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), name: "floor");
        var deer = PhysicsScene.Box(new Vector3(0, 1, 0), new Vector3(1, 1, 2), name: "deer");
        var ball = PhysicsScene.Ball(new Vector3(5, 3, 0));
        // Both boxes hang under one Rigidbody, and their pair is refused even though a rigid body
        // is involved.
        var crate = new GameObject("crate");
        crate.AddComponent<Rigidbody>();
        var side = new GameObject("side", crate.Transform);
        side.AddComponent<BoxCollider>();
        var lid = new GameObject("lid", crate.Transform);
        lid.AddComponent<BoxCollider>();
        runner.Step();
        var filter = PhysicsWorld.Of(runner.Runtime).World.DynamicTree.Filter;

        Assert.False(filter(ShapeOf(floor), ShapeOf(deer)));
        Assert.False(filter(ShapeOf(deer), ShapeOf(floor)));
        Assert.True(filter(ShapeOf(deer), ShapeOf(ball.GetComponent<SphereCollider>()!)));
        Assert.True(filter(ShapeOf(ball.GetComponent<SphereCollider>()!), ShapeOf(floor)));
        Assert.False(filter(ShapeOf(side.GetComponent<BoxCollider>()!), ShapeOf(lid.GetComponent<BoxCollider>()!)));

        // Rebuilt, the deer's new shape is a mover's again; the ball came to rest on the floor.
        deer.Size = new Vector3(1, 2, 2);
        // The ball starts at x = 5, clear of the deer, and needs this time to fall.
        runner.StepSeconds(2f);
        Assert.False(filter(ShapeOf(floor), ShapeOf(deer)));
        Assert.True(filter(ShapeOf(deer), ShapeOf(ball.GetComponent<SphereCollider>()!)));
        // The floor's top is at y = 0, so a resting ball of radius 0.5 has its centre near 0.5.
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
    }

    /// <summary>
    /// With 39 of 40 destroyed, only the last ball made, at x = 39, is left to check.
    /// </summary>
    [Theory]
    [InlineData(40, 0)]
    [InlineData(40, 39)]
    public void Scenery_pairs_with_every_rigid_body_however_many_there_are_and_after_some_have_gone(int balls, int removed)
    {
        using var runner = new HeadlessRunner();
        var floor = PhysicsScene.Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), name: "floor");
        var deer = PhysicsScene.Box(new Vector3(0, 1, 0), new Vector3(1, 1, 2), name: "deer");
        var spheres = Enumerable.Range(0, balls).Select(i => PhysicsScene.Ball(new Vector3(i, 3, 5)).GetComponent<SphereCollider>()!).ToList();
        runner.Step();
        foreach (var gone in spheres.Take(removed))
        {
            GameObject.Destroy(gone.GameObject);
        }
        runner.Step();
        var filter = PhysicsWorld.Of(runner.Runtime).World.DynamicTree.Filter;

        Assert.False(filter(ShapeOf(deer), ShapeOf(floor)));
        Assert.All(spheres.Skip(removed), ball =>
        {
            Assert.True(filter(ShapeOf(deer), ShapeOf(ball)));
            Assert.True(filter(ShapeOf(ball), ShapeOf(floor)));
        });
    }

    /// <summary>
    /// A body can carry shapes of several colliders, as the crate's does, so the shape is picked by
    /// its owner. Single throws unless exactly one matches.
    /// </summary>
    private static RigidBodyShape ShapeOf(Collider collider) =>
        collider.Body!.Shapes.Single(shape => PhysicsWorld.Of(GameRuntime.Current).OwnerOf(shape) == collider);
}
