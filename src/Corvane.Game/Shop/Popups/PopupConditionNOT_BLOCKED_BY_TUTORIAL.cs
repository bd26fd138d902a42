using Corvane.Game.Tutorial;

namespace Corvane.Game.Shop.Popups;

/// <summary>Holds unless the current tutorial step blocks interface events.</summary>
public sealed class PopupConditionNOT_BLOCKED_BY_TUTORIAL : IPopupCondition
{
    public bool IsConditionMetByParam(string param) =>
        QlTutorialManager.Instance?.GetCurITutorial() is not { } step || !step.IsBlockUIEvent();
}
