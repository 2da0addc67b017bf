using System.Numerics;
using HuntingStand.Engine;

namespace HuntingStand.Scenes.Environments.Animals;

/// <summary>A posable part: its transform and the rest pose clips are laid on top of.</summary>
public sealed record PosePart(Transform Transform, Vector3 RestPosition, Quaternion RestRotation);

/// <summary>
/// On a model's root: its named parts with their rest poses and the model's clips by name, so an animation
/// player can pose the parts without knowing the model.
/// </summary>
public sealed class PoseRig : Component
{
    private readonly Dictionary<string, PosePart> parts = new();
    private readonly Dictionary<string, PoseClip> clips = new();

    public IReadOnlyDictionary<string, PoseClip> Clips => clips;

    public IEnumerable<string> PartNames => parts.Keys;

    /// <summary>Records every descendant of the root (by name) at its current pose as its rest pose.</summary>
    public void CaptureRestPose()
    {
        parts.Clear();
        Capture(Transform);
    }

    public void AddClips(IEnumerable<PoseClip> more)
    {
        foreach (var clip in more)
        {
            clips[clip.Name] = clip;
        }
    }

    public bool TryGetPart(string name, out PosePart part) => parts.TryGetValue(name, out part!);

    /// <summary>Poses the model with a clip by name at a time; false when the model has no such clip.</summary>
    public bool Pose(string clipName, float time)
    {
        if (!clips.TryGetValue(clipName, out var clip))
        {
            return false;
        }
        clip.Apply(this, time);
        return true;
    }

    private void Capture(Transform transform)
    {
        foreach (var child in transform.Children)
        {
            parts[child.GameObject.Name] = new PosePart(child, child.LocalPosition, child.LocalRotation);
            Capture(child);
        }
    }
}
