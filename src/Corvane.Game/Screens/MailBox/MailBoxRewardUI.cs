using Corvane.Engine.Scenes;
using Corvane.Game.Online;
using Corvane.Game.Shell.Widgets.Rewards;
using Corvane.Game.Storage;

namespace Corvane.Game.Screens.MailBox;

/// <summary>One reward of the selected mail: its tile and, once claimed, the claimed mark.</summary>
public sealed class MailBoxRewardUI : Behaviour
{
    public GeneralResourceUI? generalResourceUI;
    public SceneObject? goClaimed;

    /// <summary>An entry whose code names no game type leaves the cell as it was.</summary>
    public void InitUI(DbInboxReward? reward, bool claimed)
    {
        if (reward is null || InboxManagerHelper.ParseIntoGeneralResourceData(reward) is not { } data)
            return;
        InitUI(data);
        goClaimed?.SetActive(claimed);
    }

    public void InitUI(GeneralResourceData data) => generalResourceUI?.InitUI(data);
}
