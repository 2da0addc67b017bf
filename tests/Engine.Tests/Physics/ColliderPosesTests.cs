/*
 * Checks that physics bodies keep following their own transforms while colliders are moved,
 * switched off, removed and added in awkward orders. Each test places unit boxes at different x,
 * steps the runner so that changes reach the bodies, and measures with rays along +Z. A body that
 * missed a move, or followed another collider's transform, shows up as a wrong distance or a wrong
 * miss.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Testing;

namespace HuntingStand.Engine.Tests.Physics;

[Collection("Runtime")]
public sealed class ColliderPosesTests
{
    /// <summary>
    /// Gives null on a miss. A unit box is struck on its near face, half a metre before its centre:
    /// one at z = 9 reads 8.5.
    /// </summary>
    private static float? DistanceAlongZ(Vector3 from) =>
        HuntingStand.Engine.Physics.Physics.Raycast(from, Vector3.UnitZ, out var hit, 100f) ? hit.Distance : null;

    [Fact]
    public void A_collider_that_leaves_while_listed_as_moved_and_joins_again_follows_its_transform_as_does_one_made_meanwhile()
    {
        using var runner = new HeadlessRunner();
        var left = PhysicsScene.Box(new Vector3(0, 0, 5), Vector3.One, name: "left");
        runner.Step();

        left.Transform.Position = new Vector3(0, 0, 8);
        // Switched off in the same frame as the move, with no step between, so the collider leaves
        // before its move has been handled.
        left.Enabled = false;
        var right = PhysicsScene.Box(new Vector3(10, 0, 5), Vector3.One, name: "right");
        runner.Step();
        right.Transform.Position = new Vector3(10, 0, 9);
        runner.Step(3);

        Assert.Null(DistanceAlongZ(Vector3.Zero));
        Assert.Equal(8.5f, DistanceAlongZ(new Vector3(10, 0, 0))!.Value, 2);

        left.Enabled = true;
        runner.Step();
        // Moved only after it has rejoined, so 11.5 can be reached only if new moves are noticed
        // again.
        left.Transform.Position = new Vector3(0, 0, 12);
        runner.Step(3);

        Assert.Equal(11.5f, DistanceAlongZ(Vector3.Zero)!.Value, 2);
        Assert.Equal(8.5f, DistanceAlongZ(new Vector3(10, 0, 0))!.Value, 2);
    }

    [Fact]
    public void Two_colliders_on_one_transform_each_follow_it_and_the_one_left_after_a_removal_still_does()
    {
        using var runner = new HeadlessRunner();
        PhysicsScene.Box(new Vector3(20, 0, 5), Vector3.One, name: "first");
        var pair = PhysicsScene.Box(new Vector3(0, 0, 5), Vector3.One, name: "pair").Transform;
        var sphere = pair.GameObject.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        // Raised 3 m, so a ray at y = 3 meets the sphere alone and one at y = 0 the box alone.
        sphere.Center = new Vector3(0, 3, 0);
        runner.Step();

        pair.Position = new Vector3(0, 0, 9);
        runner.Step();
        Assert.Equal(8.5f, DistanceAlongZ(Vector3.Zero)!.Value, 2);
        Assert.Equal(8.5f, DistanceAlongZ(new Vector3(0, 3, 0))!.Value, 2);

        // The sphere's entry is handed to the next collider made: moving the pair must not move that one's body.
        GameObject.Destroy(sphere);
        runner.Step();
        var late = PhysicsScene.Box(new Vector3(10, 0, 5), Vector3.One, name: "late").Transform;
        runner.Step();
        pair.Position = new Vector3(0, 0, 12);
        runner.Step();
        // The two move in separate steps to different depths, so a mixed-up entry would show in
        // one of the distances below.
        late.Position = new Vector3(10, 0, 7);
        runner.Step();

        Assert.Equal(11.5f, DistanceAlongZ(Vector3.Zero)!.Value, 2);
        Assert.Null(DistanceAlongZ(new Vector3(0, 3, 0)));
        Assert.Equal(6.5f, DistanceAlongZ(new Vector3(10, 0, 0))!.Value, 2);
    }
}
