/*
 * Checks how long sources sound, and what they tell the audio backend, by stepping a
 * HeadlessRunner in frames of a fixed length. Sounds end by the engine's own clock, so no audio
 * device is involved; one test installs a recording backend to see the exact calls. Checks of an
 * ending are placed a little before or after the expected moment, never on it, because a sound can
 * only stop at a whole frame.
 */
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Tests.Audio;

/// <summary>
/// Audio.Backend is static, so these tests must not run beside others that use the runtime.
/// </summary>
[Collection("Runtime")]
public sealed class AudioSourceTests
{
    /// <summary>
    /// Writes each call down as a line of text, so that one comparison covers the calls, their
    /// voices and their order. Update leaves no line, since it would only add noise.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public List<string> Calls { get; } = new();

        public void Start(int voice, AudioClip clip, VoiceSettings settings) => Calls.Add($"start {voice} {clip.Name}");

        public void Change(int voice, VoiceSettings settings) => Calls.Add($"change {voice} {settings.Volume:0.##}");

        public void Pause(int voice) => Calls.Add($"pause {voice}");

        public void Resume(int voice) => Calls.Add($"resume {voice}");

        public void Stop(int voice) => Calls.Add($"stop {voice}");

        public void Update() { }
    }

    /// <summary>
    /// Seconds per step; short enough that a margin of a few frames still separates the sounds'
    /// ends.
    /// </summary>
    private const float Frame = 0.01f;

    /// <summary>
    /// Steps one frame after adding the component, so each new source also moves the clock on by
    /// one frame.
    /// </summary>
    private static AudioSource NewSource(HeadlessRunner runner)
    {
        var source = new GameObject("Speaker").AddComponent(new AudioSource());
        runner.Step(1, Frame);
        return source;
    }

    /// <summary>
    /// Expected durations are 1, 0.5, 1.2, 0.5 and 2.5 s, reached both through PlayOneShot and
    /// through Clip with Play.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0f, true)]
    [InlineData(1.0f, 2.0f, true)]
    [InlineData(0.6f, 0.5f, true)]
    [InlineData(0.8f, 1.6f, false)]
    [InlineData(2.0f, 0.8f, false)]
    public void A_sound_stops_playing_after_its_length_divided_by_its_pitch(float length, float pitch, bool oneShot)
    {
        using var runner = new HeadlessRunner();
        var source = NewSource(runner);
        source.Pitch = pitch;
        var clip = new AudioClip("shot", length);
        if (oneShot)
        {
            source.PlayOneShot(clip);
        }
        else
        {
            source.Clip = clip;
            source.Play();
        }
        var lasts = length / pitch;

        // Looks two frames before the end, then one frame after it.
        runner.StepSeconds(lasts - 2 * Frame, Frame);
        Assert.True(source.IsPlaying);
        runner.StepSeconds(3 * Frame, Frame);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Loops_wrap_pauses_hold_and_disabling_stops_every_voice()
    {
        using var runner = new HeadlessRunner();
        var backend = new RecordingBackend();
        // Written in full because plain "Audio" would mean this test's own namespace here.
        HuntingStand.Engine.Audio.Audio.Backend = backend;
        var source = NewSource(runner);
        source.Clip = new AudioClip("walk", 0.5f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(new AudioClip("jump", 5f));

        // 1.25 s into a 0.5 s loop is two full rounds and 0.25 s. The 5 s jump is still sounding,
        // so the calls below reach two voices.
        runner.StepSeconds(1.25f, Frame);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 2);
        source.Pause();
        runner.StepSeconds(1f, Frame);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 2);
        source.UnPause();
        source.Mute = true;
        runner.Step(1, Frame);
        source.Enabled = false;

        Assert.False(source.IsPlaying);
        // Voice 1 is the loop and voice 2 the one-shot. No change is recorded for the many frames
        // before the mute: settings that stay the same are not sent again.
        Assert.Equal(["start 1 walk", "start 2 jump", "pause 1", "pause 2", "resume 1", "resume 2", "change 1 0", "change 2 0", "stop 1", "stop 2"], backend.Calls);
        source.Enabled = true;
        source.PlayOneShot(null); // no clip: nothing happens
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Sources_that_fall_silent_leave_the_others_sounding_and_can_sound_again()
    {
        using var runner = new HeadlessRunner();
        float[] lengths = [0.3f, 0.1f, 0.2f, 0.1f];
        // ToArray creates the sources now and once; a lazy query would make new ones each time it
        // was read.
        var sources = lengths.Select(_ => NewSource(runner)).ToArray();
        for (var i = 0; i < sources.Length; i++)
        {
            sources[i].PlayOneShot(new AudioClip("call", lengths[i]));
        }

        // Looked at halfway between the ends: each sounds for its own length, whichever ended before it.
        runner.StepSeconds(0.05f, Frame);
        // Looks at 0.05, 0.15, 0.25 and 0.35 s. At 0.15 s, for example, the two 0.1 s sounds are
        // over while those of 0.2 and 0.3 s go on.
        for (var at = 0.05f; at < 0.4f; at += 0.1f)
        {
            for (var i = 0; i < sources.Length; i++)
            {
                Assert.True(sources[i].IsPlaying == lengths[i] > at, $"source {i} at {at} s");
            }
            runner.StepSeconds(0.1f, Frame);
        }

        // Silent for a while, it sounds and ends again like the first time, and a stopped one is restarted.
        sources[1].PlayOneShot(new AudioClip("call", 0.1f));
        sources[2].Clip = new AudioClip("loop", 0.1f);
        sources[2].Loop = true;
        sources[2].Play();
        runner.StepSeconds(0.05f, Frame);
        Assert.True(sources[1].IsPlaying && sources[2].IsPlaying);
        // 0.15 s after the start the 0.1 s one-shot has ended, but the loop of the same length has
        // begun again.
        runner.StepSeconds(0.1f, Frame);
        Assert.False(sources[1].IsPlaying);
        Assert.True(sources[2].IsPlaying);
        sources[2].Enabled = false;
        // Enabling does not bring the stopped loop back; it takes another Play.
        sources[2].Enabled = true;
        Assert.False(sources[2].IsPlaying);
        sources[2].Play();
        runner.StepSeconds(0.3f, Frame);
        Assert.True(sources[2].IsPlaying);
    }

    [Fact]
    public void A_sources_sounds_allocate_nothing_from_the_first_on()
    {
        using var runner = new HeadlessRunner();
        var call = new AudioClip("call", 0.5f);
        var sources = Enumerable.Range(0, 20).Select(_ => NewSource(runner)).ToArray();
        // Setup and these silent frames stay outside the measurement, but no source has sounded
        // yet, so the very first sound is measured.
        runner.Step(10, Frame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var source in sources)
        {
            // A call, and a cry over it before the call is over.
            source.PlayOneShot(call);
            source.PlayOneShot(call);
        }
        // 1 s outlasts the 0.5 s clip, so all voices end and the next round starts from silence.
        runner.StepSeconds(1f, Frame);
        foreach (var source in sources)
        {
            source.PlayOneShot(call);
        }
        runner.StepSeconds(1f, Frame);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
