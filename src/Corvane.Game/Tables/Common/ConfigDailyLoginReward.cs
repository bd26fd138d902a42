using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Common;

/// <summary>The daily login calendar: one row per day of a week; a week's rows in table order are its days.</summary>
public sealed class ConfigDailyLoginReward : BaseConfig<ConfigDailyLoginReward, ConfigDailyLoginRewardData>
{
    public ConfigDailyLoginReward()
    {
        Group_indexWeek = AddGroup(static r => r.indexWeek);
        Group_TypeWeek = AddGroup(static r => r.TypeWeek);
    }

    public Dictionary<int, ConfigDailyLoginRewardData[]> Group_indexWeek { get; }

    public Dictionary<DAY_AFTER_DAY_TYPE, ConfigDailyLoginRewardData[]> Group_TypeWeek { get; }
}

public struct ConfigDailyLoginRewardData
{
    public int index;

    public int indexDay;

    public int indexWeek;

    /// <summary>Read from the first row of a week.</summary>
    public DAY_AFTER_DAY_TYPE TypeWeek;

    public GAME_TYPE GameType;

    public string ResourceName;

    public int Quantity;

    /// <summary>Gold granted instead when an owned gun, hero, drone or skin comes again.</summary>
    public int GoldEquivalent;

    public int AdRewardMulti;

    public int UnlockRegion;

    /// <summary>Read from the first row of a week; empty for none.</summary>
    public string BundleName;

    public string RewardSprite;
}
