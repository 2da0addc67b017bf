namespace HuntingStand.Engine.Core;

/// <summary>
/// Where a transform's pose lives, kept by a behaviour that reads that pose every frame (a walk's next waypoint), so
/// its update's prefetch can ask for the pose without reading the transform first. Only a hint: once the transform
/// is gone the slot may hold another's pose, and fetching that costs nothing but the fetch.
/// </summary>
public readonly struct PoseHint
{
    private readonly TransformStore? store;
    private readonly int slot;

    private PoseHint(TransformStore store, int slot)
    {
        this.store = store;
        this.slot = slot;
    }

    public static PoseHint Of(Transform transform) => new(transform.Store, transform.Slot);

    /// <summary>Starts fetching the pose and its stale marks (see <see cref="MemoryHint"/>).</summary>
    public void Prefetch() => store?.Prefetch(slot, 1);
}
