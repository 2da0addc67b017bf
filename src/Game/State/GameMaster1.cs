/*
 * Prepares a robot level and watches its counters. OnStart moves the player to the level's stand
 * and looks up the number of robots to spawn; OnLateUpdate compares the destroyed count with that
 * target and saves DataCentre once when it is reached. The counters and the player's health are
 * public fields, and no method here lowers the health or counts a robot.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Game.State;

/// <summary>The smaller level runtime of the robot levels: places the player at the stand and keeps the robot counts.</summary>
public sealed class GameMaster1 : Behaviour
{
    public GameObject[] PlayerPosition = [];
    public GameObject? player;
    public int TotalRobotsToSpawn;
    public int TotalRobotsToSpawned;
    public int TotalRobotsToDestoyed;
    public int score;
    public bool StateToggle;
    public static bool isFiring;
    public Transform[] EnemyWaypoints = [];
    /// <summary>
    /// One-shot latch: OnStart sets 1, and reaching the target sets 2, so the save runs once and
    /// not in every late update.
    /// </summary>
    public int abb;
    public int ad;
    public float healthPlayer;

    private static readonly int[] firstEnvironment = [10, 15, 20, 25, 30, 35, 40, 45, 50, 55];
    private static readonly int[] laterEnvironments = [10, 15, 20, 25, 30];

    static GameMaster1() => GameRuntime.RegisterProcessReset(() => isFiring = false);

    /// <summary>Robots to spawn for a level of an environment; 0 where the table has no entry.</summary>
    public static int RobotsFor(int envId, int level)
    {
        // Environment 1 has ten levels, 2 to 4 share a table of five. Level 5 therefore gives 35
        // in environment 1 but 0 in environment 2.
        var table = envId == 1 ? firstEnvironment : envId is >= 2 and <= 4 ? laterEnvironments : [];
        return level >= 0 && level < table.Length ? table[level] : 0;
    }

    protected override void OnStart()
    {
        TotalRobotsToSpawn = 0;
        TotalRobotsToSpawned = 0;
        abb = 1;
        ad = 1;
        // Raises a low or unset value to 100 and keeps a higher one.
        if (healthPlayer < 100f)
        {
            healthPlayer = 100f;
        }
        var level = DataCentre.CurrentLevel;
        Log.Info("currrrrrrrrrrrrr" + level);
        if (level >= 0 && level < PlayerPosition.Length)
        {
            PlayerPosition[level].SetActive(true);
            if (player is not null)
            {
                // Only the position is copied; the player keeps its rotation.
                player.Transform.Position = PlayerPosition[level].Transform.Position;
            }
        }
        TotalRobotsToSpawn = RobotsFor(DataCentre.EnvID, level);
    }

    protected override void OnLateUpdate()
    {
        if (TotalRobotsToDestoyed >= TotalRobotsToSpawn && abb == 1)
        {
            abb = 2;
            DataCentre.Save();
            Log.Info("hellllooooooo");
        }
        if (ad == 1 && healthPlayer < 1f)
        {
            ad = 2;
        }
    }
}
