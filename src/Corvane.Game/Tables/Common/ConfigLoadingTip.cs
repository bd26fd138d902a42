using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Common;

/// <summary>Loading-screen tips with the conditions under which each may appear; not unique by id.</summary>
public sealed class ConfigLoadingTip : BaseConfig<ConfigLoadingTip, ConfigLoadingTipData>
{
    public ConfigLoadingTip()
    {
        Group_Region = AddGroup(static r => r.Region);
    }

    public Dictionary<byte, ConfigLoadingTipData[]> Group_Region { get; }
}

public struct ConfigLoadingTipData
{
    /// <summary>1 or more; a chosen row below 1 counts as no tip.</summary>
    public int ID;

    public byte Region;

    public int MissionId;

    public string InBattleTipPath;

    public string OutBattleTipPath;

    public int InBattleAppearUntilMission;

    public int OutBattleAppearUntilMission;

    public string BundleName;
}
