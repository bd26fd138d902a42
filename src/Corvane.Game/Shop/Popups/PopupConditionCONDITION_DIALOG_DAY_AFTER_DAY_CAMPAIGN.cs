using Corvane.Game.Tutorial;

namespace Corvane.Game.Shop.Popups;

/// <summary>As at the main base, and the daily-login lesson is not yet among the finished ones.</summary>
public sealed class PopupConditionCONDITION_DIALOG_DAY_AFTER_DAY_CAMPAIGN : IPopupCondition
{
    public bool IsConditionMetByParam(string param) =>
        PopupConditionCONDITION_DIALOG_DAY_AFTER_DAY_MAINBASEUI.IsDailyLoginDue()
        && QlTutorialManager.Instance?.TutorialFinished.Contains(FlowTutorialCondition.DailyLogin) != true;
}
