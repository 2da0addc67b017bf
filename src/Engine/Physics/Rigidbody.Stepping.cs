using System.Numerics;
using Jitter2.Dynamics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Physics;

public sealed partial class Rigidbody
{
    /// <summary>Kinematic bodies and teleported dynamic ones take the pose of their transform.</summary>
    internal void BeforeStep(float deltaTime)
    {
        var body = Body!;
        UndoQueryPose();
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var moved = position != lastPosition || rotation != lastRotation;
        if (isKinematic)
        {
            FollowTransform(body, position, rotation, moved, deltaTime);
            return;
        }
        if (moved)
        {
            SetPose(position, rotation);
        }
        ApplyPendingForces(body, deltaTime);
        if (Drag > 0f)
        {
            body.Velocity *= 1f / (1f + Drag * deltaTime);
        }
        if (AngularDrag > 0f)
        {
            body.AngularVelocity *= 1f / (1f + AngularDrag * deltaTime);
        }
    }

    /// <summary>Dynamic bodies write their pose back to the transform.</summary>
    internal void AfterStep()
    {
        if (isKinematic)
        {
            return;
        }
        lastPosition = Body!.Position.ToNumerics();
        lastRotation = Quaternion.Normalize(Body.Orientation.ToNumerics());
        Transform.Position = lastPosition;
        Transform.Rotation = lastRotation;
        // Read back what the transform holds, so float noise from the parent chain is not taken for a teleport.
        lastPosition = Transform.Position;
        lastRotation = Transform.Rotation;
    }

    /// <summary>
    /// A kinematic body reaches its transform's position by velocity during the step, so it pushes what it runs
    /// into; a jump of more than <see cref="TeleportDistance"/> in one step is a teleport.
    /// </summary>
    private void FollowTransform(RigidBody body, Vector3 position, Quaternion rotation, bool moved, float deltaTime)
    {
        if (!moved)
        {
            if (body.Velocity != default)
            {
                body.Velocity = default;
            }
            return;
        }
        var delta = position - body.Position.ToNumerics();
        if (delta.Length() > TeleportDistance)
        {
            SetPose(position, rotation);
            body.Velocity = default;
            return;
        }
        lastPosition = position;
        lastRotation = rotation;
        body.Velocity = (delta / deltaTime).ToJitter();
        body.Orientation = rotation.ToJitter();
        body.SetActivationState(true);
    }

    private void SetPose(Vector3 position, Quaternion rotation)
    {
        lastPosition = position;
        lastRotation = rotation;
        Body!.Position = position.ToJitter();
        Body.Orientation = rotation.ToJitter();
    }
}
