/*
 * Checks how DamageManager turns hits into lost health, a counted kill, a corpse and a blast, and
 * how an innocent's death fails the level instead. A hit lowers hitpoints at once, but death is
 * settled by the next frame, so tests check before and after a Step. Kills are read from the
 * static DataCentre.BirdHunted, which must start at zero for each test.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Tests.Actors;

[Collection("Runtime")]
public sealed class DamageTests
{
    /// <summary>
    /// The leg is a child without health of its own, so damage sent from it has to climb to the
    /// DamageManager on the root. The two templates create objects with distinct names, which lets
    /// a test find out whether they were spawned.
    /// </summary>
    private static (GameObject Animal, DamageManager Health, GameObject Part) Animal(float hitpoints = 100f)
    {
        var animal = new GameObject("deer") { Tag = Tags.Animal };
        animal.Transform.Position = new Vector3(5f, 0f, 5f);
        var health = animal.AddComponent(new DamageManager
        {
            hitpoints = hitpoints,
            spawnobject = new Template("dead deer", () => new GameObject("dead deer")),
            explosion = new Template("blood burst", () => new GameObject("blood burst")),
        });
        var part = new GameObject("leg", animal.Transform) { Tag = Tags.Flesh };
        return (animal, health, part);
    }

    /// <summary>
    /// Health is not clamped at either end: two hits of 60 leave -20 and a fraction of -0.2, and a
    /// hit of -10 raises it to 110 and 1.1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 40f }, 60f, 0.6f, false)]
    [InlineData(new[] { 100f }, 0f, 0f, true)]
    [InlineData(new[] { 60f, 60f }, -20f, -0.2f, true)]
    [InlineData(new[] { -10f }, 110f, 1.1f, false)]
    public void Hits_lower_health_and_the_next_frame_that_finds_it_used_up_counts_one_kill(float[] hits, float left, float fraction, bool dies)
    {
        using var runner = new HeadlessRunner();
        var (animal, health, part) = Animal();
        runner.Step();

        foreach (var hit in hits)
        {
            part.SendMessageUpwards(Messages.Damage, hit);
        }

        Assert.Equal(left, health.hitpoints, 3);
        Assert.Equal(fraction, health.currenthealth, 3);
        Assert.True(animal.IsAlive());
        runner.Step();
        Assert.Equal(dies, !animal.IsAlive());
        Assert.Equal(dies ? 1 : 0, DataCentre.BirdHunted);
        Assert.Equal(dies, GameObject.Find("dead deer") is not null);
        Assert.Equal(dies, GameObject.Find("blood burst") is not null);
    }

    [Fact]
    public void A_kill_is_saved_at_once_and_two_lethal_hits_in_one_frame_count_once()
    {
        using var runner = new HeadlessRunner();
        var (_, health, _) = Animal();
        runner.Step();

        health.Damage(500f);
        health.Damage(500f);
        runner.Step(3);

        Assert.Equal(1, DataCentre.BirdHunted);
        // Overwrites the count in memory so that Load can bring back 1 only from what the kill
        // itself saved.
        DataCentre.BirdHunted = 99;
        DataCentre.Load();
        Assert.Equal(1, DataCentre.BirdHunted);
    }

    [Fact]
    public void The_death_blast_pushes_nearby_bodies_away_and_up()
    {
        using var runner = new HeadlessRunner();
        var (_, health, _) = Animal();
        health.power = 400f;
        var rock = new GameObject("rock");
        // The rock sits 1.5 to the side at the deer's own height with gravity off, so any upward
        // speed has to come from the blast's lift.
        rock.Transform.Position = new Vector3(6.5f, 0f, 5f);
        rock.AddComponent<SphereCollider>().Radius = 0.3f;
        var body = rock.AddComponent<Rigidbody>();
        body.UseGravity = false;
        runner.Step();

        health.Damage(100f);
        runner.Step(3);

        Assert.True(body.Velocity.X > 0f, $"pushed away: {body.Velocity}");
        Assert.True(body.Velocity.Y > 0f, $"lifted: {body.Velocity}");
    }

    [Fact]
    public void An_innocents_death_loses_the_level_and_counts_no_kill()
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        var innocent = new GameObject("villager") { Tag = Tags.InnocentAnimal };
        var health = innocent.AddComponent<InnocentDamageManager>();
        fixture.Runner.Step();

        health.Damage(100f);
        fixture.Runner.StepSeconds(3f);

        Assert.False(innocent.IsAlive());
        Assert.True(fixture.Master.isGAmeOver);
        Assert.Equal(0, DataCentre.BirdHunted);
        Assert.True(fixture.Ui.Failed.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hit_tells_a_character_that_reacts_to_being_hit_even_when_it_survives()
    {
        using var runner = new HeadlessRunner();
        var (animal, health, _) = Animal();
        var reaction = animal.AddComponent<Reaction>();
        runner.Step();

        // No frame runs before the check, so OnHit has to be called from within Damage.
        health.Damage(10f);

        Assert.Equal(1, reaction.Hits);
    }

    private sealed class Reaction : Behaviour, IHitReaction
    {
        public int Hits;

        public void OnHit() => Hits++;
    }
}
