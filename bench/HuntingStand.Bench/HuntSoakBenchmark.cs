using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.State;

namespace HuntingStand.Bench;

/// <summary>
/// A long hunt: the rifle fires and reloads without a break and the level restarts every 15 seconds, so spent
/// cartridges, shots and scene loads pile up. After a soak of <see cref="SoakFrames"/> frames a firing frame
/// must cost what it cost at the start, and the world must hold as many physics bodies as a fresh level.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HuntSoakBenchmark
{
    private const int RestartEvery = 900;

    private HeadlessRunner runner = null!;
    private PhysicsWorld physics = null!;
    private long frame;

    /// <summary>Frames of firing and restarting before measuring (36,000 frames are ten minutes at 60 Hz).</summary>
    [Params(0, 36_000)]
    public int SoakFrames { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runner = LargestHunt.Open();
        physics = PhysicsWorld.Of(runner.Runtime);
        var freshBodies = physics.BodyCount;
        for (var i = 0; i < SoakFrames; i++)
        {
            FiringFrame();
        }
        Console.WriteLine($"// Physics bodies: {freshBodies} in a fresh level, {physics.BodyCount} after {SoakFrames} frames of firing and restarting.");
    }

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();

    [Benchmark(Description = "hunt frame while firing, after a soak")]
    public void FiringFrame()
    {
        frame++;
        if (frame % RestartEvery == 0)
        {
            Restart();
        }
        GameMaster.isZooming = true;
        GameMaster.isFiring = true;
        // Reloading whenever the magazine runs dry keeps cartridges coming for the whole soak.
        GameMaster.isReloading = frame % 120 == 0;
        runner.Step();
    }

    private void Restart()
    {
        LargestHunt.Reload(runner);
        physics = PhysicsWorld.Of(runner.Runtime);
    }
}
