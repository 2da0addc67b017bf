/*
 * Checks the animal, bird, gun and effect models that are built in code, without loading a level.
 * Each test starts an empty headless runner, creates models through their factories, and then
 * either inspects their parts, tags and clips or steps the runner and looks at the pose, physics
 * or particles that result. Theories run over each value of the kind enums, so a newly added kind
 * is tested without a change here. The runner must exist before a model is created, and a shared
 * helper checks that clips and parts agree.
 */
using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Contracts;
using HuntingStand.Scenes.Environments.Animals;
using HuntingStand.Scenes.Environments.Rig;

namespace HuntingStand.Game.Tests.Environments;

[Collection("Runtime")]
public sealed class ModelTests
{
    public static TheoryData<AnimalKind> AnimalKinds => new(Enum.GetValues<AnimalKind>());

    [Theory]
    [MemberData(nameof(AnimalKinds))]
    public void An_animal_has_every_part_its_clips_pose_and_flesh_to_be_hit(AnimalKind kind)
    {
        using var runner = new HeadlessRunner();
        var animal = AnimalModels.Create(kind);
        var animation = animal.GetComponent<ClipAnimation>()!;

        Assert.Equal(Tags.Animal, animal.Tag);
        Assert.All(AnimalModels.Parts, part => Assert.NotNull(animal.Transform.FindDeep(part)));
        // The name is passed as the failure message, so a missing clip is reported by name.
        Assert.All(AnimalClips.Names, name => Assert.True(animation[name] is not null, name));
        AssertClipsPoseOnlyExistingParts(animal);
        Assert.Equal(Tags.Flesh, animal.Transform.FindDeep(AnimalModels.Body)!.GameObject.Tag);
        Assert.NotNull(animal.Transform.FindDeep(AnimalModels.Head)!.GameObject.GetComponent<Collider>());
    }

    [Theory]
    [MemberData(nameof(AnimalKinds))]
    public void A_walking_animal_is_one_library_body_and_a_shot_at_its_head_or_trunk_hits_that_part(AnimalKind kind)
    {
        using var runner = new HeadlessRunner();
        var animal = AnimalModels.Create(kind);
        animal.Transform.Position = new Vector3(3, 0, 7);
        animal.GetComponent<ClipAnimation>()!.Play(AnimalClips.Walk);
        // Counted before the first step, while the new animal is not yet in the physics world.
        // Head and trunk each have a collider of their own, yet the count may rise by only one
        // after stepping, so the colliders must share a body.
        var bodiesBefore = PhysicsWorld.Of(runner.Runtime).BodyCount;
        runner.Step(3);
        // The steps add up to 1 along X and 2 along Z. The rays below therefore test hit shapes
        // that had to follow a moving, animated model, not ones left at the starting place.
        for (var i = 0; i < 20; i++)
        {
            animal.Transform.Position += new Vector3(0.05f, 0, 0.1f);
            runner.Step();
        }

        Assert.Equal(bodiesBefore + 1, PhysicsWorld.Of(runner.Runtime).BodyCount);
        foreach (var part in new[] { AnimalModels.Head, AnimalModels.Body })
        {
            var collider = animal.Transform.FindDeep(part)!.GameObject.GetComponent<Collider>()!;
            var centre = collider.Transform.TransformPoint(collider.Center);
            // The ray starts 5 short of the collider's centre and ends 5 beyond it. The hit must
            // be this very collider, so another part standing in front of it from that side would
            // fail the test.
            Assert.True(HuntingStand.Engine.Physics.Physics.Raycast(centre - new Vector3(5, 0, 0), Vector3.UnitX, out var hit, 10f), part);
            Assert.Same(collider, hit.Collider);
        }
    }

    [Fact]
    public void Walking_swings_the_legs_and_the_dead_form_lies_on_its_side_untagged()
    {
        using var runner = new HeadlessRunner();
        var deer = AnimalModels.Create(AnimalKind.Deer);
        var walk = deer.GetComponent<ClipAnimation>()![AnimalClips.Walk]!.Clip;
        var leg = deer.Transform.FindDeep("LegFL")!;
        // Read before the first Sample call, because sampling writes straight into the leg's local
        // rotation.
        var rest = leg.LocalRotation;
        walk.Sample(deer, 0f);
        var stepA = leg.LocalRotation;
        // Half a cycle later the leg should be at the other end of its swing, more than 30 degrees
        // away.
        walk.Sample(deer, walk.Length / 2f);
        Assert.True(MathEx.Angle(stepA, leg.LocalRotation) > 30f);
        walk.Sample(deer, walk.Length);
        Assert.True(MathEx.Angle(stepA, leg.LocalRotation) < 0.5f, "a looping walk ends where it starts");
        Assert.True(MathEx.Angle(rest, stepA) > 10f);

        var dead = AnimalModels.CreateDead(AnimalKind.Deer);
        var body = dead.Transform.FindDeep(AnimalModels.Body)!;
        // Without the tag, a search for living animals such as LevelFixture.Animals does not find
        // the dead form.
        Assert.NotEqual(Tags.Animal, dead.Tag);
        // An up axis with a Y part under 0.1 is within about 6 degrees of level. The next check
        // adds that the trunk has also come down: a standing centre height of 1 would require less
        // than 0.6.
        Assert.True(MathF.Abs(body.Up.Y) < 0.1f, "the body's up axis lies flat");
        Assert.True(body.Position.Y < AnimalSpec.Of(AnimalKind.Deer).BodyCentreY * 0.6f);
    }

