/*
 * Builds the objects the physics tests share: each builder makes a GameObject, places it, adds its
 * collider and returns the component the test goes on to use. Box and Terrain add no rigid body,
 * so a test that wants a moving box adds one itself.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;

namespace HuntingStand.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes in tests.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Box(Vector3 position, Vector3 size, int layer = 0, string name = "box")
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static Rigidbody Ball(Vector3 position, float radius = 0.5f, float mass = 1f, string name = "ball")
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = radius;
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>A terrain of 40 x 40 one-metre cells centred on the origin, with heights from <paramref name="height"/> (x, z in world units).</summary>
    public static TerrainCollider Terrain(Func<float, float, float>? height = null, int cells = 40)
    {
        var obj = new GameObject("terrain");
        var half = cells / 2f;
        var terrain = obj.AddComponent<TerrainCollider>();
        // The function is called with x and z counted from the field's corner, so taking off half
        // turns them into world units: with 40 cells, 0 becomes -20 and 40 becomes 20. With no
        // height function the ground is flat at 0.
        terrain.HeightField = HeightField.FromFunction(cells, cells, 1f, new Vector3(-half, 0f, -half), (x, z) => height?.Invoke(x - half, z - half) ?? 0f);
        return terrain;
    }

    public static T Find<T>(string name) where T : Component =>
        GameObject.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on '{name}'.");
}
