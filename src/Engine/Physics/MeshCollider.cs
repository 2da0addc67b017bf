using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// Triangles of a <see cref="Mesh"/> (engine winding: clockwise seen from the front, which is the side rays and
/// contacts see). Meant for static scenery; a mesh has no volume, so a rigid body gets no mass from it.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;

    public Mesh? Mesh
    {
        get => mesh;
        set => SetAndRebuild(ref mesh, value);
    }

    internal override bool AppliesCenterItself => true;

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        if (mesh is null || mesh.TriangleCount == 0)
        {
            return;
        }
        var vertices = new JVector[mesh.Vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = ((mesh.Vertices[i] + Center) * scale).ToJitter();
        }
        AddTriangles(vertices, mesh.Indices, into);
    }

    /// <summary>
    /// One triangle shape per triangle; degenerate triangles are dropped. The library's triangle ray test lets a
    /// ray through an edge shared by two triangles (a ray straight down onto a grid line missed the terrain), so
    /// each triangle is grown by <see cref="EdgeOverlap"/> about its centre: neighbours overlap a hair and a ray
    /// on an edge hits one of them.
    /// </summary>
    internal static void AddTriangles(ReadOnlySpan<JVector> vertices, ReadOnlySpan<int> indices, List<RigidBodyShape> into)
    {
        var grown = new JTriangle[indices.Length / 3];
        for (var t = 0; t < grown.Length; t++)
        {
            var a = vertices[indices[3 * t]];
            var b = vertices[indices[3 * t + 1]];
            var c = vertices[indices[3 * t + 2]];
            var centre = (a + b + c) * (1f / 3f);
            grown[t] = new JTriangle(Grow(a, centre), Grow(b, centre), Grow(c, centre));
        }
        var triangles = new TriangleMesh(grown, true);
        into.AddRange(TriangleShape.CreateAllShapes(triangles));
    }

    /// <summary>How far each triangle corner is pushed out from the triangle's centre, in metres.</summary>
    internal const float EdgeOverlap = 2e-3f;

    private static JVector Grow(JVector corner, JVector centre)
    {
        var away = corner - centre;
        var length = away.Length();
        return length > 1e-9f ? corner + away * (EdgeOverlap / length) : corner;
    }
}
