using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.NPCStates;

/// <summary>The first of every five idle loops plays the other idle.</summary>
public sealed class OnNPCIdle : NPCStateBehaviour
{
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetFloat(NPCAnimatorParams.IdleType, stateInfo.NormalizedTime % 5 < 1 ? 1 : 0);
}
