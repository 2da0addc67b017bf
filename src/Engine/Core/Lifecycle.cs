using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Engine.Core;

/// <summary>Calls the created, enabled, start, per-frame and disabled hooks of behaviours at the right moments.</summary>
internal sealed class Lifecycle
{
    private const int BehavioursAhead = 8;
    private const int HooksAhead = 4;

    // A crowd's behaviours (an agent, a walk) spread their fields over up to three cache lines: the lines their first
    // 128 bytes touch are asked for (the rest of an agent's comes with its turn; asking for it too measured no faster).
    private const int BehaviourBytes = 128;

    private readonly GameRuntime runtime;
    private readonly List<Behaviour> pendingActivation = new();
    private readonly List<Behaviour> startQueue = new();
    private readonly List<Behaviour> startBuffer = new();
    private int batchDepth;

    public Lifecycle(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>Behaviours that are enabled on active objects, in the order they went live.</summary>
    public BehaviourSet Live { get; } = new(0);

    // The live behaviours that have each per-frame hook, in the order they went live.
    private readonly BehaviourSet fixedUpdating = new(1);
    private readonly BehaviourSet updating = new(2, sleepers: true);
    private readonly BehaviourSet lateUpdating = new(3);

    /// <summary>
    /// Holds back the hooks of behaviours added inside the batch until it ends, so a builder can wire
    /// fields and place objects first. Batches nest.
    /// </summary>
    public BatchScope Batch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    public void OnBehaviourAdded(Behaviour behaviour)
    {
        if (batchDepth > 0)
        {
            pendingActivation.Add(behaviour);
            return;
        }
        Activate(behaviour);
    }

    public void OnHierarchyActiveChanged(Behaviour behaviour, bool active)
    {
        if (batchDepth > 0 && !behaviour.Created)
        {
            return;
        }
        if (active)
        {
            Activate(behaviour);
        }
        else
        {
            GoDormant(behaviour);
            runtime.Routines.StopAll(behaviour);
        }
    }

    public void OnEnabledChanged(Behaviour behaviour)
    {
        if (batchDepth > 0 && !behaviour.Created)
        {
            return;
        }
        if (behaviour.Enabled)
        {
            Activate(behaviour);
        }
        else
        {
            GoDormant(behaviour);
        }
    }

    /// <summary>Runs the start hook of every live behaviour that has not started yet, including ones created by those hooks.</summary>
    public void RunStartHooks()
    {
        while (startQueue.Count > 0)
        {
            startBuffer.Clear();
            startBuffer.AddRange(startQueue);
            startQueue.Clear();
            foreach (var behaviour in startBuffer)
            {
                behaviour.StartQueued = false;
                if (behaviour.Started || behaviour.IsDestroyed || Leaving(behaviour))
                {
                    continue;
                }
                if (!behaviour.IsLive)
                {
                    continue; // started later, when it goes live again
                }
                behaviour.Started = true;
                Guard(behaviour, "OnStart", static b => b.CallStart());
            }
        }
    }

    public void RunFixedUpdate() => ForEachStarted<FixedUpdateHook>(fixedUpdating, 0f);

    public void RunUpdate() => ForEachStarted<UpdateHook>(updating, runtime.Clock.DeltaTime);

    public void RunLateUpdate() => ForEachStarted<LateUpdateHook>(lateUpdating, 0f);

    /// <summary>How long a behaviour sleeps in the update pass (see <see cref="Behaviour.SleepUpdates()"/>).</summary>
    public void SetUpdateWait(Behaviour behaviour, float wait) => updating.SetWait(behaviour, wait);

    public void RunApplicationPause(bool paused)
    {
        for (var i = 0; i < Live.Count; i++)
        {
            var behaviour = Live[i];
            if (behaviour is not null)
            {
                Guard(behaviour, "OnApplicationPause", b => b.CallApplicationPause(paused));
            }
        }
    }

    public void RunApplicationQuit() => ForEachStarted<ApplicationQuitHook>(Live, 0f);

    /// <summary>Removes a behaviour for good: disabled hook if live, then destroyed hook if it was ever created.</summary>
    public void Remove(Behaviour behaviour)
    {
        pendingActivation.Remove(behaviour);
        GoDormant(behaviour);
        runtime.Routines.StopAll(behaviour);
        runtime.DelayedCalls.Cancel(behaviour, null);
        if (behaviour.Created)
        {
            Guard(behaviour, "OnDestroy", static b => b.CallDestroy());
        }
    }

    public void EndFrame()
    {
        Live.Compact();
        fixedUpdating.Compact();
        updating.Compact();
        lateUpdating.Compact();
    }

    private void Activate(Behaviour behaviour)
    {
        if (behaviour.IsDestroyed || !behaviour.GameObject.ActiveInHierarchy)
        {
            return;
        }
        if (!behaviour.Created)
        {
            behaviour.Created = true;
            Guard(behaviour, "OnCreate", static b => b.CallCreate());
        }
        if (!behaviour.Enabled || behaviour.IsLive || behaviour.IsDestroyed || Leaving(behaviour) || !behaviour.GameObject.ActiveInHierarchy)
        {
            return;
        }
        behaviour.IsLive = true;
        Live.Add(behaviour);
        var hooks = FrameHookScan.Of(behaviour);
        if ((hooks & FrameHooks.FixedUpdate) != 0)
        {
            fixedUpdating.Add(behaviour);
        }
        if ((hooks & FrameHooks.Update) != 0)
        {
            updating.Add(behaviour);
        }
        if ((hooks & FrameHooks.LateUpdate) != 0)
        {
            lateUpdating.Add(behaviour);
        }
        Guard(behaviour, "OnEnable", static b => b.CallEnable());
        if (!behaviour.Started && !behaviour.StartQueued)
        {
            behaviour.StartQueued = true;
            startQueue.Add(behaviour);
        }
    }

    private void GoDormant(Behaviour behaviour)
    {
        if (!behaviour.IsLive)
        {
            return;
        }
        behaviour.IsLive = false;
        Live.Remove(behaviour);
        fixedUpdating.Remove(behaviour);
        updating.Remove(behaviour);
        lateUpdating.Remove(behaviour);
        Guard(behaviour, "OnDisable", static b => b.CallDisable());
    }

    /// <summary>
    /// One per-frame hook over a set. PERF: the hook is a type argument, so each pass is its own loop with a direct
    /// call, and a behaviour is checked by its own flags alone: in a crowd of thousands every pass is a walk over
    /// thousands of objects, and each object read more (a delegate, the behaviour's scene object) is a cache miss more.
    /// The behaviours a few places on are asked for ahead (<see cref="MemoryHint"/>), and a few places nearer they
    /// name what their hook will read, so the fetches overlap.
    /// </summary>
    private static void ForEachStarted<THook>(BehaviourSet set, float deltaTime) where THook : IFrameHook
    {
        var count = set.Count;
        for (var i = 0; i < count; i++)
        {
            if (i + BehavioursAhead < count)
            {
                MemoryHint.Prefetch(set.Awake(i + BehavioursAhead), BehaviourBytes);
            }
            if (i + HooksAhead < count && set.Awake(i + HooksAhead) is { Started: true, RemovalPending: false } next)
            {
                THook.Prefetch(next);
            }
            // A sleeper is skipped by its entry in the set: the behaviour itself is not read.
            var behaviour = set.Due(i, deltaTime);
            if (behaviour is null || !behaviour.Started || Leaving(behaviour))
            {
                continue;
            }
            try
            {
                THook.Call(behaviour);
            }
            catch (Exception e)
            {
                LogFailure(behaviour, THook.Name, e);
            }
        }
    }

    // An object on its way out this frame takes no more hooks but its disabled and destroyed ones. Its components
    // carry the mark too (set with the object's, or when added to a marked object), so this needs no look at it.
    private static bool Leaving(Behaviour behaviour) => behaviour.RemovalPending;

    /// <summary>One faulty hook is logged and must not stop the frame for everybody else.</summary>
    private static void Guard(Behaviour behaviour, string hook, Action<Behaviour> call)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception e)
        {
            LogFailure(behaviour, hook, e);
        }
    }

    private static void LogFailure(Behaviour behaviour, string hook, Exception e) =>
        Log.Error($"{behaviour.GetType().Name}.{hook} on '{behaviour.GameObject.Name}' failed: {e}");

    private void EndBatch()
    {
        batchDepth--;
        if (batchDepth > 0)
        {
            return;
        }
        // Hooks may add more behaviours; those are activated directly because the batch is over.
        var pending = pendingActivation.ToArray();
        pendingActivation.Clear();
        foreach (var behaviour in pending)
        {
            Activate(behaviour);
        }
    }

    public readonly struct BatchScope : IDisposable
    {
        private readonly Lifecycle owner;

        public BatchScope(Lifecycle owner) => this.owner = owner;

        public void Dispose() => owner.EndBatch();
    }
}
