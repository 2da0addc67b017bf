/*
 * Checks how animals move, call, flee and die, by stepping a headless runtime and reading the
 * components' public state. Walker builds an animal driven by BirdAIScript, with a NavAgent on a
 * baked flat grid, and Container supplies its waypoints; the other tests attach RunningScript,
 * AnimalCalls or RandomPositionScript to a bare object. Components need at least one step after
 * creation before their state is read. Timing tests step to just before a limit, assert that
 * nothing has changed, and then step past it.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Navigation;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Contracts;

namespace HuntingStand.Game.Tests.Actors;

[Collection("Runtime")]
public sealed class AnimalBehaviourTests
{
    /// <summary>
    /// Places the children 20 units apart along X at Z 100. Child 0 gets the same position as the
    /// container, so tests have to tell the two apart by index or reference, not by place.
    /// </summary>
    private static Transform Container(int children)
    {
        var container = new GameObject("waypoints").Transform;
        container.Position = new Vector3(0f, 0f, 100f);
        for (var i = 0; i < children; i++)
        {
            var point = new GameObject("wp" + i, container).Transform;
            point.Position = new Vector3(i * 20f, 0f, 100f);
        }
        return container;
    }

    private static BirdAIScript Walker(Transform? container, BirdAIScript.AnimState state = BirdAIScript.AnimState.walk)
    {
        // The grid is baked when none is current, so a second walker in the same runtime would
        // share it. It spans -150 to 150 on X and Z at height 0, which holds the waypoints and the
        // run point used here.
        if (NavGrid.Current is null)
        {
            NavGrid.Bake(SceneLoader.Active, new NavBakeSettings { Min = new Vector3(-150f, 0f, -150f), Size = new Vector2(300f, 300f), CellSize = 2f, GroundHeight = static (_, _) => 0f });
        }
        var animal = new GameObject("deer");
        animal.AddComponent<NavAgent>();
        return animal.AddComponent(new BirdAIScript { WayPointContainer = container, Anim = state });
    }

    [Fact]
    public void Walking_loops_over_the_containers_children_and_never_visits_the_container_itself()
    {
        using var runner = new HeadlessRunner();
        var container = Container(children: 2);
        var walker = Walker(container);
        runner.Step();
        // Two children give three entries, because the container itself sits at index 0. The
        // walking loop has to skip that entry.
        Assert.Equal(3, walker.waypoint.Length);
        Assert.Same(container, walker.waypoint[0]);

        var visited = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // The index is noted before the animal is put one unit from that waypoint; the step
            // then counts it as reached and moves on. From index 2 the walk returns to 1, not 0,
            // which gives 1, 2, 1, 2, 1.
            visited.Add(walker.waypointIndex);
            walker.Transform.Position = walker.waypoint[walker.waypointIndex].Position + new Vector3(1f, 0f, 0f);
            runner.Step();
        }

        Assert.Equal([1, 2, 1, 2, 1], visited);
    }

    [Fact]
    public void An_animal_calls_once_a_gap_holds_its_count_while_switched_off_and_small_game_only_cries()
    {
        using var runner = new HeadlessRunner();
        var heard = new List<(string Caption, float At)>();
        // A named local function, so that the same handler can be removed in the finally block.
        // The event is static and would otherwise keep calling into this test's list after it
        // ends.
        void Note(string caption, Vector3 _) => heard.Add((caption, Time.TimeSinceStart));
        SoundCaptions.Heard += Note;
        try
        {
            const float frame = 1f / 60f;
            var deer = new GameObject("deer").AddComponent(new AnimalCalls { call = new AudioClip("call", 1f), callCaption = "Deer call", minGap = 2f, maxGap = 3f });
            var rabbit = new GameObject("rabbit").AddComponent(new AnimalCalls { cryCaption = "Rabbit cries out", minGap = 2f, maxGap = 3f });
            List<float> Calls() => heard.Where(h => h.Caption == "Deer call").Select(h => h.At).ToList();

            runner.StepSeconds(20f);
            var calls = Calls();
            // Gaps of 2 to 3 seconds fit into 20 seconds between 20 / 3 = 6 and 20 / 2 = 10 times.
            // The first call also waits out a gap, as the next assertion shows.
            Assert.InRange(calls.Count, 6, 10);
            Assert.InRange(calls[0], 2f - frame, 3f + 2 * frame);
            for (var i = 1; i < calls.Count; i++)
            {
                Assert.InRange(calls[i] - calls[i - 1], 2f - frame, 3f + frame);
            }
            // The rabbit has a cry caption but no call, so nothing except the deer's calls may
            // have been heard so far.
            Assert.Equal(calls.Count, heard.Count);

            // Switched off right after a call, it keeps quiet; back on, the gap goes on from where it stood.
            Assert.True(runner.StepUntil(() => Calls().Count > calls.Count, 60 * 4));
            // The ten seconds off are longer than the largest gap of 3. Had the count gone on
            // meanwhile, the deer would call at once when switched on; the check below demands
            // nearly a whole gap first.
            deer.Enabled = false;
            runner.StepSeconds(10f);
            Assert.Equal(calls.Count + 1, Calls().Count);
            deer.Enabled = true;
            var back = Time.TimeSinceStart;
            Assert.True(runner.StepUntil(() => Calls().Count > calls.Count + 1, 60 * 4));
            Assert.InRange(Calls()[^1] - back, 2f - 2 * frame, 3f + 2 * frame);

            rabbit.Cry();
            Assert.Equal("Rabbit cries out", heard[^1].Caption);
        }
        finally
        {
            SoundCaptions.Heard -= Note;
        }
    }

    [Fact]
    public void Far_from_its_waypoint_the_walker_heads_for_it_at_walking_speed()
    {
        using var runner = new HeadlessRunner();
        var walker = Walker(Container(children: 3));
        runner.Step(2);

        Assert.Equal(walker.waypoint[1].Position, walker.agent!.Destination);
        Assert.Equal(walker.WalkSpeed, walker.agent.Speed);
        Assert.Equal(1, walker.waypointIndex);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_walker_without_waypoints_does_nothing_rather_than_fail(int children)
    {
        using var runner = new HeadlessRunner();
        // -1 stands for no container at all, and 0 for a container without children, which still
        // has a transform of its own.
        var walker = Walker(children < 0 ? null : Container(children));
        var start = walker.Transform.Position;

        runner.Step(10);

        Assert.Empty(runner.LogSink.Errors);
        Assert.Equal(start, walker.Transform.Position);
    }

    [Fact]
    public void An_alerted_animal_flees_to_its_run_point_three_seconds_later()
    {
        using var runner = new HeadlessRunner();
        var walker = Walker(null, BirdAIScript.AnimState.Alert);
        walker.RunPoint = new GameObject("den").Transform;
        walker.RunPoint.Position = new Vector3(50f, 0f, 0f);
        runner.Step();
        Assert.True(walker.agent!.IsStopped);

        // The delay is bracketed: at 2.9 seconds the animal is still alert, at 3.1 it runs. The
        // extra step leaves a frame for the run state to set the agent's speed and destination.
        runner.StepSeconds(2.9f);
        Assert.Equal(BirdAIScript.AnimState.Alert, walker.Anim);
        runner.StepSeconds(0.2f);
        runner.Step();

        Assert.Equal(BirdAIScript.AnimState.run, walker.Anim);
        Assert.False(walker.agent.IsStopped);
        Assert.Equal(walker.RunSpeed, walker.agent.Speed);
        Assert.Equal(walker.RunPoint.Position, walker.agent.Destination);
    }

    [Fact]
    public void Alert_without_flight_neither_stops_the_agent_nor_leads_to_running()
    {
        using var runner = new HeadlessRunner();
        var walker = Walker(null, BirdAIScript.AnimState.Alert);
        walker.CanFly = false;
        runner.Step();

        // Four seconds is well past the three after which an animal that can flee would have
        // started running.
        runner.StepSeconds(4f);

        Assert.False(walker.agent!.IsStopped);
        Assert.Equal(BirdAIScript.AnimState.Alert, walker.Anim);
    }

    [Fact]
    public void A_two_shot_animal_survives_a_second_lethal_event_within_two_seconds_and_falls_to_one_after()
    {
        using var runner = new HeadlessRunner();
        var walker = Walker(null, BirdAIScript.AnimState.Idle);
        walker.deadState = BirdAIScript.DeadState.TwoShot;
        runner.Step();

        // The first hit at 0 s is survived, and the one at 1 s falls within the two seconds and is
        // ignored. At 2.5 s the state has dropped to OneShot, so the third hit removes the animal.
        walker.Death();
        runner.StepSeconds(1f);
        walker.Death();
        runner.Step();
        Assert.True(walker.IsAlive());
        Assert.Contains(walker.Anim, new[] { BirdAIScript.AnimState.run, BirdAIScript.AnimState.Alert });

        runner.StepSeconds(1.5f);
        Assert.Equal(BirdAIScript.DeadState.OneShot, walker.deadState);
        walker.Death();
        runner.Step();
        Assert.False(walker.IsAlive());
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(30f)]
    public void The_wanderers_retarget_interval_counts_frames_not_seconds(float fps)
    {
        using var runner = new HeadlessRunner();
        var player = new GameObject("player") { Tag = Tags.Player };
        var wanderer = new GameObject("boar").AddComponent<RunningScript>();
        runner.Step(2, 1f / fps);
        // Read as the number of frames left until the next target. All but one of them must leave
        // the target alone, and two more must change it. At 30 frames a second the same count
        // takes twice as long as at 60, which is what shows that seconds play no part.
        var frames = wanderer.timethink;
        Assert.InRange(frames, 98, 149);
        var target = wanderer.targetPosition;

        runner.Step(frames - 1, 1f / fps);
        Assert.Equal(target, wanderer.targetPosition);
        runner.Step(2, 1f / fps);

        Assert.NotEqual(target, wanderer.targetPosition);
        Assert.InRange(wanderer.targetPosition.X, -400f, 399f);
        Assert.InRange(wanderer.targetPosition.Z, -400f, 399f);
        _ = player;
    }

    [Fact]
    public void A_wanderer_walks_toward_its_target_at_its_speed_without_overshooting()
    {
        using var runner = new HeadlessRunner();
        new GameObject("player") { Tag = Tags.Player };
        var wanderer = new GameObject("boar").AddComponent<RunningScript>();
        runner.Step();
        wanderer.targetPosition = new Vector3(1f, 0f, 0f);
        // A large count keeps the script from drawing a new target during the 1.1 seconds of the
        // test.
        wanderer.timethink = 1000;

        runner.StepSeconds(0.1f);
        // 0.4 units in 0.1 s is a speed of 4 a second. Over 1.1 s that would carry it to 4.4, so
        // ending at 1 shows that it stops on the target.
        Assert.Equal(0.4f, wanderer.Transform.Position.X, 1);
        runner.StepSeconds(1f);
        Assert.Equal(1f, wanderer.Transform.Position.X, 3);
    }

    [Fact]
    public void A_dying_wanderer_is_removed_two_and_a_half_seconds_after_it_started_dying()
    {
        using var runner = new HeadlessRunner();
        new GameObject("player") { Tag = Tags.Player };
        var wanderer = new GameObject("boar").AddComponent<RunningScript>();
        runner.Step();
        // Setting 2 starts the dying. The object must still exist after 2.4 s and be gone after
        // 2.6 s.
        wanderer.isDead = 2;

        runner.StepSeconds(2.4f);
        Assert.True(wanderer.IsAlive());
        runner.StepSeconds(0.2f);
        Assert.False(wanderer.IsAlive());
    }

    [Fact]
    public void A_drifter_put_outside_its_box_comes_back_inside_it()
    {
        using var runner = new HeadlessRunner();
        var drifter = new GameObject("fish").AddComponent(new RandomPositionScript { xPos1 = -5f, xPos2 = 5f, yPos1 = 1f, yPos2 = 2f, zPos1 = -5f, zPos2 = 5f });
        runner.Step();
        // This lies outside the box on X and also on Y, where 0 is below the minimum of 1; one
        // step has to correct both.
        drifter.Transform.Position = new Vector3(50f, 0f, 0f);

        runner.Step();

        var p = drifter.Transform.Position;
        Assert.InRange(p.X, -5f, 5f);
        Assert.InRange(p.Y, 1f, 2f);
        Assert.InRange(p.Z, -5f, 5f);
        // The text is matched as the script logs it, so a change to that message has to be made
        // here as well.
        Assert.True(runner.LogSink.Contains("asdfasdfasdfasdaaaaaaaaaaaaaaaaaaa"));
    }
}
