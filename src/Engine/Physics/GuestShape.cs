using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// A guest collider's shape on its host's body, at a pose in the body's space that the step's sync moves. Unlike the
/// library's transformed shape, moving it recomputes nothing: the step brings an awake body's boxes up to date
/// anyway, and the sync asks the tree itself when nothing else will. Its box leads the host's walk and leaves room
/// for its own moves on the host (<see cref="LeadingBox"/>).
/// </summary>
internal sealed class GuestShape : RigidBodyShape
{
    private JVector translation;
    private JMatrix turn = JMatrix.Identity;
    private JQuaternion turnQuaternion = JQuaternion.Identity;
    private LeadingBox box;

    // PERF: a sphere's box, as the sphere gives it, with no turn to apply: kept here so that the tree's box update of
    // a head does not read the sphere too (-1 for other shapes).
    private readonly float sphereRadius;

    public GuestShape(RigidBodyShape shape, Vector3 position, Quaternion rotation)
    {
        Shape = shape;
        sphereRadius = shape is SphereShape sphere ? sphere.Radius : -1f;
        Place(position, rotation);
    }

    /// <summary>The collider's own shape, in its own space.</summary>
    public RigidBodyShape Shape { get; }

    public void Place(Vector3 position, Quaternion rotation)
    {
        translation = position.ToJitter();
        turnQuaternion = rotation.ToJitter();
        turn = JMatrix.CreateFromQuaternion(turnQuaternion);
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        JVector.TransposedTransform(direction, turn, out var local);
        Shape.SupportMap(local, out var point);
        JVector.Transform(point, turn, out result);
        result += translation;
    }

    public override void GetCenter(out JVector point)
    {
        Shape.GetCenter(out var center);
        point = JVector.Transform(center, turn) + translation;
    }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox result)
    {
        var at = position + JVector.Transform(translation, orientation);
        JBoundingBox own;
        if (sphereRadius >= 0f)
        {
            var reach = new JVector(sphereRadius);
            own = new JBoundingBox(at - reach, at + reach);
        }
        else
        {
            Shape.CalculateBoundingBox(orientation * turnQuaternion, at, out own);
        }
        // A head nods and looks about on its body, walking or standing: held with room to spare, it seldom leaves
        // its box in the tree, where a re-insert and its overlap checks cost microseconds in a crowd.
        result = box.Fit(own, RigidBody, movesOnBody: true);
    }
}
