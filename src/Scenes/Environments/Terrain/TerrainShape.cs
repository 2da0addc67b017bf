using System.Numerics;
using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Scenes.Environments.Terrain;

/// <summary>
/// The continuous shape of a valley: a rolling floor inside a ring of hills, carved by a lake or a river,
/// raised by mesas in the desert, flattened into level pads where the stands go.
/// </summary>
public sealed class TerrainShape
{
    /// <summary>Radius of the open valley floor; hills rise beyond it.</summary>
    public const float FloorRadius = 72f;

    private const float PadRadius = 4.5f;
    private const float PadBlend = 3.5f;

    private readonly EnvironmentStyle style;
    private readonly Vector2 offset;
    private readonly Vector2[] pads;
    private readonly float[] padHeights;

    public TerrainShape(EnvironmentStyle style, int seed, IReadOnlyList<Vector2> standSites)
    {
        this.style = style;
        var random = new Random(seed);
        offset = new Vector2(random.Next(0, 200) + 0.37f, random.Next(0, 200) + 0.71f);
        var lakeAngle = (float)(random.NextDouble() * MathF.Tau);
        LakeCenter = new Vector2(MathF.Cos(lakeAngle), MathF.Sin(lakeAngle)) * 22f;
        RiverPhase = (float)(random.NextDouble() * MathF.Tau);
        pads = standSites.ToArray();
        padHeights = new float[pads.Length];
        for (var i = 0; i < pads.Length; i++)
        {
            padHeights[i] = Unflattened(pads[i].X, pads[i].Y);
        }
    }

    public const float LakeRadius = 17f;

    /// <summary>Height of the water surface (below the dry floor, which rolls around zero).</summary>
    public float WaterLevel => style.Water == WaterKind.None ? float.NegativeInfinity : -1f - style.FloorRoughness * 0.75f;

    public Vector2 LakeCenter { get; }

    public float RiverPhase { get; }

    public float Height(float x, float z)
    {
        var h = Unflattened(x, z);
        for (var i = 0; i < pads.Length; i++)
        {
            var d = Vector2.Distance(new Vector2(x, z), pads[i]);
            if (d < PadRadius + PadBlend)
            {
                h = MathEx.Lerp(padHeights[i], h, Smooth(PadRadius, PadRadius + PadBlend, d));
            }
        }
        return h;
    }

    /// <summary>Horizontal distance from a point to the river's centre line (infinite without a river).</summary>
    public float RiverDistance(float x, float z)
    {
        if (style.Water != WaterKind.River)
        {
            return float.PositiveInfinity;
        }
        var centre = 18f * MathF.Sin(z * 0.028f + RiverPhase) + 8f;
        return MathF.Abs(x - centre);
    }

    private float Unflattened(float x, float z)
    {
        var p = new Vector2(x, z) + offset;
        var warp = (Noise.Perlin(p.X * 0.013f, p.Y * 0.013f) - 0.5f) * 30f;
        var r = new Vector2(x, z).Length() + warp;
        var rim = Smooth(FloorRadius, 124f, r);
        var hills = Noise.Fractal(p.X * 0.018f + 40f, p.Y * 0.018f, 4);
        var floor = (Noise.Fractal(p.X * 0.03f, p.Y * 0.03f, 3) - 0.5f) * 2f * style.FloorRoughness;
        // Calm ground by the water, so the lake and the river have even banks and a flat surface shows.
        floor *= Smooth(2f, 16f, WaterDistance(x, z));
        var h = floor + rim * rim * style.RimHeight * (0.55f + 0.9f * hills);
        h += Carve(x, z);
        if (style.Mesas)
        {
            // Mesas stand inside the valley and form the canyon walls, but stay off the ring of stands.
            h += Mesa(p, r) * (1f - Smooth(18f, 6f, MathF.Abs(r - Layout.StandSites.RingRadius)));
        }
        return h;
    }

    private float Carve(float x, float z) => style.Water switch
    {
        WaterKind.Lake => -(3.5f + style.FloorRoughness) * Smooth(LakeRadius + 7f, LakeRadius - 5f, Vector2.Distance(new Vector2(x, z), LakeCenter)),
        WaterKind.River => -(2.2f + style.FloorRoughness) * Smooth(12f, 4.5f, RiverDistance(x, z)),
        _ => 0f,
    };

    /// <summary>Distance from a point to the edge region of the water (lake rim or river line).</summary>
    public float WaterDistance(float x, float z) => style.Water switch
    {
        WaterKind.Lake => MathF.Max(0f, Vector2.Distance(new Vector2(x, z), LakeCenter) - LakeRadius),
        WaterKind.River => RiverDistance(x, z),
        _ => float.PositiveInfinity,
    };

    private static float Mesa(Vector2 p, float r)
    {
        // Terraced noise: above a threshold the ground jumps up to a flat top with steep, stepped walls.
        var m = Noise.Fractal(p.X * 0.017f + 91f, p.Y * 0.017f + 13f, 3);
        var wall = Smooth(0.585f, 0.61f, m);
        var top = 9f + 6f * Smooth(FloorRadius - 10f, 120f, r);
        var step = Smooth(0.64f, 0.66f, m) * 4f;
        return wall * top + step;
    }

    /// <summary>Smooth step from 0 at <paramref name="edge0"/> to 1 at <paramref name="edge1"/> (either order).</summary>
    public static float Smooth(float edge0, float edge1, float x)
    {
        var t = MathEx.Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }
}
