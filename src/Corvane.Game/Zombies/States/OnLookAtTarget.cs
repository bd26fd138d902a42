using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.States;

/// <summary>Turns the model toward the target (or the attacked object) about the vertical, ever more firmly.</summary>
public sealed class OnLookAtTarget : ZombieStateBehaviour
{
    public float counter;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => counter = 0;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.ApplyRootMotion = false;
        counter += Time.DeltaTime * 0.5f;
        animator
            .SceneObject.GetComponent<ZombieReference>()
            ?.UpdateLookAtTarget(animator.GetBool(ZombieAnimatorParams.AttackObjectInteraction), counter, true);
    }
}
