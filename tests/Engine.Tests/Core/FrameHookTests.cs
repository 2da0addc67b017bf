using HuntingStand.Engine.Core;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Engine.Tests.Core;

/// <summary>A frame calls each per-frame hook only on the behaviours whose type has it.</summary>
public sealed class FrameHookTests
{
    [Fact]
    public void Each_hook_reaches_the_behaviours_that_have_it_inherited_ones_included()
    {
        using var runner = new HeadlessRunner(fixedDeltaTime: 1f / 30f);
        var journal = new List<string>();
        var obj = new GameObject("a");
        obj.AddComponent(new FixedOnly { Journal = journal });
        obj.AddComponent(new LateOnly { Journal = journal, Label = "late" });
        obj.AddComponent(new InheritsLate { Journal = journal, Label = "inherited" });
        obj.AddComponent(new Probe { Journal = journal, Label = "probe" });
        runner.Step();
        journal.Clear();

        // Two frames of 1/60 s take one step of 1/30 s between them.
        runner.Step(2);

        Assert.Equal(
            ["probe.update", "late.late", "inherited.late", "probe.late", "fixed.fixed", "probe.update", "late.late", "inherited.late", "probe.late"],
            journal);
    }

    [Fact]
    public void A_behaviour_switched_off_and_on_within_a_frame_keeps_one_turn_in_each_hook()
    {
        using var runner = new HeadlessRunner();
        var journal = new List<string>();
        var obj = new GameObject("a");
        var late = obj.AddComponent(new LateOnly { Journal = journal, Label = "late" });
        obj.AddComponent(new Probe
        {
            Journal = journal,
            Label = "probe",
            OnUpdateAction = _ =>
            {
                late.Enabled = false;
                late.Enabled = true;
            },
        });
        runner.Step();
        journal.Clear();

        runner.Step(2);

        Assert.Equal(["probe.update", "late.late", "probe.late", "probe.update", "late.late", "probe.late"], journal);
    }

    [Fact]
    public void A_behaviour_back_after_the_end_of_its_frame_queues_behind_the_others_and_the_holes_close()
    {
        using var runner = new HeadlessRunner();
        var journal = new List<string>();
        var obj = new GameObject("a");
        var first = obj.AddComponent(new LateOnly { Journal = journal, Label = "first" });
        var second = obj.AddComponent(new LateOnly { Journal = journal, Label = "second" });
        obj.AddComponent(new LateOnly { Journal = journal, Label = "third" });
        runner.Step();

        // Off twice and on again within one frame: one turn, in its place.
        first.Enabled = false;
        first.Enabled = true;
        first.Enabled = false;
        first.Enabled = true;
        second.Enabled = false;
        journal.Clear();
        runner.Step();
        Assert.Equal(["first.late", "third.late"], journal);

        // Back a frame later, after the set closed its hole: behind the others, and still only once a frame.
        second.Enabled = true;
        first.Enabled = false;
        journal.Clear();
        runner.Step();
        first.Enabled = true;
        runner.Step();
        Assert.Equal(["third.late", "second.late", "third.late", "second.late", "first.late"], journal);
    }

    [Fact]
    public void A_behaviour_added_to_an_object_on_its_way_out_gets_no_hook_before_it_goes()
    {
        using var runner = new HeadlessRunner();
        var journal = new List<string>();
        var leaving = new GameObject("leaving");
        var armed = false;
        new GameObject("killer").AddComponent(new Probe
        {
            Journal = journal,
            Label = "killer",
            OnUpdateAction = _ =>
            {
                if (armed && !leaving.RemovalPending)
                {
                    GameObject.Destroy(leaving);
                    leaving.AddComponent(new LateOnly { Journal = journal, Label = "late" });
                    leaving.AddComponent(new Probe { Journal = journal, Label = "added" });
                }
            },
        });
        runner.Step();
        journal.Clear();
        armed = true;

        runner.Step(2);

        Assert.False(leaving.IsAlive());
        // Created, as anything added is, but never enabled: it goes with the object at the end of the frame.
        Assert.Equal(["killer.update", "added.create", "killer.late", "added.destroy", "killer.update", "killer.late"], journal);
    }

