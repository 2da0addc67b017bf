namespace HuntingStand.Engine.Mathematics;

/// <summary>Two-dimensional gradient (Perlin) noise, values in 0..1, smooth and repeatable for the same input.</summary>
public static class Noise
{
    private static readonly int[] Permutation = BuildPermutation();

    public static float Perlin(float x, float y)
    {
        var xi = (int)MathF.Floor(x) & 255;
        var yi = (int)MathF.Floor(y) & 255;
        var xf = x - MathF.Floor(x);
        var yf = y - MathF.Floor(y);
        var u = Fade(xf);
        var v = Fade(yf);
        var aa = Permutation[Permutation[xi] + yi];
        var ab = Permutation[Permutation[xi] + yi + 1];
        var ba = Permutation[Permutation[xi + 1] + yi];
        var bb = Permutation[Permutation[xi + 1] + yi + 1];
        var x1 = Lerp(Gradient(aa, xf, yf), Gradient(ba, xf - 1, yf), u);
        var x2 = Lerp(Gradient(ab, xf, yf - 1), Gradient(bb, xf - 1, yf - 1), u);
        // The raw value lies in about -0.71..0.71 for 2D; map it onto 0..1.
        return Math.Clamp((Lerp(x1, x2, v) / 1.4142135f) + 0.5f, 0f, 1f);
    }

    /// <summary>Several octaves summed, for terrain; still 0..1.</summary>
    public static float Fractal(float x, float y, int octaves, float persistence = 0.5f)
    {
        float total = 0f, amplitude = 1f, frequency = 1f, max = 0f;
        for (var i = 0; i < octaves; i++)
        {
            total += Perlin(x * frequency, y * frequency) * amplitude;
            max += amplitude;
            amplitude *= persistence;
            frequency *= 2f;
        }
        return total / max;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Lerp(float a, float b, float t) => a + t * (b - a);

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static int[] BuildPermutation()
    {
        // A fixed shuffle so that the noise is the same on every run and machine.
        var values = Enumerable.Range(0, 256).ToArray();
        var rng = new Random(1993);
        for (var i = values.Length - 1; i > 0; i--)
        {
            var j = rng.Next(i + 1);
            (values[i], values[j]) = (values[j], values[i]);
        }
        var table = new int[512];
        for (var i = 0; i < 512; i++)
        {
            table[i] = values[i & 255];
        }
        return table;
    }
}
