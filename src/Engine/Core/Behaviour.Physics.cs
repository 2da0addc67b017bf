namespace HuntingStand.Engine;

public abstract partial class Behaviour
{
    /// <summary>After the physics step in which a collider of this object started touching another body.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>After the physics step in which the last contact with that body ended.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>After the physics step in which a collider of this object and a trigger (either way round) began to overlap.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>After every physics step in which they overlap, the step of entering included.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>Once, after the physics step in which they stopped overlapping (or the other left the world).</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
}
