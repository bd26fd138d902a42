/*
 * Puts soldiers, NPCs and item boxes into the battle. Each spawn call looks up a map marker by
 * index, has the spawner build the actor with the pools, and records the result in
 * GameStateEntity. The move, carry and item-box calls find their actor again through that record,
 * so they have no effect until the spawn has happened. A request that is inactive or lacks a
 * marker, spawner or pool returns quietly, without a log line. Two static lookups choose the
 * config rows for a soldier and its gun.
 */
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Battle;

// Workers, their item boxes and soldiers: spawned at their markers and recorded in the state record.
public sealed partial class GameStateGraphScript
{
    /// <summary>
    /// The marker and both config rows are resolved before the spawner is called, so a failed
    /// lookup leaves no half-made soldier behind.
    /// </summary>
    public void SpawnGunnerWithIndex(
        bool active,
        GunnerAppearType gunnerAppearType,
        int gunnerPosIndex,
        float rotationOffset,
        GunnerSuperType gunnerSuperType,
        GunnerType gunnerType,
        int levelGunner,
        GunnersGunType gunnerGunType,
        int levelGun,
        string listGunnerPos,
        string listCoverFirePos,
        string cutsceneData,
        bool delayShoot,
        int idForMove,
        GunnerTargetType gunnerTargetType
    )
    {
        if (!active || GameStateGraphFunctionRef is not { } spawner || ZombiePoolManager is not { } pools)
            return;
        if (GetGunnerPosWithIndex(gunnerPosIndex) is not { } marker)
            return;
        // Both lookups fall back to the first row of their table, so this gives up only when a
        // table is missing or empty. A level without its own row still produces a soldier, with
        // the first row's values.
        if (
            GetConfigGunner(levelGunner, gunnerSuperType, gunnerType, gunnerGunType) is not { } gunnerRow
            || GetConfigGunnersGun(levelGun, gunnerGunType) is not { } gunRow
        )
            return;
        var gunner = spawner.SpawnGunner(
            pools,
            gunnerAppearType,
            marker,
            rotationOffset,
            gunnerRow,
            gunRow,
            listGunnerPos,
            listCoverFirePos,
            delayShoot,
            gunnerTargetType
        );
        if (gunner is null)
            return;
        // The move id goes into the record together with the soldier; SetGunnerLivingMoveTo later
        // looks soldiers up by id in DicRegIDGunner.
        GameStateEntity?.AddGunner(gunner, idForMove);
        // Empty text means no cutscene. The text must not be null, because its length is read
        // after the soldier has already been recorded.
        if (cutsceneData.Length > 0)
            CutsceneActionRef?.Play(HeroCamFOVHolding.HeroCam, gunner.GetAimTransform(), cutsceneData);
    }

    /// <summary>
    /// The target index refers to cover-fire markers, not to the gunner markers used for spawning.
    /// An unknown soldier id or marker leaves the soldier's current order unchanged.
    /// </summary>
    public void SetGunnerLivingMoveTo(bool active, int idGunner, int indexPos, GunnersSpeed gunnersSpeed)
    {
        if (!active || GameStateEntity is null || !GameStateEntity.DicRegIDGunner.TryGetValue(idGunner, out var gunner))
            return;
        if (GetCoverFirePosWithIndex(indexPos) is { } target)
            gunner.MoveTo(target, gunnersSpeed);
    }

    public GunnerPos? GetGunnerPosWithIndex(int index) => GameStateGraphDataRef?.GetGunnerPosWithIndex(index);

    /// <summary>
    /// The position is an index among the hero step markers, which NPCs and item boxes share with
    /// the hero.
    /// </summary>
    public void SpawnNpcWithIndex(
        bool active,
        NPCType nPCType,
        int level,
        float damageRatio,
        float radiusFear,
        int position,
        float rotationOffset,
        string cutsceneData,
        bool isInjured,
        bool behitNotInjured
    )
    {
        if (!active || GameStateGraphFunctionRef is not { } spawner || ZombiePoolManager is not { } pools)
            return;
        if (GetHeroSpawnPos(position) is not { } marker)
            return;
        // The second argument packs type and level into one number: type 3 at level 2 gives 3 + 2
        // * 1000 = 2003.
        var npc = spawner.SpawnNPC(
            pools,
            (int)nPCType + level * 1000,
            "",
            damageRatio,
            radiusFear,
            marker,
            rotationOffset,
            isInjured,
            behitNotInjured
        );
        if (npc is null)
            return;
        GameStateEntity?.AddNPC(npc);
        if (cutsceneData.Length > 0)
            CutsceneActionRef?.Play(HeroCamFOVHolding.HeroCam, npc.GetAimTransform(), cutsceneData);
    }

