using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Engine.Animation;

/// <summary>
/// The transforms an animation component poses, with their rest poses: clips add weighted samples each frame,
/// and the blend is written to the transforms (a total weight below 1 leans toward the rest pose). The bindings sit
/// in one array and write straight to the transforms' slots, so a frame's pose is one pass over both. Held by value
/// in its player (one object fewer to visit each frame); the frame's sums are the animation pass's, shared by every
/// player.
/// </summary>
internal struct PoseBlender
{
    private readonly Transform root;
    private Binding[] bindings = [];
    private int count;

    // The slots the bindings pose lie between these (a model's parts are made together), for fetching them ahead.
    private TransformStore? store;
    private int firstSlot = int.MaxValue;
    private int lastSlot = -1;

    public PoseBlender(Transform root) => this.root = root;

    /// <summary>The binding index for a track's target, or -1 when the animated object has no such child.</summary>
    public int Bind(ClipTrack track)
    {
        var target = Resolve(root, track.Path);
        if (target is null)
        {
            Log.Warning($"Animation on '{root.GameObject.Name}': no child '{track.Path}' to pose.");
            return -1;
        }
        for (var i = 0; i < count; i++)
        {
            if (bindings[i].Targets(target, track.Property))
            {
                return i;
            }
        }
        if (count == bindings.Length)
        {
            Array.Resize(ref bindings, Math.Max(4, count * 2));
        }
        bindings[count] = new Binding(target, track.Property);
        if (store is null || store == target.Store)
        {
            store = target.Store;
            firstSlot = Math.Min(firstSlot, target.Slot);
            lastSlot = Math.Max(lastSlot, target.Slot);
        }
        return count++;
    }

    /// <summary>Starts fetching the bindings and the slots they pose (see <see cref="MemoryHint"/>).</summary>
    public readonly void Prefetch()
    {
        MemoryHint.Prefetch(bindings, 0, count);
        store?.Prefetch(firstSlot, lastSlot - firstSlot + 1);
    }

    /// <summary>The transform a track path names below <paramref name="root"/> (a direct path first, else a child of that name at any depth).</summary>
    public static Transform? Resolve(Transform root, string path) =>
        path.Length == 0 ? root : root.Find(path) ?? root.FindDeep(path);

    /// <summary>Cleared sums for this frame's blend, one per binding.</summary>
    public readonly Span<PoseSums.Sum> Begin(PoseSums sums) => sums.Begin(count);

    public static void Add(Span<PoseSums.Sum> sums, int index, ClipTrack track, float time, float weight)
    {
        if (index < 0 || weight <= 0f)
        {
            return;
        }
        ref var sum = ref sums[index];
        if (track.Property == TrackProperty.Rotation)
        {
            var sample = track.SampleRotation(time);
            sum.Rotation = sum.Weight == 0f ? sample : Quaternion.Slerp(sum.Rotation, sample, weight / (sum.Weight + weight));
        }
        else
        {
            sum.Vector += track.SampleVector(time) * weight;
        }
        sum.Weight += weight;
    }

    public readonly void Apply(ReadOnlySpan<PoseSums.Sum> sums)
    {
        for (var i = 0; i < count; i++)
        {
            ref readonly var sum = ref sums[i];
            ref var binding = ref bindings[i];
            if (sum.Weight <= 0f || !binding.Store.Holds(binding.Slot, binding.Generation))
            {
                continue; // not posed this frame, or its transform was removed
            }
            binding.CaptureRest();
            var w = MathF.Min(sum.Weight, 1f);
            switch (binding.Property)
            {
                case TrackProperty.Position:
                    binding.Store.SetLocalPosition(binding.Slot, Vector3.Lerp(binding.RestVector, sum.Vector / sum.Weight, w));
                    break;
                case TrackProperty.Scale:
                    binding.Store.SetLocalScale(binding.Slot, Vector3.Lerp(binding.RestVector, sum.Vector / sum.Weight, w));
                    break;
                default:
                    binding.Store.SetLocalRotation(binding.Slot, Quaternion.Slerp(binding.Rest, sum.Rotation, w));
                    break;
            }
        }
    }

    /// <summary>
    /// One posed property of one transform, by its slot (the slot's generation tells when the transform is gone), and
    /// the rest pose it leans toward. PERF: no more than a pass reads, so a model's bindings take a few cache lines.
    /// </summary>
    private struct Binding
    {
        public Binding(Transform target, TrackProperty property)
        {
            Store = target.Store;
            Slot = target.Slot;
            Generation = target.Store[target.Slot].Generation;
            Property = property;
        }

        public readonly TransformStore Store;
        public readonly int Slot;
        public readonly int Generation;
        public readonly TrackProperty Property;
        public bool Captured;

        /// <summary>The rest rotation, or the rest position or scale in X, Y and Z.</summary>
        public Quaternion Rest;

        public readonly Vector3 RestVector => new(Rest.X, Rest.Y, Rest.Z);

        public readonly bool Targets(Transform target, TrackProperty property) =>
            Store == target.Store && Slot == target.Slot && Generation == target.Store[target.Slot].Generation && Property == property;

        /// <summary>The rest pose is what the transform holds when first posed, so builders may place children after adding clips.</summary>
        public void CaptureRest()
        {
            if (Captured)
            {
                return;
            }
            Captured = true;
            ref var node = ref Store[Slot];
            if (Property == TrackProperty.Rotation)
            {
                Rest = node.LocalRotation;
                return;
            }
            var rest = Property == TrackProperty.Scale ? node.LocalScale : node.LocalPosition;
            Rest = new Quaternion(rest, 0f);
        }
    }
}
