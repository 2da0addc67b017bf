/*
 * Drives navigation agents over baked grids and checks paths, arrival, stopping, refusals and grid
 * queries. A test bakes a grid for the active scene, makes an agent, steps once, sets a
 * destination and then steps frames while it watches the agent. Expected numbers come from the
 * geometry of the walls and the ground function. Baking again replaces the grid agents stand on,
 * which some tests rely on, so the order of bake, step and check matters.
 */
using System.Numerics;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Tests.Physics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Navigation;
using HuntingStand.Engine.Physics;

namespace HuntingStand.Engine.Tests.Navigation;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because
/// NavGrid.Current is static and the bakes set it.
/// </summary>
[Collection("Runtime")]
public sealed class NavigationTests
{
    private static float Hills(float x, float z) => 0.6f * MathF.Sin(x * 0.15f) + 0.4f * MathF.Cos(z * 0.2f);

    /// <summary>Rolling ground 40 m square around the origin with a wall across the middle (x = 0, z from -12 to 12).</summary>
    private static NavGrid Level(HeadlessRunner runner, bool wall = true)
    {
        // The bake reads its heights from the terrain collider, so grid and physics agree on the
        // ground, and the feet can later be checked against the collider.
        var terrain = PhysicsScene.Terrain(Hills);
        if (wall)
        {
            PhysicsScene.Box(new Vector3(0, 1, 0), new Vector3(1, 6, 24), name: "wall");
        }
        return NavGrid.Bake(runner.Runtime.ActiveScene, new NavBakeSettings
        {
            Min = new Vector3(-20, 0, -20),
            Size = new Vector2(40, 40),
            CellSize = 0.5f,
            GroundHeight = (x, z) => terrain.SampleHeight(new Vector3(x, 0, z)),
        });
    }

    /// <summary>
    /// The height given need not match the ground: tests pass y = 0 and step once before setting a
    /// destination.
    /// </summary>
    private static NavAgent Agent(Vector3 at)
    {
        var obj = new GameObject("deer");
        obj.Transform.Position = at;
        return obj.AddComponent<NavAgent>();
    }

    [Fact]
    public void TheDistanceLeftShrinksSteadilyAroundEveryCornerUntilArrival()
    {
        using var runner = new HeadlessRunner();
        Level(runner);
        var agent = Agent(new Vector3(-6, 0, 0));
        runner.Step();
        var goal = new Vector3(6, 0, 0);
        Assert.True(agent.SetDestination(goal));
        var last = agent.RemainingDistance;
        var worstRise = 0f;
        var shorterThanStraight = false;

        // The condition also does the measuring, once for each check, and ends the run when the
        // path is gone. The rise is taken against the previous check, so "last" may be updated
        // only after it.
        runner.StepUntil(() =>
        {
            var p = agent.Transform.Position;
            worstRise = MathF.Max(worstRise, agent.RemainingDistance - last);
            // No real path can be shorter than the straight line on the ground plane; 1 cm is left
            // for rounding.
            shorterThanStraight |= agent.RemainingDistance < new Vector2(goal.X - p.X, goal.Z - p.Z).Length() - 0.01f;
            last = agent.RemainingDistance;
            return !agent.HasPath;
        }, maxFrames: 60 * 30);

        // Passing a corner takes its leg off the distance left: it never jumps back up, nor cuts through the wall.
        Assert.True(worstRise < 0.01f, $"the distance left rose by {worstRise} m in a frame");
        Assert.False(shorterThanStraight);
        Assert.True(last < 0.5f, $"{last} m left on arrival");
    }

