using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Timing;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Actors;

/// <summary>
/// Climbing: the walkable ground ends at the foot of a stand, so a creeper charging a player high above it runs
/// for the stand's ladder, climbs it and goes for the player on the platform. Once it has set off for the ladder
/// it keeps on without needing to see the player; a player who climbs down again is followed down.
/// </summary>
public sealed partial class creeper
{
    /// <summary>A player at least this much higher than the creeper is up a stand.</summary>
    public const float ClimbHeight = 2f;

    private enum ClimbPhase
    {
        Ground,
        ToLadder,
        Up,
        OnStand,
    }

    public Transform? ladderBottom;
    public Transform? ladderTop;
    public float climbspeed = 2.5f;

    private ClimbPhase phase;
    private float climbSpeedNow;

    /// <summary>True from the foot of the ladder until it comes down again.</summary>
    public bool OffTheGround => phase is ClimbPhase.Up or ClimbPhase.OnStand;

    private bool PlayerAbove() =>
        ladderBottom is not null && ladderTop is not null && player!.Transform.Position.Y - Transform.Position.Y > ClimbHeight;

    private void HeadForLadder() => phase = ClimbPhase.ToLadder;

    private float Speed() => agent is { Enabled: true } ? agent.Velocity.Length() : climbSpeedNow;

    /// <summary>One frame of the climb; false when the creeper is on the ground and the usual steps apply.</summary>
    private bool Climbing()
    {
        climbSpeedNow = 0f;
        switch (phase)
        {
            case ClimbPhase.ToLadder:
                if (!PlayerAbove())
                {
                    phase = ClimbPhase.Ground;
                    return false;
                }
                IsCharging = true;
                animator?.SetBool("attack", false);
                if (agent is not null)
                {
                    agent.Speed = runspeed;
                    agent.IsStopped = false;
                    agent.UpdateRotation = true;
                    Head(ladderBottom!.Position);
                }
                var offset = ladderBottom!.Position - Transform.Position;
                if (new Vector2(offset.X, offset.Z).Length() < 1f)
                {
                    phase = ClimbPhase.Up;
                    if (agent is not null)
                    {
                        agent.Enabled = false;
                    }
                }
                return true;
            case ClimbPhase.Up:
                IsCharging = true;
                var top = ladderTop!.Position;
                Transform.Position = MathEx.MoveTowards(Transform.Position, top, climbspeed * Time.DeltaTime);
                Face(player!.Transform.Position - Transform.Position);
                climbSpeedNow = climbspeed;
                if (Vector3.DistanceSquared(Transform.Position, top) < 0.0025f)
                {
                    phase = ClimbPhase.OnStand;
                }
                return true;
            case ClimbPhase.OnStand:
                OnStand();
                return phase == ClimbPhase.OnStand;
            default:
                return false;
        }
    }

    private void OnStand()
    {
        var v = player!.Transform.Position + new Vector3(0f, 0.5f, 0f) - Transform.Position;
        if (-v.Y > ClimbHeight)
        {
            // The player went down: so does the creeper, by the ladder's foot.
            phase = ClimbPhase.Ground;
            if (agent is not null)
            {
                agent.Enabled = true;
                agent.Warp(ladderBottom!.Position);
            }
            return;
        }
        IsCharging = true;
        if (v.Length() <= attackdistance)
        {
            Face(v);
            animator?.SetBool("attack", true);
            return;
        }
        animator?.SetBool("attack", false);
        var flat = new Vector3(v.X, 0f, v.Z);
        if (flat.LengthSquared() < 1e-10f)
        {
            return;
        }
        Transform.Position += Vector3.Normalize(flat) * (walkspeed * Time.DeltaTime);
        Face(flat);
        climbSpeedNow = walkspeed;
    }

    private void Face(Vector3 direction)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() > 1e-10f)
        {
            Transform.Rotation = MathEx.RotateTowards(Transform.Rotation, MathEx.LookRotation(direction, Vector3.UnitY), 360f * Time.DeltaTime);
        }
    }
}
