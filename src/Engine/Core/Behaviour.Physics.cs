using HuntingStand.Engine.Physics;

namespace HuntingStand.Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>After the physics step in which a collider of this object started touching another body.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>After the physics step in which the last contact with that body ended.</summary>
    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>After the physics step in which a collider of this object and a trigger (either way round) began to overlap.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>After every physics step in which they overlap, the step of entering included.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Once, after the physics step in which they stopped overlapping (or the other left the world).</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    // The physics world calls the hooks through these, so behaviours can keep them protected.
    internal void CallCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void CallCollisionExit(Collision collision) => OnCollisionExit(collision);
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);
}
