using System.Numerics;

namespace HuntingStand.Engine.Rendering;

/// <summary>Shared unit meshes (1 m across, centred on the origin), white so the renderer's colour tints them.</summary>
public static class Primitives
{
    private static readonly Lazy<Mesh> CubeMesh = new(() => new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("Cube"));
    private static readonly Lazy<Mesh> SphereMesh = new(() => new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 8, 14).Build("Sphere"));
    private static readonly Lazy<Mesh> CylinderMesh = new(() => new MeshBuilder().Cylinder(new Vector3(0, -0.5f, 0), 0.5f, 0.5f, 1f, 16).Build("Cylinder"));
    private static readonly Lazy<Mesh> ConeMesh = new(() => new MeshBuilder().Cylinder(new Vector3(0, -0.5f, 0), 0.5f, 0f, 1f, 16).Build("Cone"));
    private static readonly Lazy<Mesh> PlaneMesh = new(() =>
        new MeshBuilder().Quad(new Vector3(-0.5f, 0, -0.5f), new Vector3(-0.5f, 0, 0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(0.5f, 0, -0.5f)).Build("Plane"));

    public static Mesh Cube => CubeMesh.Value;

    public static Mesh Sphere => SphereMesh.Value;

    public static Mesh Cylinder => CylinderMesh.Value;

    public static Mesh Cone => ConeMesh.Value;

    /// <summary>A 1x1 square in the XZ plane facing up.</summary>
    public static Mesh Plane => PlaneMesh.Value;
}
