using System.Numerics;
using Jitter2.Dynamics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// Makes an object a simulated body. Dynamic bodies fall, collide and write their pose back to the transform after
/// each physics step; kinematic ones follow their transform (moved by game code) and push dynamic bodies. The
/// colliders on the object and its children form the body's shape; its mass is <see cref="Mass"/>, spread over them.
/// </summary>
public sealed partial class Rigidbody : Component
{
    /// <summary>Farther than this in one physics step, a kinematic body is teleported rather than swept.</summary>
    public const float TeleportDistance = 2f;

    private float mass = 1f;
    private bool useGravity = true;
    private bool isKinematic;
    private bool freezeRotation;
    private Vector3 lastPosition;
    private Quaternion lastRotation;
    private PhysicsWorld? world;
    private bool leaving;

    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-4f);
            ApplyMass();
        }
    }

    /// <summary>Linear drag: each step the velocity is multiplied by 1 / (1 + drag x step).</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag, applied like <see cref="Drag"/> to the spin.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is not null)
            {
                Body.AffectedByGravity = value;
            }
        }
    }

    /// <summary>Kinematic bodies are moved by their transform, not by forces.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (Body is not null)
            {
                Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                ApplyMass();
            }
        }
    }

    /// <summary>Keeps the body upright: forces and contacts move it but never turn it (walking animals, crates that must not tip).</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Body is not null)
            {
                Body.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All;
            }
        }
    }

    /// <summary>World-space velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => Body?.Velocity.ToNumerics() ?? Vector3.Zero;
        set
        {
            if (EnsureBodyNow() is { } body)
            {
                body.Velocity = value.ToJitter();
            }
        }
    }

    /// <summary>World-space angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity.ToNumerics() ?? Vector3.Zero;
        set
        {
            if (EnsureBodyNow() is { } body)
            {
                body.AngularVelocity = value.ToJitter();
            }
        }
    }

    /// <summary>The body's position in the world (the object's position).</summary>
    public Vector3 Position => Body?.Position.ToNumerics() ?? Transform.Position;

    /// <summary>True when the body has come to rest and the world let it sleep.</summary>
    public bool IsSleeping => Body is not null && !Body.IsActive;

    internal RigidBody? Body { get; private set; }

    /// <summary>Moves a kinematic body to a point over the next physics step (pushing what is in the way); teleports a dynamic one.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    /// <summary>Turns the body to a rotation at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    // A body on its way out (removed, or its object destroyed) must not be made again by its own clean-up.
    internal bool WantsWorld => !leaving && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal override void OnAttached() => RegatherColliders();

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (!active)
        {
            DropBody();
        }
        RegatherColliders();
    }

    internal override void OnRemoved()
    {
        leaving = true;
        DropBody();
        RegatherColliders();
    }

    /// <summary>The body, made at once if needed (colliders join it at the next flush).</summary>
    internal RigidBody EnsureBody(PhysicsWorld physics)
    {
        if (Body is not null)
        {
            return Body;
        }
        world = physics;
        // Watched before the pose is read, so no change between the two goes unseen.
        Transform.Watch(this);
        lastPosition = Transform.Position;
        lastRotation = Transform.Rotation;
        Body = physics.CreateBody(this, lastPosition, lastRotation);
        Body.Damping = (0f, 0f);
        Body.AffectedByGravity = useGravity;
        Body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Body.AllowedMotion = freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        ApplyMass();
        physics.Register(this);
        return Body;
    }

    internal void OnShapesChanged() => ApplyMass();

    private RigidBody? EnsureBodyNow()
    {
        if (!WantsWorld)
        {
            return null;
        }
        var physics = PhysicsWorld.Of(GameObject.Runtime);
        physics.Flush();
        return EnsureBody(physics);
    }

    private void ApplyMass()
    {
        if (Body is not null && Body.MotionType == MotionType.Dynamic)
        {
            Body.SetMassInertia(mass);
        }
    }

    private void DropBody()
    {
        if (Body is null)
        {
            return;
        }
        Transform.Unwatch(this);
        world!.Unregister(this);
        world.World.Remove(Body);
        Body = null;
    }

    /// <summary>The colliders of this object and its children move into (or out of) this body at the next flush.</summary>
    private void RegatherColliders()
    {
        var physics = PhysicsWorld.Of(GameObject.Runtime);
        foreach (var collider in GameObject.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (collider.AttachedRigidbody == this && Body is null)
            {
                collider.Leave();
            }
            collider.Refresh();
        }
        if (WantsWorld)
        {
            EnsureBody(physics);
        }
    }
}
