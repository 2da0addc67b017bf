/*
 * Walks a CharacterController over small built scenes and checks where it ends up and what it
 * reports about ground, walls and speed. Walker places a character and Walk moves it as game code
 * would, one Move per frame with gravity added. Expected positions follow from the scene's sizes
 * and a capsule radius of 0.5. The controller moves only when Move is called, so stepping the
 * runner alone proves nothing here.
 */
using System.Numerics;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Tests.Physics;
using HuntingStand.Engine.Characters;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Tests.Characters;

[Collection("Runtime")]
public sealed class CharacterControllerTests
{
    /// <summary>A character with its feet at the transform, walking with gravity the way game code drives it.</summary>
    private static CharacterController Walker(Vector3 feet, string name = "walker")
    {
        var obj = new GameObject(name);
        obj.Transform.Position = feet;
        var controller = obj.AddComponent<CharacterController>();
        // Raising the centre by 1 puts the bottom of the capsule at the transform, so the tests
        // can read Transform.Position as the feet.
        controller.Center = new Vector3(0, 1, 0);
        return controller;
    }

    /// <summary>
    /// Runs whole frames of 1/60 s, dropping any fraction. Each call starts with no falling speed,
    /// so none carries over from an earlier walk.
    /// </summary>
    private static void Walk(HeadlessRunner runner, CharacterController controller, Vector3 velocity, float seconds)
    {
        var fall = 0f;
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            runner.Step();
            // On the ground a steady -1 keeps the character pressed down, so contact is found
            // again on slopes and steps. In the air the speed grows by 9.81 / 60 per frame.
            fall = controller.IsGrounded ? -1f : fall - 9.81f / 60f;
            controller.Move((velocity + new Vector3(0, fall, 0)) / 60f);
        }
    }

    [Fact]
    public void ClimbsAGentleSlopeWithItsFeetOnTheGround()
    {
        using var runner = new HeadlessRunner();
        var terrain = PhysicsScene.Terrain((x, z) => 0.25f * x);
        // The ground rises 0.25 per unit, about 14 degrees. Four seconds at 4 units per second
        // lead from x = -8 to about x = 8.
        var walker = Walker(new Vector3(-8, terrain.SampleHeight(new Vector3(-8, 0, 0)) + 0.1f, 0));

        Walk(runner, walker, new Vector3(4, 0, 0), 4f);

        var feet = walker.Transform.Position;
        Assert.InRange(feet.X, 7.5f, 8.2f);
        Assert.InRange(feet.Y - terrain.SampleHeight(feet), -0.01f, 0.1f);
        Assert.True(walker.IsGrounded);
        Assert.InRange(walker.Velocity.X, 3.5f, 4.1f);
    }

    /// <summary>
    /// A slope of 1.5 is about 56 degrees, over the 45 degree limit, so it acts as a wall. A slope
    /// of 1.0 is exactly 45 degrees and rises only 0.3.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 3f, true)]
    [InlineData(1.0f, 0.3f, false)]
    public void SteepSlopesAndHighLedgesAreWallsButLowStepsAreClimbed(float slope, float stepHeight, bool blocked)
    {
        using var runner = new HeadlessRunner();
        // Flat ground up to x = 2, then either a slope or a step up to a plateau.
        PhysicsScene.Terrain((x, z) => x < 2f ? 0f : MathF.Min((x - 2f) * slope, stepHeight));
        if (!blocked)
        {
            // Spans x from 3 to 5 with its top at stepHeight, level with the plateau.
            PhysicsScene.Box(new Vector3(4, stepHeight / 2f, 0), new Vector3(2, stepHeight, 6), name: "step");
        }
        var walker = Walker(new Vector3(0, 0.05f, 0));
        walker.SlopeLimit = 45f;

        Walk(runner, walker, new Vector3(3, 0, 0), 2f);

        if (blocked)
        {
            Assert.InRange(walker.Transform.Position.X, 1.5f, 2.3f);
        }
        else
        {
            // Unhindered, the walk would cover 3 * 2 = 6 units, so passing 4.5 shows that the rise
            // did not hold it.
            Assert.True(walker.Transform.Position.X > 4.5f, $"stuck at {walker.Transform.Position}");
            Assert.InRange(walker.Transform.Position.Y, stepHeight - 0.01f, stepHeight + 0.1f);
        }
    }

    [Fact]
    public void StopsAtAWallAndSlidesAlongIt()
    {
        using var runner = new HeadlessRunner();
        PhysicsScene.Terrain();
        PhysicsScene.Box(new Vector3(3, 1.5f, 0), new Vector3(1, 3, 20), name: "wall");
        var walker = Walker(new Vector3(0, 0.02f, 0));

        Walk(runner, walker, new Vector3(4, 0, 2), 2f);

        var feet = walker.Transform.Position;
        // Wall face at x = 2.5, capsule radius 0.5.
        Assert.InRange(feet.X, 1.9f, 2.0f);
        // Sideways speed 2 for 2 s gives at most about 4, so more than 3 means the wall took
        // little of the motion along it.
        Assert.True(feet.Z > 3f, $"did not slide: {feet}");
        // The flags combine, and ground contact may be set as well, so only the side bit is
        // tested.
        Assert.True((walker.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void IsGroundedAfterLandingAndAirborneAfterWalkingOffALedge()
    {
        using var runner = new HeadlessRunner();
        PhysicsScene.Terrain();
        // The top is at y = 2 and the edges are at x = -2 and 2.
        PhysicsScene.Box(new Vector3(0, 1.5f, 0), new Vector3(4, 1, 4), name: "platform");
        var walker = Walker(new Vector3(0, 4f, 0));
        Walk(runner, walker, Vector3.Zero, 0.1f);
        Assert.False(walker.IsGrounded);

        Walk(runner, walker, Vector3.Zero, 1.5f);
        Assert.True(walker.IsGrounded);
        Assert.InRange(walker.Transform.Position.Y, 2f, 2.1f);

        // One second at speed 4 carries it well past the edge at x = 2, but leaves too little time
        // to fall the 2 units to the ground.
        Walk(runner, walker, new Vector3(4, 0, 0), 1f);
        Assert.False(walker.IsGrounded);
        Assert.True(walker.Velocity.Y < 0f);

        Walk(runner, walker, Vector3.Zero, 1.5f);
        Assert.True(walker.IsGrounded);
        Assert.InRange(walker.Transform.Position.Y, 0f, 0.1f);
    }

    [Fact]
    public void CharactersDoNotWalkThroughEachOther()
    {
        using var runner = new HeadlessRunner();
        PhysicsScene.Terrain();
        var still = Walker(new Vector3(3, 0.02f, 0), "still");
        var walker = Walker(new Vector3(0, 0.02f, 0));

        Walk(runner, walker, new Vector3(3, 0, 0), 2f);

        // Two radii of 0.5 keep the centres 1 apart, so the walker halts near x = 2, where a free
        // walk would reach 6. The other one must not be pushed at all.
        Assert.True(walker.Transform.Position.X < 2.05f, $"walked into the other at {walker.Transform.Position}");
        Assert.Equal(3f, still.Transform.Position.X);
    }

    [Fact]
    public void AnOverlappingCharacterIsPushedOutInsteadOfStuck()
    {
        using var runner = new HeadlessRunner();
        PhysicsScene.Terrain();
        // The crate's near face is at x = 0.1, so a capsule of radius 0.5 at x = 0 starts 0.4
        // inside it.
        PhysicsScene.Box(new Vector3(0.6f, 1f, 0), new Vector3(1, 2, 1), name: "crate");
        var walker = Walker(new Vector3(0, 0.02f, 0));

        Walk(runner, walker, Vector3.Zero, 0.2f);

        // Free of the crate means x near -0.4. The walk has no sideways speed, so this shift can
        // come only from Move resolving the overlap.
        Assert.True(walker.Transform.Position.X < -0.35f, $"still inside at {walker.Transform.Position}");
    }
}
