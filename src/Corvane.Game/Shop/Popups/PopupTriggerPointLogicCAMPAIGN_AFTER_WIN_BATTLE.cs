using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop.Popups;

/// <summary>The after-battle match; the result screen raises this point only after a win.</summary>
public sealed class PopupTriggerPointLogicCAMPAIGN_AFTER_WIN_BATTLE : IPopupTriggerPointLogic
{
    public bool IsTriggerPointPassed(PopupGeneralConfigData row) =>
        PopupTriggerPointLogicCAMPAIGN_AFTER_BATTLE.Static_IsTriggerPointPassed(row.TriggerPointParam);
}
