using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop.Popups;

/// <summary>Passes for the rows of the placement that has just become active.</summary>
public sealed class PopupTriggerPointLogicAT_PLACEMENT : IPopupTriggerPointLogic
{
    public bool IsTriggerPointPassed(PopupGeneralConfigData row) =>
        row.Placement == PopupManager.CurrentActivePlacement;
}
