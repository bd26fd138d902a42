using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Missions;

/// <summary>The campaign missions; row order inside a region is the campaign order.</summary>
public sealed class ConfigMission : BaseConfig<ConfigMission, ConfigMissionData>
{
    public ConfigMission()
    {
        Index_Id = AddIndex(static r => r.Id);
        Group_Region = AddGroup(static r => r.Region);
    }

    public Dictionary<int, ConfigMissionData> Index_Id { get; }

    public Dictionary<byte, ConfigMissionData[]> Group_Region { get; }
}

public struct ConfigMissionData
{
    public int Id;

    public string Codename;

    public string Icon;

    public byte Region;

    public MissionType MissionType;

    public double BiasHp;

    /// <summary>Wave n takes element n; later waves the last. At least one element.</summary>
    public float[] BiasHpWave;

    public float BiasHpRegion;

    public string SceneName;

    public int IndexScene;

    public string InfoNameLoc;

    public string InfoObjectiveLoc;

    public double RequiredPower;

    public int RewardCash;

    public bool HaveAdsReward;

    public bool IsHeroImmortal;

    public bool IsGunnerImmortal;

    public bool IsNPCImmortal;

    /// <summary>False marks a cover-fire mission.</summary>
    public bool isShowDroneLoadout;

    public string TimelineStart;
}
