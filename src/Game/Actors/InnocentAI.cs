using HuntingStand.Engine.Core;
namespace HuntingStand.Game.Actors;

/// <summary>A passer-by who must not be shot: patrols the level's waypoints from the first frame.</summary>
public sealed class InnocentAI : Patroller
{
    public InnocentAI()
    {
        StateOfSoldier = Patrolling;
        isTurnSoldierToPatrolling = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        gameMaster ??= Engine.Core.GameObject.FindObjectOfType<State.GameMaster>();
    }
}
