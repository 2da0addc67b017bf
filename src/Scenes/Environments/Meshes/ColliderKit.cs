using System.Numerics;
using HuntingStand.Engine.Physics;

namespace HuntingStand.Scenes.Environments.Meshes;

/// <summary>Short forms for the colliders content adds, in the object's local space.</summary>
public static class ColliderKit
{
    public static BoxCollider Box(Vector3 center, Vector3 size, bool trigger = false) => new() { Center = center, Size = size, IsTrigger = trigger };

    public static SphereCollider Sphere(Vector3 center, float radius) => new() { Center = center, Radius = radius };
}
