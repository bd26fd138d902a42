/*
 * Holds the daily quest rows, found singly by quest ID or as the array of rows in one pool. The
 * constructor registers both lookups with the base class.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Quests;

/// <summary>The daily quests.</summary>
public sealed class QuestDailyConfig : BaseConfig<QuestDailyConfig, QuestDailyConfigData>
{
    public QuestDailyConfig()
    {
        Index_QuestID = AddIndex(static r => r.QuestID);
        Group_QuestType = AddGroup(static r => r.QuestType);
    }

    public Dictionary<int, QuestDailyConfigData> Index_QuestID { get; }

    public Dictionary<DAILY_QUEST_TYPE, QuestDailyConfigData[]> Group_QuestType { get; }
}

public struct QuestDailyConfigData
{
    public int QuestID;

    public DAILY_QUEST_NAME CodeName;

    /// <summary>
    /// A key of the string table, not display text; TableChecks reports a non-blank value that has
    /// no string there.
    /// </summary>
    public string Description;

    public DAILY_QUEST_TYPE QuestType;

    public int Quantity;

    public GAME_TYPE RewardGameType1;

    /// <summary>A RESOURCE_TYPE name.</summary>
    public string RewardType1;

    public int RewardQuantity1;

    public GAME_TYPE RewardGameType2;

    public string RewardType2;

    public int RewardQuantity2;

    public int AdRewardMulti;

    public int QuestPassExp;
}
