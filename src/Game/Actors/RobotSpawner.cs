using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Actors;

/// <summary>
/// Sends the range's robots out along the runtime's waypoints until it has sent <see cref="GameMaster1.TotalRobotsToSpawn"/>
/// of them: a few at a time, one every <see cref="interval"/> seconds, each from a waypoint further round the loop
/// than the last, and each robot that went down and sank away is sent out again while more are due.
/// </summary>
public sealed class RobotSpawner : Behaviour
{
    public GameMaster1? master;

    /// <summary>The pool of robots (created once with the scene); their number caps how many are out at once.</summary>
    public RobotTarget[] robots = [];

    /// <summary>How many may stand at once; a harder range sends more.</summary>
    public int onField = 3;

    /// <summary>Seconds of game time between two robots coming up.</summary>
    public float interval = 1.2f;

    /// <summary>Waypoints skipped between one robot's start and the next, so they come up spread along the loop.</summary>
    public int stride = 3;

    private float nextSpawn;

    protected override void OnUpdate()
    {
        if (master is null || master.TotalRobotsToSpawned >= master.TotalRobotsToSpawn || Time.TimeSinceStart < nextSpawn)
        {
            return;
        }
        var standing = 0;
        RobotTarget? free = null;
        foreach (var robot in robots)
        {
            if (robot.Standing)
            {
                standing++;
            }
            else if (robot.State == RobotState.Reserve)
            {
                free ??= robot;
            }
        }
        if (free is null || standing >= onField)
        {
            return;
        }
        free.Deploy(master.TotalRobotsToSpawned * stride);
        master.TotalRobotsToSpawned += 1;
        nextSpawn = Time.TimeSinceStart + interval;
    }
}
