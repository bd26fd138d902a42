/*
 * Brings a placed hero to its battle-start state from the player's user data and the config
 * tables. Init is the entry point and calls the drone, retry and immortality steps itself. Those
 * steps return early when a record or table row is missing, so set-up goes on without them. The
 * drones gathered in ListDrone during set-up are the ones StopDronesFiring reaches later in the
 * battle.
 */
using Corvane.Engine;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Player;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Heroes;

// The hero's set-up after the spawner placed it: HP, gun, skin, drones and the mission's immortality.
public partial class Hero
{
    /// <summary>Sets the hero up for the battle after the spawner placed it.</summary>
    public void Init(string heroName, bool isInitDrone)
    {
        CurHeroName = heroName;
        // An unknown name is only logged; set-up still continues with it.
        if (!LiveResourceStore.Instance.HeroesUserData.ContainsKey(heroName))
            Log.Error("Khong co con hero nay trong data " + heroName);
        // The drones are placed from the hero's Transform, so the hero must already stand at its
        // spawn point.
        if (isInitDrone)
            InitDrone();
        MaxHP = CurHP = HeroUserDataController.GetCurHpHero(heroName);
        if (Tables.Heroes.ConfigHeroGeneral.Instance?.Index_HeroName.TryGetValue(heroName, out var row) == true)
            GenderRef = row.Gender;
        if (GunManager.CurrentBattleActiveGun is { } gun)
            Utils.TotalMaxPowerAll.TotalMaxPower(gun);
        HeroInGameInputRef?.RangedWeaponController?.SetGunStat(this);
        CountRetry();
        HeroInBattleViewController ??= HeroInGameInputRef?.HeroInBattleViewController;
        HeroInBattleViewController?.ResetSkinned(heroName);
        // SetDestination enables the agent again. Until then Update skips its arrival check, so no
        // TargetReached is raised for a hero that has not moved.
        if (Agent)
            Agent!.Enabled = false;
        // These totals are static, shared by all zombies, so a new battle must clear them.
        Zombie.TotalDamageByDrone = 0;
        Zombie.TotalDamageByHero = 0;
        CheckIsHeroImmortalByMission();
        if (SkinHeroPerkSystem.Instance is { } perks && MainGame.Instance is not null)
            perks.InitSkinActivePerk(
                MainGameHeroSkin.GetCurFragmentSkinHero(heroName),
                MainGameHeroSkin.GetCurEvolveSkin(MainGameHeroSkin.GetCurFragmentSkinHero(heroName)),
                this,
                true
            );
    }

    /// <summary>Creates the equipped drones, two metres above the hero; campaign battles only.</summary>
    public void InitDrone()
    {
        if (MainGame.Instance is not { } hub || hub.CurBattleType != (int)BattleType.Campaign)
            return;
        var equipped = MainGameDrone.DroneEquipped;
        var drones = UserData.DRONE.Value;
        // With six equipped entries only slots 0 to 3 are tried; with two, slots 0 and 1.
        for (int slot = 0; slot < 4 && slot < equipped.Count; slot++)
        {
            // The equipped list is only the fallback for a null answer. A 0 from the user record
            // stands and marks the slot as empty.
            int id = drones?.GetDroneEquiped(slot) ?? equipped[slot];
            if (id == 0 || !MainGameDrone.TryGetConfigDroneData(id, out var row))
                continue;
            if (ResourceBundleCachedCDN.GetDroneCF(row.DroneCF).DroneTemplate is not { } template)
                continue;
            var made = template.Instantiate(SceneObject.World);
            made.Transform.Position = Transform.Position + new System.Numerics.Vector3(0, 2, 0);
            made.Transform.Rotation = Transform.Rotation;
            if (made.GetComponent<Drone>() is not { } drone)
                continue;
            // The drone gets its slot number, not its place in ListDrone: with slot 0 empty, the
            // drone of slot 1 is first in the list but still receives 1.
            drone.Init(this, row, slot, equipped.Count);
            ListDrone.Add(drone);
        }
    }

    /// <summary>The mission's immortality; a finished premium or farm mission is played mortal.</summary>
    public void CheckIsHeroImmortalByMission()
    {
        if (UserData.MISSION.Value is not { } record)
            return;
        if (!MainGameMission.TryGetConfigMissionDataFromID(record.CurMission, out var row))
            return;
        // The finished check applies to all four types. A finished Farm_AR mission clears the flag
        // even if its row grants immortality, while a finished Main_AR mission keeps the row's
        // value.
        bool replayedReward =
            row.MissionType
                is MissionType.Premium_SR
                    or MissionType.Premium_MG
                    or MissionType.Farm_AR
                    or MissionType.Farm_SG
            && record.IsMissionFinished(record.CurMission);
        IsHeroImmortal = !replayedReward && row.IsHeroImmortal;
    }

    /// <summary>A campaign retry of an AR or SG mission counts one more try.</summary>
    static void CountRetry()
    {
        if (UserData.MISSION.Value is not { } record || UserData.SINGLE.Value is not { } single)
            return;
        if (!MainGameMission.TryGetConfigMissionDataFromID(record.CurMission, out var row))
            return;
        // The first start of a mission stores 0, the second 1, the third 2, so the value counts
        // retries, not starts. Other mission types leave the dictionary untouched.
        if (
            row.MissionType
            is MissionType.SpecOps_AR
                or MissionType.SpecOps_SG
                or MissionType.Main_AR
                or MissionType.Main_SG
        )
            single.MissionRetryTime[record.CurMission] = single.MissionRetryTime.TryGetValue(
                record.CurMission,
                out int n
            )
                ? n + 1
                : 0;
    }

    /// <summary>Drones stop shooting until the hero fires again.</summary>
    public void StopDronesFiring()
    {
        // Drones already destroyed may remain in the list, hence the check.
        foreach (var drone in ListDrone)
            if (drone)
                drone.Fired = false;
    }
}
