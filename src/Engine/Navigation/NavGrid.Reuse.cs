using System.Numerics;
using System.Reflection;
using HuntingStand.Engine.Physics;

namespace HuntingStand.Engine.Navigation;

public sealed partial class NavGrid
{
    /// <summary>Grids kept for reuse; a few cover a session that retries one level and moves to the next.</summary>
    private const int KeptGrids = 4;

    private static readonly List<(BakeInputs Inputs, NavGrid Grid)> Kept = new(KeptGrids);

    /// <summary>
    /// The grid for these settings: one baked before from the same ground function (same object and method), area,
    /// agent size and obstacles is reused, so a level that is retried or entered again does not bake again.
    /// Obstacles are compared by their bounds, so scenery that moved or changed bakes afresh.
    /// </summary>
    private static NavGrid BakeOrReuse(NavBakeSettings settings, PhysicsWorld physics)
    {
        var obstacles = new List<StaticObstacle>();
        CollectObstacles(settings, physics, obstacles);
        var inputs = BakeInputs.Of(settings, obstacles);
        lock (Kept)
        {
            for (var i = 0; i < Kept.Count; i++)
            {
                if (Kept[i].Inputs.Equals(inputs))
                {
                    var found = Kept[i];
                    Kept.RemoveAt(i);
                    Kept.Add(found);
                    return found.Grid;
                }
            }
        }
        var grid = new NavGrid(settings, CellsAcross(settings.Size.X, settings.CellSize), CellsAcross(settings.Size.Y, settings.CellSize));
        grid.Fill(obstacles);
        lock (Kept)
        {
            if (Kept.Count == KeptGrids)
            {
                Kept.RemoveAt(0);
            }
            Kept.Add((inputs, grid));
        }
        return grid;
    }

    /// <summary>The static obstacles a bake of these settings can meet: every one whose bounds reach a cell's box.</summary>
    private static void CollectObstacles(NavBakeSettings s, PhysicsWorld physics, List<StaticObstacle> obstacles)
    {
        var reach = new Vector3(s.CellSize / 2f + s.AgentRadius, 1e5f, s.CellSize / 2f + s.AgentRadius);
        var size = new Vector3(CellsAcross(s.Size.X, s.CellSize) * s.CellSize, 0f, CellsAcross(s.Size.Y, s.CellSize) * s.CellSize);
        var min = new Vector3(s.Min.X, 0f, s.Min.Z);
        physics.CollectStaticObstacles(min - reach, min + size + reach, s.ObstacleMask, obstacles);
    }

    private static int CellsAcross(float length, float cellSize) => (int)MathF.Ceiling(length / cellSize);

    /// <summary>Everything a bake reads, compared by value.</summary>
    private readonly record struct BakeInputs(object? GroundTarget, MethodInfo GroundMethod, Vector3 Min, Vector2 Size, float CellSize,
        float MaxSlope, float AgentRadius, float AgentHeight, float StepHeight, int ObstacleMask, int ObstacleCount, long ObstacleBounds)
    {
        public static BakeInputs Of(NavBakeSettings s, List<StaticObstacle> obstacles)
        {
            // Summed, so the order the physics world lists them in does not matter.
            long bounds = 0;
            foreach (var obstacle in obstacles)
            {
                bounds += HashCode.Combine(obstacle.Min, obstacle.Max);
            }
            return new BakeInputs(s.GroundHeight.Target, s.GroundHeight.Method, new Vector3(s.Min.X, 0f, s.Min.Z), s.Size, s.CellSize,
                s.MaxSlope, s.AgentRadius, s.AgentHeight, s.StepHeight, s.ObstacleMask, obstacles.Count, bounds);
        }
    }
}
