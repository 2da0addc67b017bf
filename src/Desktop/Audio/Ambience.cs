/*
 * Synthesises four looping clips into a buffer. Make compares the clip with the catalogue and runs
 * the layers for it, or returns false and leaves the buffer untouched when the clip is none of the
 * four. Wind and Insects add to the samples already there, so layers can be stacked. Gusts, bird
 * calls and bars are placed relative to the buffer's length, so they follow when it changes.
 */
using HuntingStand.Engine.Audio;
using HuntingStand.Platform.Audio;

namespace HuntingStand.Desktop.Audio;

/// <summary>The loops: wind and birds per environment, and the calm menu music. Every loop repeats without a seam.</summary>
internal static class Ambience
{
    public static bool Make(AudioClip clip, SynthBuffer b)
    {
        if (clip == SoundCatalogue.AmbientForest)
        {
            Wind(b, 500f, 0.5f);
            Birds(b, 6, 2800f, 0.25f);
        }
        else if (clip == SoundCatalogue.AmbientJungle)
        {
            Wind(b, 700f, 0.35f);
            Insects(b);
            Birds(b, 9, 1800f, 0.3f);
        }
        else if (clip == SoundCatalogue.AmbientDesert)
        {
            Wind(b, 350f, 0.8f);
            Birds(b, 1, 1200f, 0.15f);
        }
        else if (clip == SoundCatalogue.MenuMusic)
        {
            Music(b);
        }
        else
        {
            return false;
        }
        return true;
    }

    private static void Wind(SynthBuffer b, float cutoff, float gain)
    {
        var length = b.Length / (float)SynthBuffer.SampleRate;
        // Smoothing factor of a one-pole low-pass filter: a higher cutoff brings it closer to 1
        // and lets more hiss through. It is 0.5 when the sample rate equals Tau times the cutoff.
        var alpha = 1f / (1f + SynthBuffer.SampleRate / (MathF.Tau * cutoff));
        var state = 0f;
        // Two passes: the filter settles on the first, so the loop's end meets its start.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < b.Length; i++)
            {
                state += alpha * (b.Noise() - state);
                if (pass == 1)
                {
                    var t = SynthBuffer.Time(i);
                    // Both sines complete whole cycles over the buffer, 2 and 3, so the gust ends
                    // at the level where it began. The factor stays within 0.2 and 1.
                    var gust = 0.6f + 0.4f * MathF.Sin(MathF.Tau * t * 2f / length) * MathF.Sin(MathF.Tau * t * 3f / length);
                    b.Samples[i] += state * gain * gust * 3f;
                }
            }
        }
    }

    private static void Birds(SynthBuffer b, int calls, float pitch, float gain)
    {
        var length = b.Length / (float)SynthBuffer.SampleRate;
        for (var i = 0; i < calls; i++)
        {
            // Steps of 0.618, wrapped at 1, scatter the calls: 0.37, 0.988, 0.606 and so on.
            // Holding back 0.6 s leaves room for both tones before the buffer ends, so the buffer
            // must be longer than that.
            var at = (0.37f + i * 0.618f) % 1f * (length - 0.6f);
            // Varies each call between 0.8 and 1.2 times the pitch; at 2800, call 0 gets 2240 and
            // call 1 about 2654.
            var hz = pitch * (0.8f + 0.4f * ((i * 0.37f) % 1f));
            b.Tone(at, 0.12f, hz, hz * 1.3f, gain);
            b.Tone(at + 0.18f, 0.1f, hz * 1.1f, hz * 0.9f, gain * 0.8f);
        }
    }

    private static void Insects(SynthBuffer b)
    {
        for (var i = 0; i < b.Length; i++)
        {
            var t = SynthBuffer.Time(i);
            // Cutting off the negative half makes 14 chirps a second with silence between them.
            // Both frequencies are whole numbers, so a buffer of whole seconds loops without a
            // jump.
            var pulse = MathF.Max(0f, MathF.Sin(MathF.Tau * 14f * t));
            b.Samples[i] += MathF.Sin(MathF.Tau * 4200f * t) * pulse * 0.05f;
        }
    }

    private static void Music(SynthBuffer b)
    {
        // Four bars of four seconds: A minor, F, C, G, as soft pads with a slow arpeggio on top.
        float[][] chords = [[220f, 261.63f, 329.63f], [174.61f, 220f, 261.63f], [130.81f, 196f, 261.63f], [196f, 246.94f, 293.66f]];
        var bar = b.Length / (float)SynthBuffer.SampleRate / chords.Length;
        for (var c = 0; c < chords.Length; c++)
        {
            foreach (var hz in chords[c])
            {
                // Half the listed frequency puts the pad an octave below the arpeggio's first
                // notes, and the extra 0.6 s lets it overlap the next chord.
                b.Note(c * bar, bar + 0.6f, hz * 0.5f, 0.18f, 0.8f, 1.2f, 2);
            }
            for (var step = 0; step < 8; step++)
            {
                // The index cycles through the chord's three notes and the second half of the bar
                // is an octave up: the first chord gives 220, 261.63, 329.63, 220, then 523.26,
                // 659.26, 440, 523.26.
                var hz = chords[c][step % 3] * (step >= 4 ? 2f : 1f);
                b.Note(c * bar + step * bar / 8f, 0.9f, hz, 0.12f, 0.01f, 0.8f, 3);
            }
        }
    }
}
