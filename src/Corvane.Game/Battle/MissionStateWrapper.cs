/*
 * Prepares a mission and runs it through one of two drivers. Init looks for an initialize row
 * first and a state graph second, and its choice is kept in isUseStateGraph, which StartMission
 * reads to know what to start. Either way the markers are rebuilt and the pools filled before play
 * begins. Update then ticks a coded mission, while a graph is held and released through the
 * Enabled flag of its runner. Init has to run before StartMission; if it found no driver,
 * StartMission only leads back to the main base.
 */
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle.Missions;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Progression;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Battle;

/// <summary>
/// The mission driver of a battle scene: chooses the coded state machine (missions with an initialize row) or a
/// downloaded state graph, fills the battle pools from the spawn census, and starts and stops the mission.
/// </summary>
public sealed partial class MissionStateWrapper : Behaviour
{
    public SceneObject? ZombieSpawnPosGroup;
    public SceneObject? HeroSpawnPosGroup;
    public SceneObject? GunnerPosGroup;
    public SceneObject? CoverFirePosGroup;
    public SceneObject? InteractiveObjectPosGroup;
    public SceneObject? NavMeshLinkGroup;
    public SceneObject? BatSplineGroup;
    public SceneObject? BatAttackAreaGroup;
    public SceneObject? JumperPosGroup;
    public SceneObject? CrawlerPosGroup;
    public SceneObject? HeroNavMeshLinkGroup;
    public SceneObject? HunterPosGroup;

    /// <summary>The graph runner of a downloaded graph; disabled until the mission starts.</summary>
    public StateGraphRunner? stateMachine;
    /// <summary>
    /// Stays null for a graph mission and for an undrivable one, so its uses here test for null.
    /// </summary>
    public MissionStateMachine? missionStateMachine;

    /// <summary>Scene objects that live during one wave only, by wave number.</summary>
    public readonly Dictionary<int, List<SceneObject>> objectDisableByWave = [];
    /// <summary>
    /// Gates Update only; a graph is held back by the runner's Enabled instead.
    /// </summary>
    public bool isActive;
    public bool isUseStateGraph;

    /// <summary>The mission has neither a row nor a graph: it can't be played.</summary>
    public bool IsUndrivable { get; private set; }

    /// <summary>
    /// Taken from the length of the census key list before a bundle is looked up, so a key without
    /// a gunner template still counts. PreparePools leaves it untouched when there is no pool
    /// manager.
    /// </summary>
    public int CountGunnerKeys { get; private set; }

    /// <summary>Chooses the driver, fills the pools and builds the driver; called once by the battle start.</summary>
    public void Init()
    {
        int missionId = CampaignMissionsView.MissionID;
        // A missing table gives null, which does not equal true, so the mission then tries the
        // graph just as one without a row does.
        if (ConfigMissionInitialize.Instance?.Index_MissionID.TryGetValue(missionId, out var init) == true)
        {
            // The null graph tells PreparePools to count from the mission's tables.
            PreparePools(missionId, null);
            InitStateMachine(init);
            return;
        }
        // Only a quick-start scene with UseStateGraph false suppresses the lookup. Without such a
        // scene the pattern does not match and the bundle cache is asked for the graph.
        var graph = DevTools.QuickStartScene.Instance is { UseStateGraph: false }
            ? null
            : ResourceBundleCachedCDN.Instance?.GetStateGraphAsset(
                CampaignMissionsView.StrRegion,
                CampaignMissionsView.StrMission,
                CampaignMissionsView.IntRegion
            );
        if (graph is not null)
        {
            // A graph mission played in a shared place takes its markers from its position rows, as a coded one does.
            BuildPoints(missionId);
            PreparePools(missionId, graph);
            isUseStateGraph = true;
            if (stateMachine is not null)
            {
                // Disabled before the graph is assigned, so that the runner does not hold the new
                // graph while enabled until StartMission says so.
                stateMachine.Enabled = false;
                stateMachine.Graph = graph;
            }
            return;
        }
        // Nothing is thrown: Init returns normally and the flag makes StartMission leave the
        // battle.
        IsUndrivable = true;
        Log.Error($"[Battle] mission {missionId} has no initialize row and no state graph; it can't be played");
    }

    public void StartMission()
    {
        isActive = true;
        // For a coded mission the battle setup happens inside this call: entering Start runs
        // InitBattleState, which switches on to StartWave before SwitchState returns. An
        // undrivable mission has no state machine, so the switch is passed over and only the load
        // below takes place.
        if (isUseStateGraph)
        {
            if (stateMachine is not null)
                stateMachine.Enabled = true;
        }
        else
            missionStateMachine?.SwitchState(GameStateComponent.MyState.Start);
        if (IsUndrivable)
            Loading.LoadingScreen.Instance?.StartRoutineLoadToMainBaseFromBattle("LoadToMainBase", 0);
    }

