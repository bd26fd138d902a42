using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Screens.Battle;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>Plays the mid-battle story of its first data entry at once, and ends.</summary>
public sealed class TutorialPlayMidBattleCoversation : TutorialStep
{
    public TutorialPlayMidBattleCoversation(TutorialManager? manager, TutorialData data)
        : base(manager, data)
    {
        if (listData.Count > 0)
            StoryTellerManager.Instance?.CheckAndPlayStoryMidBattleCampaign(listData[0], 0, false, null);
    }

    public override bool IsDone() => true;
}
