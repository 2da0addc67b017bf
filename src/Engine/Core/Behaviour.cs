using System.Collections;
using HuntingStand.Engine.Routines;

namespace HuntingStand.Engine.Core;

/// <summary>
/// A component with hooks. The engine calls, per behaviour:
/// <see cref="OnCreate"/> once when its object is first active (for scene content: after the whole scene is built),
/// <see cref="OnEnable"/> each time it becomes enabled and active, <see cref="OnStart"/> once before its first frame,
/// <see cref="OnFixedUpdate"/> per physics step, <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> every frame,
/// <see cref="OnDisable"/> and <see cref="OnDestroy"/> on the way out. The order of one frame is documented in docs/architecture.md.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;

    /// <summary>A disabled behaviour gets no per-frame hooks; its routines and delayed calls go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            // Set before it is attached (in an initialiser), the flag is simply read when it is added.
            if (IsAttached)
            {
                GameObject.Runtime.Lifecycle.OnEnabledChanged(this);
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsLive && !IsDestroyed;

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool IsLive { get; set; }

    /// <summary>Where the behaviour stands in each of the lifecycle's sets (<see cref="BehaviourSet"/>).</summary>
    internal SetPlaces Places = SetPlaces.Nowhere;

    /// <summary>Its sleep in the update pass while it is out of the pass (inside, the pass's entry holds it).</summary>
    internal float UpdateWait;

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnFixedUpdate() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }

    /// <summary>
    /// Called a few places ahead of <see cref="OnUpdate"/> in the frame's update pass: name what the update will read
    /// with <see cref="Prefetch"/> (its transform, the components it keeps), so the fetches of a crowd's updates
    /// overlap. PERF only: it must change nothing.
    /// </summary>
    protected virtual void OnPrefetchUpdate() { }

    /// <summary>
    /// Leaves the update pass until <see cref="WakeUpdates"/>, for a behaviour whose update has nothing to do until
    /// something happens to it (a hit, a waypoint reached): it keeps its turn, and the pass skips it without reading
    /// it, which in a crowd saves a fetch from memory per sleeper. It sleeps on while disabled.
    /// </summary>
    protected void SleepUpdates() => SetUpdateWait(float.PositiveInfinity);

    /// <summary>
    /// Leaves the update pass for <paramref name="seconds"/> of scaled time, as a countdown that loses each frame's
    /// time at the behaviour's turn: the update comes in the frame that brings it to zero or below (or when woken).
    /// </summary>
    protected void SleepUpdates(float seconds) => SetUpdateWait(seconds);

    /// <summary>Brings a sleeping behaviour back to the update pass (this frame's, if its turn is still to come).</summary>
    public void WakeUpdates() => SetUpdateWait(0f);

    private void SetUpdateWait(float wait)
    {
        if (IsAttached)
        {
            GameObject.Runtime.Lifecycle.SetUpdateWait(this, wait);
        }
        else
        {
            UpdateWait = wait;
        }
    }

    /// <summary>
    /// Asks the processor to start fetching the first <paramref name="bytes"/> of an object an update will read shortly
    /// (a hint, see <see cref="OnPrefetchUpdate"/>).
    /// </summary>
    protected static void Prefetch(object? target, int bytes = 64) => MemoryHint.Prefetch(target, bytes);
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The application lost (true) or regained (false) the foreground.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    // The engine calls the hooks through these, so behaviours can keep them protected.
    internal void CallCreate() => OnCreate();
    internal void CallEnable() => OnEnable();
    internal void CallStart() => OnStart();
    internal void CallFixedUpdate() => OnFixedUpdate();
    internal void CallUpdate() => OnUpdate();
    internal void CallPrefetchUpdate() => OnPrefetchUpdate();
    internal void CallLateUpdate() => OnLateUpdate();
    internal void CallDisable() => OnDisable();
    internal void CallDestroy() => OnDestroy();
    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallApplicationQuit() => OnApplicationQuit();

    /// <summary>
    /// Starts a resumable routine bound to this behaviour. It runs at once up to its first wait, and stops
    /// when the object is deactivated or destroyed. Yield null (next frame), <see cref="Wait"/> values or another routine.
    /// </summary>
    public Routine StartRoutine(IEnumerator body) => GameObject.Runtime.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameObject.Runtime.Routines.StopAll(this);

    /// <summary>Calls the named parameterless operation of this behaviour after <paramref name="seconds"/> of scaled time.</summary>
    public void CallLater(string operation, float seconds) => GameObject.Runtime.DelayedCalls.Schedule(this, operation, seconds);

    /// <summary>Cancels pending delayed calls of one operation, or all of this behaviour's when no name is given.</summary>
    public void CancelCallLater(string? operation = null) => GameObject.Runtime.DelayedCalls.Cancel(this, operation);

    public bool IsCallPending(string? operation = null) => GameObject.Runtime.DelayedCalls.IsPending(this, operation);
}
