/*
 * Checks a grenade's flight, landing and fuse, the saved grenade stock with the thrower that draws
 * on it, and the blast that fails a level, by stepping a simulated runtime and reading the
 * results. Each test opens its runner or level fixture before it makes any game object and
 * disposes it at the end. Bursts and thrown grenades are found by object name, so the names given
 * to the templates are part of the checks.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Scenes.Hunting;

namespace HuntingStand.Game.Tests.Player;

[Collection("Runtime")]
public sealed class GrenadeTests
{
    private static readonly Template Bang = new("bang", () => new GameObject("bang"));

    private static Grenade Thrown(Vector3 from, Vector3 velocity, float fuse = 2.5f)
    {
        var obj = new GameObject("grenade");
        obj.Transform.Position = from;
        return obj.AddComponent(new Grenade { velocity = velocity, fuse = fuse, explosion = Bang });
    }

    [Fact]
    public void A_grenade_flies_a_ballistic_arc_until_it_meets_something()
    {
        using var runner = new HeadlessRunner();
        var start = new Vector3(0f, 10f, 0f);
        var v0 = new Vector3(0f, 4f, 12f);
        var grenade = Thrown(start, v0);

        // Sixty frames make one second, well inside the default 2.5 s fuse, and no collider exists
        // to stop the flight. The allowance grows with time: at frame 60 it is Gravity / 60 plus
        // 0.001.
        for (var frame = 1; frame <= 60; frame++)
        {
            runner.Step();
            var t = frame / 60f;
            var expected = start + v0 * t - new Vector3(0f, 0.5f * Grenade.Gravity * t * t, 0f);
            // Stepped per frame, the arc lags the exact parabola by half a frame's fall at most.
            Assert.True(Vector3.Distance(expected, grenade.Transform.Position) < Grenade.Gravity * t / 60f + 1e-3f,
                $"frame {frame}: at {grenade.Transform.Position}, expected {expected}");
        }
    }

    [Fact]
    public void A_grenade_lands_settles_and_bursts_where_it_lies_when_the_fuse_is_out()
    {
        using var runner = new HeadlessRunner();
        var ground = new GameObject("ground");
        // A box one unit high centred at -0.5 has its top at y = 0, so the resting height checked
        // below is measured from the ground.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(100f, 1f, 100f) });
        var grenade = Thrown(new Vector3(0f, 1.5f, 0f), new Vector3(0f, 3f, 8f));

        // This stops 0.05 s short of the 2.5 s fuse; the 0.1 s step further down carries the total
        // to 2.55 s and past it.
        runner.StepSeconds(2.45f);
        Assert.True(grenade.IsAlive());
        Assert.Null(GameObject.Find("bang"));
        var lying = grenade.Transform.Position;
        Assert.InRange(lying.Y, 0f, 0.2f);
        Assert.InRange(lying.Z, 2f, 12f);

        runner.StepSeconds(0.1f);
        Assert.False(grenade.GameObject.IsAlive());
        var bang = GameObject.Find("bang")!;
        Assert.True(Vector3.Distance(bang.Transform.Position, lying) < 0.05f);
    }

    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(0, 0, 0)]
    public void Each_throw_takes_one_grenade_from_the_saved_stock_and_an_empty_stock_throws_nothing(int stock, int thrown, int left)
    {
        using var runner = new HeadlessRunner();
        GrenadeStock.Add(stock);
        var player = new GameObject("player");
        var thrower = player.AddComponent(new GrenadeThrower { grenade = new Template("grenade", () => new GameObject("grenade")), cooldown = 0.5f });
        runner.Step();

        var throws = 0;
        for (var i = 0; i < 5; i++)
        {
            throws += thrower.Throw() ? 1 : 0;
            // The second call comes in the same frame, so it must fail whether or not stock is
            // left. The 0.6 s step then outlasts the 0.5 s cooldown, which leaves the stock as the
            // only limit on the next round.
            Assert.False(thrower.Throw(), "the hand needs a moment between throws");
            runner.StepSeconds(0.6f);
        }

        Assert.Equal(thrown, throws);
        Assert.Equal(left, GrenadeStock.Count);
        Assert.Equal(left, KeyValueStore.GetInt(GrenadeStock.Key));
        // The template makes plain objects without a Grenade component, so nothing bursts and
        // every throw can still be counted here.
        Assert.Equal(thrown, GameObject.FindAllWithTag(Engine.Core.Tag.Untagged).Count(o => o.Name == "grenade"));
    }

    [Fact]
    public void Bought_grenades_add_up_and_a_count_below_one_adds_nothing()
    {
        using var runner = new HeadlessRunner();
        GrenadeStock.Add(2);
        GrenadeStock.Add(0);
        // Were the negative count applied, the total would not reach 5, which is 2 + 3 alone.
        GrenadeStock.Add(-5);
        GrenadeStock.Add(3);

        Assert.Equal(5, GrenadeStock.Count);
    }

    [Fact]
    public void A_grenade_that_kills_an_innocent_fails_the_level()
    {
        using var fixture = new LevelFixture();
        var innocent = new GameObject("hiker");
        innocent.Transform.Position = new Vector3(0f, 0f, 12f);
        innocent.AddComponent(new InnocentDamageManager());
        innocent.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.9f, 0f), Size = new Vector3(0.5f, 1.8f, 0.3f) });
        fixture.Runner.Step();

        // The blast starts 1 m beside the hiker's centre; his box is 0.5 wide, so its near face is
        // 0.75 m away.
        BlastTemplates.Grenade.Create(new Vector3(1f, 0.2f, 12f), Quaternion.Identity);
        fixture.Runner.StepSeconds(4f);

        Assert.False(innocent.IsAlive());
        Assert.True(fixture.Master.isGAmeOver);
        Assert.Equal(1, fixture.Runner.LogSink.Count("level fail"));
    }
}
