using System.Numerics;
using HuntingStand.Engine.Physics;

namespace HuntingStand.Engine.Navigation;

/// <summary>What a <see cref="NavGrid"/> is baked from: an area, a cell size, the ground and the agents' size.</summary>
public sealed class NavBakeSettings
{
    /// <summary>Corner of the area with the smallest x and z (y is ignored).</summary>
    public Vector3 Min { get; init; }

    /// <summary>Width (x) and depth (z) of the area in world units.</summary>
    public Vector2 Size { get; init; } = new(256f, 256f);

    /// <summary>
    /// Edge of a square cell in world units. One metre suits animals and people on a 256 m level (65,536 cells);
    /// paths are smoothed, so the grid does not show in how agents walk.
    /// </summary>
    public float CellSize { get; init; } = 1f;

    /// <summary>World height of the ground at (x, z); usually <see cref="TerrainCollider.SampleHeight"/>.</summary>
    public required Func<float, float, float> GroundHeight { get; init; }

    /// <summary>Steepest walkable ground in degrees.</summary>
    public float MaxSlope { get; init; } = 40f;

    /// <summary>Obstacles are grown by this much so agents' bodies keep clear of them.</summary>
    public float AgentRadius { get; init; } = 0.4f;

    /// <summary>Obstacles between <see cref="StepHeight"/> and this height above the ground block a cell.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Scenery lower than this (pebbles, roots) does not block a cell.</summary>
    public float StepHeight { get; init; } = 0.3f;

    /// <summary>Layers whose static colliders are obstacles.</summary>
    public int ObstacleMask { get; init; } = LayerMask.All;
}
