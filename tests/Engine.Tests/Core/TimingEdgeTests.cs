/*
 * Checks what happens when something changes part-way through a frame: a delayed call, a nested
 * routine ending, a behaviour switched off and on, an object made during an unload, a moved
 * collider. A test sets up its objects on a fresh HeadlessRunner, steps frames and compares a
 * journal or a list of recorded values. To act in the middle of a frame it hands an action to a
 * Probe hook, and captured flags such as asked and toggles decide in which frame that action does
 * its work.
 */
using System.Collections;
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Tests.Physics;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Engine.Tests.Core;

/// <summary>The engine's rules at the edges of a frame, each as docs/architecture.md states it.</summary>
public sealed class TimingEdgeTests
{
    [Fact]
    public void A_zero_delay_call_made_from_a_frame_hook_runs_on_the_next_frame()
    {
        using var runner = new HeadlessRunner();
        var journal = new List<string>();
        var asked = false;
        new GameObject("p").AddComponent(new Probe
        {
            Journal = journal,
            OnUpdateAction = p =>
            {
                // Asks only once, so the single entry after the second frame must come from the
                // first frame's call.
                if (!asked)
                {
                    asked = true;
                    p.CallLater("ResetAB", 0f);
                }
            },
        });
        runner.Step(); // its first update asks
        Assert.Contains("probe.update", journal);
        // Even with no delay, the call must not run in the frame that asked for it.
        Assert.DoesNotContain("probe.ResetAB", journal);

        runner.Step();
        Assert.Single(journal, "probe.ResetAB");
    }

    private static IEnumerator Outer(List<string> log, IEnumerator inner)
    {
        // The frame number goes into each entry, so a test can compare when the steps ran and not
        // just their order. This first part runs inside StartRoutine, before any Step.
        log.Add($"outer begin {Time.FrameCount}");
        yield return inner;
        log.Add($"outer resumed {Time.FrameCount}");
    }

