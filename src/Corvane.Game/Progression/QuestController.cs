using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Progression;

/// <summary>
/// The quest hub: starts the quest system once the game hub has started, owns the quest clock, and holds the rules
/// that complete progression quests, draw the daily set, scan achievements and run the quest pass.
/// </summary>
public sealed partial class QuestController : Behaviour
{
    /// <summary>Number of daily quest slots.</summary>
    public const int DailyQuestSlot = 6;

    /// <summary>Set while a new day's daily set waits for the online server clock.</summary>
    public static bool WaitToResetQuest;

    // Fixed progression quest ids and ranges that the completion rules rely on.
    const int CampaignQuestBase = 1030000;
    const int CampaignQuestLast = 1039999;
    const int TownCenterQuestBase = 1039999;
    const int OneOffRangeEnd = 1050000;
    const int FoodTentQuestBase = 1060000;
    const int FoodTentQuestFirst = 1060001;
    const int FoodTentQuestLast = 1060001 + 9998;
    const int UpgradeWeaponQuest = 1110001;
    public const int TutorialMissionQuest = 1120001;
    public const int TutorialMissionQuest2 = 1120002;
    public const int SignInQuest = 1130001;
    static readonly int[] OneOffQuests = [1050001, 1070001, 1080001, 1090001, 1100001];

    // Missions whose win completes a tutorial quest, checked before the campaign numbering.
    const int TutorialMissionA = 1003003;
    const int TutorialMissionB = 1004001;
    const int TutorialMissionC = 1006001;

    static QuestController? instance;
    static readonly GameRandom fallbackRandom = new(0x51E57);

    /// <summary>The quest hub of the running world: the one set, else one found in the scenes, else a new one.</summary>
    public static QuestController? Instance
    {
        get
        {
            var world = World.CurrentOrNull;
            if (world is null)
                return null;
            if (instance is { } known && known.SceneObject.World == world && !known.IsDestroyed)
                return known;
            instance = world.FindFirstObjectOfType<QuestController>(includeInactive: true);
            if (instance is null)
            {
                // Made on demand, it lives as long as the hub: scene changes keep it.
                var holder = new SceneObject(world, "QuestController");
                world.KeepAlive(holder);
                instance = holder.AddComponent<QuestController>();
            }
            return instance;
        }
    }

    protected override void Awake()
    {
        if (instance is null || instance.IsDestroyed || instance.SceneObject.World != SceneObject.World)
            instance = this;
    }

    protected override void Start() => MainGame.Instance?.AddCallBack(Init);

    static QuestUserData? Record => UserData.QUEST.Value;

    /// <summary>The daily part of the current quest record.</summary>
    public static QuestDailyUserData? dailyUserData => Record?.DAILY;

    // No tutorial manager means no tutorial to wait for.
    static bool IsTutorialComplete => QlTutorialManager.Instance is not { IsTutorialComplete: false };

    GameRandom Random => SceneObject.World.GetService<GameRandom>() ?? fallbackRandom;

    /// <summary>Start-up of the quest system: the achievement scan, the daily check and the default progression quests.</summary>
    public void Init()
    {
        CheckCompleteAchievementQuest();
        CheckingStateAndGenerateNewDailyQuest();
        QuestUserDataUtility.LoadingDefaultProgresionQuest();
    }

    /// <summary>The quest clock: the game clock in UTC, moved by the developer offset while cheats are on.</summary>
    public static DateTime GetNowTime()
    {
        var now = TimeController.GetAntiCheatDateTimeNow_Local().ToUniversalTime();
        if (MainGame.Instance is { UseCheat: true })
            now = now.AddSeconds(TimeController.TimestampCheat);
        return now;
    }

    public static bool IsQuestAvailable(DAILY_QUEST_NAME dailyQuestName) => true;

    // ---- Progression quests ----

    /// <summary>Completes the progression quest of a won campaign mission.</summary>
    public void CompleteCampainMissionProgressionQuest(int missionID)
    {
        if (missionID is TutorialMissionA or TutorialMissionB)
        {
            QuestUserDataUtility.CompleteProgressionQuest(TutorialMissionQuest);
            return;
        }
        if (missionID == TutorialMissionC)
        {
            QuestUserDataUtility.CompleteProgressionQuest(TutorialMissionQuest2);
            return;
        }
        ConvertMissionIDToMainMissionIDAndRegionID(missionID, out int number, out int region);
        if (number < 1 || region < 1)
            return;
        int quest = CampaignQuestBase + region * 100 + number;
        QuestUserDataUtility.CompleteProgressionQuest(quest);
        Log.Info($"Mission {missionID} (region {region}, special operation {number}) completes quest {quest}.");
    }

    static bool IsSpecOps(MissionType type) => type is MissionType.SpecOps_AR or MissionType.SpecOps_SG;

