/*
 * Checks how rigid bodies move under gravity, forces, explosions and drag, and how they report
 * contacts and carry colliders on child objects. A test builds its scene under a HeadlessRunner,
 * runs a step so the bodies are in the world, acts on them and steps again before it reads the
 * result. Where a force is measured, gravity is set to zero first so that nothing else changes the
 * velocity. A physics step lasts 1/60 s, which the expected numbers rely on. ContactLog records
 * collision callbacks by the other object's name.
 */
using System.Numerics;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Engine.Tests.Physics;

[Collection("Runtime")]
public sealed class RigidbodyTests
{
    [Fact]
    public void ABodyDroppedOnTheTerrainComesToRestOnIt()
    {
        using var runner = new HeadlessRunner();
        var terrain = PhysicsScene.Terrain((x, z) => 0.1f * x + 0.3f * MathF.Sin(z * 0.2f));
        var crate = PhysicsScene.Box(new Vector3(1.5f, 8f, 2.5f), Vector3.One, name: "crate");
        var body = crate.GameObject.AddComponent<Rigidbody>();
        var hits = crate.GameObject.AddComponent<ContactLog>();

        runner.StepSeconds(6f);

        var ground = terrain.SampleHeight(body.Position);
        // The crate's centre rests half its height, 0.5, above the ground. The range leaves room
        // for the slope and for slight sinking at the contact.
        Assert.InRange(body.Position.Y - ground, 0.45f, 0.6f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
        Assert.Equal(body.Position, body.Transform.Position);
        // The list holds one entry per enter callback, so a second enter for the same ground would
        // fail this as well.
        Assert.Equal(["terrain"], hits.Entered);
    }

    [Fact]
    public void NothingMovesAtTimeScaleZero()
    {
        using var runner = new HeadlessRunner();
        var ball = PhysicsScene.Ball(new Vector3(0, 10, 0));
        runner.Step(5);
        var y = ball.Position.Y;
        // The step count is compared as well as the height, so the test shows that the world was
        // not stepped at all, not merely that the ball stayed put.
        var steps = PhysicsWorld.Of(runner.Runtime).StepCount;

        Time.TimeScale = 0f;
        runner.Step(30);

        Assert.Equal(y, ball.Position.Y);
        Assert.Equal(steps, PhysicsWorld.Of(runner.Runtime).StepCount);
        Time.TimeScale = 1f;
        // With time running again the ball must go on falling, so the pause did not put it out of
        // action.
        runner.Step(5);
        Assert.True(ball.Position.Y < y);
    }

    [Fact]
    public void AnExplosionPushesBodiesInsideItsRadiusAndNoneOutside()
    {
        using var runner = new HeadlessRunner();
        HuntingStand.Engine.Physics.Physics.Gravity = Vector3.Zero;
        // The balls are 2, 1 and 6 m from the blast and its radius is 5, so two are pushed and the
        // third must keep a velocity of exactly zero.
        var near = PhysicsScene.Ball(new Vector3(2, 0, 0), name: "near");
        var nearer = PhysicsScene.Ball(new Vector3(-1, 0, 0), name: "nearer");
        var outside = PhysicsScene.Ball(new Vector3(0, 0, 6), name: "outside");
        runner.Step();

        var pushed = HuntingStand.Engine.Physics.Physics.AddExplosionForce(10f, Vector3.Zero, 5f, upwardsModifier: 1f);
        runner.Step();

        Assert.Equal(2, pushed);
        Assert.Equal(Vector3.Zero, outside.Velocity);
        Assert.True(near.Velocity.X > 0f && nearer.Velocity.X < 0f);
        // Falloff: the nearer body is pushed harder; the upward modifier lifts both.
        Assert.True(nearer.Velocity.Length() > near.Velocity.Length());
        Assert.True(near.Velocity.Y > 0f && nearer.Velocity.Y > 0f);
    }

    /// <summary>
    /// The push is 2 and the mass 2. An impulse is divided by the mass, giving 1; a velocity change
    /// ignores it, giving 2. Force and acceleration act for one step of 1/60 s, so they give 2 / 2
    /// / 60 and 2 / 60.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Force, 2f, 1f / 60f)]
    [InlineData(ForceMode.Acceleration, 2f, 2f / 60f)]
    public void ForceModesScaleWithMassAndTimeAsDocumented(ForceMode mode, float mass, float expectedSpeed)
    {
        using var runner = new HeadlessRunner();
        HuntingStand.Engine.Physics.Physics.Gravity = Vector3.Zero;
        var ball = PhysicsScene.Ball(Vector3.Zero, mass: mass);
        runner.Step();

        ball.AddForce(new Vector3(2, 0, 0), mode);
        runner.Step();

        Assert.Equal(expectedSpeed, ball.Velocity.X, 3);
    }

    [Fact]
    public void ForceAtAnOffsetPointSpinsTheBodyAndRelativeForceUsesLocalAxes()
    {
        using var runner = new HeadlessRunner();
        HuntingStand.Engine.Physics.Physics.Gravity = Vector3.Zero;
        var spun = PhysicsScene.Ball(Vector3.Zero, name: "spun");
        var turned = PhysicsScene.Ball(new Vector3(5, 0, 0), name: "turned");
        // A yaw of 90 degrees turns the body's own z axis onto world x, so the relative push along
        // z below must show up as velocity along x.
        turned.Transform.Rotation = MathEx.FromEulerDegrees(0, 90, 0);
        runner.Step();

        // The push along z acts 1 m to the side of the centre along x, which gives a turning force
        // about the y axis.
        spun.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(1, 0, 0), ForceMode.Impulse);
        turned.AddRelativeForce(new Vector3(0, 0, 1), ForceMode.VelocityChange);
        runner.Step();

        Assert.True(spun.AngularVelocity.Length() > 0.1f);
        Assert.Equal(1f, turned.Velocity.X, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AFrozenBodyIsPushedButNotTurned(bool freeze, bool turns)
    {
        using var runner = new HeadlessRunner();
        HuntingStand.Engine.Physics.Physics.Gravity = Vector3.Zero;
        var crate = PhysicsScene.Box(Vector3.Zero, Vector3.One, name: "crate").GameObject.AddComponent<Rigidbody>();
        // Set before the first step, so the body is frozen from the moment it enters the world.
        crate.FreezeRotation = freeze;
        runner.Step();

        // The push is off centre by half the crate's width, so it moves and turns a free crate. A
        // frozen one must still take up the speed.
        crate.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(0.5f, 0, 0), ForceMode.Impulse);
        runner.Step(10);

        Assert.True(crate.Velocity.Z > 0.5f);
        Assert.Equal(turns, MathEx.Angle(Quaternion.Identity, crate.Transform.Rotation) > 1f);
    }

    [Fact]
    public void DragSlowsABodyAndAKinematicBodyFollowsItsTransform()
    {
        using var runner = new HeadlessRunner();
        HuntingStand.Engine.Physics.Physics.Gravity = Vector3.Zero;
        var dragged = PhysicsScene.Ball(Vector3.Zero, name: "dragged");
        dragged.Drag = 2f;
        var free = PhysicsScene.Ball(new Vector3(0, 5, 0), name: "free");
        var mover = PhysicsScene.Ball(new Vector3(0, 10, 0), name: "mover");
        mover.IsKinematic = true;
        runner.Step();
        // Speeds are given after the first step, to bodies already in the world. Over the 30
        // steps, half a second, a drag of 2 leaves about 0.37 of the speed, under the bound of
        // 0.5, while the free ball keeps all of it.
        dragged.Velocity = Vector3.UnitX;
        free.Velocity = Vector3.UnitX;

        // A kinematic body is moved through its transform, and its physics position has to follow.
        mover.Transform.Position = new Vector3(1, 10, 0);
        runner.Step(30);

        Assert.True(dragged.Velocity.X < 0.5f);
        Assert.Equal(1f, free.Velocity.X, 3);
        Assert.Equal(new Vector3(1, 10, 0), mover.Position, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void CollidersOnChildrenArePartOfTheParentsBody()
    {
        using var runner = new HeadlessRunner();
        PhysicsScene.Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), name: "floor");
        var deer = new GameObject("deer");
        deer.Transform.Position = new Vector3(0, 3, 0);
        // The rigid body is added before the child with the collider exists, so the body has to
        // pick up a collider that comes later.
        var body = deer.AddComponent<Rigidbody>();
        var torso = new GameObject("torso", deer.Transform);
        torso.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        torso.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 1.4f);

        runner.StepSeconds(3f);

        // The torso (its centre 0.5 above the body's origin) rests on the floor, carried by the body.
        Assert.InRange(deer.Transform.Position.Y, -0.25f, -0.15f);
        // The floor's top is at 0 and the torso is 0.6 high, so its centre rests at 0.3 and the
        // body's origin, 0.5 lower, at -0.2.
        Assert.InRange(torso.Transform.Position.Y, 0.25f, 0.35f);
        Assert.True(HuntingStand.Engine.Physics.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10f));
        // The hit names the child that owns the collider as its object, but the parent's component
        // as its rigid body.
        Assert.Same(torso, hit.GameObject);
        Assert.Same(body, hit.Rigidbody);
    }

    [Fact]
    public void ContactEnterReachesBothObjectsOnce()
    {
        using var runner = new HeadlessRunner();
        // The floor has no rigid body, yet its log must hear of the contact too.
        PhysicsScene.Box(new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10), name: "floor").GameObject.AddComponent<ContactLog>();
        var ball = PhysicsScene.Ball(new Vector3(0, 2, 0));
        var log = ball.GameObject.AddComponent<ContactLog>();

        runner.StepSeconds(2f);

        Assert.Equal(["floor"], log.Entered);
        Assert.Equal(["ball"], PhysicsScene.Find<RigidbodyTests.ContactLog>("floor").Entered);
        Assert.Empty(log.Exited);

        // Lifting the ball far off the floor ends the contact, and three steps are too few for it
        // to fall back.
        ball.Transform.Position = new Vector3(0, 20, 0);
        runner.Step(3);
        Assert.Equal(["floor"], log.Exited);
    }

    [Fact]
    public void SeededRunsReplayExactly()
    {
        // Each run has its own runner, disposed before the next begins. The start places come from
        // GameRandom, so the runs match only if a new runner also starts the random sequence
        // afresh.
        Vector3 Run()
        {
            using var runner = new HeadlessRunner();
            PhysicsScene.Terrain((x, z) => 0.3f * MathF.Sin(x) * MathF.Cos(z));
            var balls = new List<Rigidbody>();
            for (var i = 0; i < 10; i++)
            {
                balls.Add(PhysicsScene.Ball(new Vector3(GameRandom.Range(-5f, 5f), 3f + i, GameRandom.Range(-5f, 5f))));
            }
            runner.StepSeconds(3f);
            var sum = Vector3.Zero;
            foreach (var ball in balls)
            {
                sum += ball.Position * 1000f;
            }
            return sum;
        }

        // No tolerance is given, so the two sums must be exactly equal.
        Assert.Equal(Run(), Run());
    }

    /// <summary>
    /// Keeps the names of the objects touched and left, in the order of the callbacks. The lists
    /// are never cleared, so they cover the whole test.
    /// </summary>
    internal sealed class ContactLog : Behaviour
    {
        public List<string> Entered { get; } = new();

        public List<string> Exited { get; } = new();

        protected override void OnCollisionEnter(Collision collision) => Entered.Add(collision.GameObject.Name);

        protected override void OnCollisionExit(Collision collision) => Exited.Add(collision.GameObject.Name);
    }
}
