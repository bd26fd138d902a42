/*
 * Prepares a campaign mission for battle and starts it. StartView reads the mission and loadout
 * kind from the session, fills the gun, drone, hero and mission parts, and leaves the stronger gun
 * in TotalMaxPowerAll.CurGunStrongerInBattle, which the power line, the power panel and the start
 * button all read. Guns must therefore be resolved before power is shown. The start button checks
 * power, then equipment, hands the guns to GunManager and lets StartBattleMono load the battle.
 * Other buttons write session values and then open their screen, and view-state callbacks hide or
 * bring back the tutorial hint.
 */
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Screens.Dialogs.Power;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tutorial;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Screens;

/// <summary>
/// The last stop before a campaign battle: the chosen mission, the guns equipped for its loadout kind, the drones, the
/// hero, and the loadout power against the mission's requirement. Its start button tests both and starts the battle.
/// </summary>
public class LoadoutUIView : BaseView, IViewStateListenser
{
    public const string Path = "UI/LoadoutUI/LoadoutUI";

    /// <summary>The authored action run just before the battle scene is asked for.</summary>
    public const string ActionStartMission = "StartMission";

    /// <summary>
    /// Overwritten in Awake by each new view. As it is not cleared on destruction, Instance tests
    /// it before handing it out.
    /// </summary>
    static LoadoutUIView? instance;

    /// <summary>The newest loadout view; set at creation and never cleared.</summary>
    public static LoadoutUIView? Instance => instance ? instance : null;

    [NotCopied]
    public LoadoutUIController LoadoutUIController;

    // Mission.
    public Text? TxtMissionTitle;
    public Text? TxtMissionDes;
    public Text? TxtMissionRewardCash;
    public Text? TxtMissionRewardGold;
    public Text? TxtMissionRewardFragDrone;
    public Image? ImgMisison;
    public SceneObject? GoMissionReward;
    public SceneObject? GoInforNormal;
    public SceneObject? GoBtnInforDrone;
    public SceneObject? GOMissionRequirePower;
    public Text? TxtMissionRequirePower;
    public SceneObject? GoNotEnoughPowerMain;
    public SceneObject? GoNotEnoughPowerSpec;
    public SceneObject? GoTooltipPowerNormal;
    public SceneObject? GoTooltipPowerOver;
    public SceneObject? GoBGRegionOver;
    public Text? TxtRegionOver;

    // Guns.
    public WeaponGunCard? WeaponGunCard1;
    public WeaponGunCard? WeaponGunCard2;
    public SceneObject? GoWeaponDefault1;
    public SceneObject? GoWeaponDefault2;
    public SceneObject? GoWeapon2;
    public SceneObject? GoAdvertisedPremiumWeapon;
    public AdvertisedPremiumWeaponCard? WeaponGunCardAdvertisedPremium;

    // Drones.
    public SceneObject? GoMainDrone;
    public SceneObject? GoSideDrone;
    public StoreDroneItem? StoreDroneItem1;
    public StoreDroneItem? StoreDroneItem2;
    public SceneObject? GoStoreDroneDefault1;
    public SceneObject? GoStoreDroneDefault2;

    // Hero.
    public Text? TxtName;
    public Text? TxtLevelHero;
    public Image? ImgHero;
    /// <summary>
    /// Index 0 is shown while no hero is hired for the selected region, index 1 once one is;
    /// StartView accepts a shorter array.
    /// </summary>
    public SceneObject[] ArrGoSttBtnHero = [];

    public SceneObject? GoPlay;
    public LoadoutTotalPower? LoadoutTotalPower;

    [MayBeEmpty("developer objects, only shown while the developer setting is on; the loadout carries none")]
    public SceneObject[] ArrGoCheat = [];

    /// <summary>View setting: a drone pass is active; false unless the view asset sets it.</summary>
    public bool dronePassActivated;

    /// <summary>
    /// The gun slots' captions: the one gun kind the mission's slots take, so a player whose other guns are equipped
    /// for other missions sees why this one carries only these; "Gun" when the slots take several kinds. The advertised
    /// gun's card, standing in the second slot, says it as well.
    /// </summary>
    [MayBeEmpty("optional: a loadout whose slots carry no caption")]
    public Text? TxtGunSlotKind1,
        TxtGunSlotKind2,
        TxtGunSlotKindAdvertised;

    /// <summary>
    /// FindCurGunEquip refills this same list, and GoToWeapon puts the list itself in the session
    /// rather than a copy, so a change here can reach whoever reads it there.
    /// </summary>
    [NotCopied]
    public List<GUN_TYPE> gunType = [];

