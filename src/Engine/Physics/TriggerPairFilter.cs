using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// Keeps trigger shapes out of the solver: the library has no trigger flag, so pairs with a trigger never become
/// contacts. Triggers are found by overlap queries after each step instead (which also sees kinematic characters).
/// </summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld world;

    public TriggerPairFilter(PhysicsWorld world) => this.world = world;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        !IsTrigger(proxyA) && !IsTrigger(proxyB);

    private bool IsTrigger(IDynamicTreeProxy proxy) => proxy is RigidBodyShape shape && world.OwnerOf(shape) is { IsTrigger: true };
}
