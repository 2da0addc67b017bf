/*
 * Runs an animal whose mode is held in isDead, which other code may raise while it wanders. In
 * modes 0 and 1 each frame counts down to a new target, selects a clip and lets Wandering turn and
 * move the animal. From mode 2 on it stands still, plays its death clip and is removed; a negative
 * mode skips the update.
 */
using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Game.Actors;

/// <summary>An animal that wanders around the player, walking (mode 0) or running (mode 1); mode 2 and up plays its death.</summary>
public sealed class RunningScript : Behaviour
{
    public int isDead;
    public float Speed;
    public Vector3 targetPosition;
    public int timethink;

    private ClipAnimation? clips;
    private bool dying;

    protected override void OnStart()
    {
        clips = GetComponent<ClipAnimation>();
        isDead = 0;
        Speed = 4f;
    }

    protected override void OnUpdate()
    {
        if (isDead < 0)
        {
            return;
        }
        if (isDead >= 2)
        {
            Dead();
            // The removal is scheduled only once, though this branch runs every frame until the
            // object goes.
            if (!dying)
            {
                dying = true;
                GameObject.Destroy(GameObject, 2.5f);
            }
            return;
        }
        if (isDead == 1)
        {
            Speed = 9f;
        }
        Retarget();
        if (isDead == 0)
        {
            Walk();
        }
        else if (clips is not null && !clips.IsPlaying("getHit"))
        {
            clips.CrossFade("run");
        }
        targetPosition = Wandering.TurnAndMove(Transform, targetPosition, 5f, Speed);
    }

    public void Walk()
    {
        // A hit clip is left to finish, and a running clip is not replaced by the walk.
        if (clips is not null && !clips.IsPlaying("getHit") && !clips.IsPlaying("run"))
        {
            clips.CrossFade("walk");
        }
    }

    public void GetHit() => clips?.CrossFade("getHit");

    public void Dead() => clips?.CrossFade("death");

    private void Retarget()
    {
        if (timethink <= 0)
        {
            targetPosition = Wandering.TargetNearPlayer(Transform.Position);
            // Frames until the next target, 100 to 149, as the integer upper bound is exclusive.
            timethink = GameRandom.Range(100, 150);
        }
        else
        {
            timethink--;
        }
    }
}
