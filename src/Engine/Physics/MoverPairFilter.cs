using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// Keeps pairs that can never touch out of the broad phase. Colliders with a body of their own are static scenery
/// or kinematic movers (animals, characters): no two of them make a contact, so a crowd walking close together
/// would otherwise only churn pairs in and out of the tree as it moves. Pairs with a rigid body stay.
/// </summary>
/// <remarks>
/// The tree asks about every box a moved box overlaps, a dozen for each animal that leaves its box in a herd. In a
/// crowd of thousands those shapes lie nowhere near each other in memory, and reading any of them to answer costs a
/// trip to main memory per question. So the shapes of such colliders are marked by id in a bit set (a few kilobytes
/// that stay in cache), and the few shapes of rigid bodies are listed by reference: when the moved shape is marked,
/// the other one pairs only if it is on that list, which is answered without reading it. A shape not marked (a rigid
/// body's, or one the tree asks about while it is being added, before its collider registers) is answered from its
/// body's owner as before, and so is every question while more rigid shapes exist than the list holds.
/// </remarks>
internal sealed class MoverPairFilter
{
    // PERF: kept short so that looking through it costs less than reading the other shape.
    private const int MostListedRigidShapes = 32;

    private readonly ShapeIdSet ownBodyShapes = new(World.RequestId());
    private readonly List<RigidBodyShape> rigidShapes = new();

    public MoverPairFilter() => Filter = Accepts;

    /// <summary>The tree's filter, made once.</summary>
    public Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> Filter { get; }

    /// <summary>Marks or unmarks the shapes of a collider that has a body of its own.</summary>
    public void SetOwnBody(IReadOnlyList<RigidBodyShape> shapes, bool own)
    {
        for (var i = 0; i < shapes.Count; i++)
        {
            ownBodyShapes.Set(shapes[i].ShapeId, own);
        }
    }

    /// <summary>Lists or drops the shapes of a collider that belongs to a rigid body.</summary>
    public void SetRigid(IReadOnlyList<RigidBodyShape> shapes, bool rigid)
    {
        for (var i = 0; i < shapes.Count; i++)
        {
            if (rigid)
            {
                rigidShapes.Add(shapes[i]);
            }
            else
            {
                rigidShapes.Remove(shapes[i]);
            }
        }
    }

    private bool Accepts(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is RigidBodyShape shape && ownBodyShapes.Contains(shape.ShapeId) && rigidShapes.Count <= MostListedRigidShapes)
        {
            return IsListedRigid(proxyB) && World.DefaultDynamicTreeFilter(proxyA, proxyB);
        }
        return World.DefaultDynamicTreeFilter(proxyA, proxyB) && !(HasOwnBody(proxyA) && HasOwnBody(proxyB));
    }

    private bool IsListedRigid(IDynamicTreeProxy proxy)
    {
        for (var i = 0; i < rigidShapes.Count; i++)
        {
            if (ReferenceEquals(rigidShapes[i], proxy))
            {
                return true;
            }
        }
        return false;
    }

    private bool HasOwnBody(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && (ownBodyShapes.Contains(shape.ShapeId) || shape.RigidBody?.Tag is Collider);
}
