/*
 * Builds a collider's shapes into the physics world and takes them out again. Build starts with
 * Leave, then picks one of three homes for the shapes: a host collider's body, a rigid body's, or
 * a new body of its own, which then gets an entry in the world's pose list. Leave undoes whichever
 * was chosen, telling them apart by Host and AttachedRigidbody, so those fields, Body and the
 * shape list must change together.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Physics;

/// <summary>Joining and leaving the physics world, and following the transform.</summary>
public abstract partial class Collider
{
    internal void Build(PhysicsWorld physics)
    {
        // CreateShapes appends to the list, so the old shapes must be gone first.
        Leave();
        if (!enabled || IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            return;
        }
        var scale = Transform.LossyScale;
        CreateShapes(scale, shapes);
        var rigidbody = GameObject.GetComponentInParent<Rigidbody>();
        if (rigidbody is not null && !rigidbody.WantsWorld)
        {
            rigidbody = null;
        }
        // Comes before PlaceShapes because a guest's shape takes its centre offset from its pose
        // on the host. True can also mean the collider was only queued again, still without a
        // body.
        if (rigidbody is null && TryBuildAsGuest(physics, scale))
        {
            return;
        }
        PlaceShapes(scale, rigidbody);
        if (rigidbody is not null)
        {
            AttachedRigidbody = rigidbody;
            Body = rigidbody.EnsureBody(physics);
            Body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
            rigidbody.OnShapesChanged();
        }
        else
        {
            if (OwnBodyMotion == MotionType.Static && !AppliesCenterItself)
            {
                LeadTheirBoxes();
            }
            Body = physics.CreateBody(this, Transform.Position, Transform.Rotation);
            Body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
            Body.MotionType = OwnBodyMotion;
            Body.AffectedByGravity = false;
            // Static scenery glides to its transform by velocity; a body with another motion type
            // is put there at once.
            poseEntry = physics.ColliderPoses.Add(Body, Transform, glides: OwnBodyMotion == MotionType.Static);
        }
        physics.Register(this, Body, shapes);
        if (rigidbody is null)
        {
            CallGuestsBack();
        }
    }

    /// <summary>
    /// Offsets convex shapes by <see cref="Center"/> and, for a collider on a child of the rigid body's object, by
    /// the child's pose relative to that object (the child's colliders are part of the parent's body).
    /// </summary>
    private void PlaceShapes(Vector3 scale, Rigidbody? rigidbody)
    {
        if (AppliesCenterItself)
        {
            return;
        }
        var offset = center * scale;
        var turn = Quaternion.Identity;
        if (rigidbody is not null && rigidbody.GameObject != GameObject)
        {
            var bodyRotation = Quaternion.Inverse(rigidbody.Transform.Rotation);
            turn = Quaternion.Normalize(bodyRotation * Transform.Rotation);
            // With the body at (10,0,0) turned 90° about Y, a child at (12,0,0) with the same turn
            // and a scaled centre of (0,1,0) gets (0,0,2) + (0,1,0) = (0,1,2).
            offset = Vector3.Transform(Transform.Position - rigidbody.Transform.Position, bodyRotation) + Vector3.Transform(offset, turn);
        }
        if (offset == Vector3.Zero && turn == Quaternion.Identity)
        {
            return;
        }
        var translation = offset.ToJitter();
        var matrix = turn.ToJitterMatrix();
        for (var i = 0; i < shapes.Count; i++)
        {
            shapes[i] = new TransformedShape(shapes[i], translation, matrix);
        }
    }

    /// <summary>Scenery may walk (an animal's trunk): its convex shapes show the tree boxes that lead the walk.</summary>
    private void LeadTheirBoxes()
    {
        for (var i = 0; i < shapes.Count; i++)
        {
            shapes[i] = LeadingShapes.Of(shapes[i]);
        }
    }

    /// <summary>Leaves the world at once (deactivation, removal, rebuild).</summary>
    internal void Leave()
    {
        if (Body is null)
        {
            shapes.Clear();
            return;
        }
        if (Host is not null)
        {
            LeaveHost();
        }
        else if (AttachedRigidbody is null)
        {
            // Guests go first, while the body their shapes sit on still exists; each then queues
            // for a new build.
            SendGuestsAway();
            world!.Unregister(this, shapes);
            world.ColliderPoses.Remove(poseEntry, Transform);
            poseEntry = -1;
            world.World.Remove(Body);
        }
        else
        {
            world!.Unregister(this, shapes);
            if (Body.IsValid)
            {
                Body.RemoveShapes(shapes, MassInertiaUpdateMode.Preserve);
                AttachedRigidbody.OnShapesChanged();
            }
        }
        // Cleared last, since the branches above still read the body and the shapes.
        Body = null;
        AttachedRigidbody = null;
        shapes.Clear();
    }
}
