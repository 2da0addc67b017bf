/*
 * Drives a ParameterAnimator through a small wolf state graph and checks its state changes, clip
 * events and parameters. Wolf builds the graph and puts an Attacker on the same object, whose
 * private methods the clip events call by name. Tests set parameters or call Play, step the
 * runner, and then read the current state or the Attacker's counters.
 */
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Tests.Animation;

[Collection("Runtime")]
public sealed class ParameterAnimatorTests
{
    private static (ParameterAnimator Animator, Attacker Attacker) Wolf()
    {
        var wolf = new GameObject("wolf");
        var attacker = wolf.AddComponent<Attacker>();
        var animator = wolf.AddComponent<ParameterAnimator>();
        // The tests expect this state after the first frame without asking for it.
        animator.AddState("idle", new AnimationClip("idle", 1f) { WrapMode = WrapMode.Loop });
        animator.AddState("run", new AnimationClip("run", 0.6f) { WrapMode = WrapMode.Loop });
        // Both events sit at 0.4 s, so one crossing must deliver both, one without an argument and
        // one with a string.
        animator.AddState("attack", new AnimationClip("attack", 1f).Event(0.4f, "Bite").Event(0.4f, "Growl", "loud"));
        animator.AddTransition("idle", "run", 0.1f, new AnimatorCondition("speed", AnimatorConditionMode.Greater, 0.5f));
        animator.AddTransition("run", "idle", 0.1f, new AnimatorCondition("speed", AnimatorConditionMode.Less, 0.5f));
        // Reachable from any state and with no blend time, so a trigger shows in CurrentState
        // after one frame.
        animator.AddAnyStateTransition("attack", 0f, new AnimatorCondition("attack", AnimatorConditionMode.If));
        // Without a condition this transition waits for the clip to play out, then leads back to
        // idle.
        animator.AddTransition("attack", "idle", 0.1f);
        return (animator, attacker);
    }

    [Fact]
    public void ParametersMoveItBetweenStatesAndATriggerIsUsedOnce()
    {
        using var runner = new HeadlessRunner();
        var (animator, _) = Wolf();
        runner.Step();
        Assert.Equal("idle", animator.CurrentState);

        animator.SetFloat("speed", 2f);
        runner.Step();
        Assert.Equal("run", animator.CurrentState);

        animator.SetTrigger("attack");
        runner.Step();
        Assert.Equal("attack", animator.CurrentState);
        runner.Step(5);
        // The trigger was used up by the transition, so attack is not entered again and again.
        Assert.Equal("attack", animator.CurrentState);
        // Five frames of 1/60 s are about 0.08 of the 1 s clip. Entering attack anew on each frame
        // would keep this value near zero.
        Assert.InRange(animator.CurrentNormalizedTime, 0.05f, 0.15f);

        // After the attack clip (exit time 1) it goes back to idle, and with speed still high, on to run.
        runner.StepSeconds(1.2f);
        Assert.Equal("run", animator.CurrentState);
        animator.SetFloat("speed", 0f);
        // Longer than the 0.1 s blend from run to idle, so the change is complete when it is
        // checked.
        runner.StepSeconds(0.2f);
        Assert.Equal("idle", animator.CurrentState);
    }

    [Fact]
    public void ClipEventsCallTheBehavioursOperationByNameAtTheirTime()
    {
        using var runner = new HeadlessRunner();
        var (animator, attacker) = Wolf();
        runner.Step();
        animator.Play("attack");

        // The checks stand at 0.35 s and 0.45 s, on either side of the events at 0.4 s. A further
        // second outlasts the clip and must add no bite.
        runner.StepSeconds(0.35f);
        Assert.Equal(0, attacker.Bites);
        runner.StepSeconds(0.1f);
        Assert.Equal(1, attacker.Bites);
        Assert.Equal("loud", attacker.LastGrowl);
        runner.StepSeconds(1f);
        Assert.Equal(1, attacker.Bites);

        animator.SetTrigger("attack");
        // Entering the state again arms its events again, so the second pass raises the count to
        // 2.
        runner.StepSeconds(0.5f);
        Assert.Equal(2, attacker.Bites);
    }

    [Fact]
    public void BoolsTriggersAndDampedFloatsHoldTheirValues()
    {
        using var runner = new HeadlessRunner();
        var (animator, _) = Wolf();
        animator.SetBool("alert", true);
        animator.SetTrigger("attack");
        // Set and cleared before a frame has run, the trigger is never seen by a transition, and
        // the wolf stays idle.
        animator.ResetTrigger("attack");
        runner.Step();

        Assert.True(animator.GetBool("alert"));
        // A bool that was never set reads as false.
        Assert.False(animator.GetBool("never set"));
        Assert.Equal("idle", animator.CurrentState);

        var values = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            // The damped overload moves the value on each call by the delta passed in, so no frame
            // is needed. Sixty calls make 1 s, five times the damping time of 0.2 s, which brings
            // the value close to 1. It must neither jump there at once nor fall back on the way.
            animator.SetFloat("blend", 1f, 0.2f, 1f / 60f);
            values.Add(animator.GetFloat("blend"));
        }
        Assert.InRange(values[5], 0.05f, 0.6f);
        Assert.True(values[^1] > 0.98f);
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
    }

    private sealed class Attacker : Behaviour
    {
        public int Bites { get; private set; }

        public string? LastGrowl { get; private set; }

        /// <summary>
        /// Must keep the name used in the clip event; nothing calls it directly.
        /// </summary>
        private void Bite() => Bites++;

        private void Growl(string how) => LastGrowl = how;
    }
}
