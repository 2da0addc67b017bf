/*
 * Checks the order in which a behaviour's hooks run and what the tag and type lookups return while
 * objects are created, switched on and off and destroyed. A test makes its HeadlessRunner before
 * any object, then sets up objects whose Probe behaviours write into a shared journal, runs frames
 * with Step and compares the journal with the exact order expected. What AddComponent and
 * SetActive cause at once is in the journal before the next Step, while start and the per-frame
 * hooks need one. The lookups are static on GameObject, so they take no runner and see the objects
 * of the test that is running.
 */
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// The tests that use it assert exact counts, which holds only if no object with this tag is
    /// left over from an earlier test.
    /// </summary>
    private static readonly Tag Animal = new("Animal");

    [Fact]
    public void Hooks_run_in_frame_order_and_only_started_behaviours_update()
    {
        using var runner = new HeadlessRunner();
        var journal = new List<string>();
        var obj = new GameObject("a");
        obj.AddComponent(new Probe { Journal = journal, Label = "a" });
        // Create and enable have already run inside AddComponent, with no frame stepped; start
        // waits for the first frame.
        Assert.Equal(["a.create", "a.enable"], journal);

        runner.Step();
        Assert.Equal(["a.create", "a.enable", "a.start", "a.update", "a.late"], journal);
    }

    [Fact]
    public void Object_created_during_update_starts_next_frame_and_destroyed_one_goes_at_frame_end()
    {
        using var runner = new HeadlessRunner();
        var journal = new List<string>();
        GameObject? spawned = null;
        var spawner = new GameObject("spawner");
        spawner.AddComponent(new Probe
        {
            Journal = journal,
            Label = "s",
            OnUpdateAction = p =>
            {
                if (spawned is null)
                {
                    spawned = new GameObject("b");
                    spawned.AddComponent(new Probe { Journal = journal, Label = "b" });
                    // Destroy only asks. The entry "asked" is written after it returns and still
                    // comes before s.disable and s.destroy, which wait for the end of the frame.
                    GameObject.Destroy(p.GameObject);
                    journal.Add("asked");
                }
            },
        });
        runner.Step(); // s starts and updates, spawns b, asks for its own destruction
        // There is no s.late: once its removal is asked for, s misses the rest of the frame's
        // hooks. b was made during the update pass, so it gets create and enable but no start
        // until the next frame.
        Assert.Equal(["s.create", "s.enable", "s.start", "s.update", "b.create", "b.enable", "asked", "s.disable", "s.destroy"], journal);
        Assert.True(spawner.IsDestroyed);
        Assert.False(spawner.IsAlive());

        journal.Clear();
        runner.Step();
        Assert.Equal(["b.start", "b.update", "b.late"], journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_that_removes_itself_when_created_runs_no_enabled_first_frame_or_frame_hook(bool child)
    {
        using var runner = new HeadlessRunner();
        var journal = new List<string>();
        var copy = new GameObject("copy");
        var holder = child ? new GameObject("part", copy.Transform) : copy;
        // The probe removes copy, its own object or that object's parent, from inside the create
        // hook. Enable would come next, so the pending removal has to be noticed before it, in the
        // child case through the parent. Destroy then runs without a disable, because the
        // behaviour was never enabled.
        holder.AddComponent(new Probe { Journal = journal, Label = "c", OnCreateAction = p => GameObject.Destroy(copy) });

        // The second frame would show a start or update left queued for the removed object.
        runner.Step(2);

        Assert.Equal(["c.create", "c.destroy"], journal);
        Assert.False(copy.IsAlive());
    }

    [Fact]
    public void Destroyed_object_still_counts_as_alive_until_the_frame_ends()
    {
        using var runner = new HeadlessRunner();
        var obj = new GameObject("target") { Tag = Animal };
        GameObject.Destroy(obj);
        Assert.True(obj.IsAlive());
        Assert.Equal(1, GameObject.CountWithTag(Animal));
        runner.Step();
        Assert.False(obj.IsAlive());
        Assert.Equal(0, GameObject.CountWithTag(Animal));
        Assert.Null(GameObject.FindWithTag(Animal));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivation_does_not_create_twice()
    {
        using var runner = new HeadlessRunner();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        child.AddComponent(new Probe { Journal = journal, Label = "c" });
        runner.Step();
        journal.Clear();

        // Only the parent is switched; the child's own setting stays on, so it comes back with the
        // parent.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        runner.Step();
        parent.SetActive(true);
        runner.Step();
        // The frame spent inactive adds no entry. Create and start are both missing after the
        // return, as each had its one run before the journal was cleared.
        Assert.Equal(["c.disable", "c.enable", "c.update", "c.late"], journal);
    }

    [Fact]
    public void Behaviour_added_to_inactive_object_is_created_on_first_activation()
    {
        using var runner = new HeadlessRunner();
        var journal = new List<string>();
        var obj = new GameObject("sleeper");
        obj.SetActive(false);
        obj.AddComponent(new Probe { Journal = journal });
        runner.Step();
        Assert.Empty(journal);
        obj.SetActive(true);
        Assert.Equal(["probe.create", "probe.enable"], journal);
    }

    [Fact]
    public void Find_by_tag_and_type_see_only_active_objects()
    {
        using var runner = new HeadlessRunner();
        var visible = new GameObject("v") { Tag = Animal };
        var hidden = new GameObject("h") { Tag = Animal };
        hidden.AddComponent(new Probe());
        // This object holds the only Probe, so the plain search by type must come back null and
        // only includeInactive can find it.
        hidden.SetActive(false);

        Assert.Same(visible, GameObject.FindWithTag(Animal));
        Assert.Single(GameObject.FindAllWithTag(Animal));
        Assert.Null(GameObject.FindObjectOfType<Probe>());
        Assert.NotNull(GameObject.FindObjectOfType<Probe>(includeInactive: true));
    }

    [Fact]
    public void The_count_by_tag_follows_activation_tags_and_destruction()
    {
        using var runner = new HeadlessRunner();
        var other = new Tag("Other");
        var herd = new GameObject("herd");
        var sleeper = new GameObject("sleeper");
        sleeper.SetActive(false);
        // The steps build on one another, so their order matters: the active Animal objects number
        // 1, 2, 2, 1, 2 and 3 after the first six. Switching the herd off hides b, waking the
        // sleeper reveals c, and b counts again once it has left the herd.
        var steps = new (string What, Action Do)[]
        {
            ("tagged", () => _ = new GameObject("a") { Tag = Animal }),
            ("tagged in an active herd", () => _ = new GameObject("b", herd.Transform) { Tag = Animal }),
            ("tagged under an inactive parent", () => _ = new GameObject("c", sleeper.Transform) { Tag = Animal }),
            ("the herd switched off", () => herd.SetActive(false)),
            ("the sleeper woken", () => sleeper.SetActive(true)),
            ("moved out of the switched-off herd", () => herd.Transform.GetChild(0).SetParent(null)),
            ("retagged", () => GameObject.FindWithTag(Animal)!.Tag = other),
            ("retagged while inactive", () => { sleeper.SetActive(false); sleeper.Transform.GetChild(0).GameObject.Tag = other; }),
            ("destroyed", () => GameObject.Destroy(GameObject.FindWithTag(Animal)!)),
            ("destroyed while inactive", () => GameObject.Destroy(sleeper)),
        };

        foreach (var (what, action) in steps)
        {
            action();
            // A destroyed object is counted until its frame ends, so a frame has to pass before
            // the comparison.
            runner.Step();
            // The count must agree with a full search after every step, not just at the end; the
            // step's name is the failure message.
            Assert.True(GameObject.FindAllWithTag(Animal).Length == GameObject.CountWithTag(Animal), what);
            Assert.True(GameObject.FindAllWithTag(other).Length == GameObject.CountWithTag(other), what);
            Assert.True(GameObject.FindAllWithTag(Tag.Untagged).Length == GameObject.CountWithTag(Tag.Untagged), what);
        }
        Assert.Equal(0, GameObject.CountWithTag(Animal));
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        using var runner = new HeadlessRunner();
        var journal = new List<string>();
        // The throwing probe is added first, so good.update can only appear if the update pass
        // goes on after the exception.
        new GameObject("bad").AddComponent(new Probe { Label = "bad", Journal = journal, OnUpdateAction = _ => throw new InvalidOperationException("boom") });
        new GameObject("good").AddComponent(new Probe { Label = "good", Journal = journal });
        runner.Step();
        Assert.Contains("good.update", journal);
        // The exception's own message must reach the log as an error, so silently swallowing it
        // would fail here.
        Assert.True(runner.LogSink.Contains("boom", LogLevel.Error));
    }
}
