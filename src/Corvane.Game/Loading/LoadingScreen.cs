using System.Collections;
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Framework.Logging;
using Corvane.Framework.Utils;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tutorial;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Loading;

/// <summary>
/// Performs every scene change: splash to main base, main base to battle, battle back to main base. One persistent
/// object; a change is one routine that writes its progress into <see cref="PercentLoad"/> (30 to 100; start-up
/// writes 0 to 28 before the first change). The main base has no scene of its own: its backdrop is a battle scene
/// of the player's region without its battle logic.
/// </summary>
public sealed partial class LoadingScreen : Behaviour
{
    public const string MainBaseSceneName = "MainBase";
    public const string MainBaseBundleScene = "scene_mainbase";
    public const string FallbackBundleScene = "scene_alley";
    public const string DummySceneName = "DummyScene";
    public const string ActionLoadToBattle = "LoadToBattle";
    public const string ActionLoadToMainBase = "LoadToMainBase";

    static int tempPercentLoad;

    public static string TimeLoadingScene = "";
    public static LoadingScreen? Instance;

    /// <summary>Callbacks waiting for start-up to finish; the splash screen adds and removes itself.</summary>
    public static Action? OnInitDone;

    /// <summary>The region of the last battle request.</summary>
    public static int LoadedRegionId;

    /// <summary>The loading percentage; setting it raises nothing.</summary>
    public static int PercentLoad
    {
        get => tempPercentLoad;
        set
        {
            if (tempPercentLoad != value)
                tempPercentLoad = value;
        }
    }

    /// <summary>Scenes that are no battle scenes; holds "MainBase".</summary>
    public List<string> NotBattleScenes = [MainBaseSceneName];

    public bool IsReadyToLoadToScene;

    /// <summary>How fast the loading views let their shown percent rise, in percent per second.</summary>
    public float LoadingPctIncSpeed = 100f;

    /// <summary>The authored action the loading view runs when its shown percent reaches 100; consumed once.</summary>
    public string ActionUIWhenDone = "";

    /// <summary>True from a change request until the target scene is in place.</summary>
    public bool IsLoading;

    /// <summary>Why the last change stopped short, or empty; the player is told and taken back to the menu.</summary>
    public string LastFailure = "";

    readonly Dictionary<string, string> dicSceneNameLoadtime = new(StringComparer.Ordinal);

    readonly List<string> ignoreGroupList =
    [
        "alwaynew_events",
        "item_events",
        "offers",
        "event_daily_challenge",
        "bgm_event_daily_challenge",
        "internal_asset",
        "alwaynew_abtesting",
        "bounty_mission",
        "bounty_mission_ui",
        "event_krv",
        "2dcdn_resource",
        "prefabuicdn_resource",
        "raidbossui",
        "clan_data",
        "gun_2d_ui",
        "sprite_2d_region",
        "droneimage",
    ];

    readonly List<string> ignoreFixedBundle =
    [
        "event_krv_cf",
        "event_krv_data",
        "event_recharge_cf",
        "event_bossraid_cf",
        "event_bossraid_data",
        "event_lucky_wheel_cf",
        "event_lucky_wheel_data",
        "event_endless_cf",
        "event_decoration_cf",
        "event_wheel_cf",
        "event_nonstop_offer_cf",
        "droneimagecf",
        "framecf",
        "interactiveobjectdata",
    ];

    string curBundleSceneName = "";
    bool backdropLost; // the old scene is gone and no new one was built

    /// <summary>The root that the last scene load built, or null.</summary>
    public SceneObject? LoadedSceneRoot { get; private set; }

    static BundleSystem? Bundles => BundleSystem.Instance;

    static bool IsServerMode => MainGame.CDNDebugType == CDN_DEBUG_TYPE.DOWNLOAD_FROM_SERVER_CDN;

