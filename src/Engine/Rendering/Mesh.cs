using System.Numerics;

namespace HuntingStand.Engine.Rendering;

/// <summary>
/// Triangles for the renderer: positions, normals, optional per-vertex colours, and indices wound clockwise
/// when seen from the front (left-handed). Meshes are built once and shared; the host uploads each once.
/// </summary>
public sealed class Mesh
{
    private static int nextId;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] indices, Color[]? colors = null)
    {
        if (normals.Length != vertices.Length || (colors is not null && colors.Length != vertices.Length))
        {
            throw new ArgumentException("Every vertex needs a normal (and a colour, when colours are given).");
        }
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        Id = Interlocked.Increment(ref nextId);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsMin = vertices.Length > 0 ? min : Vector3.Zero;
        BoundsMax = vertices.Length > 0 ? max : Vector3.Zero;
    }

    /// <summary>Unique per mesh, so the host can cache what it uploaded.</summary>
    public int Id { get; }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public int[] Indices { get; }

    public Color[]? Colors { get; }

    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    public int TriangleCount => Indices.Length / 3;
}
