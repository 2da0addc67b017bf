using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;
using HuntingStand.Scenes;

namespace HuntingStand.Bench;

/// <summary>
/// One frame of the game's logic in the largest level (level 8 of the forest: ten animals walking their loop on
/// the navigation grid, the player aiming the rifle from the stand, the HUD, physics and animation), headless.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HuntFrameBenchmark
{
    private const int LargestLevel = 7;

    private HeadlessRunner runner = null!;
    private GameMaster master = null!;

    [GlobalSetup]
    public void Setup()
    {
        runner = new HeadlessRunner(GameScenes.BuildList());
        DataCentre.Load();
        DataCentre.EnvID = 1;
        DataCentre.CurrentLevel = LargestLevel;
        DataCentre.Save();
        runner.LoadScene(SceneNames.HuntingScenes[0]);
        master = GameObject.FindObjectOfType<GameMaster>()!;
        GameMaster.isZooming = true;
        // Past the start-up: the rifle is ready, the animals walk, every list has grown to its size.
        runner.Step(1200);
    }

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();

    [Benchmark(Description = "hunt frame: 10 animals, player, rifle, HUD, physics, navigation")]
    public void Frame()
    {
        runner.Step();
        // The countdown must not run out while measuring: that would freeze the level on the extra-time offer.
        if (master.currentGameTime < 30f)
        {
            master.currentGameTime = master.totalGameTime;
        }
    }
}
