using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Level;

namespace HuntingStand.Game.Tests.UI.Level;

[Collection("Runtime")]
public sealed class HipFireNoteTests
{
    // M: a miss from the hip, H: a hit from the hip, A: a miss through the scope.
    [Theory]
    [InlineData("MM", false)]
    [InlineData("MMM", true)]
    [InlineData("MMHMM", false)]
    [InlineData("HMMM", true)]
    [InlineData("AMMM", false)] // he has found the aim: no lesson needed
    [InlineData("MMMAMMM", true)] // shown before he aimed; it stays up its few seconds
    public void Three_misses_in_a_row_from_the_hip_call_for_the_aim_until_the_player_has_aimed(string shots, bool shown)
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        var hipNote = fixture.Ui.Hud.GetComponent<HipFireNote>()!;
        var animal = fixture.Animals()[0];
        var gun = new GameObject("gun").AddComponent(new raycastfire { range = 100f, damage = 1f, projectilecount = 1 });

        foreach (var shot in shots)
        {
            GameMaster.isZooming = shot == 'A';
            gun.Transform.Position = shot == 'H' ? animal.Transform.Position - new Vector3(0f, 0f, 10f) : new Vector3(0f, 900f, 0f);
            fixture.Runner.Step();
            gun.fire();
            fixture.Runner.Step();
        }
        GameMaster.isZooming = false;

        var note = hipNote.note!.note!;
        Assert.Equal(shown, note.ActiveSelf);
        if (shown)
        {
            Assert.Contains("Right click", hipNote.text!.Text);
            fixture.Runner.StepSeconds(TimedNote.HipFireSeconds + 0.1f);
            Assert.False(note.ActiveSelf);
        }
    }
}
