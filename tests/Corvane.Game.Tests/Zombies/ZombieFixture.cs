/*
 * Builds the shared setup of the zombie tests and steps it by hand. The constructor creates the
 * world, fills the static config tables, then wires up the battle objects and the hero, and runs
 * one frame. Tests spawn zombies through the pool and move time on with Frame or Frames. Because
 * the tables, the user data and the hero's input hub are static, a test may replace a table after
 * construction, but must do so before spawning whatever reads it.
 */
using System.Numerics;
using Corvane.Content.Zombies;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Heroes;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Player;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Tests.Hub;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Zombies;

/// <summary>
/// A battle's records without the battle flow: the state, the zombie pool, the content cache and a hero standing
/// at the origin, in a headless world with the real zombie content.
/// </summary>
sealed class ZombieFixture : IDisposable
{
    /// <summary>
    /// Seconds per frame, so 60 frames make one second of game time.
    /// </summary>
    public const double Step = 1.0 / 60.0;

    public readonly World World;
    public readonly TestClock Clock = new();
    public readonly GameStateComponent State;
    public readonly GameStateGraphScript Facade;
    public readonly PoolManager Pool;
    public readonly Hero Hero;
    /// <summary>
    /// A random name per fixture keeps the data of one test from being seen by another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "zombie-fixture-" + Guid.NewGuid().ToString("N"));

    public ZombieFixture()
    {
        FrameworkProcess.Reset();
        World = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = Clock,
                DataFolder = folder,
                IsHeadless = true,
                Seed = 11,
            }
        );
        World.MakeCurrent();
        ZombieAssets.Register();
        // Ids are 1000 plus the number of the type, the same rule as in the type table below and
        // in Spawn. Kinds missing here, such as the crawler, need a table installed by the test.
        ConfigZombie
            .FromRows([
                Row(1001, ZombieType.WalkerMale, 120, 25, 0.4f),
                Row(1002, ZombieType.WalkerFemale, 110, 22, 0.4f),
                Row(1003, ZombieType.RunnerMale, 90, 20, 0.6f),
                Row(1004, ZombieType.RunnerFemale, 85, 18, 0.6f),
                Row(1008, ZombieType.Hazmat, 200, 40, 0.3f),
            ])
            .Singleton();
        // Left empty so that the table exists; a test of mini bosses installs its own rows.
        ConfigMiniBoss.FromRows([]).Singleton();
        ConfigZombieType
            .FromRows([
                .. ZombieAssets.Kinds.Select(k => new ConfigZombieTypeData
                {
                    Id = 1000 + (int)k.Type,
                    Type = k.Type,
                    ZombieBundle = k.Bundle,
                }),
            ])
            .Singleton();
        ConfigMission.FromRows([]).Singleton();
        UserData.MISSION.Value = new MissionUserData();

        var battle = new SceneObject(World, "Battle");
        State = battle.AddComponent<GameStateComponent>();
        Facade = battle.AddComponent<GameStateGraphScript>();
        Facade.Enabled = false; // only the records and pools, not the battle flow
        Facade.GameStateEntity = State;
        Pool = battle.AddComponent<PoolManager>();
        Facade.ZombiePoolManager = Pool;
        Facade.GameStateGraphFunctionRef = battle.AddComponent<GameStateGraphFunction>();
        battle.AddComponent<EffectsManager>();
        var cache = battle.AddComponent<ResourceBundleCachedCDN>();
        // Records are cached under their bundle name, the same name the type table rows carry in
        // ZombieBundle.
        foreach (var info in ZombieAssets.Kinds)
            cache.AddCF(info.Bundle, Assets.Load<ZombieConfigs>(info.RecordPath)!);

        var heroObject = new SceneObject(World, "Hero");
        var hub = heroObject.AddComponent<HeroInGameInputRef>();
        hub.GunFireController = heroObject.AddComponent<GunFireController>();
        Hero = heroObject.AddComponent<Hero>();
        // Health far above the attack values in the table keeps the hero alive through long runs.
        Hero.MaxHP = Hero.CurHP = 1e6;
        hub.Hero = Hero;
        HeroInGameInputRef.Instance = hub;
        State.AddHero(Hero);
        Frame();
    }

    /// <summary>
    /// The last argument is the speed a zombie keeps after losing a leg; the other fields are the
    /// same for each row.
    /// </summary>
    public static ConfigZombieData Row(int id, ZombieType type, double hp, double attack, float legless) =>
        new()
        {
            Id = id,
            Type = type,
            Hp = hp,
            Attack = attack,
            AttackRange = 1.6f,
            AttackSpeed = 0.8f,
            ColorEyeEffect = "",
            SpeedMoveWhenLoseLeg = legless,
            Params = [],
        };

    /// <summary>A walker (or another normal kind) out of the pool, set up for a life 6 m in front of the hero.</summary>
    public Zombie Spawn(
        ZombieType type = ZombieType.WalkerMale,
        ZombieSuperType superType = ZombieSuperType.Normal,
        float distance = 6
    )
    {
        var info = ZombieAssets.SpecOf(type);
        var record = Assets.Load<ZombieConfigs>(info.RecordPath)!;
        var at = new Vector3(0, 0, distance);
        var instance = Pool.Spawn(record.ZombieTemplate!, at, Quaternion.Identity, true)!;
        var zombie = instance.GetComponentInChildren<Zombie>(true)!;
        // The index is the living count before this zombie is added, so the first one gets 0. Init
        // must therefore come before AddZombie.
        zombie.Init(State.ListZombieLiving.Count, superType, type, record, null, 0, 0, "", "", "", "");
        zombie.ZombieKeyInt = (int)type + 1000;
        State.AddZombie(zombie);
        return zombie;
    }

    public void Frame()
    {
        // The clock moves by the same step as the tick, and moves first, so code reading either
        // one sees the same frame.
        Clock.Advance(Step);
        World.Tick(Step);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    /// <summary>
    /// The world is told to quit while the hero's hub is still set; then the static reference is
    /// cleared for the next fixture. The folder goes last, and the catch covers one that was never
    /// created, since DirectoryNotFoundException is an IOException.
    /// </summary>
    public void Dispose()
    {
        World.NotifyQuit();
        HeroInGameInputRef.Instance = null;
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException) { }
    }
}
