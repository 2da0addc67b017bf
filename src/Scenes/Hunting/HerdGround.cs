using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Navigation;

namespace HuntingStand.Scenes.Hunting;

/// <summary>Where on a level's walkable ground another herd can walk a copy of the level's loop.</summary>
internal sealed class HerdGround(NavGrid? grid, Transform[] loop)
{
    private const float Reach = 1.5f;
    private readonly List<Vector3> corners = new();
    private readonly Vector3 centre = Centre(loop);

    /// <summary>
    /// A shift of the loop that keeps every waypoint on walkable ground and each reachable from the one before;
    /// null when none was found in <paramref name="tries"/> tries (the herd then walks the level's own loop).
    /// </summary>
    public Vector3? FindOffset(Random random, int tries)
    {
        if (grid is null || loop.Length == 0)
        {
            return null;
        }
        for (var i = 0; i < tries; i++)
        {
            var cell = grid.CellCentre(random.Next(grid.CellsX), random.Next(grid.CellsZ));
            var offset = new Vector3(cell.X - centre.X, 0f, cell.Y - centre.Z);
            if (Walkable(offset))
            {
                return offset;
            }
        }
        return null;
    }

    /// <summary>The point on the walkable ground nearest to <paramref name="point"/> (the point itself without a grid).</summary>
    public Vector3 OnGround(Vector3 point) =>
        grid is not null && grid.SamplePosition(point, Reach * 2f, out var ground) ? ground : point;

    private bool Walkable(Vector3 offset)
    {
        var previous = loop[^1].Position + offset;
        foreach (var point in loop)
        {
            var next = point.Position + offset;
            if (!grid!.SamplePosition(next, Reach, out _) || !grid.FindPath(previous, next, corners))
            {
                return false;
            }
            previous = next;
        }
        return true;
    }

    private static Vector3 Centre(Transform[] loop)
    {
        var sum = Vector3.Zero;
        foreach (var point in loop)
        {
            sum += point.Position;
        }
        return loop.Length == 0 ? sum : sum / loop.Length;
    }
}
