using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens;

/// <summary>On an interface animation's state: plays the reward sound once, when the state has first run through.</summary>
public sealed class OnPlaySoundAtOne : StateBehaviour
{
    public bool called;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (called || stateInfo.NormalizedTime < 1)
            return;
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_result_item, false, 1, -1);
        called = true;
    }
}
