/*
 * Checks when a requested scene load takes effect, which objects outlive it and what the caller of
 * an asynchronous load gets to see. All but the template test hand a build list to a
 * HeadlessRunner, which has the first scene of the list active from the start, then ask
 * SceneLoader for another scene and step frames until it is in place. Each scene holds one object
 * named after it, so GameObject.Find tells which scene is there, and the shared log tells which
 * hooks its probe has run. The template test instead checks that an instantiated object has its
 * pose before its create hook.
 */
using HuntingStand.Engine.Routines;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
namespace HuntingStand.Engine.Tests.Core;

public sealed class SceneTests
{
    /// <summary>
    /// The order of the Add calls gives the build index, so Second is 1. The list itself is
    /// returned, which lets a test append a further scene.
    /// </summary>
    private static SceneBuildList TwoScenes(List<string> log) => new SceneBuildList()
        .Add(new SceneName("First"), _ => new GameObject("first-content").AddComponent(new Probe { Journal = log, Label = "first" }))
        .Add(new SceneName("Second"), _ => new GameObject("second-content").AddComponent(new Probe { Journal = log, Label = "second" }));

    [Fact]
    public void A_load_replaces_the_scene_but_keeps_kept_objects()
    {
        var log = new List<string>();
        using var runner = new HeadlessRunner(TwoScenes(log));
        var kept = new GameObject("kept");
        kept.AddComponent(new Probe { Journal = log, Label = "kept" });
        GameObject.KeepAcrossLoads(kept);
        // Fetched before the load, because afterwards the reference is needed to show that this
        // very object is gone.
        var first = GameObject.Find("first-content");
        Assert.NotNull(first);

        // The load is only pending after this call; the next Step carries out the swap.
        SceneLoader.Load(new SceneName("Second"));
        runner.Step();
        Assert.Equal("Second", SceneLoader.Active.Name.Value);
        Assert.False(first.IsAlive());
        Assert.True(kept.IsAlive());
        Assert.NotNull(GameObject.Find("second-content"));
        Assert.Contains("first.destroy", log);
        Assert.DoesNotContain("kept.destroy", log);
    }

    [Fact]
    public void An_asynchronous_load_reports_done_only_once_the_new_scene_exists()
    {
        var log = new List<string>();
        using var runner = new HeadlessRunner(TwoScenes(log));
        var operation = SceneLoader.LoadAsync(1);
        var framesUntilDone = 0;
        while (!operation.IsDone)
        {
            // Checked before each Step while the operation is unfinished, so the new content may
            // not show up in an earlier frame than IsDone does.
            Assert.Null(GameObject.Find("second-content"));
            runner.Step();
            framesUntilDone++;
        }
        // One frame would be the pace of a plain load; an asynchronous one needs at least two.
        Assert.True(framesUntilDone > 1);
        Assert.NotNull(GameObject.Find("second-content"));
        Assert.Equal(1, SceneLoader.Active.BuildIndex);
    }

    // The last load asked wins, whether it is asked as a plain or an asynchronous load; every replaced operation
    // is done when the winner is, so a routine waiting on one goes on (and finds the winner's scene).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_load_asked_while_one_is_pending_wins_and_the_first_operation_still_finishes(bool secondAsynchronous)
    {
        var log = new List<string>();
        var scenes = TwoScenes(log).Add(new SceneName("Third"), _ => new GameObject("third-content"));
        using var runner = new HeadlessRunner(scenes);
        var waiter = new GameObject("waiter");
        // Without this the waiter would be destroyed along with First, and its routine would never
        // get to log.
        GameObject.KeepAcrossLoads(waiter);
        var probe = waiter.AddComponent(new Probe { Journal = log });
        runner.Step();

        var first = SceneLoader.LoadAsync(new SceneName("Second"));
        probe.StartRoutine(WaitFor(first, log));
        // One frame is not enough to finish an asynchronous load, so the first is still pending
        // when Third is asked for.
        runner.Step();
        var second = secondAsynchronous ? SceneLoader.LoadAsync(new SceneName("Third")) : null;
        if (!secondAsynchronous)
        {
            SceneLoader.Load(new SceneName("Third"));
        }
        runner.Step(6);

        Assert.True(first.IsDone);
        // After a plain second load there is no operation to check, and the null counts as done.
        Assert.True(second?.IsDone ?? true);
        // The routine logs the scene active when it resumes. "Third" therefore shows that the
        // replaced operation was not reported done before the winner was in place.
        Assert.Contains("waited for Third", log);
        Assert.Null(GameObject.Find("second-content"));
        Assert.NotNull(GameObject.Find("third-content"));
        Assert.True(runner.LogSink.Contains("Scene load of 'Second' replaced by 'Third'."));
    }

