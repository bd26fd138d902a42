using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The death of a leaper: the body goes to a ragdoll carrying the leap's speed, again near the clip's end.</summary>
public abstract class LeapRagdollDeath : ZombieStateBehaviour
{
    public ZombieReference? reference;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        reference = animator.SceneObject.GetComponent<ZombieReference>();
        var zombie = reference?.ZombieRef;
        zombie?.BeginDead();
        zombie?.StartRagdoll();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.NormalizedTime >= 0.9f)
            reference?.ZombieRef?.StartRagdoll();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        reference?.DeadDone();
}
