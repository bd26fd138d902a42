using Corvane.Game.Tables.Common;

namespace Corvane.Game.Player;

/// <summary>
/// The daily login calendar, saved as JSON by field name. The maps are keyed by week index; day numbers are UTC
/// days since 1970-01-01.
/// </summary>
public sealed class DayAfterDayData
{
    /// <summary>Day number of the first day check; written once.</summary>
    public int DayFirstIngame;

    /// <summary>The week being played; a stored value below 1 reads as 1.</summary>
    public int CurWeekIndex;

    /// <summary>Weeks started after the first one.</summary>
    public int TotalWeeks;

    /// <summary>What the last claim granted, after the gold conversion and the doubling.</summary>
    public ConfigDailyLoginRewardData LastRewardReceived;

    /// <summary>Per week: days claimed, which is also the 1-based day of the last claim. A key marks a played week.</summary>
    public Dictionary<int, int> DicIndexDayReward = [];

    /// <summary>Per week: day number of the last claim.</summary>
    public Dictionary<int, int> DicLastDayGetReward = [];

    /// <summary>Per week: day number of the last claim paid by a rewarded video.</summary>
    public Dictionary<int, int> DicLastDayGetX2Reward = [];
}
