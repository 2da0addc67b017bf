/*
 * Fires real shots at colliders and checks the marks, words and muzzle flash the HUD shows for
 * them. Each test places a gun 10 units short of its target along Z, steps once so that the new
 * positions take effect, fires, and reads ShotMarks. It then lets time pass until the display is
 * back at Miss, its idle value.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.UI.Level;

namespace HuntingStand.Game.Tests.UI.Level;

[Collection("Runtime")]
public sealed class ShotMarksTests
{
    /// <summary>
    /// The same shot is a hit with 10 damage and a kill with 500, so the damage alone decides the
    /// mark, the word and how long they stay.
    /// </summary>
    [Theory]
    [InlineData(10f, ShotResult.Hit, ShotMarks.HitWord, ShotMarks.HitSeconds)]
    [InlineData(500f, ShotResult.Kill, ShotMarks.KillWord, ShotMarks.KillSeconds)]
    public void A_shot_at_an_animal_shows_its_mark_and_word_at_the_crosshair_for_a_moment(float damage, ShotResult result, string word, float seconds)
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        var marks = fixture.Ui.Hud.GetComponent<ShotMarks>()!;
        var animal = fixture.Animals()[0];
        var gun = new GameObject("gun").AddComponent(new raycastfire { range = 100f, damage = damage, projectilecount = 1 });
        gun.Transform.Position = animal.Transform.Position - new Vector3(0f, 0f, 10f);
        fixture.Runner.Step();

        gun.fire();

        // No step follows the shot, so the marks must be set within fire itself.
        Assert.Equal(result, marks.Showing);
        Assert.Equal(word, marks.word!.Text);
        Assert.Equal(result == ShotResult.Hit, marks.hitMark!.ActiveSelf);
        Assert.Equal(result == ShotResult.Kill, marks.killMark!.ActiveSelf);
        Assert.True(marks.muzzleFlash!.Alpha > 0f);
        fixture.Runner.StepSeconds(seconds + 0.1f);
        Assert.Equal(ShotResult.Miss, marks.Showing);
        Assert.False(marks.hitMark.ActiveSelf || marks.killMark.ActiveSelf);
        Assert.Equal(0f, marks.muzzleFlash.Alpha);
    }

    [Fact]
    public void A_warning_about_a_person_outlasts_and_outranks_a_kill_in_the_same_moment()
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        var marks = fixture.Ui.Hud.GetComponent<ShotMarks>()!;
        var animal = fixture.Animals()[0];
        // The tag and hit points sit on the parent while the collider is on the child, so a person
        // must be recognised through the parent of the part that was hit.
        var hiker = new GameObject("hiker") { Tag = Tags.Innocent };
        hiker.AddComponent(new HuntingStand.Game.Actors.DamageManager { hitpoints = 500f });
        var body = new GameObject("body", hiker.Transform) { Tag = Tags.Flesh };
        // At 400 units away, the hiker is beyond the gun's range of 100 when the animal is shot.
        body.Transform.Position = animal.Transform.Position + new Vector3(0f, 0f, 400f);
        body.AddComponent<BoxCollider>().Size = Vector3.One;
        var gun = new GameObject("gun").AddComponent(new raycastfire { range = 100f, damage = 500f, projectilecount = 1 });
        gun.Transform.Position = body.Transform.Position - new Vector3(0f, 0f, 10f);
        fixture.Runner.Step();

        gun.fire();
        gun.Transform.Position = animal.Transform.Position - new Vector3(0f, 0f, 10f);
        fixture.Runner.Step();
        gun.fire();

        Assert.Equal(ShotResult.Innocent, marks.Showing);
        Assert.Equal(ShotMarks.InnocentWord, marks.word!.Text);
        Assert.True(marks.hitMark!.ActiveSelf);
        Assert.False(marks.killMark!.ActiveSelf);
        fixture.Runner.StepSeconds(ShotMarks.HitSeconds + 0.1f);
        Assert.Equal(ShotResult.Innocent, marks.Showing);
        // The two waits add up to KillSeconds + 0.1, by which time the warning must be gone too.
        fixture.Runner.StepSeconds(ShotMarks.KillSeconds - ShotMarks.HitSeconds);
        Assert.Equal(ShotResult.Miss, marks.Showing);
    }
}
