using HuntingStand.Engine.Core;

namespace HuntingStand.Game.Actors;

/// <summary>Holds the scene's enemy waypoints for scene tools; the game logic reads them elsewhere.</summary>
public sealed class WaypointsManager : Behaviour
{
    public Transform[] EnemyWaypoints = [];
}
