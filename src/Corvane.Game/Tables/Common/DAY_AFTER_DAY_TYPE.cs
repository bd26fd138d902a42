namespace Corvane.Game.Tables.Common;

/// <summary>The kind of a daily login week.</summary>
public enum DAY_AFTER_DAY_TYPE
{
    Unknow = -1,
    DailyReward = 0,
    DailyRewardLoop = 1,
}