    protected override void Start()
    {
        if (
            Instance is { } other
            && other != this
            && !other.IsDestroyed
            && other.SceneObject.World == SceneObject.World
        )
        {
            SceneObject.World.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.World.KeepAlive(SceneObject.Transform.Root.SceneObject);
        SceneObject.SetActive(false);
        IsReadyToLoadToScene = false;
        if (MainGame.Instance is { } hub)
            hub.AddCallBack(OnHubReady);
        else
            OnHubReady();
    }

    void OnHubReady()
    {
        IsReadyToLoadToScene = true;
        OnInitDone?.Invoke();
    }

    /// <summary>Loads the battle of a mission id (the first tutorial battle).</summary>
    public void LoadToBattleID(Action? loadingDone, int idBattle, int fromPercent)
    {
        var missionType = MissionType.Unknown;
        string sceneName = "";
        int region = 0;
        foreach (var row in ConfigMission.Instance?.dataArray ?? [])
        {
            if (row.Id != idBattle)
                continue;
            missionType = row.MissionType;
            sceneName = row.SceneName;
            region = row.Region;
        }
        // A mission the table lacks has no loadout kind; its battle takes the default guns.
        var loadout =
            missionType is MissionType.Unknown or MissionType.Count || !Enum.IsDefined(missionType)
                ? LoadoutMissionType.Unknown
                : GUtils.GetLoadoutMissionType(missionType);
        var guns = GunManager.GetListEquippedGun(region, loadout);
        if (guns.Count == 0)
        {
            GunManager.InitDefaultGunAndEquip(1);
            guns = GunManager.GetListEquippedGun(region, loadout);
        }
        GunManager.SetAllGunInBattle(guns, BattleType.Campaign, loadout);
        if (UserData.MISSION.Value is { } mission)
            mission.CurMission = idBattle;
        if (guns.Count > 0)
            LoadToBattle(loadingDone, sceneName, region, fromPercent);
        else
            Log.Error("Khong co sung " + missionType);
    }

    public void LoadToBattle(Action? loadingDone, string sceneName, int regionId, int fromPercent)
    {
        LoadedRegionId = regionId;
        ActionUIWhenDone = ActionLoadToBattle;
        LoadToScene(LOADING_DIRECTION.TO_BATTLE_FROM_MAINBASE, loadingDone, sceneName, regionId, fromPercent);
    }

    public void LoadToMainBaseFromSplash(Action? loadingDone, int fromPercent) =>
        LoadToScene(LOADING_DIRECTION.TO_MAINBASE_FROM_SPLASH, loadingDone, MainBaseSceneName, 0, fromPercent);

    public void StartRoutineLoadToMainBaseFromBattle(string actionUIWhenDone, int fromPercent)
    {
        IsLoading = true;
        PercentLoad = 0;
        StartRoutine(CLoadToMainBaseFromBattle(actionUIWhenDone, fromPercent));
    }

    IEnumerator CLoadToMainBaseFromBattle(string actionUIWhenDone, int fromPercent)
    {
        yield return null;
        yield return null;
        LoadToMainBaseFromBattle(actionUIWhenDone, fromPercent);
    }

    public void LoadToMainBaseFromBattle(string actionUIWhenDone, int fromPercent)
    {
        GC.Collect();
        ActionUIWhenDone = actionUIWhenDone;
        PercentLoad = 0;
        LoadToScene(LOADING_DIRECTION.TO_MAINBASE_FROM_BATTLE, null, MainBaseSceneName, 0, fromPercent);
    }

    public void LoadToScene(
        LOADING_DIRECTION loadingDir,
        Action? loadingDone,
        string sceneName,
        int regionId,
        int fromPercent
    )
    {
        LoggingTimeLoading.Logging("LoadToScene " + sceneName);
        if (regionId != 0 && MainGame.Instance?.CurBattleType == (int)BattleType.Campaign)
            StoryTellerManager.Instance?.CheckAndPlayStoryCampaign(UserData.MISSION.Value?.CurMission ?? 0, true, null);
        SceneObject.SetActive(true);
        IsLoading = true;
        LastFailure = "";
        StartRoutine(LoadScene(loadingDir, loadingDone, sceneName, regionId, fromPercent));
    }

    /// <summary>Releases every loaded bundle that the next battle does not need.</summary>
    public void ClearBattleBundle(IReadOnlyList<string> ignoreBundleList)
    {
        var keep = new List<string>();
        AddDistinct(keep, CDNController.GetAllBundlesInGroupFromBundleConfig(ignoreGroupList, null));
        AddDistinct(keep, ignoreBundleList);
        AddDistinct(keep, ignoreFixedBundle);
        ResourceBundleCachedCDN.Instance?.ClearAllCached(keep);
        SoundManager.Instance?.UnloadBGMCached();
        Bundles?.ClearAndUnloadBundle_All(keep);
    }

    static void AddDistinct(List<string> into, IEnumerable<string> names)
    {
        foreach (var name in names)
            if (!into.Contains(name))
                into.Add(name);
    }

    public static List<string> GetListBundleForStartBattle(int regionID, string bundleNameScene) =>
        CDNController.GetAllBundlesListFromRegionID_FromCache_ForStartBattle(
            regionID,
            UserData.MISSION.Value?.CurMission ?? 0,
            bundleNameScene,
            false
        ) ?? [];

    public static List<string> GetListBundleForStartBattle_FromCache(int regionID, string bundleNameScene) =>
        CDNController.GetAllBundlesListFromRegionID_FromCache_ForStartBattle(
            regionID,
            UserData.MISSION.Value?.CurMission ?? 0,
            bundleNameScene,
            true
        ) ?? [];

    /// <summary>The backdrop of the main base: a random scene of the region whose bundle is cached at the manifest's hash.</summary>
    public static string ChangeBundle3DMainScene(int regionScene, out int indexScene)
    {
        string bundle = FallbackBundleScene;
        indexScene = 0;
        if (
            ConfigMission.Instance?.Group_Region.TryGetValue((byte)regionScene, out var rows) == true
            && rows.Length > 0
        )
        {
            var random = World.Current.GetService<Engine.Maths.GameRandom>();
            int pick = random?.Range(0, rows.Length) ?? 0;
            bundle = "scene_" + rows[pick].SceneName.ToLowerInvariant();
            indexScene = rows[pick].IndexScene;
        }
        if (Bundles is { } bundles)
        {
            var data = bundles.GetBundleData(bundle);
            if (data.BundleInfo is not null && data.CachedHash.IsValid && data.CachedHash == data.Hash)
                return bundle;
        }
        indexScene = 0;
        return FallbackBundleScene;
    }

    public bool IsBattleScene(string sceneName) => !NotBattleScenes.Contains(sceneName);

    /// <summary>The load-time summary; nothing in the game calls it.</summary>
    public void CalTimeLoad(float timeLoaded, string bundleSceneName)
    {
        string key = bundleSceneName.Replace("scene_", "", StringComparison.Ordinal).ToUpperInvariant();
        int index = CurrentMissionRow()?.IndexScene ?? 0;
        if (index != 0 && key != "MAINBASE")
            key += "(" + index.ToString(CultureInfo.InvariantCulture) + ")";
        string entry = timeLoaded.ToString("N02", CultureInfo.InvariantCulture);
        if (dicSceneNameLoadtime.TryGetValue(key, out var previous))
            entry += " | " + previous;
        if (entry.Length > 50)
            entry = entry[..50];
        dicSceneNameLoadtime[key] = entry;
        var text = new System.Text.StringBuilder(key + ": " + entry);
        foreach (var (other, value) in dicSceneNameLoadtime)
            if (other != key)
                text.Append('\n').Append(other).Append(": ").Append(value);
        TimeLoadingScene = text.ToString();
    }

    static ConfigMissionData? CurrentMissionRow()
    {
        int id = UserData.MISSION.Value?.CurMission ?? 0;
        return ConfigMission.Instance?.Index_Id.TryGetValue(id, out var row) == true ? row : null;
    }
}
