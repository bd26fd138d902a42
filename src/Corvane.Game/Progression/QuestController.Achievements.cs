using Corvane.Engine;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Weapons;
using ColliderType = Corvane.Game.Zombies.CharacterColliderTypeData.ColliderType;

namespace Corvane.Game.Progression;

public sealed partial class QuestController
{
    /// <summary>A kill made by the hero's gun: counts by the current battle gun's kind, and head kills on a head.</summary>
    public void CheckAchievement_ZombieKilledInBattle(int count, bool isByHeroGun, ColliderType colliderType)
    {
        if (count <= 0 || !isByHeroGun || GunManager.CurrentBattleActiveGun is not { } gun)
            return;
        bool counted = CheckAchievement_ZombieKilledInBattleByGunType(count, gun.GunConfig.GunType, false);
        if (colliderType == ColliderType.Head)
        {
            QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.HEAD_KILL, 1);
            if (Record?.ACHIEVEMENT.QuestDataDic.TryGetValue(ACHIEVEMENT_QUEST_NAME.HEAD_KILL, out var head) == true)
                head.QuantityCounting += 1;
        }
        if (counted)
            CheckCompleteAchievementQuest();
    }

    /// <summary>
    /// Counts kills by a gun kind: the kind's achievement by the kill count and its daily kind by one. False, and
    /// nothing counted, for kinds without quests.
    /// </summary>
    public bool CheckAchievement_ZombieKilledInBattleByGunType(
        int count,
        GUN_TYPE gunType,
        bool isCheckCompleteAchievementQuest
    )
    {
        (ACHIEVEMENT_QUEST_NAME achievement, DAILY_QUEST_NAME daily) = gunType switch
        {
            GUN_TYPE.ASSAULT_RIFLE => (ACHIEVEMENT_QUEST_NAME.ASSAULT_RIFLE, DAILY_QUEST_NAME.ASSAULT_RIFLE),
            GUN_TYPE.SHOTGUN => (ACHIEVEMENT_QUEST_NAME.SHOTGUN, DAILY_QUEST_NAME.SHOTGUN),
            GUN_TYPE.MACHINE_GUN => (ACHIEVEMENT_QUEST_NAME.MACHINE_GUN, DAILY_QUEST_NAME.MACHINE_GUN),
            GUN_TYPE.SNIPER_RIFLE => (ACHIEVEMENT_QUEST_NAME.SNIPER_RIFLE, DAILY_QUEST_NAME.SNIPER_RIFLE),
            GUN_TYPE.ULTIMATE_WEAPON => (ACHIEVEMENT_QUEST_NAME.UNKNOWN, DAILY_QUEST_NAME.ULTIMATE_WEAPON),
            _ => (ACHIEVEMENT_QUEST_NAME.UNKNOWN, DAILY_QUEST_NAME.UNKNOWN),
        };
        if (daily == DAILY_QUEST_NAME.UNKNOWN)
            return false;
        if (
            achievement != ACHIEVEMENT_QUEST_NAME.UNKNOWN
            && Record?.ACHIEVEMENT.QuestDataDic.TryGetValue(achievement, out var counter) == true
        )
            counter.QuantityCounting += count;
        QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(daily, 1);
        if (isCheckCompleteAchievementQuest)
        {
            CheckCompleteAchievementQuest();
            Record?.CallActionChangeData();
        }
        return true;
    }

    /// <summary>
    /// The completion scan: for each achievement, its lowest level not yet collected becomes collectable once the
    /// counter reaches it. Before the main tutorial is complete nothing becomes collectable.
    /// </summary>
    public void CheckCompleteAchievementQuest()
    {
        if (Record is not { } record)
            return;
        if (IsTutorialComplete && QuestAchievementConfig.Instance is { } table)
        {
            var achievement = record.ACHIEVEMENT;
            achievement.CanCollectQuestList.Clear();
            foreach (var (name, levels) in table.Group_CodeName)
            {
                if (!achievement.QuestDataDic.TryGetValue(name, out var counter))
                {
                    Log.Warning($"Achievement {name} ({levels.Length} levels) has no counter.");
                    foreach (var level in levels)
                        Log.Warning($"Achievement quest {level.QuestID} is skipped.");
                    continue;
                }
                foreach (var level in levels)
                {
                    if (achievement.CollectedQuestList.Contains(level.QuestID))
                        continue;
                    if (level.QuestID >= 1 && counter.QuantityCounting >= level.Quantity)
                        achievement.CanCollectQuestList.Add(level.QuestID);
                    break;
                }
            }
        }
        record.CallActionChangeData();
    }
}
