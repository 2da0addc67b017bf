/*
 * Checks which enter, stay and exit events triggers raise, and for whom. Each test places a
 * trigger box and other objects, steps the runner, moves or changes something between steps, and
 * then reads the events that a TriggerLog on the same object wrote down. Events come only while
 * the runner steps, so a change shows in a log after the next steps and not at once.
 */
using System.Numerics;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Characters;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;

namespace HuntingStand.Engine.Tests.Physics;

[Collection("Runtime")]
public sealed class TriggerTests
{
    [Fact]
    public void StayFiresEveryStepWhileInsideAndExitOnceOnLeaving()
    {
        using var runner = new HeadlessRunner();
        var zone = PhysicsScene.Box(Vector3.Zero, new Vector3(4, 4, 4), name: "zone");
        zone.IsTrigger = true;
        var log = zone.GameObject.AddComponent<TriggerLog>();
        // The zone reaches from -2 to 2 on each axis, so at x = 10 the visitor starts well
        // outside.
        var visitor = PhysicsScene.Box(new Vector3(10, 0, 0), Vector3.One, name: "visitor");
        var body = visitor.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var visitorLog = visitor.GameObject.AddComponent<TriggerLog>();
        var world = PhysicsWorld.Of(runner.Runtime);
        runner.Step(3);
        Assert.Empty(log.Events);

        visitor.Transform.Position = Vector3.Zero;
        // Stays are compared with the physics steps the world really made, not with the 10 asked
        // of the runner, so the test need not assume that the two are equal.
        var before = world.StepCount;
        runner.Step(10);
        var stepsInside = world.StepCount - before;
        visitor.Transform.Position = new Vector3(10, 0, 0);
        runner.Step(5);

        Assert.Equal(1, log.Count("enter visitor"));
        Assert.Equal(stepsInside, log.Count("stay visitor"));
        Assert.Equal(1, log.Count("exit visitor"));
        // No stay may follow the exit, although the runner stepped five times after the move.
        Assert.Equal("exit visitor", log.Events[^1]);
        // The other side hears the same story about the trigger.
        Assert.Equal(1, visitorLog.Count("enter zone"));
        Assert.Equal(stepsInside, visitorLog.Count("stay zone"));
        Assert.Equal(1, visitorLog.Count("exit zone"));
    }

    [Fact]
    public void TriggerSeesAKinematicCharacterAndGivesNoCollisionResponse()
    {
        using var runner = new HeadlessRunner();
        var zone = PhysicsScene.Box(new Vector3(0, 1, 0), new Vector3(2, 2, 2), name: "zone");
        zone.IsTrigger = true;
        var log = zone.GameObject.AddComponent<TriggerLog>();
        var player = new GameObject("player");
        player.Transform.Position = new Vector3(5, 1, 0);
        var controller = player.AddComponent<CharacterController>();
        // Above the zone, whose sides are at x and z = 1, but off the middle where the player will
        // stand.
        var ball = PhysicsScene.Ball(new Vector3(0.8f, 4, 0.8f));
        runner.Step();

        // From x = 5 to x = 0, the middle of the zone; a solid box would have stopped the player
        // at its near side, x = 1.
        controller.Move(new Vector3(-5, 0, 0));
        runner.Step(60);

        Assert.Equal(1, log.Count("enter player"));
        Assert.Equal(0, log.Count("exit player"));
        Assert.Equal(0f, controller.Transform.Position.X, 2);
        // The ball fell through the trigger instead of resting on it.
        Assert.True(ball.Position.Y < -0.5f, $"ball at {ball.Position}");
        Assert.Equal(1, log.Count("enter ball"));
    }

