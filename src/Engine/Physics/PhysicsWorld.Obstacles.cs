using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace HuntingStand.Engine.Physics;

/// <summary>One piece of static scenery a walkable grid is baked around, with its world bounds.</summary>
internal readonly struct StaticObstacle(RigidBodyShape shape)
{
    public Vector3 Min { get; } = shape.WorldBoundingBox.Min.ToNumerics();

    public Vector3 Max { get; } = shape.WorldBoundingBox.Max.ToNumerics();

    /// <summary>True when an upright box overlaps the obstacle's shape (not only its bounds).</summary>
    public bool Overlaps(Vector3 center, Vector3 halfExtents)
    {
        var lower = center - halfExtents;
        var upper = center + halfExtents;
        if (lower.X > Max.X || lower.Y > Max.Y || lower.Z > Max.Z || upper.X < Min.X || upper.Y < Min.Y || upper.Z < Min.Z)
        {
            return false;
        }
        var box = SupportPrimitives.CreateBox(halfExtents.ToJitter());
        var body = shape.RigidBody;
        return NarrowPhase.Overlap(box, shape, body.Orientation, body.Position - center.ToJitter());
    }
}

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The static scenery (not terrain, not triggers, nothing that moves) whose bounds reach into a box: gathered
    /// once, so a bake tests each cell against the few obstacles near it instead of searching the world per cell.
    /// </summary>
    internal void CollectStaticObstacles(Vector3 min, Vector3 max, int layerMask, List<StaticObstacle> obstacles)
    {
        PrepareQuery();
        QueryBox(min, max);
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape shape || OwnerOf(shape) is not { } collider)
            {
                continue;
            }
            if (collider.IsTrigger || collider.IsMover || collider is TerrainCollider || (layerMask & (1 << collider.GameObject.Layer)) == 0)
            {
                continue;
            }
            obstacles.Add(new StaticObstacle(shape));
        }
    }
}