    /// <summary>The region of a mission and its number among the region's special operations (0 for other kinds).</summary>
    public static void ConvertMissionIDToMainMissionIDAndRegionID(
        int missionID,
        out int mainMissionID,
        out int regionID
    )
    {
        mainMissionID = 0;
        regionID = 0;
        if (ConfigMission.Instance is not { } missions || !missions.Index_Id.TryGetValue(missionID, out var mission))
            return;
        regionID = mission.Region;
        if (!IsSpecOps(mission.MissionType))
            return;
        int number = 1;
        foreach (var row in missions.dataArray)
        {
            if (row.Id == missionID)
                break;
            if (row.Region == mission.Region && IsSpecOps(row.MissionType))
                number++;
        }
        mainMissionID = number;
    }

    /// <summary>The id of the region's index-th special operation (from 1, table order); 0 when there is none.</summary>
    public static int ConvertMainMissionIndexAndRegionIDToMissionID(int region, int mainMissionIndex)
    {
        if (ConfigMission.Instance is not { } missions || mainMissionIndex < 1)
            return 0;
        int number = 0;
        foreach (var row in missions.dataArray)
            if (row.Region == region && IsSpecOps(row.MissionType) && ++number == mainMissionIndex)
                return row.Id;
        return 0;
    }

    public static void LevelUpTownCenterProgressionQuest(int level)
    {
        if (level > 1)
            QuestUserDataUtility.CompleteProgressionQuest(TownCenterQuestBase + level);
    }

    public static void LevelUpFoodTentProgressionQuest(int level)
    {
        if (level > 1)
            QuestUserDataUtility.CompleteProgressionQuest(FoodTentQuestBase + level);
    }

    public static void UpgradeWeaponProgressionQuest() =>
        QuestUserDataUtility.CompleteProgressionQuest(UpgradeWeaponQuest);

    /// <summary>The completion test of the rescan.</summary>
    public static bool CheckProgressionQuestIDComplete(int questID)
    {
        if (questID >= CampaignQuestBase && questID <= CampaignQuestLast)
        {
            int region = (questID - CampaignQuestBase) / 100;
            int index = questID % 100;
            int mission = ConvertMainMissionIndexAndRegionIDToMissionID(region, index);
            return UserData.MISSION.Value?.IsMissionFinished(mission) == true;
        }
        if (questID > TownCenterQuestBase && questID < OneOffRangeEnd)
            return true;
        if (questID >= FoodTentQuestFirst && questID <= FoodTentQuestLast)
            return true;
        if (Array.IndexOf(OneOffQuests, questID) >= 0)
            return true;
        if (questID is TutorialMissionQuest or TutorialMissionQuest2)
            return IsTutorialComplete;
        if (questID == SignInQuest)
            return Online.GooglePlayGameServicesController.Instance?.IsConnected == true;
        return false;
    }

    /// <summary>The full rescan: quests found done become collectable, or pre-collected while still locked.</summary>
    public static void RecheckQuestCompleteAndAddToPreCollect()
    {
        if (Record is not { } record || QuestProgressionConfig.Instance is not { } table)
            return;
        var lists = record.PROGRESSION;
        foreach (var row in table.dataArray)
        {
            int id = row.QuestID;
            if (lists.InProgressQuestList.Contains(id) || lists.NewQuestList.Contains(id))
            {
                if (!CheckProgressionQuestIDComplete(id))
                    continue;
                lists.InProgressQuestList.Remove(id);
                lists.NewQuestList.Remove(id);
                lists.CanCollectQuestList.Add(id);
            }
            else if (
                !lists.CanCollectQuestList.Contains(id)
                && !lists.CollectedQuestList.Contains(id)
                && !lists.PreCollectedQuestList.Contains(id)
                && CheckProgressionQuestIDComplete(id)
            )
                lists.PreCollectedQuestList.Add(id);
        }
        record.CallActionChangeData();
    }

    /// <summary>Re-adds the follow-up quests of every collected quest, once the main tutorial is complete.</summary>
    public void RecheckContinueProgressionQuest()
    {
        if (!IsTutorialComplete || Record is not { } record)
            return;
        var collected = record.PROGRESSION.CollectedQuestList;
        for (int i = 0; i < collected.Count; i++)
            QuestUserDataUtility.AddNewProgressionQuest(collected[i], false);
    }

    /// <summary>Unlocked quests that were done early become collectable, once the main tutorial is complete.</summary>
    public void RecheckQuestCompleteFromPreCollectAndAddToCanCollect()
    {
        if (!IsTutorialComplete || Record is not { } record)
            return;
        List<int> unlocked = [.. record.PROGRESSION.InProgressQuestList, .. record.PROGRESSION.NewQuestList];
        foreach (int id in unlocked)
            QuestUserDataUtility.CheckPreCollectProgressionQuest(id);
    }

    /// <summary>Developer tool: forgets every progression quest but the pre-collected ones and starts again.</summary>
    public void ResetAllQuest()
    {
        if (MainGame.Instance is not { UseCheat: true } || Record is not { } record)
            return;
        var lists = record.PROGRESSION;
        lists.CollectedQuestList.Clear();
        lists.CanCollectQuestList.Clear();
        lists.InProgressQuestList.Clear();
        lists.NewQuestList.Clear();
        QuestUserDataUtility.LoadingDefaultProgresionQuest();
        record.CallActionChangeData();
    }
}
