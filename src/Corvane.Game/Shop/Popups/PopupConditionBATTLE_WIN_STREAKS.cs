using System.Globalization;
using Corvane.Game.Hub;

namespace Corvane.Game.Shop.Popups;

/// <summary>Holds while the battle win streak is at least the parameter.</summary>
public sealed class PopupConditionBATTLE_WIN_STREAKS : IPopupCondition
{
    public bool IsConditionMetByParam(string param)
    {
        if (!int.TryParse(param, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
            return false;
        return MainGame.Instance is { } game ? game.BattleWinStreak >= count : count <= 0;
    }
}
