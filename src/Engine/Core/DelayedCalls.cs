/*
 * Keeps a list of pending calls, each tied to a behaviour and a method found by reflection, and
 * invokes them when their time comes. Schedule stamps an entry with its due time on the scaled
 * clock, the current frame and a running sequence number. Run, which the runtime calls after the
 * update hooks and routines, asks NextDue for the best entry until none qualifies. Cancel and
 * IsPending match on the owner and, if given, the operation name.
 */
using System.Reflection;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Engine.Core;

/// <summary>Named operations asked to run after some seconds of scaled time; several may be pending per name.</summary>
internal sealed class DelayedCalls
{
    private readonly GameRuntime runtime;
    private readonly List<Pending> pending = new();
    private long sequence;

    public DelayedCalls(GameRuntime runtime) => this.runtime = runtime;

    public void Schedule(Behaviour owner, string operation, float seconds)
    {
        // Looked up now, on the owner's runtime type, so an unknown name is logged here and leaves
        // nothing pending.
        var method = ReflectionCache.FindParameterless(owner.GetType(), operation);
        if (method is null)
        {
            Log.Error($"Delayed call '{operation}' does not exist on {owner.GetType().Name}.");
            return;
        }
        var clock = runtime.Clock;
        pending.Add(new Pending(owner, operation, method, clock.ScaledTimeSinceStart + Math.Max(0f, seconds), clock.FrameCount, sequence++));
    }

    public void Cancel(Behaviour owner, string? operation) =>
        pending.RemoveAll(p => p.Owner == owner && (operation is null || p.Operation == operation));

    public bool IsPending(Behaviour owner, string? operation)
    {
        foreach (var p in pending)
        {
            if (p.Owner == owner && (operation is null || p.Operation == operation))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Runs every due call once, earliest first. A call scheduled during this frame (by a hook, or by one of
    /// these calls) runs on the next frame at the soonest, even with no delay.
    /// </summary>
    public void Run()
    {
        var now = runtime.Clock.ScaledTimeSinceStart;
        var frame = runtime.Clock.FrameCount;
        while (true)
        {
            // Searched afresh after each call, because the invoked method may schedule or cancel
            // entries and shift the indices.
            var index = NextDue(now, frame);
            if (index < 0)
            {
                return;
            }
            var call = pending[index];
            // Removed before invoking, so the method can schedule itself again and IsPending no
            // longer counts this entry.
            pending.RemoveAt(index);
            if (call.Owner.IsDestroyed)
            {
                continue;
            }
            try
            {
                call.Method.Invoke(call.Owner, null);
            }
            catch (TargetInvocationException e)
            {
                // Invoke wraps the method's own exception; catching it here lets the remaining due
                // calls still run.
                Log.Error($"Delayed call {call.Owner.GetType().Name}.{call.Operation} failed: {e.InnerException}");
            }
        }
    }

    private int NextDue(double now, long frame)
    {
        var best = -1;
        for (var i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.DueAt > now || p.Frame >= frame)
            {
                continue;
            }
            // Equal due times fall back to scheduling order: of sequences 3 and 5, both due at
            // 2.0, 3 goes first.
            if (best < 0 || p.DueAt < pending[best].DueAt || (p.DueAt == pending[best].DueAt && p.Sequence < pending[best].Sequence))
            {
                best = i;
            }
        }
        return best;
    }

    private readonly record struct Pending(Behaviour Owner, string Operation, MethodInfo Method, double DueAt, long Frame, long Sequence);
}
