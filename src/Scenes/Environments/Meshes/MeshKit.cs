using System.Numerics;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Scenes.Environments.Meshes;

/// <summary>
/// Flat-shaded low-poly shapes placed anywhere (between two points, scaled, rotated) with baked vertex colours,
/// on top of <see cref="MeshBuilder"/>. Every prop, animal and gun model is made of these.
/// </summary>
public sealed class MeshKit
{
    private readonly MeshBuilder builder = new();

    public MeshKit Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        builder.CurrentColor = color;
        builder.Triangle(a, b, c);
        return this;
    }

    /// <summary>A triangle of one colour lit by its own normal at each corner.</summary>
    public MeshKit Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normalA, Vector3 normalB, Vector3 normalC, Color color)
    {
        builder.CurrentColor = color;
        builder.Triangle(a, b, c, normalA, normalB, normalC);
        return this;
    }

    public MeshKit Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color) => Triangle(a, b, c, color).Triangle(a, c, d, color);

    /// <summary>A box of <paramref name="size"/> around <paramref name="center"/>, turned by <paramref name="rotation"/>.</summary>
    public MeshKit Box(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var q = rotation ?? Quaternion.Identity;
        var h = size / 2f;
        Vector3 P(float x, float y, float z) => center + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), q);
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color);
        Quad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), color * 0.85f);
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color);
        Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color);
        Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), color);
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color);
        return this;
    }

    /// <summary>A box spanning from <paramref name="from"/> to <paramref name="to"/> with a square cross-section.</summary>
    public MeshKit Beam(Vector3 from, Vector3 to, float thickness, Color color)
    {
        var axis = to - from;
        var length = axis.Length();
        var rotation = AlongY(axis);
        return Box((from + to) / 2f, new Vector3(thickness, length, thickness), color, rotation);
    }

    /// <summary>
    /// A tapered prism (a cone when <paramref name="topRadius"/> is 0) from <paramref name="from"/> to <paramref name="to"/>;
    /// without <paramref name="caps"/> its ends stay open (hidden joints, buried feet).
    /// </summary>
    public MeshKit Tube(Vector3 from, Vector3 to, float bottomRadius, float topRadius, int sides, Color color, Color? capColor = null, bool caps = true)
    {
        var rotation = AlongY(to - from);
        var ring0 = new Vector3[sides];
        var ring1 = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = MathF.Tau * i / sides;
            var d = Vector3.Transform(new Vector3(MathF.Sin(a), 0, MathF.Cos(a)), rotation);
            ring0[i] = from + d * bottomRadius;
            ring1[i] = to + d * topRadius;
        }
        var cap = capColor ?? color;
        for (var i = 0; i < sides; i++)
        {
            var j = (i + 1) % sides;
            if (topRadius > 0f)
            {
                Quad(ring0[i], ring0[j], ring1[j], ring1[i], color);
                if (caps)
                {
                    Triangle(to, ring1[i], ring1[j], cap);
                }
            }
            else
            {
                Triangle(ring0[i], ring0[j], to, color);
            }
            if (caps && bottomRadius > 0f)
            {
                Triangle(from, ring0[j], ring0[i], cap * 0.8f);
            }
        }
        return this;
    }

    /// <summary>
    /// A faceted ellipsoid. Faces whose normal points down take <paramref name="underColor"/> (an animal's lighter
    /// belly); <paramref name="jitter"/> roughens the surface with a seeded offset per vertex (rocks, crowns).
    /// </summary>
    public MeshKit Ellipsoid(Vector3 center, Vector3 radii, Color color, Color? underColor = null, int rings = 5, int segments = 8,
        Quaternion? rotation = null, float jitter = 0f, int seed = 0)
    {
        var q = rotation ?? Quaternion.Identity;
        var points = new Vector3[rings + 1, segments];
        for (var r = 0; r <= rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var theta = MathF.PI * r / rings;
                var phi = MathF.Tau * s / segments;
                var unit = new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
                if (jitter > 0f && r > 0 && r < rings)
                {
                    unit *= 1f + jitter * (Hash(seed, r, s) - 0.5f) * 2f;
                }
                points[r, s] = center + Vector3.Transform(unit * radii, q);
            }
        }
        var under = underColor ?? color;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var n = (s + 1) % segments;
                var a = points[r, s];
                var b = points[r, n];
                var c = points[r + 1, n];
                var d = points[r + 1, s];
                var shade = r >= rings * 0.6f ? under : color;
                if (r == 0)
                {
                    Triangle(a, d, c, shade);
                }
                else if (r == rings - 1)
                {
                    Triangle(a, d, b, shade);
                }
                else
                {
                    Quad(a, d, c, b, shade);
                }
            }
        }
        return this;
    }

    public Mesh Build(string name) => builder.Build(name);

    /// <summary>Rotation that turns +Y onto <paramref name="axis"/>.</summary>
    public static Quaternion AlongY(Vector3 axis)
    {
        var length = axis.Length();
        if (length < 1e-6f)
        {
            return Quaternion.Identity;
        }
        var dir = axis / length;
        var dot = Vector3.Dot(Vector3.UnitY, dir);
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }
        if (dot < -0.99999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }
        var cross = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
        return Quaternion.CreateFromAxisAngle(cross, MathF.Acos(dot));
    }

    /// <summary>A repeatable value in 0..1 for three integers (no shared random state, so meshes are stable).</summary>
    public static float Hash(int a, int b, int c)
    {
        unchecked
        {
            var h = (uint)(a * 73856093) ^ (uint)(b * 19349663) ^ (uint)(c * 83492791);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}
