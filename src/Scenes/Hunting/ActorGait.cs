using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Navigation;

namespace HuntingStand.Scenes.Hunting;

/// <summary>Tells a person's state machine how fast its agent walks ("speed", metres per second), so a patrol that stops stops walking.</summary>
public sealed class ActorGait : Behaviour
{
    private NavAgent? agent;
    private ParameterAnimator? animator;

    protected override void OnStart()
    {
        agent = GetComponent<NavAgent>();
        animator = GetComponent<ParameterAnimator>();
    }

    protected override void OnUpdate()
    {
        if (agent is not null && animator is not null)
        {
            animator.SetFloat("speed", agent.Velocity.Length());
        }
    }
}
