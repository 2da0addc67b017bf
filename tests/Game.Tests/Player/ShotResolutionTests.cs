/*
 * Fires a `raycastfire` in small headless scenes and checks what a shot leaves behind: damage
 * messages, impact objects, a push on bodies and the results raised through `ShotFeedback`. A
 * scene test creates its `HeadlessRunner` first, builds a shooter with `Firer` and a box with
 * `TargetAhead`, and steps once before shooting. It then reads the damage from the `Target` on the
 * box's parent and finds the impact objects by name through `Impacts`. Pellet spread and impact
 * rotation are checked directly on static functions, without a scene.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;

namespace HuntingStand.Game.Tests.Player;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that, since the
/// scene search and the `ShotFeedback` events are reached through statics that parallel tests would
/// share.
/// </summary>
[Collection("Runtime")]
public sealed class ShotResolutionTests
{
    /// <summary>
    /// Records what a hit delivers. Nothing calls the two private methods directly; they are
    /// reached by message name, so renaming one would leave its list empty without a compile error.
    /// </summary>
    private sealed class Target : Behaviour
    {
        public readonly List<float> Damages = new();
        public readonly List<Vector3> HitPoints = new();

        private void Damage(float amount) => Damages.Add(amount);

        private void hitvector(Vector3 point) => HitPoints.Add(point);
    }

    /// <summary>
    /// The order is tied to the indexes in `Firer`: entry 0 becomes `impactnormal`, entry 3
    /// `impactblood`, entry 8 `impactnodecal`. A name inserted in the middle would shift the later
    /// slots.
    /// </summary>
    private static readonly string[] effectNames = ["normal", "concrete", "wood", "blood", "water", "metal", "glass", "melee", "nodecal"];

    /// <summary>A firer at the origin looking along +Z, every impact template named after its slot.</summary>
    private static raycastfire Firer(float inaccuracy = 0f, int pellets = 1)
    {
        var firer = new GameObject("muzzle").AddComponent<raycastfire>();
        firer.range = 100f;
        // The kill and damage cases are calculated from this 50 per pellet, so changing it changes
        // their expected results.
        firer.damage = 50f;
        firer.force = 500f;
        firer.projectilecount = pellets;
        firer.inaccuracy = inaccuracy;
        // The "impact " prefix is what `Impacts` searches for, and the rest of the name tells the
        // tests which template was used.
        var t = effectNames.Select(n => new Template(n, () => new GameObject("impact " + n))).ToArray();
        (firer.impactnormal, firer.impactconcrete, firer.impactwood, firer.impactblood, firer.impactwater) = (t[0], t[1], t[2], t[3], t[4]);
        (firer.impactmetal, firer.impactglass, firer.impactmelee, firer.impactnodecal) = (t[5], t[6], t[7], t[8]);
        return firer;
    }

    /// <summary>A one-metre box 10 m ahead, as a child of a parent that carries the damage receiver.</summary>
    private static (GameObject Part, Target Receiver) TargetAhead(string tag, bool withBody = false)
    {
        // The receiver sits on the parent and the collider on the child, so damage counts only if
        // it travels up from the struck part.
        var animal = new GameObject("animal");
        var receiver = animal.AddComponent<Target>();
        var part = new GameObject("part", animal.Transform) { Tag = new Tag(tag) };
        // With a one-metre box centred at Z 10, the face towards the shooter lies at Z 9.5.
        part.Transform.Position = new Vector3(0f, 0f, 10f);
        part.AddComponent<BoxCollider>().Size = Vector3.One;
        if (withBody)
        {
            // Without gravity, any velocity the body gains along the aim comes from the shot and
            // it does not drop out of the line of fire.
            var body = part.AddComponent<Rigidbody>();
            body.UseGravity = false;
        }
        return (part, receiver);
    }

    private static List<GameObject> Impacts() => GameObject.FindObjectsOfType<Transform>()
        .Select(t => t.GameObject).Where(o => o.Name.StartsWith("impact ")).ToList();

    /// <summary>
    /// A null effect means that no impact object may appear, and `attached` is then not looked at.
    /// Otherwise `attached` tells whether the impact must be a child of the struck box. "Desert"
    /// has no template of its own here and falls back to the normal one.
    /// </summary>
    [Theory]
    [InlineData("Untagged", "normal", true)]
    [InlineData("concrete", "concrete", true)]
    [InlineData("nodecal", "nodecal", true)]
    [InlineData("metal", "metal", true)]
    [InlineData("wood", "wood", true)]
    [InlineData("water", "water", true)]
    [InlineData("glass", "glass", true)]
    [InlineData("Desert", "normal", true)]
    [InlineData("flesh", "blood", false)]
    [InlineData("InnocentAnimal", null, false)]
    [InlineData("Player", null, false)]
    public void The_hit_tag_chooses_the_impact_and_every_hit_still_delivers_its_damage(string tag, string? effect, bool attached)
    {
        using var runner = new HeadlessRunner();
        var firer = Firer();
        var (part, receiver) = TargetAhead(tag);
        runner.Step();

        firer.fire();

        // The full 50 must arrive exactly once whatever the tag, including the rows that leave no
        // mark.
        Assert.Equal([50f], receiver.Damages);
        var impacts = Impacts();
        if (effect is null)
        {
            Assert.Empty(impacts);
        }
        else
        {
            var impact = Assert.Single(impacts);
            Assert.Equal("impact " + effect, impact.Name);
            Assert.Equal(attached, impact.Transform.Parent == part.Transform);
            // The impact belongs on the near face: 9.5 - 10 = -0.5, compared to three decimals.
            Assert.Equal(-0.5f, impact.Transform.Position.Z - 10f, 3);
        }
        // The hit point is passed on for flesh alone; the other tags deliver damage without it.
        Assert.Equal(new Tag(tag) == Tags.Flesh ? 1 : 0, receiver.HitPoints.Count);
        Assert.Equal(new Tag(tag) == Tags.InnocentAnimal, runner.LogSink.Contains("hiteeedddddddddd"));
    }

    [Fact]
    public void A_decal_rides_on_a_moving_target_while_blood_stays_where_it_was_spilt()
    {
        using var runner = new HeadlessRunner();
        var firer = Firer();
        var (wood, _) = TargetAhead("wood");
        runner.Step();
        firer.fire();
        // The box moves after the shot, so a decal parented to it goes from X 0 to X 3, while an
        // unparented one would stay at 0.
        wood.Transform.Position += new Vector3(3f, 0f, 0f);
        Assert.Equal(3f, Impacts().Single().Transform.Position.X, 3);

        // The first box stands exactly where the second will, so it has to be gone before the next
        // shot. Destroying the parent takes the box with it, and the step lets the removal take
        // effect.
        GameObject.Destroy(wood.Transform.Parent!.GameObject);
        runner.Step();
        var (flesh, _) = TargetAhead("flesh");
        runner.Step();
        firer.fire();
        flesh.Transform.Position += new Vector3(3f, 0f, 0f);
        Assert.Equal(0f, Impacts().Single(o => o.Name == "impact blood").Transform.Position.X, 3);
    }

    /// <summary>
    /// Zero is a valid pellet count and must do no damage at all, rather than fall back to one
    /// pellet.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(6, 6)]
    public void A_shot_fires_its_pellet_count(int pellets, int hits)
    {
        using var runner = new HeadlessRunner();
        var firer = Firer(pellets: pellets);
        var (_, receiver) = TargetAhead("Untagged");
        runner.Step();

        firer.fire();

        Assert.Equal(hits, receiver.Damages.Count);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.02f)]
    [InlineData(0.08f)]
    public void Pellets_spread_at_most_the_inaccuracy_sideways_and_each_draws_its_own(float inaccuracy)
    {
        using var runner = new HeadlessRunner();
        // The vectors passed are the aim along Z, then Y and X as the two sideways axes. With 200
        // draws the limits are tested on many random directions.
        var directions = Enumerable.Range(0, 200)
            .Select(_ => raycastfire.PelletDirection(Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, inaccuracy)).ToList();

        foreach (var d in directions)
        {
            Assert.Equal(1f, d.Length(), 4);
            // Dividing by Z gives the sideways offset per metre forward, which normalising the
            // vector does not change. An inaccuracy of 0.08 therefore allows 0.8 m at 10 m; the
            // extra 1e-5 absorbs float rounding.
            Assert.InRange(MathF.Abs(d.X / d.Z), 0f, inaccuracy + 1e-5f);
            Assert.InRange(MathF.Abs(d.Y / d.Z), 0f, inaccuracy + 1e-5f);
        }
        var distinct = directions.Distinct().Count();
        // Without inaccuracy all 200 directions are the same, giving one distinct value. With it
        // all 200 must differ, which fails if pellets share a draw.
        Assert.Equal(inaccuracy == 0f ? 1 : directions.Count, distinct);
        if (inaccuracy > 0f)
        {
            // The spread fills its square rather than clustering: some pellet reaches beyond half of it.
            Assert.Contains(directions, d => MathF.Abs(d.X / d.Z) > inaccuracy / 2f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hit_body_is_pushed_along_the_aim_and_a_body_less_target_is_only_damaged(bool withBody)
    {
        using var runner = new HeadlessRunner();
        var firer = Firer();
        var (part, receiver) = TargetAhead("Untagged", withBody);
        runner.Step();
        // Taken before the shot so that the target without a body can be shown not to have moved
        // at all.
        var at = part.Transform.Position;

        firer.fire();
        // The push shows up as velocity only after the physics has run, hence the steps between
        // the shot and the check.
        runner.Step(2);

        Assert.Single(receiver.Damages);
        if (withBody)
        {
            var body = part.GetComponent<Rigidbody>()!;
            Assert.True(body.Velocity.Z > 0.1f, $"pushed along +Z, velocity {body.Velocity}");
        }
        else
        {
            Assert.Equal(at, part.Transform.Position);
        }
    }

    /// <summary>
    /// Two pellets of 50 are fired per case. A null tag means no target, and 0 hit points means no
    /// `DamageManager` is added. 150 hit points survive both pellets (150 - 100 = 50), giving two
    /// hits; 50 or 30 are used up by the first, giving a kill and then a miss. "Desert" counts as a
    /// miss although the box is struck.
    /// </summary>
    [Theory]
    [InlineData(null, 0f, ShotResult.Miss)]
    [InlineData("Desert", 0f, ShotResult.Miss)]
    [InlineData("flesh", 0f, ShotResult.Hit)]
    [InlineData("flesh", 150f, ShotResult.Hit)]
    [InlineData("flesh", 50f, ShotResult.Kill)]
    [InlineData("Untagged", 30f, ShotResult.Kill)]
    public void Every_pellet_reports_a_miss_a_hit_or_a_kill_and_every_trigger_pull_one_shot(string? tag, float hitpoints, ShotResult result)
    {
        using var runner = new HeadlessRunner();
        var firer = Firer(pellets: 2);
        if (tag is not null)
        {
            var (part, _) = TargetAhead(tag);
            if (hitpoints > 0f)
            {
                // It goes on the parent, beside the `Target`, because that is where the damage
                // message arrives.
                part.Transform.Parent!.GameObject.AddComponent(new HuntingStand.Game.Actors.DamageManager { hitpoints = hitpoints });
            }
        }
        runner.Step();
        var results = new List<ShotResult>();
        var shots = 0;
        ShotFeedback.Resolved += (r, _) => results.Add(r);
        ShotFeedback.Fired += () => shots++;

        firer.fire();

        // `Fired` is counted per trigger pull and `Resolved` per pellet, so two pellets give one
        // shot and two results.
        Assert.Equal(1, shots);
        // Two pellets into the same target: the first takes the last hit points, the second finds it dead already.
        var expected = result == ShotResult.Kill ? new[] { ShotResult.Kill, ShotResult.Miss } : new[] { result, result };
        Assert.Equal(expected, results);
    }

    // A wounded or killed hiker must not read as a good shot, even struck in an unmarked limb; a miss beside one
    // stays a miss.
    [Theory]
    [InlineData("flesh", 150f, true, ShotResult.Innocent)]
    [InlineData("flesh", 50f, true, ShotResult.Innocent)]
    [InlineData("Untagged", 0f, true, ShotResult.Innocent)]
    [InlineData("flesh", 150f, false, ShotResult.Hit)]
    public void A_pellet_into_a_person_reports_the_person_not_a_hit(string tag, float hitpoints, bool person, ShotResult result)
    {
        using var runner = new HeadlessRunner();
        var firer = Firer();
        var (part, _) = TargetAhead(tag);
        var root = part.Transform.Parent!.GameObject;
        if (hitpoints > 0f)
        {
            root.AddComponent(new HuntingStand.Game.Actors.DamageManager { hitpoints = hitpoints });
        }
        if (person)
        {
            // The person tag goes on the root while the struck box keeps its own, so the shot has
            // to look above the part it hit to recognise a person.
            root.Tag = Tags.Innocent;
        }
        runner.Step();
        var results = new List<ShotResult>();
        ShotFeedback.Resolved += (r, _) => results.Add(r);

        firer.fire();
        // The box now spans X 4.5 to 5.5 and the ray at X 0 passes it. The person is still in the
        // scene, yet the second shot must report a plain miss.
        part.Transform.Position = new Vector3(5f, 0f, 10f);
        runner.Step();
        firer.fire();

        Assert.Equal([result, ShotResult.Miss], results);
    }

    [Fact]
    public void A_melee_strike_reaches_three_metres_with_fixed_damage_and_its_own_mark()
    {
        using var runner = new HeadlessRunner();
        var firer = Firer();
        // Set to a value the melee strike should ignore, so that a strike using the firearm's
        // damage would be noticed.
        firer.damage = 7f;
        var (near, receiver) = TargetAhead("wood");
        // The near face is at 1.5 m, within reach. The later move to Z 4 puts it at 3.5 m, just
        // beyond three metres, so the second strike must add neither damage nor a mark.
        near.Transform.Position = new Vector3(0f, 0f, 2f);
        runner.Step();

        firer.fireMelee();
        near.Transform.Position = new Vector3(0f, 0f, 4f);
        runner.Step();
        firer.fireMelee();

        Assert.Equal([raycastfire.MeleeDamage], receiver.Damages);
        // The box is tagged as wood, so this also shows that a melee strike does not choose its
        // mark by tag.
        Assert.Equal("impact melee", Impacts().Single().Name);
    }

    [Fact]
    public void A_melee_strike_that_takes_the_last_hit_points_reports_a_kill()
    {
        using var runner = new HeadlessRunner();
        var firer = Firer();
        var (near, _) = TargetAhead("flesh");
        near.Transform.Position = new Vector3(0f, 0f, 2f);
        // Hit points equal to the strike's damage test the boundary: reaching exactly zero already
        // counts as a kill.
        near.Transform.Parent!.GameObject.AddComponent(new HuntingStand.Game.Actors.DamageManager { hitpoints = raycastfire.MeleeDamage });
        runner.Step();
        var results = new List<ShotResult>();
        ShotFeedback.Resolved += (r, _) => results.Add(r);

        firer.fireMelee();

        Assert.Equal([ShotResult.Kill], results);
    }

    /// <summary>
    /// The normals stand for a floor, a wall and a ceiling. The ceiling is the delicate one: it
    /// points opposite to the Y axis, where the shortest turn between the two has no unique axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, -1f, 0f)]
    public void An_impact_stands_on_the_surface_normal(float x, float y, float z)
    {
        var normal = new Vector3(x, y, z);
        // The 45 degrees should only spin the impact about the normal, so the rotated Y axis must
        // still match the normal.
        var rotation = raycastfire.SurfaceRotation(normal, 45f);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        Assert.True(Vector3.Distance(normal, up) < 1e-4f, $"up {up} for normal {normal}");
    }
}
