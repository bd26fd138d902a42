using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// An appear state: the shadow comes on part way through, once per instance, and leaving writes the form's
/// <see cref="AppearTypeAfter"/> to "AppearType".
/// </summary>
public abstract class ZombieAppearState : ZombieStateBehaviour
{
    public Zombie? zombie;

    /// <summary>Normalised time at which the shadow comes on.</summary>
    public float timeEnableShadow;

    public bool called;

    protected abstract int AppearTypeAfter { get; }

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
        animator.SetInteger(ZombieAnimatorParams.AppearType, AppearTypeAfter);
        animator.SetBool(ZombieAnimatorParams.IsBehit, false);
        zombie?.CheckMirrorAnimator();
    }
}
