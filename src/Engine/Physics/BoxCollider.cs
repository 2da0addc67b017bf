using System.Numerics;
using Jitter2.Collision.Shapes;

namespace HuntingStand.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths, local space) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set => SetAndRebuild(ref size, value);
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into) =>
        into.Add(new BoxShape(Vector3.Max(Vector3.Abs(size * scale), new Vector3(1e-3f)).ToJitter()));
}
