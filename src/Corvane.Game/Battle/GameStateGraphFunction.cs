using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

/// <summary>
/// Turns a spawn request into a live actor: finds its content, takes an instance from the battle pools (or makes a
/// fresh copy when the pool gives none), places it at its marker, gives it its battle id and sets it up.
/// </summary>
public sealed partial class GameStateGraphFunction : Behaviour
{
    const int ZombieSlot = 1;
    const int NpcSlot = 2;
    const int GunnerSlot = 4;
    const int GunnerGunSlot = 5;

    /// <summary>The id the next actor of each kind receives, by slot.</summary>
    public List<int> CurrentSceneObjectTypeId = [0, 0, 0, 0, 0, 0];

    [MayBeEmpty("the hero's object, made by the first hero spawn of the scene")]
    public SceneObject? GoCurHero;

    public void InitCurrentSceneObjectType()
    {
        if (CurrentSceneObjectTypeId.Count == 0)
            CurrentSceneObjectTypeId.AddRange([0, 0, 0, 0, 0, 0]);
    }

    int NextId(int slot) => CurrentSceneObjectTypeId[slot]++;

    /// <summary>The player's hero at a step; a second spawn in the same scene reuses the first hero's object.</summary>
    public Hero? SpawnHero(Transform heroSpawnTF, string heroName, bool isInitDrone)
    {
        InitCurrentSceneObjectType();
        if (GoCurHero is null)
        {
            string path = "Heroes/" + MainGameHeroSkin.GetHeroTemplateSkinHero(heroName);
            if (Assets.Load<Template>(path) is not { } template)
            {
                Log.Error($"[Battle] no hero template {path}; the battle has no hero");
                return null;
            }
            GoCurHero = template.Instantiate(SceneObject.World);
        }
        GoCurHero.Transform.Position = heroSpawnTF.Position;
        GoCurHero.Transform.Rotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            MathF.Atan2(heroSpawnTF.Forward.X, heroSpawnTF.Forward.Z)
        );
        var hero =
            GoCurHero.GetComponentInChildren<Hero>(true)
            ?? throw new InvalidOperationException("The hero template has no hero.");
        HeroInGameInputRef.Instance = hero.HeroInGameInputRef;
        // A battle interface that stands already and waits for its hero reaches this one from now on; a hub left
        // by the last battle's destroyed hero counts as none (a pattern's null test would not see it destroyed).
        if (HeroInGameInput.Instance is { } input && !input.heroInGameInputRef)
            input.heroInGameInputRef = hero.HeroInGameInputRef;
        hero.PosSpawn = heroSpawnTF.Position;
        hero.Init(heroName, isInitDrone);
        return hero;
    }

    /// <summary>Versus battles are not played; kept for the graphs that name it.</summary>
    public Hero? SpawnVSHero(Transform heroSpawnTF) => null;

    /// <summary>The content name of a zombie kind: the only row of the kind, else the row of the exact key.</summary>
    public static string GetZombieBundleByType(ZombieType zombieType, int zombieKeyInt)
    {
        if (zombieType is ZombieType.None or ZombieType.COUNT || ConfigZombieType.Instance is not { } table)
            return "";
        if (!table.Group_Type.TryGetValue(zombieType, out var rows) || rows.Length == 0)
            return "";
        if (rows.Length == 1)
            return rows[0].ZombieBundle;
        foreach (var row in rows)
        {
            if (row.Id == zombieKeyInt)
                return row.ZombieBundle;
        }
        return "";
    }

    public Zombie? SpawnZombie(
        PoolManager zombiePoolManager,
        ZombieSpawnPos zombieSpawnPos,
        ZombieSuperType zombieSuperType,
        ZombieType zombieType,
        int customInput1,
        int customInput2,
        string customInput3,
        string customInput4,
        string customInput5,
        string customInput6,
        int zombieKeyInt
    ) =>
        SpawnZombie(
            zombiePoolManager,
            zombieSpawnPos,
            zombieSuperType,
            zombieType,
            customInput1,
            customInput2,
            customInput3,
            customInput4,
            customInput5,
            customInput6,
            zombieKeyInt,
            []
        );

    public Zombie? SpawnZombie(
        PoolManager zombiePoolManager,
        ZombieSpawnPos zombieSpawnPos,
        ZombieSuperType zombieSuperType,
        ZombieType zombieType,
        int customInput1,
        int customInput2,
        string customInput3,
        string customInput4,
        string customInput5,
        string customInput6,
        int zombieKeyInt,
        List<Vector3> destinations
    )
    {
        InitCurrentSceneObjectType();
        string assetName = GetZombieBundleByType(zombieType, zombieKeyInt);
        var content = ResourceBundleCachedCDN.Instance?.GetZombieConfigs(assetName);
        if (content?.ZombieTemplate is not { } template)
            return null;
        var begin = zombieSpawnPos.GetBeginPosition();
        var rotation = zombieSpawnPos.Transform.Rotation;
        var instance = zombiePoolManager.Spawn(template, begin, rotation, false);
        if (instance is null)
        {
            Log.Info($"SpawnZombie  assetName = {assetName}; zombieConfigs = {content.AssetPath}");
            instance = template.Instantiate(SceneObject.World, begin, rotation);
        }
        var zombie = instance.GetComponentInChildren<Zombie>(true);
        if (zombie is null)
            return null;
        int id = NextId(ZombieSlot);
        instance.Name = template.Name + "_" + id;
        zombie.Init(
            id,
            zombieSuperType,
            zombieType,
            content,
            zombieSpawnPos,
            customInput1,
            customInput2,
            customInput3,
            customInput4,
            customInput5,
            customInput6
        );
        zombie.Destinations = destinations;
        zombie.ZombieKeyInt = zombieKeyInt;
        // The engine's agents stand on their position: no height offset to add.
        instance.Transform.Position = begin;
        instance.Transform.Rotation = rotation;
        return zombie;
    }

    public RagdollSyncer? SpawnZombieRagdoll(
        PoolManager? zombiePoolManager,
        ZombieType zombieType,
        Vector3 position,
        Quaternion rotation,
        int zombieKeyInt
    )
    {
        var content = ResourceBundleCachedCDN.Instance?.GetZombieConfigs(
            GetZombieBundleByType(zombieType, zombieKeyInt)
        );
        if (content is null || zombiePoolManager is null || content.ZombieSkeletonTemplate is not { } skeleton)
            return null;
        var instance =
            zombiePoolManager.Spawn(skeleton, position, rotation, false)
            ?? skeleton.Instantiate(SceneObject.World, position, rotation);
        var syncer = instance.GetComponentInChildren<RagdollSyncer>(true);
        syncer?.SetupTemplate();
        return syncer;
    }
}
