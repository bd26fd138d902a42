/*
 * Runs the campaign map: builds the region tabs, refreshes mission buttons for one region at a
 * time and routes clicks to the loadout, weapon, hero or drone screens. StartView starts
 * FirstShown, which builds tabs, refreshes the saved region, then runs popup, tutorial and
 * navigation checks in that order. RefreshUI is the centre: it picks the tab, lets
 * CheckAndSetRegionMissingBundles decide between content, lock and download panels, then fills the
 * buttons. The shown region is static state, kept apart from TotalMaxPowerAll.CurRegionSelect,
 * which other screens also use. Session values carry requests between screens, and the view-state
 * callbacks resume work when a dialog closes.
 */
using System.Collections;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Loading.InGameLoading;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Dialogs.Guns;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Scrolling;
using Corvane.Game.Shop;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Tutorial;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Progression;

/// <summary>
/// The campaign map: one region at a time, its tabs, one button per mission kind, the region's art and the panels
/// that hide a locked or coming-soon region. A mission button leads to the loadout screen.
/// </summary>
public sealed class CampaignMissionsView : BaseView, IViewStateListenser
{
    public const string Path = "UI/CampaignMissions/CampaignMissions";

    /// <summary>A region with fewer rows than this is coming soon.</summary>
    public const int MinRowsPlayable = 3;

    /// <summary>The preference that remembers the highest coming-soon region the map moved to by itself.</summary>
    public const string PrefsUnlockNewRegion = "UnlockNewRegion";

    public const string ActionQuitGame = "QuitGame";

    /// <summary>The selected battle runs in cover-to-cover mode.</summary>
    public static bool IsCVF;

    /// <summary>The selected mission's id.</summary>
    public static int MissionID;

    /// <summary>The selected mission's region name, as the bundles name it ("missions_region01").</summary>
    public static string StrRegion = "";

    /// <summary>The selected mission's name.</summary>
    public static string StrMission = "";

    /// <summary>The selected mission's region number.</summary>
    public static int IntRegion;

    /// <summary>The battle being prepared, as the developers' overlay shows it: "R01/MISSION Campaign".</summary>
    public static string SttCurBattleInforCheat = "";

    /// <summary>
    /// A negative value means not chosen yet. Being static, the choice outlives a single view, so
    /// returning to the map shows the region last looked at.
    /// </summary>
    static int curIDRegion = -1;

    /// <summary>The region shown on the map; read while unset, it starts at the saved current region.</summary>
    public static int CurIDRegion
    {
        // The saved region is read once and cached. A later change of the saved region therefore
        // does not move the map; code that wants that sets CurIDRegion itself, as
        // OnBtnCloseUnlockNewRegion does.
        get
        {
            if (curIDRegion < 0)
                curIDRegion = MainGame.GetCurRegion();
            return curIDRegion;
        }
        // Only stores the number; the caller follows with RefreshUI to redraw. Storing a negative
        // value makes the next read fetch the saved region again.
        set => curIDRegion = value;
    }

    /// <summary>The view name under which the map's authored actions are run.</summary>
    public const string ViewNameCampaign = "CampaignMissions";

    /// <summary>
    /// For each region checked so far, the bundles that could be taken from the cache.
    /// CheckAndSetRegionMissingBundles refills the region's list at each check, in place, so a
    /// reference held to a list sees the new content.
    /// </summary>
    public static readonly Dictionary<int, List<string>> dicListFirstCheckDownloaded = [];

    /// <summary>Developer value: the code name the mission picker starts.</summary>
    public static string? codeNameCheat;

    static CampaignMissionsView? instance;

    /// <summary>
    /// OnDestroy does not clear the field, so the getter puts it through the component's truth test
    /// and gives null when that fails. Callers should read this property and not keep the result.
    /// </summary>
    public static CampaignMissionsView? Instance => instance ? instance : null;

    [NotCopied]
    public CampaignMissionsController CampaignMissionsController;

    public Image? ImgBackRegion;
    public CampaignMissionItem[] ArrCampaignMissionItem = [];
    public CampaignMissionsTopTap? CampaignMissionsTopTap;
    public AutoMoveListHoz? AutoMoveListHoz;
    public CDNDownloadUIController? CDNDownloadUIController;
    public Text? TxtDownloadNewRegion;
    /// <summary>
    /// The playable content, shown or hidden as a whole: hidden while the region is locked or still
    /// misses bundles.
    /// </summary>
    public SceneObject[] ArrGoUIMain = [];
    public SceneObject? GoLockLogic;
    public Text? TxtLockLogic;

    /// <summary>The locked region's line that says the top bar's power is that region's.</summary>
    public SceneObject? GoLockPower;
    public SceneObject? GoComingSoon;
    public Image? ImgCommingSoon;
    public SceneObject? GoOffline;
    public SceneObject? GoUnlockNewRegion;
    public Text? TxtInfoUnlockRegion;
    public WeaponGunCard? WeaponCard1;
    public WeaponGunCard? WeaponCard2;
    public SpecOpsWelcome? SpecOpsWelcome;
    public BtnStarterPack? btnStarterPack;
    public PiggyBankBtn? btnPiggyBank;
    public BtnRegionPack_MainBaseUI? btnRegionPack;
    public CampaignMissionsSuggestController? CampaignMissionsSuggestController;
    /// <summary>
    /// Indexed by the hero state that UpdateSttDroneAndHero works out: 0 for no hired hero entry, 1
    /// for an entry with at most one skin, 2 for more than one skin.
    /// </summary>
    public SceneObject[] ArrGoHeroStt = [];
    public CampaignMissionsDrone? ItemDrone;
    public Engine.UI.Controls.Dropdown? DDCode;
    public SceneObject? BtnCheatStart;
    public Text? TxtInfoStartCheat;

    /// <summary>Developer setting: wipe guns, heroes and drones late in the next frame.</summary>
    public bool ClearDataCheat;

    /// <summary>
    /// Turns true in FirstShown after the tabs, the first refresh and the popup checks, but before
    /// tutorials and requested navigation run. Nothing sets it back.
    /// </summary>
    [NotCopied]
    bool isInitComplete;

    [NotCopied]
    [MayBeEmpty("state: the tab of the shown region, taken at the first region refresh")]
    public CampaignMissionsTopTap? curCampaignMissionsTopTap;

    [NotCopied]
    public readonly List<CampaignMissionsTopTap> listCampaignMissionsTopTap = [];

    /// <summary>
    /// The tabs' scene objects in the same order as listCampaignMissionsTopTap, so a tab's MyIndex
    /// is valid in both lists. AutoMoveListHoz scrolls by that index; add to both lists together.
    /// </summary>
    [NotCopied]
    public readonly List<SceneObject> listCampaiSceneObjectTopTap = [];

    /// <summary>
    /// The gun whose gun-required dialog was opened last; index 0, the default, means none.
    /// OnPopView reads it after a purchase to decide which premium mission to resume, so
    /// CheckRequireWeaponSpecialFarm clears it before each new check.
    /// </summary>
    [NotCopied]
    public GunConfigData requiredWeaponShowing;

    /// <summary>
    /// The blocker state seen in the previous frame. UpdateView compares against it so that the
    /// buttons are paused or resumed only when the state changes.
    /// </summary>
    [NotCopied]
    bool isBlockedByPopup;

    /// <summary>
    /// Lifts only the rule that the previous region must be finished. A region with too few rows
    /// stays locked even when this is set, because IsRegionLocked tests that first.
    /// </summary>
    [NotCopied]
    bool isForceOpen;

