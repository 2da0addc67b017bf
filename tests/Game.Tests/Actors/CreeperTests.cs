/*
 * Exercises the creeper from sight and charge through bite, hurt sounds, death, wall avoidance and
 * climbing a ladder. Each test opens a HeadlessRunner first, builds the scene from the small
 * factories here, steps frames, and then reads the creeper, its NavAgent or its animator. Ground
 * bakes the navigation grid for the tests about sight and movement. DamageProbe takes the place of
 * a victim's health script and records the hits it receives.
 */
using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Navigation;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Actors;

using HuntingStand.Game.Contracts;

namespace HuntingStand.Game.Tests.Actors;

[Collection("Runtime")]
public sealed class CreeperTests
{
    private static readonly AudioClip[] Hurts = [new("a", 0.3f), new("b", 0.3f), new("c", 0.3f)];

    /// <summary>
    /// Bakes a flat 80 by 80 grid centred on the origin. It reads GameRuntime.Current, so a runner
    /// has to exist before it is called.
    /// </summary>
    private static void Ground()
    {
        NavGrid.Bake(GameRuntime.Current.ActiveScene, new NavBakeSettings
        {
            Min = new Vector3(-40f, 0f, -40f),
            Size = new Vector2(80f, 80f),
            CellSize = 1f,
            GroundHeight = static (_, _) => 0f,
        });
    }

    private static GameObject Player(Vector3 at)
    {
        var player = new GameObject("Player") { Tag = Tags.Player };
        player.Transform.Position = at;
        return player;
    }

    /// <summary>
    /// Attaches the agent, animator and audio source before the creeper script, so they are already
    /// on the object when it joins. The default sounds are spread into a new array for each
    /// creeper, so a script that reorders its own array cannot disturb Hurts or another test.
    /// </summary>
    private static creeper Creeper(Vector3 at, AudioClip[]? hurts = null)
    {
        var obj = new GameObject("creeper");
        obj.Transform.Position = at;
        obj.AddComponent<NavAgent>();
        obj.AddComponent<ParameterAnimator>();
        obj.AddComponent<AudioSource>();
        return obj.AddComponent(new creeper
        {
            wanderRadius = 5f,
            wanderTimer = 100f,
            hurtSounds = hurts ?? [.. Hurts],
            spawnobject = new Template("creeper body", () => new GameObject("creeper body")),
        });
    }

    [Theory]
    [InlineData(20f, 0f, true)] // at the edge of its sight, straight ahead
    [InlineData(20.6f, 0f, false)]
    [InlineData(15f, 59f, true)]
    [InlineData(15f, 60f, false)] // on the edge of the cone: not seen
    [InlineData(15f, 150f, false)]
    public void It_charges_a_player_it_sees_inside_its_view_cone(float distance, float bearing, bool charges)
    {
        using var runner = new HeadlessRunner();
        Ground();
        // The eye line aims half a metre over the player's feet; drop the feet so the sight line is level.
        var a = bearing * MathEx.Deg2Rad;
        // Bearing 0 is straight ahead along +z and grows toward +x: 15 at 60 degrees puts the
        // player at about x = 13, z = 7.5.
        Player(new Vector3(MathF.Sin(a) * distance, -0.5f, MathF.Cos(a) * distance));
        var beast = Creeper(Vector3.Zero);

        runner.Step();

        Assert.Equal(charges, beast.IsCharging);
        Assert.Equal(charges ? beast.runspeed : beast.walkspeed, beast.GetComponent<NavAgent>()!.Speed);
    }

    [Fact]
    public void In_reach_it_stops_and_bites_for_fifty_and_out_of_reach_the_bite_ends()
    {
        using var runner = new HeadlessRunner();
        Ground();
        var player = Player(new Vector3(0f, -0.5f, 1.2f));
        var beast = Creeper(Vector3.Zero);
        var bitten = player.AddComponent(new DamageProbe());
        var animator = beast.GetComponent<ParameterAnimator>()!;

        runner.Step();
        Assert.True(animator.GetBool("attack"));
        Assert.True(beast.GetComponent<NavAgent>()!.IsStopped);
        // The frame only sets the attack flag; the damage comes from this call, so exactly one
        // bite is recorded.
        beast.Attack();
        Assert.Equal([creeper.BiteDamage], bitten.Taken);

        player.Transform.Position = new Vector3(0f, -0.5f, 10f);
        runner.Step();
        Assert.False(animator.GetBool("attack"));
    }

    [Fact]
    public void Hurt_sounds_never_repeat_and_a_creeper_already_below_zero_makes_none()
    {
        using var runner = new HeadlessRunner();
        var beast = Creeper(Vector3.Zero);
        var voice = beast.GetComponent<AudioSource>()!;
        runner.Step();

        var played = new List<string>();
        // Twelve hits of 1 leave 88 of 100 hitpoints, so none of them kills it.
        for (var i = 0; i < 12; i++)
        {
            voice.Stop();
            beast.Damage(1f);
            played.Add(voice.Clip!.Name);
            Assert.InRange(voice.Pitch, 0.9f, 1f);
        }
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        beast.hitpoints = -1f;
        voice.Stop();
        // With the clip cleared, a null afterwards shows that no sound was picked, while the hit
        // is still subtracted: -1 - 1 = -2.
        voice.Clip = null;
        beast.Damage(1f);
        Assert.Null(voice.Clip);
        Assert.Equal(-2f, beast.hitpoints);
    }

