using Corvane.Game.Hub.Rules;
using Corvane.Game.Progression;
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Shop.Popups;

/// <summary>A new login day has begun, daily login is unlocked, and its dialog has not opened yet in this process.</summary>
public sealed class PopupConditionCONDITION_DIALOG_DAY_AFTER_DAY_MAINBASEUI : IPopupCondition
{
    public bool IsConditionMetByParam(string param) => IsDailyLoginDue();

    internal static bool IsDailyLoginDue() =>
        DayAfterDaySystem.Instance is { IsNewDay: true }
        && UnlockOnMissionProgress.CheckUnlock(UnlockFeature.DailyLogin)
        && DialogDayAfterDayRewardView.DialogDayAfterDayShowTime == 0;
}
