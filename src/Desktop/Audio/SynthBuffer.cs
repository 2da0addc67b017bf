namespace HuntingStand.Desktop.Audio;

/// <summary>
/// A mono sample buffer in -1..1 with the few building blocks the game's sounds are made of: noise (seeded, so
/// every start sounds the same), tones, envelopes and a one-pole low-pass.
/// </summary>
public sealed class SynthBuffer
{
    public const int SampleRate = 22050;
    private uint noiseState;

    public SynthBuffer(float seconds, uint seed = 1)
    {
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];
        noiseState = seed * 2654435761u + 1u;
    }

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public static float Time(int index) => index / (float)SampleRate;

    public float Noise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return noiseState / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>Adds a noise burst from <paramref name="start"/>: attack, then exponential decay with <paramref name="tau"/>, low-passed at <paramref name="cutoff"/> Hz.</summary>
    public void NoiseBurst(float start, float attack, float tau, float cutoff, float gain, float length = float.MaxValue)
    {
        var alpha = LowPassAlpha(cutoff);
        var state = 0f;
        var first = (int)(start * SampleRate);
        var end = (int)Math.Min(Length, first + Math.Min(length, tau * 8f + attack) * SampleRate);
        for (var i = Math.Max(0, first); i < end; i++)
        {
            var t = Time(i - first);
            var envelope = (attack > 0f && t < attack ? t / attack : 1f) * MathF.Exp(-MathF.Max(0f, t - attack) / tau);
            state += alpha * (Noise() - state);
            Samples[i] += state * envelope * gain;
        }
    }

    /// <summary>Adds a tone gliding from <paramref name="fromHz"/> to <paramref name="toHz"/>, shaped by a sine-ish envelope; <paramref name="shape"/> 0 sine, 1 saw-like.</summary>
    public void Tone(float start, float duration, float fromHz, float toHz, float gain, float shape = 0f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        var phase = 0f;
        for (var n = 0; n < count; n++)
        {
            var i = first + n;
            if (i < 0 || i >= Length)
            {
                continue;
            }
            var u = n / (float)count;
            var hz = fromHz + (toHz - fromHz) * u;
            hz *= 1f + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * Time(n));
            phase += hz / SampleRate;
            phase -= MathF.Floor(phase);
            var sine = MathF.Sin(MathF.Tau * phase);
            var saw = 2f * phase - 1f;
            var envelope = MathF.Min(1f, u * 12f) * MathF.Pow(1f - u, 1.5f);
            Samples[i] += (sine * (1f - shape) + saw * shape) * envelope * gain;
        }
    }

    /// <summary>Adds a soft sustained note (a pad or a plucked melody note) with an attack and a release.</summary>
    public void Note(float start, float duration, float hz, float gain, float attack, float release, int harmonics = 3)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        for (var n = 0; n < count; n++)
        {
            var i = (first + n) % Length; // wraps, so a loop's last note rings into its start
            var t = Time(n);
            var envelope = MathF.Min(1f, t / MathF.Max(attack, 0.001f)) * MathF.Min(1f, (duration - t) / MathF.Max(release, 0.001f));
            var value = 0f;
            for (var h = 1; h <= harmonics; h++)
            {
                value += MathF.Sin(MathF.Tau * hz * h * t) / (h * h);
            }
            Samples[i] += value * envelope * gain;
        }
    }

    /// <summary>Scales the whole buffer so its loudest sample sits at <paramref name="peak"/>.</summary>
    public void Normalise(float peak)
    {
        var max = 0f;
        foreach (var s in Samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }
        if (max <= 0f)
        {
            return;
        }
        for (var i = 0; i < Length; i++)
        {
            Samples[i] *= peak / max;
        }
    }

    /// <summary>Fades the first and last few milliseconds so nothing clicks.</summary>
    public void SoftEdges(float seconds = 0.004f)
    {
        var n = Math.Min(Length / 2, (int)(seconds * SampleRate));
        for (var i = 0; i < n; i++)
        {
            var k = i / (float)n;
            Samples[i] *= k;
            Samples[Length - 1 - i] *= k;
        }
    }

    public short[] ToPcm16()
    {
        var pcm = new short[Length];
        for (var i = 0; i < Length; i++)
        {
            pcm[i] = (short)(Math.Clamp(Samples[i], -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }

    private static float LowPassAlpha(float cutoff)
    {
        var rc = 1f / (MathF.Tau * MathF.Max(cutoff, 1f));
        var dt = 1f / SampleRate;
        return dt / (rc + dt);
    }
}
