using System.Numerics;

namespace HuntingStand.Engine.Core;

/// <summary>The world pose and matrix, kept between reads until a local value here or above changes.</summary>
public sealed partial class Transform
{
    [Flags]
    private enum Stale : byte
    {
        None = 0,
        Pose = 1,
        Matrix = 2,
        All = Pose | Matrix,
    }

    private Stale stale = Stale.All;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private List<ITransformWatcher>? watchers;

    /// <summary>
    /// Starts telling <paramref name="watcher"/> of changes. It is told of the first change after its next read of the
    /// world pose (the transform may already be stale, and a stale transform passes nothing on).
    /// </summary>
    internal void Watch(ITransformWatcher watcher) => (watchers ??= new List<ITransformWatcher>(1)).Add(watcher);

    internal void Unwatch(ITransformWatcher watcher) => watchers?.Remove(watcher);

    /// <summary>
    /// Marks this transform and everything below it, and tells their watchers. Whatever is stale here is stale in the
    /// whole subtree (a transform is refreshed only after its parent), so a transform already stale in both has
    /// nothing to pass on: its watchers were told when it went stale.
    /// </summary>
    private void MarkStale()
    {
        if (stale == Stale.All)
        {
            return;
        }
        stale = Stale.All;
        if (watchers is not null)
        {
            for (var i = 0; i < watchers.Count; i++)
            {
                watchers[i].OnTransformMoved();
            }
        }
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkStale();
        }
    }

    private void RefreshPose()
    {
        if ((stale & Stale.Pose) == 0)
        {
            return;
        }
        if (Parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            worldPosition = Parent.TransformPoint(localPosition);
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
            worldScale = Parent.LossyScale * localScale;
        }
        stale &= ~Stale.Pose;
    }

    private void RefreshMatrix()
    {
        if ((stale & Stale.Matrix) == 0)
        {
            return;
        }
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        worldMatrix = Parent is null ? local : local * Parent.LocalToWorld;
        stale &= ~Stale.Matrix;
    }
}
