/*
 * Checks the static physics queries (rays, lines, sphere checks and overlaps) against small scenes
 * whose answers can be worked out by hand. A test starts a HeadlessRunner, builds colliders
 * through PhysicsScene and then queries, with steps in between where a move or a removal has to
 * reach the physics world. Most boxes are one metre wide, so the near face of a box at z = 5 lies
 * at 4.5, and many expected values follow from that. Vector3Comparer at the end gives vector
 * comparisons a tolerance and also serves the rigid body tests.
 */
using System.Numerics;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Engine.Tests.Physics;

/// <summary>
/// Tests of one xUnit collection do not run in parallel. The queries here are static and take no
/// runner, so two tests with live runners at once could disturb each other.
/// </summary>
[Collection("Runtime")]
public sealed class RaycastTests
{
    [Fact]
    public void RayHitsTheNearerOfTwoBoxesWithDistanceNormalAndOwner()
    {
        using var runner = new HeadlessRunner();
        // The far box is made first, so returning the first collider made would fail the test: the
        // hit has to be chosen by distance.
        var far = PhysicsScene.Box(new Vector3(0, 0, 10), Vector3.One, name: "far");
        var near = PhysicsScene.Box(new Vector3(0, 0, 5), Vector3.One, name: "near");

        Assert.True(HuntingStand.Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f));

