using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Game.Player;

/// <summary>
/// A thrown hand grenade: flies on a ballistic arc, bounces off what it meets, settles, and bursts into its
/// explosion when the fuse burns down, counted from the throw.
/// </summary>
public sealed class Grenade : Behaviour
{
    public const float Gravity = 9.81f;

    public Vector3 velocity;
    public float fuse = 3.5f;
    public Template? explosion;

    /// <summary>Share of the speed kept along the surface normal on a bounce.</summary>
    public float bounce = 0.3f;

    /// <summary>Share of the speed kept along the surface on a bounce.</summary>
    public float friction = 0.6f;

    /// <summary>Radius of the grenade's body: it stops this far from a surface.</summary>
    public float size = 0.06f;

    public int mask = Physics.DefaultRaycastLayers;

    private float burning;
    private bool resting;

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        burning += dt;
        if (burning >= fuse)
        {
            explosion?.Create(Transform.Position, Quaternion.Identity);
            GameObject.Destroy(GameObject);
            return;
        }
        if (!resting && dt > 0f)
        {
            Fly(dt);
        }
    }

    private void Fly(float dt)
    {
        velocity.Y -= Gravity * dt;
        var step = velocity * dt;
        var length = step.Length();
        if (length < 1e-6f)
        {
            return;
        }
        var direction = step / length;
        if (!Physics.Raycast(Transform.Position, direction, out var hit, length + size, mask))
        {
            Transform.Position += step;
            Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitX, 9f * dt) * Transform.Rotation);
            return;
        }
        Transform.Position = hit.Point + hit.Normal * size;
        var along = Vector3.Dot(velocity, hit.Normal);
        var normalPart = hit.Normal * along;
        velocity = (velocity - normalPart) * friction - normalPart * bounce;
        // Slow enough on the ground: it lies still until it bursts.
        resting = velocity.LengthSquared() < 0.25f && hit.Normal.Y > 0.6f;
    }
}