    /// <summary>
    /// Closes each way a mission can advance: Update through isActive, the graph through its
    /// runner, and the wave routines, which run on this object because
    /// MissionStateMachine.StartRoutine starts them here. The current state is kept and gets no
    /// OnExit.
    /// </summary>
    public void StopMission()
    {
        isActive = false;
        if (stateMachine is not null)
            stateMachine.Enabled = false;
        StopAllRoutines();
    }

    protected override void Update()
    {
        // The state is null until StartMission makes the first switch, and again after a switch to
        // a state that is not registered.
        if (isActive && missionStateMachine?.currentState is not null)
            missionStateMachine.OnUpdate();
    }

    void InitStateMachine(ConfigMissionInitializeData init)
    {
        isUseStateGraph = false;
        int id = init.MissionID;
        BuildPoints(id);
        missionStateMachine = new MissionStateMachine();
        // A table that is missing or has no rows for this mission becomes an empty array, so the
        // states can loop over it without a null test.
        missionStateMachine.Init(
            this,
            objectDisableByWave,
            init,
            ConfigMissionInteractiveObject.Instance?.Group_MissionID.GetValueOrDefault(id) ?? [],
            ConfigMissionMoveHero.Instance?.Group_MissionID.GetValueOrDefault(id) ?? [],
            ConfigMissionSpawnZombie.Instance?.Group_MissionID.GetValueOrDefault(id) ?? [],
            ConfigMissionCVFMode.Instance?.Group_MissionID.GetValueOrDefault(id) ?? [],
            ConfigMissionSpawnEnemy.Instance?.Group_MissionID.GetValueOrDefault(id) ?? []
        );
    }

    /// <summary>The mission's markers from its position rows, in index order.</summary>
    void BuildPoints(int missionId)
    {
        var positions = ConfigMissionPosInMap.Instance?.Group_MissionID.GetValueOrDefault(missionId) ?? [];
        // Array.Sort works in place, so a copy is sorted to keep the table's own row order. The
        // sort is not stable: rows that share a PosIndex may come out in either order.
        var sorted = (ConfigMissionPosInMapData[])positions.Clone();
        Array.Sort(sorted, static (a, b) => a.PosIndex.CompareTo(b.PosIndex));
        // Clearing comes before the new markers are set, and also happens for a mission without
        // position rows, where InitPointInMap gets an empty array.
        ClearPointInMap();
        InitPointInMap(sorted);
    }

    /// <summary>Pools for a graph's environment objects (the most one wave needs) and interactive objects (all of them).</summary>
    static void PrepareScenePools(PoolManager pools, StateGraphAsset graph, ResourceBundleCachedCDN? cache)
    {
        // Keys and counts are parallel lists filled by the counting call: entry i of one belongs
        // to entry i of the other, here and in the groups below. A key whose template is not found
        // gets no pool. The caller has already created templatePools, so it is not tested for
        // null.
        List<EnvironmentObjectType> environmentKeys = [];
        List<int> environmentCounts = [];
        CountPooledController.PooledEnvironmentObject(graph, environmentKeys, environmentCounts);
        var environment = Assets.Load<EnvironmentObjectData>(EnvironmentObjectData.Path);
        for (int i = 0; i < environmentKeys.Count; i++)
            if (environment?.GetZombieToolStructByType(environmentKeys[i]) is { } entry)
                pools.templatePools!.Add(
                    new TemplatePool
                    {
                        Template = entry.EnvironmentObjectTemplate,
                        PreloadAmount = environmentCounts[i],
                    }
                );
        List<string> npcKeys = [],
            boxKeys = [];
        List<int> npcCounts = [],
            boxCounts = [];
        CountPooledController.StartCountNPC(graph, npcKeys, npcCounts);
        for (int i = 0; i < npcKeys.Count; i++)
            if (cache?.GetNPCConfigs(npcKeys[i]) is { NPCTemplate: { } npcTemplate } npcConfig)
            {
                Log.Info(npcKeys[i] + " | " + npcConfig.AssetPath);
                pools.templatePools!.Add(new TemplatePool { Template = npcTemplate, PreloadAmount = npcCounts[i] });
            }
        CountPooledController.StartCountNPCItemBox(graph, boxKeys, boxCounts);
        for (int i = 0; i < boxKeys.Count; i++)
            if (cache?.GetNPCItemBoxConfigs(boxKeys[i]) is { NPCItemBoxTemplate: { } boxTemplate } boxConfig)
            {
                Log.Info(boxKeys[i] + " | " + boxConfig.AssetPath);
                pools.templatePools!.Add(new TemplatePool { Template = boxTemplate, PreloadAmount = boxCounts[i] });
            }
        List<InteractiveObjectType> interactiveKeys = [];
        List<int> interactiveCounts = [];
        CountPooledController.StartCountInteractiveObject(graph, interactiveKeys, interactiveCounts);
        var interactive = cache?.GetInteractiveObjectData();
        // The Type comparison accepts an entry only when it is the type asked for, so a lookup
        // that answers with an entry of another type adds no pool.
        for (int i = 0; i < interactiveKeys.Count; i++)
            if (
                interactive?.GetInteractiveObjectDataStructByType(interactiveKeys[i])
                    is { Template: { } template } found
                && found.Type == interactiveKeys[i]
            )
                pools.templatePools!.Add(
                    new TemplatePool { Template = template, PreloadAmount = interactiveCounts[i] }
                );
    }

