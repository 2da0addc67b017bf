using System.Numerics;
using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Physics;

namespace HuntingStand.Bench;

/// <summary>10,000 ray casts over the level: shots from a stand toward the animals' area and ground probes.</summary>
[MemoryDiagnoser]
public class RaycastBenchmark
{
    private const int Rays = 10_000;
    private BenchLevel level = null!;
    private Vector3[] origins = null!;
    private Vector3[] directions = null!;

    [GlobalSetup]
    public void Setup()
    {
        level = BenchLevel.Build();
        origins = new Vector3[Rays];
        directions = new Vector3[Rays];
        var stand = level.RandomPoint(30f) + new Vector3(0, 6f, 0);
        for (var i = 0; i < Rays; i++)
        {
            if (i % 2 == 0)
            {
                // A shot: from the stand toward a point of the level, up to 150 m.
                origins[i] = stand;
                directions[i] = Vector3.Normalize(level.RandomPoint(10f) + new Vector3(0, 1f, 0) - stand);
            }
            else
            {
                // A ground probe: straight down from above a random point.
                origins[i] = level.RandomPoint(1f) + new Vector3(0, 3f, 0);
                directions[i] = -Vector3.UnitY;
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup() => level.Dispose();

    [Benchmark(Description = "10,000 ray casts, level world")]
    public int CastRays()
    {
        var hits = 0;
        for (var i = 0; i < Rays; i++)
        {
            if (level.Physics.Raycast(origins[i], directions[i], out _, 150f, LayerMask.All, false))
            {
                hits++;
            }
        }
        return hits;
    }
}
