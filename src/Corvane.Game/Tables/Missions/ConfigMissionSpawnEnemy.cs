/*
 * Schedules the soldiers of a mission: which wave and delay, which soldier and gun, and which
 * markers they use. Rows are found by Id or as an array by mission, and hold only the values to
 * look up in ConfigGunner and ConfigGunnersGun, not the statistics.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Missions;

/// <summary>The armed soldiers of each wave of a mission.</summary>
public sealed class ConfigMissionSpawnEnemy : BaseConfig<ConfigMissionSpawnEnemy, ConfigMissionSpawnEnemyData>
{
    public ConfigMissionSpawnEnemy()
    {
        Index_Id = AddIndex(static r => r.Id);
        Group_MissionID = AddGroup(static r => r.MissionID);
    }

    public Dictionary<long, ConfigMissionSpawnEnemyData> Index_Id { get; }

    /// <summary>
    /// Covers every wave of the mission, so a reader picks its own by Wave.
    /// </summary>
    public Dictionary<int, ConfigMissionSpawnEnemyData[]> Group_MissionID { get; }
}

public struct ConfigMissionSpawnEnemyData
{
    public long Id;

    public int MissionID;

    public int Wave;

    public float DelayTime;

    public GunnerAppearType GunnerAppearType;

    public int GunnerPosIndex;

    /// <summary>Degrees.</summary>
    public float RotationOffset;

    public GunnerSuperType GunnerSuperType;

    public GunnerType GunnerType;

    /// <summary>
    /// Matched in ConfigGunner together with side, type and gun kind; a combination without a row
    /// falls back to the first row there instead of failing.
    /// </summary>
    public int LevelGunner;

    public GunnersGunType GunnerGunType;

    public int LevelGun;

    /// <summary>GunnerPos marker numbers separated by "|".</summary>
    public string ListGunnerPos;

    /// <summary>CoverFirePos marker numbers separated by "|".</summary>
    public string ListCoverFirePos;

    public string CutsceneData;

    public bool DelayShoot;

    public int IdForMove;

    public GunnerTargetType GunnerTargetType;
}
