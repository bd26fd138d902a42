using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>A bat's appearance: the shared one, except that leaving writes -1 ("no appearance") to "AppearType".</summary>
public sealed class BatOnAppear : ZombieStateBehaviour
{
    public Zombie? zombie;

    /// <summary>Normalised time at which the shadow comes on.</summary>
    public float timeEnableShadow;

    public bool called;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie = FindZombie(animator);
        zombie?.CheckMirrorBoneRot();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (called || stateInfo.NormalizedTime < timeEnableShadow)
            return;
        ThroughReference(animator)?.EnableShadow(true);
        called = true;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetInteger(ZombieAnimatorParams.AppearType, -1);
        animator.SetBool(ZombieAnimatorParams.IsBehit, false);
        zombie?.CheckMirrorAnimator();
    }
}
