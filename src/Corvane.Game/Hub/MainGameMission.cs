using Corvane.Game.Hub.Rules;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Hub;

/// <summary>The hub's facade of the campaign missions.</summary>
public static class MainGameMission
{
    /// <summary>True when the mission record exists and holds the mission as finished.</summary>
    public static bool IsMissionFinished(int missionId) =>
        UserData.MISSION.Value is { } record && record.IsMissionFinished(missionId);

    /// <summary>The mission's row; false with an empty row when the table or the row is missing.</summary>
    public static bool TryGetConfigMissionDataFromID(int missionId, out ConfigMissionData row)
    {
        if (ConfigMission.Instance is { } table && table.Index_Id.TryGetValue(missionId, out row))
            return true;
        row = default;
        return false;
    }

    /// <summary>The row of the mission started last.</summary>
    public static bool TryGetCurMissionConfigData(out ConfigMissionData row)
    {
        if (UserData.MISSION.Value is { } record)
            return TryGetConfigMissionDataFromID(record.CurMission, out row);
        row = default;
        return false;
    }

    /// <summary>After a battle, the row of the mission just played.</summary>
    public static bool TryGetLastCompletedMission(out ConfigMissionData row) => TryGetCurMissionConfigData(out row);

    public static MissionUIType GetMissionUITypeFromMissionType(MissionType type) =>
        type switch
        {
            MissionType.SpecOps_AR or MissionType.SpecOps_SG => MissionUIType.SpecOps,
            MissionType.Main_AR or MissionType.Main_SG => MissionUIType.Main,
            MissionType.Premium_SR => MissionUIType.Premium_SR,
            MissionType.Premium_MG => MissionUIType.Premium_MG,
            MissionType.Farm_AR or MissionType.Farm_SG => MissionUIType.Farm,
            _ => MissionUIType.Unknown,
        };

    /// <summary>Whether the campaign shows missions of the view kind yet.</summary>
    public static bool IsMissionUITypeUnlock(MissionUIType type) =>
        type switch
        {
            MissionUIType.SpecOps => UnlockOnMissionProgress.CheckUnlock(UnlockFeature.SpecOps),
            MissionUIType.Farm => UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Farm),
            MissionUIType.Premium_SR => UnlockOnMissionProgress.CheckUnlock(UnlockFeature.SpecialFarmSR),
            MissionUIType.Premium_MG => UnlockOnMissionProgress.CheckUnlock(UnlockFeature.SpecialFarmMG),
            _ => true,
        };

    /// <summary>
    /// The last mission of the same region and view kind that precedes the mission in table order; false when there
    /// is none or something it needs is missing.
    /// </summary>
    public static bool TryGetPreviousMissionID(int missionId, out int previousId)
    {
        previousId = 0;
        if (
            !TryGetConfigMissionDataFromID(missionId, out var mission)
            || !ConfigMission.Instance!.Group_Region.TryGetValue(mission.Region, out var rows)
            || UserData.MISSION.Value is null
        )
            return false;
        var view = GetMissionUITypeFromMissionType(mission.MissionType);
        bool found = false;
        foreach (var row in rows)
        {
            if (GetMissionUITypeFromMissionType(row.MissionType) != view)
                continue;
            if (row.Id == missionId)
                break;
            previousId = row.Id;
            found = true;
        }
        return found;
    }

    /// <summary>True when the mission is the next one the player can play.</summary>
    public static bool IsAtMission(int missionId)
    {
        if (IsMissionFinished(missionId) || !TryGetConfigMissionDataFromID(missionId, out var mission))
            return false;
        if (UserData.MISSION.Value is not { } record || record.CurRegion < mission.Region)
            return false;
        if (!IsMissionUITypeUnlock(GetMissionUITypeFromMissionType(mission.MissionType)))
            return false;
        return !TryGetPreviousMissionID(missionId, out int previous) || IsMissionFinished(previous);
    }

    /// <summary>
    /// Whether the gun has a trial mission in the region, and whether the player may still try it. The outputs are
    /// cleared for a gun the table does not hold or a gun of a kind without trials.
    /// </summary>
    public static void GetTrialMissionInfo(
        string gunName,
        int region,
        out bool canTry,
        out bool hasTrialMission,
        out ConfigMissionData row
    )
    {
        canTry = false;
        hasTrialMission = false;
        row = default;
        if (GunConfig.Instance is not { } guns || !guns.Index_GunName.TryGetValue(gunName, out var gun))
            return;
        MissionType trial;
        if (gun.GunType == GUN_TYPE.MACHINE_GUN)
            trial = MissionType.Trial_MG;
        else if (gun.GunType == GUN_TYPE.SNIPER_RIFLE)
            trial = MissionType.Trial_SR;
        else
            return;
        if (gun.index >= 1)
            canTry = CanTryGun(gun.GunName, gun.Region, gun.GunType);
        if (
            region < 0
            || region > byte.MaxValue
            || ConfigMission.Instance is not { } missions
            || !missions.Group_Region.TryGetValue((byte)region, out var rows)
        )
            return;
        foreach (var mission in rows)
            if (mission.MissionType == trial)
            {
                hasTrialMission = true;
                row = mission;
                return;
            }
    }

    /// <summary>True when the saved loadout of the gun's kind does not suggest the gun and has not tried it yet.</summary>
    static bool CanTryGun(string gunName, int weaponRegion, GUN_TYPE type)
    {
        var loadout = GunManager.GetGunUserEquippedByMissionData(
            weaponRegion,
            type == GUN_TYPE.MACHINE_GUN ? LoadoutMissionType.MG : LoadoutMissionType.SR
        );
        return !loadout.IsSuggestGun && !loadout.ListGunTry.Contains(gunName);
    }
}
