using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>Leaves the start pose at a random point of the clip, so a wave does not move in step.</summary>
public sealed class OnImmediateStart : ZombieStateBehaviour
{
    public float normalTime;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        normalTime = Random(animator).Value;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.NormalizedTime >= normalTime)
            animator.SetBool(ZombieAnimatorParams.IsImmediateStart, true);
    }
}
