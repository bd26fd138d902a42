using System.Globalization;
using System.Text;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;
using Corvane.Game.Tables;
using Corvane.Game.Tables.Drones;

namespace Corvane.Game.Shop;

/// <summary>
/// The drone offer of the player's current region: what it holds, drones and supplies, the premium part apart. The
/// loadout's drone slots and the low-power dialog open it.
/// </summary>
public class DroneOfferView : BaseView
{
    public const string Path = "UI/DroneOffer/DroneOffer";

    public Text? TxtTitle;
    public Text? TxtOffer;
    public Text? TxtPremium;

    public override void StartView()
    {
        base.StartView();
        int region = MainGame.GetCurRegion();
        if (TxtOffer)
            TxtOffer!.Value = Lines(region, premium: false);
        if (TxtPremium)
            TxtPremium!.Value = Lines(region, premium: true);
    }

    /// <summary>One line per item of the region's offer: "Scout Drone", "Gold x20".</summary>
    public static string Lines(int region, bool premium)
    {
        var text = new StringBuilder();
        foreach (var row in ConfigDroneOfferRegion.Instance?.Group_Region.GetValueOrDefault(region) ?? [])
        {
            if (row.IsPremium != premium)
                continue;
            if (text.Length > 0)
                text.Append('\n');
            text.Append(ItemName(row));
            if (row.GameType != GAME_TYPE.DRONE && row.Amount > 1)
                text.Append(" x").Append(row.Amount.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    static string ItemName(ConfigDroneOfferRegionData row)
    {
        if (
            row.GameType == GAME_TYPE.DRONE
            && int.TryParse(row.ResourceType, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
            && ConfigDrone.Instance?.Index_ID.TryGetValue(id, out var drone) == true
        )
            return Localize(drone.Name);
        return Localize(row.ResourceType);
    }

    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    public void OnBtnClose() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);
}