    [Fact]
    public void AnAgentReachesADestinationAroundAnObstacleWithItsFeetOnTheGround()
    {
        using var runner = new HeadlessRunner();
        Level(runner);
        var agent = Agent(new Vector3(-6, 0, 0));
        runner.Step();
        var goal = new Vector3(6, 0, 0);

        Assert.True(agent.SetDestination(goal));
        // The straight line is 12 m. Rounding a wall end at z = 12 takes at least twice the root
        // of 6² + 12², about 26.8 m, so 24 separates the two.
        Assert.True(agent.RemainingDistance > 24f, $"path of {agent.RemainingDistance} m goes through the wall");
        var inWall = false;
        var offGround = 0f;
        runner.StepUntil(() =>
        {
            var p = agent.Transform.Position;
            // Half the wall's thickness plus 0.3 m: the agent's centre must keep clear of the
            // wall's face, not just stay out of it.
            inWall |= MathF.Abs(p.X) < 0.5f + 0.3f && MathF.Abs(p.Z) < 12f;
            offGround = MathF.Max(offGround, MathF.Abs(p.Y - PhysicsScene.Find<TerrainCollider>("terrain").SampleHeight(p)));
            return !agent.HasPath;
        }, maxFrames: 60 * 30);

        Assert.False(agent.HasPath);
        // Leaves half a second after the path ends, so that position and velocity are read at
        // rest.
        runner.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(Flat(agent.Transform.Position), goal) < 0.2f, $"stopped at {agent.Transform.Position}");
        Assert.False(inWall);
        Assert.True(offGround < 0.01f, $"feet {offGround} m off the ground");
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void StoppingDistanceStopModeAndTurningAreHonoured()
    {
        using var runner = new HeadlessRunner();
        Level(runner, wall: false);
        var agent = Agent(new Vector3(-5, 0, 0));
        agent.StoppingDistance = 2f;
        // At 720 degrees a second a quarter turn takes 0.125 s, so after half a second the agent
        // must face +X, a yaw of 90.
        agent.AngularSpeed = 720f;
        runner.Step();
        agent.SetDestination(new Vector3(5, 0, 0));

        runner.StepSeconds(0.5f);
        Assert.InRange(MathEx.DeltaAngle(0f, agent.Transform.EulerAngles.Y), 80f, 100f);
        agent.IsStopped = true;
        runner.StepSeconds(1f);
        // The second before this lets the agent come to rest; the position must then hold exactly,
        // while the path is kept for later.
        var held = agent.Transform.Position;
        runner.StepSeconds(1f);
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        runner.StepSeconds(8f);
        // The goal at x = 5 less the stopping distance of 2 gives x = 3, with about 2 m left.
        Assert.InRange(agent.Transform.Position.X, 2.7f, 3.2f);
        Assert.InRange(agent.RemainingDistance, 1.8f, 2.3f);
    }

    /// <summary>
    /// The pen's outer faces lie 3.5 m from its centre, and the grid's edge is 20 m short of x =
    /// 40. The limits add a little for the agent's radius and the cell size.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 4.6f)] // inside a closed pen: just outside one of its walls
    [InlineData(40f, 0f, 20.5f)] // off the grid: at the grid's edge toward it
    public void AnUnreachableDestinationIsWalkedToTheNearestReachablePointAndWarnedOfOnce(float tx, float tz, float nearest)
    {
        using var runner = new HeadlessRunner();
        Level(runner, wall: false);
        PhysicsScene.Box(new Vector3(10, 1, 7), new Vector3(7, 4, 1));
        PhysicsScene.Box(new Vector3(10, 1, 13), new Vector3(7, 4, 1));
        PhysicsScene.Box(new Vector3(7, 1, 10), new Vector3(1, 4, 7));
        PhysicsScene.Box(new Vector3(13, 1, 10), new Vector3(1, 4, 7));
        // The first bake came before the pen was built, so the same settings are baked again to
        // take its walls in.
        NavGrid.Bake(runner.Runtime.ActiveScene, NavGrid.Current!.Settings);
        var agent = Agent(new Vector3(10, 0, -5));
        runner.Step();
        var target = new Vector3(tx, 0, tz);

        for (var i = 0; i < 5; i++)
        {
            // An unreachable target is still accepted. PathComplete tells the difference, and five
            // requests for one target may log a single warning.
            Assert.True(agent.SetDestination(target));
        }

        Assert.False(agent.PathComplete);
        Assert.True(Vector3.Distance(Flat(agent.Destination), target) <= nearest, $"heads for {agent.Destination}");
        Assert.Equal(1, runner.LogSink.Count("cannot be reached"));
        runner.StepUntil(() => !agent.HasPath, maxFrames: 60 * 30);
        Assert.True(Vector3.Distance(Flat(agent.Transform.Position), Flat(agent.Destination)) < 0.3f);
        Assert.True(agent.SetDestination(new Vector3(-5, 0, -5)));
        Assert.True(agent.PathComplete);
    }

