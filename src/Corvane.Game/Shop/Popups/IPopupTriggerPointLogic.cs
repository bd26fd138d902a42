using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop.Popups;

/// <summary>Whether a popup row qualifies when its trigger point is raised.</summary>
public interface IPopupTriggerPointLogic
{
    bool IsTriggerPointPassed(PopupGeneralConfigData row);
}
