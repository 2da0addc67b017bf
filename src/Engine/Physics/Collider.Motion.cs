using System.Numerics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// How a collider with a body of its own follows its transform: it has an entry among the world's
/// <see cref="ColliderPoses"/>, which the step brings to the transform when it moved. Bodies of a rigid body are
/// moved by it.
/// </summary>
public abstract partial class Collider
{
    private int poseEntry = -1;

    internal void SetBodyPose(Vector3 position, Quaternion rotation) => world!.ColliderPoses.SetBodyPose(poseEntry, position, rotation);
}
