using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.State;

namespace HuntingStand.Bench;

/// <summary>
/// The forest's largest level with the rifle, a plain frame against a frame with a kill's save in it: the
/// birds-hunted count goes up and the whole game is saved, as the animal's health does when it runs out (the
/// remains and the removal are left out, so the level keeps its ten animals from one measured frame to the next).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class KillFrameBenchmark
{
    private HeadlessRunner runner = null!;
    private GameMaster master = null!;
    private KillSave kill = null!;

    [GlobalSetup]
    public void Setup()
    {
        runner = LargestHunt.Open();
        master = GameObject.FindObjectOfType<GameMaster>()!;
        kill = new GameObject("kill").AddComponent<KillSave>();
        GameMaster.isZooming = true;
        runner.Step(1200);
    }

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();

    [Benchmark(Baseline = true, Description = "hunt frame, rifle, largest forest level")]
    public void Frame() => Step();

    [Benchmark(Description = "hunt frame with a kill: the same, and the game saved")]
    public void KillFrame()
    {
        kill.Due = true;
        Step();
    }

    private void Step()
    {
        runner.Step();
        // The countdown must not run out while measuring: that would freeze the level on the extra-time offer.
        if (master.currentGameTime < 30f)
        {
            master.currentGameTime = master.totalGameTime;
        }
    }
}

/// <summary>What a kill does to the saved game, in the frame's update like the animal's own health.</summary>
internal sealed class KillSave : Behaviour
{
    public bool Due;

    protected override void OnUpdate()
    {
        if (Due)
        {
            Due = false;
            DataCentre.BirdHunted += 1;
            DataCentre.Save();
        }
    }
}
