using System.Numerics;

namespace HuntingStand.Scenes.Environments.Layout;

/// <summary>Where the ten stands go: a ring around the valley floor, one every 36 degrees with a seeded wobble.</summary>
public static class StandSites
{
    public const int Count = 10;
    public const float RingRadius = 80f;

    /// <summary>The ten sites; <paramref name="usable"/> turns down a site (in the water, say) and another wobble is tried.</summary>
    public static Vector2[] For(int seed, Func<Vector2, bool> usable)
    {
        var random = new Random(seed * 31 + 7);
        var sites = new Vector2[Count];
        var start = (float)random.NextDouble() * 36f;
        for (var k = 0; k < Count; k++)
        {
            for (var attempt = 0; attempt < 24; attempt++)
            {
                // Later attempts may stray further from the even spacing.
                var wobble = 14f + attempt * 1.5f;
                var angle = (start + k * 36f + ((float)random.NextDouble() - 0.5f) * wobble) * MathF.PI / 180f;
                var radius = RingRadius + ((float)random.NextDouble() - 0.5f) * 10f;
                sites[k] = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius;
                if (usable(sites[k]) && FarFromOthers(sites, k))
                {
                    break;
                }
            }
        }
        return sites;
    }

    private const float MinSpacing = 30f;

    private static bool FarFromOthers(Vector2[] sites, int k)
    {
        for (var i = 0; i < k; i++)
        {
            if (Vector2.Distance(sites[i], sites[k]) < MinSpacing)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Platform height of the stand of a level: 4 m for the first, rising to 8 m for the tenth.</summary>
    public static float HeightFor(int level) => 4f + MathF.Round(level * 4f / 9f * 2f) / 2f;
}
