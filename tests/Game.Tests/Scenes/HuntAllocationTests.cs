using HuntingStand.Engine.Core;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;
using HuntingStand.Scenes;

namespace HuntingStand.Game.Tests.Scenes;

/// <summary>A hunt runs every frame for minutes: once under way, its frames must not make garbage.</summary>
[Collection("Runtime")]
public sealed class HuntAllocationTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(7, true)] // the largest level, aiming through the scope
    public void A_hunting_frame_allocates_nothing(int level, bool aiming)
    {
        using var runner = new HeadlessRunner(GameScenes.BuildList());
        DataCentre.Load();
        DataCentre.EnvID = 1;
        DataCentre.CurrentLevel = level;
        DataCentre.Save();
        runner.LoadScene(SceneNames.HuntingScenes[0]);
        var master = GameObject.FindObjectOfType<GameMaster>()!;
        GameMaster.isZooming = aiming;
        // Past the start-up: the gun is ready, the animals walk and have called, every list and cache (the
        // captions' texts among them) has grown to its size.
        for (var i = 0; i < 6; i++)
        {
            runner.Step(300);
            master.currentGameTime = master.totalGameTime; // the countdown must not end the level meanwhile
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        runner.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_practice_range_frame_allocates_nothing_while_robots_go_down_and_come_back()
    {
        using var runner = new HeadlessRunner(GameScenes.BuildList());
        DataCentre.EnvID = 1;
        DataCentre.CurrentLevel = 9; // the largest range: 55 robots, six at a time
        runner.LoadScene(SceneNames.MyGameScene);
        var robots = GameObject.FindObjectsOfType<RobotTarget>();
        void ShootTheWalking()
        {
            foreach (var robot in robots)
            {
                if (robot.State == RobotState.Walking)
                {
                    robot.Damage(100f);
                }
            }
        }
        // Past the first round of the pool: every robot has come up, fallen, sunk and come up again.
        for (var i = 0; i < 1200; i++)
        {
            runner.Step();
            if (i % 120 == 0)
            {
                ShootTheWalking();
            }
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 240; i++)
        {
            runner.Step();
            if (i % 60 == 0)
            {
                ShootTheWalking();
            }
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(GameObject.FindObjectOfType<GameMaster1>()!.TotalRobotsToDestoyed, 12, 54);
    }

    [Fact]
    public void A_kills_save_allocates_nothing_on_the_frame()
    {
        using var runner = new HeadlessRunner();
        DataCentre.Load();
        DataCentre.Save();
        SaveWriter.Flush();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            DataCentre.BirdHunted += 1;
            DataCentre.Coins += 50;
            DataCentre.MUSIC = i / 100f;
            DataCentre.Save();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(("100", "System.Int32"), Tests.State.StoreFile.Entries(runner.DataPath)["BirdHunted"]);
    }
}
