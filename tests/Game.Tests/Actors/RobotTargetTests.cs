/*
 * Checks the robot targets of the range: their cycle from reserve to walking to down and back, how
 * rifle shots on them are reported, and how the spawner reuses them. Range sets up the level and a
 * GameMaster1 with a route, and Robots creates targets that report to that master. Tests then
 * deploy robots by hand or through RobotSpawner, and compare robot states with the master's
 * counters.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Scenes.Range;

namespace HuntingStand.Game.Tests.Actors;

[Collection("Runtime")]
public sealed class RobotTargetTests
{
    /// <summary>A square loop of four waypoints 20 m ahead on flat ground, and a runtime with ten robots to send.</summary>
    private static (GameMaster1 Master, Transform[] Route) Range(HeadlessRunner runner)
    {
        // These are static values that outlive a test, so they are set before the master is
        // created and stepped.
        DataCentre.EnvID = 1;
        DataCentre.CurrentLevel = 0;
        var route = new[] { new Vector3(-4f, 0f, 20f), new Vector3(4f, 0f, 20f), new Vector3(4f, 0f, 28f), new Vector3(-4f, 0f, 28f) }
            .Select((p, i) =>
            {
                var point = new GameObject("Waypoint" + i).Transform;
                point.Position = p;
                return point;
            }).ToArray();
        var master = new GameObject("GameMaster1").AddComponent(new GameMaster1 { EnemyWaypoints = route });
        runner.Step();
        return (master, route);
    }

    private static RobotTarget[] Robots(GameMaster1 master, Transform[] route, int count) =>
        Enumerable.Range(0, count).Select(i => RobotModel.Create("Robot" + i, route, static (_, _) => 0f, master, 2f)).ToArray();

    [Fact]
    public void A_robot_comes_up_walks_its_route_and_counts_once_when_it_goes_down()
    {
        using var runner = new HeadlessRunner();
        var (master, route) = Range(runner);
        var robot = Robots(master, route, 1)[0];
        runner.Step();

        // Waypoint 1 is (4, 0, 20) and waypoint 2 is (4, 0, 28), so walking from here shows as a
        // growing Z.
        robot.Deploy(1);
        Assert.Equal(RobotState.Rising, robot.State);
        Assert.True(robot.Transform.Position.Y < -RobotTarget.BuriedDepth + 0.01f);
        runner.StepSeconds(RobotTarget.RiseSeconds + 0.1f);
        Assert.Equal(RobotState.Walking, robot.State);
        Assert.Equal(Tags.Robot, robot.GameObject.Tag);
        var start = robot.Transform.Position;
        runner.StepSeconds(1f);
        Assert.Equal(0f, robot.Transform.Position.Y, 3);
        Assert.True(robot.Transform.Position.Z > start.Z + 1.5f, "rolls from waypoint 1 toward waypoint 2");

        // One hit of 60 leaves the robot standing and a second brings it down.
        robot.Damage(60f);
        Assert.True(robot.Standing);
        robot.Damage(60f);
        robot.Damage(60f); // already down: no second count
        Assert.Equal(RobotState.Down, robot.State);
        Assert.Equal(1, master.TotalRobotsToDestoyed);
        Assert.Equal(Tag.Untagged, robot.GameObject.Tag);

        // After falling, lying and sinking, the robot is back in reserve and can be sent again;
        // the return must not change the count.
        runner.StepSeconds(RobotTarget.FallSeconds + RobotTarget.LieSeconds + RobotTarget.SinkSeconds + 0.2f);
        Assert.Equal(RobotState.Reserve, robot.State);
        Assert.Equal(1, master.TotalRobotsToDestoyed);
    }

    [Fact]
    public void A_rifle_shot_reports_a_hit_then_a_kill_and_a_fallen_robot_takes_no_more()
    {
        using var runner = new HeadlessRunner();
        var (master, route) = Range(runner);
        var robot = Robots(master, route, 1)[0];
        runner.Step();
        robot.Deploy(0);
        runner.StepSeconds(RobotTarget.RiseSeconds + 0.1f);
        var results = new List<ShotResult>();
        ShotFeedback.Resolved += (result, _) => results.Add(result);
        var firer = new GameObject("muzzle").AddComponent(new raycastfire { range = 100f, damage = 60f, projectilecount = 1 });
        // The muzzle stands 15 units nearer on Z and 1.4 above the robot's base, unrotated, so it
        // fires along Z into the body.
        firer.Transform.Position = robot.Transform.Position + new Vector3(0f, 1.4f, -15f);
        runner.Step();

        // No frame runs between the shots, so the robot cannot walk out of the line. The third
        // shot finds it down and must count as a miss.
        firer.fire();
        firer.fire();
        firer.fire();

        Assert.Equal([ShotResult.Hit, ShotResult.Kill, ShotResult.Miss], results);
        Assert.Equal(1, master.TotalRobotsToDestoyed);
    }

    [Fact]
    public void The_spawner_keeps_a_few_robots_up_and_sends_no_more_than_the_range_has()
    {
        using var runner = new HeadlessRunner();
        var (master, route) = Range(runner);
        var robots = Robots(master, route, 3);
        new GameObject("Spawner").AddComponent(new RobotSpawner { master = master, robots = robots, onField = 2, interval = 0.5f });
        var mostStanding = 0;

        // Stops when the master leaves stage 1; the 120 rounds keep a stuck spawner from hanging
        // the test.
        for (var second = 0; second < 120 && master.abb == 1; second++)
        {
            runner.StepSeconds(1f, 0.05f);
            var standing = robots.Count(r => r.Standing);
            mostStanding = Math.Max(mostStanding, standing);
            foreach (var robot in robots.Where(r => r.State == RobotState.Walking))
            {
                robot.Damage(100f);
            }
        }

        Assert.Equal(2, mostStanding);
        // Ten robots are sent although three exist, so fallen ones must have returned from reserve
        // and been deployed again.
        Assert.Equal(10, master.TotalRobotsToSpawned);
        Assert.Equal(10, master.TotalRobotsToDestoyed);
        Assert.Equal(2, master.abb);
        // Ten seconds is twenty spawn intervals, enough to reveal a spawner that carries on after
        // the end.
        runner.StepSeconds(10f);
        Assert.DoesNotContain(robots, r => r.Standing);
    }
}
