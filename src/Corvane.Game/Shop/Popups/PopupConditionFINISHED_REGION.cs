using System.Globalization;
using Corvane.Game.Player;

namespace Corvane.Game.Shop.Popups;

/// <summary>Holds once the region of the parameter is finished.</summary>
public sealed class PopupConditionFINISHED_REGION : IPopupCondition
{
    public bool IsConditionMetByParam(string param) =>
        int.TryParse(param, NumberStyles.Integer, CultureInfo.InvariantCulture, out int region)
        && UserData.MISSION.Value?.IsRegionFinish(region) == true;
}
