using System.Numerics;

namespace HuntingStand.Engine.Mathematics;

/// <summary>
/// The game's random numbers. Integer ranges exclude their upper bound (0..3 from Range(0, 4));
/// float ranges include both bounds. Seeded by the runtime (the --seed option or a test).
/// </summary>
public static class GameRandom
{
    private static Random random = new(Random.Shared.Next());

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but excluding <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>0 to 1, both included.</summary>
    public static float Value => (float)(random.Next(0, 1 << 24) / (double)((1 << 24) - 1));

    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f)
                {
                    return v;
                }
            }
        }
    }
}
