using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// The ground: a <see cref="HeightField"/> in the object's local space (translation only: the object should not be
/// rotated or scaled) as static triangles, their fronts up so rays from above hit them.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private HeightField? heights;

    public HeightField? HeightField
    {
        get => heights;
        set => SetAndRebuild(ref heights, value);
    }

    internal override bool AppliesCenterItself => true;

    /// <summary>World height of the ground under a world point (clamped to the field's edge).</summary>
    public float SampleHeight(Vector3 worldPoint)
    {
        if (heights is null)
        {
            return Transform.Position.Y;
        }
        var offset = Transform.Position + Center;
        return offset.Y + heights.SampleHeight(worldPoint.X - offset.X, worldPoint.Z - offset.Z);
    }

    /// <summary>World-space unit normal of the ground under a world point.</summary>
    public Vector3 SampleNormal(Vector3 worldPoint)
    {
        if (heights is null)
        {
            return Vector3.UnitY;
        }
        var offset = Transform.Position + Center;
        return heights.SampleNormal(worldPoint.X - offset.X, worldPoint.Z - offset.Z);
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        if (heights is null)
        {
            return;
        }
        var (points, indices) = heights.Triangulate();
        var vertices = new JVector[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            vertices[i] = (points[i] + Center).ToJitter();
        }
        MeshCollider.AddTriangles(vertices, indices, into);
    }
}
