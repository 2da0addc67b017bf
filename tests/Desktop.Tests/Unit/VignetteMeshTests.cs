using System.Numerics;
using HuntingStand.Desktop.Rendering;
using HuntingStand.Desktop.Rendering.Sprites;
using Raylib_cs;

namespace HuntingStand.Desktop.Tests.Unit;

/// <summary>
/// The vignettes are meshes whose triangles must tile their area: a pixel covered twice is blended twice and shows
/// as a dark seam, a pixel missed as a light one, and a triangle wound the wrong way is culled. Each is checked at
/// sampled pixel centres against the picture it stands for.
/// </summary>
public sealed class VignetteMeshTests
{
    // Off the pixel grid and off its diagonals, so that no sample lies on the triangles' shared edges.
    private static readonly Vector2 Jitter = new(0.0137f, 0.0291f);

    /// <summary>The curve runs through the middle of each of the ten rings the scope's rim was drawn with.</summary>
    [Fact]
    public void The_scope_vignette_keeps_the_darkness_of_each_old_ring()
    {
        const float strength = 0.45f; // the overlay's
        for (var ring = 0; ring < 10; ring++)
        {
            var t = (ring + 1) / 10f;
            var old = (byte)(255 * strength * t * t * 0.5f);
            Assert.InRange(ScopeVignette.Alpha((ring + 0.5f) / 10f, strength) * 255f, old - 0.5f, old + 1.5f);
        }
    }

    [Theory]
    [InlineData(1280, 720, 0.46f)]
    [InlineData(1920, 1080, 0.46f)]
    [InlineData(640, 360, 0.3f)]
    public void The_scope_vignette_covers_its_band_once_and_follows_its_curve(int width, int height, float share)
    {
        const float strength = 0.45f;
        var centre = new Vector2(width / 2f, height / 2f);
        var radius = share * height;
        var mesh = new FadeMesh(ScopeVignette.Triangles);
        ScopeVignette.Build(mesh, centre, radius, strength);
        AssertWound(mesh);

        for (var y = 0; y < height; y += 3)
        {
            for (var x = 0; x < width; x += 3)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) + Jitter;
                var distance = Vector2.Distance(p, centre) / radius;
                var (covered, alpha) = Sample(mesh, p);
                if (distance < ScopeVignette.Clear - 0.01f)
                {
                    Assert.True(covered == 0, $"({x}, {y}) inside the clear middle is covered");
                }
                else if (distance > ScopeVignette.Clear + 0.01f && distance <= 1f)
                {
                    Assert.True(covered == 1, $"({x}, {y}) at {distance:0.000} of the radius is covered {covered} times");
                    var curve = ScopeVignette.Alpha((distance - ScopeVignette.Clear) / (1f - ScopeVignette.Clear), strength);
                    Assert.True(MathF.Abs(alpha - curve) * 255f <= 2.5f, $"({x}, {y}): alpha {alpha * 255f:0.0} against the curve's {curve * 255f:0.0}");
                }
            }
        }
    }

    [Theory]
    [InlineData(0f, 0f, 1280f, 720f, 1f)]
    [InlineData(0f, 0f, 1280f, 720f, 0.4f)]
    [InlineData(10.6f, 20.2f, 300.5f, 500.9f, 0.8f)]
    public void The_pain_vignette_covers_its_edges_once_and_darkens_as_two_overlaid_gradients(float left, float top, float width, float height, float opacity)
    {
        var rect = new Rectangle(left, top, width, height);
        var mesh = new FadeMesh(VignettePicture.Triangles);
        VignettePicture.Build(mesh, rect, opacity);
        AssertWound(mesh);

        // The old drawing: four gradients, each from the rim's opacity to none, laid one over another.
        int x0 = (int)left, y0 = (int)top, w = (int)width, h = (int)height;
        var depth = (int)(MathF.Min(width, height) * VignettePicture.Depth);
        var rim = (byte)(opacity * VignettePicture.RimOpacity * 255f + 0.5f) / 255f;
        float Edge(float inward) => inward < depth ? rim * (1f - inward / depth) : 0f;
        for (var y = y0; y < y0 + h; y += 2)
        {
            for (var x = x0; x < x0 + w; x += 2)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) + Jitter;
                float fromLeft = p.X - x0, fromRight = x0 + w - p.X, fromTop = p.Y - y0, fromBottom = y0 + h - p.Y;
                var inEdges = MathF.Min(MathF.Min(fromLeft, fromRight), MathF.Min(fromTop, fromBottom)) < depth;
                var (covered, alpha) = Sample(mesh, p);
                Assert.True(covered == (inEdges ? 1 : 0), $"({x}, {y}) is covered {covered} times");
                var layered = 1f - (1f - Edge(fromLeft)) * (1f - Edge(fromRight)) * (1f - Edge(fromTop)) * (1f - Edge(fromBottom));
                Assert.True(MathF.Abs(alpha - layered) * 255f <= 2.5f, $"({x}, {y}): alpha {alpha * 255f:0.0} against {layered * 255f:0.0}");
            }
        }
    }

    /// <summary>Anticlockwise on the screen, as the window library winds its 2D shapes (y points down).</summary>
    private static void AssertWound(FadeMesh mesh)
    {
        var points = mesh.Points;
        for (var i = 0; i < points.Length; i += 3)
        {
            Assert.True(Cross(points[i], points[i + 1], points[i + 2]) < 0f, $"triangle {i / 3} is wound the other way");
        }
    }

    /// <summary>How many triangles hold <paramref name="p"/>, and the opacity interpolated there (in the last of them).</summary>
    private static (int Covered, float Alpha) Sample(FadeMesh mesh, Vector2 p)
    {
        var points = mesh.Points;
        var alphas = mesh.Alphas;
        var covered = 0;
        var alpha = 0f;
        for (var i = 0; i < points.Length; i += 3)
        {
            var whole = Cross(points[i], points[i + 1], points[i + 2]);
            var a = Cross(p, points[i + 1], points[i + 2]) / whole;
            var b = Cross(points[i], p, points[i + 2]) / whole;
            var c = 1f - a - b;
            if (a >= 0f && b >= 0f && c >= 0f)
            {
                covered++;
                alpha = a * alphas[i] + b * alphas[i + 1] + c * alphas[i + 2];
            }
        }
        return (covered, alpha);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
