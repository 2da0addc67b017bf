using System.Numerics;

namespace HuntingStand.Engine.Physics;

/// <summary>Game-facing queries and settings of the current runtime's <see cref="PhysicsWorld"/>.</summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast" (layer 2).</summary>
    public const int DefaultRaycastLayers = ~(1 << LayerMask.IgnoreRaycast);

    private static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>World gravity in units per second squared; (0, -9.81, 0) by default.</summary>
    public static Vector3 Gravity
    {
        get => World.World.Gravity.ToNumerics();
        set => World.World.Gravity = value.ToJitter();
    }

    /// <summary>
    /// The nearest collider hit by a ray within <paramref name="maxDistance"/>, among the layers of
    /// <paramref name="layerMask"/>. Trigger colliders are passed through unless <paramref name="hitTriggers"/> is set
    /// (so a trigger zone never swallows a shot); shapes the ray starts inside are passed through too.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>True when a ray hits anything within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, false);

    /// <summary>The nearest hit on the segment from <paramref name="start"/> to <paramref name="end"/> (a line of sight is clear when this is false).</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(start, end - start, out hit, Vector3.Distance(start, end), layerMask, false);

    /// <summary>True when any collider (triggers aside) touches the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = DefaultRaycastLayers) =>
        World.AnyInSphere(center, radius, layerMask);

    /// <summary>Adds every collider touching the sphere to <paramref name="results"/> (each once); returns how many. Triggers count.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.All, bool hitTriggers = true) =>
        World.OverlapSphere(center, radius, results, layerMask, hitTriggers);

    /// <summary>As <see cref="OverlapSphere(Vector3, float, List{Collider}, int, bool)"/>, into a new list (allocates).</summary>
    public static List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.All)
    {
        var results = new List<Collider>();
        World.OverlapSphere(center, radius, results, layerMask, true);
        return results;
    }

    /// <summary>
    /// <see cref="Rigidbody.AddExplosionForce"/> on every dynamic body with a collider within the radius, each
    /// body once (a body of several colliders is not pushed several times).
    /// </summary>
    public static int AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, int layerMask = LayerMask.All, ForceMode mode = ForceMode.Force) =>
        World.Explode(force, center, radius, upwardsModifier, layerMask, mode);
}
