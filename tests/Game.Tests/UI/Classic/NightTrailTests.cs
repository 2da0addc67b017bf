/*
 * Follows the night trail through the key-value store, which is all that links choosing a night to
 * the end of the hunt. NightTrail.Choose writes the level, the night and the environment, and
 * ClassicLevelEnd reads them back to decide which win to record, which list to return to and
 * whether a next night exists. The runner is created before the store is used, and each test
 * begins without the trail's keys.
 */
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.UI.Classic;

namespace HuntingStand.Game.Tests.UI.Classic;

/// <summary>The six-level night trail: what choosing a night writes, and that a won night opens the next one on the trail and on the night list.</summary>
[Collection("Runtime")]
public sealed class NightTrailTests
{
    /// <summary>
    /// The trail's levels follow six others, so night n is stored as level n + 6: night 1 is 7 and
    /// night 6 is 12.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(4, 10)]
    [InlineData(6, 12)]
    public void Choosing_night_n_stores_its_trail_level_and_makes_it_the_night_level_of_the_hunt(int night, int level)
    {
        using var runner = new HeadlessRunner();
        // Starts from a day hunt and another night's number, so that both must be overwritten.
        KeyValueStore.SetInt("Envoirnment", 1);
        KeyValueStore.SetInt("LevelN", 20);
        Assert.True(NightTrail.Choose(night));
        Assert.Equal(level, KeyValueStore.GetInt("Level"));
        Assert.Equal(0, KeyValueStore.GetInt("Envoirnment"));
        Assert.Equal(night, KeyValueStore.GetInt("LevelN"));
        Assert.True(ClassicLevelEnd.FromNightTrail);
        Assert.Equal(SceneNames.NightLevelSelection, ClassicLevelEnd.ListScene);
    }

    /// <summary>
    /// The numbers on either side of the valid range, 1 to 6. The keys must be absent, not merely
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_night_off_the_trail_writes_nothing(int night)
    {
        using var runner = new HeadlessRunner();
        Assert.False(NightTrail.Choose(night));
        Assert.False(KeyValueStore.HasKey("Level"));
        Assert.False(KeyValueStore.HasKey("LevelN"));
    }

    [Fact]
    public void A_won_night_opens_the_next_night_on_the_trail_and_on_the_night_list()
    {
        using var runner = new HeadlessRunner();
        // The animal's index becomes part of the key for a win: animal 3 and night 2 give
        // "Animal3NightL2".
        KeyValueStore.SetInt("index", 3);
        // A night-list hunt earlier left its level behind; the trail's own choice must win over it.
        KeyValueStore.SetInt("LevelN", 17);
        NightTrail.Choose(2);
        Assert.False(NightTrail.IsOpen(3, 3));

        ClassicLevelEnd.Complete();

        Assert.Equal(1, KeyValueStore.GetInt("Animal3NightL2"));
        Assert.False(KeyValueStore.HasKey("Animal3NightL17"));
        Assert.True(NightTrail.IsOpen(3, 3));
        Assert.True(LevelSelection.IsOpen(false, 3));
        // One win opens one night: night 3 is open now, night 4 still waits for its own win.
        Assert.False(NightTrail.IsOpen(3, 4));
    }

    [Fact]
    public void Next_moves_along_the_trail_and_stops_after_the_sixth_night()
    {
        using var runner = new HeadlessRunner();
        NightTrail.Choose(5);
        Assert.True(ClassicLevelEnd.MoveToNext());
        Assert.Equal(12, KeyValueStore.GetInt("Level"));
        Assert.Equal(6, KeyValueStore.GetInt("LevelN"));
        Assert.False(ClassicLevelEnd.HasNext);
        // At the sixth night the move is refused and the stored night stays at 6, so a caller can
        // rely on the result alone.
        Assert.False(ClassicLevelEnd.MoveToNext());
        Assert.Equal(6, KeyValueStore.GetInt("LevelN"));
    }

    [Fact]
    public void A_day_hunt_is_never_the_trails_even_with_a_trail_level_stored()
    {
        using var runner = new HeadlessRunner();
        NightTrail.Choose(6);
        // Level 12 from the trail is still stored, but the environment decides: 1 makes this a day
        // hunt. Day 6 has a next level where night 6 has none.
        KeyValueStore.SetInt("Envoirnment", 1);
        KeyValueStore.SetInt("LevelD", 6);
        Assert.False(ClassicLevelEnd.FromNightTrail);
        Assert.True(ClassicLevelEnd.HasNext);
        Assert.Equal(SceneNames.LevelSelection, ClassicLevelEnd.ListScene);
    }
}