    /// <summary>
    /// Cell centres lie at odd multiples of 0.25 m. Starting at x = -0.1 makes the left side
    /// nearer, 1.15 m to -1.25 against 1.35 m to 1.25, so the answer does not hang on a tie between
    /// sides.
    /// </summary>
    [Theory]
    [InlineData(-5f, 3f, 5f, true, -5f, 3f)] // already walkable: the point itself
    [InlineData(-0.1f, 5f, 3f, true, -1.25f, 4.75f)] // inside the wall: the nearest free cell beside it
    [InlineData(0f, 5f, 0.5f, false, 0f, 0f)] // inside the wall, nothing free that close
    [InlineData(25f, 0f, 3f, false, 0f, 0f)] // off the grid
    public void SamplePositionFindsTheNearestWalkablePointOnTheGround(float x, float z, float maxDistance, bool found, float hx, float hz)
    {
        using var runner = new HeadlessRunner();
        var grid = Level(runner);

        // The query height of 10 m is far off the ground on purpose: the hit must take its height
        // from the grid.
        Assert.Equal(found, grid.SamplePosition(new Vector3(x, 10, z), maxDistance, out var hit));

        if (found)
        {
            Assert.Equal(hx, hit.X, 1);
            Assert.Equal(hz, hit.Z, 1);
            Assert.Equal(grid.SampleHeight(hit.X, hit.Z), hit.Y, 4);
        }
    }

    [Fact]
    public void SteepGroundIsNotWalkableAndWarpPutsTheAgentOnTheGround()
    {
        using var runner = new HeadlessRunner();
        var grid = NavGrid.Bake(runner.Runtime.ActiveScene, new NavBakeSettings
        {
            Min = new Vector3(0, 0, 0),
            Size = new Vector2(20, 10),
            GroundHeight = (x, z) => x < 10f ? 0.3f * x : 3f + 2f * (x - 10f),
            MaxSlope = 40f,
        });
        var agent = Agent(Vector3.Zero);
        runner.Step();

        Assert.True(grid.IsWalkable(new Vector3(5, 0, 5)));
        Assert.False(grid.IsWalkable(new Vector3(15, 0, 5)));
        agent.Warp(new Vector3(4, 50, 4));
        // The height of 50 is dropped for the ground's: 0.3 x 4 = 1.2.
        Assert.Equal(new Vector3(4, 1.2f, 4), agent.Transform.Position, new Vector3Comparer(1e-4f));
        // Passes when the steep goal is refused, and also when the agent heads for a point at
        // least 1 m away from it.
        Assert.False(agent.SetDestination(new Vector3(15, 0, 5)) && Vector3.Distance(agent.Destination, new Vector3(15, 0, 5)) < 1f);
    }

    [Fact]
    public void AnAgentStandsOnTheGridLastBakedForItsSceneAndOnNoneInASceneWithout()
    {
        using var runner = new HeadlessRunner();
        BakeFlat(runner, height: 1f);
        var agent = Agent(new Vector3(2, 0, 2));
        runner.Step(2);
        Assert.Equal(1f, agent.Transform.Position.Y, 4);

        BakeFlat(runner, height: 4f);
        runner.Step();
        Assert.Equal(4f, agent.Transform.Position.Y, 4);

        GameObject.KeepAcrossLoads(agent.GameObject);
        // Lifted to 10 after leaving the baked scene: a grid still in use would pull the agent
        // back down to 4.
        agent.Transform.Position = new Vector3(2, 10, 2);
        runner.Step();
        Assert.Equal(10f, agent.Transform.Position.Y, 4);
    }

    [Fact]
    public void AStandingAgentLeavesItsModelUnmovedAndAWalkingOneMovesIt()
    {
        using var runner = new HeadlessRunner();
        BakeFlat(runner, height: 1f);
        var agent = Agent(new Vector3(2, 0, 2));
        var leg = new GameObject("leg", agent.Transform).Transform;
        var moves = new MoveCounter();
        leg.Watch(moves);
        runner.Step(2);

        // Reads the pose before the count starts, and again between the walking steps, so that no
        // notice depends on an earlier move nobody has read.
        _ = leg.Position;
        moves.Count = 0;
        runner.Step(10);
        Assert.Equal(0, moves.Count);

        Assert.True(agent.SetDestination(new Vector3(8, 0, 8)));
        runner.Step();
        // One walking frame must give one notice, however many parts of the agent's pose it
        // changes.
        Assert.Equal(1, moves.Count);
        _ = leg.Position;
        runner.Step();
        Assert.Equal(2, moves.Count);
    }

    /// <summary>Counts what a watched transform tells of its moves.</summary>
    private sealed class MoveCounter : ITransformWatcher
    {
        public int Count;

        public void OnTransformMoved(int token) => Count++;
    }

    private static void BakeFlat(HeadlessRunner runner, float height) =>
        NavGrid.Bake(runner.Runtime.ActiveScene, new NavBakeSettings
        {
            Min = Vector3.Zero,
            Size = new Vector2(10, 10),
            GroundHeight = (_, _) => height,
        });

    /// <summary>
    /// Drops the height so that distances are measured on the ground plane, where the goals with y
    /// = 0 lie.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
