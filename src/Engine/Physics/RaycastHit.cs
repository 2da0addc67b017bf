using System.Numerics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Physics;

/// <summary>What a ray struck: where, facing which way, how far along the ray, and whose collider.</summary>
public struct RaycastHit
{
    public Vector3 Point;

    /// <summary>Unit surface normal at the hit, facing the ray's origin side.</summary>
    public Vector3 Normal;

    public float Distance;

    public Collider Collider;

    public readonly GameObject GameObject => Collider.GameObject;

    public readonly Transform Transform => Collider.Transform;

    /// <summary>The hit collider's rigid body, if it has one.</summary>
    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
