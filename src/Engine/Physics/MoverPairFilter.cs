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
/// The tree asks about every box a moved box overlaps, a dozen for each animal that leaves its box in a herd. Reading
/// a shape's body and that body's owner to answer costs two more objects from memory per question, which in a
/// crowd of thousands are nowhere near each other; the shapes of such colliders are therefore also marked by id in
/// a bit set, a few kilobytes that stay in cache. A shape not marked (a rigid body's, or one the tree asks about
/// while it is being added, before its collider registers) is answered from its body's owner as before.
/// </remarks>
internal sealed class MoverPairFilter
{
    private readonly ShapeIdSet ownBodyShapes = new(World.RequestId());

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

    private bool Accepts(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        World.DefaultDynamicTreeFilter(proxyA, proxyB) && !(HasOwnBody(proxyA) && HasOwnBody(proxyB));

    private bool HasOwnBody(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && (ownBodyShapes.Contains(shape.ShapeId) || shape.RigidBody?.Tag is Collider);
}
