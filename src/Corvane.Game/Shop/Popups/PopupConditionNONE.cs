/*
 * Ignores its parameter, so null or malformed text passes too.
 */
namespace Corvane.Game.Shop.Popups;

/// <summary>Always holds.</summary>
public sealed class PopupConditionNONE : IPopupCondition
{
    public bool IsConditionMetByParam(string param) => true;
}
