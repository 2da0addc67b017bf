/*
 * Queues removal requests and carries them out in Run, so a target stays in place until then.
 * Request marks an immediate target as pending, while a delayed one waits unmarked until Run finds
 * it due. Run hands scene objects to DestroyNow and single components to RemoveComponentNow; both
 * skip what is already destroyed, so a target queued twice is removed once.
 */
namespace HuntingStand.Engine.Core;

/// <summary>Objects and components asked to be destroyed; they go at the end of the frame (or after their delay).</summary>
internal sealed class Destruction
{
    private readonly GameRuntime runtime;
    private readonly List<EngineObject> dueThisFrame = new();
    private readonly List<(EngineObject Target, double DueAt)> delayed = new();
    private readonly List<EngineObject> buffer = new();

    public Destruction(GameRuntime runtime) => this.runtime = runtime;

    public void Request(EngineObject target, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            // Stored as an absolute scaled time: a delay of 0.5 asked for at 10 comes due in the
            // first Run at 10.5 or later.
            delayed.Add((target, runtime.Clock.ScaledTimeSinceStart + delaySeconds));
        }
        else if (!dueThisFrame.Contains(target))
        {
            dueThisFrame.Add(target);
            MarkPending(target);
        }
    }

    /// <summary>
    /// Flags the whole subtree, since an object takes its components and children with it; a
    /// component target flags only itself.
    /// </summary>
    private static void MarkPending(EngineObject target)
    {
        target.RemovalPending = true;
        if (target is not GameObject obj)
        {
            return;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].RemovalPending = true;
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            MarkPending(obj.Transform.GetChild(i).GameObject);
        }
    }

    /// <summary>End of frame: removes what was asked for, and whatever delayed request has come due.</summary>
    public void Run()
    {
        var now = runtime.Clock.ScaledTimeSinceStart;
        // Backwards, so RemoveAt shifts only entries already checked.
        for (var i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].DueAt <= now)
            {
                dueThisFrame.Add(delayed[i].Target);
                MarkPending(delayed[i].Target);
                delayed.RemoveAt(i);
            }
        }
        // Hooks run during removal may ask for more; those go in the same pass.
        while (dueThisFrame.Count > 0)
        {
            // The batch is copied out because a hook may call Request, and adding to a list during
            // its own foreach throws.
            buffer.Clear();
            buffer.AddRange(dueThisFrame);
            dueThisFrame.Clear();
            foreach (var target in buffer)
            {
                switch (target)
                {
                    case GameObject obj:
                        DestroyNow(obj);
                        break;
                    case Component component:
                        RemoveComponentNow(component);
                        break;
                }
            }
        }
    }

    /// <summary>Removes an object and its children at once (scene unloads, end of frame).</summary>
    public void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        // Children go before their parent, last to first, so one leaving the list does not shift
        // those still to come.
        for (var i = obj.Transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyNow(obj.Transform.GetChild(i).GameObject);
        }
        // In reverse, the transform goes last, as the constructor adds it first.
        for (var i = obj.Components.Count - 1; i >= 0; i--)
        {
            var component = obj.Components[i];
            if (component is Behaviour behaviour)
            {
                runtime.Lifecycle.Remove(behaviour);
            }
            component.OnRemoved();
            component.IsDestroyed = true;
        }
        obj.Transform.DetachFromParentForRemoval();
        obj.Scene.RemoveRoot(obj);
        runtime.Objects.Unregister(obj);
        // Set last, so hooks run during the removal still find the object alive.
        obj.IsDestroyed = true;
    }

    private void RemoveComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        if (component is Behaviour behaviour)
        {
            runtime.Lifecycle.Remove(behaviour);
        }
        component.OnRemoved();
        component.IsDestroyed = true;
        // Takes the component out of its surviving object's array; DestroyNow leaves the array as
        // it is.
        component.GameObject.RemoveComponent(component);
    }
}
