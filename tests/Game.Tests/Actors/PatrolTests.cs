/*
 * Tests for patrolling characters and for what a hit does to them, run frame by frame in a
 * headless runtime. Ground bakes a flat navigation grid and builds the waypoint list, then Walker
 * puts a patroller with its agent and animator into the same scene. Both work on the current
 * runtime, so a test must create its HeadlessRunner before calling them. The test with the
 * innocent hiker takes a complete LevelFixture instead, because it follows the hit as far as the
 * fail panel.
 */
using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Navigation;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Actors;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Level;

using HuntingStand.Game.Contracts;

namespace HuntingStand.Game.Tests.Actors;

[Collection("Runtime")]
public sealed class PatrolTests
{
    /// <summary>Flat walkable ground 60 m square around the origin and a level runtime holding the waypoints.</summary>
    private static GameMaster Ground(params Vector3[] waypoints)
    {
        // The grid runs from -30 to 30 on x and z, so waypoints must stay inside that range; the
        // tests go no further out than 20.
        NavGrid.Bake(GameRuntime.Current.ActiveScene, new NavBakeSettings
        {
            Min = new Vector3(-30f, 0f, -30f),
            Size = new Vector2(60f, 60f),
            CellSize = 1f,
            GroundHeight = static (_, _) => 0f,
        });
        // The array keeps the argument order, so a waypoint's position in the call is the index
        // that curWaypoint refers to.
        var points = waypoints.Select((p, i) =>
        {
            var t = new GameObject("wp" + i).Transform;
            t.Position = p;
            return t;
        }).ToArray();
        var master = new GameObject("master").AddComponent(new GameMaster { wayPoints = points });
        // Disabled, the master serves here as the holder of the waypoints and runs no level of its
        // own beside the test.
        master.Enabled = false;
        return master;
    }

    /// <summary>
    /// Fills in the references before the behaviour is attached, so code that runs when it joins
    /// the object already finds its agent, animator and master.
    /// </summary>
    private static T Walker<T>(T behaviour, Vector3 at, GameMaster master) where T : Patroller
    {
        var obj = new GameObject(typeof(T).Name);
        obj.Transform.Position = at;
        behaviour.nav = obj.AddComponent<NavAgent>();
        behaviour.animatorController = obj.AddComponent<ParameterAnimator>();
        behaviour.gameMaster = master;
        return obj.AddComponent(behaviour);
    }

    /// <summary>
    /// Only x decides: 2 m counts as reached even 5 m below the waypoint, where the straight
    /// distance would be about 5.4 m, while 2.05 m on level ground does not.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, true)]
    [InlineData(2f, 5f, true)] // the height difference is ignored
    [InlineData(2.05f, 0f, false)]
    public void A_character_within_two_metres_across_the_ground_picks_a_new_waypoint(float distance, float height, bool picks)
    {
        using var runner = new HeadlessRunner();
        // Waypoint 0 is the one under test; the other three lie far away and give a pick somewhere
        // else to go.
        var master = Ground(new Vector3(distance, height, 0f), new Vector3(20f, 0f, 20f), new Vector3(-20f, 0f, 20f), new Vector3(0f, 0f, -20f));
        var innocent = Walker(new InnocentAI(), Vector3.Zero, master);
        // With the agent off the character stays at the origin, so the distance remains exactly
        // the one in the data row.
        innocent.nav!.Enabled = false;
        runner.Step();

        var picked = new HashSet<int>();
        // A pick may land on index 0 again, so a single call proves little; over forty calls a set
        // that still holds only 0 means no pick was made.
        for (var i = 0; i < 40; i++)
        {
            // Every round has to start from waypoint 0, or later calls would measure the distance
            // to one of the far points.
            innocent.curWaypoint = 0;
            innocent.Patrol();
            picked.Add(innocent.curWaypoint);
        }

        Assert.Equal(!picks, picked.SetEquals([0]));
        Assert.True(innocent.animatorController!.GetBool("StandPatrol"));
        Assert.False(innocent.animatorController.GetBool("CanWalk") || innocent.animatorController.GetBool("CanTurn"));
    }

