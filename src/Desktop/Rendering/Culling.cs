using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Desktop.Rendering;

/// <summary>
/// Skips meshes the camera cannot see: each mesh's bounding sphere is tested against the view frustum (near,
/// far and the four sides), in the camera's own space. Software rendering pays for every triangle sent.
/// </summary>
public readonly struct Culling
{
    private readonly Transform eye;
    private readonly float near, far;
    private readonly Vector2 side; // cos and sin of the half-angle, left/right
    private readonly Vector2 updown; // the same, up/down

    public Culling(Camera camera, float aspect)
    {
        eye = camera.Transform;
        near = camera.NearClip;
        far = camera.FarClip;
        var halfV = camera.FieldOfView * 0.5f * MathEx.Deg2Rad;
        var halfH = MathF.Atan(MathF.Tan(halfV) * aspect);
        side = new Vector2(MathF.Cos(halfH), MathF.Sin(halfH));
        updown = new Vector2(MathF.Cos(halfV), MathF.Sin(halfV));
    }

    public bool IsVisible(Mesh mesh, Transform transform)
    {
        var centre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        var scale = transform.LossyScale;
        var radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return IsVisible(transform.TransformPoint(centre), radius);
    }

    /// <summary>True when a sphere around <paramref name="centre"/> (in the world) reaches into the view.</summary>
    public bool IsVisible(Vector3 centre, float radius)
    {
        var p = eye.InverseTransformPoint(centre);
        if (p.Z + radius < near || p.Z - radius > far)
        {
            return false;
        }
        // Distance outside each side plane through the eye.
        return MathF.Abs(p.X) * side.X - p.Z * side.Y <= radius && MathF.Abs(p.Y) * updown.X - p.Z * updown.Y <= radius;
    }
}
