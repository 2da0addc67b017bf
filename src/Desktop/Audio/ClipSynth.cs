/*
 * Synthesises sound clips by adding noise bursts and gliding tones into a sample buffer. Make
 * sizes a SynthBuffer to the clip, runs the matching entry of Voices on it, then scales the mix
 * and fades its edges; a clip with no entry goes to Ambience, with a lower peak and a longer fade.
 * RaylibAudioBackend calls Make from its background task and from Load, possibly at the same time,
 * so Voices is only read and each call fills its own buffer.
 */
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Platform.Audio;

namespace HuntingStand.Desktop.Audio;

/// <summary>Makes the samples of every clip of the sound catalogue at exactly the clip's length.</summary>
public static class ClipSynth
{
    // The voice of each clip of the catalogue, drawn at exactly the clip's length.
    private static readonly Dictionary<AudioClip, Action<SynthBuffer, AudioClip>> Voices = new()
    {
        [SoundCatalogue.RifleShot] = static (b, clip) =>
        {
            // Layers start together and add up: a bright crack that dies fast, a duller body below
            // it and a falling low tone. Their gains only set the balance, because Make rescales
            // the sum.
            b.NoiseBurst(0f, 0.001f, 0.03f, 9000f, 1.0f);
            // A burst runs for attack plus eight tau, here 0.004 + 8 * 0.25 = 2.004 s, unless the
            // buffer ends sooner.
            b.NoiseBurst(0f, 0.004f, 0.25f, 900f, 0.9f);
            b.Tone(0f, 0.35f, 90f, 40f, 0.8f);
        },
        [SoundCatalogue.SmgShot] = static (b, clip) =>
        {
            b.NoiseBurst(0f, 0.001f, 0.02f, 7000f, 0.9f);
            b.NoiseBurst(0f, 0.002f, 0.06f, 1400f, 0.6f);
            b.Tone(0f, 0.08f, 160f, 80f, 0.4f);
        },
        [SoundCatalogue.CarbineShot] = static (b, clip) =>
        {
            b.NoiseBurst(0f, 0.001f, 0.025f, 8000f, 1.0f);
            b.NoiseBurst(0f, 0.003f, 0.14f, 1100f, 0.8f);
            b.Tone(0f, 0.2f, 120f, 50f, 0.6f);
        },
        [SoundCatalogue.PistolShot] = static (b, clip) =>
        {
            b.NoiseBurst(0f, 0.001f, 0.02f, 6000f, 0.9f);
            b.NoiseBurst(0f, 0.002f, 0.09f, 1800f, 0.6f);
            b.Tone(0f, 0.12f, 220f, 110f, 0.4f);
        },
        [SoundCatalogue.ShotgunShot] = static (b, clip) =>
        {
            b.NoiseBurst(0f, 0.002f, 0.05f, 5000f, 1.0f);
            b.NoiseBurst(0f, 0.006f, 0.32f, 600f, 1.0f);
            b.Tone(0f, 0.4f, 70f, 35f, 0.9f);
        },
        [SoundCatalogue.Pump] = static (b, clip) =>
        {
            Click(b, 0.04f, 1800f);
            Click(b, 0.26f, 2300f);
        },
        [SoundCatalogue.DryClick] = static (b, clip) =>
        {
            // With zero attack the envelope starts at full level; the ramp, and its division by
            // the attack, is skipped.
            b.NoiseBurst(0f, 0f, 0.004f, 7000f, 0.8f);
            b.Tone(0f, 0.05f, 2400f, 2000f, 0.3f);
        },
        [SoundCatalogue.Bolt] = static (b, clip) =>
        {
            Click(b, 0.03f, 3200f);
            Click(b, 0.3f, 2600f);
        },
        [SoundCatalogue.Reload] = static (b, clip) =>
        {
            Click(b, 0.1f, 2200f);
            Click(b, 0.55f, 3000f);
            Click(b, 1.05f, 2600f);
        },
        [SoundCatalogue.WeaponSwitch] = static (b, clip) =>
        {
            Click(b, 0.03f, 1800f);
            Click(b, 0.2f, 2400f);
        },
        [SoundCatalogue.FootstepsWalk] = static (b, clip) => Steps(b, 2, 0.55f, 700f, 0.8f),
        [SoundCatalogue.FootstepsRun] = static (b, clip) => Steps(b, 2, 0.35f, 900f, 1f),
        [SoundCatalogue.FootstepsCrouch] = static (b, clip) => Steps(b, 2, 0.8f, 500f, 0.45f),
        [SoundCatalogue.FootstepsClimb] = static (b, clip) =>
        {
            Steps(b, 2, 0.6f, 1400f, 0.8f);
            b.Tone(0.02f, 0.08f, 420f, 380f, 0.3f);
            // The tones sit on the two steps, which Steps puts at 0.02 and 0.02 + 0.6 = 0.62 s.
            // Changing the interval means moving this start too.
            b.Tone(0.62f, 0.08f, 400f, 360f, 0.3f);
        },
        [SoundCatalogue.Jump] = static (b, clip) => b.NoiseBurst(0f, 0.12f, 0.08f, 1500f, 0.6f),
        [SoundCatalogue.Land] = static (b, clip) =>
        {
            b.NoiseBurst(0f, 0.002f, 0.06f, 500f, 1f);
            b.Tone(0f, 0.2f, 80f, 50f, 0.6f);
        },
        [SoundCatalogue.Hurt1] = static (b, clip) => b.Tone(0f, clip.Length, 170f, 120f, 0.8f, 0.6f, 7f, 0.03f),
        [SoundCatalogue.Hurt2] = static (b, clip) => b.Tone(0f, clip.Length, 150f, 105f, 0.8f, 0.7f, 6f, 0.04f),
        [SoundCatalogue.Hurt3] = static (b, clip) => b.Tone(0f, clip.Length, 190f, 140f, 0.8f, 0.5f, 8f, 0.03f),
        [SoundCatalogue.DeerCall] = static (b, clip) => b.Tone(0f, clip.Length, 620f, 380f, 0.8f, 0.25f, 9f, 0.05f),
        [SoundCatalogue.BoarGrunt] = static (b, clip) =>
        {
            // The near-saw shape makes it rough, and the vibrato swings the pitch 10% either way
            // 20 times a second. This grunt ends at 0.35 s, which leaves 0.05 s of silence before
            // the next.
            b.Tone(0f, 0.35f, 95f, 80f, 0.8f, 0.9f, 20f, 0.1f);
            b.Tone(0.4f, 0.35f, 90f, 75f, 0.8f, 0.9f, 20f, 0.1f);
        },
        [SoundCatalogue.BirdCall] = static (b, clip) =>
        {
            for (var i = 0; i < 3; i++)
            {
                // The chirps start at 0.05, 0.30 and 0.55 s and last 0.14 s, so 0.11 s of silence
                // separates them.
                b.Tone(0.05f + i * 0.25f, 0.14f, 2600f, 3600f, 0.5f);
            }
        },
        [SoundCatalogue.PredatorGrowl] = static (b, clip) =>
        {
            b.Tone(0f, clip.Length, 75f, 60f, 0.8f, 0.9f, 28f, 0.12f);
            // The long attack lets the noise swell for 0.3 s under the growl, where the shots
            // reach full level within milliseconds.
            b.NoiseBurst(0f, 0.3f, 0.6f, 400f, 0.5f);
        },
        [SoundCatalogue.Howl] = static (b, clip) => b.Tone(0f, clip.Length, 420f, 560f, 0.7f, 0.1f, 4f, 0.02f),
        [SoundCatalogue.AnimalHurt] = static (b, clip) => b.Tone(0f, clip.Length, 950f, 500f, 0.7f, 0.4f, 12f, 0.04f),
        [SoundCatalogue.AnimalDeath] = static (b, clip) => b.Tone(0f, clip.Length, 520f, 150f, 0.7f, 0.5f, 6f, 0.05f),
        [SoundCatalogue.Explosion] = static (b, clip) =>
        {
            b.NoiseBurst(0f, 0.005f, 0.5f, 600f, 1f);
            b.NoiseBurst(0f, 0.002f, 0.05f, 5000f, 0.6f);
            b.Tone(0f, 1.2f, 55f, 30f, 0.8f);
        },
        [SoundCatalogue.ExplosionNear] = static (b, clip) =>
        {
            b.NoiseBurst(0f, 0.003f, 0.35f, 900f, 1f);
            b.NoiseBurst(0f, 0.001f, 0.08f, 7000f, 0.8f);
            b.Tone(0f, 0.9f, 70f, 35f, 0.9f);
        },
        [SoundCatalogue.ExplosionFar] = static (b, clip) =>
        {
            // The noise enters 20 ms after the tone and is cut off at 350 Hz, with no bright layer
            // as in the nearer explosions, so it sounds muffled.
            b.NoiseBurst(0.02f, 0.01f, 0.8f, 350f, 1f);
            b.Tone(0f, 1.6f, 45f, 25f, 0.8f);
        },
        [SoundCatalogue.CreeperHurt1] = static (b, clip) => b.Tone(0f, clip.Length, 480f, 260f, 0.8f, 0.7f, 18f, 0.08f),
        [SoundCatalogue.CreeperHurt2] = static (b, clip) => b.Tone(0f, clip.Length, 420f, 300f, 0.8f, 0.8f, 22f, 0.1f),
        [SoundCatalogue.CreeperScreech] = static (b, clip) =>
        {
            b.Tone(0f, clip.Length, 900f, 1400f, 0.6f, 0.6f, 30f, 0.15f);
            b.Tone(0f, clip.Length, 120f, 90f, 0.5f, 0.9f, 25f, 0.1f);
        },
        [SoundCatalogue.GrenadeThrow] = static (b, clip) => b.NoiseBurst(0f, 0.05f, 0.12f, 1200f, 0.5f),
        [SoundCatalogue.UiClick] = static (b, clip) => b.Tone(0f, clip.Length, 1700f, 1500f, 0.6f),
    };

