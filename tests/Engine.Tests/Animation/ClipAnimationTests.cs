/*
 * Drives clip playback through real frames and reads the result off child transforms. Most tests
 * build the small rifle model, run a HeadlessRunner for a number of frames or seconds, then
 * compare the bolt's local pose or the playing flags with values worked out from the clip's keys.
 * The two rifle clips push the bolt to opposite sides of its rest position, so a single Z value
 * tells which clip is in force and how far a blend has gone. Other tests put several models or
 * many clips together, to catch state leaking from one to the next. Animation moves only when the
 * runner steps, except where a clip is sampled directly.
 */
using System.Numerics;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Tests.Physics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Engine.Tests.Animation;

/// <summary>
/// Tests of one xunit collection do not run side by side; these step frames, change Time.TimeScale
/// and add log sinks, which are static and would disturb a neighbour.
/// </summary>
[Collection("Runtime")]
public sealed class ClipAnimationTests
{
    /// <summary>A rifle with a bolt child; "fire" kicks the bolt back 0.2 and returns it over 1 s.</summary>
    private static (ClipAnimation Animation, Transform Bolt) Rifle(WrapMode wrap = WrapMode.Once, float speed = 1f)
    {
        // The tracks find their target by name, so the child has to be called "bolt" just as the
        // clips spell it.
        var rifle = new GameObject("rifle");
        var bolt = new GameObject("bolt", rifle.Transform).Transform;
        // The rest pose has Z 0, which is also the first and last key of "fire"; a bolt that is
        // back at rest therefore cannot be told from one that "fire" holds at its end.
        bolt.LocalPosition = new Vector3(0, 0.1f, 0);
        var animation = rifle.AddComponent<ClipAnimation>();
        // Nothing may start by itself: the tests count time from their own Play or CrossFade call.
        animation.PlayAutomatically = false;
        animation.AddClip(new AnimationClip("fire", 1f) { WrapMode = wrap, Speed = speed }
            .Position("bolt", (0f, new Vector3(0, 0.1f, 0)), (0.5f, new Vector3(0, 0.1f, -0.2f)), (1f, new Vector3(0, 0.1f, 0)))
            .Rotation("bolt", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, 90)), (1f, Vector3.Zero)));
        // A single key gives a constant pose, Z 0.1 at any time, so the bolt's place in a blend
        // with "idle" depends only on the weights and on where "fire" is.
        animation.AddClip(new AnimationClip("idle", 2f) { WrapMode = WrapMode.Loop }
            .Position("bolt", (0f, new Vector3(0, 0.1f, 0.1f))));
        return (animation, bolt);
    }

    /// <summary>
    /// Playing time is length over speed: the 1 s clip at speed 2 ends after 0.5 s. Positive
    /// infinity marks the wrap modes that never end by themselves, Loop and ClampForever.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1f, 1f)]
    [InlineData(WrapMode.Once, 2f, 0.5f)]
    [InlineData(WrapMode.Loop, 1f, float.PositiveInfinity)]
    [InlineData(WrapMode.ClampForever, 1f, float.PositiveInfinity)]
    public void AClipStopsPlayingAfterItsLengthOverItsSpeedUnlessItWraps(WrapMode wrap, float speed, float stopsAfter)
    {
        using var runner = new HeadlessRunner();
        var (animation, _) = Rifle(wrap, speed);
        runner.Step();

        Assert.True(animation.Play("fire"));
        var start = Time.TimeSinceStart;
        // For the endless modes the condition never comes true, so the 300 frame limit is what
        // ends the wait.
        runner.StepUntil(() => !animation.IsPlaying("fire"), maxFrames: 60 * 5);
        var lasted = Time.TimeSinceStart - start;

        if (float.IsPositiveInfinity(stopsAfter))
        {
            Assert.True(animation.IsPlaying("fire"));
            Assert.True(animation.IsPlaying());
        }
        else
        {
            // The end is noticed only at a whole frame, hence the margin of 0.02 s either way.
            Assert.InRange(lasted, stopsAfter - 0.02f, stopsAfter + 0.02f);
            Assert.False(animation.IsPlaying());
        }
    }

    [Fact]
    public void AClipPosesItsNamedChildByItsKeys()
    {
        using var runner = new HeadlessRunner();
        var (animation, bolt) = Rifle();
        runner.Step();

        animation.Play("fire");
        // A quarter second is halfway to the key at 0.5 s, so the bolt is halfway to -0.2 and
        // halfway to 90 degrees.
        runner.StepSeconds(0.25f);
        Assert.Equal(-0.1f, bolt.LocalPosition.Z, 2);
        Assert.Equal(45f, bolt.LocalEulerAngles.Z, 0);
        runner.StepSeconds(0.25f);
        Assert.Equal(-0.2f, bolt.LocalPosition.Z, 2);
        // That makes 1.5 s in all, past the clip's 1 s, so the pose checked next is the one left
        // behind after the clip has ended.
        runner.StepSeconds(1f);
        // Played out: back at its last key, the rest pose.
        Assert.Equal(new Vector3(0, 0.1f, 0), bolt.LocalPosition, new Vector3Comparer(1e-4f));
        Assert.Equal(0f, MathEx.Angle(Quaternion.Identity, bolt.LocalRotation), 1);
    }

    /// <summary>
    /// Each wrap mode maps the time first. At 1.5 s Once stays at the end (Z 0), while Loop wraps
    /// to 0.5 s (Z -0.2). PingPong at 1.25 s runs backwards to 0.75 s, halfway between -0.2 and 0,
    /// which gives -0.1.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 0.25f, -0.1f)]
    [InlineData(WrapMode.Once, 1.5f, 0f)]
    [InlineData(WrapMode.Loop, 1.5f, -0.2f)]
    [InlineData(WrapMode.PingPong, 1.25f, -0.1f)]
    public void SamplingPosesTheChildAtOnceAtTheClipTimeItsWrapModeGives(WrapMode wrap, float time, float expectedZ)
    {
        using var runner = new HeadlessRunner();
        var (animation, bolt) = Rifle(wrap);

        // No frame is stepped and nothing is played: sampling writes the pose directly and must
        // not leave the clip marked as playing.
        animation["fire"]!.Clip.Sample(animation.GameObject, time);

        Assert.Equal(expectedZ, bolt.LocalPosition.Z, 3);
        Assert.False(animation.IsPlaying());
    }

    [Fact]
    public void CrossFadeBlendsThenLeavesOnlyTheNewClipAndStopStopsAll()
    {
        using var runner = new HeadlessRunner();
        var (animation, bolt) = Rifle();
        runner.Step();
        animation.Play("idle");
        runner.Step(3);
        Assert.Equal(0.1f, bolt.LocalPosition.Z, 3);

        animation.CrossFade("fire", 0.5f);
        runner.StepSeconds(0.25f);
        Assert.True(animation.IsPlaying("idle") && animation.IsPlaying("fire"));
        // Halfway through the fade: half idle (0.1), half fire at 0.25 s (-0.1).
        Assert.InRange(bolt.LocalPosition.Z, -0.02f, 0.02f);
        // 0.55 s after the call the 0.5 s fade is over, so "idle" has been dropped, while "fire"
        // still has almost half of its 1 s to go.
        runner.StepSeconds(0.3f);
        Assert.False(animation.IsPlaying("idle"));
        Assert.True(animation.IsPlaying("fire"));

        animation.Stop();
        Assert.False(animation.IsPlaying());
        // An unknown name is answered with false, not with an exception.
        Assert.False(animation.Play("no such clip"));
    }

    [Fact]
    public void ACrossFadeAskedForEveryFrameStillFollowsWhatStoppedOrReplacedTheClip()
    {
        using var runner = new HeadlessRunner();
        var (animation, bolt) = Rifle();
        runner.Step();
        // Repeats the same request before each frame, as a game's update loop would. The loop adds
        // Time.DeltaTime after the step, so it counts the frame that has just run.
        void FadeToFireEachFrame(float seconds)
        {
            for (var elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
            {
                animation.CrossFade("fire", 0.2f);
                runner.Step();
            }
        }

        // Asked every frame, then left to play out, the once-played clip stops; asked again, it starts over.
        FadeToFireEachFrame(0.5f);
        // 0.5 s and 0.6 s add up to more than the 1 s clip. Had each repeated call restarted it,
        // "fire" would be only about 0.6 s in and still playing.
        runner.StepSeconds(0.6f);
        Assert.False(animation.IsPlaying("fire"));
        animation.CrossFade("fire", 0.2f);
        Assert.True(animation.IsPlaying("fire"));

        // Another clip played over it: asking for the fade again must fade that one out once more.
        runner.StepSeconds(0.1f);
        // Play cuts the other clip off at once, where CrossFade would let it fade.
        animation.Play("idle");
        Assert.False(animation.IsPlaying("fire"));
        // 0.3 s is longer than the 0.2 s fade, so "idle" must be gone by the end if the request
        // was taken up anew.
        FadeToFireEachFrame(0.3f);
        Assert.False(animation.IsPlaying("idle"));
        Assert.True(animation.IsPlaying("fire"));

        // Stopped by name, or faded again at another rate, it answers as if asked the first time.
        animation.Stop("fire");
        animation.CrossFade("fire", 0.2f);
        Assert.True(animation.IsPlaying("fire"));
        animation.Play("idle");
        animation.CrossFade("fire", 0.2f);
        // The second call asks for a slower fade and must win. After 0.5 s a 0.2 s fade would have
        // removed "idle"; a 1 s fade is at half, with the bolt near 0.5 * 0.1 + 0.5 * -0.2 =
        // -0.05, the middle of the range below.
        animation.CrossFade("fire", 1f);
        runner.StepSeconds(0.5f);
        Assert.True(animation.IsPlaying("idle"));
        Assert.InRange(bolt.LocalPosition.Z, -0.15f, 0.05f);
    }

    [Fact]
    public void ModelsPosedInOnePassEachGetTheirOwnBlend()
    {
        using var runner = new HeadlessRunner();
        // A many-legged model first, then one whose only clip is stopped: the pass's sums must not carry over.
        var centipede = new GameObject("centipede");
        var clip = new AnimationClip("crawl", 1f) { WrapMode = WrapMode.Loop };
        var legs = new Transform[24];
        for (var i = 0; i < legs.Length; i++)
        {
            legs[i] = new GameObject($"leg{i}", centipede.Transform).Transform;
            // Both keys are equal, so leg i stands at i degrees whatever the clip's time, and a
            // mixed-up leg shows as a wrong number.
            clip.Rotation($"leg{i}", (0f, new Vector3(i, 0, 0)), (1f, new Vector3(i, 0, 0)));
        }
        var crawl = centipede.AddComponent(new ClipAnimation { PlayAutomatically = false });
        crawl.AddClip(clip);
        var (rifle, bolt) = Rifle();
        runner.Step();

        crawl.Play("crawl");
        runner.Step(3);

        for (var i = 0; i < legs.Length; i++)
        {
            Assert.Equal(i, legs[i].LocalEulerAngles.X, 2);
        }
        // Compared exactly, without tolerance: no clip plays on the rifle, so its pose must not be
        // written at all.
        Assert.Equal(new Vector3(0, 0.1f, 0), bolt.LocalPosition);
        Assert.Equal(Quaternion.Identity, bolt.LocalRotation);
        Assert.False(rifle.IsPlaying());
    }

    [Fact]
    public void AClipReplacedUnderTheNameLastAskedForIsTheOnePlayed()
    {
        using var runner = new HeadlessRunner();
        var (animation, bolt) = Rifle();
        runner.Step();
        const string name = "idle";
        animation.CrossFade(name, 0.1f);
        runner.StepSeconds(0.5f);
        // Kept to show below that the name now leads to another state object.
        var replaced = animation[name];

        // Adding a clip under a name already taken replaces it. The new one holds Z at 0.3 instead
        // of 0.1, so the bolt shows which of the two is played.
        var state = animation.AddClip(new AnimationClip(name, 2f) { WrapMode = WrapMode.Loop }
            .Position("bolt", (0f, new Vector3(0, 0.1f, 0.3f))));
        animation.CrossFade(name, 0.1f);
        runner.StepSeconds(0.5f);

        Assert.NotSame(replaced, animation[name]);
        Assert.Same(state, animation[name]);
        Assert.True(state.IsPlaying);
        Assert.Equal(0.3f, bolt.LocalPosition.Z, 3);
    }

    [Fact]
    public void EachClipPosesItsOwnPartsAfterOthersOfOtherSizesAndAReplacement()
    {
        using var runner = new HeadlessRunner();
        // Clips of 5, 1, 7 and 3 tracks over twelve parts (more bindings than the first array holds), each turning
        // its parts to its own angle; then the first is replaced by one with fewer tracks.
        var model = new GameObject("model");
        var parts = new Transform[12];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = new GameObject($"p{i}", model.Transform).Transform;
        }
        var animation = model.AddComponent(new ClipAnimation { PlayAutomatically = false });
        // Equal keys hold the angle constant, so the number of frames stepped does not matter; the
        // angle alone identifies the clip.
        static AnimationClip Turning(string name, float degrees, params int[] parts)
        {
            var clip = new AnimationClip(name, 1f) { WrapMode = WrapMode.Loop };
            foreach (var part in parts)
            {
                clip.Rotation($"p{part}", (0f, new Vector3(degrees, 0, 0)), (1f, new Vector3(degrees, 0, 0)));
            }
            return clip;
        }
        var clips = new (string Name, float Degrees, int[] Parts)[]
        {
            ("a", 10f, [0, 1, 2, 3, 4]),
            ("b", 20f, [5]),
            ("c", 30f, [0, 2, 6, 7, 8, 9, 10]),
            ("d", 40f, [11, 1, 3]),
            ("a", 50f, [4, 5]),
        };
        // Order matters: the last entry reuses the name "a" and replaces the five-track clip added
        // first.
        foreach (var (name, degrees, turned) in clips)
        {
            animation.AddClip(Turning(name, degrees, turned));
        }
        runner.Step();

        // The first entry is skipped because its clip no longer exists; "a" is tested through its
        // replacement, which turns parts 4 and 5 to 50 degrees and must leave 0 to 3 alone.
        foreach (var (name, degrees, turned) in clips[1..])
        {
            foreach (var part in parts)
            {
                // Clears what the previous clip left, so a part outside the current clip must read
                // 0 and any stray write shows.
                part.LocalRotation = Quaternion.Identity;
            }
            animation.Play(name);
            runner.Step(2);
            for (var i = 0; i < parts.Length; i++)
            {
                Assert.Equal(turned.Contains(i) ? degrees : 0f, parts[i].LocalEulerAngles.X, 2);
            }
        }
    }

    [Fact]
    public void ModelsLeavingAndRejoiningThePassAreEachAdvancedOnceAFrame()
    {
        using var runner = new HeadlessRunner();
        var models = new ClipAnimation[4];
        for (var i = 0; i < models.Length; i++)
        {
            (models[i], _) = Rifle(WrapMode.Loop);
        }
        runner.Step();
        foreach (var model in models)
        {
            model.Play("fire");
        }

        // One leaves and comes back within a frame, one leaves for a while, one twice over.
        models[1].Enabled = false;
        models[1].Enabled = true;
        models[2].Enabled = false;
        models[3].Enabled = false;
        runner.Step(10);
        models[3].Enabled = true;
        models[3].Enabled = false;
        models[3].Enabled = true;
        models[2].Enabled = true;
        runner.Step(10);
        // The one that came back first has moved up the pass since: it must be the one that leaves.
        models[1].Enabled = false;
        runner.Step(5);

        var frame = Time.DeltaTime;
        // Frames spent enabled: 10 + 10 + 5 for the first, 10 + 10 for the second, 10 + 5 for the
        // other two. A model entered twice in the pass would run at double pace, so models[3]
        // would show 30 instead of 15.
        Assert.Equal(25 * frame, models[0]["fire"]!.Time, 4);
        Assert.Equal(20 * frame, models[1]["fire"]!.Time, 4);
        Assert.Equal(15 * frame, models[2]["fire"]!.Time, 4);
        Assert.Equal(15 * frame, models[3]["fire"]!.Time, 4);
    }

    [Fact]
    public void NothingAdvancesAtTimeScaleZero()
    {
        using var runner = new HeadlessRunner();
        var (animation, bolt) = Rifle();
        runner.Step();
        animation.Play("fire");
        runner.StepSeconds(0.25f);
        var held = bolt.LocalPosition;

        Time.TimeScale = 0f;
        // At normal speed 2 s would carry the 1 s clip past its end, so both the playing flag and
        // the pose would give away any progress.
        runner.StepSeconds(2f);

        Assert.True(animation.IsPlaying("fire"));
        Assert.Equal(held, bolt.LocalPosition);
        // The scale is static and outlives this test's objects, so it is put back to normal.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void AMissingClipIsReportedOncePerModelAndName()
    {
        using var runner = new HeadlessRunner();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var (first, _) = Rifle();
            var (second, _) = Rifle();
            var wolf = new GameObject("wolf").AddComponent<ParameterAnimator>();
            wolf.AddState("idle", new AnimationClip("idle", 1f) { WrapMode = WrapMode.Loop });
            runner.Step();

            for (var frame = 0; frame < 5; frame++)
            {
                Assert.False(first.CrossFade("walk"));
                Assert.False(first.Play("walk"));
                Assert.False(first.Play("run"));
                Assert.False(second.CrossFade("walk"));
                Assert.False(wolf.CrossFade("walk", 0.2f));
                runner.Step();
            }

            // Two models asked for "walk", giving two reports although each asked in five frames
            // and "first" through both CrossFade and Play. "run" was asked of one model only, and
            // the ParameterAnimator words its own report as a missing state.
            Assert.Equal(2, log.Count("no clip 'walk'"));
            Assert.Equal(1, log.Count("no clip 'run'"));
            Assert.Equal(1, log.Count("no state 'walk'"));
            // The component still answers for the clips it has.
            Assert.True(first.CrossFade("idle"));
        }
        finally
        {
            // The sink list is static too, so the sink is removed even when an assertion fails.
            Log.RemoveSink(log);
        }
    }
}