    [Fact]
    public void With_a_single_waypoint_a_patrol_walks_to_it_and_stays()
    {
        using var runner = new HeadlessRunner();
        var target = new Vector3(8f, 0f, 6f);
        var master = Ground(target);
        var innocent = Walker(new InnocentAI(), Vector3.Zero, master);

        // The target is 10 m away (8 and 6 along the axes), and twelve seconds must cover both the
        // start and the walk.
        runner.StepSeconds(12f);

        Assert.Equal(0, innocent.curWaypoint);
        // The walk ends on entering the two metre radius, not on the point itself; 0.1 m is
        // tolerance.
        Assert.True(Vector3.Distance(innocent.Transform.Position, target) < 2.1f, $"at {innocent.Transform.Position}");
        Assert.Equal(Patroller.Patrolling, innocent.StateOfSoldier);
    }

    [Fact]
    public void A_soldier_starts_patrolling_after_two_seconds_and_a_single_hit_stops_him_for_good()
    {
        using var runner = new HeadlessRunner();
        var master = Ground(new Vector3(20f, 0f, 0f), new Vector3(-20f, 0f, 0f), new Vector3(0f, 0f, 20f));
        var bar = new GameObject("bar").AddComponent(new UiImage { Fill = FillMethod.Horizontal });
        var soldier = Walker(new SoldierAI { isTurnSoldierToPatrolling = true, healthbar = bar }, Vector3.Zero, master);
        var health = soldier.GameObject.AddComponent(new DamageManager());
        // 1.9 s is just short of the two second delay, so the state is still 0; the next three
        // seconds bring the total to 4.9 s.
        runner.StepSeconds(1.9f);
        Assert.Equal(0, soldier.StateOfSoldier);
        runner.StepSeconds(3f);
        Assert.Equal(Patroller.Patrolling, soldier.StateOfSoldier);

        health.Damage(60f);
        // Taken after the hit and before any further frame, so a new destination or waypoint
        // chosen during the next 30 s would show up as a difference.
        var destination = soldier.nav!.Destination;
        var waypoint = soldier.curWaypoint;
        runner.StepSeconds(30f);

        Assert.Equal(Patroller.Hit, soldier.StateOfSoldier);
        Assert.Equal(destination, soldier.nav.Destination);
        Assert.Equal(waypoint, soldier.curWaypoint);
        Assert.True(soldier.animatorController!.GetBool("StandPatrol"), "the parameters keep their last values");
        // A hit of 60 leaves 0.4, and the health bar must show the same share as the soldier's own
        // field.
        Assert.Equal(0.4f, soldier.health, 3);
        Assert.Equal(0.4f, bar.FillAmount, 3);
    }

    [Fact]
    public void Shooting_an_innocent_fails_the_level_and_counts_no_kill()
    {
        using var fixture = new LevelFixture();
        var innocent = new GameObject("hiker");
        innocent.Transform.Position = new Vector3(0f, 0f, 30f);
        innocent.AddComponent(new InnocentDamageManager());
        // The shot strikes a child tagged as flesh while the damage component sits on the parent,
        // so the message has to travel upwards to have an effect.
        var torso = new GameObject("torso", innocent.Transform) { Tag = Tags.Flesh };
        fixture.Runner.Step();

        torso.SendMessageUpwards(Messages.Damage, 100f);
        fixture.Runner.Step(2);

        Assert.False(innocent.IsAlive());
        Assert.True(fixture.Master.isGAmeOver);
        Assert.Equal(1, fixture.Runner.LogSink.Count("level fail"));
        Assert.Equal(0, DataCentre.BirdHunted);
        // The panel may open later than the game-over flag is set, so the test waits up to 600
        // frames for it.
        Assert.True(fixture.Runner.StepUntil(() => fixture.Ui.Failed.GameObject.ActiveSelf, 600));
        Assert.Equal(LevelFailController.InnocentText, fixture.Ui.Failed.ReasonText!.Text);
    }
}
