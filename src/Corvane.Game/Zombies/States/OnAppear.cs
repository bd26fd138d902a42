using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The appear states: the shadow comes on part way through, once per instance.</summary>
public sealed class OnAppear : ZombieStateBehaviour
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
        animator.SetInteger(ZombieAnimatorParams.AppearType, 0);
        animator.SetBool(ZombieAnimatorParams.IsBehit, false);
        zombie?.CheckMirrorAnimator();
    }
}