        Assert.Same(near, hit.Collider);
        Assert.Same(near.GameObject, hit.GameObject);
        // Box adds no rigid body, so the hit has a collider and an owner but no Rigidbody.
        Assert.Null(hit.Rigidbody);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.Point, new Vector3Comparer(1e-3f));
        Assert.Equal(-Vector3.UnitZ, hit.Normal, new Vector3Comparer(1e-3f));
        Assert.NotSame(far, hit.Collider);
    }

    /// <summary>
    /// A mask has one bit per layer. With all bits set the nearer box wins; with only bit 8 the ray
    /// goes through the box on layer 0 and reaches the one on layer 8; bit 3 matches neither.
    /// </summary>
    [Theory]
    [InlineData(~0, "near")]
    [InlineData(1 << 8, "far")]
    [InlineData(1 << 3, null)]
    public void LayerMaskDecidesWhatTheRayCanHit(int mask, string? expected)
    {
        using var runner = new HeadlessRunner();
        PhysicsScene.Box(new Vector3(0, 0, 5), Vector3.One, layer: 0, name: "near");
        PhysicsScene.Box(new Vector3(0, 0, 10), Vector3.One, layer: 8, name: "far");

        var found = HuntingStand.Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask);

        Assert.Equal(expected is not null, found);
        // The hit's object is read only after a hit, since a miss has none to name.
        Assert.Equal(expected, found ? hit.GameObject.Name : null);
    }

    /// <summary>
    /// The near face is at 4.5, so a length of 4.4 ends 0.1 short and 4.6 reaches 0.1 inside.
    /// </summary>
    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.6f, true)]
    public void RayStopsAtItsLength(float length, bool expected)
    {
        using var runner = new HeadlessRunner();
        PhysicsScene.Box(new Vector3(0, 0, 5), Vector3.One);

        Assert.Equal(expected, HuntingStand.Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, length));
    }

    [Fact]
    public void RayPassesTriggersAndShapesItStartsInsideAndMissesInactiveObjects()
    {
        using var runner = new HeadlessRunner();
        var zone = PhysicsScene.Box(new Vector3(0, 0, 3), Vector3.One, name: "zone");
        zone.IsTrigger = true;
        // The ray starts at the centre of this box, as a shot starts inside the shooter's own
        // collider, and must not report it.
        PhysicsScene.Box(Vector3.Zero, Vector3.One, name: "shooter");
        var hidden = PhysicsScene.Box(new Vector3(0, 0, 6), Vector3.One, name: "hidden");
        PhysicsScene.Box(new Vector3(0, 0, 9), Vector3.One, name: "target");
        hidden.GameObject.SetActive(false);

        Assert.True(HuntingStand.Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("target", hit.GameObject.Name);

        // The ray now starts at z = 1, outside the shooter's box, which ends at 0.5. With triggers
        // asked for, the zone's face at 2.5 comes first.
        Assert.True(HuntingStand.Engine.Physics.Physics.Raycast(new Vector3(0, 0, 1), Vector3.UnitZ, out hit, 100f, hitTriggers: true));
        Assert.Equal("zone", hit.GameObject.Name);

        // No step is run between this and the next ray, so a reactivated collider has to be found
        // by queries at once.
        hidden.GameObject.SetActive(true);
        Assert.True(HuntingStand.Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f));
        Assert.Equal("hidden", hit.GameObject.Name);
    }

    [Fact]
    public void CollidersFollowTheirTransformAndLeaveWhenDestroyed()
    {
        using var runner = new HeadlessRunner();
        var box = PhysicsScene.Box(new Vector3(0, 0, 5), Vector3.One);
        // This step lets the world take in the box at its first place, so that the next one has a
        // real move to follow.
        runner.Step();
        box.Transform.Position = new Vector3(10, 0, 5);
        runner.Step();

        // Both rays are needed: the first shows that nothing stayed behind at the old place, the
        // second that the box arrived at the new one.
        Assert.False(HuntingStand.Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f));
        Assert.True(HuntingStand.Engine.Physics.Physics.Raycast(new Vector3(10, 0, 0), Vector3.UnitZ, 100f));

        GameObject.Destroy(box.GameObject);
        // Destroying takes effect as the frame runs, so the ray comes after a step.
        runner.Step();
        Assert.False(HuntingStand.Engine.Physics.Physics.Raycast(new Vector3(10, 0, 0), Vector3.UnitZ, 100f));
    }

    [Fact]
    public void A_walking_collider_is_where_its_transform_is_after_every_step_and_stays_when_it_stops()
    {
        using var runner = new HeadlessRunner();
        // Half a metre wide, walking along x at 3 m/s and turning: each step a ray must find it at its new place.
        var walker = PhysicsScene.Box(Vector3.Zero, new Vector3(0.5f, 1f, 0.5f));
        runner.Step();
        for (var i = 1; i <= 60; i++)
        {
            // 0.05 m a step makes 3 m in 60 steps, while the yaw grows by 3 degrees a step to 180.
            var x = i * 0.05f;
            walker.Transform.SetPositionAndRotation(new Vector3(x, 0, 0), MathEx.FromEulerDegrees(0, i * 3f, 0));
            runner.Step();
            Assert.True(HuntingStand.Engine.Physics.Physics.Raycast(new Vector3(x, 0, -5), Vector3.UnitZ, out var hit, 10f), $"step {i}");
            Assert.Same(walker, hit.Collider);
            // The corners of the 0.5 m square reach about 0.35 m from its centre, so a ray 0.6 m
            // behind is clear at every yaw unless the collider lags.
            Assert.False(HuntingStand.Engine.Physics.Physics.Raycast(new Vector3(x - 0.6f, 0, -5), Vector3.UnitZ, 10f), $"step {i}, behind");
        }
        // The walker is left alone for 30 steps at x = 3. A collider still carried on by its last
        // motion would leave the first ray and reach the second, 0.6 m ahead.
        runner.Step(30);
        Assert.True(HuntingStand.Engine.Physics.Physics.Raycast(new Vector3(3f, 0, -5), Vector3.UnitZ, 10f));
        Assert.False(HuntingStand.Engine.Physics.Physics.Raycast(new Vector3(3.6f, 0, -5), Vector3.UnitZ, 10f));
    }

    [Theory]
    [InlineData(true, 0f, false)]   // moved only
    [InlineData(true, 90f, true)]   // moved and turned: the long side now lies across the other ray
    [InlineData(false, 90f, true)]  // turned in place
    public void CollidersTakeBothTheNewPlaceAndTheNewTurnOfTheirTransform(bool move, float yaw, bool across)
    {
        using var runner = new HeadlessRunner();
        // A plank 6 m long along z: a ray along x, 2 m ahead of its middle, hits it only once it is turned.
        var plank = PhysicsScene.Box(Vector3.Zero, new Vector3(0.2f, 1f, 6f));
        runner.Step();
        var middle = move ? new Vector3(20, 0, 20) : Vector3.Zero;
        plank.Transform.SetPositionAndRotation(middle, MathEx.FromEulerDegrees(0, yaw, 0));
        runner.Step();

        // Unturned, the plank covers z from -3 to 3 about its middle, so the ray along x at z = 2
        // hits it and the one along z at x = 2 misses. A yaw of 90 degrees swaps the two. A
        // collider that took only the new place or only the new turn fails one of the rows.
        var ahead = middle + new Vector3(-10, 0, 2);
        Assert.Equal(!across, HuntingStand.Engine.Physics.Physics.Raycast(ahead, Vector3.UnitX, 20f));
        Assert.Equal(across, HuntingStand.Engine.Physics.Physics.Raycast(middle + new Vector3(2, 0, -10), Vector3.UnitZ, 20f));
    }

    /// <summary>
    /// The points on edges, corners and diagonals belong to more than one triangle, where a ray
    /// could slip between neighbours. The last row stays 0.01 m inside the field, which spans -20
    /// to 20.
    /// </summary>
    [Theory]
    [InlineData(3.3f, -2.7f)]
    [InlineData(2.5f, 2f)] // on an edge between cells
    [InlineData(2f, 2f)] // on a grid point
    [InlineData(1.5f, -1.5f)] // on a cell's diagonal
    [InlineData(-19.99f, 19.99f)] // at the field's corner
    public void RayFromAboveHitsTheTerrainAtItsSampledHeight(float x, float z)
    {
        using var runner = new HeadlessRunner();
        // The ground is a tilted plane, so its height is easy to work out: at (3.3, -2.7) it is
        // 0.66 - 0.27 = 0.39.
        var terrain = PhysicsScene.Terrain((x, z) => 0.2f * x + 0.1f * z);
        var point = new Vector3(x, 50f, z);

        Assert.True(HuntingStand.Engine.Physics.Physics.Raycast(point, -Vector3.UnitY, out var hit, 100f));

        Assert.Same(terrain, hit.Collider);
        Assert.Equal(terrain.SampleHeight(point), hit.Point.Y, 2);
        // The plane's normal has a Y of about 0.98, so the bound holds for the upper side and
        // fails for a normal that points down.
        Assert.True(hit.Normal.Y > 0.9f);
    }

    [Theory]
    [InlineData(0f, 7.4f, true)] // through the box (faces at z = 4.5 and 5.5)
    [InlineData(0f, 4.4f, false)] // ends short of it
    [InlineData(2f, 8f, false)] // passes beside it
    public void LinecastSeesWhatIsBetweenTwoPoints(float x, float endZ, bool blocked)
    {
        using var runner = new HeadlessRunner();
        PhysicsScene.Box(new Vector3(0, 0, 5), Vector3.One);

        Assert.Equal(blocked, HuntingStand.Engine.Physics.Physics.Linecast(new Vector3(x, 0, 0), new Vector3(x, 0, endZ), out var hit));
        // A line that meets nothing must leave the distance at 0, not at the line's length.
        Assert.Equal(blocked ? 4.5f : 0f, hit.Distance, 3);
    }

    /// <summary>
    /// The face is at 4.5: from 4.2 it is 0.3 away, within the radius of 0.5.
    /// </summary>
    [Theory]
    [InlineData(4.2f, false, true)]
    [InlineData(3.8f, false, false)] // 0.7 from the face, radius 0.5
    [InlineData(4.2f, true, false)] // triggers do not count
    public void CheckSphereTellsWhetherAnythingSolidIsNear(float z, bool trigger, bool expected)
    {
        using var runner = new HeadlessRunner();
        PhysicsScene.Box(new Vector3(0, 0, 5), Vector3.One).IsTrigger = trigger;

        Assert.Equal(expected, HuntingStand.Engine.Physics.Physics.CheckSphere(new Vector3(0, 0, z), 0.5f));
    }

    /// <summary>
    /// What counts is the nearest point and not the centre: the box at 3.4 begins at 2.9 and is in,
    /// the one at 5 begins at 4.5 and is out. The terrain lies 0.3 below the centre, so many of its
    /// triangles are in reach, yet it may be listed only once.
    /// </summary>
    [Fact]
    public void OverlapSphereFindsEveryColliderWithinTheRadiusOnce()
    {
        using var runner = new HeadlessRunner();
        PhysicsScene.Box(new Vector3(2, 0, 0), Vector3.One, name: "inside");
        PhysicsScene.Box(new Vector3(3.4f, 0, 0), Vector3.One, name: "touching");
        PhysicsScene.Box(new Vector3(5, 0, 0), Vector3.One, name: "outside");
        PhysicsScene.Terrain(cells: 10).Transform.Position = new Vector3(0, -0.3f, 0);
        var results = new List<Collider>();

        var count = HuntingStand.Engine.Physics.Physics.OverlapSphere(Vector3.Zero, 3f, results);

        Assert.Equal(3, count);
        // Names are sorted before comparing, so the test does not depend on the order in which
        // colliders are found.
        Assert.Equal(["inside", "terrain", "touching"], results.Select(c => c.GameObject.Name).Order());
    }
}

internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors within the tolerance count as equal but may differ in their components, so a hash
    /// made from those could break the rule that equal values share a hash. One constant keeps it.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
