using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Navigation;
using HuntingStand.Engine.Routines;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Actors;

/// <summary>
/// A character that walks between the level's waypoints on the walkable ground, picking the next one at random
/// when it arrives. <see cref="SoldierAI"/> and <see cref="InnocentAI"/> differ only in what else they do.
/// </summary>
public abstract class Patroller : Behaviour
{
    public const int Patrolling = 1;
    public const int Hit = 3;

    /// <summary>1 patrolling, 3 hit (for good), anything else idle.</summary>
    public int StateOfSoldier;
    public bool isTurnSoldierToPatrolling;
    public ParameterAnimator? animatorController;
    public NavAgent? nav;
    public float patrolSpeed = 2f;
    public GameMaster? gameMaster;
    public int curWaypoint;
    public float minWaypointDistance = 2f;

    // PERF: the path is planned again only when the waypoint changes, not every frame.
    private int plannedWaypoint = -1;
    private Vector3 plannedTarget;

    protected override void OnStart()
    {
        minWaypointDistance = 2f;
        if (isTurnSoldierToPatrolling)
        {
            StartRoutine(TurnSoldierToPatrolling());
        }
    }

    protected override void OnUpdate()
    {
        if (!gameMaster.IsAlive())
        {
            gameMaster = GameObject.FindObjectOfType<GameMaster>();
        }
        if (StateOfSoldier == Patrolling)
        {
            Patrol();
        }
    }

    /// <summary>One frame of patrolling: walk on toward the current waypoint, and pick another on arrival.</summary>
    public void Patrol()
    {
        if (nav is not null)
        {
            nav.Speed = patrolSpeed;
            nav.IsStopped = false;
        }
        if (animatorController is not null)
        {
            animatorController.SetBool("StandPatrol", true);
            animatorController.SetBool("CanWalk", false);
            animatorController.SetBool("CanTurn", false);
        }
        var points = gameMaster?.wayPoints;
        if (points is null || points.Length == 0)
        {
            return;
        }
        curWaypoint = Math.Clamp(curWaypoint, 0, points.Length - 1);
        var offset = points[curWaypoint].Position - Transform.Position;
        if (MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z) <= minWaypointDistance)
        {
            curWaypoint = GameRandom.Range(0, points.Length);
        }
        var target = points[curWaypoint].Position;
        if (nav is not null && (curWaypoint != plannedWaypoint || target != plannedTarget))
        {
            nav.SetDestination(target);
            plannedWaypoint = curWaypoint;
            plannedTarget = target;
        }
    }

    private System.Collections.IEnumerator TurnSoldierToPatrolling()
    {
        yield return Wait.RealSeconds(2f);
        StateOfSoldier = Patrolling;
    }
}
