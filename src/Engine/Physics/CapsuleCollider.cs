using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// A capsule of total <see cref="Height"/> (end to end, caps included) and <see cref="Radius"/> along a local axis
/// (<see cref="Direction"/>: 0 = X, 1 = Y, 2 = Z) around <see cref="Collider.Center"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set => SetAndRebuild(ref radius, value);
    }

    public float Height
    {
        get => height;
        set => SetAndRebuild(ref height, value);
    }

    public int Direction
    {
        get => direction;
        set => SetAndRebuild(ref direction, Math.Clamp(value, 0, 2));
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        var a = Vector3.Abs(scale);
        var (along, across) = direction switch
        {
            0 => (a.X, MathF.Max(a.Y, a.Z)),
            2 => (a.Z, MathF.Max(a.X, a.Y)),
            _ => (a.Y, MathF.Max(a.X, a.Z)),
        };
        var r = MathF.Max(radius * across, 1e-3f);
        var capsule = new CapsuleShape(r, MathF.Max(height * along - 2f * r, 0f));
        // The library's capsule runs along local Y; turn it onto the chosen axis.
        into.Add(direction switch
        {
            0 => new TransformedShape(capsule, JMatrix.CreateRotationZ(MathF.PI / 2f)),
            2 => new TransformedShape(capsule, JMatrix.CreateRotationX(MathF.PI / 2f)),
            _ => capsule,
        });
    }
}
