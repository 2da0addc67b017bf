using System.Numerics;

namespace HuntingStand.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Collider> blastHits = new();
    private readonly HashSet<Rigidbody> blasted = new();

    /// <summary>Pushes each dynamic body near the blast once; returns how many were pushed.</summary>
    internal int Explode(float force, Vector3 center, float radius, float upwardsModifier, int layerMask, ForceMode mode)
    {
        blastHits.Clear();
        blasted.Clear();
        OverlapSphere(center, radius, blastHits, layerMask, false);
        var pushed = 0;
        foreach (var collider in blastHits)
        {
            // The falloff is measured to the body's centre, so a collider that only grazes the sphere is not pushed.
            if (collider.AttachedRigidbody is not { IsKinematic: false } body || Vector3.Distance(body.Position, center) > radius || !blasted.Add(body))
            {
                continue;
            }
            body.AddExplosionForce(force, center, radius, upwardsModifier, mode);
            pushed++;
        }
        return pushed;
    }
}
