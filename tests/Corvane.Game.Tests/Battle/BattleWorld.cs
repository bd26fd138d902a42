/*
 * Builds the smallest battle that can run without art and tears it down again. The constructor
 * resets process-wide state, registers one walker in the zombie tables, creates the scene objects,
 * wires the facade to them, ticks once so that their starts run, and then puts the walker's
 * template in the bundle cache. A test then places doors, requests walkers, steps time with Run
 * and reports deaths with Kill. Dispose has to run before the next battle is built, because the
 * log sink, the cache and the facade outlive a single world.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Progression;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Tutorial;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Battle;

/// <summary>
/// A battle scene without art: the facade with its state record, marker root, spawner and pools, a walker whose
/// template is a bare zombie, and a clock that the test steps frame by frame.
/// </summary>
sealed class BattleWorld : IDisposable
{
    public const string WalkerBundle = "Characters/Zombie/Walker";
    public const float Frame = 0.1f;

    public readonly World World = new();
    public readonly GameStateGraphScript Facade;
    public readonly GameStateComponent State;
    public readonly GameStateGraphData Markers;
    public readonly MissionStateWrapper Wrapper;
    /// <summary>
    /// Holds the error lines logged while this battle lives. The log is shared by the process, so
    /// errors from any code are collected, not just the battle's own.
    /// </summary>
    public readonly List<string> Errors = [];
    /// <summary>
    /// Kept in a field because RemoveSink needs the same delegate that was added.
    /// </summary>
    readonly Action<LogLevel, string> sink;
    readonly SceneObject services;

    public BattleWorld()
    {
        FrameworkProcess.Reset();
        World.MakeCurrent();
        // The fixed seed makes random picks repeat from run to run.
        World.SetService(new GameRandom(7));
        sink = (level, text) =>
        {
            if (level == LogLevel.Error)
                Errors.Add(text);
        };
        Log.AddSink(sink);
        // The time-scale channels are process-wide: a test before this one may have left any of them held.
        TimeScaleHolding.TimeScaleByEndBattle = 1;
        TimeScaleHolding.TimeScaleByCutscene = 1;
        TimeScaleHolding.TimeScalePause = 1;
        TimeScaleHolding.TimeScaleTutorial = 1;
        TimeScaleHolding.TimeScaleStuckZombie = 1;
        // The two tables share the Id and the type. This one gives the walker its HP, and the next
        // one leads from the type to the bundle path whose template is registered at the end of
        // the constructor.
        ConfigZombie
            .FromRows([
                new ConfigZombieData
                {
                    Id = 1001,
                    Type = ZombieType.WalkerMale,
                    Hp = 100,
                },
            ])
            .Singleton();
        ConfigZombieType
            .FromRows([
                new ConfigZombieTypeData
                {
                    Id = 1001,
                    Type = ZombieType.WalkerMale,
                    ZombieBundle = WalkerBundle,
                },
            ])
            .Singleton();

        services = new SceneObject(World, "Services");
        services.AddComponent<QlTutorialManager>();
        TutorialDone.Mark();
        // The cache is a first-wins singleton, so a new one is created only when none lives.
        if (ResourceBundleCachedCDN.Instance is null)
            services.AddComponent<ResourceBundleCachedCDN>();
        // State, spawner, pools and facade share one object, so destroying the facade's object in
        // Dispose removes all four.
        var logic = new SceneObject(World, "BattleLogic");
        State = logic.AddComponent<GameStateComponent>();
        var spawner = logic.AddComponent<GameStateGraphFunction>();
        var pools = logic.AddComponent<PoolManager>();
        Facade = logic.AddComponent<GameStateGraphScript>();
        var root = new SceneObject(World, "Markers");
        Markers = root.AddComponent<GameStateGraphData>();
        var driver = new SceneObject(World, "MissionStateWrapper");
        driver.Transform.SetParent(root.Transform, false);
        Wrapper = driver.AddComponent<MissionStateWrapper>();
        // The references are set before the first tick, so the starts that run there find them
        // filled.
        Facade.GameStateEntity = State;
        Facade.GameStateGraphFunctionRef = spawner;
        Facade.ZombiePoolManager = pools;
        Facade.GameStateGraphDataRef = Markers;
        Facade.MissionStateWrapper = Wrapper;
        // A tick of zero length runs the starts without moving the clock.
        World.Tick(0); // starts run; the cache registers itself unless an earlier one still lives
        // This has to follow the tick, since the cache sets its Instance when it starts. The
        // template adds nothing but a bare Zombie, so a walker can be spawned with no asset to
        // load.
        ResourceBundleCachedCDN.Instance!.AddCF(
            WalkerBundle,
            new ZombieConfigs { ZombieTemplate = new Template("Walker", static o => o.AddComponent<Zombie>()) }
        );
    }

    /// <summary>A door of an appear kind under the marker root.</summary>
    public ZombieSpawnPos Door(AppearType kind, Vector3 at, bool active = true)
    {
        var door = new SceneObject(World, "Door");
        door.Transform.SetParent(Markers.Transform, false);
        // The parent is set first, so the point given is where the door ends up in the world even
        // if the marker root is moved.
        door.Transform.Position = at;
        var marker = door.AddComponent<ZombieSpawnPos>();
        marker.AppearType = kind;
        // The active flag is set last, once the marker already has its appear kind.
        door.SetActive(active);
        return marker;
    }

    /// <summary>Runs frames of <see cref="Frame"/> seconds.</summary>
    public void Run(float seconds)
    {
        // The margin keeps rounding in the float sum from adding a frame: 0.3 s takes exactly
        // three frames.
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
            World.Tick(Frame);
    }

    /// <summary>
    /// Asks for one walker through the facade, as opposed to adding a zombie to the record by hand,
    /// so that door, pool and template all take part. The unused text inputs are passed as empty
    /// strings, not null.
    /// </summary>
    public void RequestWalker(int door, int timeScale = 100, bool allAtOnce = false) =>
        Facade.SpawnZombieWithIndex(
            true,
            AppearType.Wander,
            door,
            ZombieSuperType.Normal,
            ZombieType.WalkerMale,
            1,
            0,
            0,
            "",
            "",
            "",
            "",
            "",
            allAtOnce,
            timeScale
        );

    /// <summary>Kills a zombie the way zombies report it: first beginning to die, then done.</summary>
    public void Kill(Zombie zombie)
    {
        // The order matters: the first call counts the death while the zombie stays in the living
        // list, and the second one finishes it.
        Facade.ZombieBeginDead(zombie);
        Facade.ZombieDead(zombie);
    }

    public void KillAll()
    {
        // The loop runs over a copy because each Kill takes a zombie out of the living list, and
        // changing a list while it is being enumerated throws.
        foreach (var zombie in State.ListZombieLiving.ToArray())
            Kill(zombie);
    }

    /// <summary>Selects a coded mission made of the given rows.</summary>
    public static void Mission(
        int id,
        float limitTime,
        int waves,
        ConfigMissionSpawnZombieData[] spawns,
        ConfigMissionPosInMapData[] points
    )
    {
        // The selected mission is static and so are the tables below, so they outlast the battle.
        // A test has to call this before anything reads the mission.
        CampaignMissionsView.MissionID = id;
        CampaignMissionsView.StrRegion = "missions_region01";
        CampaignMissionsView.StrMission = "Test" + id;
        ConfigMissionInitialize
            .FromRows([
                new ConfigMissionInitializeData
                {
                    MissionID = id,
                    LimitTime = limitTime,
                    NumberWave = waves,
                    DestinationStep = 1,
                    RotationLimitH = 100,
                    RotationLimitV = 40,
                },
            ])
            .Singleton();
        ConfigMissionSpawnZombie.FromRows(spawns).Singleton();
        ConfigMissionPosInMap.FromRows(points).Singleton();
        // The tables a mission does not use are registered empty, so that lookups find no rows
        // instead of those an earlier test left behind.
        ConfigMissionMoveHero.FromRows([]).Singleton();
        ConfigMissionCVFMode.FromRows([]).Singleton();
        ConfigMissionSpawnEnemy.FromRows([]).Singleton();
        ConfigMissionInteractiveObject.FromRows([]).Singleton();
    }

    /// <summary>
    /// Makes one walker row for a wave. Only the values that tests vary are parameters, and the
    /// text columns are empty strings so that none of them is null.
    /// </summary>
    public static ConfigMissionSpawnZombieData Spawn(long id, int mission, int wave, float delay, int door = 1) =>
        new()
        {
            Id = id,
            MissionID = mission,
            Wave = wave,
            DelayTime = delay,
            AppearType = AppearType.Wander,
            DoorIndex = door,
            ZombieType = ZombieType.WalkerMale,
            Level = 1,
            TimeScale = 50,
            CustomInput3 = "",
            CustomInput4 = "",
            CustomInput5 = "",
            CustomInput6 = "",
            CutSceneData = "",
            Destinations = "",
        };

    /// <summary>
    /// The position index is the row's id cast to int, so a point with id 3 is also position 3.
    /// Points of one mission therefore need different ids.
    /// </summary>
    public static ConfigMissionPosInMapData Point(
        long id,
        int mission,
        PosInMapType kind,
        Vector3 at,
        string extent = ""
    ) =>
        new()
        {
            ID = id,
            MissionID = mission,
            PosIndex = (int)id,
            PosType = kind,
            Position = at,
            ExtentData = extent,
        };

    public void Dispose()
    {
        // The sink goes first, so errors logged during the teardown are no longer collected.
        Log.RemoveSink(sink);
        // The services are first-wins singletons: the next battle's must find none left.
        World.DestroyImmediate(services);
        World.DestroyImmediate(Facade.SceneObject);
    }
}
