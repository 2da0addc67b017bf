/*
 * Picks one flat colour per ground triangle from the style's palette. Facet tests its cases in a
 * fixed order and the first match wins: shore, canyon strata, steep rock, slope, trail, meadow.
 * Trails therefore show only on gentle ground above the shore. A final factor from the caller's
 * variation sets neighbouring facets apart.
 */
using System.Numerics;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Scenes.Environments.Terrain;

/// <summary>Colours a ground facet by its height, slope and nearness to the animals' trails and the water.</summary>
public sealed class GroundPainter
{
    /// <summary>
    /// Reach to either side of a trail's centre line, so the painted strip is 4.6 wide.
    /// </summary>
    private const float TrailWidth = 2.3f;

    private readonly EnvironmentStyle style;
    private readonly TerrainShape shape;
    private readonly (Vector2 A, Vector2 B)[] trails;

    public GroundPainter(EnvironmentStyle style, TerrainShape shape, IEnumerable<(Vector2 A, Vector2 B)> trails)
    {
        this.style = style;
        this.shape = shape;
        this.trails = trails.ToArray();
    }

    public Color Facet(Vector3 centroid, Vector3 normal, float variation)
    {
        // 0 on level ground and 1 on a vertical face, given a unit normal; 0.2 is about 37 degrees
        // and 0.42 about 55.
        var slope = 1f - normal.Y;
        var h = centroid.Y;
        Color color;
        if (h < shape.WaterLevel + 0.7f)
        {
            // Not reached in a style without water, whose level is negative infinity.
            color = style.Shore;
        }
        else if (style.Mesas && h > 5f)
        {
            // Canyon walls show strata: bands of two rock tones by height.
            var band = ((int)MathF.Floor(h / 2.2f) & 1) == 0;
            color = slope > 0.3f ? (band ? style.Rock : style.Slope) : style.Slope * 1.08f;
        }
        else if (slope > 0.42f)
        {
            color = style.Rock;
        }
        else if (slope > 0.2f)
        {
            color = Color.Lerp(style.Slope, style.Rock, (slope - 0.2f) * 2f);
        }
        else if (NearTrail(new Vector2(centroid.X, centroid.Z)))
        {
            color = style.Path;
        }
        else
        {
            var patch = Noise.Perlin(centroid.X * 0.05f + 11f, centroid.Z * 0.05f + 7f);
            color = Color.Lerp(style.Meadow, style.MeadowDry, TerrainShape.Smooth(0.45f, 0.7f, patch));
            // High ground reads darker and cooler, which gives the hills depth against the fog.
            color = Color.Lerp(color, style.Slope, MathEx.Clamp01(h / (style.RimHeight * 1.2f)));
        }
        return color * (0.94f + 0.12f * variation);
    }

    private bool NearTrail(Vector2 p)
    {
        foreach (var (a, b) in trails)
        {
            var ab = b - a;
            // Position of the nearest point along the segment, clamped to its ends. The floor of
            // 1e-4 avoids dividing by zero when both ends coincide.
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-4f), 0f, 1f);
            if (Vector2.DistanceSquared(p, a + ab * t) < TrailWidth * TrailWidth)
            {
                return true;
            }
        }
        return false;
    }
}
