using System.Numerics;

namespace HuntingStand.Engine.Core;

/// <summary>
/// A transform's world pose read and written straight in the runtime's <see cref="TransformStore"/>, as
/// <see cref="Transform.Position"/> and <see cref="Transform.Rotation"/> would while its parent is alive. PERF: in a
/// crowd the transform objects lie all over the heap while their slots lie side by side in spawn order; a behaviour
/// keeping this handle reaches its pose in one array read instead of through its transform first.
/// </summary>
public readonly struct PoseSlot
{
    private readonly TransformStore store;
    private readonly int slot;

    internal PoseSlot(TransformStore store, int slot)
    {
        this.store = store;
        this.slot = slot;
    }

    public Vector3 Position
    {
        get => store.WorldPosition(slot);
        set => store.SetWorldPosition(slot, value);
    }

    public Quaternion Rotation
    {
        get => store.WorldRotation(slot);
        set => store.SetWorldRotation(slot, value);
    }

    /// <summary>Starts fetching what moving the pose reads: the slot, and the links of the <paramref name="linked"/> slots from it (a model's parts).</summary>
    public void PrefetchMove(int linked) => store?.PrefetchMove(slot, linked);
}
