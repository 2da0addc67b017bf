using System.Numerics;
using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Desktop.Rendering;

/// <summary>
/// The scope's rim darkening: clear at <see cref="Clear"/> of the window's radius, then black growing with the
/// square of the way to the edge, up to half the overlay's vignette strength. It was ten blended rings of 96
/// segments, a step of darkness each (about 1.9 ms of the rasteriser's time a frame, and their half-pixel overlaps
/// showed as faint dark seams); it is now one mesh of <see cref="Bands"/> bands whose corners follow the same curve
/// through the middle of each old ring, each pixel blended once (about 0.7 ms).
/// </summary>
public static class ScopeVignette
{
    /// <summary>Where the darkening starts, as a share of the window's radius.</summary>
    public const float Clear = 0.78f;

    public const int Bands = 3;

    /// <summary>Sides of the bands' circles: the inner ones are clear or nearly so, the outer one ends in the black.</summary>
    public const int Segments = 48;

    public const int Triangles = Bands * Segments * 2;

    /// <summary>The opacity at <paramref name="depth"/>, 0 where the darkening starts to 1 at the window's edge.</summary>
    public static float Alpha(float depth, float strength)
    {
        // The rings were each as dark as the curve at their outer edge; a tenth of the way on, the curve runs
        // through their middles.
        var d = MathEx.Clamp01(depth) + 0.05f;
        return 0.5f * MathEx.Clamp01(strength) * d * d;
    }

    public static void Build(FadeMesh mesh, Vector2 centre, float radius, float strength)
    {
        mesh.Clear();
        // The polygon's sides cut inside the circle between its corners; the outer one reaches past the window's
        // edge (into the corners' black, where darkening shows nothing) so that no sliver of the rim is missed.
        var overshoot = radius * (1f / MathF.Cos(MathF.PI / Segments) - 1f) + 0.5f;
        var step = MathF.Tau / Segments;
        var from = new Vector2(1f, 0f);
        for (var i = 1; i <= Segments; i++)
        {
            var to = new Vector2(MathF.Cos(step * i), MathF.Sin(step * i));
            for (var band = 0; band < Bands; band++)
            {
                var inner = band / (float)Bands;
                var outer = (band + 1) / (float)Bands;
                var innerRadius = radius * (Clear + (1f - Clear) * inner);
                var outerRadius = radius * (Clear + (1f - Clear) * outer) + (band == Bands - 1 ? overshoot : 0f);
                var innerAlpha = Alpha(inner, strength);
                var outerAlpha = Alpha(outer, strength);
                mesh.Triangle(centre + from * innerRadius, innerAlpha, centre + to * outerRadius, outerAlpha, centre + from * outerRadius, outerAlpha);
                mesh.Triangle(centre + from * innerRadius, innerAlpha, centre + to * innerRadius, innerAlpha, centre + to * outerRadius, outerAlpha);
            }
            from = to;
        }
    }
}
