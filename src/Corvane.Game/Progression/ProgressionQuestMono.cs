using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Hub;
using Corvane.Game.Shell;

namespace Corvane.Game.Progression;

/// <summary>One row of the progression panel; its object name is its quest id.</summary>
public sealed class ProgressionQuestMono : QuestRowMono
{
    public Button? BtnGo;
    public Button? BtnSync;
    public Button? BtnWatchAdsc;
    public SceneObject? NewGO;

    /// <summary>The mark of a claimed quest whose row holds its place until the list is drawn anew.</summary>
    public SceneObject? ClaimedGO;
    public GAME_TYPE GameTypeReward1;
    public string ResourceNameReward1 = "";
    public GAME_TYPE GameTypeReward2;
    public string ResourceNameReward2 = "";

    public SceneObject? BtnGoGO => BtnGo?.SceneObject;
    public SceneObject? BtnSyncGO => BtnSync?.SceneObject;
    public SceneObject? BtnWatchAdscGO => BtnWatchAdsc?.SceneObject;

    public void OnClickHint(int type) =>
        ToolTipView.ShowToolTip(
            type == 1 ? GameTypeReward1 : GameTypeReward2,
            type == 1 ? ResourceNameReward1 : ResourceNameReward2,
            TOOL_TIP_TYPE.GENERAL_GAME_ITEM
        );
}
