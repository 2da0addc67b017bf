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
        var method = ReflectionCache.FindParameterless(owner.GetType(), operation);
        if (method is null)
        {
            Log.Error($"Delayed call '{operation}' does not exist on {owner.GetType().Name}.");
            return;
        }
        pending.Add(new Pending(owner, operation, method, runtime.Clock.ScaledTimeSinceStart + Math.Max(0f, seconds), sequence++));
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

    /// <summary>Runs every due call once, earliest first; calls scheduled by these run on a later frame at the soonest.</summary>
    public void Run()
    {
        var now = runtime.Clock.ScaledTimeSinceStart;
        var scheduledBefore = sequence;
        while (true)
        {
            var index = NextDue(now, scheduledBefore);
            if (index < 0)
            {
                return;
            }
            var call = pending[index];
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
                Log.Error($"Delayed call {call.Owner.GetType().Name}.{call.Operation} failed: {e.InnerException}");
            }
        }
    }

    private int NextDue(double now, long scheduledBefore)
    {
        var best = -1;
        for (var i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.DueAt > now || p.Sequence >= scheduledBefore)
            {
                continue;
            }
            if (best < 0 || p.DueAt < pending[best].DueAt || (p.DueAt == pending[best].DueAt && p.Sequence < pending[best].Sequence))
            {
                best = i;
            }
        }
        return best;
    }

    private readonly record struct Pending(Behaviour Owner, string Operation, MethodInfo Method, double DueAt, long Sequence);
}
