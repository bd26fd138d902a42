using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>Pushed back: the clip moves the body; the next destination update enables the agent again.</summary>
public sealed class OnPush : ZombieStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (ThroughReference(animator)?.Agent is { } agent)
            agent.Enabled = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.ApplyRootMotion = true;
}