    [Fact]
    public void Posing_a_model_every_frame_allocates_nothing()
    {
        using var runner = new HeadlessRunner();
        var animation = AnimalModels.Create(AnimalKind.Leopard).GetComponent<ClipAnimation>()!;
        animation.Play(AnimalClips.Run);
        animation.CrossFade(AnimalClips.Attack, 0.1f);
        // Warm-up: one-time allocations of the first frames must happen before the counter is
        // read. The counter only grows, as a garbage collection does not lower it, so equal
        // readings mean that nothing was allocated in between.
        runner.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 200; frame++)
        {
            // The target alternates, so each frame starts a new fade and the blending path is
            // measured as well as plain playback.
            animation.CrossFade(frame % 2 == 0 ? AnimalClips.Run : AnimalClips.Attack, 0.1f);
            runner.Step();
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// The keys are 0 degrees at 0 s, 10 at 0.5 s, 20 at 1 s and 0 at 2 s. So 0.25 s gives 5, 0.75
    /// s gives 15, and 1.5 s, halfway down from 20 to 0, gives 10. At 2.25 s the two-second loop
    /// has wrapped to 0.25 s and gives 5 again.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 5f)]
    [InlineData(0.75f, 15f)]
    [InlineData(1.5f, 10f)]
    [InlineData(2.25f, 5f)]
    public void A_clip_blends_between_its_keys_and_a_loop_wraps_from_its_last_key_to_its_first(float time, float expectedPitch)
    {
        using var runner = new HeadlessRunner();
        var root = new GameObject("root");
        var part = new GameObject("Part", root.Transform);
        var animation = root.AddComponent(new ClipAnimation());
        // A loop's last key is its first again, at the end of the clip.
        animation.AddClip(new AnimationClip("nod", 2f) { WrapMode = WrapMode.Loop }.Rotation("Part", (0f, Vector3.Zero), (0.5f, new Vector3(10f, 0, 0)), (1f, new Vector3(20f, 0, 0)), (2f, Vector3.Zero)));
        animation.Play("nod");

        runner.StepSeconds(time);

        // The part turns about X alone, so its angle from the identity rotation equals the size of
        // its pitch.
        Assert.Equal(expectedPitch, MathEx.Angle(Quaternion.Identity, part.Transform.LocalRotation), 2);
    }

    public static TheoryData<BirdKind> BirdKinds => new(Enum.GetValues<BirdKind>());

    [Theory]
    [MemberData(nameof(BirdKinds))]
    public void A_bird_has_wings_and_its_flight_and_fall_clips(BirdKind kind)
    {
        using var runner = new HeadlessRunner();
        var bird = BirdModels.Create(kind);
        var animation = bird.GetComponent<ClipAnimation>()!;
        Assert.All(BirdModels.Parts, part => Assert.NotNull(bird.Transform.FindDeep(part)));
        Assert.All([BirdModels.Fly, BirdModels.Glide, BirdModels.Fall, BirdModels.DeadFall], name => Assert.True(animation[name] is not null, name));
        AssertClipsPoseOnlyExistingParts(bird);
        Assert.NotEqual(Tags.Animal, BirdModels.CreateDead(kind).Tag);
    }

    public static TheoryData<GunKind> GunKinds => new(Enum.GetValues<GunKind>());

    [Theory]
    [MemberData(nameof(GunKinds))]
    public void A_gun_has_its_parts_a_hidden_muzzle_flash_and_the_weapon_clips(GunKind kind)
    {
        using var runner = new HeadlessRunner();
        var gun = GunModels.Create(kind);
        var animation = gun.GetComponent<ClipAnimation>()!;
        Assert.All(GunModels.CommonParts, part => Assert.NotNull(gun.Transform.FindDeep(part)));
        // Comparing two booleans checks both directions: the sniper rifle must have a scope and
        // the other guns must not.
        Assert.Equal(kind == GunKind.SniperRifle, gun.Transform.FindDeep(GunModels.Scope) is not null);
        Assert.False(gun.Transform.FindDeep(GunModels.Muzzle)!.GameObject.ActiveSelf);
        Assert.All(GunClips.Names, name => Assert.True(animation[name] is not null, name));
        AssertClipsPoseOnlyExistingParts(gun);

        // The layer is set through the gun's root and read from the barrel, so it has to reach the
        // parts below the root.
        GunModels.SetLayer(gun, 9);
        Assert.Equal(9, gun.Transform.FindDeep(GunModels.Barrel)!.GameObject.Layer);
    }

    [Fact]
    public void Hit_and_kill_effects_throw_their_particles_and_then_remove_themselves()
    {
        using var runner = new HeadlessRunner();
        var hit = Effects.BloodHit.Create(Vector3.Zero, Quaternion.Identity);
        var kill = Effects.Kill.Create(Vector3.Zero, Quaternion.Identity);
        // The particles have to be counted early, while both effects still exist. Two seconds
        // later both objects must have removed themselves, with no call from the test.
        runner.Step(2);
        Assert.True(hit.GetComponent<ParticleEmitter>()!.Count > 0);
        Assert.True(kill.GetComponentsInChildren<ParticleEmitter>().All(e => e.Count > 0));

        runner.StepSeconds(2f);
        Assert.False(hit.IsAlive());
        Assert.False(kill.IsAlive());
    }

    private static void AssertClipsPoseOnlyExistingParts(GameObject model)
    {
        // Track paths are plain text, so a renamed part would leave a track with nothing to pose.
        // Looking up each path in the model turns that into a test failure. The model must carry
        // its ClipAnimation on the root object.
        foreach (var state in model.GetComponent<ClipAnimation>()!.Clips)
        {
            Assert.All(state.Clip.Tracks, track => Assert.NotNull(model.Transform.FindDeep(track.Path)));
        }
    }
}