    /// <summary>
    /// The NPC is addressed by type, not by id, so the call acts on the one that GetNPCByType
    /// returns for it.
    /// </summary>
    public void SetNPCLivingMoveTo(
        bool active,
        NPCType nPCType,
        float movingSpeed,
        int position,
        float rotationOffset,
        bool disableZombieDestinationLimit,
        float radiusFear
    )
    {
        if (
            !active
            || GameStateEntity?.GetNPCByType(nPCType) is not { } npc
            || GetHeroSpawnPos(position) is not { } target
        )
            return;
        npc.MoveTo(movingSpeed, target, rotationOffset, disableZombieDestinationLimit, radiusFear);
    }

    /// <summary>
    /// Also false when there is no state record or no NPC of that type, so a caller that waits on
    /// it cannot tell "still walking" from "not there".
    /// </summary>
    public bool NPCLivingIsTargetReached(NPCType nPCType) =>
        GameStateEntity?.GetNPCByType(nPCType) is { IsTargetReached: true };

    public void SetNPCLivingCarrying(
        bool active,
        NPCType nPCType,
        bool disableZombieDestinationLimit,
        float moveSpeed,
        float radiusFear
    )
    {
        if (active && GameStateEntity?.GetNPCByType(nPCType) is { } npc)
            npc.WillCarrying(disableZombieDestinationLimit, moveSpeed, radiusFear);
    }

    /// <summary>
    /// The exit wave and the carrier type matter after the spawn:
    /// GetCarryingNPCItemBoxInCurrentWave matches boxes on both.
    /// </summary>
    public void SpawnNpcItemBoxWithIndex(
        bool active,
        NPCItemBoxType nPCItemType,
        int index,
        int itemExitWave,
        int itemExitPoint,
        NPCType carryingNPC,
        int position,
        float rotationOffset
    )
    {
        if (!active || GameStateGraphFunctionRef is not { } spawner || ZombiePoolManager is not { } pools)
            return;
        if (GetHeroSpawnPos(position) is not { } marker)
            return;
        var box = spawner.SpawnNPCItemBox(
            pools,
            nPCItemType,
            index,
            itemExitWave,
            itemExitPoint,
            carryingNPC,
            marker,
            rotationOffset
        );
        if (box is not null)
            GameStateEntity?.AddNPCItemBox(box);
    }

    /// <summary>The first box, in id order, that must leave in the current wave with that kind of carrier.</summary>
    public NPCItemBox? GetCarryingNPCItemBoxInCurrentWave(NPCType nPCType)
    {
        if (GameStateEntity is not { } state)
            return null;
        // Finished boxes are passed over, so once one box is done the next call yields the
        // following match of the same wave and carrier.
        foreach (var box in state.ListNPCItemBox)
            if (box.ItemExitWave == state.CurrentWave && box.CarryingNPCType == nPCType && !box.IsDone)
                return box;
        return null;
    }

    public void DoneNPCItemBox(NPCItemBox box) => GameStateEntity?.DoneNPCItemBox(box);

    public NPCItemBox? GetNpcItemBoxByID(int iD)
    {
        // A missing state record is walked as an empty list, which gives the same null as an
        // unknown id.
        foreach (var box in GameStateEntity?.ListNPCItemBox ?? [])
            if (box.ID == iD)
                return box;
        return null;
    }

    public void SetObjectInteractionHP(int hp) => GameStateGraphDataRef?.SetObjectInteractionHP(hp);

    /// <summary>The soldier row of that level, side, type and gun kind; else the table's first row.</summary>
    public static ConfigGunnerData? GetConfigGunner(
        int levelGunner,
        GunnerSuperType gunnerSuperType,
        GunnerType gunnerType,
        GunnersGunType gunnersGunType
    )
    {
        // The pattern rejects a missing table and an empty one, which is what makes reading the
        // first row at the end valid.
        if (ConfigGunner.Instance is not { dataArray.Length: > 0 } table)
            return null;
        foreach (var row in table.dataArray)
        {
            // All four columns must agree; if several rows do, the earliest in the table wins.
            if (
                row.LevelGunner == levelGunner
                && row.GunnerSide == gunnerSuperType
                && row.GunnerType == gunnerType
                && row.GunnersGunType == gunnersGunType
            )
                return row;
        }
        return table.dataArray[0];
    }

    /// <summary>The soldier-gun row of that level and kind; else the table's first row.</summary>
    public static ConfigGunnersGunData? GetConfigGunnersGun(int levelGun, GunnersGunType gunnersGunType)
    {
        if (ConfigGunnersGun.Instance is not { dataArray.Length: > 0 } table)
            return null;
        foreach (var row in table.dataArray)
        {
            if (row.LevelGun == levelGun && row.GunnersGunType == gunnersGunType)
                return row;
        }
        return table.dataArray[0];
    }
}
