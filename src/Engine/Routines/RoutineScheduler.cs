/*
 * Steps each routine's iterator by hand, and keeps those that are still waiting in one list.
 * Starting a routine runs its body at once up to its first wait, and only a routine that is still
 * unfinished then joins the list. The update and end-of-frame passes share one loop, which tests
 * what each routine last yielded and advances those that are ready. A yielded iterator becomes an
 * inner routine linked to its outer one, and its end drives the outer one on directly.
 */
using System.Collections;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Engine.Routines;

/// <summary>Resumes routines whose wait is over: once after the per-frame hooks and once at the end of the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly GameRuntime runtime;
    private readonly List<Routine> routines = new();

    public RoutineScheduler(GameRuntime runtime) => this.runtime = runtime;

    public Routine Start(Behaviour owner, IEnumerator body) => Start(owner, body, outer: null);

    private Routine Start(Behaviour owner, IEnumerator body, Routine? outer)
    {
        var routine = new Routine(owner, body) { Outer = outer };
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.GameObject.Name}' is inactive.");
            routine.Finish();
            return routine;
        }
        Advance(routine);
        if (!routine.IsFinished)
        {
            routines.Add(routine);
        }
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        // Stopping only sets flags, so the list keeps its length during this loop; the next pass
        // drops the finished entries.
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Resumes every routine whose regular wait is over (not the end-of-frame waits).</summary>
    public void RunUpdate() => Run(endOfFrame: false);

    public void RunEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        // Bodies resumed below may start routines, which append to the list. The count taken here
        // leaves those for a later pass, and removal waits until after the loop so that indices
        // stay valid.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsFinished && IsReady(routine, endOfFrame))
            {
                Advance(routine);
            }
        }
        routines.RemoveAll(static r => r.IsFinished);
    }

    private bool IsReady(Routine routine, bool endOfFrame)
    {
        var clock = runtime.Clock;
        // Order matters: the second arm keeps every other wait out of the end-of-frame pass.
        // Scaled waits also need a later frame, so zero seconds yielded in frame 10 resumes in
        // frame 11 at the earliest. An inner routine that was stopped never reaches End, so its
        // outer one resumes through the Routine arm.
        return routine.Waiting switch
        {
            WaitEndOfFrame => endOfFrame,
            _ when endOfFrame => false,
            null => clock.FrameCount > routine.YieldFrame,
            WaitSeconds { RealTime: true } => clock.RealTimeSinceStart >= routine.ResumeAt,
            WaitSeconds => clock.ScaledTimeSinceStart >= routine.ResumeAt && clock.FrameCount > routine.YieldFrame,
            WaitCondition wait => wait.Condition(),
            AsyncOperation operation => operation.IsDone,
            Routine inner => inner.IsFinished,
            _ => true,
        };
    }

    private void Advance(Routine routine)
    {
        while (true)
        {
            bool more;
            try
            {
                more = routine.Body.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine of {routine.Owner.GetType().Name} on '{routine.Owner.GameObject.Name}' failed: {e}");
                more = false;
            }
            // The body may have stopped its own routine during the step; what it then yielded is
            // ignored.
            if (!more || routine.IsFinished)
            {
                End(routine);
                return;
            }
            var waiting = routine.Body.Current;
            if (waiting is IEnumerator nested)
            {
                var inner = Start(routine.Owner, nested, routine);
                if (inner.IsFinished)
                {
                    continue; // it ended without waiting: the outer routine goes straight on
                }
                routine.Inner = inner;
                waiting = inner;
            }
            var clock = runtime.Clock;
            routine.Waiting = waiting;
            routine.YieldFrame = clock.FrameCount;
            if (waiting is WaitSeconds seconds)
            {
                routine.ResumeAt = (seconds.RealTime ? clock.RealTimeSinceStart : clock.ScaledTimeSinceStart) + seconds.Duration;
            }
            return;
        }
    }

    // An inner routine that ends resumes its outer one at once, in the same frame, as if the two were one.
    private void End(Routine routine)
    {
        routine.Finish();
        var outer = routine.Outer;
        // Inner is linked only once the inner routine has waited. One that ends inside Start fails
        // this test, and the loop in Advance carries the outer one on instead of re-entering its
        // running iterator.
        if (outer is not null && !outer.IsFinished && outer.Inner == routine)
        {
            outer.Inner = null;
            Advance(outer);
        }
    }
}
