using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Contracts;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Player;

/// <summary>
/// Turns a trigger pull into hits: one ray per pellet from this object along its forward axis, spread sideways.
/// What a ray hits is pushed, told it took damage and marked with an impact effect chosen by its tag.
/// The active weapon copies its spread, range, force, damage and pellet count here before it fires.
/// </summary>
public sealed class raycastfire : Behaviour
{
    public const float MeleeDamage = 50f;
    public const float MeleeRange = 3f;
    public const float MeleeForce = 500f;
    public const float MeleeSpread = 0.1f;

    public float force;
    public float damage;
    public float range;
    public int mask = Physics.DefaultRaycastLayers;
    public int projectilecount;
    public float inaccuracy;

    public Template? impactnormal;
    public Template? impactconcrete;
    public Template? impactwood;
    public Template? impactblood;
    public Template? impactwater;
    public Template? impactmetal;
    public Template? impactglass;
    public Template? impactmelee;
    public Template? impactnodecal;

    /// <summary>Seconds an impact effect stays before it is removed.</summary>
    public float impactLifetime = 8f;

    public void fire()
    {
        ShotFeedback.ReportFired();
        for (var i = 0; i < projectilecount; i++)
        {
            firebullet();
        }
    }

    public void firebullet()
    {
        if (!Cast(inaccuracy, range, out var hit))
        {
            ShotFeedback.Report(ShotResult.Miss, Transform.Position + Transform.Forward * range);
            return;
        }
        Push(hit, force);
        var health = hit.GameObject.GetComponentInParent<IHitPoints>();
        var wasAlive = health is { HitPoints: > 0f };
        hit.GameObject.SendMessageUpwards(Messages.Damage, damage);
        var tag = hit.GameObject.Tag;
        ShotFeedback.Report(Person(Outcome(health, wasAlive, tag == Tags.Flesh), hit.GameObject), hit.Point);
        if (tag == Tags.Flesh)
        {
            hit.GameObject.SendMessageUpwards(Messages.HitVector, hit.Point);
            PlaceImpact(impactblood, hit, attach: false);
            return;
        }
        if (tag == Tags.InnocentAnimal)
        {
            Log.Info("hiteeedddddddddd");
            return;
        }
        PlaceImpact(DecalFor(tag), hit, attach: true);
    }

    public void fireMelee()
    {
        if (!Cast(MeleeSpread, MeleeRange, out var hit))
        {
            return;
        }
        Push(hit, MeleeForce);
        var health = hit.GameObject.GetComponentInParent<IHitPoints>();
        var wasAlive = health is { HitPoints: > 0f };
        hit.GameObject.SendMessageUpwards(Messages.Damage, MeleeDamage);
        ShotFeedback.Report(Person(Outcome(health, wasAlive, hit.GameObject.Tag == Tags.Flesh), hit.GameObject), hit.Point);
        if (hit.GameObject.Tag == Tags.Flesh)
        {
            PlaceImpact(impactblood, hit, attach: false);
        }
        else
        {
            PlaceImpact(impactmelee, hit, attach: true);
        }
    }

    private static ShotResult Outcome(IHitPoints? health, bool wasAlive, bool flesh) =>
        health is null ? (flesh ? ShotResult.Hit : ShotResult.Miss)
        : !wasAlive ? ShotResult.Miss
        : health.HitPoints <= 0f ? ShotResult.Kill
        : ShotResult.Hit;

    // A hit on a hiker or a herder must not read as a good shot, nor pass unseen where it struck a limb that carries
    // no mark of its own: the player is told at once, before he fires again.
    private static ShotResult Person(ShotResult result, GameObject struck)
    {
        for (var at = struck.Transform; at is not null; at = at.Parent)
        {
            if (at.GameObject.Tag == Tags.Innocent)
            {
                return ShotResult.Innocent;
            }
        }
        return result;
    }

    /// <summary>The effect for a surface tag; null for tags that leave no mark. The open ground throws up dirt.</summary>
    public Template? DecalFor(Tag tag) =>
        tag == Tag.Untagged || tag == Tags.Ground ? impactnormal
        : tag == Tags.Concrete ? impactconcrete
        : tag == Tags.NoDecal ? impactnodecal
        : tag == Tags.Metal ? impactmetal
        : tag == Tags.Wood ? impactwood
        : tag == Tags.Water ? impactwater
        : tag == Tags.Glass ? impactglass
        : null;

    /// <summary>Forward plus a sideways offset of up to <paramref name="spread"/> on each of the up and right axes.</summary>
    public static Vector3 PelletDirection(Vector3 forward, Vector3 up, Vector3 right, float spread)
    {
        var a = GameRandom.Range(-spread, spread);
        var b = GameRandom.Range(-spread, spread);
        var direction = forward + up * a + right * b;
        var length = direction.Length();
        return length > 0.00001f ? direction / length : Vector3.Zero;
    }

    private bool Cast(float spread, float distance, out RaycastHit hit)
    {
        var t = Transform;
        var direction = PelletDirection(t.Forward, t.Up, t.Right, spread);
        return Physics.Raycast(t.Position, direction, out hit, distance, mask);
    }

    // The push goes along the unspread forward axis, so a shotgun blast shoves as one.
    private void Push(in RaycastHit hit, float amount)
    {
        var body = hit.Collider.AttachedRigidbody;
        body?.AddForceAtPosition(Transform.Forward * amount, hit.Point);
    }

    private void PlaceImpact(Template? template, in RaycastHit hit, bool attach)
    {
        if (template is null)
        {
            return;
        }
        var rotation = SurfaceRotation(hit.Normal, GameRandom.Range(-90, 90));
        var effect = template.Create(hit.Point, rotation);
        if (attach)
        {
            effect.Transform.SetParent(hit.GameObject.Transform, keepWorldPose: true);
        }
        GameObject.Destroy(effect, impactLifetime);
    }

    /// <summary>Up axis along the surface normal, then turned about it by <paramref name="turnDegrees"/>.</summary>
    public static Quaternion SurfaceRotation(Vector3 normal, float turnDegrees)
    {
        var up = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
        var alignUp = FromTo(Vector3.UnitY, up);
        return Quaternion.CreateFromAxisAngle(up, turnDegrees * MathEx.Deg2Rad) * alignUp;
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }
        if (dot < -0.99999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
