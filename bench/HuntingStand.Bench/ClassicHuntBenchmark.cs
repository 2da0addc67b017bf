using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Classic;
using HuntingStand.Scenes;

namespace HuntingStand.Bench;

/// <summary>
/// One frame of the classic hunt "Forest" at its fullest: level 8 (ten animals on the stand's loop), by day and by
/// night (the moonlit look and the stand's flickering lantern), with the classic pause and music switch on watch.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ClassicHuntBenchmark
{
    private HuntFrames hunt = null!;

    /// <summary>The animal hunted: 0 the stag (the forest), 3 the wolf (the desert valley).</summary>
    [Params(0, 3)]
    public int Animal { get; set; }

    [Params(true, false)]
    public bool Night { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var runner = new HeadlessRunner(GameScenes.BuildList());
        KeyValueStore.SetInt(ClassicKeys.Animal, Animal);
        KeyValueStore.SetInt(ClassicKeys.TimeOfDay, Night ? 0 : 1);
        KeyValueStore.SetInt(Night ? ClassicKeys.NightLevel : ClassicKeys.DayLevel, 8);
        runner.LoadScene(SceneNames.Forest);
        hunt = new HuntFrames(runner);
        GameMaster.isZooming = true;
        for (var i = 0; i < 1200; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => hunt.Runner.Dispose();

    [Benchmark(Description = "classic hunt frame: the chosen animal, player, gun, HUD, classic panels")]
    public void Frame() => hunt.Step();
}
