/*
 * Checks what an explosion does to characters, loose bodies and its own sound, and that a
 * flickering light varies within its limits. The blast deals its damage while its component is
 * being added, so tests set up victims first and can read the hits without stepping a frame. The
 * movement of pushed bodies and the blast's removal do need frames.
 */
using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Actors;

namespace HuntingStand.Game.Tests.Actors;

[Collection("Runtime")]
public sealed class ExplosionTests
{
    /// <summary>
    /// Each Create runs the factory and builds a new object. The first clip is named to catch a
    /// wrong pick: a blast may choose only from the slots after it.
    /// </summary>
    private static readonly Template Blast = new("blast", () =>
    {
        var obj = new GameObject("blast");
        var voice = obj.AddComponent<AudioSource>();
        obj.AddComponent(new explosionForce { myaudio = voice, explodeSounds = [new("never", 1f), new("bang", 1f), new("boom", 1f)] });
        return obj;
    });

    /// <summary>A character whose health sits on its root, with one box collider per part at the given offsets.</summary>
    private static DamageProbe Character(Vector3 at, params Vector3[] parts)
    {
        var root = new GameObject("character");
        root.Transform.Position = at;
        var probe = root.AddComponent(new DamageProbe());
        foreach (var offset in parts)
        {
            var part = new GameObject("part", root.Transform);
            part.Transform.LocalPosition = offset;
            part.AddComponent(new BoxCollider { Size = new Vector3(0.3f) });
        }
        return probe;
    }

    [Fact]
    public void A_blast_damages_each_collider_in_range_once_and_nothing_beyond_it()
    {
        using var runner = new HeadlessRunner();
        var single = Character(new Vector3(3f, 0f, 0f), Vector3.Zero);
        var threeParts = Character(new Vector3(-2f, 0f, 0f), Vector3.Zero, new Vector3(0f, 0.5f, 0f), new Vector3(0f, 1f, 0f));
        // Its two boxes span z = 4.65 to 4.95 and 5.65 to 5.95. Only the first is in range, so
        // this character takes one hit rather than two.
        var halfIn = Character(new Vector3(0f, 0f, 4.8f), Vector3.Zero, new Vector3(0f, 0f, 1f));
        var outside = Character(new Vector3(0f, 0f, -6f), Vector3.Zero);
        runner.Step();

        var blast = Blast.Create(Vector3.Zero, Quaternion.Identity);

        Assert.Equal([150f], single.Taken);
        // Damage is per collider, not per character: three boxes under one root add up to 450.
        Assert.Equal([150f, 150f, 150f], threeParts.Taken);
        Assert.Equal([150f], halfIn.Taken);
        Assert.Empty(outside.Taken);
        var voice = blast.GetComponent<AudioSource>()!;
        Assert.NotEqual("never", voice.Clip!.Name);
        Assert.InRange(voice.Pitch, 0.9f, 1f);
    }

    [Fact]
    public void A_blast_throws_loose_bodies_up_and_away_and_is_gone_after_its_wait()
    {
        using var runner = new HeadlessRunner();
        var crate = new GameObject("crate");
        crate.Transform.Position = new Vector3(2f, 0f, 0f);
        crate.AddComponent(new BoxCollider { Size = new Vector3(0.5f) });
        // Without gravity the crate starts at rest at y = 0, so both its sideways move and its
        // rise come from the blast.
        var body = crate.AddComponent(new Rigidbody { UseGravity = false });
        runner.Step();

        var blast = Blast.Create(Vector3.Zero, Quaternion.Identity);
        runner.StepSeconds(0.5f);

        Assert.True(crate.Transform.Position.X > 2.05f, $"crate at {crate.Transform.Position}");
        Assert.True(crate.Transform.Position.Y > 0.02f, "the blast lifts as it pushes");
        // 0.5 + 4.4 makes 4.9 seconds, when the blast must still exist; 0.2 more passes five and
        // it must be gone.
        runner.StepSeconds(4.4f);
        Assert.True(blast.IsAlive());
        runner.StepSeconds(0.2f);
        Assert.False(blast.IsAlive());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_blast_with_fewer_than_two_sounds_stays_silent_and_still_hits(int clips)
    {
        using var runner = new HeadlessRunner();
        var victim = Character(new Vector3(1f, 0f, 0f), Vector3.Zero);
        var obj = new GameObject("blast");
        var voice = obj.AddComponent<AudioSource>();
        // The array is empty or holds a single entry, so there is no slot after the first to
        // choose from; the clip stays null and the damage still lands.
        obj.AddComponent(new explosionForce { myaudio = voice, explodeSounds = Enumerable.Repeat(new AudioClip("bang", 1f), clips).ToArray() });

        Assert.Null(voice.Clip);
        Assert.Single(victim.Taken);
    }

    [Fact]
    public void A_flickering_light_stays_between_its_bounds_and_changes_over_time()
    {
        using var runner = new HeadlessRunner();
        var lamp = new GameObject("lamp");
        var light = lamp.AddComponent(new Light { Kind = LightKind.Point });
        lamp.AddComponent(new Lightflicker { minFlickerIntensity = 0.5f, maxFlickerIntensity = 2.5f });

        var seen = new List<float>();
        for (var i = 0; i < 300; i++)
        {
            runner.Step();
            seen.Add(light.Intensity);
        }

        Assert.All(seen, v => Assert.InRange(v, 0.5f, 2.5f));
        // A constant intensity would pass the range check, so the spread over 300 frames is
        // checked as well.
        Assert.True(seen.Max() - seen.Min() > 0.3f, $"barely flickers: {seen.Min()} to {seen.Max()}");
    }
}
