/*
 * Stops the agent on entry, turns the crawler through ZombieReference.UpdateLookAtTarget on every
 * update, and calls AttackEnd on exit. The reference fetched on entry serves all three steps;
 * without one, the zombie calls are skipped.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.States;

/// <summary>The crawler's lunge: it stops and keeps turning to its target in every direction, walls included.</summary>
public sealed class CrawlerOnAttack : ZombieStateBehaviour
{
    public ZombieReference? zombieReference;
    public float counter;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombieReference = animator.SceneObject.GetComponent<ZombieReference>();
        var zombie = zombieReference?.ZombieRef;
        if (zombie is not null)
        {
            zombie.SetAgentIsStopped(true);
            zombie.ReceiveAttackDone = true;
        }
        counter = 0;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Set again on every update, so root motion switched on elsewhere lasts no longer than the
        // next update of this state.
        animator.ApplyRootMotion = false;
        // Grows by half a unit a second from zero on entry, so it reaches 1 after two seconds.
        counter += Time.DeltaTime * 0.5f;
        zombieReference?.UpdateLookAtTarget(
            animator.GetBool(ZombieAnimatorParams.AttackObjectInteraction),
            counter,
            false
        );
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        zombieReference?.ZombieRef?.AttackEnd();
}
