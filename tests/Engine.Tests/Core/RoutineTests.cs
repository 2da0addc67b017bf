/*
 * Checks when routines and delayed calls go on, what holds them and what ends them. Most tests
 * start the shared Steps routine on a Probe, then advance the HeadlessRunner and look for its
 * lines in the log. A "begin" line without its "end" line means that the wait is still open or the
 * routine was stopped.
 */
using System.Collections;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Routines;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Engine.Tests.Core;

public sealed class RoutineTests
{
    /// <summary>
    /// The wait is whatever the test hands in: null for the next frame, a Wait, an asynchronous
    /// operation or another routine. The label keeps the lines of several routines in one log
    /// apart.
    /// </summary>
    private static IEnumerator Steps(List<string> log, object? wait, string label)
    {
        log.Add($"{label} begin");
        yield return wait;
        log.Add($"{label} end");
    }

    [Fact]
    public void Starting_runs_to_the_first_wait_at_once()
    {
        using var runner = new HeadlessRunner();
        var log = new List<string>();
        // This probe keeps its default journal, so the log holds the routine's lines only.
        var probe = new GameObject("r").AddComponent(new Probe());
        probe.StartRoutine(Steps(log, null, "r"));
        Assert.Equal(["r begin"], log);
        runner.Step();
        Assert.Equal(["r begin", "r end"], log);
    }

    [Fact]
    public void At_time_scale_zero_scaled_waits_and_delayed_calls_hold_while_real_waits_go_on()
    {
        using var runner = new HeadlessRunner();
        var log = new List<string>();
        var probe = new GameObject("r").AddComponent(new Probe { Journal = log });
        // Lets the probe's first hooks pass at normal speed, so that the log can be emptied before
        // time is halted.
        runner.Step();
        log.Clear();
        Time.TimeScale = 0f;
        probe.StartRoutine(Steps(log, Wait.Seconds(0.5f), "scaled"));
        probe.StartRoutine(Steps(log, Wait.RealSeconds(0.5f), "real"));
        probe.CallLater("ResetAB", 0.5f);

        // Two seconds are four times the 0.5 s wait, so only the halted scale can explain what is
        // still missing.
        runner.StepSeconds(2f);
        Assert.Contains("real end", log);
        Assert.DoesNotContain("scaled end", log);
        Assert.DoesNotContain("probe.ResetAB", log);

        Time.TimeScale = 1f;
        // Slightly more than the full 0.5 s, because the scaled waits made no progress while the
        // scale was zero.
        runner.StepSeconds(0.6f);
        Assert.Contains("scaled end", log);
        Assert.Contains("probe.ResetAB", log);
    }

    [Fact]
    public void Several_delayed_calls_of_one_name_each_run_once_and_can_be_cancelled()
    {
        using var runner = new HeadlessRunner();
        var log = new List<string>();
        var probe = new GameObject("r").AddComponent(new Probe { Journal = log });
        probe.CallLater("ResetAB", 0.1f);
        probe.CallLater("ResetAB", 0.2f);
        probe.CallLater("ResetAB", 5f);
        // Passes the calls due at 0.1 s and 0.2 s and leaves the one at 5 s pending.
        runner.StepSeconds(0.5f);
        Assert.Equal(2, log.Count(l => l == "probe.ResetAB"));
        Assert.True(probe.IsCallPending("ResetAB"));
        probe.CancelCallLater("ResetAB");
        // Brings the total to 6.5 s, past the due time of the third call, so an unchanged count
        // shows that the cancel worked.
        runner.StepSeconds(6f);
        Assert.Equal(2, log.Count(l => l == "probe.ResetAB"));
    }

    [Fact]
    public void A_routine_stops_when_its_object_is_deactivated_but_not_when_its_behaviour_is_disabled()
    {
        using var runner = new HeadlessRunner();
        var log = new List<string>();
        var first = new GameObject("a").AddComponent(new Probe());
        var second = new GameObject("b").AddComponent(new Probe());
        first.StartRoutine(Steps(log, Wait.Seconds(0.1f), "a"));
        second.StartRoutine(Steps(log, Wait.Seconds(0.1f), "b"));
        // Both routines have already logged their begin line, since starting runs to the first
        // wait. From here one loses its active object and the other only its enabled behaviour.
        first.GameObject.SetActive(false);
        second.Enabled = false;
        runner.StepSeconds(0.3f);
        Assert.Equal(["a begin", "b begin", "b end"], log);
    }

    [Fact]
    public void Waits_for_end_of_frame_condition_operation_and_inner_routine()
    {
        using var runner = new HeadlessRunner();
        var log = new List<string>();
        var probe = new GameObject("r").AddComponent(new Probe());
        GameObject.KeepAcrossLoads(probe.GameObject); // the load below must not take the routines' owner with it
        var flag = false;
        var operation = SceneLoader.LoadAsync(new SceneName("TestScene"));
        probe.StartRoutine(Steps(log, Wait.EndOfFrame, "eof"));
        probe.StartRoutine(Steps(log, Wait.Until(() => flag), "cond"));
        probe.StartRoutine(Steps(log, operation, "op"));
        // The outer routine yields the inner one itself, so it may log its end only after the
        // inner has waited its 0.05 s and ended.
        probe.StartRoutine(Steps(log, Steps(log, Wait.Seconds(0.05f), "inner"), "outer"));

        // One frame is enough for the end-of-frame wait, while the condition must hold on as long
        // as the flag is false.
        runner.Step();
        Assert.Contains("eof end", log);
        Assert.DoesNotContain("cond end", log);
        flag = true;
        runner.Step(5);
        Assert.Contains("cond end", log);
        Assert.True(operation.IsDone);
        Assert.Contains("op end", log);
        Assert.True(log.IndexOf("inner end") < log.IndexOf("outer end"));
    }
}
