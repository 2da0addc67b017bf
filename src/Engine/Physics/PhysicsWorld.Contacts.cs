using System.Numerics;
using Jitter2.Dynamics;

namespace HuntingStand.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // The library reports contacts per pair of shapes (a body on a terrain touches many triangles): count them
    // per pair of bodies so behaviours hear one enter and one exit.
    private readonly Dictionary<(ulong, ulong), int> touching = new();
    private readonly HashSet<Arbiter> liveArbiters = new();
    private readonly List<(Arbiter Arbiter, RigidBody A, RigidBody B, bool Began)> contactEvents = new();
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
        var key = a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);
        // Both bodies of an arbiter raise its events: count each arbiter once.
        if (began ? !liveArbiters.Add(arbiter) : !liveArbiters.Remove(arbiter))
        {
            return;
        }
        var count = touching.GetValueOrDefault(key);
        if (began)
        {
            touching[key] = count + 1;
            if (count == 0)
            {
                contactEvents.Add((arbiter, a, b, true));
            }
        }
        else if (count > 0)
        {
            if (count == 1)
            {
                touching.Remove(key);
                contactEvents.Add((arbiter, a, b, false));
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
        foreach (var (arbiter, a, b, began) in contactEvents)
        {
            if (ColliderOf(a) is not { } colliderA || ColliderOf(b) is not { } colliderB)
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

    /// <summary>The collider of a body in a contact: the body's own collider, or the rigid body's first collider.</summary>
    private Collider? ColliderOf(RigidBody body)
    {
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
