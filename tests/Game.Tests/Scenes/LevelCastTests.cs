using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Level;
using HuntingStand.Scenes.Hunting;

namespace HuntingStand.Game.Tests.Scenes;

[Collection("Runtime")]
public sealed class LevelCastTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_level_holds_its_cast_counts_its_targets_and_gives_them_time(int env)
    {
        for (var level = 0; level < 10; level++)
        {
            using var runner = HuntingSceneTests.Hunt(env, level);
            var cast = LevelCasts.For(env, level);
            var master = GameObject.FindObjectOfType<GameMaster>()!;
            var where = $"environment {env} level {level + 1}";

            Assert.True(GameObject.FindObjectsOfType<FlyingBirdAI>().Count == cast.Birds, where);
            Assert.True(GameObject.FindObjectsOfType<SoldierAI>().Count == cast.Soldiers, where);
            Assert.True(GameObject.FindObjectsOfType<creeper>().Count == cast.Creepers, where);
            Assert.True(GameObject.FindObjectsOfType<InnocentAI>().Count == cast.Innocents, where);
            // The cast holds a flag and not a number for the lamp, so it stands for one flicker
            // component or none.
            Assert.True(GameObject.FindObjectsOfType<Lightflicker>().Count == (cast.Lamp ? 1 : 0), where);
            // The goal and the time are each a base for the level plus the cast's share: a base of
            // 5 animals with 2 targets must give 7. The number of objects tagged as animals has to
            // agree, so each one counted can be hunted.
            Assert.Equal(LevelTuning.Animals[level] + cast.Targets, master.totalAnimals);
            Assert.Equal(master.totalAnimals, GameObject.CountWithTag(Tags.Animal));
            Assert.Equal(LevelTuning.Seconds[level] + cast.ExtraSeconds, master.totalGameTime);

            // The same counts are taken again after 5 s, to catch birds or innocents that die or
            // vanish without a shot.
            runner.StepSeconds(5f);
            // Birds circle well clear of the ground, and nobody has come to harm on his own.
            Assert.Equal(cast.Birds, GameObject.FindObjectsOfType<FlyingBirdAI>().Count);
            Assert.Equal(cast.Innocents, GameObject.FindObjectsOfType<InnocentAI>().Count);
            Assert.False(master.isGAmeOver, where);
            var errors = runner.LogSink.Errors.Where(e => !e.Message.Contains("Ad Handler/Manager is missing", StringComparison.Ordinal)).ToList();
            Assert.True(errors.Count == 0, where + ": " + string.Join("\n", errors.Select(e => e.Message)));
        }
    }

    [Fact]
    public void Every_kind_of_actor_appears_in_a_shipped_level_and_the_first_levels_are_animals_only()
    {
        // Three environments of ten levels give 30 casts, read from the table without loading a
        // scene.
        var casts = Enumerable.Range(1, 3).SelectMany(env => Enumerable.Range(0, 10).Select(level => LevelCasts.For(env, level))).ToList();

        Assert.Contains(casts, c => c.Birds > 0);
        Assert.Contains(casts, c => c.Hikers > 0);
        Assert.Contains(casts, c => c.Herders > 0);
        Assert.Contains(casts, c => c.Soldiers > 0);
        Assert.Contains(casts, c => c.Creepers > 0);
        Assert.Contains(casts, c => c.Lamp);
        // Level index 0 of each environment must equal a default LevelCast, so a new field with
        // another value there fails this check as well.
        Assert.All(Enumerable.Range(1, 3), env => Assert.Equal(new LevelCast(), LevelCasts.For(env, 0)));
    }

    /// <summary>
    /// The rows must name levels whose cast holds a creeper, since the test takes the first one it
    /// finds.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(3, 6)]
    public void A_creeper_that_spots_the_hunter_climbs_his_stand_and_the_hud_warns_of_it(int env, int level)
    {
        using var runner = HuntingSceneTests.Hunt(env, level);
        var beast = GameObject.FindObjectOfType<creeper>()!;
        var player = GameObject.FindObjectOfType<playercontroller>()!;
        var banner = GameObject.FindObjectOfType<CreeperWarning>()!.banner!;
        Assert.False(banner.ActiveSelf);
        var towards = player.Transform.Position - beast.Transform.Position;
        // Turns the creeper to face the hunter so that it can spot him. The height is taken out of
        // the direction, which keeps the creeper level although he stands higher.
        beast.Transform.Rotation = MathEx.LookRotation(towards with { Y = 0f }, Vector3.UnitY);

        Assert.True(runner.StepUntil(() => beast.IsCharging, 60 * 5), "it never saw the hunter");
        // One more frame after the charge begins gives the warning time to show its banner.
        runner.Step();
        Assert.True(banner.ActiveSelf);
        var healthBefore = player.hitpoints;
        var standing = player.Transform.Position;
        // Allows 3600 frames for the approach and the climb; the first loss of health is taken as
        // the arrival.
        Assert.True(runner.StepUntil(() => player.hitpoints < healthBefore, 60 * 60),
            $"it never reached the hunter; it is at {beast.Transform.Position}, he at {player.Transform.Position}");
        Assert.True(beast.OffTheGround);
        // It bites on; the hunter is hurt but stays where he stood.
        runner.StepSeconds(5f);
        // The loss must exceed two bites, so a single bite is not enough and the attack has to go
        // on during the 5 s.
        Assert.True(player.hitpoints < healthBefore - 2f * creeper.BiteDamage);
        Assert.True(Vector3.Distance(standing, player.Transform.Position) < 0.3f, $"shoved from {standing} to {player.Transform.Position}; creeper at {beast.Transform.Position}");
    }

    // Awake from the first frame, the creepers of the tenth levels charged before a newcomer had his gun out.
    [Theory]
    [InlineData(2, 9)]
    [InlineData(3, 9)]
    public void Placed_creepers_hold_still_for_the_first_seconds_and_a_shot_wakes_one_at_once(int env, int level)
    {
        using var runner = HuntingSceneTests.Hunt(env, level);
        var beasts = GameObject.FindObjectsOfType<creeper>().ToList();
        var placed = beasts.Select(b => b.Transform.Position).ToList();

        runner.StepSeconds(CreeperLurk.LurkSeconds - 0.2f);
        Assert.All(beasts, b => Assert.False(b.IsCharging));
        Assert.Equal(placed, beasts.Select(b => b.Transform.Position));

        // A lethal shot kills a lurking creeper on the next frame, like any other.
        beasts[0].GameObject.SendMessageUpwards(Messages.Damage, 150f);
        runner.Step();
        runner.Step();
        Assert.False(beasts[0].IsAlive());

        // Past the lurk they wander and look about; the hunter is in plain sight of one of them soon enough.
        Assert.True(runner.StepUntil(() => beasts.Skip(1).Any(b => b.IsCharging), 60 * 10), "no creeper ever charged");
    }

    // Biting from the platform's edge the creeper is out of sight and the pain overlay reddens every edge: the banner's
    // words must say where it is.
    [Theory]
    [InlineData(0f, 40f, CreeperWarning.AheadText)]
    [InlineData(-3f, 1f, CreeperWarning.LeftText)]
    [InlineData(4f, -2f, CreeperWarning.RightText)]
    [InlineData(0.5f, -3f, CreeperWarning.BehindText)]
    public void The_creeper_banner_names_the_side_it_comes_from(float x, float z, string text)
    {
        var eye = new Vector3(10f, 6f, 10f);
        var side = CreeperWarning.Side(eye, Vector3.UnitZ, Vector3.UnitX, eye + new Vector3(x, -5f, z));
        Assert.Equal(text, CreeperWarning.BannerText(side));
    }

    // A hunter brought down where no creeper walks was caught by his own grenade: the failed card must not send him
    // looking for creepers.
    [Theory]
    [InlineData(1, 0, LevelFailController.BlastText)]
    [InlineData(2, 5, LevelFailController.KilledText)]
    public void The_failed_card_names_what_brought_the_hunter_down(int env, int level, string reason)
    {
        using var runner = HuntingSceneTests.Hunt(env, level);
        runner.Step();
        GameObject.FindObjectOfType<playercontroller>()!.hitpoints = 0f;
        var failed = GameObject.FindObjectOfType<LevelFailController>(includeInactive: true)!;

        failed.GameObject.SetActive(true);

        Assert.Equal(reason, failed.ReasonText!.Text);
    }

    // Where soldiers walk as well, "don't shoot people" would cover them too: the note names who is spared and says soldiers may be shot.
    [Theory]
    [InlineData(1, 0, null)]
    [InlineData(1, 3, "People walk here: don't shoot the hiker")]
    [InlineData(3, 3, "People walk here: don't shoot the herder")]
    [InlineData(2, 6, "Don't shoot the hiker. Soldiers are targets")]
    [InlineData(2, 4, LevelCast.SoldiersNote)]
    public void A_hunt_with_people_or_soldiers_about_says_so_for_its_first_seconds(int env, int level, string? note)
    {
        using var runner = HuntingSceneTests.Hunt(env, level);
        runner.StepSeconds(1f);
        Assert.Equal(note, GameObject.Find("PeopleAboutNoteText")?.GetComponent<HuntingStand.Engine.UI.UiText>()?.Text);

        runner.StepSeconds(TimedNote.PeopleAboutSeconds);
        Assert.Null(GameObject.Find("PeopleAboutNote"));
    }

    [Fact]
    public void The_note_names_every_kind_of_person_about()
    {
        Assert.Equal("Don't shoot the hikers or the herder. Soldiers are targets", new LevelCast(Soldiers: 1, Hikers: 2, Herders: 1).HuntNote());
        Assert.Equal("People walk here: don't shoot the hikers", new LevelCast(Hikers: 2).HuntNote());
        Assert.Equal(LevelCast.SoldiersNote, new LevelCast(Soldiers: 3).HuntNote());
        Assert.Equal("", new LevelCast(Birds: 3, Creepers: 1).HuntNote());
    }
}
