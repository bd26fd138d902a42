using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The raven flaps during one cycle in four, with a random phase.</summary>
public sealed class RavenOnFly : ZombieStateBehaviour
{
    public float alpha;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        alpha = Random(animator).Range(0f, 4f);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetFloat(ZombieAnimatorParams.FlyAnim, (stateInfo.NormalizedTime + alpha) % 4 > 1 ? 0 : 1);
}