    private static IEnumerator Inner(List<string> log, int frames)
    {
        // Each null gives up one frame; with 0 the routine ends without yielding at all.
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }
        log.Add($"inner end {Time.FrameCount}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_nested_routine_resumes_its_outer_routine_in_the_frame_it_ends(int innerFrames)
    {
        using var runner = new HeadlessRunner();
        var log = new List<string>();
        var owner = new GameObject("r").AddComponent(new Probe());
        var start = Time.FrameCount;

        owner.StartRoutine(Outer(log, Inner(log, innerFrames)));
        runner.Step(innerFrames + 1);

        // With 3 inner frames, both last entries must read start + 3. An outer routine resumed a
        // frame late would log start + 4.
        var end = start + innerFrames;
        Assert.Equal([$"outer begin {start}", $"inner end {end}", $"outer resumed {end}"], log);
    }

    [Fact]
    public void Stopping_the_outer_routine_stops_the_inner_one()
    {
        using var runner = new HeadlessRunner();
        var log = new List<string>();
        var owner = new GameObject("r").AddComponent(new Probe());
        var outer = owner.StartRoutine(Outer(log, Inner(log, 2)));

        outer.Stop();
        // Five frames are more than the two the inner routine needs, so had it survived the stop,
        // its end would be in the log.
        runner.Step(5);

        Assert.Single(log); // "outer begin" only: the inner routine never got to its end
    }

    [Fact]
    public void A_behaviour_switched_off_and_on_within_a_frame_still_gets_that_frames_update_once()
    {
        using var runner = new HeadlessRunner();
        var journal = new List<string>();
        Probe? later = null;
        var toggles = false;
        new GameObject("first").AddComponent(new Probe
        {
            Label = "first",
            OnUpdateAction = _ =>
            {
                if (toggles)
                {
                    // This runs in first's update, ahead of later's turn, so later is off and on
                    // again before the pass reaches it. The object self covers the other case,
                    // where the turn has already been taken.
                    later!.Enabled = false;
                    later.Enabled = true;
                }
            },
        });
        later = new GameObject("later").AddComponent(new Probe { Label = "later", Journal = journal });
        // Switched off and on by itself, after its own update: no second update in that frame.
        var self = new GameObject("self").AddComponent(new Probe { Label = "self", Journal = journal });
        self.OnUpdateAction = p =>
        {
            if (toggles)
            {
                p.Enabled = false;
                p.Enabled = true;
            }
        };
        // A plain frame with toggles still false gets the start hooks out of the way.
        runner.Step();
        journal.Clear();
        toggles = true;

        runner.Step();

        // Exactly one: none would mean the turn was lost in the switch, two that coming back gave
        // it another.
        Assert.Equal(1, journal.Count(e => e == "later.update"));
        Assert.Equal(1, journal.Count(e => e == "self.update"));
    }

    [Fact]
    public void An_object_created_by_a_hook_while_its_scene_unloads_goes_with_that_scene()
    {
        var first = new SceneName("First");
        var second = new SceneName("Second");
        using var runner = new HeadlessRunner(new SceneBuildList([
            new SceneDefinition(first, _ => new GameObject("leaver").AddComponent(new Probe
            {
                OnDisableAction = _ => new GameObject("straggler"),
            })),
            new SceneDefinition(second, _ => new GameObject("arrival")),
        ]));
        Assert.NotNull(GameObject.Find("leaver"));

        // The load is complete when this returns, as arrival is looked up without a further Step.
        // Unloading First disables leaver, whose hook makes straggler in the middle of the
        // teardown, too late for a list of objects taken beforehand.
        runner.LoadScene(second);

        Assert.NotNull(GameObject.Find("arrival"));
        Assert.Null(GameObject.Find("straggler"));
    }

    private sealed class StepClock : Behaviour
    {
        public List<float> Seen { get; } = new();

        protected override void OnFixedUpdate() => Seen.Add(Time.DeltaTime);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void The_frame_time_seen_inside_a_fixed_step_is_the_fixed_step(float timeScale)
    {
        using var runner = new HeadlessRunner(fixedDeltaTime: 1f / 50f);
        var clock = new GameObject("c").AddComponent(new StepClock());
        Time.TimeScale = timeScale;

        // At scale 1, 30 frames of 1/60 s make 0.5 s, room for about 25 steps of 0.02 s. The
        // frame's own time, about 0.0167 s, differs from the step, so a hook that saw it would
        // fail.
        runner.Step(30, 1f / 60f);

        // Assert.All passes on an empty list, so at least one step must be shown to have run.
        Assert.NotEmpty(clock.Seen);
        Assert.All(clock.Seen, dt => Assert.Equal(1f / 50f, dt));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ray_cast_sees_a_collider_moved_by_its_transform_in_the_same_frame(bool kinematicBody)
    {
        using var runner = new HeadlessRunner();
        var box = PhysicsScene.Box(new Vector3(0, 0, 5), Vector3.One);
        if (kinematicBody)
        {
            box.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        }
        runner.Step();

        // No Step follows the move, so the ray casts themselves have to take account of the new
        // position.
        box.Transform.Position = new Vector3(10, 0, 5);

        // Written in full because plain Physics would here mean the namespace
        // HuntingStand.Engine.Tests.Physics.
        Assert.False(HuntingStand.Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f));
        Assert.True(HuntingStand.Engine.Physics.Physics.Raycast(new Vector3(10, 0, 0), Vector3.UnitZ, 100f));
    }

    [Fact]
    public void A_behaviour_may_be_switched_before_it_is_attached()
    {
        using var runner = new HeadlessRunner();
        var journal = new List<string>();
        var probe = new Probe { Journal = journal, Enabled = false };
        probe.Enabled = true;
        probe.Enabled = false;

        new GameObject("p").AddComponent(probe);
        runner.Step();
        // Being disabled holds back enable, start and the frame hooks but not create, which runs
        // on attaching because the object is active.
        Assert.Equal(["probe.create"], journal);

        probe.Enabled = true;
        runner.Step();
        Assert.Equal(["probe.create", "probe.enable", "probe.start", "probe.update", "probe.late"], journal);
    }
}
