/*
 * Holds the progression quest rows, found singly by quest ID or as the array of rows that share a
 * QuestKeyNote. The constructor registers both lookups with the base class.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Quests;

/// <summary>The progression quests.</summary>
public sealed class QuestProgressionConfig : BaseConfig<QuestProgressionConfig, QuestProgressionConfigData>
{
    public QuestProgressionConfig()
    {
        Index_QuestID = AddIndex(static r => r.QuestID);
        Group_QuestKeyNote = AddGroup(static r => r.QuestKeyNote);
    }

    public Dictionary<int, QuestProgressionConfigData> Index_QuestID { get; }

    public Dictionary<string, QuestProgressionConfigData[]> Group_QuestKeyNote { get; }
}

public struct QuestProgressionConfigData
{
    public int QuestID;

    public string QuestKeyNote;

    public string NameCode;

    /// <summary>
    /// This and TranslateDescriptionKey are string-table keys. TableChecks accepts them blank, but
    /// reports a non-blank key that the string table lacks.
    /// </summary>
    public string TranslateNameKey;

    public string TranslateDescriptionKey;

    /// <summary>0: offered from the start.</summary>
    public int UnlockByQuestID;

    public int Quantity;

    public GAME_TYPE RewardGameType1;

    /// <summary>"UNKNOWN": no reward.</summary>
    public string RewardResourceName1;

    public int RewardResourceQuantity1;

    public GAME_TYPE RewardGameType2;

    public string RewardResourceName2;

    public int RewardResourceQuantity2;

    public QUEST_ICON_TYPE QuestIconType;
}
