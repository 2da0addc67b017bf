/*
 * Each frame turns and moves the animal toward a point that Wandering picks near the player,
 * choosing another when a frame counter runs out. A new target switches to the turning speeds, and
 * WaitForTurn, called by name three seconds later, restores the walking ones. Any nonzero isDead
 * skips the whole update.
 */
using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Game.Actors;

/// <summary>An animal that wanders around the player with a slow turning phase after each new target.</summary>
public sealed class AttackScript : Behaviour
{
    public int isDead;
    public float WalkSpeed;
    public float TurnSpeed;
    public float AnimWalkSpeed;
    public float AnimTurnSpeed;
    public float AnimalSpeed;
    public float AnimSpeed;
    public Vector3 targetPosition;
    public int timethink;

    private ClipAnimation? clips;

    protected override void OnStart()
    {
        clips = GetComponent<ClipAnimation>();
        isDead = 0;
    }

    protected override void OnUpdate()
    {
        if (isDead != 0)
        {
            return;
        }
        if (timethink <= 0)
        {
            targetPosition = Wandering.TargetNearPlayer(Transform.Position);
            // Counted down once per frame, not in seconds; the integer upper bound is exclusive,
            // so this gives 200 to 299.
            timethink = GameRandom.Range(200, 300);
            AnimalSpeed = TurnSpeed;
            AnimSpeed = AnimTurnSpeed;
            CallLater(nameof(WaitForTurn), 3f);
        }
        else
        {
            timethink--;
        }
        if (clips is not null && !clips.IsPlaying("walk"))
        {
            clips.CrossFade("walk", AnimSpeed);
        }
        targetPosition = Wandering.TurnAndMove(Transform, targetPosition, 2f, AnimalSpeed);
    }

    public void WaitForTurn()
    {
        AnimalSpeed = WalkSpeed;
        AnimSpeed = AnimWalkSpeed;
    }
}
