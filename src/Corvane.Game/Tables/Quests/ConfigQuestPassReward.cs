using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Quests;

/// <summary>The tiers of every pass set; a set's rows stand in ascending tier order from 1.</summary>
public sealed class ConfigQuestPassReward : BaseConfig<ConfigQuestPassReward, ConfigQuestPassRewardData>
{
    public ConfigQuestPassReward()
    {
        Index_ID = AddIndex(static r => r.ID);
        Group_ConfigSetIndex = AddGroup(static r => r.ConfigSetIndex);
    }

    public Dictionary<int, ConfigQuestPassRewardData> Index_ID { get; }

    public Dictionary<int, ConfigQuestPassRewardData[]> Group_ConfigSetIndex { get; }
}

public struct ConfigQuestPassRewardData
{
    public int ID;

    public int ConfigSetIndex;

    public int Tier;

    public int Exp;

    /// <summary>UNKNOWN: no free reward.</summary>
    public GAME_TYPE FreeRewardGameType;

    public string FreeRewardResourceType;

    public bool IsFreeRewardSpecial;

    /// <summary>Rounded up when granted.</summary>
    public double FreeRewardAmount;

    public bool FreeRewardAmountScale;

    public GAME_TYPE PaidRewardGameType;

    public string PaidRewardResourceType;

    public bool IsPaidRewardSpecial;

    public double PaidRewardAmount;

    public bool PaidRewardAmountScale;
}
