namespace Corvane.Game.Shop.Popups;

/// <summary>One kind of popup condition; instances keep nothing from one test to the next.</summary>
public interface IPopupCondition
{
    bool IsConditionMetByParam(string param);
}
