/*
 * Holds one row per achievement level, found singly by quest ID or as the array of rows that share
 * a CodeName. The constructor registers both lookups with the base class. TableChecks requires
 * both translate keys, when not blank, to exist in the string table.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Quests;

/// <summary>The levels of the achievements, in row order per achievement.</summary>
public sealed class QuestAchievementConfig : BaseConfig<QuestAchievementConfig, QuestAchievementConfigData>
{
    public QuestAchievementConfig()
    {
        Index_QuestID = AddIndex(static r => r.QuestID);
        // A CodeName recurs on each level of its achievement, so it is grouped; an index keyed on
        // it could hold only one level.
        Group_CodeName = AddGroup(static r => r.CodeName);
    }

    public Dictionary<int, QuestAchievementConfigData> Index_QuestID { get; }

    public Dictionary<ACHIEVEMENT_QUEST_NAME, QuestAchievementConfigData[]> Group_CodeName { get; }
}

public struct QuestAchievementConfigData
{
    /// <summary>Below 1 never becomes collectable.</summary>
    public int QuestID;

    public ACHIEVEMENT_QUEST_NAME CodeName;

    public string TranslateNameKey;

    public string TranslateDescriptionKey;

    public int Star;

    public int Quantity;

    public GAME_TYPE RewardGameType1;

    public string RewardResourceName1;

    public int RewardResourceQuantity1;

    public GAME_TYPE RewardGameType2;

    public string RewardResourceName2;

    public int RewardResourceQuantity2;

    public QUEST_ICON_TYPE QuestIconType;
}
