/*
 * Draws a number of clip cycles on entry and raises Change once NormalizedTime, whose whole part
 * counts finished loops, reaches it: a draw of 3 gives three full plays before the change.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The cocoon varies its idle after a random number of cycles.</summary>
public sealed class OnCocoonIdle : ZombieStateBehaviour
{
    public int Min;
    public int Max;
    public int cur;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        cur = Random(animator).Range(Min, Max);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.NormalizedTime >= cur)
            animator.SetTrigger(ZombieAnimatorParams.Change);
    }
}
