using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;

namespace HuntingStand.Game.Actors;

/// <summary>What a killed character leaves: its dead form, an effect, a blast on nearby bodies; then it is removed.</summary>
internal static class Death
{
    private const float UpwardModifier = 3f;
    private static readonly List<Collider> nearby = new();

    public static void LeaveRemains(Behaviour victim, Template? deadForm, Template? effect, float radius, float power)
    {
        var t = victim.Transform;
        var position = t.Position;
        deadForm?.Create(position, t.Rotation);
        effect?.Create(position, Quaternion.Identity);
        nearby.Clear();
        Physics.OverlapSphere(position, radius, nearby);
        foreach (var collider in nearby)
        {
            collider.AttachedRigidbody?.AddExplosionForce(power, position, radius, UpwardModifier);
        }
        nearby.Clear();
        GameObject.Destroy(victim.GameObject);
    }
}
