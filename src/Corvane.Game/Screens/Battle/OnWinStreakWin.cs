using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Screens.Battle;

/// <summary>On the win-streak display's state: counts while it plays and closes the display when it ends.</summary>
public sealed class OnWinStreakWin : StateBehaviour
{
    public float normalizedTimePlay = WinStreakAnim.NormalizedTimePlay;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (animator && animator.GetComponent<WinStreakAnim>() is { } display)
            display.UpdateWinStreak(stateInfo.NormalizedTime);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (animator && animator.GetComponent<WinStreakAnim>() is { } display)
            display.End();
    }
}
