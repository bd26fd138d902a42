using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Images;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Screens.Dialogs.Small;

/// <summary>Tells the player where a drone's parts are found: the drone, its region and the part's tooltip.</summary>
public class DialogFindGeneralResourceView : BaseView
{
    public const string Path = "UI/DialogFindGeneralResource/DialogFindGeneralResource";

    [NotCopied]
    public DialogFindGeneralResourceController DialogFindGeneralResourceController;

    public Image? ImgDrone;
    public Text? TxtDroneTechRegion;
    public SceneObject? GODroneFragment;
    public Text? TxtTitle;
    public ConfigMissionData targetMission;

    public DialogFindGeneralResourceView()
    {
        DialogFindGeneralResourceController = new DialogFindGeneralResourceController();
        Controller = DialogFindGeneralResourceController;
    }

    public override void StartView()
    {
        if (!HaveSessionOB(UI_SESSION_NAME.GENERAL_RESOURCE_DATA))
        {
            Log.Error("[DialogFindGeneralResourceView.Start] Don't have Session");
            Action("CloseDialog");
            return;
        }
        var reward = GetSessionOB(UI_SESSION_NAME.GENERAL_RESOURCE_DATA) as GeneralResourceData;
        ClearSessionOB(UI_SESSION_NAME.GENERAL_RESOURCE_DATA);
        if (reward is not null)
            SwitchUI(reward);
        base.StartView();
    }

    public void OnBtnCloseClick() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);

    public void SwitchUI(GeneralResourceData reward)
    {
        if (reward.GameType != GAME_TYPE.DRONE_FRAGMENT)
            return;
        if (!int.TryParse(reward.ResourceName, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            return;
        if (TxtTitle is not null)
            TxtTitle.Value = Localize(
                MainGameDrone.IsOwnedDrone(id) ? "Find_Part_Upgrade_Drone" : "Find_Part_Locate_Drone"
            );
        if (ConfigDrone.Instance is not { } drones || !drones.Index_ID.TryGetValue(id, out var row))
            return;
        var image = ResourceBundleCachedCDN.GetDroneImageCF(row.DroneImageCF).GetDroneImageCFStructByID(id);
        if (image != default)
        {
            ImagePicture.Show(ImgDrone, image.Image);
            if (TxtDroneTechRegion is not null)
                TxtDroneTechRegion.Value = SourceText(id, row.Region);
            if (ImgDrone is not null)
                MainGame.CreateNormalDrone2DEffect(image, ImgDrone.Transform);
        }
        if (MainGameDrone.IsAwaken(row) && ImgDrone is not null)
            MainGame.CreateAwakenDrone2DEffect(image, ImgDrone.Transform);
        if (
            GODroneFragment?.GetComponentInChildren<Shell.Widgets.Rewards.AutoShowToolTip>(includeInactive: true) is
            { } tooltip
        )
        {
            tooltip.gameType = reward.GameType;
            tooltip.resourceName = reward.ResourceName;
        }
    }

    /// <summary>
    /// Where the drone comes from, upper-cased: the Drone Offer of the first region whose ladder ends in it, with
    /// "after its first drone" for a premium ladder (the offer shows that ladder once its normal one is climbed), or
    /// else the first region pack that holds it ("Resource_found_in_pack"). A drone that neither gives names its own
    /// row's region with the offer's words (the table checks hold every drone to a ladder or a pack). The mission
    /// field the text once read its region from is written by nothing.
    /// </summary>
    public static string SourceText(int droneId, int ownRegion)
    {
        var (region, source) = SourceOf(droneId, ownRegion);
        string campaign = string.Format(CultureInfo.InvariantCulture, Localize("UI_Campaign_1"), region);
        if (source == DroneSource.Pack && PackComesAfter(region) is { } mission)
            return string.Format(
                    CultureInfo.InvariantCulture,
                    Localize("Resource_found_in_pack_after"),
                    campaign,
                    Localize(mission.InfoNameLoc)
                )
                .ToUpperInvariant();
        string key = source switch
        {
            DroneSource.Pack => "Resource_found_in_pack",
            DroneSource.PremiumOffer => "Resource_found_go_ask_premium",
            _ => "Resource_found_go_ask",
        };
        return string.Format(CultureInfo.InvariantCulture, Localize(key), campaign).ToUpperInvariant();
    }

    /// <summary>
    /// The mission after which a region's pack first comes to the map, while its offer's mission condition has not
    /// held yet: the first mission the condition lists that the mission table holds (the pack shows once any of them
    /// is played, and the first comes first). None once the condition has held or the offer has started, so the pack
    /// stands, or stood, on the map; none too for a condition that names no mission.
    /// </summary>
    public static ConfigMissionData? PackComesAfter(int region)
    {
        if (!Shop.RegionIAPPacksManager.TryGetRegionOfferSettingsData(region, out var offer))
            return null;
        if (
            offer.Condition
            is not (Tables.Shop.OFFER_PARAM.WIN_MISSION_XX or Tables.Shop.OFFER_PARAM.WIN_OR_LOSE_MISSIONS_INCLUDE)
        )
            return null;
        if (
            Shop.OfferController.FindOfferStatusUserDataByName(offer.OfferName) is not null
            || Shop.OfferController.IsMatchOfferCondition(offer)
        )
            return null;
        if (ConfigMission.Instance?.Index_Id is not { } missions)
            return null;
        foreach (string part in (offer.ConditionValue ?? "").Split(';'))
            if (
                int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                && missions.TryGetValue(id, out var mission)
            )
                return mission;
        return null;
    }

    /// <summary>
    /// The region that hands the drone out and how: the end of a Drone Offer ladder (normal or premium) or the
    /// region's pack; the drone's own region and its offer when no row gives it.
    /// </summary>
    public static (int Region, DroneSource Source) SourceOf(int droneId, int ownRegion)
    {
        string name = droneId.ToString(CultureInfo.InvariantCulture);
        if (ConfigDroneOfferRegion.Instance?.Group_Region is { } ladders)
            foreach (int region in ladders.Keys.Order())
            foreach (var step in ladders[region])
                if (step.GameType == GAME_TYPE.DRONE && step.ResourceType == name)
                    return (region, step.IsPremium ? DroneSource.PremiumOffer : DroneSource.Offer);
        if (Tables.Shop.RegionPacksRewardConfig.Instance?.Group_Region is { } packs)
            foreach (int region in packs.Keys.Order())
            foreach (var item in packs[region])
                if (item.GameType == GAME_TYPE.DRONE && item.ResourceName == name)
                    return (region, DroneSource.Pack);
        return (ownRegion, DroneSource.Offer);
    }

    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}

/// <summary>Where a drone is handed out.</summary>
public enum DroneSource
{
    Offer,
    PremiumOffer,
    Pack,
}
