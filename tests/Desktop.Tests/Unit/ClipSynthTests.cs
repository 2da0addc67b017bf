/*
 * Checks the synthesised sounds as raw samples, with no playback. Each catalogue entry is rendered
 * and tested for length, loudness, soft ends and repeatability, and a clip outside the catalogue
 * must give only zeros.
 */
using HuntingStand.Desktop.Audio;
using HuntingStand.Engine.Audio;
using HuntingStand.Platform.Audio;

namespace HuntingStand.Desktop.Tests.Unit;

public sealed class ClipSynthTests
{
    /// <summary>
    /// Passing names makes each sound a case of its own, so a failure says which one broke.
    /// </summary>
    public static TheoryData<string> Clips => new(SoundCatalogue.All.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_sound_is_its_clip_long_audible_within_range_and_the_same_every_time(string name)
    {
        var clip = SoundCatalogue.Find(name)!;

        var samples = ClipSynth.Make(clip).Samples;

        Assert.Equal((int)MathF.Round(clip.Length * SynthBuffer.SampleRate), samples.Length);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(samples.Max(MathF.Abs) > 0.3f, $"{name} is (nearly) silent");
        // The ends fade, so a looped or cut sound does not click.
        Assert.True(MathF.Abs(samples[0]) < 0.05f && MathF.Abs(samples[^1]) < 0.05f, $"{name} starts or ends with a jump");
        // The arrays are compared sample by sample, so any randomness in a sound has to repeat
        // exactly.
        Assert.Equal(samples, ClipSynth.Make(clip).Samples);
    }

    [Fact]
    public void A_clip_without_a_synthesiser_stays_silent()
    {
        var samples = ClipSynth.Make(new AudioClip("no-such-sound", 0.5f)).Samples;
        Assert.All(samples, s => Assert.Equal(0f, s));
    }
}
