using System.Numerics;

namespace HuntingStand.Engine.Rendering;

/// <summary>
/// Collects triangles into a <see cref="Mesh"/>: flat-shaded (each with its own face normal), or with a normal given
/// for each corner.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();

    public Color CurrentColor { get; set; } = Color.White;

    /// <summary>Adds a triangle wound clockwise as seen from its front.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        // Clockwise winding makes this cross product point out of the front: edges (0,0,1) and
        // (1,0,1) give (0,1,0), up.
        var normal = Vector3.Cross(b - a, c - a);
        // A triangle without area has a zero cross product, and normalizing that would give NaN,
        // so it gets an up normal instead.
        normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
        foreach (var v in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            // The index is read before the vertex is added, so it is that vertex's own position.
            // Corners are never shared between triangles, because each face needs its own normal.
            indices.Add(vertices.Count);
            vertices.Add(v);
            normals.Add(normal);
            colors.Add(CurrentColor);
        }
        return this;
    }

    /// <summary>
    /// Adds a triangle wound clockwise as seen from its front, lit by a normal of its own at each corner (ground that
    /// is shaded as one smooth surface across its facets).
    /// </summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normalA, Vector3 normalB, Vector3 normalC)
    {
        foreach (var (v, n) in (ReadOnlySpan<(Vector3, Vector3)>)[(a, normalA), (b, normalB), (c, normalC)])
        {
            indices.Add(vertices.Count);
            vertices.Add(v);
            normals.Add(n);
            colors.Add(CurrentColor);
        }
        return this;
    }

    /// <summary>Adds a quad a-b-c-d, wound clockwise as seen from its front.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => Triangle(a, b, c).Triangle(a, c, d);

    /// <summary>Adds an axis-aligned box around <paramref name="center"/>.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size)
    {
        var h = size / 2f;
        // Signs of -1 or 1 pick a corner: P(-1, 1, 1) is left, top, front.
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1));     // top
        Quad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1)); // bottom
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1));     // front (+Z)
        Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1)); // back
        Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1));     // right
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1)); // left
        return this;
    }

    /// <summary>Adds a vertical cylinder (or a cone when the radii differ) standing on <paramref name="baseCenter"/>.</summary>
    public MeshBuilder Cylinder(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int sides = 10, bool caps = true)
    {
        var top = baseCenter + new Vector3(0, height, 0);
        for (var i = 0; i < sides; i++)
        {
            // Angles start at +Z and turn towards +X: with 4 sides, i = 1 spans from +X to -Z.
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var b0 = baseCenter + d0 * bottomRadius;
            var b1 = baseCenter + d1 * bottomRadius;
            var t0 = top + d0 * topRadius;
            var t1 = top + d1 * topRadius;
            // With a top radius of 0, t0 and t1 both fall on the top point, so one triangle per
            // side is enough and there is no top to cap.
            if (topRadius > 0f)
            {
                Quad(b0, b1, t1, t0);
                if (caps)
                {
                    Triangle(top, t0, t1);
                }
            }
            else
            {
                Triangle(b0, b1, top);
            }
            if (caps && bottomRadius > 0f)
            {
                // The rim points are swapped compared with the top cap, so this one faces down.
                Triangle(baseCenter, b1, b0);
            }
        }
        return this;
    }

    /// <summary>Adds a low-poly sphere.</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, int rings = 6, int segments = 10)
    {
        Vector3 P(int ring, int segment)
        {
            // Ring 0 is the top pole and ring number "rings" the bottom one.
            var theta = MathF.PI * ring / rings;
            var phi = MathF.Tau * segment / segments;
            return center + radius * new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
        }
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = P(r, s);
                var b = P(r, s + 1);
                var c = P(r + 1, s + 1);
                var d = P(r + 1, s);
                // At the top pole a and b coincide, and at the bottom pole c and d do, so those
                // cells need one triangle instead of two. The defaults give 10 + 4 * 10 * 2 + 10 =
                // 100 triangles.
                if (r == 0)
                {
                    Triangle(a, d, c);
                }
                else if (r == rings - 1)
                {
                    Triangle(a, d, b);
                }
                else
                {
                    Quad(a, d, c, b);
                }
            }
        }
        return this;
    }

    public Mesh Build(string name) => new(name, vertices.ToArray(), normals.ToArray(), indices.ToArray(), colors.ToArray());
}