    /// <summary>
    /// The shown region's code names in row order, one entry per row and empty for a missing name.
    /// The dropdown's options are filled from it in the same order, so a dropdown index is an index
    /// here.
    /// </summary>
    [NotCopied]
    public readonly List<string> listCodeName = [];

    public bool IsInitComplete => isInitComplete;

    public bool IsForceOpen => isForceOpen;

    public CampaignMissionsView()
    {
        CampaignMissionsController = new CampaignMissionsController();
        Controller = CampaignMissionsController;
        isMainNavigationView = true;
    }

    protected override void Awake()
    {
        base.Awake();
        instance = this;
        // Paired with the removal in OnDestroy. From here on the OnPushView, OnChangeView,
        // OnPopView and OnRemoveView callbacks can arrive, even before FirstShown has built the
        // tabs.
        ViewManager.GetInstance()?.AddViewStateListener(this);
        bool cheat = MainGame.Instance?.UseCheat == true;
        BtnCheatStart?.SetActive(cheat);
        DDCode?.SceneObject.SetActive(cheat);
        if (SpecOpsWelcome is not null)
            SpecOpsWelcome.OnClose += CheckShowSuggestBattleOnMap;
        AutoFadeView.PlayFadeIn(2);
    }

    protected override void OnDestroy()
    {
        if (SpecOpsWelcome is not null)
            SpecOpsWelcome.OnClose -= CheckShowSuggestBattleOnMap;
        // The subscription is made late in FirstShown, so a view destroyed early may not have one.
        // Removing a handler that was not added does nothing in C#, so no flag is needed.
        if (QlTutorialManager.Instance is { } tutorial)
            tutorial.OnTutorialFlowCompleteEvent -= OnTutorialComplete;
        ViewManager.GetInstance()?.RemoveViewStateListener(this);
        base.OnDestroy();
    }

