/*
 * Checks the robot range that GameMaster1 runs: how many robots a level gets, which stand opens,
 * when the game is saved and when the health latch fires. Tests that depend on the environment or
 * level set them in the static DataCentre before Range builds the scene, then step the runner so
 * that the master acts on them. The latches abb and ad start at 1 and move to 2 when they fire,
 * which is how the tests tell a single firing from none.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Tests.State;

[Collection("Runtime")]
public sealed class RobotRuntimeTests
{
    /// <summary>
    /// The counts sampled here fit 10 robots plus 5 for each level after the first: level 4 gives
    /// 30 and level 9 gives 55. An environment or level outside the table gives 0 and does not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 10)]
    [InlineData(1, 9, 55)]
    [InlineData(2, 4, 30)]
    [InlineData(4, 0, 10)]
    [InlineData(3, 5, 0)] // the later environments have five levels
    [InlineData(0, 0, 0)] // no environment chosen
    [InlineData(5, 2, 0)]
    [InlineData(1, 10, 0)]
    [InlineData(1, -1, 0)]
    public void Robots_to_spawn_follow_the_table_by_environment_and_level(int envId, int level, int robots)
    {
        using var runner = new HeadlessRunner();
        DataCentre.EnvID = envId;
        DataCentre.CurrentLevel = level;
        var master = Range(out _, out _);

        runner.Step();

        Assert.Equal(robots, master.TotalRobotsToSpawn);
        Assert.Equal(robots, GameMaster1.RobotsFor(envId, level));
    }

    [Fact]
    public void The_start_opens_the_levels_stand_moves_the_player_onto_it_and_keeps_his_turn()
    {
        using var runner = new HeadlessRunner();
        DataCentre.EnvID = 1;
        DataCentre.CurrentLevel = 2;
        var master = Range(out var stands, out var player);
        var turn = player.Transform.Rotation;
        // Leftovers of an earlier run, which the first frame must reset to 0 robots and 100
        // health.
        master.TotalRobotsToSpawned = 7;
        master.healthPlayer = 40f;

        runner.Step();

        Assert.Equal([false, false, true, false], stands.Select(s => s.ActiveSelf));
        Assert.Equal(stands[2].Transform.Position, player.Transform.Position);
        // Range turns the player by 1.1 radians, unlike the stands, so a start that copied the
        // stand's rotation as well would show here.
        Assert.Equal(turn, player.Transform.Rotation);
        Assert.Equal(0, master.TotalRobotsToSpawned);
        Assert.Equal(100f, master.healthPlayer);
        Assert.True(runner.LogSink.Contains("currrrrrrrrrrrrr2"));
    }

    [Fact]
    public void A_level_past_the_stands_moves_nobody_and_fails_nothing()
    {
        using var runner = new HeadlessRunner();
        DataCentre.EnvID = 1;
        // Range builds four stands, indices 0 to 3, so level 8 has robots in the table but no
        // stand to open.
        DataCentre.CurrentLevel = 8;
        Range(out var stands, out var player);

        runner.Step();

        Assert.All(stands, s => Assert.False(s.ActiveSelf));
        Assert.Equal(Vector3.Zero, player.Transform.Position);
        Assert.Empty(runner.LogSink.Errors);
    }

    [Fact]
    public void The_range_is_saved_once_when_the_destroyed_robots_reach_the_count()
    {
        using var runner = new HeadlessRunner();
        DataCentre.EnvID = 1;
        DataCentre.CurrentLevel = 0;
        var master = Range(out _, out _);
        runner.Step();
        DataCentre.Coins = 4321;

        master.TotalRobotsToDestoyed = 9;
        runner.Step(3);
        Assert.Equal(1, master.abb);
        // Flushing first makes the missing file meaningful: with 9 of 10 robots destroyed no save
        // was even waiting to be written.
        SaveWriter.Flush();
        Assert.False(File.Exists(StoreFile.PathIn(runner.DataPath)));

        master.TotalRobotsToDestoyed = 10;
        runner.Step();
        Assert.Equal(2, master.abb);
        Assert.Equal("4321", Saved(runner, "Coins"));

        // The latch stays fired: later changes in memory are not saved by the range again.
        DataCentre.Coins = 5;
        master.TotalRobotsToDestoyed = 12;
        runner.Step(5);
        Assert.Equal("4321", Saved(runner, "Coins"));
        Assert.Single(runner.LogSink.Entries, e => e.Message == "hellllooooooo");
    }

    [Fact]
    public void A_range_with_no_robots_counts_as_cleared_on_its_first_frame()
    {
        using var runner = new HeadlessRunner();
        // Environment 0 has no robots to spawn, so the 0 destroyed at the start already reach the
        // count.
        DataCentre.EnvID = 0;
        var master = Range(out _, out _);

        runner.Step();

        Assert.Equal(2, master.abb);
        Assert.True(runner.LogSink.Contains("hellllooooooo"));
    }

    [Fact]
    public void The_health_latch_fires_once_the_players_health_falls_below_one()
    {
        using var runner = new HeadlessRunner();
        var master = Range(out _, out _);
        runner.Step();
        Assert.Equal(1, master.ad);

        // The limit is 1, not 0, so half a point of health is enough to fire the latch. Healing
        // back to 100 does not rearm it.
        master.healthPlayer = 0.5f;
        runner.Step();
        Assert.Equal(2, master.ad);
        master.healthPlayer = 100f;
        runner.Step();
        Assert.Equal(2, master.ad);
    }

    /// <summary>
    /// Builds the smallest scene the master needs. The stands start inactive, so an active one was
    /// opened by the master, and each has its own position, so a move shows which stand was used.
    /// The stands and the player are set before AddComponent, so the master has them from the
    /// moment it joins the scene.
    /// </summary>
    private static GameMaster1 Range(out GameObject[] stands, out GameObject player)
    {
        stands = new GameObject[4];
        for (var i = 0; i < stands.Length; i++)
        {
            stands[i] = new GameObject("Stand" + i);
            stands[i].Transform.Position = new Vector3(10f * i, 4f, 3f);
            stands[i].SetActive(false);
        }
        player = new GameObject("Player");
        player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.1f);
        return new GameObject("GameMaster1").AddComponent(new GameMaster1 { PlayerPosition = stands, player = player });
    }

    private static string Saved(HeadlessRunner runner, string key)
    {
        // Waits for pending writes before reading the file, so the result is what is on disk and
        // not what DataCentre holds. A key that was not saved throws.
        SaveWriter.Flush();
        return StoreFile.Entries(runner.DataPath)[key].Value;
    }
}
