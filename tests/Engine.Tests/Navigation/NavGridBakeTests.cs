/*
 * Bakes a navigation grid over hilly ground with one obstacle of each kind and checks which cells
 * come out walkable. The first test rebuilds the answer by brute force, testing each cell's box
 * against each collected obstacle, and then probes a few places by hand. The second bakes in three
 * successive runtimes and compares the grids by reference, to see when an earlier one is handed
 * back. Both place their scenery through the same helpers, and the ground function serves the
 * terrain, the bake and the expected values alike, so they cannot drift apart.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Navigation;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Tests.Physics;

namespace HuntingStand.Engine.Tests.Navigation;

/// <summary>The bake tests each obstacle against the cells near it, and a bake of the same inputs is reused.</summary>
[Collection("Runtime")]
public sealed class NavGridBakeTests
{
    private const int HiddenLayer = 5;

    /// <summary>
    /// The gradient is at most 0.09 along x and 0.08 along z, about 7 degrees together, so the
    /// slope stays gentle and the obstacles decide which cells are blocked.
    /// </summary>
    private static float Hills(float x, float z) => 0.6f * MathF.Sin(x * 0.15f) + 0.4f * MathF.Cos(z * 0.2f);

    /// <summary>
    /// Builds a new object on each call, so the reuse test cannot pass merely because the same
    /// settings instance came back.
    /// </summary>
    private static NavBakeSettings Settings() => new()
    {
        Min = new Vector3(-20, 0, -20),
        Size = new Vector2(40, 40),
        CellSize = 0.5f,
        GroundHeight = Hills,
        ObstacleMask = LayerMask.All & ~(1 << HiddenLayer),
    };

    /// <summary>Scenery of every kind the bake meets, placed on the hills.</summary>
    private static void Scenery(float rockX = -10f)
    {
        PhysicsScene.Terrain(Hills);
        Place(PhysicsScene.Box(Vector3.Zero, new Vector3(4, 3, 1), name: "turned wall"), 0f, 0f, rotate: 45f);
        Place(new GameObject("rock").AddComponent<SphereCollider>(), rockX, 8f).Radius = 1.5f;
        Place(new GameObject("trunk").AddComponent<CapsuleCollider>(), 9f, -9f).Height = 6f;
        Place(PhysicsScene.Box(Vector3.Zero, new Vector3(3, 0.2f, 3), name: "roof"), 10f, 10f, lift: 3.5f);
        Place(PhysicsScene.Box(Vector3.Zero, new Vector3(3, 3, 3), name: "trigger"), -10f, -10f).IsTrigger = true;
        Place(PhysicsScene.Box(Vector3.Zero, new Vector3(3, 3, 3), layer: HiddenLayer, name: "hidden"), 15f, 0f);
    }

    /// <summary>
    /// Sets the pose from the ground height under the centre plus the lift, and hands the collider
    /// back so the caller can finish it in the same statement. With the default lift of 1, a box 3
    /// m tall reaches from 0.5 m below that height to 2.5 m above it.
    /// </summary>
    private static T Place<T>(T collider, float x, float z, float lift = 1f, float rotate = 0f) where T : Collider
    {
        collider.Transform.Position = new Vector3(x, Hills(x, z) + lift, z);
        collider.Transform.Rotation = MathEx.FromEulerDegrees(0f, rotate, 0f);
        return collider;
    }

    [Fact]
    public void Cells_are_blocked_exactly_where_an_obstacle_meets_their_box()
    {
        using var runner = new HeadlessRunner();
        Scenery();
        var settings = Settings();
        var grid = NavGrid.Bake(runner.Runtime.ActiveScene, settings);

        // The reference: every cell against every obstacle of the world.
        var obstacles = new List<StaticObstacle>();
        PhysicsWorld.Of(runner.Runtime).CollectStaticObstacles(new Vector3(-1e4f), new Vector3(1e4f), settings.ObstacleMask, obstacles);
        // Half the 0.5 m cell widened by the agent's radius, and half the height between step and
        // head: anything lower than a step does not block.
        var half = new Vector3(0.25f + settings.AgentRadius, (settings.AgentHeight - settings.StepHeight) / 2f, 0.25f + settings.AgentRadius);
        var mismatches = new List<string>();
        for (var z = 0; z < grid.CellsZ; z++)
        {
            for (var x = 0; x < grid.CellsX; x++)
            {
                var c = grid.CellCentre(x, z);
                // The cell centre is a 2D point whose Y is the world z. The box starts one step
                // above the ground, so its centre lies half its height higher.
                var box = new Vector3(c.X, Hills(c.X, c.Y) + settings.StepHeight + half.Y, c.Y);
                var blocked = obstacles.Exists(o => o.Overlaps(box, half));
                // Equal flags mean disagreement: walkable yet blocked, or neither.
                if (grid.IsWalkable(x, z) == blocked)
                {
                    mismatches.Add($"({x}, {z})");
                }
            }
        }

        Assert.Equal(4, obstacles.Count); // the wall, the rock, the trunk and the roof: no terrain, trigger or hidden box
        Assert.Empty(mismatches);
        Assert.False(grid.IsWalkable(At(0f, 0f)));
        // The turn lays the wall's long side along the other diagonal, so this point is 2.7 m from
        // its centre across the 1 m thickness.
        Assert.True(grid.IsWalkable(At(1.9f, 1.9f))); // inside the turned wall's bounds, outside the wall
        Assert.False(grid.IsWalkable(At(-10f, 8f)));
        Assert.False(grid.IsWalkable(At(9f, -9f)));
        Assert.True(grid.IsWalkable(At(10f, 10f))); // under the roof, above head height
        Assert.True(grid.IsWalkable(At(-10f, -10f)));
        Assert.True(grid.IsWalkable(At(15f, 0f)));
    }

    [Fact]
    public void A_bake_of_the_same_ground_area_and_scenery_is_reused_and_moved_scenery_bakes_again()
    {
        NavGrid first, again, moved;
        using (var runner = new HeadlessRunner())
        {
            Scenery();
            first = NavGrid.Bake(runner.Runtime.ActiveScene, Settings());
        }
        // The first runtime is disposed by now, so a reused grid has to outlive the runtime that
        // baked it.
        using (var runner = new HeadlessRunner())
        {
            Scenery();
            again = NavGrid.Bake(runner.Runtime.ActiveScene, Settings());
            Assert.Same(again, NavGrid.Current);
        }
        using (var runner = new HeadlessRunner())
        {
            Scenery(rockX: 4f);
            moved = NavGrid.Bake(runner.Runtime.ActiveScene, Settings());
        }

        Assert.Same(first, again);
        Assert.NotSame(first, moved);
        // Only the rock moves, from x = -10 to x = 4, so these two spots must swap between free
        // and blocked.
        Assert.True(first.IsWalkable(At(4f, 8f)));
        Assert.False(moved.IsWalkable(At(4f, 8f)));
        Assert.True(moved.IsWalkable(At(-10f, 8f)));
    }

    private static Vector3 At(float x, float z) => new(x, Hills(x, z), z);
}