    [Fact]
    public void A_creeper_with_fewer_than_two_hurt_sounds_stays_silent_but_still_takes_the_hit()
    {
        using var runner = new HeadlessRunner();
        var beast = Creeper(Vector3.Zero, [new AudioClip("only", 0.3f)]);
        runner.Step();

        beast.Damage(30f);

        Assert.False(beast.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(70f, beast.hitpoints);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hit_to_exactly_zero_kills_it_next_frame_leaving_its_body_and_pushing_loose_bodies_from_the_struck_point(bool struck)
    {
        using var runner = new HeadlessRunner();
        var beast = Creeper(new Vector3(10f, 0f, 10f));
        var near = Loose(new Vector3(10.5f, 0.5f, 10f));
        var far = Loose(new Vector3(14f, 0.5f, 10f));
        runner.Step();

        if (struck)
        {
            // Sent before the frame in which it dies, so the struck point is known when the push
            // happens. The near body lies 0.5 from that point and the far one 4; without the
            // message the push starts at the origin, over 14 away from both.
            beast.GameObject.SendMessage(Messages.HitVector, new Vector3(10f, 0.5f, 10f));
        }
        beast.Damage(100f);
        Assert.True(beast.IsAlive());
        runner.Step();
        Assert.False(beast.GameObject.IsAlive());
        Assert.NotNull(GameObject.Find("creeper body"));
        runner.StepSeconds(0.3f);

        // No shot recorded: the push is centred on the world origin, where nothing lies.
        Assert.Equal(struck, near.Transform.Position.X > 10.55f);
        Assert.True(MathF.Abs(far.Transform.Position.X - 14f) < 0.01f);
    }

    [Fact]
    public void Hemmed_in_by_walls_ahead_and_on_both_sides_it_turns_left()
    {
        using var runner = new HeadlessRunner();
        Ground();
        Wall(new Vector3(0f, 1f, 1.5f), new Vector3(4f, 3f, 0.2f));
        Wall(new Vector3(1.5f, 1f, 0f), new Vector3(0.2f, 3f, 2f));
        Wall(new Vector3(-1.5f, 1f, 0f), new Vector3(0.2f, 3f, 2f));
        var beast = Creeper(Vector3.Zero);
        var agent = beast.GetComponent<NavAgent>()!;

        runner.Step();

        // One frame at 100 degrees a second and a factor of 2 turns it by -3.33 degrees.
        // DeltaAngle gives a signed result, so a yaw of 356.67 also reads as -3.33; negative is
        // left.
        var yaw = MathEx.ToEulerDegrees(beast.Transform.Rotation).Y;
        Assert.Equal(-100f * 2f / 60f, MathEx.DeltaAngle(0f, yaw), 2);
        Assert.False(agent.UpdateRotation);
    }

    [Fact]
    public void A_creeper_charging_a_player_up_a_stand_runs_for_the_ladder_climbs_it_and_bites()
    {
        using var runner = new HeadlessRunner();
        Ground();
        var bottom = new GameObject("ladder bottom").Transform;
        bottom.Position = new Vector3(0f, 0f, -2f);
        var top = new GameObject("ladder top").Transform;
        top.Position = new Vector3(0f, 5f, -1.2f);
        var player = Player(new Vector3(0f, 5f, 0.5f));
        var bitten = player.AddComponent(new DamageProbe());
        var beast = Creeper(new Vector3(6f, 0f, -18f));
        beast.ladderBottom = bottom;
        beast.ladderTop = top;
        // The player is about 20 away, right at the limit pinned by the view cone test, so sight
        // is extended to keep the climb from depending on that limit.
        beast.viewdistance = 40f;
        beast.Transform.Rotation = MathEx.LookRotation(player.Transform.Position - beast.Transform.Position with { Y = 0f }, Vector3.UnitY);

        Assert.True(runner.StepUntil(() => beast.OffTheGround, 60 * 20), $"never reached the ladder; at {beast.Transform.Position}");
        Assert.True(beast.IsCharging);
        Assert.True(runner.StepUntil(() => beast.GetComponent<ParameterAnimator>()!.GetBool("attack"), 60 * 10),
            $"never got to the player; at {beast.Transform.Position}");
        Assert.Equal(5f, beast.Transform.Position.Y, 1);
        beast.Attack();
        Assert.Single(bitten.Taken);

        // The player goes down the other way: it follows by the ladder's foot.
        player.Transform.Position = new Vector3(10f, 0f, 10f);
        // Two frames are far too few to climb down 5 units, so it must be placed at the ladder's
        // foot, with its agent switched on again.
        runner.Step(2);
        Assert.False(beast.OffTheGround);
        Assert.True(beast.GetComponent<NavAgent>()!.Enabled);
        Assert.True(Vector3.Distance(beast.Transform.Position, bottom.Position) < 0.5f);
    }

    /// <summary>
    /// Gravity is off, so movement of the sphere can come only from the push.
    /// </summary>
    private static Rigidbody Loose(Vector3 at)
    {
        var obj = new GameObject("loose");
        obj.Transform.Position = at;
        obj.AddComponent(new SphereCollider { Radius = 0.2f });
        return obj.AddComponent(new Rigidbody { UseGravity = false });
    }

    private static void Wall(Vector3 at, Vector3 size)
    {
        var wall = new GameObject("wall");
        wall.Transform.Position = at;
        wall.AddComponent(new BoxCollider { Size = size });
    }
}

/// <summary>Notes every "Damage" it takes.</summary>
internal sealed class DamageProbe : Behaviour
{
    public List<float> Taken { get; } = new();

    /// <summary>
    /// Reached by its name from the game code, so renaming it would stop hits being recorded. Each
    /// call adds its own entry, which lets tests count hits as well as check amounts.
    /// </summary>
    public void Damage(float amount) => Taken.Add(amount);
}