    /// <summary>
    /// Set by StartView from the session's mission id. The drone areas, the power hints, the
    /// suggestion and the start button depend on it, so they need a successful lookup first.
    /// </summary>
    [NotCopied]
    public ConfigMissionData configMissionData;

    /// <summary>
    /// Copied from the mission in StartView before the first RefreshPowerInfo; the start and sweep
    /// buttons test against it too.
    /// </summary>
    [NotCopied]
    public double curRequiredPower;

    /// <summary>
    /// Raised when the battle starter runs its callback, and not lowered again in this class. From
    /// then on closing a dialog no longer brings the hint back through OnPopView.
    /// </summary>
    [NotCopied]
    public bool waitingStartMission;

    /// <summary>
    /// Trail of the steps StartView has passed; UpdateView logs it when the end was not reached.
    /// </summary>
    [NotCopied]
    string debugStartNull = "";

    /// <summary>
    /// True while an opening is unfinished. It starts true, but the empty trail keeps UpdateView
    /// from logging before StartView has run.
    /// </summary>
    [NotCopied]
    bool isDebug = true;

    /// <summary>
    /// Set just before the advertised card is shown, and read when that card is clicked to choose
    /// the gun kind and name to open.
    /// </summary>
    [NotCopied]
    GunConfigData advertisedGun;

    public LoadoutUIView()
    {
        LoadoutUIController = new LoadoutUIController();
        Controller = LoadoutUIController;
        isMainNavigationView = true;
    }

    protected override void Awake()
    {
        base.Awake();
        instance = this;
        // Paired with the removal in OnDestroy; without that, the manager would go on calling a
        // destroyed view.
        ViewManager.GetInstance()?.AddViewStateListener(this);
        bool cheat = MainGame.Instance?.UseCheat == true;
        foreach (var o in ArrGoCheat)
            o?.SetActive(cheat);
    }

    protected override void OnDestroy()
    {
        ViewManager.GetInstance()?.RemoveViewStateListener(this);
        base.OnDestroy();
    }

    /// <summary>
    /// Runs the opening in a fixed order: mission, guns, cards, advert, drones, hero, texts, power,
    /// hint. Each finished step adds its number to the trail, so a new step belongs between two
    /// marks, and isDebug may be cleared only at the very end.
    /// </summary>
    public override void StartView()
    {
        isDebug = true;
        debugStartNull = "1_";
        QlTutorialManager.HideSuggest();
        debugStartNull += "2_";
        SoundManager.Instance?.PlayMainBaseUIMusic();
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, GetViewName());
        base.StartView();
        debugStartNull += "3_";