    /// <summary>One pool per census entry, sized by the census, then every instance made before the first wave.</summary>
    void PreparePools(int missionId, StateGraphAsset? graph)
    {
        // Without a battle facade or its pool manager nothing is counted or pooled, and the bullet
        // pools below are left out too.
        if (GameStateGraphScript.Instance?.ZombiePoolManager is not { } pools)
            return;
        // Entries already in the list are kept, and the census entries are added behind them.
        pools.templatePools ??= [];
        var cache = ResourceBundleCachedCDN.Instance;
        // The pools are made in the order of their list: scene objects, workers and boxes, then soldiers, then the
        // dead. A coded mission's tables count no scene objects; a graph's units do.
        if (graph is not null)
            PrepareScenePools(pools, graph, cache);
        List<string> gunnerKeys = [],
            gunKeys = [];
        List<int> gunnerCounts = [],
            gunCounts = [],
            bulletCounts = [];
        List<DroneBulletType> bulletKeys = [];
        // Both counters fill the same six lists, so the code below needs no further split between
        // graph and coded missions.
        if (graph is not null)
            CountPooledController.StartCountGunnerAndGunnersGun(
                graph,
                gunnerKeys,
                gunnerCounts,
                gunKeys,
                gunCounts,
                bulletKeys,
                bulletCounts
            );
        else
            CountPooledController.PooledGunnerAndGunnersGun(
                missionId,
                gunnerKeys,
                gunnerCounts,
                gunKeys,
                gunCounts,
                bulletKeys,
                bulletCounts
            );
        CountGunnerKeys = gunnerKeys.Count;
        for (int i = 0; i < gunnerKeys.Count; i++)
        {
            if (cache?.GetGunnerBundle(gunnerKeys[i]) is { Template: { } template } bundle)
            {
                Log.Info(gunnerKeys[i] + " | " + bundle.AssetPath);
                pools.templatePools.Add(new TemplatePool { Template = template, PreloadAmount = gunnerCounts[i] });
            }
        }
        // Guns have their own keys and counts and therefore their own pools, independent of
        // whether a gunner's template was found.
        for (int i = 0; i < gunKeys.Count; i++)
        {
            if (cache?.GetGunnersGunBundle(gunKeys[i]) is { Template: { } template } bundle)
            {
                Log.Info(gunKeys[i] + " | " + bundle.AssetPath);
                pools.templatePools.Add(new TemplatePool { Template = template, PreloadAmount = gunCounts[i] });
            }
        }
        // Bullets do not go into templatePools; their manager takes the keys and counts directly.
        Actors.BulletPoolManager.Instance?.PreparePoolGunnersGunBullet(bulletKeys, bulletCounts);

        var (keys, counts, _) = graph is not null
            ? CountPooledController.PooledZombie(graph, CampaignMissionsView.StrRegion, CampaignMissionsView.StrMission)
            : CountPooledController.PooledZombie(
                missionId,
                CampaignMissionsView.StrRegion,
                CampaignMissionsView.StrMission
            );
        for (int i = 0; i < keys.Count; i++)
        {
            if (cache?.GetZombieConfigs(keys[i]) is not { } config)
                continue;
            Log.Info(keys[i] + " | " + config.AssetPath);
            // A config without a zombie template is logged and left out together with its
            // skeleton, whereas a key without a config was already passed over above.
            if (config.ZombieTemplate is not { } template)
            {
                Log.Error($"[Battle] zombie content {keys[i]} has no zombie template");
                continue;
            }
            pools.templatePools.Add(new TemplatePool { Template = template, PreloadAmount = counts[i] });
            // The skeleton pool has the same size as the zombie pool, one for each pooled zombie:
            // a count of 12 preloads 12 zombies and 12 skeletons.
            if (config.ZombieSkeletonTemplate is { } skeleton)
                pools.templatePools.Add(new TemplatePool { Template = skeleton, PreloadAmount = counts[i] });
        }
        // Has to stay last, because the pools are made from the list as filled above.
        pools.Init();
    }
}
