using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Engine.Characters;

/// <summary>
/// A walking character: an upright capsule (<see cref="Collider.Center"/>, <see cref="Height"/> end to end,
/// <see cref="Radius"/>) moved only by <see cref="Move"/>, with collide-and-slide on swept capsules. It climbs
/// steps up to <see cref="StepOffset"/> and slopes up to <see cref="SlopeLimit"/>; steeper faces are walls. It is
/// a kinematic body to the rest of the world, so other characters, sweeps and triggers see it.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int SlideIterations = 4;
    private float height = 2f;
    private float radius = 0.5f;

    public float Height
    {
        get => height;
        set => SetAndRebuild(ref height, MathF.Max(value, 0.02f));
    }

    public float Radius
    {
        get => radius;
        set => SetAndRebuild(ref radius, MathF.Max(value, 0.01f));
    }

    /// <summary>Tallest ledge the character walks up without jumping.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Gap kept between the capsule and what it touches, so the next sweep does not start inside.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Layers the character collides with.</summary>
    public int CollisionMask { get; set; } = LayerMask.All;

    /// <summary>True when the last move ended on ground (something below the capsule).</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The velocity of the last move: distance actually moved over that frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    internal override MotionType OwnBodyMotion => MotionType.Kinematic;

    private float HalfLength => MathF.Max(height / 2f - radius, 0f);

    /// <summary>
    /// Moves by <paramref name="displacement"/> (world units, this frame) as far as the world allows, sliding along
    /// what it meets: up by the step offset, across, then down again, so low steps and gentle slopes are climbed.
    /// </summary>
    public CollisionFlags Move(Vector3 displacement)
    {
        var physics = PhysicsWorld.Of(GameObject.Runtime);
        physics.Flush();
        var start = Transform.Position + Center;
        var position = start;
        for (var i = 0; i < 2; i++)
        {
            var push = physics.Depenetrate(radius, HalfLength, position, Body, CollisionMask);
            if (push.LengthSquared() < 1e-10f)
            {
                break;
            }
            position += push;
        }
        var horizontal = new Vector3(displacement.X, 0f, displacement.Z);
        var stepUp = horizontal.LengthSquared() > 1e-10f ? MathF.Max(StepOffset, 0f) : 0f;
        var freed = position;
        var flags = MoveInPasses(physics, ref position, displacement, stepUp);
        // Stepping up must not become a way up a slope that is too steep to walk: then move again without it.
        if (stepUp > 0f && OnSteepGround(physics, position))
        {
            position = freed;
            flags = MoveInPasses(physics, ref position, displacement, 0f);
        }
        Transform.Position = position - Center;
        SetBodyPose(Transform.Position, Transform.Rotation);
        var dt = Time.DeltaTime;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        CollisionFlags = flags;
        return flags;
    }

    /// <summary>Up by the step offset (and any rise), across with sliding, then down by the step and any fall.</summary>
    private CollisionFlags MoveInPasses(PhysicsWorld physics, ref Vector3 position, Vector3 displacement, float stepUp)
    {
        var flags = CollisionFlags.None;
        var rise = MathF.Max(displacement.Y, 0f);
        var lifted = Advance(physics, ref position, new Vector3(0f, stepUp + rise, 0f), out _, out _);
        if (lifted < rise - 1e-4f)
        {
            flags |= CollisionFlags.Above;
        }
        Slide(physics, ref position, new Vector3(displacement.X, 0f, displacement.Z), ref flags);
        // The net rise is what was asked for, or what the ceiling allowed.
        var drop = MathF.Max(lifted - rise, 0f) + MathF.Max(-displacement.Y, 0f);
        Advance(physics, ref position, new Vector3(0f, -drop, 0f), out var landed, out _);
        if (landed)
        {
            flags |= CollisionFlags.Below;
        }
        return flags;
    }

    /// <summary>True when the ground straight under the capsule's middle is steeper than the slope limit.</summary>
    private bool OnSteepGround(PhysicsWorld physics, Vector3 position)
    {
        // A capsule on a slope touches it uphill of its middle: the surface under the middle lies up to a few radii lower.
        var reach = height / 2f + StepOffset + 3f * radius;
        return physics.Raycast(position, -Vector3.UnitY, out var hit, reach, CollisionMask, false, Body)
            && hit.Normal.Y < MathF.Cos(SlopeLimit * MathEx.Deg2Rad);
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into) =>
        into.Add(new CapsuleShape(radius, HalfLength * 2f));

    /// <summary>
    /// Moves along <paramref name="motion"/> up to a skin short of the first obstacle. The sweep reaches a skin
    /// further than the motion, so a surface within the skin counts as touched (a standing character is grounded).
    /// </summary>
    private float Advance(PhysicsWorld physics, ref Vector3 position, Vector3 motion, out bool hit, out Vector3 normal)
    {
        hit = false;
        normal = default;
        var length = motion.Length();
        if (length < 1e-6f)
        {
            return 0f;
        }
        var direction = motion / length;
        var reach = length + SkinWidth;
        if (!physics.SweepCapsule(radius, HalfLength, position, direction * reach, Body, CollisionMask, out var fraction, out normal, out _))
        {
            position += motion;
            return length;
        }
        hit = true;
        var travel = Math.Clamp(reach * fraction - SkinWidth, 0f, length);
        position += direction * travel;
        return travel;
    }

    /// <summary>Collide and slide across the ground: walkable slopes are climbed, steeper faces are walls slid along sideways.</summary>
    private void Slide(PhysicsWorld physics, ref Vector3 position, Vector3 motion, ref CollisionFlags flags)
    {
        var walkable = MathF.Cos(SlopeLimit * MathEx.Deg2Rad);
        var remaining = motion;
        for (var i = 0; i < SlideIterations && remaining.LengthSquared() > 1e-10f; i++)
        {
            var travel = Advance(physics, ref position, remaining, out var hit, out var normal);
            if (!hit)
            {
                return;
            }
            remaining -= Vector3.Normalize(remaining) * travel;
            var ground = normal.Y >= walkable;
            flags |= ground ? CollisionFlags.Below : normal.Y < -0.05f ? CollisionFlags.Above : CollisionFlags.Sides;
            var plane = ground ? normal : Flatten(normal);
            remaining -= plane * Vector3.Dot(remaining, plane);
        }
    }

    private static Vector3 Flatten(Vector3 normal)
    {
        var flat = new Vector3(normal.X, 0f, normal.Z);
        return flat.LengthSquared() > 1e-10f ? Vector3.Normalize(flat) : normal;
    }
}