    [Fact]
    public void A_sleeping_behaviour_keeps_its_turn_and_wakes_into_it()
    {
        using var runner = new HeadlessRunner();
        var journal = new List<string>();
        var obj = new GameObject("a");
        var first = obj.AddComponent(new Sleeper { Journal = journal, Label = "first" });
        var second = obj.AddComponent(new Sleeper { Journal = journal, Label = "second", Sleep = true });
        var third = obj.AddComponent(new Sleeper { Journal = journal, Label = "third" });
        var fourth = obj.AddComponent(new Sleeper { Journal = journal, Label = "fourth", Sleep = true });
        runner.Step();
        Assert.Equal(["first", "second", "third", "fourth"], journal);

        // Asleep: skipped. Woken by a turn before its own, it is back in this pass; woken after, in the next one.
        journal.Clear();
        runner.Step();
        first.OnUpdateAction = () => fourth.WakeUpdates();
        third.OnUpdateAction = () => second.WakeUpdates();
        runner.Step();
        first.OnUpdateAction = third.OnUpdateAction = null;
        runner.Step();
        Assert.Equal(["first", "third", "first", "third", "fourth", "first", "second", "third"], journal);

        // The holes close under the sleepers, each keeping its own state. Switched off and on, a sleeper sleeps on;
        // woken while off, it comes back awake.
        first.Enabled = false;
        second.Sleep = false;
        runner.Step();
        journal.Clear();
        runner.Step();
        second.WakeUpdates();
        fourth.Enabled = false;
        fourth.Enabled = true;
        runner.Step();
        fourth.Enabled = false;
        runner.Step();
        fourth.WakeUpdates();
        fourth.Enabled = true;
        runner.Step();
        Assert.Equal(["third", "second", "third", "second", "third", "second", "third", "fourth"], journal);
    }

    [Fact]
    public void A_timed_sleep_counts_down_by_the_frames_scaled_time_and_holds_while_the_behaviour_is_off()
    {
        using var runner = new HeadlessRunner();
        var journal = new List<string>();
        var napper = new GameObject("a").AddComponent(new Sleeper { Journal = journal, Nap = 0.04f });

        List<int> FramesWithUpdates(int frames)
        {
            var updated = new List<int>();
            for (var frame = 0; frame < frames; frame++)
            {
                var before = journal.Count;
                runner.Step();
                if (journal.Count > before)
                {
                    updated.Add(frame);
                }
            }
            return updated;
        }

        // 0.04 s at 1/60 s a frame: two frames asleep, the update in the third.
        Assert.Equal([0, 3, 6, 9], FramesWithUpdates(10));

        // Frozen time counts nothing down; nor does a frame spent switched off.
        Time.TimeScale = 0f;
        Assert.Empty(FramesWithUpdates(5));
        Time.TimeScale = 1f;
        napper.Enabled = false;
        Assert.Empty(FramesWithUpdates(5));
        napper.Enabled = true;
        Assert.Equal([2, 5], FramesWithUpdates(6));
    }

    private class LateOnly : Behaviour
    {
        public List<string> Journal { get; set; } = new();

        public string Label { get; set; } = "late";

        protected override void OnLateUpdate() => Journal.Add($"{Label}.late");
    }

    private sealed class InheritsLate : LateOnly;

    private sealed class FixedOnly : Behaviour
    {
        public List<string> Journal { get; set; } = new();

        protected override void OnFixedUpdate() => Journal.Add("fixed.fixed");
    }

    private sealed class Sleeper : Behaviour
    {
        public List<string> Journal { get; set; } = new();

        public string Label { get; set; } = "sleeper";

        /// <summary>Goes to sleep at the end of each update it gets.</summary>
        public bool Sleep { get; set; }

        /// <summary>Above 0: sleeps this many seconds after each update.</summary>
        public float Nap { get; set; }

        public Action? OnUpdateAction { get; set; }

        protected override void OnUpdate()
        {
            Journal.Add(Label);
            OnUpdateAction?.Invoke();
            if (Sleep)
            {
                SleepUpdates();
            }
            else if (Nap > 0f)
            {
                SleepUpdates(Nap);
            }
        }
    }
}
