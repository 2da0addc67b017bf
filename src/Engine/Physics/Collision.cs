using System.Numerics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Physics;

/// <summary>A contact between two bodies, as seen by one of them: <see cref="Collider"/> is the other one.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>A contact point in world space (the bodies' midpoint when the contact was gone by the end of the step).</summary>
    public Vector3 Point { get; }

    /// <summary>Unit contact normal, pointing from the other body towards this one.</summary>
    public Vector3 Normal { get; }

    /// <summary>Velocity of the other body relative to this one, at the end of the step.</summary>
    public Vector3 RelativeVelocity { get; }
}
