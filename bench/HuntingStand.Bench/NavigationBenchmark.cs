/*
 * Setup builds the level, bakes one grid and fixes 20 pairs of start and goal. PlanPaths searches
 * that grid for each pair, while Bake repeats the bake with the same settings and physics world.
 * Both return a count, which keeps their work from being optimised away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Navigation;

namespace HuntingStand.Bench;

/// <summary>Walkable-grid baking of the level, and 20 agents planning paths across it.</summary>
[MemoryDiagnoser]
public class NavigationBenchmark
{
    private const int Agents = 20;
    /// <summary>
    /// Shared by all searches, so PlanPaths creates no list of its own.
    /// </summary>
    private readonly List<Vector3> path = new();
    private BenchLevel level = null!;
    private NavGrid grid = null!;
    private NavBakeSettings settings = null!;
    private Vector3[] starts = null!;
    private Vector3[] goals = null!;

    [GlobalSetup]
    public void Setup()
    {
        level = BenchLevel.Build();
        settings = new NavBakeSettings
        {
            Min = Vector3.Zero,
            Size = new Vector2(BenchLevel.Size, BenchLevel.Size),
            CellSize = 1f,
            GroundHeight = level.GroundHeight,
            ObstacleMask = ~(1 << 8),
        };
        grid = NavGrid.Bake(settings, level.Physics);
        starts = new Vector3[Agents];
        goals = new Vector3[Agents];
        for (var i = 0; i < Agents; i++)
        {
            // Across the level: from near one edge to near the opposite one.
            var t = (i + 0.5f) / Agents * BenchLevel.Size;
            // With i = 0, t is 6.4 and the path runs from (6, 6.4) to (250, 249.6) in x and z;
            // with i = 1, t is 19.2 and it runs from (19.2, 6) to (236.8, 250). Even agents start
            // along one edge and odd ones along the other.
            starts[i] = i % 2 == 0 ? new Vector3(6f, 0, t) : new Vector3(t, 0, 6f);
            goals[i] = i % 2 == 0 ? new Vector3(BenchLevel.Size - 6f, 0, BenchLevel.Size - t) : new Vector3(BenchLevel.Size - t, 0, BenchLevel.Size - 6f);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => level.Dispose();

    [Benchmark(Description = "20 agents plan paths across the level")]
    public int PlanPaths()
    {
        var corners = 0;
        for (var i = 0; i < Agents; i++)
        {
            // A pair without a path adds nothing to the sum.
            if (grid.FindPath(starts[i], goals[i], path))
            {
                corners += path.Count;
            }
        }
        return corners;
    }

    /// <summary>
    /// The new grid is dropped once its count is read, so PlanPaths keeps searching the one from
    /// Setup.
    /// </summary>
    [Benchmark(Description = "bake the level's walkable grid (256 x 256 cells)")]
    public int Bake() => NavGrid.Bake(settings, level.Physics).WalkableCount;
}
