/*
 * Asks the jumper for its next move once per visit: entry clears the flag, and the first update at
 * or past 30% of the clip with no transition running sets it and calls CheckJumpOrAttack.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The jumper's rest between leaps: once settled, it chooses its next move.</summary>
public sealed class JumperOnIdle : ZombieStateBehaviour
{
    public bool called;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => called = false;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (called || stateInfo.NormalizedTime < 0.3f || animator.IsInTransition(layerIndex))
            return;
        called = true;
        (FindZombie(animator) as ZombieJumper)?.CheckJumpOrAttack();
    }
}
