using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Battle;
using Corvane.Game.DevTools.Probes;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.DevTools;

/// <summary>
/// Opens one mission's battle directly, for developers: once start-up is done it turns the developer setting on,
/// selects the mission as a campaign battle and starts it, without the base and the campaign map. Only developer
/// builds create it; the hub itself always starts with the developer setting off.
/// </summary>
public sealed class QuickStartScene : Behaviour
{
    static QuickStartScene? instance;

    /// <summary>The running world's quick start: one an earlier world left behind does not count.</summary>
    public static QuickStartScene? Instance =>
        instance is { IsDestroyed: false } && ReferenceEquals(instance.SceneObject.World, World.CurrentOrNull)
            ? instance
            : null;

    public bool IsShowPanelFPS;

    /// <summary>The test guns of this battle; with none named the hero fights with the player's loadout.</summary>
    public QuickStartActiveGunManager? QuickStartActiveGunManager;
    public SceneObject? GoInGameUI;
    public SceneObject? GoCutscene;
    public int Region = 1;
    public bool IsCVF;
    public float BiasMissionHP = 1.0f;
    public string StrBiasWave = "1;1;1;1;1;1;1;1;1;1;1;1;1";
    public float BiasRegionHP = 1.0f;

    /// <summary>Kept with the battle's settings; nothing reads it.</summary>
    public double OverrideDPS;
    public BattleType BattleType;
    public string CodeName = "";

    /// <summary>The mission to open.</summary>
    public int MissionID;

    /// <summary>Battles here may use a downloaded state graph.</summary>
    public bool UseStateGraph;

    // Kept with the battle's settings; nothing reads them.
    public int ZombieLevelModifier = 1;
    public string TestHeroID = MainGame.DefaultHeroName;
    public int TestLevelHero = 1;
    public int TestLevelEvolveHero = 1;
    public List<QuickStartDroneStruct>? QuickStartDroneStructs;

    /// <summary>Kept with the battle's settings; nothing reads it.</summary>
    public string[] HeroSkinBundleRef = ["HeroSkinBundleVovuz01_ref"];

    /// <summary>
    /// Entry i lists the scene names of region i, separated by ";": a battle in a listed scene counts as that
    /// region's. Empty here, so the mission's own region holds.
    /// </summary>
    public List<string> ListSceneToRegion = [];

    /// <summary>The battle load was asked for.</summary>
    public bool IsInitOK;

    /// <summary>The frame-rate panel, enabled exactly while <see cref="IsShowPanelFPS"/> is set.</summary>
    public MMInfoPanel? mmInfoPanel;

    protected override void Awake() => instance = this;

    /// <summary>A kept-alive quick start of a mission in the running world.</summary>
    public static QuickStartScene Create(World world, int missionId, params ActiveGunQuickStart[] testGuns)
    {
        var holder = new SceneObject(world, "QuickStartScene");
        world.KeepAlive(holder);
        var quick = holder.AddComponent<QuickStartScene>();
        quick.MissionID = missionId;
        quick.QuickStartActiveGunManager = holder.AddComponent<QuickStartActiveGunManager>();
        for (int i = 0; i < Math.Min(testGuns.Length, 2); i++)
            quick.QuickStartActiveGunManager.ArrActiveGunQuickStart[i] = testGuns[i];
        quick.mmInfoPanel = holder.AddComponent<MMInfoPanel>();
        quick.mmInfoPanel.Enabled = quick.IsShowPanelFPS;
        return quick;
    }

    protected override void Start() => StartRoutine(Init());

    protected override void LateUpdate()
    {
        if (mmInfoPanel && mmInfoPanel!.Enabled != IsShowPanelFPS)
            mmInfoPanel.Enabled = IsShowPanelFPS;
    }

    /// <summary>
    /// No default gun serves a sniper or machine-gun mission: the developer's player is given the first gun of the
    /// weapon region of that kind and equips it, so such a mission opens with its gun. False when none exists.
    /// </summary>
    public static bool EquipFirstGunOfKind(int weaponRegion, LoadoutMissionType loadout)
    {
        GUN_TYPE? kind = loadout switch
        {
            LoadoutMissionType.SR => GUN_TYPE.SNIPER_RIFLE,
            LoadoutMissionType.MG => GUN_TYPE.MACHINE_GUN,
            LoadoutMissionType.SG_Double => GUN_TYPE.SHOTGUN,
            LoadoutMissionType.AR_Double or LoadoutMissionType.Farm_Double => GUN_TYPE.ASSAULT_RIFLE,
            _ => null,
        };
        if (kind is null || Tables.Guns.GunConfig.Instance?.Group_Region is not { } groups)
            return false;
        if (!groups.TryGetValue(weaponRegion, out var rows) && !groups.TryGetValue(1, out rows))
            return false;
        foreach (var gun in rows)
        {
            if (gun.GunType != kind)
                continue;
            if (!GunManager.IsOwnedGun(gun.GunName))
                GunManager.AddGun(gun.GunName);
            GunManager.AddGunCanUse(gun.GunName);
            GunManager.SetGunEquipped(gun, loadout, 1);
            return true;
        }
        return false;
    }

