using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Level;

namespace HuntingStand.Game.Tests.Scenes;

/// <summary>The breath behind the rifle's scope in a real hunt: the sway it steadies and what the HUD says about it.</summary>
[Collection("Runtime")]
public sealed class ScopeBreathSceneTests
{
    [Fact]
    public void Behind_the_scope_shift_steadies_the_sway_for_four_seconds_and_the_hud_counts_it_down()
    {
        using var runner = HuntingSceneTests.Hunt(1, 0);
        var sway = GameObject.FindObjectOfType<ScopeSway>()!;
        var label = GameObject.Find("BreathText")!.GetComponent<UiText>()!;
        runner.StepSeconds(1.5f);
        Assert.Equal("", label.Text);

        GameMaster.isZooming = true;
        runner.StepSeconds(2f);
        Assert.Equal("Hold Shift to steady", label.Text);
        var free = Wander(runner, sway);

        runner.Runtime.Input.SetKey(Key.LeftShift, true);
        runner.StepSeconds(0.5f);
        Assert.Equal("Steady 4", label.Text);
        Assert.True(Wander(runner, sway) < free / 3f, "a held breath steadies the aim");
        runner.StepSeconds(3.5f);
        Assert.Equal(BreathLabel.OutOfBreath, label.Text);
        runner.Runtime.Input.SetKey(Key.LeftShift, false);
        runner.Step();
        Assert.Equal(BreathLabel.CatchingBreath, label.Text);
    }

    /// <summary>How far the sway carries the aim over a second, in degrees.</summary>
    private static float Wander(Engine.Testing.HeadlessRunner runner, ScopeSway sway)
    {
        var most = 0f;
        for (var i = 0; i < 60; i++)
        {
            runner.Step();
            most = MathF.Max(most, sway.Offset.Length());
        }
        return most;
    }
}
