using System.Numerics;

namespace HuntingStand.Engine.Navigation;

public sealed partial class NavGrid
{
    private const float Diagonal = 1.41421356f;
    private float[] cost = null!;
    private int[] parent = null!;
    private int[] visited = null!;
    private int[] closed = null!;
    private int generation;
    private readonly List<int> cellPath = new(1024); // sized for paths across a level, so planning does not allocate
    private readonly MinHeap open = new();

    /// <summary>
    /// Plans a path over the ground from <paramref name="from"/> to <paramref name="to"/> into
    /// <paramref name="corners"/> (cleared first; the start is not included, the goal is the last corner).
    /// Either end off the walkable cells is moved to the nearest walkable cell within a few metres. Allocates
    /// nothing once the grid has planned its first path. False when no path connects them.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners) => FindPathOrNearest(from, to, corners, out var complete) && complete;

    /// <summary>
    /// Like <see cref="FindPath"/>, but when <paramref name="to"/> cannot be reached the path ends at the reachable
    /// point nearest to it instead (<paramref name="complete"/> is then false). False only when the start itself
    /// is off the walkable ground.
    /// </summary>
    public bool FindPathOrNearest(Vector3 from, Vector3 to, List<Vector3> corners, out bool complete)
    {
        corners.Clear();
        complete = false;
        var reach = MathF.Max(CellSize * 4f, Settings.AgentRadius * 2f + CellSize);
        if (!SamplePosition(from, reach, out var start))
        {
            return false;
        }
        TryCell(start, out var sx, out var sz);
        var goalOnGround = SamplePosition(to, reach, out var goal);
        // A goal off the ground still steers the search: toward its cell, clamped to the grid.
        var gx = Math.Clamp((int)MathF.Floor((goal.X - Origin.X) / CellSize), 0, CellsX - 1);
        var gz = Math.Clamp((int)MathF.Floor((goal.Z - Origin.Y) / CellSize), 0, CellsZ - 1);
        complete = Search(sz * CellsX + sx, gz * CellsX + gx) && goalOnGround;
        if (!complete)
        {
            var nearest = cellPath[^1];
            var centre = CellCentre(nearest % CellsX, nearest / CellsX);
            goal = new Vector3(centre.X, groundHeight(centre.X, centre.Y), centre.Y);
        }
        Straighten(start, goal, corners);
        return true;
    }

    private void InitSearch()
    {
        var n = CellsX * CellsZ;
        cost = new float[n];
        parent = new int[n];
        visited = new int[n];
        closed = new int[n];
    }

    /// <summary>
    /// A* over eight neighbours with the octile distance; a diagonal step needs both side cells free. When the goal
    /// is never reached, <see cref="cellPath"/> leads to the explored cell nearest to it.
    /// </summary>
    private bool Search(int start, int goal)
    {
        generation++;
        open.Clear();
        cellPath.Clear();
        var goalX = goal % CellsX;
        var goalZ = goal / CellsX;
        cost[start] = 0f;
        parent[start] = -1;
        visited[start] = generation;
        var nearest = start;
        var nearestLeft = Heuristic(start % CellsX, start / CellsX, goalX, goalZ);
        open.Push(start, nearestLeft);
        while (open.TryPop(out var cell))
        {
            if (closed[cell] == generation)
            {
                continue;
            }
            closed[cell] = generation;
            if (cell == goal)
            {
                TracePath(goal);
                return true;
            }
            var x = cell % CellsX;
            var z = cell / CellsX;
            var left = Heuristic(x, z, goalX, goalZ);
            if (left < nearestLeft)
            {
                nearestLeft = left;
                nearest = cell;
            }
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if ((dx == 0 && dz == 0) || !IsWalkable(x + dx, z + dz))
                    {
                        continue;
                    }
                    if (dx != 0 && dz != 0 && (!IsWalkable(x + dx, z) || !IsWalkable(x, z + dz)))
                    {
                        continue;
                    }
                    var next = (z + dz) * CellsX + x + dx;
                    if (closed[next] == generation)
                    {
                        continue;
                    }
                    var g = cost[cell] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (visited[next] == generation && g >= cost[next])
                    {
                        continue;
                    }
                    visited[next] = generation;
                    cost[next] = g;
                    parent[next] = cell;
                    open.Push(next, g + Heuristic(x + dx, z + dz, goalX, goalZ));
                }
            }
        }
        TracePath(nearest);
        return false;
    }

    private void TracePath(int end)
    {
        cellPath.Clear();
        for (var c = end; c != -1; c = parent[c])
        {
            cellPath.Add(c);
        }
        cellPath.Reverse();
    }

    /// <summary>
    /// Octile distance, nudged up by a thousandth: among the many equally short ways across open ground the search
    /// then follows one instead of widening over all of them (paths stay within 0.1 % of the shortest).
    /// </summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        return (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz)) * 1.001f;
    }

    /// <summary>
    /// String-pulling: from each corner, head straight for the farthest cell of the path still in clear sight.
    /// The farthest one is found by galloping ahead (2, 4, 8 ... cells) and then halving the gap, so a long path
    /// costs a few sight tests per corner instead of one per cell.
    /// </summary>
    private void Straighten(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        var from = new Vector2(start.X, start.Z);
        var last = cellPath.Count - 1;
        var i = 0;
        while (i < last)
        {
            var seen = i + 1;
            var blocked = -1;
            for (var step = 1; seen < last; step *= 2)
            {
                var j = Math.Min(seen + step, last);
                if (!ClearLine(from, Point(j, goal)))
                {
                    blocked = j;
                    break;
                }
                seen = j;
            }
            while (blocked - seen > 1)
            {
                var mid = (seen + blocked) / 2;
                if (ClearLine(from, Point(mid, goal)))
                {
                    seen = mid;
                }
                else
                {
                    blocked = mid;
                }
            }
            var p = Point(seen, goal);
            if (seen < last)
            {
                corners.Add(new Vector3(p.X, groundHeight(p.X, p.Y), p.Y));
            }
            from = p;
            i = seen;
        }
        corners.Add(goal);
    }

    /// <summary>The path's cell <paramref name="index"/> as a point: its centre, or the goal itself for the last cell.</summary>
    private Vector2 Point(int index, Vector3 goal) =>
        index == cellPath.Count - 1 ? new Vector2(goal.X, goal.Z) : CellCentre(cellPath[index] % CellsX, cellPath[index] / CellsX);

    /// <summary>True when every cell a body of the agent's radius sweeps along the segment is walkable.</summary>
    private bool ClearLine(Vector2 a, Vector2 b)
    {
        var length = Vector2.Distance(a, b);
        var side = length > 1e-6f ? new Vector2(b.Y - a.Y, a.X - b.X) / length * MathF.Min(Settings.AgentRadius, CellSize * 0.45f) : Vector2.Zero;
        var samples = (int)MathF.Ceiling(length / (CellSize * 0.25f)) + 1;
        for (var s = 0; s <= samples; s++)
        {
            var p = Vector2.Lerp(a, b, s / (float)samples);
            if (!WalkableAt(p) || !WalkableAt(p + side) || !WalkableAt(p - side))
            {
                return false;
            }
        }
        return true;
    }

    private bool WalkableAt(Vector2 p) =>
        IsWalkable((int)MathF.Floor((p.X - Origin.X) / CellSize), (int)MathF.Floor((p.Y - Origin.Y) / CellSize));
}
