using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Engine.Animation;

/// <summary>
/// The transforms an animation component poses, with their rest poses: clips add weighted samples each frame,
/// and the blend is written to the transforms (a total weight below 1 leans toward the rest pose).
/// </summary>
internal sealed class PoseBlender
{
    private readonly Transform root;
    private readonly List<Binding> bindings = new();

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
        for (var i = 0; i < bindings.Count; i++)
        {
            if (bindings[i].Target == target && bindings[i].Property == track.Property)
            {
                return i;
            }
        }
        bindings.Add(new Binding(target, track.Property));
        return bindings.Count - 1;
    }

    /// <summary>The transform a track path names below <paramref name="root"/> (a direct path first, else a child of that name at any depth).</summary>
    public static Transform? Resolve(Transform root, string path) =>
        path.Length == 0 ? root : root.Find(path) ?? root.FindDeep(path);

    public void Begin()
    {
        foreach (var binding in bindings)
        {
            binding.Weight = 0f;
            binding.Sum = Vector3.Zero;
        }
    }

    public void Add(int index, ClipTrack track, float time, float weight)
    {
        if (index < 0 || weight <= 0f)
        {
            return;
        }
        var binding = bindings[index];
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
        foreach (var binding in bindings)
        {
            if (binding.Weight <= 0f || binding.Target.IsDestroyed)
            {
                continue;
            }
            binding.CaptureRest();
            var w = MathF.Min(binding.Weight, 1f);
            switch (binding.Property)
            {
                case TrackProperty.Position:
                    binding.Target.LocalPosition = Vector3.Lerp(binding.RestVector, binding.Sum / binding.Weight, w);
                    break;
                case TrackProperty.Scale:
                    binding.Target.LocalScale = Vector3.Lerp(binding.RestVector, binding.Sum / binding.Weight, w);
                    break;
                default:
                    binding.Target.LocalRotation = Quaternion.Slerp(binding.RestRotation, binding.Rotation, w);
                    break;
            }
        }
    }

    private sealed class Binding
    {
        private bool captured;

        public Binding(Transform target, TrackProperty property)
        {
            Target = target;
            Property = property;
        }

        public Transform Target { get; }

        public TrackProperty Property { get; }

        public Vector3 RestVector { get; private set; }

        public Quaternion RestRotation { get; private set; }

        /// <summary>The rest pose is what the transform holds when first posed, so builders may place children after adding clips.</summary>
        public void CaptureRest()
        {
            if (captured)
            {
                return;
            }
            captured = true;
            RestVector = Property == TrackProperty.Scale ? Target.LocalScale : Target.LocalPosition;
            RestRotation = Target.LocalRotation;
        }

        public float Weight { get; set; }

        public Vector3 Sum { get; set; }

        public Quaternion Rotation { get; set; }
    }
}