    private static System.Collections.IEnumerator WaitFor(AsyncOperation operation, List<string> log)
    {
        yield return operation;
        log.Add("waited for " + SceneLoader.Active.Name.Value);
    }

    // The host builds its first scene on a worker while it opens the window; the frame after must not build it
    // again, and the scene's start hooks still run in that frame, on the frame's thread.
    [Fact]
    public void A_plain_load_completed_before_the_frame_is_built_once_and_started_in_the_frame()
    {
        var log = new List<string>();
        using var runner = new HeadlessRunner(TwoScenes(log));
        SceneLoader.Load(new SceneName("Second"));

        // Join makes the worker finish before the test reads the log and the active scene, so the
        // two threads do not touch them at the same time.
        var worker = new Thread(runner.Runtime.CompletePendingLoad);
        worker.Start();
        worker.Join();
        Assert.Equal("Second", SceneLoader.Active.Name.Value);
        // Create and enable ran while the scene was built, but not start, which belongs to the
        // frame. The filter drops the entries of the first scene's probe.
        Assert.Equal(["second.create", "second.enable"], log.Where(entry => entry.StartsWith("second.", StringComparison.Ordinal)));

        runner.Step();
        Assert.Equal(1, log.Count(entry => entry == "second.create"));
        Assert.Contains("second.start", log);
        Assert.NotNull(GameObject.Find("second-content"));
    }

    [Fact]
    public void An_asynchronous_load_is_not_hurried_by_completing_pending_loads()
    {
        var log = new List<string>();
        using var runner = new HeadlessRunner(TwoScenes(log));
        var operation = SceneLoader.LoadAsync(new SceneName("Second"));

        runner.Runtime.CompletePendingLoad();
        Assert.Equal("First", SceneLoader.Active.Name.Value);
        // The limit turns a load that never finishes into a failed test instead of an endless
        // loop.
        Assert.True(runner.StepUntil(() => operation.IsDone, maxFrames: 10));
        Assert.Equal("Second", SceneLoader.Active.Name.Value);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_nothing_changes()
    {
        var log = new List<string>();
        using var runner = new HeadlessRunner(TwoScenes(log));
        var operation = SceneLoader.LoadAsync(new SceneName("Nowhere"));
        runner.Step();
        // Even a failed request hands back an operation that completes, so a routine waiting on it
        // would not hang.
        Assert.True(operation.IsDone);
        Assert.Equal("First", SceneLoader.Active.Name.Value);
        Assert.True(runner.LogSink.Contains("Nowhere", LogLevel.Error));
    }

    [Fact]
    public void Template_objects_see_their_final_pose_when_created()
    {
        using var runner = new HeadlessRunner();
        System.Numerics.Vector3 seen = default;
        var template = new Template("marker", () =>
        {
            var obj = new GameObject("marker");
            obj.AddComponent(new Probe { OnUpdateAction = null });
            obj.AddComponent(new PoseRecorder(p => seen = p));
            return obj;
        });
        // The factory adds its components before the position is known, so their create hooks have
        // to be held back until the pose is set. Had they run inside AddComponent, the recorder
        // would not have seen (3, 4, 5).
        var created = GameObject.Instantiate(template, new System.Numerics.Vector3(3, 4, 5), System.Numerics.Quaternion.Identity);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 5), seen);
        Assert.Equal("marker", created.Name);
    }

    private sealed class PoseRecorder(Action<System.Numerics.Vector3> record) : Behaviour
    {
        public PoseRecorder() : this(_ => { })
        {
        }

        protected override void OnCreate() => record(Transform.Position);
    }
}
