using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Desktop.Audio;

/// <summary>Makes the samples of every clip of the sound catalogue, by name, at exactly the clip's length.</summary>
public static class ClipSynth
{
    public static SynthBuffer Make(AudioClip clip)
    {
        var b = new SynthBuffer(clip.Length, (uint)clip.Name.GetHashCode(StringComparison.Ordinal) | 1u);
        switch (clip.Name)
        {
            case "rifle-shot":
                b.NoiseBurst(0f, 0.001f, 0.03f, 9000f, 1.0f);
                b.NoiseBurst(0f, 0.004f, 0.25f, 900f, 0.9f);
                b.Tone(0f, 0.35f, 90f, 40f, 0.8f);
                break;
            case "smg-shot":
                b.NoiseBurst(0f, 0.001f, 0.02f, 7000f, 0.9f);
                b.NoiseBurst(0f, 0.002f, 0.06f, 1400f, 0.6f);
                b.Tone(0f, 0.08f, 160f, 80f, 0.4f);
                break;
            case "carbine-shot":
                b.NoiseBurst(0f, 0.001f, 0.025f, 8000f, 1.0f);
                b.NoiseBurst(0f, 0.003f, 0.14f, 1100f, 0.8f);
                b.Tone(0f, 0.2f, 120f, 50f, 0.6f);
                break;
            case "pistol-shot":
                b.NoiseBurst(0f, 0.001f, 0.02f, 6000f, 0.9f);
                b.NoiseBurst(0f, 0.002f, 0.09f, 1800f, 0.6f);
                b.Tone(0f, 0.12f, 220f, 110f, 0.4f);
                break;
            case "shotgun-shot":
                b.NoiseBurst(0f, 0.002f, 0.05f, 5000f, 1.0f);
                b.NoiseBurst(0f, 0.006f, 0.32f, 600f, 1.0f);
                b.Tone(0f, 0.4f, 70f, 35f, 0.9f);
                break;
            case "pump":
                Click(b, 0.04f, 1800f);
                Click(b, 0.26f, 2300f);
                break;
            case "dry-click":
                b.NoiseBurst(0f, 0f, 0.004f, 7000f, 0.8f);
                b.Tone(0f, 0.05f, 2400f, 2000f, 0.3f);
                break;
            case "bolt":
                Click(b, 0.03f, 3200f);
                Click(b, 0.3f, 2600f);
                break;
            case "reload":
                Click(b, 0.1f, 2200f);
                Click(b, 0.55f, 3000f);
                Click(b, 1.05f, 2600f);
                break;
            case "weapon-switch":
                Click(b, 0.03f, 1800f);
                Click(b, 0.2f, 2400f);
                break;
            case "footsteps-walk": Steps(b, 2, 0.55f, 700f, 0.8f); break;
            case "footsteps-run": Steps(b, 2, 0.35f, 900f, 1f); break;
            case "footsteps-crouch": Steps(b, 2, 0.8f, 500f, 0.45f); break;
            case "footsteps-climb":
                Steps(b, 2, 0.6f, 1400f, 0.8f);
                b.Tone(0.02f, 0.08f, 420f, 380f, 0.3f);
                b.Tone(0.62f, 0.08f, 400f, 360f, 0.3f);
                break;
            case "jump": b.NoiseBurst(0f, 0.12f, 0.08f, 1500f, 0.6f); break;
            case "land":
                b.NoiseBurst(0f, 0.002f, 0.06f, 500f, 1f);
                b.Tone(0f, 0.2f, 80f, 50f, 0.6f);
                break;
            case "hurt-1": b.Tone(0f, clip.Length, 170f, 120f, 0.8f, 0.6f, 7f, 0.03f); break;
            case "hurt-2": b.Tone(0f, clip.Length, 150f, 105f, 0.8f, 0.7f, 6f, 0.04f); break;
            case "hurt-3": b.Tone(0f, clip.Length, 190f, 140f, 0.8f, 0.5f, 8f, 0.03f); break;
            case "deer-call": b.Tone(0f, clip.Length, 620f, 380f, 0.8f, 0.25f, 9f, 0.05f); break;
            case "boar-grunt":
                b.Tone(0f, 0.35f, 95f, 80f, 0.8f, 0.9f, 20f, 0.1f);
                b.Tone(0.4f, 0.35f, 90f, 75f, 0.8f, 0.9f, 20f, 0.1f);
                break;
            case "bird-call":
                for (var i = 0; i < 3; i++)
                {
                    b.Tone(0.05f + i * 0.25f, 0.14f, 2600f, 3600f, 0.5f);
                }
                break;
            case "predator-growl":
                b.Tone(0f, clip.Length, 75f, 60f, 0.8f, 0.9f, 28f, 0.12f);
                b.NoiseBurst(0f, 0.3f, 0.6f, 400f, 0.5f);
                break;
            case "howl": b.Tone(0f, clip.Length, 420f, 560f, 0.7f, 0.1f, 4f, 0.02f); break;
            case "animal-hurt": b.Tone(0f, clip.Length, 950f, 500f, 0.7f, 0.4f, 12f, 0.04f); break;
            case "animal-death": b.Tone(0f, clip.Length, 520f, 150f, 0.7f, 0.5f, 6f, 0.05f); break;
            case "explosion":
                b.NoiseBurst(0f, 0.005f, 0.5f, 600f, 1f);
                b.NoiseBurst(0f, 0.002f, 0.05f, 5000f, 0.6f);
                b.Tone(0f, 1.2f, 55f, 30f, 0.8f);
                break;
            case "explosion-near":
                b.NoiseBurst(0f, 0.003f, 0.35f, 900f, 1f);
                b.NoiseBurst(0f, 0.001f, 0.08f, 7000f, 0.8f);
                b.Tone(0f, 0.9f, 70f, 35f, 0.9f);
                break;
            case "explosion-far":
                b.NoiseBurst(0.02f, 0.01f, 0.8f, 350f, 1f);
                b.Tone(0f, 1.6f, 45f, 25f, 0.8f);
                break;
            case "creeper-hurt-1": b.Tone(0f, clip.Length, 480f, 260f, 0.8f, 0.7f, 18f, 0.08f); break;
            case "creeper-hurt-2": b.Tone(0f, clip.Length, 420f, 300f, 0.8f, 0.8f, 22f, 0.1f); break;
            case "creeper-screech":
                b.Tone(0f, clip.Length, 900f, 1400f, 0.6f, 0.6f, 30f, 0.15f);
                b.Tone(0f, clip.Length, 120f, 90f, 0.5f, 0.9f, 25f, 0.1f);
                break;
            case "grenade-throw": b.NoiseBurst(0f, 0.05f, 0.12f, 1200f, 0.5f); break;
            case "ui-click":
                b.Tone(0f, clip.Length, 1700f, 1500f, 0.6f);
                break;
            default:
                if (!Ambience.Make(clip.Name, b))
                {
                    Log.Warning($"No synthesiser for the sound '{clip.Name}'; it stays silent.");
                    return b;
                }
                b.Normalise(0.6f);
                // A 10 ms dip at the seam is inaudible under wind; a jump in the waveform clicks.
                b.SoftEdges(0.01f);
                return b;
        }
        b.Normalise(0.9f);
        b.SoftEdges();
        return b;
    }

    private static void Click(SynthBuffer b, float at, float hz)
    {
        b.NoiseBurst(at, 0f, 0.006f, 8000f, 0.7f);
        b.Tone(at, 0.06f, hz, hz * 0.9f, 0.4f);
    }

    private static void Steps(SynthBuffer b, int count, float interval, float cutoff, float gain)
    {
        for (var i = 0; i < count; i++)
        {
            b.NoiseBurst(0.02f + i * interval, 0.004f, 0.05f, cutoff, gain);
        }
    }
}
