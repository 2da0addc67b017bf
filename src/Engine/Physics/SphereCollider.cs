using System.Numerics;
using Jitter2.Collision.Shapes;

namespace HuntingStand.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>; scaled by the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => SetAndRebuild(ref radius, value);
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        var s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        into.Add(new SphereShape(MathF.Max(radius * s, 1e-3f)));
    }
}
