using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Heroes;

/// <summary>On a melee swing's state: each swing of a combo plays its slash trail.</summary>
public sealed class OnHeroAttackLeftRight : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (animator && animator.GetComponentInParent<HeroAnimController>() is { } anim)
            anim.OnAttackLeftRight();
    }
}
