/*
 * Runs a hunting level from its first frame to its end and checks the master, the panels, the
 * rewards and the saved counters. Each test builds a LevelFixture, moves time on with Step,
 * StepSeconds or StepUntil, then reads the master's fields, which panel is active and how often a
 * log line was written. Tests that change the clock or the player first step once, so that the
 * level is already set up. DataCentre, Time.TimeScale, RewardManager.Instance and
 * GameMaster.isZooming are static and shared between tests, so the class sits in the "Runtime"
 * collection, whose classes xunit does not run in parallel with each other.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Rewards;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Tests.State;

[Collection("Runtime")]
public sealed class LevelRuntimeTests
{
    /// <summary>
    /// The label reads a second under the level's length because the first frame already takes its
    /// time off and the label drops the fraction: 60 s less 1/60 s is 59.98 s, shown as 00:59.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 60, "00:59")]
    [InlineData(3, 8, 240, "03:59")]
    [InlineData(9, 10, 180, "02:59")]
    public void A_level_places_the_player_at_its_stand_spawns_its_animals_and_starts_its_countdown(int level, int animals, int seconds, string shown)
    {
        using var fixture = new LevelFixture(level: level);
        fixture.Runner.Step();

        var placed = fixture.Master.player!.Position;
        // Stands lie 10 units apart along X and levels count from 0, so level 3 puts the player at
        // X = 30.
        Assert.Equal(level * 10f, placed.X, 3);
        Assert.Equal(0f, placed.Z, 3);
        Assert.Equal(animals, fixture.Animals().Count);
        Assert.Equal(animals, fixture.Master.totalAnimals);
        Assert.Equal(seconds, fixture.Master.totalGameTime);
        Assert.Equal(shown, fixture.Ui.Hud.TimeLabel!.Text);
        Assert.Equal($"{animals} / {animals}", fixture.Ui.Hud.BeastsLabel!.Text);
        // Only the first spawn points, as many as there are animals, may be used. The set checks
        // membership, so it does not say which animal takes which point.
        var spawnPoints = fixture.Master.spawnPoints.Take(animals).Select(s => s.Position).ToHashSet();
        Assert.All(fixture.Animals(), a => Assert.Contains(a.Transform.Position, spawnPoints));
    }

    [Theory]
    [InlineData(59.9f, "00:59")]
    [InlineData(75f, "01:15")]
    [InlineData(0.5f, "00:00")]
    [InlineData(600f, "10:00")]
    public void The_time_label_shows_whole_minutes_and_seconds(float left, string shown)
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        // The next step takes one frame, 1/60 s, off the clock before the label is read, so that
        // much is added first. What is left is then the case's value, and 59.9 s shows as 00:59
        // because seconds are cut, not rounded.
        fixture.Master.currentGameTime = left + 1f / 60f;

        fixture.Runner.Step();

        Assert.Equal(shown, fixture.Ui.Hud.TimeLabel!.Text);
    }

    [Fact]
    public void A_level_without_animals_completes_once_and_opens_the_complete_panel_after_its_delays()
    {
        // The zero in the first place leaves the level played here without animals, so it counts
        // as complete from the start.
        using var fixture = new LevelFixture(levelAnimals: [0, 6, 5, 8, 6, 7, 6, 10, 7, 10]);
        fixture.Runner.Step(3);

        // Three frames pass with the level complete, yet the line is logged once: levelcompleteAb
        // has moved on to 2 and holds back any repeat.
        Assert.Equal(1, fixture.Runner.LogSink.Count("level complete panel"));
        Assert.Equal(2, fixture.Master.levelcompleteAb);
        // The HUD gives way to the loading panel about 2 s after completion: it is still up after
        // 3 frames and 1.9 s, and gone 0.2 s later. The complete panel needs about 2 s more.
        fixture.Runner.StepSeconds(1.9f);
        Assert.True(fixture.Ui.Hud.GameObject.ActiveSelf);
        fixture.Runner.StepSeconds(0.2f);
        Assert.False(fixture.Ui.Hud.GameObject.ActiveSelf);
        Assert.True(fixture.Ui.Loading.GameObject.ActiveSelf);
        fixture.Runner.StepSeconds(2.1f);
        Assert.True(fixture.Ui.Complete.GameObject.ActiveSelf);
        Assert.Equal(1, fixture.Runner.LogSink.Count("level complete panel"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(0, false)]
    public void Outside_the_three_environments_nothing_spawns_and_the_clock_is_zero(int env, bool taggedAnimalInScene)
    {
        using var fixture = new LevelFixture(env: env == 0 ? 0 : env);
        if (taggedAnimalInScene)
        {
            // With the clock at zero, a living animal is what makes this a time out, so the offer
            // is logged once with the stray and not at all without it. An empty scene must not
            // pass for a completed level either.
            new GameObject("stray") { Tag = Tags.Animal };
        }
        fixture.Runner.Step(2);

        Assert.Equal(taggedAnimalInScene ? 1 : 0, fixture.Animals().Count);
        Assert.Equal(0f, fixture.Master.currentGameTime);
        Assert.Equal(taggedAnimalInScene ? 1 : 0, fixture.Runner.LogSink.Count("Time Video Panel"));
        Assert.Equal(0, fixture.Runner.LogSink.Count("level complete panel"));
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0f)]
    [InlineData(30f)]
    public void A_death_fails_the_level_once_and_no_extra_time_is_offered_even_at_the_time_out(float timeLeft)
    {
        // Five frames last about 0.08 s, so 0.25 s and 30 s do not run out during the test, while
        // 0 s makes death and time out fall in the same frame. Death has to win there too:
        // watchVideoAb stays at 1, and levelfailAb goes to 2.
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        fixture.Master.currentGameTime = timeLeft;
        fixture.Player.hitpoints = 0f;

        fixture.Runner.Step(5);

        Assert.Equal(0, fixture.Runner.LogSink.Count("Time Video Panel"));
        Assert.Equal(1, fixture.Runner.LogSink.Count("level fail"));
        Assert.Equal(2, fixture.Master.levelfailAb);
        Assert.Equal(1, fixture.Master.watchVideoAb);
    }

    [Fact]
    public void Every_extension_gives_twenty_seconds_and_the_next_time_out_reopens_the_offer()
    {
        // Three seconds bring the first time out quickly. The 2000 frames allowed below are about
        // 33 s, enough for the 20 s clock of the later rounds as well.
        using var fixture = new LevelFixture(gameTimes: [3, 60, 60, 240, 120, 120, 120, 300, 150, 180]);
        var offers = 0;
        for (var round = 0; round < 3; round++)
        {
            Assert.True(fixture.Runner.StepUntil(() => fixture.Ui.ExtraTime.GameObject.ActiveSelf, 2000));
            offers++;
            Assert.Equal(0f, Time.TimeScale);
            var before = fixture.Master.currentGameTime;
            // Frames still run while the time scale is 0, so this second shows that the countdown
            // itself stands still behind the offer.
            fixture.Runner.StepSeconds(1f);
            Assert.Equal(before, fixture.Master.currentGameTime);

            var rewards = RewardManager.Instance!;
            // Type 5 makes ManageAllRewards pay out extra time. The effect is checked before
            // another frame runs: the clock is at 20 s, time moves again, and watchVideoAb is back
            // at 1 so that the next time out can make its offer.
            rewards.RewardType = 5;
            rewards.ManageAllRewards();

            Assert.Equal(20f, fixture.Master.currentGameTime);
            Assert.Equal(1, fixture.Master.watchVideoAb);
            Assert.Equal(1f, Time.TimeScale);
            Assert.True(fixture.Runner.StepUntil(() => fixture.Ui.Hud.GameObject.ActiveSelf, 600));
            // Steps past the three seconds in which a second report is ignored, so that the next
            // round's reward counts.
            fixture.Runner.StepSeconds(3.1f);
        }
        Assert.Equal(3, offers);
        Assert.Equal(3, fixture.Runner.LogSink.Count("Time Video Panel"));
    }

    [Fact]
    public void Two_reward_reports_for_extra_time_within_three_seconds_extend_once()
    {
        using var fixture = new LevelFixture(gameTimes: [1, 60, 60, 240, 120, 120, 120, 300, 150, 180]);
        Assert.True(fixture.Runner.StepUntil(() => fixture.Ui.ExtraTime.GameObject.ActiveSelf, 2000));
        var rewards = RewardManager.Instance!;
        rewards.RewardType = 5;

        rewards.ManageAllRewards();
        fixture.Runner.StepSeconds(1f);
        // Read with no frame between it and the second report, so a difference below could only
        // come from that report.
        var afterFirst = fixture.Master.currentGameTime;
        rewards.ManageAllRewards();

        Assert.Equal(afterFirst, fixture.Master.currentGameTime);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Death_or_game_over_fails_the_level_once_and_opens_the_failed_panel(bool gameOver)
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        // Noted before the failure, to show at the end that a failed level neither pays nor costs
        // coins.
        var coins = DataCentre.Coins;
        if (gameOver)
        {
            fixture.Master.isGAmeOver = true;
        }
        else
        {
            // The blow goes through the player's own Damage, while the other case raises the
            // master's flag directly. Both must end in the same single failure.
            fixture.Player.Damage(1000f);
        }

        fixture.Runner.StepSeconds(3f);

        Assert.Equal(1, fixture.Runner.LogSink.Count("level fail"));
        Assert.True(fixture.Ui.Failed.GameObject.ActiveSelf);
        Assert.Equal(coins, DataCentre.Coins);
    }

    [Fact]
    public void Killing_every_animal_saves_each_kill_at_once_then_completes_pays_and_unlocks_the_next_level()
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        var animals = fixture.Animals().Count;

        fixture.KillAll();
        fixture.Runner.Step();

        Assert.Equal(animals, DataCentre.BirdHunted);
        // Loading replaces the values in memory with the saved ones, so the repeated check proves
        // that the kills were saved within a frame, before the complete panel opens.
        DataCentre.Load();
        Assert.Equal(animals, DataCentre.BirdHunted);
        Assert.True(fixture.Runner.StepUntil(() => fixture.Ui.Complete.GameObject.ActiveSelf, 600));
        // Loads again so that the coins and the unlocked level are read from the save. Index 1 is
        // the second level, since the one just won is index 0.
        DataCentre.Load();
        Assert.Equal(1130, DataCentre.Coins);
        Assert.True(DataCentre.UnlockCrowBird_Environment01[1]);
        Assert.Equal("0 / 4", fixture.Ui.Hud.BeastsLabel!.Text);
    }

    [Fact]
    public void Pause_freezes_the_countdown_and_every_scaled_delay_until_the_hud_is_back()
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        var pause = GameObject.Find("PauseButton")!.GetComponent<UiButton>()!;

        pause.Click();
        var frozenAt = fixture.Master.currentGameTime;
        fixture.Runner.StepSeconds(5f);

        Assert.True(fixture.Ui.Pause.GameObject.ActiveSelf);
        Assert.Equal(frozenAt, fixture.Master.currentGameTime);
        Assert.Equal(0f, Time.TimeScale);

        GameObject.Find("ResumeButton")!.GetComponent<UiButton>()!.Click();
        // Resuming does not restart the countdown by itself: a second later the clock still holds
        // its paused value, and it moves only once the HUD is active again.
        fixture.Runner.StepSeconds(1f);
        Assert.Equal(frozenAt, fixture.Master.currentGameTime);
        Assert.True(fixture.Runner.StepUntil(() => fixture.Ui.Hud.GameObject.ActiveSelf, 600));
        fixture.Runner.StepSeconds(1f);
        // A full second has been stepped with the HUD up. Asking for only half a second leaves
        // room for frame rounding.
        Assert.True(fixture.Master.currentGameTime < frozenAt - 0.5f);
    }

    [Theory]
    [InlineData(4, null)]
    [InlineData(5, "1st achievement Success")]
    [InlineData(25, "3rd achievement Success")]
    [InlineData(1000, "7th achievement Success")]
    public void Kill_counts_at_a_threshold_unlock_their_achievement_about_once_a_second(int hunted, string? line)
    {
        using var fixture = new LevelFixture(gamesServices: true);
        fixture.Runner.StepSeconds(1f);
        // Stops one short of the goal and lets a check pass there, then clears the log, so that
        // what is logged afterwards comes from the last kill alone. For 25 the count goes from 24
        // to 25.
        DataCentre.BirdHunted = hunted - 1;
        fixture.Runner.StepSeconds(1.1f);
        fixture.Runner.LogSink.Clear();
        DataCentre.BirdHunted = hunted;

        fixture.Runner.StepSeconds(2.6f);

        if (line is null)
        {
            Assert.False(fixture.Runner.LogSink.Contains("achievement Success"));
        }
        else
        {
            // Checks come about a second apart, so 2.6 s hold two or three of them, depending on
            // where the first one falls. While the count stays on the goal, each check reports it
            // again.
            Assert.InRange(fixture.Runner.LogSink.Count(line), 2, 3);
            Assert.Equal(fixture.Runner.LogSink.Count("achievement Success"), fixture.Runner.LogSink.Count(line));
        }
    }

    [Theory]
    [InlineData(4, 6, new[] { "1st achievement Success" })]
    [InlineData(9, 26, new[] { "2nd achievement Success", "3rd achievement Success" })]
    [InlineData(6, 8, new string[0])]
    public void Kill_counts_that_step_over_a_goal_in_one_frame_unlock_it_once(int before, int after, string[] lines)
    {
        using var fixture = new LevelFixture(gamesServices: true);
        fixture.Runner.StepSeconds(1f);
        // The earlier count must be seen by a check first, because a stepped-over goal is found by
        // comparing two counts. From 9 to 26 the second and third goals are passed together, and
        // from 6 to 8 none is.
        DataCentre.BirdHunted = before;
        fixture.Runner.StepSeconds(1.1f);
        fixture.Runner.LogSink.Clear();
        DataCentre.BirdHunted = after;

        fixture.Runner.StepSeconds(2.6f);

        // Unlike a count that rests on its goal, a goal that was passed over is reported once,
        // though more than one check falls within the 2.6 s.
        Assert.Equal(lines.Length, fixture.Runner.LogSink.Count("achievement Success"));
        Assert.All(lines, line => Assert.Equal(1, fixture.Runner.LogSink.Count(line)));
    }

    [Fact]
    public void Zoom_toggles_on_each_press_and_its_release_always_turns_it_off()
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        var master = fixture.Master;

        master.ZoomPressed();
        Assert.True(GameMaster.isZooming);
        master.ZoomPressed();
        Assert.False(GameMaster.isZooming);
        // Turns zoom on again so that the release has something to switch off. The second release
        // then finds it already off and must not toggle it back on.
        master.ZoomPressed();
        master.ZoomUnpressed();
        Assert.False(GameMaster.isZooming);
        master.ZoomUnpressed();
        Assert.False(GameMaster.isZooming);
    }
}
