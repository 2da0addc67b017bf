using System.Numerics;
using System.Runtime.CompilerServices;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Scenes;

namespace HuntingStand.Engine.Navigation;

/// <summary>
/// Where agents can walk in a scene: a grid of square cells over the ground, a cell walkable when the ground
/// there is no steeper than the bake's slope limit and no static obstacle (grown by the agent radius) stands in
/// it. Baked once per scene, after the scenery and before anything that moves is placed; paths are planned with
/// A* over the cells and then straightened.
/// </summary>
public sealed partial class NavGrid
{
    private static readonly ConditionalWeakTable<Scene, NavGrid> Grids = new();
    private static int sceneBakes;
    private readonly bool[] walkable;
    private readonly Func<float, float, float> groundHeight;

    private NavGrid(NavBakeSettings settings, int cellsX, int cellsZ)
    {
        Settings = settings;
        CellsX = cellsX;
        CellsZ = cellsZ;
        CellSize = settings.CellSize;
        Origin = new Vector2(settings.Min.X, settings.Min.Z);
        groundHeight = settings.GroundHeight;
        walkable = new bool[cellsX * cellsZ];
        InitSearch();
    }

    public NavBakeSettings Settings { get; }

    public int CellsX { get; }

    public int CellsZ { get; }

    public float CellSize { get; }

    /// <summary>World (x, z) of the grid's corner with the smallest coordinates.</summary>
    public Vector2 Origin { get; }

    /// <summary>The grid baked for the active scene, if any.</summary>
    public static NavGrid? Current => For(GameRuntime.Current.ActiveScene);

    public static NavGrid? For(Scene scene) => Grids.TryGetValue(scene, out var grid) ? grid : null;

    /// <summary>Grids made a scene's grid so far: a holder of a scene's grid looks it up again when this changes.</summary>
    internal static int SceneBakes => Volatile.Read(ref sceneBakes);

    /// <summary>
    /// Bakes a grid from the ground and the scene's static colliders (or reuses the grid of an earlier bake of the
    /// same), and makes it the scene's grid.
    /// </summary>
    public static NavGrid Bake(Scene scene, NavBakeSettings settings)
    {
        var grid = Bake(settings, PhysicsWorld.Of(GameRuntime.Current));
        Grids.AddOrUpdate(scene, grid);
        Interlocked.Increment(ref sceneBakes);
        return grid;
    }

    /// <summary>Bakes a grid against a physics world without attaching it to a scene.</summary>
    public static NavGrid Bake(NavBakeSettings settings, PhysicsWorld physics)
    {
        if (!(settings.CellSize > 0f) || !(settings.Size.X > 0f) || !(settings.Size.Y > 0f))
        {
            throw new ArgumentException("A walkable grid needs a positive cell size and area.", nameof(settings));
        }
        return BakeOrReuse(settings, physics);
    }

    public int WalkableCount
    {
        get
        {
            var count = 0;
            foreach (var cell in walkable)
            {
                count += cell ? 1 : 0;
            }
            return count;
        }
    }

    /// <summary>Ground height under a world point (from the bake's ground function, not the cells).</summary>
    public float SampleHeight(float x, float z) => groundHeight(x, z);

    /// <summary>True when the cell under a world point exists and is walkable.</summary>
    public bool IsWalkable(Vector3 point) => TryCell(point, out var x, out var z) && walkable[z * CellsX + x];

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < CellsX && z < CellsZ && walkable[z * CellsX + x];

