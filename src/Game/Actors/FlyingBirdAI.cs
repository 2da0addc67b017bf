using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Timing;

using HuntingStand.Game.Contracts;

namespace HuntingStand.Game.Actors;

/// <summary>
/// A bird on the wing: it keeps turning toward the scene's "Pos" object while flying forward, so it circles the
/// point, faster when it faces it. Marked dead it only plays its fall; touching the ground removes it.
/// </summary>
public sealed class FlyingBirdAI : Behaviour
{
    public const string FlyClip = "fly";
    public const string FallClip = "deathGoToFall";

    public int isDead;
    public GameObject? targetObject;
    public float rotationSpeed = 1f;
    public float accelerate = 1.8f;

    private ClipAnimation? clips;

    protected override void OnStart()
    {
        isDead = 0;
        targetObject = GameObject.FindWithTag(Tags.BirdTarget);
        rotationSpeed = 1f;
        accelerate = 1.8f;
        clips = GetComponent<ClipAnimation>();
    }

    protected override void OnUpdate()
    {
        if (isDead != 0)
        {
            clips?.CrossFade(FallClip);
            return;
        }
        clips?.CrossFade(FlyClip);
        if (targetObject is null)
        {
            return;
        }
        var dt = Time.DeltaTime;
        var toTarget = targetObject.Transform.Position - Transform.Position;
        if (toTarget.LengthSquared() > 1e-10f)
        {
            Transform.Rotation = MathEx.Slerp(Transform.Rotation, MathEx.LookRotation(toTarget, Vector3.UnitY), dt * rotationSpeed);
        }
        var length = toTarget.Length();
        var towards = length > 0.00001f ? toTarget / length : Vector3.Zero;
        var forward = Transform.Forward;
        Transform.Position += forward * (dt * (accelerate + Vector3.Dot(towards, forward)));
    }

    // A flying bird is kinematic: the ground shows up as a trigger overlap rather than a collision.
    protected override void OnCollisionEnter(Collision collision) => Land(collision.GameObject);

    protected override void OnTriggerEnter(Collider other) => Land(other.GameObject);

    private void Land(GameObject touched)
    {
        if (touched.CompareTag(Tags.Ground))
        {
            GameObject.Destroy(GameObject);
        }
    }
}
