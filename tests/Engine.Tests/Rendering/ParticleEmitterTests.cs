/*
 * Runs a `ParticleEmitter` through emission, flight, a full pool and expiry in fixed 10 ms steps,
 * and compares the result with motion worked out by hand.
 */
using System.Numerics;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Engine.Tests.Rendering;

[Collection("Runtime")]
public sealed class ParticleEmitterTests
{
    [Fact]
    public void Emitted_particles_fly_ballistically_and_die_at_the_end_of_their_life()
    {
        using var runner = new HeadlessRunner();
        var obj = new GameObject("Muzzle");
        obj.Transform.Position = new Vector3(0, 10, 0);
        // Equal speeds and no spread leave nothing to chance, so the three particles share one
        // path.
        var emitter = obj.AddComponent(new ParticleEmitter
        {
            MinSpeed = 5, MaxSpeed = 5, SpreadAngle = 0, Gravity = 10, Drag = 0, Lifetime = 2, MaxParticles = 8,
        });
        runner.Step();

        emitter.Emit(3);
        Assert.Equal(3, emitter.Count);
        runner.StepSeconds(1f, 1f / 100f);

        // Forward (+Z) at 5 m/s for a second while falling at 10 m/s²: about 5 m on, 5 m down.
        for (var i = 0; i < emitter.Count; i++)
        {
            var p = emitter[i];
            Assert.Equal(5f, p.Position.Z, 1);
            // The exact height is 10 - ½·10·1² = 5; the range allows for the error of adding up
            // 100 steps.
            Assert.InRange(p.Position.Y, 4.85f, 5.05f);
        }
        emitter.Emit(20); // past the pool: the oldest make way
        Assert.Equal(8, emitter.Count);
        // Longer than the 2 s lifetime, so even the newest particles are gone.
        runner.StepSeconds(2.5f, 1f / 100f);
        Assert.Equal(0, emitter.Count);
    }
}
