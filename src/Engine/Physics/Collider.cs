using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// A collision shape on a scene object, following the object's transform. Without a <see cref="Rigidbody"/> on the
/// object or an ancestor it is static scenery (moving its transform teleports it); with one, its shape is part of
/// that body (a child's collider keeps the pose it had relative to the body's object when it joined).
/// A trigger collider takes no collision response; it reports enter, stay (every physics step) and exit to the
/// behaviours of both objects. A collider on an inactive object, or disabled, is not in the world.
/// Sizes are read with the object's scale when the collider joins the world; change a size to rebuild it.
/// </summary>
public abstract partial class Collider : Component
{
    private readonly List<RigidBodyShape> shapes = new();
    private bool enabled = true;
    private bool isTrigger;
    private Vector3 center;
    private PhysicsWorld? world;

    /// <summary>A disabled collider leaves the world until enabled again.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled != value)
            {
                enabled = value;
                Refresh();
            }
        }
    }

    /// <summary>Reported overlaps only, no collision response.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => SetAndRebuild(ref isTrigger, value);
    }

    /// <summary>Offset of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set => SetAndRebuild(ref center, value);
    }

    /// <summary>The rigid body this collider's shape belongs to, if any.</summary>
    public Rigidbody? AttachedRigidbody { get; private set; }

    /// <summary>True while the collider's shape is in the physics world.</summary>
    public bool IsInWorld => Body is not null;

    internal RigidBody? Body { get; private set; }

    internal IReadOnlyList<RigidBodyShape> Shapes => shapes;

    internal bool QueuedForBuild { get; set; }

    /// <summary>Characters are kinematic bodies of their own; scenery is static.</summary>
    internal virtual MotionType OwnBodyMotion => MotionType.Static;

    /// <summary>True for shapes that sweeps and triggers see as a moving thing (a body or a character).</summary>
    internal bool IsMover => AttachedRigidbody is not null || OwnBodyMotion != MotionType.Static;

    /// <summary>The shapes in the object's local space, scaled; <see cref="Center"/> is applied by the caller for convex shapes.</summary>
    internal abstract void CreateShapes(Vector3 scale, List<RigidBodyShape> into);

    /// <summary>Convex shapes are offset by <see cref="Center"/> here; meshes bake it into their vertices.</summary>
    internal virtual bool AppliesCenterItself => false;

    /// <summary>Marks the collider to be rebuilt at the next step or query.</summary>
    protected void Rebuild()
    {
        if (Body is not null || QueuedForBuild)
        {
            Refresh();
        }
    }

    protected void SetAndRebuild<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Rebuild();
        }
    }

    internal override void OnAttached() => Refresh();

    internal override void OnHierarchyActiveChanged(bool active) => Refresh();

    internal override void OnRemoved()
    {
        world?.Unqueue(this);
        Leave();
        DropClaim();
    }

    /// <summary>Joins (lazily) or leaves the world to match the enabled and active state.</summary>
    internal void Refresh()
    {
        world ??= PhysicsWorld.Of(GameObject.Runtime);
        if (enabled && !IsDestroyed && GameObject.ActiveInHierarchy)
        {
            world.Queue(this);
        }
        else
        {
            world.Unqueue(this);
            Leave();
        }
    }
}