    /// <summary>
    /// The nearest walkable point to <paramref name="point"/> within <paramref name="maxDistance"/> (measured
    /// across the ground, ignoring height), on the ground: the point itself when it stands on a walkable cell.
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 hit)
    {
        hit = point;
        var cx = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        var cz = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        if (IsWalkable(cx, cz))
        {
            hit = new Vector3(point.X, groundHeight(point.X, point.Z), point.Z);
            return true;
        }
        var rings = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        var best = float.MaxValue;
        var flat = new Vector2(point.X, point.Z);
        for (var ring = 1; ring <= rings; ring++)
        {
            for (var dz = -ring; dz <= ring; dz++)
            {
                for (var dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring || !IsWalkable(cx + dx, cz + dz))
                    {
                        continue;
                    }
                    var centre = CellCentre(cx + dx, cz + dz);
                    var distance = Vector2.Distance(flat, centre);
                    if (distance < best && distance <= maxDistance)
                    {
                        best = distance;
                        hit = new Vector3(centre.X, groundHeight(centre.X, centre.Y), centre.Y);
                    }
                }
            }
            // A nearer cell cannot lie in a later ring once the best so far is nearer than the next ring can be.
            if (best <= (ring + 0.5f) * CellSize)
            {
                break;
            }
        }
        return best < float.MaxValue;
    }

    /// <summary>World (x, z) of a cell's centre.</summary>
    public Vector2 CellCentre(int x, int z) => Origin + new Vector2((x + 0.5f) * CellSize, (z + 0.5f) * CellSize);

    internal bool TryCell(Vector3 point, out int x, out int z)
    {
        x = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        return x >= 0 && z >= 0 && x < CellsX && z < CellsZ;
    }

    /// <summary>
    /// Marks the cells whose ground is gentle enough, then takes each static obstacle in turn and blocks the cells
    /// its bounds reach that it really overlaps. Searching the physics world once per cell found the terrain's
    /// triangles under every cell.
    /// </summary>
    private void Fill(List<StaticObstacle> obstacles)
    {
        var s = Settings;
        var maxRise = MathF.Tan(s.MaxSlope * MathEx.Deg2Rad) * CellSize;
        var clearance = s.AgentHeight - s.StepHeight;
        var half = new Vector3(CellSize / 2f + s.AgentRadius, MathF.Max(clearance, 0.05f) / 2f, CellSize / 2f + s.AgentRadius);
        var boxCentreHeights = new float[walkable.Length];
        var step = CellSize / 2f;
        for (var z = 0; z < CellsZ; z++)
        {
            for (var x = 0; x < CellsX; x++)
            {
                var c = CellCentre(x, z);
                // The steepest of the two slopes across the cell (finite differences of the ground).
                var riseX = MathF.Abs(groundHeight(c.X + step, c.Y) - groundHeight(c.X - step, c.Y));
                var riseZ = MathF.Abs(groundHeight(c.X, c.Y + step) - groundHeight(c.X, c.Y - step));
                var cell = z * CellsX + x;
                walkable[cell] = MathF.Sqrt(riseX * riseX + riseZ * riseZ) <= maxRise;
                boxCentreHeights[cell] = groundHeight(c.X, c.Y) + s.StepHeight + half.Y;
            }
        }
        foreach (var obstacle in obstacles)
        {
            // Cells whose box (the cell grown by the agent's radius) may reach the obstacle's bounds.
            var fromX = Math.Max(0, (int)MathF.Floor((obstacle.Min.X - half.X - Origin.X) / CellSize - 0.5f));
            var toX = Math.Min(CellsX - 1, (int)MathF.Ceiling((obstacle.Max.X + half.X - Origin.X) / CellSize - 0.5f));
            var fromZ = Math.Max(0, (int)MathF.Floor((obstacle.Min.Z - half.Z - Origin.Y) / CellSize - 0.5f));
            var toZ = Math.Min(CellsZ - 1, (int)MathF.Ceiling((obstacle.Max.Z + half.Z - Origin.Y) / CellSize - 0.5f));
            for (var z = fromZ; z <= toZ; z++)
            {
                for (var x = fromX; x <= toX; x++)
                {
                    var cell = z * CellsX + x;
                    if (walkable[cell])
                    {
                        var c = CellCentre(x, z);
                        walkable[cell] = !obstacle.Overlaps(new Vector3(c.X, boxCentreHeights[cell], c.Y), half);
                    }
                }
            }
        }
    }
}
