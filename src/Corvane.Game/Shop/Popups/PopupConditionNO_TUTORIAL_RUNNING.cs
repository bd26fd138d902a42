/*
 * Ignores its parameter and treats a missing tutorial manager as no tutorial running.
 */
using Corvane.Game.Tutorial;

namespace Corvane.Game.Shop.Popups;

/// <summary>Holds while no tutorial runs.</summary>
public sealed class PopupConditionNO_TUTORIAL_RUNNING : IPopupCondition
{
    public bool IsConditionMetByParam(string param) => QlTutorialManager.Instance is not { IsAnyTutorialRunning: true };
}
