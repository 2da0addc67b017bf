using System.Numerics;
using HuntingStand.Engine;

namespace HuntingStand.Scenes.Environments.Meshes;

public enum ColliderShapeKind
{
    Box,
    Cylinder,
    Sphere,
}

/// <summary>
/// What a physics collider on this object should be, in the object's local space: the scene assembler turns it
/// into the engine's collider (and a trigger volume when <see cref="IsTrigger"/> is set). Content stays free of
/// physics so it can be built and tested without a world.
/// </summary>
public sealed class ColliderShape : Component
{
    public ColliderShapeKind Kind { get; init; }

    /// <summary>Centre of the shape relative to the object.</summary>
    public Vector3 Center { get; init; }

    /// <summary>Box: full extents. Cylinder: (diameter, height, diameter). Sphere: diameter in every axis.</summary>
    public Vector3 Size { get; init; }

    public bool IsTrigger { get; init; }

    public static ColliderShape Box(Vector3 center, Vector3 size, bool trigger = false) =>
        new() { Kind = ColliderShapeKind.Box, Center = center, Size = size, IsTrigger = trigger };

    public static ColliderShape Cylinder(Vector3 center, float radius, float height) =>
        new() { Kind = ColliderShapeKind.Cylinder, Center = center, Size = new Vector3(radius * 2f, height, radius * 2f) };

    public static ColliderShape Sphere(Vector3 center, float radius) =>
        new() { Kind = ColliderShapeKind.Sphere, Center = center, Size = new Vector3(radius * 2f) };
}
