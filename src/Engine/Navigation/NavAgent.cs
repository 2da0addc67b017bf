using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Engine.Navigation;

/// <summary>
/// Walks its object along paths planned on the scene's <see cref="NavGrid"/>: accelerates up to
/// <see cref="Speed"/>, turns toward where it walks at <see cref="AngularSpeed"/> (when <see cref="UpdateRotation"/>
/// is set), brakes to stop <see cref="StoppingDistance"/> short of the destination, and keeps its feet on the
/// ground (the object's position is its feet, raised by <see cref="BaseOffset"/>). Moves in scaled time each frame.
/// </summary>
public sealed class NavAgent : Behaviour
{
    // Room for a long winding path from the start, so planning on the way does not grow the list.
    private readonly List<Vector3> corners = new(32);
    private int nextCorner;

    // PERF: the next corner and the path's last index kept beside the agent's other fields: a walking frame reads
    // the path list only when it passes a corner.
    private Vector3 nextCornerAt;
    private int lastCorner = -1;

    // Its own pose, kept: each frame reads and writes it in the transforms' store without reading the transform.
    // With it how many slots its model has, to ask for them ahead of the update (moving the model marks them all).
    private PoseSlot pose;
    private int modelSlots;

    // The path's length from the next corner to its end: summed when the next corner changes, not every frame.
    private float lengthBeyondNext;
    private Vector3 velocity;
    private bool warned;

    // The scene's grid as last looked up, and for which scene and bake: a crowd of agents would otherwise search the
    // table of grids by scene every frame, each of them. The object's scene is read again only after some object
    // changed scene.
    private NavGrid? sceneGrid;
    private Scene? sceneGridOf;
    private int sceneGridBakes = -1;
    private int sceneGridMoves = -1;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast it speeds up and brakes, in units per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turn rate in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>It stops this far short of its destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Slow down on the approach so it stops at the destination instead of overshooting it.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Turn the object to face where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Height of the object's position above the ground.</summary>
    public float BaseOffset { get; set; }

    /// <summary>A stopped agent keeps its path but does not move (it brakes to a halt).</summary>
    public bool IsStopped { get; set; }

    /// <summary>The grid to walk on; by default the one baked for the object's scene.</summary>
    public NavGrid? Grid { get; set; }

    /// <summary>Where it was last sent (on the ground), or its own position when it has never been sent.</summary>
    public Vector3 Destination { get; private set; }

    public bool HasPath { get; private set; }

    /// <summary>False when the last path ends short of its target, at the nearest point the ground can reach.</summary>
    public bool PathComplete { get; private set; } = true;

    /// <summary>Current velocity in units per second.</summary>
    public Vector3 Velocity => velocity;

    /// <summary>Distance left along the path (straight to the destination once the path is done).</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>The corners still ahead, the destination last.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    private NavGrid? ActiveGrid => Grid ?? SceneGrid();

