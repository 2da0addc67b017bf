using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Engine.Animation;

/// <summary>
/// The transforms an animation component poses, with their rest poses: clips add weighted samples each frame,
/// and the blend is written to the transforms (a total weight below 1 leans toward the rest pose). The bindings sit
/// in one array and write straight to the transforms' slots, so a frame's pose is one pass over both.
/// </summary>
internal sealed class PoseBlender
{
    private readonly Transform root;
    private Binding[] bindings = [];
    private int count;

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
            if (bindings[i].Target == target && bindings[i].Property == track.Property)
            {
                return i;
            }
        }
        if (count == bindings.Length)
        {
            Array.Resize(ref bindings, Math.Max(4, count * 2));
        }
        bindings[count] = new Binding(target, track.Property);
        return count++;
    }

    /// <summary>The transform a track path names below <paramref name="root"/> (a direct path first, else a child of that name at any depth).</summary>
    public static Transform? Resolve(Transform root, string path) =>
        path.Length == 0 ? root : root.Find(path) ?? root.FindDeep(path);

    public void Begin()
    {
        for (var i = 0; i < count; i++)
        {
            bindings[i].Weight = 0f;
            bindings[i].Sum = Vector3.Zero;
        }
    }

    public void Add(int index, ClipTrack track, float time, float weight)
    {
        if (index < 0 || weight <= 0f)
        {
            return;
        }
        ref var binding = ref bindings[index];
        if (track.Property == TrackProperty.Rotation)
        {
            var sample = track.SampleRotation(time);
            binding.Rotation = binding.Weight == 0f ? sample : Quaternion.Slerp(binding.Rotation, sample, weight / (binding.Weight + weight));
        }
        else
        {
            binding.Sum += track.SampleVector(time) * weight;
        }
        binding.Weight += weight;
    }

    public void Apply()
    {
        for (var i = 0; i < count; i++)
        {
            ref var binding = ref bindings[i];
            if (binding.Weight <= 0f || !binding.Store.Holds(binding.Slot, binding.Generation))
            {
                continue; // not posed this frame, or its transform was removed
            }
            binding.CaptureRest();
            var w = MathF.Min(binding.Weight, 1f);
            switch (binding.Property)
            {
                case TrackProperty.Position:
                    binding.Store.SetLocalPosition(binding.Slot, Vector3.Lerp(binding.RestVector, binding.Sum / binding.Weight, w));
                    break;
                case TrackProperty.Scale:
                    binding.Store.SetLocalScale(binding.Slot, Vector3.Lerp(binding.RestVector, binding.Sum / binding.Weight, w));
                    break;
                default:
                    binding.Store.SetLocalRotation(binding.Slot, Quaternion.Slerp(binding.RestRotation, binding.Rotation, w));
                    break;
            }
        }
    }

    /// <summary>One posed property of one transform, by its slot (the slot's generation tells when the transform is gone).</summary>
    private struct Binding
    {
        public Binding(Transform target, TrackProperty property)
        {
            Target = target;
            Property = property;
            Store = target.Store;
            Slot = target.Slot;
            Generation = target.Store[target.Slot].Generation;
        }

        public readonly Transform Target;
        public readonly TrackProperty Property;
        public readonly TransformStore Store;
        public readonly int Slot;
        public readonly int Generation;
        public bool Captured;
        public Vector3 RestVector;
        public Quaternion RestRotation;
        public float Weight;
        public Vector3 Sum;
        public Quaternion Rotation;

        /// <summary>The rest pose is what the transform holds when first posed, so builders may place children after adding clips.</summary>
        public void CaptureRest()
        {
            if (Captured)
            {
                return;
            }
            Captured = true;
            ref var node = ref Store[Slot];
            RestVector = Property == TrackProperty.Scale ? node.LocalScale : node.LocalPosition;
            RestRotation = node.LocalRotation;
        }
    }
}
