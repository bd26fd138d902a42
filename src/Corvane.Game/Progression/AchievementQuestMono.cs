using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Counters;

namespace Corvane.Game.Progression;

/// <summary>One row of the achievement panel; its object name is the quest id of its shown level.</summary>
public sealed class AchievementQuestMono : QuestRowMono
{
    public StarController? StarController;
    public SceneObject? QuestInProgressGO;
    public SceneObject? QuestCompletedGO;
    public SceneObject? QuestInProgressTextGO;
    public GAME_TYPE RewardGameType1;
    public string RewardExtendID1 = "";
    public GAME_TYPE RewardGameType2;
    public string RewardExtendID2 = "";

    public void OnClickHint(int id) =>
        ToolTipView.ShowToolTip(
            id == 1 ? RewardGameType1 : RewardGameType2,
            id == 1 ? RewardExtendID1 : RewardExtendID2,
            TOOL_TIP_TYPE.GENERAL_GAME_ITEM
        );
}
