using Corvane.Game.Battle;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop.Popups;

/// <summary>Passes while the result screen of an ended battle shows a win whose result animation is done.</summary>
public sealed class PopupTriggerPointLogicBATTLE_WIN : IPopupTriggerPointLogic
{
    public bool IsTriggerPointPassed(PopupGeneralConfigData row) =>
        InGameUIView.Instance is { IsWin: true, AnimExternalDone: true }
        && GameStateGraphScript.Instance is { IsEnd: true };
}
