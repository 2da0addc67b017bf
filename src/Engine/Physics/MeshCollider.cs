using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace HuntingStand.Engine;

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

    /// <summary>One triangle shape per triangle; degenerate triangles are dropped.</summary>
    internal static void AddTriangles(ReadOnlySpan<JVector> vertices, ReadOnlySpan<int> indices, List<RigidBodyShape> into)
    {
        var triangles = new TriangleMesh(vertices, indices, true);
        into.AddRange(TriangleShape.CreateAllShapes(triangles));
    }
}
