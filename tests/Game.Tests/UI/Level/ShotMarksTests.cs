/*
 * Fires one real shot at an animal in a running level and checks that the HUD shows the matching
 * mark, word and muzzle flash, then clears them when their time is up. ShotMarks.Showing goes back
 * to Miss once nothing is shown.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Game.Player;
using HuntingStand.Game.UI.Level;

namespace HuntingStand.Game.Tests.UI.Level;

[Collection("Runtime")]
public sealed class ShotMarksTests
{
    /// <summary>
    /// The damage decides the row: 10 leaves the animal alive and gives a hit, 500 kills it.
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
        // Ten units from the animal along z, well within the range of 100, with the gun's rotation
        // left at its default.
        gun.Transform.Position = animal.Transform.Position - new Vector3(0f, 0f, 10f);
        fixture.Runner.Step();

        gun.fire();

        Assert.Equal(result, marks.Showing);
        Assert.Equal(word, marks.word!.Text);
        Assert.Equal(result == ShotResult.Hit, marks.hitMark!.ActiveSelf);
        Assert.Equal(result == ShotResult.Kill, marks.killMark!.ActiveSelf);
        Assert.True(marks.muzzleFlash!.Alpha > 0f);
        // Goes a tenth of a second past the mark's own duration, so the checks below do not fall
        // on the edge.
        fixture.Runner.StepSeconds(seconds + 0.1f);
        Assert.Equal(ShotResult.Miss, marks.Showing);
        Assert.False(marks.hitMark.ActiveSelf || marks.killMark.ActiveSelf);
        Assert.Equal(0f, marks.muzzleFlash.Alpha);
    }
}