    [Fact]
    public void DeactivatingAnObjectInsideEndsItsPairWithOneExit()
    {
        using var runner = new HeadlessRunner();
        var zone = PhysicsScene.Box(Vector3.Zero, new Vector3(4, 4, 4), name: "zone");
        zone.IsTrigger = true;
        var log = zone.GameObject.AddComponent<TriggerLog>();
        var ball = PhysicsScene.Ball(Vector3.Zero);
        // Without gravity the ball stays in the zone, so only the switching off and on can end or
        // begin the pair.
        ball.UseGravity = false;
        runner.Step(3);

        ball.GameObject.SetActive(false);
        runner.Step(3);
        ball.GameObject.SetActive(true);
        runner.Step(1);

        // One enter from the first steps and one after the ball is active again; the single exit
        // comes from switching it off.
        Assert.Equal(2, log.Count("enter ball"));
        Assert.Equal(1, log.Count("exit ball"));
    }

    [Fact]
    public void ScenerySittingInATriggerIsNotReported()
    {
        using var runner = new HeadlessRunner();
        var zone = PhysicsScene.Box(Vector3.Zero, new Vector3(4, 4, 4), name: "zone");
        zone.IsTrigger = true;
        var log = zone.GameObject.AddComponent<TriggerLog>();
        // The rock lies wholly inside the zone, but neither has a Rigidbody, and such a pair
        // raises no events.
        PhysicsScene.Box(Vector3.Zero, Vector3.One, name: "rock");

        runner.Step(5);

        Assert.Empty(log.Events);
    }

    [Fact]
    public void AKinematicTriggerMovedOntoSceneryHearsIt()
    {
        using var runner = new HeadlessRunner();
        PhysicsScene.Box(Vector3.Zero, new Vector3(10, 1, 10), name: "ground");
        var flyer = PhysicsScene.Box(new Vector3(0, 3, 0), Vector3.One, name: "flyer");
        flyer.IsTrigger = true;
        // The trigger's own kinematic Rigidbody is what sets this case apart from the rock in a
        // zone: here scenery is reported.
        flyer.GameObject.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var log = flyer.GameObject.AddComponent<TriggerLog>();
        runner.Step(3);
        Assert.Empty(log.Events);

        // The ground's top is at y = 0.5. At y = 3 the flyer's underside is at 2.5, clear of it;
        // at 0.8 it is at 0.3, so the two overlap by 0.2.
        flyer.Transform.Position = new Vector3(0, 0.8f, 0);
        runner.Step(3);

        Assert.Equal(1, log.Count("enter ground"));
    }

    [Fact]
    public void A_collider_made_a_trigger_in_the_world_reports_until_it_is_made_solid_again()
    {
        using var runner = new HeadlessRunner();
        var zone = PhysicsScene.Box(Vector3.Zero, new Vector3(4, 4, 4), name: "zone");
        var log = zone.GameObject.AddComponent<TriggerLog>();
        // Inside the zone from the start, so the log stays empty only because the zone is still
        // solid.
        var visitor = PhysicsScene.Box(Vector3.Zero, Vector3.One, name: "visitor");
        visitor.GameObject.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var visitorLog = visitor.GameObject.AddComponent<TriggerLog>();
        runner.Step(3);
        Assert.Empty(log.Events);

        zone.IsTrigger = true;
        runner.Step(3);
        // Taken before the zone turns solid, so that any later stay would show as a difference.
        var stays = log.Count("stay visitor");
        zone.IsTrigger = false;
        runner.Step(3);

        Assert.Equal(1, log.Count("enter visitor"));
        Assert.True(stays > 0);
        Assert.Equal(stays, log.Count("stay visitor"));
        // The zone rebuilt as a solid leaves the world and comes back: the visitor hears the pair end.
        Assert.Equal(1, visitorLog.Count("exit zone"));
    }

    /// <summary>
    /// Writes each event as its kind, a space and the other object's name, in the order heard.
    /// Tests look entries up by that exact text, so object names must be distinct within a test.
    /// </summary>
    private sealed class TriggerLog : Behaviour
    {
        public List<string> Events { get; } = new();

        /// <summary>
        /// Compares whole entries, and gives 0 for one that never came.
        /// </summary>
        public int Count(string entry) => Events.Count(e => e == entry);

        protected override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.GameObject.Name);

        protected override void OnTriggerStay(Collider other) => Events.Add("stay " + other.GameObject.Name);

        protected override void OnTriggerExit(Collider other) => Events.Add("exit " + other.GameObject.Name);
    }
}
