using System.Numerics;
using Jitter2.Dynamics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Physics;

/// <summary>How a collider with a body of its own follows its transform.</summary>
public abstract partial class Collider : ITransformWatcher
{
    // Where the transform keeps its pose: the sync reads it there without going through the scene object.
    private TransformStore pose = null!;
    private int poseSlot;

    /// <summary>
    /// Scenery that moves (animals walking) glides to its transform by velocity during the step: the library then
    /// keeps the body's box in the broad phase, grown along its motion, instead of moving it at once every step. A
    /// jump of more than <see cref="Rigidbody.TeleportDistance"/>, and anything a character does, is a teleport.
    /// Bodies of a rigid body are moved by it.
    /// </summary>
    /// <returns>True while the body glides: the next step must look again, to stop it if the transform stands still.</returns>
    internal bool SyncFromTransform(float deltaTime)
    {
        var body = Body;
        if (body is null || AttachedRigidbody is not null)
        {
            return false;
        }
        pose.RefreshPose(poseSlot);
        var position = pose[poseSlot].WorldPosition;
        var rotation = pose[poseSlot].WorldRotation;
        var gliding = body.MotionType == MotionType.Kinematic && OwnBodyMotion == MotionType.Static;
        if (position == lastPosition && rotation == lastRotation)
        {
            if (gliding && body.Velocity != default)
            {
                body.Velocity = default;
            }
            return false;
        }
        var delta = position - body.Position.ToNumerics();
        if (OwnBodyMotion != MotionType.Static || deltaTime <= 0f || delta.Length() > Rigidbody.TeleportDistance)
        {
            if (gliding)
            {
                body.Velocity = default;
            }
            SetBodyPose(position, rotation);
            return false;
        }
        Glide(body, position, rotation, delta / deltaTime);
        return true;
    }

    void ITransformWatcher.OnTransformMoved() => world?.OnMoved(this);

    private void Glide(RigidBody body, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        // A body that was still (scenery that never moved, or asleep) wakes only at the next step: this once it
        // is put in place, so it is where its transform is when the step ends.
        if (body.MotionType == MotionType.Static || !body.IsActive)
        {
            body.MotionType = MotionType.Kinematic;
            SetBodyPose(position, rotation);
            body.SetActivationState(true);
            return;
        }
        lastPosition = position;
        if (rotation != lastRotation)
        {
            lastRotation = rotation;
            // Written into the body's data: the step recomputes the body's box with it after moving the body.
            body.Data.Orientation = rotation.ToJitter();
        }
        body.Velocity = velocity.ToJitter();
    }

    internal void SetBodyPose(Vector3 position, Quaternion rotation)
    {
        var body = Body!;
        var turned = rotation != lastRotation;
        var moved = position != lastPosition;
        lastPosition = position;
        lastRotation = rotation;
        if (!moved)
        {
            if (turned)
            {
                body.Orientation = rotation.ToJitter();
            }
            return;
        }
        // Each pose setter moves the body in the broad phase: put the turn in place first and let the one
        // position write carry both (these bodies have no inertia to keep up to date).
        if (turned)
        {
            body.Data.Orientation = rotation.ToJitter();
        }
        body.Position = position.ToJitter();
    }
}