    public static SynthBuffer Make(AudioClip clip)
    {
        // The length is fixed here at the rounded clip.Length * 22050, at least one sample.
        // Whatever a voice draws past that end is dropped.
        var b = new SynthBuffer(clip.Length, (uint)clip.Name.GetHashCode(StringComparison.Ordinal) | 1u);
        if (Voices.TryGetValue(clip, out var voice))
        {
            voice(b, clip);
            // Sets the level from the loudest sample of the whole mix, so multiplying all gains of
            // a voice by one factor changes nothing.
            b.Normalise(0.9f);
            // Fades 88 samples at each end (0.004 s * 22050) down to zero. As it follows the
            // scaling, a peak inside the fade ends up below 0.9.
            b.SoftEdges();
            return b;
        }
        if (!Ambience.Make(clip, b))
        {
            Log.Warning($"No synthesiser for the sound '{clip.Name}'; it stays silent.");
            // The caller still gets a buffer of the clip's length, so an unknown clip needs no
            // special handling.
            return b;
        }
        // The lower peak keeps these clips under the 0.9 of the voices above at equal volume.
        b.Normalise(0.6f);
        // A 10 ms dip at the seam is inaudible under wind; a jump in the waveform clicks.
        b.SoftEdges(0.01f);
        return b;
    }

    /// <summary>
    /// Adds one mechanical click: a 6 ms noise tick for the contact and a short tone for the ring,
    /// which drops by a tenth, for example from 1800 to 1620 Hz.
    /// </summary>
    private static void Click(SynthBuffer b, float at, float hz)
    {
        b.NoiseBurst(at, 0f, 0.006f, 8000f, 0.7f);
        b.Tone(at, 0.06f, hz, hz * 0.9f, 0.4f);
    }

    /// <summary>
    /// Adds evenly spaced footfalls, the first at 0.02 s; with an interval of 0.55 the second falls
    /// at 0.57 s. A lower cutoff gives a duller step.
    /// </summary>
    private static void Steps(SynthBuffer b, int count, float interval, float cutoff, float gain)
    {
        for (var i = 0; i < count; i++)
        {
            b.NoiseBurst(0.02f + i * interval, 0.004f, 0.05f, cutoff, gain);
        }
    }
}