        int weaponRegion = TotalMaxPowerAll.CurRegionSelect;
        // A missing or non-integer session value becomes id 0, and the lookup below then decides
        // whether the screen can be filled.
        int missionId = GetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MISSION) is int id ? id : 0;
        var kind = GetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MODE) is LoadoutMissionType k
            ? k
            : LoadoutMissionType.Unknown;
        // Leaving here keeps isDebug true, so the next UpdateView logs "1_2_3_" and the rest of
        // the screen stays unfilled.
        if (!MainGameMission.TryGetConfigMissionDataFromID(missionId, out configMissionData))
            return;
        debugStartNull += "4_";

        // Has to precede RefreshPowerInfo, because it stores the stronger gun whose power is
        // compared there.
        var names = FindCurGunEquip(kind, weaponRegion);
        debugStartNull += "5_";

        if (
            Resource2DCDNManager.Instance is { } art
            && art.DicBGLoadout.TryGetValue((byte)weaponRegion, out var background)
        )
            if (ImgMisison is not null)
                ImgMisison.Sprite = background;
        debugStartNull += "6_";

        GoMissionReward?.SetActive(true);
        GoInforNormal?.SetActive(true);
        GoBtnInforDrone?.SetActive(false);
        debugStartNull += "7_";

        GOMissionRequirePower?.SetActive(!HidesRequiredPower(configMissionData.MissionType));
        debugStartNull += "8_";

        // Names come without gaps, so a loadout holding just gun 2 shows it on the first card and
        // the placeholder in the second slot.
        RefreshSlot(WeaponGunCard1, GoWeaponDefault1, names.Count > 0 ? names[0] : null, weaponRegion, kind);
        debugStartNull += "9_";
        RefreshSlot(WeaponGunCard2, GoWeaponDefault2, names.Count > 1 ? names[1] : null, weaponRegion, kind);
        debugStartNull += "10_";

        // Must follow FindCurGunEquip, which switches the second slot on or off by loadout kind;
        // the advert may then take that slot's place.
        CheckShowAdvertisedPremiumWeapon(missionId, kind);
        debugStartNull += "11_";

        RefreshUIDrone();
        debugStartNull += "12_";

        RefreshHero();
        debugStartNull += "13_";

        RefreshMissionTexts();
        debugStartNull += "14_";

        // Needed before the power line is built, since both the comparison and the text after the
        // slash use it.
        curRequiredPower = configMissionData.RequiredPower;
        debugStartNull += "15_";

        RefreshPowerInfo();
        debugStartNull += "16_";

        GoPlay?.SetActive(true);
        debugStartNull += "17_";

        CheckShowSuggest();
        debugStartNull += "20_";

        bool hired = UserData.HERO.Value?.HeroHireRegion.ContainsKey(weaponRegion) == true;
        if (ArrGoSttBtnHero.Length > 0)
            ArrGoSttBtnHero[0]?.SetActive(!hired);
        if (ArrGoSttBtnHero.Length > 1)
            ArrGoSttBtnHero[1]?.SetActive(hired);
        isDebug = false;
    }

    public override void UpdateView()
    {
        // The opening stopped part-way: say how far it came, once.
        if (isDebug && debugStartNull.Length > 0)
        {
            Log.Error(debugStartNull);
            isDebug = false;
        }
        base.UpdateView();
    }

    public override void OnDispose()
    {
        // The suggestion keys last for one visit to this screen; left in the session, they would
        // still be there for the next one.
        if (HaveSessionOB(UI_SESSION_NAME.SHOW_SUGGESTION))
        {
            ClearSessionOB(UI_SESSION_NAME.SHOW_SUGGESTION);
            ClearSessionOB(UI_SESSION_NAME.SHOW_SUGGESTION_ITEM);
        }
        base.OnDispose();
    }

    /// <summary>Premium and farm missions carry no power requirement line.</summary>
    public static bool HidesRequiredPower(MissionType type) =>
        type is MissionType.Premium_SR or MissionType.Premium_MG or MissionType.Farm_AR or MissionType.Farm_SG;

    /// <summary>A mission's power suffices when the loadout power + 0.5 reaches the requirement.</summary>
    public static bool IsPowerEnough(double power, double required) => power + 0.5 >= required;

    void RefreshSlot(
        WeaponGunCard? card,
        SceneObject? placeholder,
        string? gunName,
        int weaponRegion,
        LoadoutMissionType kind
    )
    {
        // An empty slot shows its placeholder and leaves the card as it was.
        if (string.IsNullOrEmpty(gunName))
        {
            placeholder?.SetActive(true);
            return;
        }
        // The card needs the gun's row for this region, so the name is searched, case included,
        // among the rows grouped under it.
        if (GunConfig.Instance is { } guns && guns.Group_Region.TryGetValue(weaponRegion, out var rows))
            foreach (var row in rows)
                if (row.GunName == gunName)
                    card?.RefreshUI(row, weaponRegion, kind);
        placeholder?.SetActive(false);
    }

    void RefreshHero()
    {
        // The default hero stands in when there is no save record or its selected hero is null;
        // the skin and picture both follow from this name.
        string hero = UserData.SINGLE.Value?.CurSelectedHero ?? MainGame.DefaultHeroName;
        string skin = MainGameHeroSkin.GetCurFragmentSkinHero(hero);
        if (
            TxtName is not null
            && ConfigHeroSkinGeneral.Instance is { } skins
            && skins.Index_FragmentSkinHero.TryGetValue(skin, out var skinRow)
        )
            // Under the hero's own name, the skin's name alone read as a second name of the hero.
            TxtName.Value = Format(Localize("UI_Skin_Worn"), Localize(skinRow.StrName));
        if (
            ImgHero is not null
            && MainGameHeroSkin.GetHeroSpriteFromName(HERO_SPRITE_TYPE.FULL, hero, true) is { } sprite
        )
            ImgHero.Sprite = sprite;
        if (TxtLevelHero is not null)
            TxtLevelHero.Value = Format(Localize("UI_General_Level_Value"), "1");
    }

    void RefreshMissionTexts()
    {
        if (TxtMissionTitle is not null)
            TxtMissionTitle.Value = Localize(configMissionData.InfoNameLoc);
        if (TxtMissionDes is not null)
            TxtMissionDes.Value = Localize(configMissionData.InfoObjectiveLoc);
        // The cash amount comes from the shared MissionInformation and not from the mission row;
        // an amount of 0 hides the text.
        if (TxtMissionRewardCash is not null)
        {
            TxtMissionRewardCash.Value = DoubleExtensions.IntToString(MissionInformation.CashMissionReward);
            TxtMissionRewardCash.SceneObject.SetActive(MissionInformation.CashMissionReward != 0);
        }
        // This screen shows no gold or drone fragment reward, so text left in the layout is
        // blanked and hidden.
        foreach (var text in (ReadOnlySpan<Text?>)[TxtMissionRewardGold, TxtMissionRewardFragDrone])
            if (text is not null)
            {
                text.Value = "";
                text.SceneObject.SetActive(false);
            }
    }

    // ---- Guns ----

    /// <summary>
    /// Fills <see cref="gunType"/> from the loadout kind, shows or hides the second slot, sets the stronger gun and
    /// returns the names of the equipped guns.
    /// </summary>
    public List<string> FindCurGunEquip(LoadoutMissionType loadoutMissionType, int weaponRegion)
    {
        // Cleared first because the view can be opened again with another loadout kind, and the
        // kinds would otherwise pile up.
        gunType.Clear();
        gunType.AddRange(GUtils.GetGunTypeRequired(loadoutMissionType));
        // One required kind gives its own caption. Several kinds, none, or an empty caption fall
        // back to the general gun text.
        string caption = gunType.Count == 1 ? WeaponUIView.SlotTakesText(gunType[0]) : "";
        if (caption.Length == 0)
            caption = Localize("UI_Loadout_Gun");
        foreach (var text in (ReadOnlySpan<Text?>)[TxtGunSlotKind1, TxtGunSlotKind2, TxtGunSlotKindAdvertised])
            if (text is not null)
                text.Value = caption;
        GoWeapon2?.SetActive(HasSecondSlot(loadoutMissionType));
        List<string>? names = [];
        var stronger = GetCurGunBASEDPS(loadoutMissionType, weaponRegion, ref names);
        if (stronger is not null)
        {
            // Activating the panel can trigger its OnEnable refresh while the previous gun is
            // still stored. The explicit refresh after the assignment is what puts the new gun's
            // power on show.
            LoadoutTotalPower?.SceneObject.SetActive(true);
            TotalMaxPowerAll.CurGunStrongerInBattle = stronger;
            LoadoutTotalPower?.RefeshUI();
        }
        else
            LoadoutTotalPower?.SceneObject.SetActive(false);
        return names ?? [];
    }

    /// <summary>The loadout kinds that show a second gun slot.</summary>
    public static bool HasSecondSlot(LoadoutMissionType kind) =>
        kind is LoadoutMissionType.AR_Double or LoadoutMissionType.SG_Double or LoadoutMissionType.Farm_Double;

    /// <summary>
    /// Appends the names of gun 1 and gun 2 of the loadout the gun manager records for the region and loadout type
    /// (empty slots skipped) and returns the stronger of the two by loadout power; the first wins a tie.
    /// </summary>
    public static ActiveGun? GetCurGunBASEDPS(
        LoadoutMissionType loadoutMissionType,
        int weaponRegion,
        ref List<string>? listGun
    )
    {
        // Names are appended, so a caller passing a filled list keeps its entries; a null list is
        // replaced by a new one.
        listGun ??= [];
        var loadout = GunManager.GetGunUserEquippedByMissionData(weaponRegion, loadoutMissionType);
        ActiveGun? first = null;
        if (!string.IsNullOrEmpty(loadout.Gun1))
        {
            listGun.Add(loadout.Gun1);
            first = GunManager.GetActiveGun(loadout.Gun1);
        }
        // With no second gun there is nothing to compare, so the first is returned, or null when
        // both slots are empty.
        if (string.IsNullOrEmpty(loadout.Gun2))
            return first;
        listGun.Add(loadout.Gun2);
        var second = GunManager.GetActiveGun(loadout.Gun2);
        // A name with no active gun behind it counts as power 0, though the name itself has
        // already been listed.
        double p1 = first is null ? 0 : TotalMaxPowerAll.TotalMaxPower(first).PowerAll;
        double p2 = second is null ? 0 : TotalMaxPowerAll.TotalMaxPower(second).PowerAll;
        // Powers of 500 and 500 return the first gun, 500 and 501 the second. A missing first gun
        // gives the second, which may itself be null.
        return first is null || p2 > p1 ? second : first;
    }

    /// <summary>True when a gun is equipped in the loadout the session's mode names, for the selected region.</summary>
    public static bool CanStartBattle()
    {
        // Being static, this reads the session through the UI system instead of the view's helper.
        // With no UI system there is no session to test, and the start is not held back.
        if (Corvane.Framework.Views.UISystem.Instance is not { } ui)
            return true;
        var kind = ui.GetSession().GetSession(KeyOf(UI_SESSION_NAME.LOADOUT_UI_MODE)) is LoadoutMissionType k
            ? k
            : LoadoutMissionType.Unknown;
        return GunManager.GetListEquippedGun(TotalMaxPowerAll.CurRegionSelect, kind).Count > 0;
    }

    /// <summary>
    /// Offers the region's premium gun on the second slot for main and special operations missions
    /// that want an assault rifle or a shotgun. It is skipped when no such gun exists or the player
    /// can already use it.
    /// </summary>
    void CheckShowAdvertisedPremiumWeapon(int missionId, LoadoutMissionType kind)
    {
        // Hidden up front, because the early returns below would otherwise leave an advert from an
        // earlier opening on screen.
        if (GoAdvertisedPremiumWeapon is { ActiveSelf: true })
            GoAdvertisedPremiumWeapon.SetActive(false);
        if (!MainGameMission.TryGetConfigMissionDataFromID(missionId, out var mission))
            return;
        GUN_TYPE wanted;
        switch (mission.MissionType)
        {
            case MissionType.SpecOps_AR or MissionType.Main_AR:
                wanted = GUN_TYPE.ASSAULT_RIFLE;
                break;
            case MissionType.SpecOps_SG or MissionType.Main_SG:
                wanted = GUN_TYPE.SHOTGUN;
                break;
            default:
                return;
        }
        if (!GunManager.TryGetPremiumGunByRegionAndGunType(mission.Region, wanted, out var row))
            return;
        if (GunManager.IsGunCanUse(row.GunName))
            return;
        advertisedGun = row;
        // The advert stands where the second gun slot is, so the two must not be visible together.
        if (GoWeapon2 is { ActiveSelf: true })
            GoWeapon2.SetActive(false);
        GoAdvertisedPremiumWeapon?.SetActive(true);
        WeaponGunCardAdvertisedPremium?.RefreshUI(row, mission.Region, kind);
    }

    // ---- Drones ----

    /// <summary>Refreshes the drone slots of the newest loadout view, then this view's power panel and power line.</summary>
    public void RefreshByEquipDrone()
    {
        // The stronger gun is not chosen again here: both power displays recompute the total of
        // the gun that FindCurGunEquip stored.
        Instance?.RefreshUIDrone();
        LoadoutTotalPower?.RefeshUI();
        RefreshPowerInfo();
    }

    void RefreshUIDrone()
    {
        // Collects the selected region's drone offers in table order, and the first two serve the
        // two slots. Rows whose resource is not a whole number are skipped.
        var offers = new List<int>(2);
        if (ConfigDroneOfferRegion.Instance is { } table)
            foreach (var row in table.dataArray)
                if (
                    row.Region == TotalMaxPowerAll.CurRegionSelect
                    && row.GameType == GAME_TYPE.DRONE
                    && int.TryParse(row.ResourceType, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                )
                    offers.Add(id);
        var equipped = MainGameDrone.DroneEquipped;
        // An id of 0 stands for an empty slot; real ids are tested as 1 or more.
        int drone1 = equipped.Count > 0 ? equipped[0] : 0;
        int drone2 = equipped.Count > 1 ? equipped[1] : 0;
        RefreshDroneSlot(drone1, offers.Count > 0 ? offers[0] : 0, GoStoreDroneDefault1, StoreDroneItem1, GoMainDrone);
        RefreshDroneSlot(drone2, offers.Count > 1 ? offers[1] : 0, GoStoreDroneDefault2, StoreDroneItem2, GoSideDrone);
        // Runs after the slots are filled, because it has the last word on both areas. With two
        // offers and no drone equipped, the main area shows the first offer while the side area
        // stays hidden until a first drone is equipped.
        if (configMissionData.isShowDroneLoadout)
        {
            GoMainDrone?.SetActive(offers.Count > 0);
            GoSideDrone?.SetActive(drone1 >= 1);
        }
        else
        {
            GoMainDrone?.SetActive(false);
            GoSideDrone?.SetActive(false);
        }
    }

    /// <summary>
    /// An equipped drone wins over an offer. An offer fills the item but keeps the placeholder on,
    /// and with neither the whole area is hidden.
    /// </summary>
    static void RefreshDroneSlot(
        int equipped,
        int offer,
        SceneObject? placeholder,
        StoreDroneItem? item,
        SceneObject? area
    )
    {
        var drones = ConfigDrone.Instance;
        if (equipped >= 1)
        {
            placeholder?.SetActive(false);
            item?.SceneObject.SetActive(true);
            if (drones is not null && drones.Index_ID.TryGetValue(equipped, out var row))
                item?.Init(row);
        }
        else if (offer >= 1)
        {
            placeholder?.SetActive(true);
            if (drones is not null && drones.Index_ID.TryGetValue(offer, out var row))
                item?.Init(row);
        }
        else
            area?.SetActive(false);
    }

    // ---- Power ----

    void RefreshPowerInfo()
    {
        // No gun counts as power 0, which falls short of a requirement above 0.5.
        var gun = TotalMaxPowerAll.CurGunStrongerInBattle;
        double power = gun is null ? 0 : TotalMaxPowerAll.TotalMaxPower(gun).PowerAll;
        bool over = false;
        // The text first takes the power colour, which survives only in the overdrive case below;
        // the other cases go back to white and colour the power through tags.
        if (TxtMissionRequirePower is not null && TopTotalPower.Instance is { } top)
            TxtMissionRequirePower.Color = top.GetColorPower(gun, out over);
        GoNotEnoughPowerMain?.SetActive(false);
        GoNotEnoughPowerSpec?.SetActive(false);
        string powerText = DoubleExtensions.ConvertNumericOutBattleWithoutDot(power);
        string required = DoubleExtensions.DoubleToString(curRequiredPower);
        string line;
        // With 1000 required, 999.6 passes because 1000.1 reaches it, while 999.4 gives 999.9 and
        // fails.
        if (IsPowerEnough(power, curRequiredPower))
        {
            if (over)
                line = powerText + "<color=white>/" + required + "</color>";
            else
            {
                if (TxtMissionRequirePower is not null)
                    TxtMissionRequirePower.Color = new(1, 1, 1, 1);
                line = "<color=#ADFF00>" + powerText + "</color>/" + required;
            }
        }
        else
        {
            // Main and special operations missions have separate warning objects; other types get
            // just the red number.
            var type = configMissionData.MissionType;
            if (type is MissionType.Main_AR or MissionType.Main_SG)
                GoNotEnoughPowerMain?.SetActive(true);
            if (type is MissionType.SpecOps_AR or MissionType.SpecOps_SG)
                GoNotEnoughPowerSpec?.SetActive(true);
            if (TxtMissionRequirePower is not null)
                TxtMissionRequirePower.Color = new(1, 1, 1, 1);
            line = "<color=red>" + powerText + "</color>/" + required;
        }
        if (TxtMissionRequirePower is not null)
        {
            // The line carries colour tags, which would appear as plain text without rich text.
            // The not-enough-power dialog is given this same string.
            TxtMissionRequirePower.RichText = true;
            TxtMissionRequirePower.Value = line;
        }
        GoBGRegionOver?.SetActive(over);
        GoTooltipPowerOver?.SetActive(over);
        GoTooltipPowerNormal?.SetActive(!over);
        if (over && TxtRegionOver is not null && gun is not null)
            TxtRegionOver.Value = string.Format(
                CultureInfo.InvariantCulture,
                "{0}.{1}",
                Localize("REGION"),
                gun.GunConfig.Region
            );
    }

    // ---- Suggestion ----

    void CheckShowSuggest()
    {
        // This can run from a delayed call after the screen has gone, so the view is tested before
        // its objects are touched.
        if (Instance is null || !this)
            return;
        if (QlTutorialManager.Instance is not { } tutorial)
            return;
        var suggest = tutorial.GetSuggestBattle(TotalMaxPowerAll.CurRegionSelect);
        // The hint belongs to one mission and is shown only if that is the one open here. Id 0 is
        // refused, since two unset missions would otherwise match.
        if (suggest.ConfigMissionData.Id != configMissionData.Id || suggest.ConfigMissionData.Id == 0)
            return;
        // Nothing left to upgrade: the hint points at the start button, provided it is visible.
        if (suggest.UpgradeCountNeed < 1)
        {
            if (GoPlay is { ActiveInHierarchy: true })
                QlTutorialManager.ShowSuggest(
                    RectTransform.Of(GoPlay),
                    "",
                    Framework.Tutorial.MessagePosition.RightBottom,
                    Framework.Tutorial.ArrowPosition.Right,
                    -1,
                    false,
                    -1
                );
            return;
        }
        // Upgrades are needed from here on, and pointing at a gun the player cannot pay for would
        // lead nowhere.
        if (!suggest.EnoughCash)
            return;
        // The first card holding the suggested gun gets the arrow, ignoring case; when neither
        // does, no hint appears.
        foreach (var card in (ReadOnlySpan<WeaponGunCard?>)[WeaponGunCard1, WeaponGunCard2])
            if (card && string.Equals(card!.GunName, suggest.GunName, StringComparison.OrdinalIgnoreCase))
            {
                QlTutorialManager.ShowSuggest(
                    RectTransform.Of(card.SceneObject),
                    "",
                    Framework.Tutorial.MessagePosition.RightBottom,
                    Framework.Tutorial.ArrowPosition.Left,
                    -1,
                    false,
                    -1
                );
                return;
            }
    }

    // ---- Start ----

    public void OnBtnStartBattle(bool unCheckPower)
    {
        var gun = TotalMaxPowerAll.CurGunStrongerInBattle;
        double power = gun is null ? 0 : TotalMaxPowerAll.TotalMaxPower(gun).PowerAll;
        // The low-power dialog's start-anyway event passes true to get past this test; the
        // equipment test below still applies.
        if (!IsPowerEnough(power, curRequiredPower) && !unCheckPower)
        {
            SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_disabled, false, 1, -1);
            QlTutorialManager.HideSuggest();
            ShowDialogNotEnoughPower(configMissionData.Id);
            return;
        }
        if (!CanStartBattle())
        {
            SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_disabled, false, 1, -1);
            return;
        }
        var kind = GetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MODE) is LoadoutMissionType k
            ? k
            : LoadoutMissionType.Unknown;
        // The guns are handed over before the start is requested, so the battle has its weapon set
        // by the time it loads.
        var guns = GunManager.GetListEquippedGun(TotalMaxPowerAll.CurRegionSelect, kind);
        GunManager.SetAllGunInBattle(guns, BattleType.Campaign, kind);
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        HandleStartBattle(configMissionData);
    }

    /// <summary>Starts the mission's battle; the view's "StartMission" action runs as the battle's loading begins.</summary>
    public void HandleStartBattle(ConfigMissionData mission)
    {
        // The starter lives on the hub, so that it outlasts this screen while the battle scene is asked for.
        var starter = StartBattleMono.Instance;
        // An existing starter is reused, which avoids adding another component at each start; with
        // neither a starter nor a hub, nothing happens.
        if (starter is null && MainGame.Instance is { } hub)
            starter = hub.SceneObject.AddComponent<StartBattleMono>();
        starter?.StartBattle(
            mission,
            () =>
            {
                Action(ActionStartMission);
                waitingStartMission = true;
            }
        );
    }

    void ShowDialogNotEnoughPower(int missionId)
    {
        if (ViewManager.GetInstance() is not { } views)
            return;
        // The current power line is passed with its colour tags, so the dialog shows the same
        // figures as this screen.
        if (views.PushView(DialogNotEnoughPowerView.Path, ViewLayerType.Top) is DialogNotEnoughPowerView dialog)
            dialog.Init(TxtMissionRequirePower?.Value ?? "", missionId);
    }

    // ---- Other controls ----

    public void OnBtnWeaponClick(int index)
    {
        PlayClick();
        // The button index counts from 0 and the session's slot number from 1: index 1 opens slot
        // 2 with the second card's gun.
        var card = index != 0 ? WeaponGunCard2 : WeaponGunCard1;
        GoToWeapon(index + 1, card ? card!.GunName : "");
    }

    public void OnBtnGoToWeapon()
    {
        PlayClick();
        OnBtnGoToWeaponNoSound();
    }

    public void OnBtnGoToWeaponNoSound() => GoToWeapon(1, WeaponGunCard1 ? WeaponGunCard1!.GunName : "");

    public void OnBtnGoToSpecificWeaponNoSound(string gunName) => GoToWeapon(1, gunName);

    void GoToWeapon(int slot, string gunName)
    {
        // The session values go in before the view changes, so they are in place when the weapon
        // screen opens.
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_SLOT_NUM, slot);
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW, gunName);
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_TYPE, gunType);
        ViewManager.GetInstance()?.ChangeView(WeaponUIView.Path, ViewLayerType.Navigation);
    }

    public void OnBtnAdvertisedPremiumWeaponClick()
    {
        PlayClick();
        // The advert replaces the second slot, hence slot 2. The kind list holds just the
        // advertised gun's kind, and the gun goes under a different key from the one GoToWeapon
        // uses.
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_SLOT_NUM, 2);
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_TYPE, new List<GUN_TYPE> { advertisedGun.GunType });
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_FORCE_SHOW_WITHOUT_SUGGEST, advertisedGun.GunName);
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_FOCUS_ON_FIRST_GUN, "");
        ViewManager.GetInstance()?.ChangeView(WeaponUIView.Path, ViewLayerType.Navigation);
    }

    public void OnBtnDroneClick(int index)
    {
        PlayClick();
        SetSessionOB(UI_SESSION_NAME.LOADOUT_UI_REGION_INDEX_DRONE_CLICK, index);
        ViewManager.GetInstance()?.PushView(DroneOfferPath, ViewLayerType.Top);
    }

    public const string DroneOfferPath = "UI/DroneOffer/DroneOffer";
    public const string DronePassPath = Dialogs.Small.DialogBuyDronePassView.Path;
    public const string HeroForHirePath = "UI/HeroForHire/HeroForHire";

    public void OnBtnSweepClick()
    {
        if (!dronePassActivated)
        {
            ViewManager.GetInstance()?.PushView(DronePassPath, ViewLayerType.Top);
            return;
        }
        var gun = TotalMaxPowerAll.CurGunStrongerInBattle;
        double power = gun is null ? 0 : TotalMaxPowerAll.TotalMaxPower(gun).PowerAll;
        if (IsPowerEnough(power, curRequiredPower))
            return;
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_disabled, false, 1, -1);
        ShowDialogNotEnoughPower(configMissionData.Id);
    }

    public void OnBtnChangeHero()
    {
        PlayClick();
        OnBtnGotoHeroesNoSound();
    }

    public void OnBtnGotoHeroes()
    {
        PlayClick();
        OnBtnGotoHeroesNoSound();
    }

    /// <summary>
    /// Kept apart from the button handlers so that the low-power dialog's event can open the heroes
    /// screen without a second click sound.
    /// </summary>
    public void OnBtnGotoHeroesNoSound() =>
        ViewManager.GetInstance()?.ChangeView(HeroForHirePath, ViewLayerType.Navigation);

    public void OnBtnGotoDrone() => PlayClick();

    public void OnBtnGotoDroneNoSound() { }

    static void PlayClick() => SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);

    /// <summary>The back button and the back key: back through the history, to the map that opened the screen.</summary>
    public override void OnOSBackKey()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_button_back, false, 1, -1);
        QlTutorialManager.HideSuggest();
        GoBackHistory();
    }

    // ---- Events and view states ----

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        // Events are matched by name. The base view receives the event afterwards in either case,
        // and its answer is the one returned.
        if (eventType == UIEventType.UserEvent)
            switch (eventName)
            {
                case nameof(UI_USER_EVENTS.ON_DIALOG_LOW_POWER_CLOSE):
                case nameof(UI_USER_EVENTS.ON_DIALOG_NOT_ENOUGH_POWER_CLOSE):
                    CheckShowSuggest();
                    break;
                case nameof(UI_USER_EVENTS.ON_DIALOG_LOW_POWER_GO_TO_WEAPON):
                    OnBtnGoToWeaponNoSound();
                    break;
                case nameof(UI_USER_EVENTS.ON_DIALOG_LOW_POWER_GO_TO_HEROES):
                    OnBtnGotoHeroesNoSound();
                    break;
                case nameof(UI_USER_EVENTS.ON_DIALOG_LOW_POWER_START_BATTLE_UNCHECK_POWER):
                    OnBtnStartBattle(true);
                    break;
            }
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    public void OnPushView(IView view)
    {
        var layer = view.GetLayerType();
        // A dialog on these layers covers the screen, so the hint is taken away; OnPopView brings
        // it back.
        if (layer is ViewLayerType.Top or ViewLayerType.Topmost)
            QlTutorialManager.HideSuggest();
    }

    public void OnPopView(IView view)
    {
        if (view is LoadoutUIView)
            QlTutorialManager.HideSuggest();
        else if (!waitingStartMission)
            MonoUtils.DelayAction(CheckShowSuggest, 1);
    }

    public void OnChangeView(IView view) { }

    public void OnRemoveView(IView view)
    {
        if (view is LoadoutUIView)
            QlTutorialManager.HideSuggest();
        else if (waitingStartMission)
            MonoUtils.DelayAction(CheckShowSuggest, 1);
    }

    /// <summary>
    /// An empty key gives an empty text; without a manager or a translation the key itself is
    /// shown.
    /// </summary>
    static string Localize(string? key) =>
        string.IsNullOrEmpty(key) ? "" : LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    static string Format(string format, string value)
    {
        // Patterns come from translations: "Lv {0}" with "1" gives "Lv 1", while a malformed one
        // is returned as it stands instead of stopping the opening.
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
