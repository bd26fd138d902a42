/*
 * Opens the daily-login calendar and reports whether the push returned a view; rows placed on the
 * campaign map also get tutorial calls around that push.
 */
using Corvane.Framework.Views;
using Corvane.Game.Progression;
using Corvane.Game.Tables.Popups;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Shop.Popups;

/// <summary>The daily-login calendar; on the campaign map its lesson starts first.</summary>
public sealed class LogicShowPopupEvent_DialogDayAfterDayReward : ILogicShowPopup
{
    public bool ShowPopup(PopupGeneralConfigData row)
    {
        if (row.Placement != POPUP_PLACEMENT.Campaign)
            return PushDialogToViewSystem();
        QlTutorialManager.Instance?.CheckAndStartConditionTutorial(FlowTutorialCondition.DailyLogin);
        // The result is held back so that HideSuggest runs whether or not the dialog came up.
        bool shown = PushDialogToViewSystem();
        QlTutorialManager.HideSuggest();
        return shown;
    }

    public static bool PushDialogToViewSystem() =>
        ViewManager.GetInstance()?.PushView(DialogDayAfterDayRewardView.Path, ViewLayerType.Top) is not null;
}
