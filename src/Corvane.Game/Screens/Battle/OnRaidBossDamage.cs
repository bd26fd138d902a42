using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Screens.Battle;

/// <summary>On the raid-boss damage display's state: counts while it plays and closes the display when it ends.</summary>
public sealed class OnRaidBossDamage : StateBehaviour
{
    public float normalizedTimePlay = RaidBossDamageAnim.NormalizedTimePlay;
    public float normalizedTimePlayEnd = RaidBossDamageAnim.NormalizedTimePlayEnd;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (animator && animator.GetComponent<RaidBossDamageAnim>() is { } display)
            display.UpdateDamage(stateInfo.NormalizedTime);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (animator && animator.GetComponent<RaidBossDamageAnim>() is { } display)
            display.End();
    }
}
