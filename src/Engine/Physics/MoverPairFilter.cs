using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// Keeps pairs that can never touch out of the broad phase. Colliders with a body of their own are static scenery
/// or kinematic movers (animals, characters): no two of them make a contact, so a crowd walking close together
/// would otherwise only churn pairs in and out of the tree as it moves. Pairs with a rigid body stay.
/// </summary>
internal static class MoverPairFilter
{
    public static bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        World.DefaultDynamicTreeFilter(proxyA, proxyB) && !(HasOwnBody(proxyA) && HasOwnBody(proxyB));

    private static bool HasOwnBody(IDynamicTreeProxy proxy) => proxy is RigidBodyShape { RigidBody.Tag: Collider };
}
