using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.NPCStates;

/// <summary>The carrying walk drives the agent towards the worker's destination; leaving it stops the agent.</summary>
public sealed class OnNPCCarrying : NPCStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (Owner(animator)?.Agent is not { } agent)
            return;
        agent.Enabled = true;
        agent.SetDestination(Owner(animator)!.Destination);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (Owner(animator)?.Agent is { } agent)
            agent.Enabled = false;
    }
}
