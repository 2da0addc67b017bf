using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// The shapes of a collider whose body glides to its transform (scenery that walks: an animal's trunk): the collider's
/// own shape in every test, shown to the library's tree in a box that leads its walk (<see cref="LeadingBox"/>).
/// </summary>
internal static class LeadingShapes
{
    /// <summary>
    /// The leading form of a shape. Boxes and spheres become their own kind with a leading box: the tree updates the
    /// box of every awake shape each step, and a wrapper would have it read a second object for each.
    /// </summary>
    public static RigidBodyShape Of(RigidBodyShape shape) => shape switch
    {
        BoxShape box => new LeadingBoxShape(box.Size),
        SphereShape sphere => new LeadingSphereShape(sphere.Radius),
        _ => new LeadingShape(shape),
    };
}

internal sealed class LeadingBoxShape(JVector size) : BoxShape(size)
{
    private LeadingBox box;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox result)
    {
        base.CalculateBoundingBox(orientation, position, out var own);
        result = box.Fit(own, RigidBody);
    }
}

internal sealed class LeadingSphereShape(float radius) : SphereShape(radius)
{
    private LeadingBox box;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox result)
    {
        base.CalculateBoundingBox(orientation, position, out var own);
        result = box.Fit(own, RigidBody);
    }
}

/// <summary>Any other shape, wrapped: every test goes to the shape itself.</summary>
internal sealed class LeadingShape(RigidBodyShape shape) : RigidBodyShape
{
    private LeadingBox box;

    public RigidBodyShape Shape { get; } = shape;

    public override void SupportMap(in JVector direction, out JVector result) => Shape.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => Shape.GetCenter(out point);

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda) =>
        Shape.LocalRayCast(origin, direction, out normal, out lambda);

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass) =>
        Shape.CalculateMassInertia(out inertia, out com, out mass);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox result)
    {
        Shape.CalculateBoundingBox(orientation, position, out var own);
        result = box.Fit(own, RigidBody);
    }
}
