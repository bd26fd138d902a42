using System.Globalization;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop.Popups;

/// <summary>The all-item offer of the row's region, for the current region or one ahead, while it is on sale.</summary>
public sealed class LogicShowPopupOffer_DialogRegionAllItemOffer : ILogicShowPopup
{
    public const string RegionParam = "Region";

    public bool ShowPopup(PopupGeneralConfigData row)
    {
        if (
            !PopupManager.TryGetParamValue(row.ParamGroup, RegionParam, out string text)
            || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int region)
        )
            return false;
        if (region < MainGame.GetCurRegion() || !RegionIAPPacksManager.IsRegionAllOfferAvailable(region, out _))
            return false;
        return ShowPopup(region, row);
    }

    /// <summary>Opens the region's dialog; false when no dialog came up.</summary>
    public static bool ShowPopup(int region, PopupGeneralConfigData row)
    {
        if (DialogRegionAllItemOfferView.ShowDialog(region) is not { } view)
            return false;
        view.PopupID = row.ID;
        return true;
    }
}
