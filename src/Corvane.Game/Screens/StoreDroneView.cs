using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Utils;

namespace Corvane.Game.Screens;

/// <summary>
/// The drone store of the main base: a card for every drone, the chosen drone's kind and how to get it, and equip
/// or unequip for the drones the player owns. Drones are won from the loadout's drone offers and from rewards.
/// </summary>
public class StoreDroneView : BaseView
{
    public const string Path = "UI/StoreDrone/StoreDrone";

    [NotCopied]
    public StoreDroneController StoreDroneController;

    /// <summary>The first card of the list; the others are copies of it.</summary>
    public StoreDroneItem? StoreDroneItem;
    public Text? TxtName;
    public Text? TxtDescription;
    public Text? TxtStatus;
    public SceneObject? GoBtnEquip;
    public SceneObject? GoBtnUnEquip;

    /// <summary>
    /// Shows a player without the drone where its parts are found, over the campaign map, whose loadouts offer drones.
    /// </summary>
    public SceneObject? GoBtnFind;

    [NotCopied]
    readonly List<StoreDroneItem> items = [];

    [NotCopied]
    int selected = -1;

    public StoreDroneView()
    {
        StoreDroneController = new StoreDroneController();
        Controller = StoreDroneController;
    }

    public IReadOnlyList<StoreDroneItem> Items => items;

    public StoreDroneItem? Selected => selected >= 0 && selected < items.Count ? items[selected] : null;

    public override void StartView()
    {
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, GetViewName());
        base.StartView();
        // Drone slots belong to a region; from the main base that is the player's own. The top bar names the region
        // at once, so its power follows it here too, or it would stand beside the region before.
        if (
            UserData.MISSION.Value is { CurRegion: > 0 } mission
            && mission.CurRegion != TotalMaxPowerAll.CurRegionSelect
        )
        {
            TotalMaxPowerAll.CurRegionSelect = mission.CurRegion;
            TopTotalPower.CallUpdate();
        }
        FillList();
        Select(0);
    }

    void FillList()
    {
        items.Clear();
        if (StoreDroneItem is null || ConfigDrone.Instance is not { } drones)
            return;
        foreach (var row in drones.dataArray)
        {
            var item =
                items.Count == 0
                    ? StoreDroneItem
                    : SceneObject
                        .World.Instantiate(StoreDroneItem.SceneObject, StoreDroneItem.Transform.Parent)
                        .GetComponent<StoreDroneItem>()!;
            item.Init(row);
            item.UnSelect();
            items.Add(item);
        }
        if (items.Count == 0)
            StoreDroneItem.SceneObject.SetActive(false);
    }

    /// <summary>A card's button: shows that drone.</summary>
    public void OnItemClick(StoreDroneItem item)
    {
        item.OnBtnSelectClick();
        Select(items.IndexOf(item));
    }

    public void Select(int index)
    {
        if (index < 0 || index >= items.Count)
            return;
        selected = index;
        for (int i = 0; i < items.Count; i++)
            if (i == index)
                items[i].OnBtnSelectClickNoSound();
            else
                items[i].UnSelect();
        RefreshDetail();
    }

    void RefreshDetail()
    {
        if (Selected is not { } item)
            return;
        var row = item.ConfigDroneData;
        var strings = LocalizationManager.Instance;
        if (TxtName is not null)
            TxtName.Value = strings?.GetLocalizedValue(row.Name) ?? row.Name ?? "";
        if (TxtDescription is not null)
            TxtDescription.Value = strings?.GetLocalizedValue(row.DroneTypeDescription) ?? "";
        bool owned = MainGameDrone.IsOwnedDrone(row.ID);
        bool equipped = MainGameDrone.IsDroneEquipped(row.ID);
        if (TxtStatus is not null)
            TxtStatus.Value = !owned
                ? HowToGet(row)
                : strings?.GetLocalizedValue(
                    item.IsLocked ? "UI_StoreDrone_Locked"
                    : equipped ? "UI_StoreDrone_Equipped"
                    : "UI_StoreDrone_Owned"
                ) ?? "";
        GoBtnEquip?.SetActive(owned && !equipped && !item.IsLocked);
        GoBtnUnEquip?.SetActive(owned && equipped);
        GoBtnFind?.SetActive(!owned);
    }

    // A drone the player lacks says where it is handed out: the map's Drone Offer (its second ladder for a premium
    // drone) or its region's pack, naming the mission after which the pack first comes to the map while it has not.
    static string HowToGet(Tables.Drones.ConfigDroneData row)
    {
        var strings = LocalizationManager.Instance;
        var (region, source) = Dialogs.Small.DialogFindGeneralResourceView.SourceOf(row.ID, row.Region);
        if (
            source == Dialogs.Small.DroneSource.Pack
            && Dialogs.Small.DialogFindGeneralResourceView.PackComesAfter(region) is { } mission
        )
            return string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                strings?.GetLocalizedValue("UI_StoreDrone_HowToGetPackAfter") ?? "",
                strings?.GetLocalizedValue(mission.InfoNameLoc) ?? mission.InfoNameLoc
            );
        string key = source switch
        {
            Dialogs.Small.DroneSource.Pack => "UI_StoreDrone_HowToGetPack",
            Dialogs.Small.DroneSource.PremiumOffer => "UI_StoreDrone_HowToGetPremium",
            _ => "UI_StoreDrone_HowToGet",
        };
        return strings?.GetLocalizedValue(key) ?? "";
    }

    /// <summary>
    /// Leaves the chosen drone's part for the part finder, which the button's authored action opens over the
    /// campaign map; one part brings the drone.
    /// </summary>
    public void OnBtnFind()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        if (Selected is not { } item)
            return;
        string id = item.ConfigDroneData.ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetSessionOB(UI_SESSION_NAME.GENERAL_RESOURCE_DATA, new GeneralResourceData(GAME_TYPE.DRONE_FRAGMENT, id, 1));
    }

    public void OnBtnEquip()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        if (Selected is not { } item || !MainGameDrone.IsOwnedDrone(item.ConfigDroneData.ID) || item.IsLocked)
            return;
        UserData.DRONE.Value?.EquipDrone(item.ConfigDroneData.ID);
        RefreshAll();
    }

    public void OnBtnUnEquip()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        if (Selected is not { } item)
            return;
        UserData.DRONE.Value?.UnEquipDrone(item.ConfigDroneData.ID);
        RefreshAll();
    }

    void RefreshAll()
    {
        foreach (var item in items)
            item.Refresh();
        RefreshDetail();
    }
}
