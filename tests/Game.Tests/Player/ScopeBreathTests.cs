/*
 * Checks how holding the breath steadies a scope: a limited hold, growing sway after it, and a
 * recovery that must end before the next hold. The breath object is advanced in fixed frames with
 * plain arguments, so no runtime is needed. It keeps its state between calls, and the tests chain
 * several runs on one instance to walk through the states.
 */
using HuntingStand.Game.Player;

namespace HuntingStand.Game.Tests.Player;

public sealed class ScopeBreathTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Steps until the summed frames reach the given seconds and returns the last sway. With zero
    /// seconds nothing is stepped and the current sway comes back.
    /// </summary>
    private static float Run(ScopeBreath breath, float seconds, bool scoped, bool holding)
    {
        var sway = breath.Sway;
        for (var t = 0f; t < seconds; t += Frame)
        {
            sway = breath.Step(Frame, scoped, holding);
        }
        return sway;
    }

    /// <summary>
    /// The rows at 3.9 and 4.1 s close in on the four-second limit.
    /// </summary>
    [Theory]
    [InlineData(1f, BreathState.Held)]
    [InlineData(3.9f, BreathState.Held)]
    [InlineData(4.1f, BreathState.Strained)]
    [InlineData(9f, BreathState.Strained)]
    public void A_held_breath_steadies_the_scope_for_four_seconds_then_the_sway_grows(float held, BreathState state)
    {
        var breath = new ScopeBreath();
        var sway = Run(breath, held, scoped: true, holding: true);

        Assert.Equal(state, breath.State);
        if (state == BreathState.Held)
        {
            Assert.Equal(ScopeBreath.HeldSway, sway);
        }
        else
        {
            Assert.InRange(sway, ScopeBreath.HeldSway, ScopeBreath.StrainedSway);
        }
        Assert.True(Run(new ScopeBreath(), 9f, true, true) >= Run(new ScopeBreath(), 4.5f, true, true));
    }

    [Fact]
    public void After_letting_go_the_breath_cannot_be_held_again_until_it_is_caught_and_the_button_released()
    {
        var breath = new ScopeBreath();
        Run(breath, 5f, scoped: true, holding: true);
        Run(breath, 0.1f, scoped: true, holding: false);
        Assert.Equal(BreathState.Recovering, breath.State);

        // The button is held for longer than the recovery takes, so only the missing release can
        // keep the state at Recovering.
        Run(breath, ScopeBreath.RecoverySeconds + 0.5f, scoped: true, holding: true);
        Assert.Equal(BreathState.Recovering, breath.State);

        Run(breath, 0.1f, scoped: true, holding: false);
        Assert.Equal(BreathState.Free, breath.State);
        Assert.Equal(ScopeBreath.HeldSway, Run(breath, 0.5f, scoped: true, holding: true));
    }

    [Fact]
    public void Without_the_scope_holding_the_button_does_nothing()
    {
        var breath = new ScopeBreath();
        Assert.Equal(1f, Run(breath, 2f, scoped: false, holding: true));
        Assert.Equal(BreathState.Free, breath.State);
    }
}
