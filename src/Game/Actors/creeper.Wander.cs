/*
 * Moves the creature in both of its modes. OnUpdate calls dowander on frames with no living player
 * or none in view, while Charge calls Head to run at one. Both steer the same agent, so they share
 * the planned flag, which dowander clears when it sends the agent elsewhere, forcing the next
 * charge to plan afresh.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Timing;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Actors;

public sealed partial class creeper
{
    // PERF: a charge asks for a path again only when the player has moved this far from the last planned target.
    private const float ReplanDistance = 0.5f;

    private Vector3 plannedTarget;
    private bool planned;

    /// <summary>Walks toward a new random point near the start every few seconds, feeling ahead and to the sides for walls.</summary>
    private void dowander()
    {
        if (agent is null)
        {
            return;
        }
        var dt = Time.DeltaTime;
        // Scales the turn by frame time: at 0.02 s, k is 0.04, so a walled side turns 4 degrees
        // and a free one 2.
        var k = MathEx.Clamp01(2f * dt);
        var origin = Transform.Position + Vector3.UnitY;
        var forward = Flat(Transform.Forward);
        var right = Flat(Transform.Right);
        agent.IsStopped = false;
        var turn = 0f;
        var agentTurns = true;
        if (Physics.Raycast(origin, forward, walltreshold, mask))
        {
            if (Physics.Raycast(origin, right, walltreshold, mask))
            {
                turn = -100f * k;
                // The agent's own rotation is switched off here, or it would work against this
                // turn.
                agentTurns = false;
            }
            else if (Physics.Raycast(origin, -right, walltreshold, mask))
            {
                turn = 100f * k;
                agentTurns = false;
            }
            else
            {
                turn = 50f * k;
            }
        }
        agent.UpdateRotation = agentTurns;
        if (turn != 0f)
        {
            var euler = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y + turn, euler.Z);
        }
        timer += dt;
        agent.Speed = walkspeed;
        // OnCreate starts timer at wanderTimer, so the first call picks a destination at once.
        if (timer >= wanderTimer)
        {
            agent.SetDestination(RandomNavSphere(startposition, wanderRadius, -1));
            planned = false;
            timer = 0f;
        }
    }

    private void Head(Vector3 target)
    {
        if (agent is null || (planned && agent.HasPath && Vector3.DistanceSquared(plannedTarget, target) < ReplanDistance * ReplanDistance))
        {
            return;
        }
        // A refused destination leaves planned false, so the next call tries again.
        planned = agent.SetDestination(target);
        plannedTarget = target;
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        // Normalizing a near-zero vector would give NaN, so a vertical input answers UnitZ.
        return flat.LengthSquared() > 1e-10f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }
}
