using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;
using HuntingStand.Scenes;

namespace HuntingStand.Bench;

/// <summary>
/// One frame of the largest practice range, headless: the forest's range 10 (55 robots, six standing at once, a pool
/// of eight rising, rolling, falling and sinking), the player on the stand behind the scope, the range's screen,
/// physics and the runtime's count; a robot is shot down every second, so falls and returns are part of the frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RangeFrameBenchmark
{
    private HeadlessRunner runner = null!;
    private RobotTarget[] robots = [];
    private GameMaster1 master = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        runner = new HeadlessRunner(GameScenes.BuildList());
        DataCentre.EnvID = 1;
        DataCentre.CurrentLevel = 9;
        runner.LoadScene(SceneNames.MyGameScene);
        robots = GameObject.FindObjectsOfType<RobotTarget>().ToArray();
        master = GameObject.FindObjectOfType<GameMaster1>()!;
        GameMaster.isZooming = true;
        // Past the first round of the pool, every list at its size.
        for (var i = 0; i < 1200; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();

    [Benchmark(Description = "range frame: robots, player, scope, range screen, physics")]
    public void Frame()
    {
        runner.Step();
        if (++frame % 60 != 0)
        {
            return;
        }
        foreach (var robot in robots)
        {
            if (robot.State == RobotState.Walking)
            {
                robot.Damage(100f);
                break;
            }
        }
        // The range never runs out: a long measurement keeps robots coming.
        if (master.TotalRobotsToSpawned >= master.TotalRobotsToSpawn - robots.Length)
        {
            master.TotalRobotsToSpawned = 0;
            master.TotalRobotsToDestoyed = 0;
        }
    }
}
