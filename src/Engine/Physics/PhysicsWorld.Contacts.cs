using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace HuntingStand.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // The library reports contacts per pair of shapes (a body on a terrain touches many triangles): count them
    // per pair of bodies so behaviours hear one enter and one exit.
    private readonly Dictionary<(ulong, ulong), int> touching = new();
    private readonly HashSet<Arbiter> liveArbiters = new();
    private readonly List<(Arbiter Arbiter, RigidBody A, RigidBody B, RigidBodyShape? ShapeA, RigidBodyShape? ShapeB, bool Began)> contactEvents = new();
    private Action<Arbiter>? onBegin;
    private Action<Arbiter>? onEnd;

    private void WatchContacts(RigidBody body)
    {
        onBegin ??= arbiter => OnContact(arbiter, true);
        onEnd ??= arbiter => OnContact(arbiter, false);
        // Unsubscribing first makes watching a body twice harmless.
        body.BeginCollide -= onBegin;
        body.EndCollide -= onEnd;
        body.BeginCollide += onBegin;
        body.EndCollide += onEnd;
    }

    private void OnContact(Arbiter arbiter, bool began)
    {
        var a = arbiter.Body1;
        var b = arbiter.Body2;
        // Both bodies of an arbiter raise its events: count each arbiter once.
        if (began ? !liveArbiters.Add(arbiter) : !liveArbiters.Remove(arbiter))
        {
            return;
        }
        var shapes = arbiter.Handle.IsZero ? default : arbiter.Handle.Data.Key;
        var (idA, shapeA) = SideOf(a, shapes);
        var (idB, shapeB) = SideOf(b, shapes);
        var key = idA < idB ? (idA, idB) : (idB, idA);
        var count = touching.GetValueOrDefault(key);
        if (began)
        {
            touching[key] = count + 1;
            if (count == 0)
            {
                contactEvents.Add((arbiter, a, b, shapeA, shapeB, true));
            }
        }
        else if (count > 0)
        {
            if (count == 1)
            {
                touching.Remove(key);
                contactEvents.Add((arbiter, a, b, shapeA, shapeB, false));
            }
            else
            {
                touching[key] = count - 1;
            }
        }
    }

    private void DispatchContacts()
    {
        if (contactEvents.Count == 0)
        {
            return;
        }
        foreach (var (arbiter, a, b, shapeA, shapeB, began) in contactEvents)
        {
            if (ColliderOf(a, shapeA) is not { } colliderA || ColliderOf(b, shapeB) is not { } colliderB)
            {
                continue;
            }
            var point = (a.Position.ToNumerics() + b.Position.ToNumerics()) / 2f;
            var normal = Vector3.Normalize(b.Position.ToNumerics() - a.Position.ToNumerics());
            if (began && !arbiter.Handle.IsZero && arbiter.Body1 == a && arbiter.Body2 == b)
            {
                ref var data = ref arbiter.Handle.Data;
                if ((data.UsageMask & ContactData.MaskContact0) != 0)
                {
                    point = a.Position.ToNumerics() + data.Contact0.RelativePosition1.ToNumerics();
                    normal = data.Contact0.Normal.ToNumerics();
                }
            }
            var relative = b.Velocity.ToNumerics() - a.Velocity.ToNumerics();
            // The library's contact normal points from the second body to the first.
            Deliver(colliderA, colliderB, point, normal, relative, began);
            Deliver(colliderB, colliderA, point, -normal, -relative, began);
        }
        contactEvents.Clear();
    }

    /// <summary>
    /// Which side of a contact a body is, for counting: the body, or on a body that carries guests the shape touched
    /// (a head and a trunk on one body are still two colliders to hear about).
    /// </summary>
    private static (ulong Id, RigidBodyShape? Shape) SideOf(RigidBody body, ArbiterKey shapes)
    {
        if (body.Tag is Collider { HasGuests: true } && ShapeIn(body, shapes.Key1, shapes.Key2) is { } shape)
        {
            // Shape ids kept apart from body ids, whatever counters the library draws them from.
            return (shape.ShapeId | (1UL << 63), shape);
        }
        return (body.RigidBodyId, null);
    }

    private static RigidBodyShape? ShapeIn(RigidBody body, ulong first, ulong second)
    {
        var shapes = body.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var id = shapes[i].ShapeId;
            if (id == first || id == second)
            {
                return shapes[i];
            }
        }
        return null;
    }

    /// <summary>The collider of a body in a contact: the collider of the shape touched, the body's own collider, or the rigid body's first collider.</summary>
    private Collider? ColliderOf(RigidBody body, RigidBodyShape? shape)
    {
        if (shape is not null)
        {
            return OwnerOf(shape) is { IsInWorld: true } owner ? owner : null;
        }
        return body.Tag switch
        {
            Collider collider when collider.IsInWorld => collider,
            Rigidbody rigidbody when rigidbody.Body == body => FirstColliderOf(rigidbody),
            _ => null,
        };
    }

    private static Collider? FirstColliderOf(Rigidbody rigidbody) =>
        rigidbody.GameObject.GetComponentInChildren<Collider>() is { IsInWorld: true } collider && collider.AttachedRigidbody == rigidbody ? collider : null;
}
