using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Battle;

namespace Corvane.Game.Heroes;

/// <summary>
/// The hero's held loop while hunters grab it: entering it clears the all-dead flag of an earlier grab, and leaving
/// it clears the pushed-back flag of the release.
/// </summary>
public sealed class HunterHeroOnAttackLoop : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var state = GameStateGraphScript.Instance?.GameStateEntity;
        if (state is not null && state.GetListHalvexAttacked().Count > 0)
            HeroAnim()?.SetAnimHunterAttackAllDead(false);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        HeroAnim()?.SetAnimHunterPushedBack(false);

    static HeroAnimController? HeroAnim() =>
        GameStateGraphScript.Instance?.GetHeroLiving() is { HeroInGameInputRef: { } input }
            ? input.HeroAnimController
            : null;
}
