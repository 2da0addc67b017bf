namespace HuntingStand.Engine.Core;

/// <summary>Where the pose lives, and who is told when it changes.</summary>
public sealed partial class Transform
{
    private List<(ITransformWatcher Watcher, int Token)>? watchers;

    /// <summary>The store holding this transform's pose: the runtime's, or one of its own once removed.</summary>
    internal TransformStore Store { get; private set; }

    internal int Slot { get; private set; }

    /// <summary>
    /// Starts telling <paramref name="watcher"/> of changes, with <paramref name="token"/>. It is told of the first
    /// change after its next read of the world pose (the transform may already be stale, and a stale transform passes
    /// nothing on).
    /// </summary>
    internal void Watch(ITransformWatcher watcher, int token = 0)
    {
        (watchers ??= new(1)).Add((watcher, token));
        Store.SetWatchers(Slot, watchers);
    }

    internal void Unwatch(ITransformWatcher watcher, int token = 0)
    {
        if (watchers is not null && watchers.Remove((watcher, token)))
        {
            Store.SetWatchers(Slot, watchers);
        }
    }

    /// <summary>Called by the store when this transform, watched by more than one, goes stale.</summary>
    internal void TellWatchers()
    {
        for (var i = 0; i < watchers!.Count; i++)
        {
            var (watcher, token) = watchers[i];
            watcher.OnTransformMoved(token);
        }
    }
}
