using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Game.Contracts;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Actors;

/// <summary>
/// A blast, the moment it is created: one of its sounds, a push on every rigid body in range and "Damage" to every
/// collider in range (a character with several colliders in range takes it once for each). It removes itself after
/// <see cref="waitTime"/> seconds, once its sound and effect are over.
/// </summary>
public sealed class explosionForce : Behaviour
{
    private const float UpwardModifier = 3f;

    public float radius = 5f;
    public float power = 200f;
    public float waitTime = 5f;
    public float damage = 150f;
    public AudioClip[] explodeSounds = [];
    public Vector3 myrotation;
    public AudioSource? myaudio;

    public const string ExplosionCaption = "Explosion";

    private static readonly List<Collider> inRange = new();

    protected override void OnCreate()
    {
        Transform.Rotation = MathEx.FromEulerDegrees(myrotation);
        GameObject.Destroy(GameObject, waitTime);
        myaudio ??= GetComponent<AudioSource>();
        SoundPicks.Play(myaudio, explodeSounds, rotate: false);
        var centre = Transform.Position;
        SoundCaptions.Report(ExplosionCaption, centre);
        inRange.Clear();
        Physics.OverlapSphere(centre, radius, inRange);
        foreach (var collider in inRange)
        {
            collider.AttachedRigidbody?.AddExplosionForce(power, centre, radius, UpwardModifier);
            if (collider.IsAlive())
            {
                collider.GameObject.SendMessageUpwards(Messages.Damage, damage);
            }
        }
        inRange.Clear();
    }
}