    /// <summary>
    /// Plans a path to <paramref name="target"/> at once. A target the ground cannot reach is walked to as near as
    /// the ground allows (<see cref="PathComplete"/> false). False (and no path) only when the agent stands off
    /// the walkable ground or there is no grid. Either trouble is logged once per agent, not on every request.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        var grid = ActiveGrid;
        if (grid is null || !grid.FindPathOrNearest(Transform.Position, target, corners, out var complete))
        {
            ResetPath();
            if (!warned)
            {
                warned = true;
                Log.Warning($"NavAgent on '{GameObject.Name}': no path to {target}.");
            }
            return false;
        }
        PathComplete = complete;
        if (!complete && !warned)
        {
            warned = true;
            Log.Warning($"NavAgent on '{GameObject.Name}': {target} cannot be reached; walking to the nearest reachable point {corners[^1]}.");
        }
        Destination = corners[^1];
        SetNextCorner(0);
        HasPath = true;
        RemainingDistance = PathLength(Transform.Position);
        return true;
    }

    /// <summary>Drops the path; the agent brakes to a halt.</summary>
    public void ResetPath()
    {
        corners.Clear();
        SetNextCorner(0);
        HasPath = false;
        RemainingDistance = 0f;
    }

    /// <summary>Moves the agent to a point at once (on the ground), dropping its path and speed.</summary>
    public void Warp(Vector3 position)
    {
        var grid = ActiveGrid;
        var y = grid is null ? position.Y : grid.SampleHeight(position.X, position.Z) + BaseOffset;
        Transform.Position = new Vector3(position.X, y, position.Z);
        velocity = Vector3.Zero;
        ResetPath();
        Destination = Transform.Position;
    }

    protected override void OnCreate()
    {
        var self = Transform;
        Destination = self.Position;
        pose = self.Pose;
        modelSlots = 1 + Descendants(self);
    }

    protected override void OnPrefetchUpdate() => pose.PrefetchMove(modelSlots);

    private static int Descendants(Transform parent)
    {
        var count = parent.ChildCount;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            count += Descendants(parent.GetChild(i));
        }
        return count;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        var position = pose.Position;
        var desired = HasPath && !IsStopped ? Steer(position, dt) : Vector3.Zero;
        velocity = MathEx.MoveTowards(velocity, desired, Acceleration * dt);
        var next = position + velocity * dt;
        if (ActiveGrid is { } grid)
        {
            next.Y = grid.SampleHeight(next.X, next.Z) + BaseOffset;
        }
        // A standing agent leaves its transform alone: writing the same position would mark the whole model, and
        // its colliders, as moved.
        if (next != position)
        {
            pose.Position = next;
        }
        if (UpdateRotation && velocity.LengthSquared() > 1e-4f)
        {
            var facing = MathEx.LookRotation(new Vector3(velocity.X, 0f, velocity.Z), Vector3.UnitY);
            pose.Rotation = MathEx.RotateTowards(pose.Rotation, facing, AngularSpeed * dt);
        }
        if (HasPath)
        {
            RemainingDistance = PathLength(pose.Position);
        }
    }

    /// <summary>The velocity it wants: toward the next corner, slowed on the approach, zero on arrival.</summary>
    private Vector3 Steer(Vector3 position, float dt)
    {
        var reach = MathF.Max(0.05f, Speed * dt);
        if (nextCorner < lastCorner && Flat(nextCornerAt - position).Length() <= reach)
        {
            var next = nextCorner + 1;
            while (next < lastCorner && Flat(corners[next] - position).Length() <= reach)
            {
                next++;
            }
            SetNextCorner(next);
        }
        var remaining = PathLength(position);
        if (remaining <= MathF.Max(StoppingDistance, 0.02f))
        {
            // Arrived: it keeps the destination but drops the path.
            corners.Clear();
            lastCorner = -1;
            HasPath = false;
            RemainingDistance = Flat(Destination - position).Length();
            return Vector3.Zero;
        }
        var toCorner = Flat(nextCornerAt - position);
        var distance = toCorner.Length();
        var speed = Speed;
        if (AutoBraking)
        {
            // The speed from which braking at the agent's acceleration ends exactly at the stopping point.
            speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * MathF.Max(remaining - StoppingDistance, 0f)));
        }
        return distance > 1e-5f ? toCorner / distance * speed : Vector3.Zero;
    }

    private float PathLength(Vector3 position) => lastCorner < 0 ? 0f : Flat(nextCornerAt - position).Length() + lengthBeyondNext;

    private void SetNextCorner(int next)
    {
        nextCorner = next;
        lastCorner = corners.Count - 1;
        nextCornerAt = lastCorner < 0 ? default : corners[next];
        lengthBeyondNext = 0f;
        for (var i = next + 1; i < corners.Count; i++)
        {
            lengthBeyondNext += Flat(corners[i] - corners[i - 1]).Length();
        }
    }

    private NavGrid? SceneGrid()
    {
        var bakes = NavGrid.SceneBakes;
        var moves = GameObject.SceneMoves;
        if (bakes == sceneGridBakes && moves == sceneGridMoves)
        {
            return sceneGrid;
        }
        var scene = GameObject.Scene;
        if (scene != sceneGridOf || bakes != sceneGridBakes)
        {
            sceneGrid = NavGrid.For(scene);
            sceneGridOf = scene;
            sceneGridBakes = bakes;
        }
        sceneGridMoves = moves;
        return sceneGrid;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
