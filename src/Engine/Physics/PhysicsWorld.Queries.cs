using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace HuntingStand.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly HashSet<Collider> seen = new();
    private readonly List<Collider> scratch = new();
    private DynamicTree.RayCastFilterPre rayPre = null!;
    private DynamicTree.RayCastFilterPost rayPost = null!;
    private DynamicTree.SweepCastFilterPre sweepPre = null!;
    private DynamicTree.SweepCastFilterPost sweepPost = null!;
    private int queryMask;
    private bool queryTriggers;
    private RigidBody? queryIgnored;

    /// <summary>The nearest hit within <paramref name="maxDistance"/> of colliders whose layer is in the mask.</summary>
    /// <remarks>Shapes the ray starts inside are not hit (so a shot from inside the shooter's own capsule goes out).</remarks>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers) =>
        Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers, null);

    /// <summary>As the public ray cast, passing through the shapes of one body (the asking character's own).</summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers, RigidBody? ignored)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f))
        {
            return false;
        }
        PrepareQuery();
        var unit = Vector3.Normalize(direction);
        BeginQuery(layerMask, hitTriggers, ignored);
        var found = World.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), MathF.Min(maxDistance, 1e9f), rayPre, rayPost, out var proxy, out var normal, out var lambda);
        if (!found || OwnerOf(proxy) is not { } collider)
        {
            return false;
        }
        hit = new RaycastHit
        {
            Point = origin + unit * lambda,
            Normal = Vector3.Normalize(normal.ToNumerics()),
            Distance = lambda,
            Collider = collider,
        };
        return true;
    }

    /// <summary>Adds every collider (once) whose shape overlaps the sphere; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask, bool hitTriggers)
    {
        PrepareQuery();
        BeginQuery(layerMask, hitTriggers, null);
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        var added = 0;
        seen.Clear();
        QueryBox(center - new Vector3(radius), center + new Vector3(radius));
        foreach (var proxy in candidates)
        {
            if (!Accept(proxy) || proxy is not RigidBodyShape shape || OwnerOf(shape) is not { } collider || seen.Contains(collider))
            {
                continue;
            }
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            var offset = body.Position - center.ToJitter();
            if (NarrowPhase.Overlap(sphere, shape, orientation, offset))
            {
                seen.Add(collider);
                results.Add(collider);
                added++;
            }
        }
        return added;
    }

    /// <summary>True when a collider other than a trigger touches the sphere.</summary>
    internal bool AnyInSphere(Vector3 center, float radius, int layerMask)
    {
        scratch.Clear();
        return OverlapSphere(center, radius, scratch, layerMask, false) > 0;
    }

    /// <summary>A capsule swept along <paramref name="motion"/>; the fraction of the motion before contact.</summary>
    internal bool SweepCapsule(float radius, float halfLength, Vector3 position, Vector3 motion, RigidBody? ignored, int layerMask, out float fraction, out Vector3 normal, out Collider? collider)
    {
        fraction = 1f;
        normal = default;
        collider = null;
        if (motion.LengthSquared() < 1e-12f)
        {
            return false;
        }
        BeginQuery(layerMask, false, ignored);
        var orientation = JQuaternion.Identity;
        var from = position.ToJitter();
        var along = motion.ToJitter();
        if (!World.DynamicTree.SweepCastCapsule(radius, halfLength, orientation, from, along, 1f, sweepPre, sweepPost, out var proxy, out _, out _, out var n, out var lambda))
        {
            return false;
        }
        fraction = lambda;
        // The library's normal points from the capsule to the obstacle; ours faces the capsule.
        normal = n.LengthSquared() > 1e-12f ? -Vector3.Normalize(n.ToNumerics()) : Vector3.Zero;
        collider = OwnerOf(proxy);
        return true;
    }

    /// <summary>The push that moves a capsule out of everything it overlaps (zero when it is free).</summary>
    internal Vector3 Depenetrate(float radius, float halfLength, Vector3 position, RigidBody? ignored, int layerMask)
    {
        BeginQuery(layerMask, false, ignored);
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        var push = Vector3.Zero;
        var extent = new Vector3(radius, radius + halfLength, radius);
        QueryBox(position - extent, position + extent);
        foreach (var proxy in candidates)
        {
            if (!Accept(proxy) || proxy is not RigidBodyShape shape)
            {
                continue;
            }
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            var offset = body.Position - (position + push).ToJitter();
            if (NarrowPhase.Collision(capsule, shape, orientation, offset, out _, out _, out var n, out var depth) && depth > 0f)
            {
                // The normal points from the capsule into the shape: back away along it.
                push -= n.ToNumerics() * depth;
            }
        }
        return push;
    }

    internal void QueryBox(Vector3 min, Vector3 max)
    {
        candidates.Clear();
        var box = JitterConversions.ToJitterBox(min, max);
        World.DynamicTree.Query(candidates, box);
    }

    internal IReadOnlyList<IDynamicTreeProxy> Candidates => candidates;

    private void InitQueries()
    {
        rayPre = Accept;
        rayPost = static result => result.Normal.LengthSquared() > 1e-12f;
        sweepPre = Accept;
        sweepPost = static result => result.Normal.LengthSquared() > 1e-12f;
    }

    private void BeginQuery(int layerMask, bool hitTriggers, RigidBody? ignored)
    {
        queryMask = layerMask;
        queryTriggers = hitTriggers;
        queryIgnored = ignored;
    }

    /// <summary>Layer mask, triggers and the asking body's own shapes, decided before any narrow-phase work.</summary>
    private bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || OwnerOf(shape) is not { } collider)
        {
            return false;
        }
        if (collider.IsTrigger && !queryTriggers)
        {
            return false;
        }
        return shape.RigidBody != queryIgnored && (queryMask & (1 << collider.GameObject.Layer)) != 0;
    }
}