    public override void StartView()
    {
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, GetViewName());
        base.StartView();
        SoundManager.Instance?.PlayMainBaseUIMusic();
        StartRoutine(FirstShown());
    }

    IEnumerator FirstShown()
    {
        // Lets a frame pass after StartView, so the work below runs once the view has been
        // started.
        yield return null;
        // A record with region 0 has not begun the campaign. It gets region 1 and that region's
        // guns here, ahead of the first use of CurIDRegion below, because that property caches the
        // saved region it finds.
        if (UserData.MISSION.Value is { CurRegion: 0 } mission)
        {
            GunManager.InitDefaultGunAndEquip(1);
            mission.CurRegion = 1;
        }
        // Tabs must exist before RefreshUI, which looks the region up among them to set the
        // current tab and scroll to it.
        BuildTabs();
        RefreshUI(CurIDRegion);
        QlTutorialManager.HideSuggest();
        SpecOpsWelcome?.SceneObject.SetActive(false);
        CheckShowWelcomeSpecOps();
        // The region-unlocked notice is held back while the special operations popup is up, so the
        // two do not cover each other.
        if (SpecOpsWelcome is null || !SpecOpsWelcome.SceneObject.ActiveSelf)
            CheckUnlockNewRegion();
        isInitComplete = true;
        if (QlTutorialManager.Instance is { } tutorial)
            tutorial.OnTutorialFlowCompleteEvent += OnTutorialComplete;
        // With the popup open the tutorial check is skipped here; OnBtnCloseSpecialOps makes it
        // when the popup closes.
        if (!WelcomeShown)
            QlTutorialManager.Instance?.CheckAndStartFTUETutorialsFromCampaign();
        CheckShowSuggestBattleOnMap();
        CheckShowMissionNavigation();
        CheckShowQuestNavigation();
        // Runs last and delayed, since it may push a dialog and switch tabs over whatever the
        // navigation checks above have opened.
        MonoUtils.DelayAction(CheckShowRequireWeapon);
    }

    /// <summary>
    /// One finished tutorial may clear the way for the next, so the check is repeated here, and the
    /// suggestion on the map is worked out anew.
    /// </summary>
    void OnTutorialComplete(FlowTutorialCondition _)
    {
        if (!WelcomeShown)
            QlTutorialManager.Instance?.CheckAndStartFTUETutorialsFromCampaign();
        CheckShowSuggestBattleOnMap();
    }

    // ---- Regions ----

    /// <summary>The region's rows in table order; empty for a region without rows.</summary>
    public static ConfigMissionData[] RowsOf(int region) =>
        region is >= 0 and <= byte.MaxValue
        && ConfigMission.Instance?.Group_Region.GetValueOrDefault((byte)region) is { } rows
            ? rows
            : [];

    /// <summary>
    /// Zero while the mission table is absent; BuildTabs then makes just the first tab.
    /// </summary>
    public static int RegionCount() => ConfigMission.Instance?.Group_Region.Count ?? 0;

    /// <summary>
    /// While the map shows a locked region's tab: that region, and the region selected before the first of the locked
    /// tabs looked at in a row took it.
    /// </summary>
    static (int locked, int before)? lockedLook;

    /// <summary>
    /// Must run before CurRegionSelect is overwritten, since it reads the old selection. Example
    /// with region 2 unfinished: selected 2, tapping locked 3 stores (3, 2); tapping locked 4 next
    /// stores (4, 2), keeping the 2. An unlocked region clears the pair, and refreshing the same
    /// locked region changes nothing.
    /// </summary>
    void RememberLockedLook(int region)
    {
        if (!IsRegionLocked(region, isForceOpen))
            lockedLook = null;
        else if (TotalMaxPowerAll.CurRegionSelect != region)
            lockedLook = (region, lockedLook?.before ?? TotalMaxPowerAll.CurRegionSelect);
    }

    /// <summary>
    /// Called as the base starts: when the map was left on a locked region's tab, selects again the region that was
    /// selected before it, and says whether it did.
    /// </summary>
    public static bool GiveBackLockedLook()
    {
        // Taken and cleared at once, so a second call finds nothing and returns false.
        var look = lockedLook;
        lockedLook = null;
        // If the selection is no longer the locked region, some other screen has chosen since, and
        // that choice is left alone.
        if (look is not { } l || TotalMaxPowerAll.CurRegionSelect != l.locked)
            return false;
        TotalMaxPowerAll.CurRegionSelect = l.before;
        return true;
    }

    /// <summary>A region is playable with at least three rows; fewer is coming soon.</summary>
    public static bool IsRegionPlayable(int region) => RowsOf(region).Length >= MinRowsPlayable;

    /// <summary>
    /// False when there is no mission record. IsRegionLocked asks it about the region before, so
    /// for region 1 it is called with 0 and the record's own method decides.
    /// </summary>
    public static bool IsRegionFinish(int region) => UserData.MISSION.Value?.IsRegionFinish(region) == true;

    /// <summary>Locked: coming soon, or (not forced open and) its previous region unfinished.</summary>
    public static bool IsRegionLocked(int region, bool forceOpen) =>
        !IsRegionPlayable(region) || (!forceOpen && !IsRegionFinish(region - 1));

    void BuildTabs()
    {
        // The authored tab is the template and also becomes the first tab. A non-empty list means
        // the tabs are built, so calling this again adds none.
        if (CampaignMissionsTopTap is null || listCampaignMissionsTopTap.Count > 0)
            return;
        int n = RegionCount();
        var parent = CampaignMissionsTopTap.SceneObject.Transform.Parent;
        // The bound is inclusive, giving one tab more than there are regions. With regions 1 to 5
        // in the table, indexes 0 to 5 become regions 1 to 6, and region 6, having no rows, shows
        // as coming soon.
        for (int i = 0; i <= n; i++)
        {
            var tab =
                i == 0
                    ? CampaignMissionsTopTap
                    : SceneObject
                        .World.Instantiate(CampaignMissionsTopTap.SceneObject, parent)
                        .GetComponent<CampaignMissionsTopTap>()!;
            tab.MyIndex = i;
            tab.MyRegion = i + 1;
            tab.SceneObject.Name = "Tab" + tab.MyRegion; // one name a region, so that a script can press each
            tab.CampaignMissionsView = this;
            listCampaignMissionsTopTap.Add(tab);
            listCampaiSceneObjectTopTap.Add(tab.SceneObject);
            tab.RefreshUI();
        }
    }

    public void RefreshUICurRegion() => RefreshUI(CurIDRegion);

    /// <summary>
    /// Redraws the map for a region without storing it in CurIDRegion. Callers that switch region
    /// set CurIDRegion first, because the suggestion check made from here reads that and not the
    /// parameter.
    /// </summary>
    public void RefreshUI(int region)
    {
        // The old tab loses its active look before the search, so that two tabs are not lit at
        // once when the region changes.
        curCampaignMissionsTopTap?.SetActiveLook(false);
        foreach (var tab in listCampaignMissionsTopTap)
        {
            tab.RefreshUI();
            if (tab.MyRegion == region)
            {
                curCampaignMissionsTopTap = tab;
                tab.SetActiveLook(true);
                break;
            }
        }
        if (curCampaignMissionsTopTap is not null && AutoMoveListHoz)
            AutoMoveListHoz!.InitMoveImmediately(listCampaiSceneObjectTopTap, curCampaignMissionsTopTap.MyIndex);
        // Done for every region, playable or not, since this call decides which of the content,
        // lock, coming-soon and download panels is visible.
        CheckAndSetRegionMissingBundles(region);
        var art = Resource2DCDNManager.Instance;
        // Tests the row count, not the lock. A region locked by progress still goes through here,
        // so its picture and power are shown behind the lock panel; a coming-soon region gets only
        // the first region's picture and leaves CurRegionSelect untouched.
        if (IsRegionPlayable(region))
        {
            // A region without a picture of its own borrows region 1's; if that is absent too, the
            // image keeps its present sprite.
            if (ImgBackRegion is not null && art is not null)
                if (
                    art.DicBGMission.TryGetValue((byte)region, out var back)
                    || art.DicBGMission.TryGetValue(1, out back)
                )
                    ImgBackRegion.Sprite = back;
            RememberLockedLook(region);
            // Set after RememberLockedLook, which needs the previous value, and before the top bar
            // update, which shows the selected region's power.
            TotalMaxPowerAll.CurRegionSelect = region;
            Screens.HeroForHire.HeroForHireView.GiveRegionDefaultGuns(region);
            TopTotalPower.CallUpdate(); // the top bar shows the power of the region on the map
            var rows = RowsOf(region);
            foreach (var item in ArrCampaignMissionItem)
                if (item)
                    item.RefreshUI(rows);
            if (MainGame.Instance?.UseCheat == true)
                RebuildCodeNames(rows);
            btnStarterPack?.RefreshUI();
            btnPiggyBank?.RefreshUI();
            btnRegionPack?.RefreshUI();
            CheckShowSuggestBattleOnMap();
            UpdateSttDroneAndHero();
        }
        else if (ImgBackRegion is not null && art is not null && art.DicBGMission.TryGetValue(1, out var first))
            ImgBackRegion.Sprite = first;
    }

    public void TopTapClick(int region)
    {
        CampaignMissionItem.RemoveSession(MissionUIType.Premium_MG);
        CampaignMissionItem.RemoveSession(MissionUIType.Premium_SR);
        // Compared before CurIDRegion changes below. Pressing the tab already shown leaves the
        // buttons' power animations running.
        if (region != CurIDRegion)
            foreach (var item in ArrCampaignMissionItem)
                if (item)
                    item.ResetNotEnoughPowerAnimator();
        CurIDRegion = region;
        QlTutorialManager.HideSuggest();
        RefreshUI(region);
        // RefreshUI makes this check only for a playable region; calling it here covers a
        // coming-soon tab as well.
        CheckShowSuggestBattleOnMap();
    }

    /// <summary>
    /// Splits the region's bundles into those the cache can supply and those that must be
    /// downloaded, then shows exactly the panels that match. Being locked outranks missing bundles,
    /// and missing bundles outrank the content.
    /// </summary>
    public void CheckAndSetRegionMissingBundles(int region)
    {
        var bundles = CDNController.GetAllBundlesListFromRegionID_ForDownloadMissingBundles(region);
        if (!dicListFirstCheckDownloaded.TryGetValue(region, out var ready))
            dicListFirstCheckDownloaded[region] = ready = [];
        ready.Clear();
        // Walks backwards because RemoveAt shifts later entries, and inserts at the front to keep
        // the original order. With bundles a, b, c where a and c are cached, ready becomes c, then
        // a, c, while b is left as the one to download.
        for (int i = bundles.Count - 1; i >= 0; i--)
            if (CDNController.IsBundleCanBeDownloadFromCache(bundles[i]))
            {
                ready.Insert(0, bundles[i]);
                bundles.RemoveAt(i);
            }
        // Stays false without a downloads controller, in which case the region is treated as
        // complete.
        bool missing = false;
        if (CDNDownloadBundlesController.Instance is { } downloads)
        {
            downloads.Pub_RegisterController(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_CAMPAIGN, CDNDownloadUIController);
            missing = downloads.Pub_CheckMissingBundlesDownloadFromOnlineAndRegister(
                CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_CAMPAIGN,
                bundles
            );
            // A cached failure is asked about first; when that call returns true the chain stops
            // and the running download is not shown over it.
            if (
                missing
                && !downloads.Pub_ShowLastCachedFail(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_CAMPAIGN)
                && downloads.IsDownLoading(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_CAMPAIGN)
            )
                downloads.Pub_ShowDownloading(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_CAMPAIGN);
        }
        bool comingSoon = !IsRegionPlayable(region);
        bool locked = IsRegionLocked(region, isForceOpen);
        bool cheat = MainGame.Instance?.UseCheat == true;
        // Coming soon implies locked, so these two conditions cover the three reasons to hide the
        // content.
        bool hideContent = missing || locked;
        foreach (var o in ArrGoUIMain)
            o?.SetActive(!hideContent);
        BtnCheatStart?.SetActive(!hideContent && cheat);
        DDCode?.SceneObject.SetActive(!hideContent && cheat);
        // Both panels start hidden and the branches below show the one that applies, so nothing
        // lingers from the region shown before.
        GoOffline?.SetActive(false);
        GoComingSoon?.SetActive(false);
        var widget = CDNDownloadUIController ? CDNDownloadUIController!.SceneObject : null;
        // Returns early on purpose: the download widget and the offline panel belong to regions
        // the player can enter, even when this one also misses bundles.
        if (locked)
        {
            GoLockLogic?.SetActive(true);
            if (comingSoon)
            {
                if (TxtLockLogic is not null)
                    TxtLockLogic.Value = Localize("Coming_Soon_Region");
                if (ImgCommingSoon is not null)
                {
                    // The picture shows only when the campaign's backgrounds have one for the region.
                    var lockArt = Resource2DCDNManager.Instance?.DicBGLockRegion.GetValueOrDefault((byte)region);
                    if (lockArt is not null)
                        ImgCommingSoon.Sprite = lockArt;
                    ImgCommingSoon.SceneObject.SetActive(lockArt is not null);
                }
                GoComingSoon?.SetActive(true);
            }
            else if (TxtLockLogic is not null)
                TxtLockLogic.Value = Localize("UI_Campaign_10");
            // The top bar reads the locked region's power, which its stronger guns lift above the power of the region
            // played: the line says whose it is. A region still to come has no power to explain.
            GoLockPower?.SetActive(!comingSoon);
            widget?.SetActive(false);
            // A locked region is fetched by nothing, so it says nothing of a download: the line keeps no state
            // from the screen's build or from a region shown before.
            TxtDownloadNewRegion?.SceneObject.SetActive(false);
            return;
        }
        GoLockLogic?.SetActive(false);
        widget?.SetActive(true);
        // Online with bundles missing: the widget and the line about the new region stay visible
        // together, and the offline panel stays hidden.
        if (missing && !MainGame.IsOffline)
        {
            TxtDownloadNewRegion?.SceneObject.SetActive(true);
            return;
        }
        // Reached only when offline. The widget is hidden because nothing can be fetched, and the
        // offline panel explains why the content is absent.
        if (missing)
        {
            GoOffline?.SetActive(true);
            widget?.SetActive(false);
        }
        TxtDownloadNewRegion?.SceneObject.SetActive(false);
    }

    void UpdateSttDroneAndHero()
    {
        // Follows the lit tab and falls back to CurIDRegion before any tab has been picked.
        int region = curCampaignMissionsTopTap?.MyRegion ?? CurIDRegion;
        ItemDrone?.RefreshUI(region);
        var heroes = UserData.HERO.Value;
        // The order of the tests matters: the hire entry decides between 0 and the rest, and only
        // then is the skin count looked at. An entry with one skin, or with no skin list, gives 1;
        // two skins give 2.
        int state;
        if (heroes is null || !heroes.HeroHireRegion.ContainsKey(region))
            state = 0;
        else if (heroes.SkinHireRegion.GetValueOrDefault(region) is { Count: > 1 })
            state = 2;
        else
            state = 1;
        for (int i = 0; i < ArrGoHeroStt.Length; i++)
            ArrGoHeroStt[i]?.SetActive(i == state);
    }

    // ---- Popups ----

    bool WelcomeShown => SpecOpsWelcome is not null && SpecOpsWelcome.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The coming-soon panel needs no test of its own, because it is switched on only together with
    /// GoLockLogic.
    /// </summary>
    public bool IsIntenalPopupIsVisible() =>
        WelcomeShown
        || GoUnlockNewRegion is { ActiveInHierarchy: true }
        || GoOffline is { ActiveInHierarchy: true }
        || GoLockLogic is { ActiveInHierarchy: true };

    /// <summary>Shows the special operations popup for a mission; the Go caption leads on to the loadout.</summary>
    public void ShowSpecOpsWelcome(ConfigMissionData mission, bool goCaption)
    {
        if (SpecOpsWelcome is null)
            return;
        // The popup gets its link to the map before it is activated and filled, so it can use the
        // map from its first refresh.
        SpecOpsWelcome.CampaignMissionsView = this;
        SpecOpsWelcome.SceneObject.SetActive(true);
        // The two captions exclude each other; the goCaption flag picks which is visible.
        SpecOpsWelcome.GoTextOK?.SetActive(!goCaption);
        SpecOpsWelcome.GoTextGO?.SetActive(goCaption);
        SpecOpsWelcome.RefreshUI(mission);
    }

    /// <summary>
    /// Shows the popup once for the latest special operation won in an unbroken run from the
    /// region's start. Example: operations 11 and 14 won, 17 not. The win is 14 and the popup
    /// presents 17, provided 14 is not yet in ListNewMissionWin.
    /// </summary>
    public void CheckShowWelcomeSpecOps()
    {
        var rows = RowsOf(CurIDRegion);
        if (rows.Length == 0 || UserData.MISSION.Value is not { } record)
            return;
        ConfigMissionData lastWon = default,
            next = default;
        bool haveNext = false;
        foreach (var row in rows)
        {
            if (row.MissionType is not (MissionType.SpecOps_AR or MissionType.SpecOps_SG))
                continue;
            if (record.IsMissionFinished(row.Id))
                lastWon = row;
            else
            {
                next = row;
                haveNext = true;
                break;
            }
        }
        // With every special operation won there is no next one, so the popup presents the last
        // won instead. Id 0 marks an empty row here and below.
        if (!haveNext || next.Id == 0)
            next = lastWon;
        // Nothing is shown when the first special operation is still open, or when this win has
        // been announced before.
        if (lastWon.Id == 0 || !record.IsMissionFinished(lastWon.Id) || record.ListNewMissionWin.Contains(lastWon.Id))
            return;
        // Recorded before showing, so that returning to the map does not bring the popup up again.
        // IsReturnFromWinSpecOps reads the same list.
        record.ListNewMissionWin.Add(lastWon.Id);
        QlTutorialManager.HideSuggest();
        ShowSpecOpsWelcome(next, goCaption: false);
    }

    /// <summary>
    /// Acts only when the shown region is finished. A playable next region gets the notice and its
    /// guns, and the map moves on when the notice is closed; a coming-soon one is moved to
    /// directly, once per region.
    /// </summary>
    public void CheckUnlockNewRegion()
    {
        int c = CurIDRegion;
        if (!IsRegionFinish(c) || UserData.MISSION.Value is not { } record)
            return;
        if (IsRegionPlayable(c + 1))
        {
            // The saved region is already past this one, so the unlock was handled earlier and the
            // player is just looking back.
            if (c < record.CurRegion)
                return;
            // Advanced before the notice appears. With region 2 finished and saved as current it
            // becomes 3, so a repeated call stops at the test above, while the text still names
            // region 2 as the finished one.
            record.CurRegion = c + 1;
            QlTutorialManager.HideSuggest();
            GoUnlockNewRegion?.SetActive(true);
            if (TxtInfoUnlockRegion is not null)
                TxtInfoUnlockRegion.Value = Format(Localize("CampaignMissions_CongraFinishedRegion"), c);
            var guns = GunManager.InitDefaultGunAndEquip(c + 1);
            if (guns.Count > 0)
                WeaponCard1?.RefreshUI(guns[0], c + 1, LoadoutMissionType.Unknown);
            if (guns.Count > 1)
                WeaponCard2?.RefreshUI(guns[1], c + 1, LoadoutMissionType.Unknown);
            // A card without a gun of the new region would stand empty in the notice.
            WeaponCard1?.SceneObject.SetActive(guns.Count > 0);
            WeaponCard2?.SceneObject.SetActive(guns.Count > 1);
            // Called once the new region's guns are granted, so the computation can take them into
            // account; its result is not used here.
            TotalMaxPowerAll.TotalMaxPower();
            return;
        }
        // No notice for a coming-soon region. The preference keeps the highest one visited this
        // way: finishing region 5 with a stored 0 writes 6 and moves there, and the next visit to
        // 5 stops because 6 is already stored.
        var prefs = SceneObject.World.GetService<Preferences>();
        if (prefs is null || prefs.GetInt(PrefsUnlockNewRegion) >= c + 1)
            return;
        prefs.SetInt(PrefsUnlockNewRegion, c + 1);
        // Reuses the notice's close handler for its other half, stepping to the next region and
        // redrawing; hiding the notice has no effect as it was not opened on this path.
        OnBtnCloseUnlockNewRegion();
    }

    /// <summary>True when the region's last won special operation has not been shown as a new win yet.</summary>
    public static bool IsReturnFromWinSpecOps()
    {
        var rows = RowsOf(CurIDRegion);
        if (rows.Length == 0 || UserData.MISSION.Value is not { } record)
            return false;
        int last = 0;
        // Looks at all the rows and keeps the last won one, whereas CheckShowWelcomeSpecOps stops
        // at the first unfinished operation. This method only reads and marks nothing as shown.
        foreach (var row in rows)
            if (row.MissionType is MissionType.SpecOps_AR or MissionType.SpecOps_SG && record.IsMissionFinished(row.Id))
                last = row.Id;
        return last != 0 && !record.ListNewMissionWin.Contains(last);
    }

    // ---- Navigation asked for by other screens ----

    void CheckShowMissionNavigation()
    {
        // The request is a boxed int left in the session by another screen. Anything else,
        // including null, fails the pattern and means there is no request.
        if (GetSessionOB(UI_SESSION_NAME.SELECT_CAMPAIGN_MISSION) is not int id)
            return;
        if (!MainGameMission.TryGetConfigMissionDataFromID(id, out var row))
            return;
        // The tab comes first, since pressing it refreshes the mission buttons for that region and
        // the button pressed next must hold that region's mission.
        OnBtnClickTopTap(row.Region);
        // With bundles still to download the map stops at the region's tab, where the download
        // widget is shown, and opens no mission.
        if (CDNController.IsBundlesForCampaignDownloadFromOnlineDone(row.Region))
            OnBtnClickMissionItem(row.MissionType);
        SetSessionOB(UI_SESSION_NAME.SELECT_CAMPAIGN_MISSION, 0);
    }

    void CheckShowQuestNavigation()
    {
        // While a tutorial runs the request stays in the session untouched, so it can be served
        // the next time the map starts.
        if (QlTutorialManager.Instance?.IsAnyTutorialRunning == true || !HaveSessionOB(UI_SESSION_NAME.QUEST_ID))
            return;
        int? id = GetSessionOB(UI_SESSION_NAME.QUEST_ID) as int?;
        // Consumed before it is checked, so an unknown quest id is dropped and not tried again.
        SetSessionOB(UI_SESSION_NAME.QUEST_ID, 0);
        if (id is not > 0 || QuestDailyConfig.Instance?.Index_QuestID.ContainsKey(id.Value) != true)
            return;
        // Picks the highest region, from the current one down, whose bundles are complete. With
        // current region 4 not downloaded and 3 complete the target is 3. Region 1 is the fallback
        // and is not tested.
        int target = 1;
        for (int r = MainGame.GetCurRegion(); r > 1; r--)
            if (CDNController.IsBundlesForCampaignDownloadFromOnlineDone(r))
            {
                target = r;
                break;
            }
        // The quest id does not steer the choice; this fixed order does. Each call presses the tab
        // and the button itself when it succeeds, and the short-circuit keeps later kinds from
        // being pressed too.
        if (
            CheckMissionCanPlay(target, MissionType.SpecOps_AR, MissionType.SpecOps_SG, MissionUIType.SpecOps)
            || CheckMissionCanPlay(target, MissionType.Main_AR, MissionType.Main_SG, MissionUIType.Main)
            || CheckMissionCanPlay(target, MissionType.Premium_MG, MissionType.Unknown, MissionUIType.Premium_MG)
            || CheckMissionCanPlay(target, MissionType.Premium_SR, MissionType.Unknown, MissionUIType.Premium_SR)
        )
            return;
        if (!Hub.Rules.UnlockOnMissionProgress.CheckUnlock(Tables.Common.UnlockFeature.Farm))
            return;
        var rows = RowsOf(target);
        ConfigMissionData farm = default,
            firstFarm = default;
        // Takes the first unfinished farm mission, and remembers the first farm row as well, for a
        // region whose farm missions are all done.
        foreach (var row in rows)
        {
            if (row.MissionType is not (MissionType.Farm_AR or MissionType.Farm_SG))
                continue;
            if (firstFarm.Id == 0)
                firstFarm = row;
            if (!MainGameMission.IsMissionFinished(row.Id))
            {
                farm = row;
                break;
            }
        }
        var pick = farm.Id >= 1 ? farm : firstFarm;
        OnBtnClickTopTap(target);
        // Without any farm row there is no type to go by, so the two farm types are tried in turn;
        // the second only if no button carries the first.
        if (pick.Id >= 1)
            OnBtnClickMissionItem(pick.MissionType);
        else if (!OnBtnClickMissionItem(MissionType.Farm_AR))
            OnBtnClickMissionItem(MissionType.Farm_SG);
    }

    /// <summary>
    /// Despite its name it also acts: true means the tab and the mission button have been pressed.
    /// Kinds with a single mission type pass Unknown as the second one.
    /// </summary>
    bool CheckMissionCanPlay(int region, MissionType a, MissionType b, MissionUIType kind)
    {
        if (QlTutorialManager.Instance is not { } tutorial)
            return false;
        foreach (var row in RowsOf(region))
        {
            if ((row.MissionType != a && row.MissionType != b) || MainGameMission.IsMissionFinished(row.Id))
                continue;
            // The first unfinished mission of the kind decides alone. If the player is too weak
            // for it the kind is given up, and later rows are not considered.
            if (!tutorial.GetUpgradeNeedForMission(row).EnoughPower)
                return false;
            OnBtnClickTopTap(region);
            OnBtnClickMissionItem(kind);
            return true;
        }
        return false;
    }

    void CheckShowRequireWeapon()
    {
        // The name was stored by CheckRequireWeaponSpecialFarm before it left for the weapon
        // screen. An empty name, as OnBtnGunClick writes, means no request; an unknown name yields
        // a default row with index 0 and is rejected by the index test.
        if (
            GetSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW) is not string name
            || string.IsNullOrWhiteSpace(name)
            || GunConfig.Instance?.Index_GunName.GetValueOrDefault(name) is not { index: >= 1 } row
            || row.GunType is not (GUN_TYPE.MACHINE_GUN or GUN_TYPE.SNIPER_RIFLE)
        )
            return;
        var kind = row.GunType == GUN_TYPE.MACHINE_GUN ? LoadoutMissionType.MG : LoadoutMissionType.SR;
        requiredWeaponShowing = row;
        // Asks again only while the equipped gun is not the suggested one. In both cases the map
        // then turns to the gun's region.
        if (!GunManager.GetGunUserEquippedByMissionData(row.Region, kind).IsSuggestGun)
            ViewManager.GetInstance()?.PushView(DialogGunRequiredView.Path, ViewLayerType.Top);
        OnBtnClickTopTap(row.Region);
    }

    /// <summary>The last gun of a kind in the region that the player may use, else the last of that kind; null with none.</summary>
    public static GunConfigData? FindRegionGun(int region, GUN_TYPE type)
    {
        if (GunConfig.Instance?.Group_Region.GetValueOrDefault(region) is not { } guns)
            return null;
        GunConfigData? usable = null,
            last = null;
        // Later rows overwrite earlier ones. With rifles A, B, C in table order and A and B
        // usable, usable ends as B and last as C; B is returned, or C if none were usable.
        foreach (var gun in guns)
        {
            if (gun.GunType != type)
                continue;
            last = gun;
            if (GunManager.IsGunCanUse(gun.GunName))
                usable = gun;
        }
        return usable is { index: not 0 } ? usable : last;
    }

    /// <summary>
    /// The kind of gun a loadout with no gun asks for: the machine gun's or the sniper rifle's, and for a loadout of a
    /// single other kind (a shotgun mission's) that kind, since a sniper rifle can never fill its slots; the sniper
    /// rifle for a loadout that takes several kinds.
    /// </summary>
    public static GUN_TYPE RequiredGunType(LoadoutMissionType kind) =>
        kind switch
        {
            LoadoutMissionType.MG => GUN_TYPE.MACHINE_GUN,
            LoadoutMissionType.SR => GUN_TYPE.SNIPER_RIFLE,
            _ => GUtils.GetGunTypeRequired(kind) is [var only and not GUN_TYPE.UNKNOWN] ? only : GUN_TYPE.SNIPER_RIFLE,
        };

    /// <summary>
    /// The premium operation that goes on by itself once the player holds the gun it asks for: the sniper rifle's
    /// and the machine gun's; none for another kind.
    /// </summary>
    public static MissionUIType? PremiumKindFor(GUN_TYPE type) =>
        type switch
        {
            GUN_TYPE.SNIPER_RIFLE => MissionUIType.Premium_SR,
            GUN_TYPE.MACHINE_GUN => MissionUIType.Premium_MG,
            _ => null,
        };

    /// <summary>True when the mission may go on to the loadout; otherwise it has opened the weapon screen or the gun-required dialog.</summary>
    public bool CheckRequireWeaponSpecialFarm(ConfigMissionData mission, LoadoutMissionType kind)
    {
        // Forgets the gun of an earlier request, so that closing a purchase dialog later does not
        // resume the wrong mission from OnPopView.
        requiredWeaponShowing = default;
        // One gun in either slot is enough to go on.
        if (
            GunManager.CheckHaveGunEquipped(mission.Region, kind, 1)
            || GunManager.CheckHaveGunEquipped(mission.Region, kind, 2)
        )
            return true;
        // Without gun rows for the region, or below without a gun of the needed type, this returns
        // false and opens nothing, so the caller simply stays on the map.
        if (GunConfig.Instance?.Group_Region.ContainsKey(mission.Region) != true)
            return false;
        var type = RequiredGunType(kind);
        if (FindRegionGun(mission.Region, type) is not { } gun)
            return false;
        // The session values are written before either path opens a screen, as they tell the
        // weapon screen the slot, type, gun and mission. The gun name also lets
        // CheckShowRequireWeapon pick the request up when the map is next started.
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_SLOT_NUM, 1);
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_TYPE, new List<GUN_TYPE> { type });
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW, gun.GunName);
        TotalMaxPowerAll.CurRegionSelect = CurIDRegion;
        SetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MODE, kind);
        // The weapon screen this leads to weighs its mission row against the mission that asked for the gun, not
        // against the last one the loadout was opened for.
        SetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MISSION, mission.Id);
        // When the equipped gun is the suggested one the weapon screen opens directly. Otherwise
        // the dialog is pushed over the map and the gun is remembered, so that OnPopView can
        // continue after a purchase.
        if (GunManager.GetGunUserEquippedByMissionData(gun.Region, kind).IsSuggestGun)
        {
            if (QlTutorialManager.Instance?.CurTutorialType == FlowTutorialCondition.UnlockSpecialFarm)
                MonoUtils.DelayAction(FinishWaitingTutorialStep);
            ViewManager.GetInstance()?.ChangeView(WeaponUIView.Path, ViewLayerType.Navigation);
        }
        else
        {
            requiredWeaponShowing = gun;
            ViewManager.GetInstance()?.PushView(DialogGunRequiredView.Path, ViewLayerType.Top);
        }
        return false;
    }

    // The special-farm lesson waits for the gun screen to show; the screen is already on its way, so that step and
    // the one that follows it are finished here rather than left waiting for a view that was opened past them.
    static void FinishWaitingTutorialStep()
    {
        if (QlTutorialManager.Instance?.GetCurITutorial() is not TutorialWaitUIVisible waiting)
            return;
        waiting.ForceFinish();
        // The condition compares against the step just finished, so the second ForceFinish lands
        // on its successor and not on the same step again. If no step follows, the
        // null-conditional call does nothing.
        MonoUtils.DelayAction(
            () => QlTutorialManager.Instance?.GetCurITutorial()?.ForceFinish(),
            () => QlTutorialManager.Instance?.GetCurITutorial() != waiting
        );
    }

    // ---- Handlers ----

    public void CheckShowSuggestBattleOnMap() =>
        CampaignMissionsSuggestController?.CheckShowSuggestBattleOnMap(CurIDRegion, this);

    /// <summary>
    /// Goes through the tab's own click handler, as a player's press would. A region without a tab
    /// is ignored.
    /// </summary>
    public void OnBtnClickTopTap(int region)
    {
        foreach (var tab in listCampaignMissionsTopTap)
            if (tab.MyRegion == region)
            {
                tab.OnBtnClick(false);
                return;
            }
    }

    /// <summary>
    /// Presses the first live button whose list holds the type. The result says only that such a
    /// button was found, not that its mission opened.
    /// </summary>
    public bool OnBtnClickMissionItem(MissionType type)
    {
        foreach (var item in ArrCampaignMissionItem)
            if (item && item.ListMissionType.Contains(type))
            {
                item.OnBtnClick(false);
                return true;
            }
        return false;
    }

    public bool OnBtnClickMissionItem(MissionUIType kind)
    {
        foreach (var item in ArrCampaignMissionItem)
            if (item && item.MissionUIType == kind)
            {
                item.OnBtnClick(false);
                return true;
            }
        return false;
    }

    public void OnBtnGunClick()
    {
        PlayClick();
        // Writes neutral values over what a mission's gun request may have left, so the weapon
        // screen opens for general browsing and CheckShowRequireWeapon finds no gun to ask for.
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_SLOT_NUM, 0);
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_TYPE, null);
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW, "");
        TotalMaxPowerAll.CurRegionSelect = CurIDRegion;
        SetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MODE, LoadoutMissionType.Unknown);
        ClearSessionOB(UI_SESSION_NAME.LOADOUT_UI_MISSION);
        ViewManager.GetInstance()?.ChangeView(WeaponUIView.Path, ViewLayerType.Navigation);
    }

    public void OnBtnHeroHireClick()
    {
        PlayClick();
        TotalMaxPowerAll.CurRegionSelect = CurIDRegion;
        ViewManager.GetInstance()?.ChangeView(LoadoutUIView.HeroForHirePath, ViewLayerType.Navigation);
    }

    public void OnBtnDroneClick()
    {
        PlayClick();
        TotalMaxPowerAll.CurRegionSelect = CurIDRegion;
        if (ConfigDroneOfferRegion.Instance is not { } offers)
            return;
        // The offer opens only if the table has a drone row for the shown region; otherwise the
        // press ends with the click sound.
        foreach (var row in offers.dataArray)
            if (row.GameType == GAME_TYPE.DRONE && row.Region == CurIDRegion)
            {
                ViewManager.GetInstance()?.PushView(LoadoutUIView.DroneOfferPath, ViewLayerType.Top);
                return;
            }
    }

    public const string QuestPath = "UI/QuestUI/QuestUI";

    public void OnBtnQuest()
    {
        PlayClick();
        ViewManager.GetInstance()?.ChangeView(QuestPath, ViewLayerType.Navigation);
    }

    public void OnBtnQuit() => Action(ActionQuitGame);

    /// <summary>
    /// Also called by CheckUnlockNewRegion and by Escape. It steps forward by one from whatever is
    /// shown, so CurIDRegion must still be the finished region when it runs.
    /// </summary>
    public void OnBtnCloseUnlockNewRegion()
    {
        PlayClick();
        GoUnlockNewRegion?.SetActive(false);
        CurIDRegion += 1;
        RefreshUI(CurIDRegion);
    }

    public void OnBtnCloseSpecialOps()
    {
        // The close is refused while the popup's own overlay is open; that overlay has to go
        // first.
        if (!WelcomeShown || SpecOpsWelcome!.GoOverAll is { ActiveInHierarchy: true })
            return;
        PlayClick();
        SpecOpsWelcome.SceneObject.SetActive(false);
        MainGame.PostUIEventTop(UI_USER_EVENTS.CHANGE_TOP_TITLE, "FeaturesName_1");
        // Makes up for the tutorial check that FirstShown skips while the popup is visible.
        QlTutorialManager.Instance?.CheckAndStartFTUETutorialsFromCampaign();
        CheckShowSuggestBattleOnMap();
    }

    /// <summary>Developer button: treats every region as unlocked from the next refresh; inert without the developer setting.</summary>
    public void OnBtnForceUnlock()
    {
        if (MainGame.Instance?.UseCheat != true)
            return;
        PlayClick();
        isForceOpen = true;
    }

    public void OnDropDownCodenameChangeValue(int index)
    {
        // An index outside the list leaves the previous choice in place.
        if (index >= 0 && index < listCodeName.Count)
            codeNameCheat = listCodeName[index];
        ShowCheatInfo();
    }

    void RebuildCodeNames(ConfigMissionData[] rows)
    {
        listCodeName.Clear();
        foreach (var row in rows)
            listCodeName.Add(row.Codename ?? "");
        // The choice is static and survives a change of region as long as the new region has the
        // same code name; otherwise the region's first name takes over. An empty region keeps the
        // old choice.
        if (listCodeName.Count > 0 && (codeNameCheat is null || !listCodeName.Contains(codeNameCheat)))
            codeNameCheat = listCodeName[0];
        if (DDCode is not null)
        {
            DDCode.Options.Clear();
            DDCode.Options.AddRange(listCodeName);
            // Set without notification so that OnDropDownCodenameChangeValue does not run during
            // the rebuild. A name that is not found gives -1, which is raised to 0.
            DDCode.SetValueWithoutNotify(Math.Max(0, listCodeName.IndexOf(codeNameCheat ?? "")));
        }
        ShowCheatInfo();
    }

    void ShowCheatInfo()
    {
        if (TxtInfoStartCheat is not null)
            TxtInfoStartCheat.Value = "Start\n" + codeNameCheat;
    }

    public void OnBtnCheatStart()
    {
        if (MainGame.Instance?.UseCheat != true)
            return;
        Corvane.Engine.Log.Info("OnBtnCheatStart " + codeNameCheat);
        foreach (var row in RowsOf(CurIDRegion))
            if (row.Codename == codeNameCheat)
            {
                PlayClick();
                var kind = GUtils.GetLoadoutMissionType(row.MissionType);
                // Fills in the mission and zeroes the counters before any screen opens, so the
                // prepared battle does not start with the kills, headshots or accuracy of the last
                // one.
                Screens.Battle.MissionInformation.MissionType = row.Codename ?? "";
                Screens.Battle.MissionInformation.MissionNum = row.Id;
                Screens.Battle.MissionInformation.MissionNumAddByLoop = 0;
                Screens.Battle.MissionInformation.CashMissionReward = row.RewardCash;
                Screens.Battle.MissionInformation.CountEnemiesKill = 0;
                Screens.Battle.MissionInformation.CountHeadShot = 0;
                Screens.Battle.MissionInformation.Accuracy = 0;
                Screens.Battle.MissionInformation.MissionUIType = MainGameMission.GetMissionUITypeFromMissionType(
                    row.MissionType
                );
                // The quickstart path skips the equipped-gun check, opens the loadout, replaces
                // the guns in battle with the one saved gun and starts the battle at once. If
                // ChangeView does not return a loadout view, no battle is started.
                if (CampaignMissionQuickstart.IsOverrideData)
                {
                    SetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MODE, kind);
                    TotalMaxPowerAll.CurRegionSelect = row.Region;
                    SetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MISSION, row.Id);
                    if (
                        ViewManager.GetInstance()?.ChangeView(LoadoutUIView.Path, ViewLayerType.Navigation)
                        is LoadoutUIView loadout
                    )
                    {
                        var saved = CampaignMissionQuickstart.SavedGunConfigData;
                        var gun = new Gun(saved.GunName ?? "", saved.GunType)
                        {
                            Level = CampaignMissionQuickstart.SavedGunConfigLevel,
                        };
                        GunManager.SetAllGunInBattle(
                            [new ActiveGun(gun) { MyAllBuffData = new() }],
                            Battle.BattleType.Unknown,
                            LoadoutMissionType.Unknown
                        );
                        loadout.HandleStartBattle(row);
                    }
                    return;
                }
                // On false the check has already opened whatever screen or dialog the player
                // needs, so there is nothing left to do here.
                if (!CheckRequireWeaponSpecialFarm(row, kind))
                    return;
                SetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MODE, kind);
                TotalMaxPowerAll.CurRegionSelect = row.Region;
                SetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MISSION, row.Id);
                ViewManager.GetInstance()?.ChangeView(LoadoutUIView.Path, ViewLayerType.Navigation);
                return;
            }
        // Reached only when no row of the shown region has the chosen code name.
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_button_disabled, false, 1, -1);
    }

    public void TestSoftSuggestPower()
    {
        QlTutorialManager.Instance?.GetSoftSuggestMissionUIType(CurIDRegion, true);
        CheckShowSuggestBattleOnMap();
    }

    static void PlayClick() => SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);

    // ---- Frame steps ----

    public override void UpdateView()
    {
        base.UpdateView();
        bool blocker = PopupBlocker.HasAnyBlocker();
        if (!isBlockedByPopup && blocker)
        {
            isBlockedByPopup = true;
            foreach (var item in ArrCampaignMissionItem)
                if (item)
                    item.PauseNotEnoughPowerAnimator(true);
        }
        else if (isBlockedByPopup && !blocker)
        {
            // On release the animations are resumed and then reset, so they start over from the
            // beginning and not from where the blocker caught them.
            isBlockedByPopup = false;
            foreach (var item in ArrCampaignMissionItem)
                if (item)
                {
                    item.PauseNotEnoughPowerAnimator(false);
                    item.ResetNotEnoughPowerAnimator();
                }
        }
    }

    /// <summary>
    /// Developer tool: forgets every hero, skin, drone and gun the player has, then grants the default guns of every
    /// region and the default hero again. Nothing is saved here; the next save writes the wiped records.
    /// </summary>
    public static void WipeCollectionCheat()
    {
        // The live hero and skin collections are emptied along with the saved records below;
        // clearing just one side would leave the two in disagreement.
        var live = LiveResourceStore.Instance;
        live.HeroesUserData.Clear();
        live.SkinsHeroUserData.Clear();
        UserData.SKINHERO.Value?.HeroNameSkinName.Clear();
        if (UserData.DRONE.Value is { } drones)
        {
            drones.DroneOwned.Clear();
            drones.DroneEquippedByRegion.Clear();
            drones.DicDroneLevel.Clear();
            drones.DicDroneEvolution.Clear();
            drones.DroneOfferRegion.Clear();
        }
        if (UserData.GUN.Value is { } guns)
        {
            guns.guns.Clear();
            guns.regionGunUserEquippedData.Clear();
            guns.gunsCanUse.Clear();
            guns.DicOverdriveLevel.Clear();
        }
        if (UserData.HERO.Value is { } heroes)
        {
            heroes.HeroHireRegion.Clear();
            heroes.SkinHireRegion.Clear();
        }
        // Grants come after every record is cleared, or they would be wiped as well. The top bar
        // update stands last so that it counts the new guns and hero.
        if (ConfigMission.Instance is { } missions)
            foreach (var region in missions.Group_Region.Keys)
                GunManager.InitDefaultGunAndEquip(region);
        HeroUserDataController.Pub_CreateHero(MainGame.DefaultHeroName);
        TopTotalPower.CallUpdate();
    }

    protected override void LateUpdate()
    {
        if (ClearDataCheat)
        {
            // Lowered before the wipe so that one tick of the setting causes one wipe and not one
            // every frame.
            ClearDataCheat = false;
            WipeCollectionCheat();
        }
        var input = SceneObject.World.GetService<InputDevice>();
        // Reacts to the release of the key, so holding it does not repeat. During a tutorial
        // Escape is ignored, which keeps the player from closing what the lesson points at.
        if (input is null || !input.GetKeyUp(Key.Escape) || QlTutorialManager.Instance?.IsAnyTutorialRunning == true)
            return;
        if (GoUnlockNewRegion is { ActiveInHierarchy: true })
            OnBtnCloseUnlockNewRegion();
        if (WelcomeShown && SpecOpsWelcome!.GoOverAll is not { ActiveInHierarchy: true })
            OnBtnCloseSpecialOps();
    }

    public override bool GoBackHistory()
    {
        bool result = GoBack();
        // The layer's own history, not the copy that GetHistory hands out.
        Manager?.RemoveLastHistory(GetLayerType());
        return result;
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        // Missing parameters become an empty string, which matches none of the guarded cases
        // below. Whatever is handled here, the event still goes on to the base class.
        string first = eventParams is { Length: > 0 } ? eventParams[0] : "";
        if (eventType == UIEventType.ButtonClicked && eventName == "DroneOfferViewClose")
            CheckShowSuggestBattleOnMap();
        else if (eventType == UIEventType.UserEvent)
            switch (eventName)
            {
                case nameof(UI_USER_EVENTS.DOWNLOAD_BUNDLE_DONE)
                    when first == nameof(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_CAMPAIGN):
                    StartRoutine(RefreshWhenCampaignArtReady());
                    break;
                // The condition on the first parameter applies to both event names; with any other
                // parameter they cause no refresh.
                case nameof(UI_USER_EVENTS.GUN_VIEW_ACTION)
                or nameof(UI_USER_EVENTS.VIEW_ACTION_CONTINUE) when first is "Collected" or "refresh_cur_gun":
                    RefreshUICurRegion();
                    break;
                case nameof(UI_USER_EVENTS.BUY_IAP_SUCCESS)
                or nameof(UI_USER_EVENTS.REFRESH_SKIN_HERO_VIEW)
                or nameof(UI_USER_EVENTS.ON_IAP_RESULT_SHOWN):
                    RefreshUICurRegion();
                    break;
                case nameof(UI_USER_EVENTS.SELECT_CAMPAIGN_MISSION):
                    CheckShowMissionNavigation();
                    break;
            }
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    IEnumerator RefreshWhenCampaignArtReady()
    {
        // Waits frame by frame while the campaign art is being prepared, since RefreshUI would
        // otherwise look pictures up too early and fall back to region 1's. A missing manager ends
        // the wait at once.
        while (Resource2DCDNManager.Instance is { IsPrepareCampaign: true })
            yield return null;
        RefreshUICurRegion();
        CheckShowSuggestBattleOnMap();
    }

    public override void OnDispose()
    {
        // Gives back the registration made in CheckAndSetRegionMissingBundles, so the downloads
        // controller does not keep using this view's widget.
        CDNDownloadBundlesController.Instance?.Pub_ReleaseController(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_CAMPAIGN);
        AutoFadeView.PlayFadeOut(2);
        base.OnDispose();
    }

    // ---- View states ----

    void ResetAllPowerAnimations()
    {
        foreach (var item in ArrCampaignMissionItem)
            if (item)
                item.ResetNotEnoughPowerAnimator();
    }

    public void OnPushView(IView view)
    {
        ResetAllPowerAnimations();
        QlTutorialManager.HideSuggest();
    }

    public void OnChangeView(IView view) => OnPushView(view);

    public void OnPopView(IView view)
    {
        ResetAllPowerAnimations();
        // The negation applies to a nullable value: with no tutorial manager it stays null, null
        // is not equal to true, and no suggestion check is scheduled. The check therefore needs a
        // manager that exists and runs no tutorial.
        if (
            view is not CampaignMissionsView
            && !InGameLoadingView.IsWaitLoadingBattle
            && !QlTutorialManager.Instance?.IsAnyTutorialRunning == true
        )
            MonoUtils.DelayAction(CheckShowSuggestBattleOnMap, 1);
        SpecOpsWelcome?.OnPopView(view);
        // A closed purchase dialog continues a request only if this map had asked for a gun; index
        // 0 means it had not.
        if (view is DialogGunBuyCompleteView && requiredWeaponShowing.index >= 1)
        {
            ClearSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW);
            // Only a premium operation goes on by itself with the sniper rifle or machine gun it asked for: a gun
            // bought for another mission (a main mission's shotgun) leaves the map where it stands, but its cards
            // count the new gun, so the mission that asked for it no longer reads as needing a stronger one.
            if (PremiumKindFor(requiredWeaponShowing.GunType) is not { } kind)
            {
                RefreshUICurRegion();
                return;
            }
            // The kind's session entry is dropped, the gun's region redrawn with the new gun, and
            // the button pressed after a delay, so the press works on refreshed buttons.
            CampaignMissionItem.RemoveSession(kind);
            foreach (var item in ArrCampaignMissionItem)
                if (item && item.MissionUIType == kind)
                {
                    RefreshUI(requiredWeaponShowing.Region);
                    MonoUtils.DelayAction(() => item.OnBtnClick(false), 1);
                    break;
                }
        }
    }

    public void OnRemoveView(IView view)
    {
        ResetAllPowerAnimations();
        // When the map itself is removed, the popup is told but no suggestion check is scheduled
        // for a view that is going away.
        if (view is CampaignMissionsView)
        {
            SpecOpsWelcome?.OnRemoveView(view);
            return;
        }
        if (!InGameLoadingView.IsWaitLoadingBattle)
            MonoUtils.DelayAction(CheckShowSuggestBattleOnMap, 1);
        SpecOpsWelcome?.OnRemoveView(view);
    }

    /// <summary>
    /// Falls back to the key itself, so a missing manager or translation shows as a readable key
    /// and not as an empty label.
    /// </summary>
    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    static string Format(string format, int value)
    {
        // A translated text may carry a broken placeholder. With "{0}" and 2 the number is filled
        // in; with "{1}" string.Format throws, and the raw text is shown so that the notice still
        // opens.
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
