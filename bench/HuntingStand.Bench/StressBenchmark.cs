using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Core;
using HuntingStand.Game.Contracts;
using HuntingStand.Scenes.Hunting;

namespace HuntingStand.Bench;

/// <summary>
/// One frame of the forest's first level (four animals and nothing else, so the smallest case can hold ten) filled
/// with walking animals from the level's own templates: the curve of the game logic's cost over the number of actors
/// (the level's own four included).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StressBenchmark
{
    private const int FirstLevel = 0;

    /// <summary>
    /// Past the spawn and every animal's first call (within 22 s): each has planned its walk, each list has grown to
    /// its size and each caption has been put together.
    /// </summary>
    private const int WarmUpFrames = 1_500;

    private HuntFrames hunt = null!;

    /// <summary>Walking animals in the level, its own included.</summary>
    [Params(10, 100, 1_000, 10_000)]
    public int Actors { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        hunt = new HuntFrames(LargestHunt.Open(level: FirstLevel));
        var runner = hunt.Runner;
        runner.Step(2);
        var own = GameObject.CountWithTag(Tags.Animal);
        StressCrowd.Add(Actors - own);
        runner.Step(WarmUpFrames);
        Console.WriteLine($"// {GameObject.CountWithTag(Tags.Animal)} animals walking.");
    }

    [GlobalCleanup]
    public void Cleanup() => hunt.Runner.Dispose();

    [Benchmark(Description = "hunt frame with a crowd of walking animals")]
    public void Frame() => hunt.Step();
}
