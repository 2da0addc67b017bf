using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Physics;

public sealed partial class Rigidbody
{
    private Vector3 pendingForce;
    private Vector3 pendingTorque;
    private Vector3 pendingAngularAcceleration;

    /// <summary>Pushes the body through its centre of mass; world-space <paramref name="force"/>.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Dynamic() is not { } body)
        {
            return;
        }
        var f = force.ToJitter();
        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Acceleration:
                pendingForce += force * mass;
                break;
            case ForceMode.Impulse:
                body.ApplyImpulse(f, true);
                break;
            case ForceMode.VelocityChange:
                body.ApplyImpulse(f * mass, true);
                break;
        }
    }

    /// <summary>Pushes the body at a world point, which also spins it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (Dynamic() is not { } body)
        {
            return;
        }
        var f = (mode is ForceMode.Acceleration or ForceMode.VelocityChange ? force * mass : force).ToJitter();
        var p = position.ToJitter();
        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            pendingForce += f.ToNumerics();
            pendingTorque += Vector3.Cross(position - body.Position.ToNumerics(), f.ToNumerics());
        }
        else
        {
            body.ApplyImpulse(f, p, true);
        }
    }

    /// <summary>As <see cref="AddForce"/>, with the force given in the object's local axes.</summary>
    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.TransformDirection(localForce), mode);

    /// <summary>Spins the body about a world axis (length = strength).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Dynamic() is not { } body)
        {
            return;
        }
        var t = torque.ToJitter();
        switch (mode)
        {
            case ForceMode.Force:
                pendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                pendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                body.AngularVelocity += JVector.Transform(t, body.Data.InverseInertiaWorld);
                body.SetActivationState(true);
                break;
            case ForceMode.VelocityChange:
                body.AngularVelocity += t;
                body.SetActivationState(true);
                break;
        }
    }

    /// <summary>As <see cref="AddTorque"/>, about a local axis.</summary>
    public void AddRelativeTorque(Vector3 localTorque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Transform.TransformDirection(localTorque), mode);

    /// <summary>
    /// A blast at <paramref name="explosionPosition"/>. With d the distance from the blast to the body's centre
    /// (<see cref="Position"/>): nothing happens when d &gt; <paramref name="explosionRadius"/>; otherwise the body is
    /// pushed with strength <paramref name="explosionForce"/> x (1 - d / radius) (full strength for a radius of 0)
    /// along the direction from the blast point lowered by <paramref name="upwardsModifier"/> (so a positive
    /// modifier lifts bodies) to the body's centre, straight up when they coincide; <paramref name="mode"/> as
    /// for <see cref="AddForce"/>.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Dynamic() is null)
        {
            return;
        }
        var centre = Position;
        var distance = Vector3.Distance(centre, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius)
        {
            return;
        }
        var falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        var from = explosionPosition - Vector3.UnitY * upwardsModifier;
        var direction = centre - from;
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>
    /// Continuous forces gathered since the last step act over the next one, as velocity changes made just before
    /// it (the library itself would only apply them a step later).
    /// </summary>
    private void ApplyPendingForces(RigidBody body, float deltaTime)
    {
        if (pendingForce == Vector3.Zero && pendingTorque == Vector3.Zero && pendingAngularAcceleration == Vector3.Zero)
        {
            return;
        }
        body.Velocity += (pendingForce * (deltaTime / mass)).ToJitter();
        body.AngularVelocity += JVector.Transform((pendingTorque * deltaTime).ToJitter(), body.Data.InverseInertiaWorld);
        body.AngularVelocity += (pendingAngularAcceleration * deltaTime).ToJitter();
        body.SetActivationState(true);
        pendingForce = pendingTorque = pendingAngularAcceleration = Vector3.Zero;
    }

    private RigidBody? Dynamic()
    {
        if (isKinematic)
        {
            return null;
        }
        var body = EnsureBodyNow();
        return body is not null && body.MotionType == MotionType.Dynamic ? body : null;
    }
}
