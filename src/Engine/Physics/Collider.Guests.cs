using System.Numerics;
using Jitter2.Dynamics;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// A collider riding on another's body: an animal's head and its trunk are two colliders, but one library body with
/// two shapes, so the crowd's step moves, wakes and checks half the bodies. The guest's shape follows its own
/// transform by an offset the step keeps up to date; hits, overlaps and contacts still name the guest.
/// </summary>
public abstract partial class Collider
{
    private readonly List<Collider> claimants = new();
    private Collider? joinsBodyOf;

    /// <summary>
    /// Scenery on an object below another scenery collider's object can share that collider's body instead of having
    /// one of its own (same hits, cheaper to step). It keeps a body of its own whenever the other is not in the world,
    /// is a trigger, belongs to a rigid body or is not on this object or an ancestor.
    /// </summary>
    public Collider? JoinsBodyOf
    {
        get => joinsBodyOf;
        set
        {
            if (joinsBodyOf == value)
            {
                return;
            }
            joinsBodyOf?.claimants.Remove(this);
            joinsBodyOf = value;
            value?.claimants.Add(this);
            Rebuild();
        }
    }

    /// <summary>The collider whose body this one's shape is part of while it rides on it.</summary>
    internal Collider? Host { get; private set; }

    internal bool HasGuests { get; private set; }

    /// <summary>The collider to ride on now, or null for a body of its own.</summary>
    private Collider? UsableHost()
    {
        var host = joinsBodyOf;
        if (host is null || host == this || host.IsDestroyed || host.joinsBodyOf is not null || host.AttachedRigidbody is not null)
        {
            return null;
        }
        if (isTrigger || host.isTrigger || AppliesCenterItself || OwnBodyMotion != MotionType.Static || host.OwnBodyMotion != MotionType.Static)
        {
            return null;
        }
        if (host.Transform.Store != Transform.Store || !Transform.IsChildOf(host.Transform))
        {
            return null;
        }
        return host;
    }

    /// <summary>
    /// Puts this collider's shape on its host's body; false when it must have a body of its own. A host not built yet
    /// but waiting to be is built first: this one goes to the back of the queue.
    /// </summary>
    private bool TryBuildAsGuest(PhysicsWorld physics, Vector3 scale)
    {
        if (shapes.Count != 1 || UsableHost() is not { } host)
        {
            return false;
        }
        if (host.Body is null)
        {
            if (!host.QueuedForBuild)
            {
                return false;
            }
            shapes.Clear();
            physics.Queue(this);
            return true;
        }
        var offset = center * scale;
        var (position, turn) = ColliderPoses.PoseOnHost(host.Transform, Transform, offset);
        var shape = new GuestShape(shapes[0], position, turn);
        shapes[0] = shape;
        Host = host;
        host.HasGuests = true;
        Body = host.Body;
        Body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        poseEntry = physics.ColliderPoses.AddGuest(this, Body, host.Transform, shape, offset, position, turn);
        physics.Register(this, Body, shapes);
        return true;
    }

    private void LeaveHost()
    {
        var host = Host!;
        world!.Unregister(this, shapes);
        world.ColliderPoses.Remove(poseEntry, Transform);
        poseEntry = -1;
        if (Body!.IsValid)
        {
            Body.RemoveShapes(shapes, MassInertiaUpdateMode.Preserve);
        }
        Host = null;
        host.HasGuests = host.claimants.Exists(static c => c.Host is not null);
    }

    /// <summary>Before a host's body goes, its guests leave it and wait to be built again (on it or on their own).</summary>
    private void SendGuestsAway()
    {
        for (var i = 0; i < claimants.Count; i++)
        {
            var guest = claimants[i];
            if (guest.Host == this)
            {
                guest.Leave();
                guest.Refresh();
            }
        }
    }

    /// <summary>A host that joins the world takes back the colliders that want to ride on it.</summary>
    private void CallGuestsBack()
    {
        for (var i = 0; i < claimants.Count; i++)
        {
            var guest = claimants[i];
            if (guest.Host is null && (guest.Body is not null || guest.QueuedForBuild))
            {
                guest.Refresh();
            }
        }
    }

    private void DropClaim()
    {
        joinsBodyOf?.claimants.Remove(this);
        joinsBodyOf = null;
    }
}
