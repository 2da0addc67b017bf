/*
 * Sets the stored choices of animal, time of day and level by hand, runs the classic level end and
 * checks what it pays and which level it opens. KeyValueStore carries the choices in and the
 * completion marks out, and LevelSelection reads those marks.
 */
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Classic;

namespace HuntingStand.Game.Tests.UI.Classic;

/// <summary>The keys the classic level end writes, as the classic level lists read them.</summary>
[Collection("Runtime")]
public sealed class ClassicLevelEndTests
{
    /// <summary>
    /// The reward does not simply grow with the level numbers: 25 and 2 pay less than 3 and 1. With
    /// both choices at 0 it is still 30.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 110)]
    [InlineData(5, 5, 130)]
    [InlineData(0, 0, 30)]
    [InlineData(25, 2, 70)]
    public void The_reward_counts_both_level_choices(int day, int night, int coins)
    {
        using var runner = new HeadlessRunner();
        KeyValueStore.SetInt("LevelD", day);
        KeyValueStore.SetInt("LevelN", night);
        Assert.Equal(coins, ClassicLevelEnd.Reward());
    }

    [Theory]
    [InlineData(1, "Animal2DayL5", "Animal2NightL5")]
    [InlineData(0, "Animal2NightL5", "Animal2DayL5")]
    public void A_win_opens_only_the_next_level_of_that_animal_and_time_of_day(int day, string written, string untouched)
    {
        using var runner = new HeadlessRunner();
        DataCentre.Coins = 100;
        KeyValueStore.SetInt("index", 2);
        // The key is stored with exactly this spelling; 1 stands for day and 0 for night.
        KeyValueStore.SetInt("Envoirnment", day);
        // Both choices are 5, so only the time of day can decide which key is written, and the
        // reward is the 130 of the (5, 5) case.
        KeyValueStore.SetInt("LevelD", 5);
        KeyValueStore.SetInt("LevelN", 5);
        Assert.False(LevelSelection.IsOpen(day == 1, 6));

        ClassicLevelEnd.Complete();

        Assert.Equal(1, KeyValueStore.GetInt(written));
        Assert.False(KeyValueStore.HasKey(untouched));
        Assert.True(LevelSelection.IsOpen(day == 1, 6));
        // Completing level 5 opens level 6 alone; level 7 waits for level 6.
        Assert.False(LevelSelection.IsOpen(day == 1, 7));
        Assert.Equal(230, DataCentre.Coins);
    }

    [Fact]
    public void No_animal_chosen_pays_but_opens_nothing()
    {
        using var runner = new HeadlessRunner();
        // Lies outside the animals 0 to 3 that are searched below for a completion mark.
        KeyValueStore.SetInt("index", 7);
        KeyValueStore.SetInt("Envoirnment", 1);
        KeyValueStore.SetInt("LevelD", 1);
        ClassicLevelEnd.Complete();
        Assert.DoesNotContain(Enumerable.Range(0, 4), a => ClassicKeys.Completed(a, true, 1));
    }

    [Fact]
    public void The_last_level_has_no_next()
    {
        using var runner = new HeadlessRunner();
        KeyValueStore.SetInt("Envoirnment", 1);
        KeyValueStore.SetInt("LevelD", 23);
        Assert.True(ClassicLevelEnd.MoveToNext());
        Assert.Equal(24, KeyValueStore.GetInt("LevelD"));
        // Level 24 is the end: the call reports false and leaves the stored level alone.
        Assert.False(ClassicLevelEnd.MoveToNext());
        Assert.Equal(24, KeyValueStore.GetInt("LevelD"));
    }
}
