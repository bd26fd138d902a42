/*
 * Picks a death pose and starts the death on entry, may switch to a ragdoll from the clip's
 * midpoint on, and reports DeadDone on exit.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The crawler's death; one that dies on a wall or ceiling drops as a ragdoll halfway through the clip.</summary>
public sealed class CrawlerOnDead : ZombieStateBehaviour
{
    public Zombie? zombie;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetFloat(ZombieAnimatorParams.DeadAnim, Random(animator).Range(0, 11));
        zombie = animator.SceneObject.GetComponent<ZombieReference>()?.ZombieRef;
        zombie?.BeginDead();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // The comparison is exact: a crawler whose up is precisely world up plays the clip to its
        // end, while any tilt leads to the ragdoll from 0.5 on.
        if (stateInfo.NormalizedTime < 0.5f || animator.Transform.Up == Vector3.UnitY || zombie is null)
            return;
        zombie.EnableShadow(false);
        zombie.StartRagdoll();
    }

    /// <summary>
    /// Fetches the reference from the object again, so it does not depend on the zombie field.
    /// </summary>
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SceneObject.GetComponent<ZombieReference>()?.DeadDone();
}
