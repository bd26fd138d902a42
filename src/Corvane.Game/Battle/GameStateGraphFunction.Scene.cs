/*
 * Builds the battle's workers, item boxes, soldiers and scene props, one per call, and answers the
 * component that drives it or null when a row, template or component is missing. The path is much
 * the same each time: look up the template by kind or key, ask the caller's pool for an instance,
 * instantiate the template when the pool answers null, then set up and pose the result. Lookups
 * come before the pool is asked, so missing content puts nothing in the scene. Workers, soldiers
 * and guns draw their ids from the counters in CurrentSceneObjectTypeId, which the other half of
 * the class shares. Nothing here enters the result in GameStateComponent.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Maths;
using Corvane.Game.Actors;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Battle;

// Workers, soldiers and scene objects: found by kind, taken from the pools (or copied fresh) and placed.
public sealed partial class GameStateGraphFunction
{
    /// <summary>An environment object of its kind at its marker, unturned; none when the catalogue has no entry.</summary>
    public EnvironmentObject? SpawnEnvironmentObject(
        PoolManager zombiePoolManager,
        EnvironmentObjectType environmentObjectType,
        EnvironmentObjectSpawnPos environmentObjectSpawnPos
    )
    {
        // An unloaded catalogue and a kind without an entry both end as null here, so the one test
        // below covers the two cases.
        var entry = Assets
            .Load<EnvironmentObjectData>(EnvironmentObjectData.Path)
            ?.GetZombieToolStructByType(environmentObjectType);
        if (entry is null)
            return null;
        var template = entry.EnvironmentObjectTemplate;
        var position = environmentObjectSpawnPos.Transform.Position;
        var instance =
            zombiePoolManager.Spawn(template, position, Quaternion.Identity, false)
            ?? template.Instantiate(SceneObject.World, position, Quaternion.Identity);
        // Switched on explicitly, so the outcome does not depend on the active state in which the
        // pool or the template left the object.
        instance.SetActive(true);
        return instance.GetComponentInChildren<EnvironmentObject>(true);
    }

    /// <summary>An interactive object of the row's kind at its marker, with the marker's turn and the given scale.</summary>
    public InteractiveObject? SpawnInteractiveObject(
        PoolManager zombiePoolManager,
        ConfigInteractiveObjectData configInteractiveObjectData,
        InteractiveObjectPos interactiveObjectPos,
        int hp,
        Vector3 scale,
        string cutsceneData
    )
    {
        // The chain gives null when the cache, its data or the kind's row is absent; the pattern
        // below also catches a row without a template.
        var entry = ResourceBundleCachedCDN
            .Instance?.GetInteractiveObjectData()
            ?.GetInteractiveObjectDataStructByType(configInteractiveObjectData.Type);
        if (entry?.Template is not { } template)
            return null;
        var marker = interactiveObjectPos.Transform;
        var instance =
            zombiePoolManager.Spawn(template, marker.Position, Quaternion.Identity, false)
            ?? template.Instantiate(SceneObject.World, marker.Position, Quaternion.Identity);
        // The instance was requested unturned, so the marker's rotation is applied here, together
        // with the scale, before Init runs and can read the final pose.
        instance.Transform.Position = marker.Position;
        instance.Transform.Rotation = marker.Rotation;
        instance.Transform.LocalScale = scale;
        var interactive = instance.GetComponentInChildren<InteractiveObject>(true);
        interactive?.Init(configInteractiveObjectData, hp, cutsceneData);
        return interactive;
    }

    /// <summary>A worker NPC at a hero step marker, from its table row and content.</summary>
    public NPC? SpawnNPC(
        PoolManager zombiePoolManager,
        int iD,
        string gunName,
        float damageRatio,
        float range,
        HeroSpawnPos heroSpawnPos,
        float rotationOffset,
        bool isInjured,
        bool behitNotInjured
    )
    {
        // NextId indexes the counter list directly and would throw on an empty one, so the list is
        // refilled first.
        InitCurrentSceneObjectType();
        if (GetConfigNPCDataByID(iD) is not { } row)
            return null;
        // An unknown key returns silently above, while a known row whose content is missing is
        // logged, because there the table and the bundles disagree.
        if (ResourceBundleCachedCDN.Instance?.GetNPCConfigs(row.NPCConfigs)?.NPCTemplate is not { } template)
        {
            Log.Error($"[Battle] no worker content {row.NPCConfigs} for NPC {iD}");
            return null;
        }
        var rotation = MarkerRotation(heroSpawnPos, rotationOffset);
        var position = heroSpawnPos.GetBeginPosition();
        var instance =
            zombiePoolManager.Spawn(template, position, rotation, false)
            ?? template.Instantiate(SceneObject.World, position, rotation);
        instance.SetActive(true);
        if (instance.GetComponentInChildren<NPC>(true) is not { } npc)
            return null;
        // The number is drawn only once the component is found, so a failed spawn uses up no id.
        int id = NextId(NpcSlot);
        npc.Init(id, row, gunName, damageRatio, range, heroSpawnPos, rotationOffset, isInjured, behitNotInjured);
        // Init runs while the worker stands at the begin position; only afterwards is it put on
        // the marker's own position. Moving this above Init would change the position Init can
        // read.
        instance.Transform.Position = heroSpawnPos.Transform.Position;
        instance.Transform.Rotation = rotation;
        return npc;
    }

    /// <summary>The marker's angles with the offset added to the turn about the vertical axis.</summary>
    static Quaternion MarkerRotation(HeroSpawnPos marker, float rotationOffset)
    {
        var e = marker.Transform.EulerAnglesWorld;
        // The offset is in the same unit as the marker's angles: a marker at (0, 30, 0) with an
        // offset of 90 gives (0, 120, 0).
        return EulerAngles.ToQuaternion(e.X, e.Y + rotationOffset, e.Z);
    }

    /// <summary>
    /// The worker row of a key (kind + level x 1000). A level beyond the table's top takes the top row of the same
    /// kind with one more hit point for each level above it.
    /// </summary>
    public static ConfigNPCData? GetConfigNPCDataByID(int nPCID)
    {
        if (ConfigNPC.Instance is not { dataArray.Length: > 0 } table)
            return null;
        if (table.Index_Id.TryGetValue(nPCID, out var exact))
            return exact;
        // Relies on the last row of the table belonging to the highest level; rows in another
        // order would give a wrong top.
        int top = table.dataArray[^1].Id / 1000;
        int level = nPCID / 1000;
        // The remainder keeps the kind and the top level replaces the requested one: with a last
        // row of 10005, key 12003 looks up 10003.
        if (!table.Index_Id.TryGetValue(nPCID % 1000 + top * 1000, out var topRow))
            return null;
        // A new row is built so that the shared table row keeps its hit points. For key 12003 and
        // a top level of 10, a top row with 8 hit points gives 8 + (12 - 10) = 10. The result is
        // not stored, so each such call makes another object.
        return new ConfigNPCData
        {
            Id = nPCID,
            Type = topRow.Type,
            NPCConfigs = topRow.NPCConfigs,
            HP = topRow.HP + (level - top),
        };
    }

    /// <summary>An item box at a hero step marker.</summary>
    public NPCItemBox? SpawnNPCItemBox(
        PoolManager zombiePoolManager,
        NPCItemBoxType nPCItemType,
        int index,
        int itemExitWave,
        int itemExitPosition,
        NPCType carryingNPCType,
        HeroSpawnPos heroSpawnPos,
        float rotationOffset
    )
    {
        InitCurrentSceneObjectType();
        // Comparing with true also rejects a missing table, where the conditional call yields null
        // rather than false.
        if (ConfigNPCItemBox.Instance?.Index_Type.TryGetValue(nPCItemType, out var row) != true)
            return null;
        if (
            ResourceBundleCachedCDN.Instance?.GetNPCItemBoxConfigs(row.NPCItemBoxConfigs)?.NPCItemBoxTemplate
            is not { } template
        )
        {
            Log.Error($"[Battle] no item box content {row.NPCItemBoxConfigs} for {nPCItemType}");
            return null;
        }
        var rotation = MarkerRotation(heroSpawnPos, rotationOffset);
        var position = heroSpawnPos.GetBeginPosition();
        var instance =
            zombiePoolManager.Spawn(template, position, rotation, false)
            ?? template.Instantiate(SceneObject.World, position, rotation);
        instance.SetActive(true);
        if (instance.GetComponentInChildren<NPCItemBox>(true) is not { } box)
            return null;
        // The box is given the caller's index and draws no number from the counters.
        box.Init(index, nPCItemType, itemExitWave, itemExitPosition, carryingNPCType);
        instance.Transform.Position = heroSpawnPos.Transform.Position;
        instance.Transform.Rotation = rotation;
        return box;
    }

    /// <summary>A soldier with its gun at a soldier marker.</summary>
    public Gunner? SpawnGunner(
        PoolManager poolManager,
        GunnerAppearType gunnerAppearType,
        GunnerPos gunnerPos,
        float rotationOffset,
        ConfigGunnerData configGunnerData,
        ConfigGunnersGunData configGunnersGunData,
        string listGunnerPos,
        string listCoverFirePos,
        bool delayShoot,
        GunnerTargetType gunnerTargetType
    )
    {
        InitCurrentSceneObjectType();
        var cache = ResourceBundleCachedCDN.Instance;
        // Both templates are required before either object is made, so missing gun content does
        // not leave an unarmed soldier behind.
        if (
            cache?.GetGunnerBundle(configGunnerData.Bundle)?.Template is not { } soldierTemplate
            || cache.GetGunnersGunBundle(configGunnersGunData.Bundle)?.Template is not { } gunTemplate
        )
            return null;
        var marker = gunnerPos.Transform;
        // The offset is in degrees and converted to radians, 90 becoming about 1.571. As the left
        // factor it is applied after the marker's rotation, so the soldier turns about the world's
        // vertical axis even on a tilted marker.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationOffset * MathF.PI / 180) * marker.Rotation;
        var position = gunnerPos.GetBeginPosition();
        var soldierObject =
            poolManager.Spawn(soldierTemplate, position, rotation, false)
            ?? soldierTemplate.Instantiate(SceneObject.World, position, rotation);
        soldierObject.SetActive(true);
        if (soldierObject.GetComponentInChildren<Gunner>(true) is not { } gunner)
            return null;
        var gunObject = poolManager.Spawn(gunTemplate, position, rotation, false);
        if (gunObject is null)
        {
            gunObject = gunTemplate.Instantiate(SceneObject.World, position, rotation);
            gunObject.Transform.SetParent(gunner.GunPosRight, false);
            gunObject.Transform.Position = marker.Position;
            gunObject.Transform.Rotation = marker.Rotation;
        }
        gunObject.SetActive(true);
        if (gunObject.GetComponentInChildren<GunnersGun>(true) is not { } gun)
            return null;
        // Each soldier and each gun takes the next number of its own counter, so the dead lists tell them apart.
        gun.Init(NextId(GunnerGunSlot), gunner, configGunnerData, configGunnersGunData);
        // The gun is set up first, with the soldier as its owner, so the soldier receives a gun
        // that has already been initialised.
        gunner.Init(
            NextId(GunnerSlot),
            configGunnerData,
            gun,
            gunnerAppearType,
            gunnerPos,
            listGunnerPos,
            listCoverFirePos,
            delayShoot,
            gunnerTargetType
        );
        gunner.Transform.Position = marker.Position;
        gunner.Transform.Rotation = rotation;
        return gunner;
    }
}
