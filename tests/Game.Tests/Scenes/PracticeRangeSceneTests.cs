/*
 * Plays the practice range from the menu's buttons to the cleared card, the pause panel and the
 * next range. Each test begins with OpenRange, which returns a fixture already in the range scene,
 * and then reads objects found in the live scene alongside statics such as DataCentre, GameMaster
 * and Time. Those statics belong to the process, which is why the class sits in the Runtime
 * collection: xUnit does not run tests of one collection in parallel.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Range;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.Tests.Scenes;

[Collection("Runtime")]
public sealed class PracticeRangeSceneTests
{
    /// <summary>Main menu, "Practice range", range <paramref name="range"/>: the range scene with its robots.</summary>
    private static GameFixture OpenRange(int range)
    {
        // The caller owns the returned fixture and disposes it with its own using.
        var game = new GameFixture(SceneNames.MainMenu);
        game.Click("PracticeButton");
        Assert.True(game.IsShown("PracticePopUp"));
        game.Click("Range" + range);
        // The click only starts the load, so the scene gets up to 20 frames to become active, and
        // two more before a test looks for its objects.
        Assert.True(game.Runner.StepUntil(() => SceneLoader.Active.Name == SceneNames.MyGameScene, maxFrames: 20));
        game.Runner.Step(2);
        return game;
    }

    [Fact]
    public void The_menus_range_choice_puts_the_player_on_that_ranges_stand_facing_its_robots()
    {
        using var game = OpenRange(2);
        var master = GameObject.FindObjectOfType<GameMaster1>()!;
        var player = GameObject.FindObjectOfType<playercontroller>()!.Transform;

        // Ranges are numbered from 1 on the buttons and from 0 in CurrentLevel, so Range2 is index
        // 1. The robot counts checked in this class fit 10 + 5 × index: 10, 15 and 35 for indexes
        // 0, 1 and 5.
        Assert.Equal(1, DataCentre.CurrentLevel);
        Assert.Equal(15, master.TotalRobotsToSpawn);
        var stand = master.PlayerPosition[1];
        Assert.True(stand.ActiveSelf);
        Assert.Single(master.PlayerPosition, s => s.ActiveSelf);
        Assert.True((player.Position - stand.Transform.Position).Length() < 0.5f, $"player at {player.Position}, stand at {stand.Transform.Position}");
        game.Seconds(3f);
        // First throws when no robot is standing, so this line also requires one to be up after
        // three seconds.
        var robot = GameObject.FindObjectsOfType<RobotTarget>().First(r => r.Standing);
        var toRobot = robot.Transform.Position - player.Position;
        // A positive dot product puts the robot less than 90 degrees off the player's forward
        // direction; it does not ask for a straight aim.
        Assert.True(System.Numerics.Vector3.Dot(player.Forward, toRobot) > 0f, "the robots are in front of the stand");
        Assert.Equal("0 / 15", game.Text("RobotsDownLabel"));
        Assert.True(game.IsShown("RangeHints"));
    }

    [Fact]
    public void Shooting_every_robot_clears_the_range_once_saves_and_the_cleared_card_goes_home()
    {
        using var game = OpenRange(1);
        var master = GameObject.FindObjectOfType<GameMaster1>()!;
        DataCentre.Coins = 2222; // in memory only, until the range's save

        // The condition does the shooting as well as the waiting: at each check it hits the robots
        // that are walking at that moment and passes over those in other states, so robots that
        // start walking later are hit on a later check.
        Assert.True(game.Runner.StepUntil(() =>
        {
            foreach (var robot in GameObject.FindObjectsOfType<RobotTarget>())
            {
                if (robot.State == RobotState.Walking)
                {
                    robot.Damage(100f);
                }
            }
            return game.IsShown("RangeClearedPanel");
        }, maxFrames: 3000));

        Assert.Equal(10, master.TotalRobotsToDestoyed);
        Assert.Equal("10 / 10", game.Text("RobotsDownLabel"));
        Assert.StartsWith("10 robots down in 00:", game.Text("ClearedDetail"));
        Assert.False(game.IsShown("ShootingView"));
        Assert.True(game.IsShown("NextRangeButton"));
        // Exactly one such log line is expected; a second run of the code that writes it would
        // break the "once" in the test's name.
        Assert.Equal(1, game.Runner.LogSink.Count("hellllooooooo"));
        // Read from the store file, not from DataCentre: the test never saves, so 2222 can only be
        // there if the range did.
        Assert.Equal("2222", Tests.State.StoreFile.Entries(game.Runner.DataPath)["Coins"].Value);

        game.Click("RangeHomeButton");
        Assert.True(game.Runner.StepUntil(() => game.IsShown("MainMenu"), maxFrames: 200));
    }

    [Fact]
    public void The_pause_key_stops_the_range_with_the_gun_lowered_lets_the_mouse_go_and_pressing_it_again_goes_on()
    {
        using var game = OpenRange(1);
        var hud = GameObject.FindObjectOfType<RangeHud>()!;
        var gun = GameObject.FindObjectOfType<Firearm>()!;
        game.Seconds(3f);
        GameMaster.isZooming = true;
        game.Seconds(1f);
        // Proves the gun has left its rest position, without which the check after the pause would
        // pass for a gun that never moved.
        Assert.NotEqual(gun.normalposition, gun.Transform.LocalPosition);

        game.Press(Key.Escape);
        // Read after the pause, so the two seconds stepped below must leave the clock exactly
        // here.
        var clock = hud.Elapsed;
        Assert.True(game.IsShown("RangePausePanel"));
        Assert.False(GameMaster.isZooming);
        // Down from the scope all the way, not frozen half-way in the middle of the view.
        Assert.Equal(gun.normalposition, gun.Transform.LocalPosition);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(TouchControls.MouseLook);
        game.Seconds(2f);
        Assert.Equal(clock, hud.Elapsed);

        game.Press(Key.Escape);
        Assert.False(game.IsShown("RangePausePanel"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(TouchControls.MouseLook);
    }

    [Fact]
    public void Next_range_opens_the_following_stand_with_more_robots()
    {
        using var game = OpenRange(5);
        var hud = GameObject.FindObjectOfType<RangeHud>()!;

        hud.NextRange();
        // The pattern is false for a missing GameMaster1 as well as for the old range's count, so
        // the wait holds through the scene change. Range5 is index 4, and the next one is index 5
        // with 35 robots.
        Assert.True(game.Runner.StepUntil(() => GameObject.FindObjectOfType<GameMaster1>() is { TotalRobotsToSpawn: 35 }, maxFrames: 40));
        Assert.Equal(5, DataCentre.CurrentLevel);
    }
}