    /// <summary>The first region whose entry of <see cref="ListSceneToRegion"/> names the scene; none when no entry does.</summary>
    public int? RegionOfScene(string sceneName)
    {
        for (int i = 0; i < ListSceneToRegion.Count; i++)
            if ((ListSceneToRegion[i] + ";").Contains(sceneName + ";", StringComparison.Ordinal))
                return i;
        return null;
    }

    /// <summary>
    /// The result names the mission as its map card would: the card's kind and the mission's place in that card's
    /// list, which the card's own press records and this road does not go through.
    /// </summary>
    static void NameOnResult(ConfigMissionData row)
    {
        var kind = MainGameMission.GetMissionUITypeFromMissionType(row.MissionType);
        int number = 1;
        foreach (var other in ConfigMission.Instance?.dataArray ?? [])
        {
            if (other.Id == row.Id)
                break;
            if (
                other.Region == row.Region
                && MainGameMission.GetMissionUITypeFromMissionType(other.MissionType) == kind
            )
                number++;
        }
        Screens.Battle.MissionInformation.MissionUIType = kind;
        Screens.Battle.MissionInformation.MissionNum = number;
        Screens.Battle.MissionInformation.MissionNumAddByLoop = 0;
    }

    IEnumerator Init()
    {
        while (MainGame.Instance is not { IsAlreadyInit: true })
            yield return null;
        // The first scene change (behind the splash) must be over, or it would follow the battle's.
        while (
            LoadingScreen.Instance is not { IsReadyToLoadToScene: true, IsLoading: false }
            || string.IsNullOrEmpty(MainGame.CurSceneName)
            || LoadingScreen.PercentLoad < 100
        )
            yield return null;
        if (ConfigMission.Instance?.Index_Id.TryGetValue(MissionID, out var row) != true)
        {
            Log.Error($"[QuickStart] no mission {MissionID}");
            yield break;
        }
        MainGame.Instance!.UseCheat = true;
        // Straight into the fight: the mission's start and end stories count as told.
        if (Player.UserData.STORYTELLERPLAYEDDATA.Value is { } stories)
        {
            stories.ListBattleIDStart.Add(MissionID);
            stories.ListBattleIDEnd.Add(MissionID);
        }
        // The night sky covers the change until the battle's HUD stands, so the base's street does not show
        // empty in between. It is no view and takes no input, so the battle beneath starts as it always does.
        SceneObject? cover = null;
        if (Engine.Assets.Assets.IsRegistered(CoverPath))
        {
            cover = Engine.Assets.Assets.Load<Template>(CoverPath)!.Instantiate(SceneObject.World);
            SceneObject.World.KeepAlive(cover);
        }
        // The battle opens over nothing: the first screens are taken down as the test runner takes them down.
        if (ViewManager.GetInstance() is { } views)
        {
            views.PopView(ViewLayerType.Main);
            views.PopView(ViewLayerType.Navigation);
            views.PopView(ViewLayerType.Top);
            views.PopView(ViewLayerType.Topmost);
        }
        Region = RegionOfScene(row.SceneName) ?? row.Region;
        CodeName = row.Codename;
        NameOnResult(row);
        IsCVF = !row.isShowDroneLoadout;
        BattleType = BattleType.Campaign;
        // The hero fights with the player's loadout for the mission's kind, as the loadout screen would hand it over;
        // a player without one gets the default guns first.
        // Test guns, once built, stand in for it.
        QuickStartActiveGunManager.Instance = QuickStartActiveGunManager;
        if (QuickStartActiveGunManager?.GetGuns() is not { Count: > 0 })
        {
            var loadout = GUtils.GetLoadoutMissionType(row.MissionType);
            var guns = GunManager.GetListEquippedGun(row.Region, loadout);
            if (guns.Count == 0)
            {
                GunManager.InitDefaultGunAndEquip(1);
                guns = GunManager.GetListEquippedGun(row.Region, loadout);
            }
            if (guns.Count == 0 && EquipFirstGunOfKind(row.Region, loadout))
                guns = GunManager.GetListEquippedGun(row.Region, loadout);
            GunManager.SetAllGunInBattle(guns, BattleType.Campaign, loadout);
        }
        // A battle already open (an earlier quick start in this process) stands until the scene change removes it.
        var earlier = Battle.GameStateGraphScript.Instance;
        var starter = StartBattleMono.Instance ?? SceneObject.AddComponent<StartBattleMono>();
        starter.StartBattle(row);
        IsInitOK = true;
        // The scene's own battle interface, once the new battle scene and its hero stand.
        while (
            LoadingScreen.Instance is { IsLoading: true }
            || Battle.GameStateGraphScript.Instance is not { } battle
            || ReferenceEquals(battle, earlier)
        )
            yield return null;
        if (!GoInGameUI && Engine.Assets.Assets.IsRegistered(InGameUIPath))
            GoInGameUI = Engine.Assets.Assets.Load<Template>(InGameUIPath)!.Instantiate(SceneObject.World);
        if (cover)
            SceneObject.World.Destroy(cover);
        // No loading view closes this load, so the quick start closes it as the view would: the fetched loading
        // backgrounds are let go and their input lock is freed, or it would take every tap of the battle.
        Loading.BGLoadingManager.Instance?.OnCloseLoadingView("");
    }

    const string InGameUIPath = "UI/InGameUI/InGameUI";

    /// <summary>The cover shown from the start of the quick start until the battle's HUD stands.</summary>
    public const string CoverPath = "UI/QuickStartCover";
}
