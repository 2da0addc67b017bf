/*
 * Copies vectors and quaternions component by component between System.Numerics and Jitter, with
 * no change of axes, scale or order, and builds Jitter matrices and boxes from those copies.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace HuntingStand.Engine.Physics;

/// <summary>The one place where engine math types and the physics library's types meet.</summary>
internal static class JitterConversions
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Nothing here normalizes q, so pass a unit quaternion to get a pure rotation.
    /// </summary>
    public static JMatrix ToJitterMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJitter());

    /// <summary>
    /// The corners are not sorted here: min must not exceed max on any axis.
    /// </summary>
    public static JBoundingBox ToJitterBox(Vector3 min, Vector3 max) => new(min.ToJitter(), max.ToJitter());
}
