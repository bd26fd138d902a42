using System.Runtime.Serialization;
using Corvane.Engine;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Player;

/// <summary>
/// The achievement counters of the quest record. Counting code reaches a counter only through
/// <see cref="QuestDataDic"/>, whose entries are the named fields themselves once <see cref="Init"/> has run.
/// </summary>
public sealed class QuestAchievementUserData
{
    /// <summary>The achievement id scheme of "1.2.0" (a.b.c read as a × 1000000 + b × 1000 + c).</summary>
    public const int Version120 = 1002000;

    public OneAchievementUserData CashEarned = new();
    public OneAchievementUserData WeaponEvolved = new();
    public OneAchievementUserData MaterialCollected = new();
    public OneAchievementUserData FoodCollected = new();
    public OneAchievementUserData ZombiesKilled = new();
    public OneAchievementUserData TownCenterUpgraded = new();
    public OneAchievementUserData MissionCompleted = new();
    public OneAchievementUserData HPFirstAidHealed = new();
    public OneAchievementUserData ZombiesKilledByGrenade = new();
    public OneAchievementUserData TotalWeaponUpgraded = new();
    public OneAchievementUserData ZombieKilledByAssault = new();
    public OneAchievementUserData ZombieKilledByShotGun = new();
    public OneAchievementUserData ZombieKilledByMachineGun = new();
    public OneAchievementUserData ZombieKilledBySniper = new();

    public Dictionary<ACHIEVEMENT_QUEST_NAME, OneAchievementUserData> QuestDataDic = [];

    /// <summary>Achievement quest ids whose reward is waiting.</summary>
    public List<int> CanCollectQuestList = [];

    /// <summary>Achievement quest ids collected.</summary>
    public List<int> CollectedQuestList = [];

    public OneAchievementUserData WatchAds = new();
    public OneAchievementUserData OpenFreeCrates = new();
    public OneAchievementUserData OpenSpecialistCrates = new();
    public OneAchievementUserData HeadKill = new();
    public OneAchievementUserData ChainKill = new();
    public OneAchievementUserData MultiKill = new();
    public OneAchievementUserData UseGold = new();
    public OneAchievementUserData BuyIAP = new();
    public OneAchievementUserData UpgradeBank = new();

    /// <summary>Version number of the achievement id scheme.</summary>
    public int Version;

    public OneAchievementUserData BountyProtect = new();
    public OneAchievementUserData BountyEasy = new();
    public OneAchievementUserData BountyChallenge = new();
    public OneAchievementUserData BountyHell = new();
    public OneAchievementUserData BountyInsane = new();
    public OneAchievementUserData ClanLevel = new();
    public OneAchievementUserData ClanMemberQuantity = new();
    public OneAchievementUserData ClanTop1ZRKCount = new();
    public OneAchievementUserData ClanTop1EndlessCount = new();
    public OneAchievementUserData ClanTop1RaidBossCount = new();

    public QuestAchievementUserData() => Init();

    /// <summary>The counter of an achievement; a name the record does not count gets a counter of its own.</summary>
    public OneAchievementUserData GetOrCreate(ACHIEVEMENT_QUEST_NAME name)
    {
        if (!QuestDataDic.TryGetValue(name, out var counter))
            QuestDataDic[name] = counter = new OneAchievementUserData();
        return counter;
    }

    /// <summary>Points every map entry at its named counter, overwriting entries read from a save.</summary>
    public void Init()
    {
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.MONEY_BAGS] = CashEarned;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.NEXT_GENERATION] = WeaponEvolved;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.MANUFACTURER] = MaterialCollected;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.FOOD] = FoodCollected;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.ZOMBIE_KILLER] = ZombiesKilled;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.SETTLER] = TownCenterUpgraded;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.GUNNER] = TotalWeaponUpgraded;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.PEACE_KEEPER] = MissionCompleted;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.HEALING_FACTOR] = HPFirstAidHealed;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.DEMOLITION_EXPERT] = ZombiesKilledByGrenade;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.ASSAULT_RIFLE] = ZombieKilledByAssault;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.SHOTGUN] = ZombieKilledByShotGun;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.MACHINE_GUN] = ZombieKilledByMachineGun;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.SNIPER_RIFLE] = ZombieKilledBySniper;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.WATCH_ADS] = WatchAds;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.OPEN_FREE_CRATES] = OpenFreeCrates;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.OPEN_SPECIALIST_CRATES] = OpenSpecialistCrates;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.HEAD_KILL] = HeadKill;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.CHAIN_KILL] = ChainKill;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.MULTI_KILL] = MultiKill;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.USE_GOLD] = UseGold;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.BUY_IAP] = BuyIAP;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.UPGRADE_BANK] = UpgradeBank;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.BOUNTY_PROTECT] = BountyProtect;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.BOUNTY_EASY] = BountyEasy;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.BOUNTY_CHALLENGE] = BountyChallenge;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.BOUNTY_HELL] = BountyHell;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.BOUNTY_INSANE] = BountyInsane;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.CLAN_LEVEL] = ClanLevel;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.CLAN_MEMBER_QUANTITY] = ClanMemberQuantity;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.CLAN_TOP_1_LDB_VDX_COUNT] = ClanTop1ZRKCount;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.CLAN_TOP_1_LDB_ENDLESS_COUNT] = ClanTop1EndlessCount;
        QuestDataDic[ACHIEVEMENT_QUEST_NAME.CLAN_TOP_1_LDB_RAIDBOSS_COUNT] = ClanTop1RaidBossCount;
    }

    // A loaded record has separate copies in the map and in the fields (the save writes both); without this, counts
    // made through the map after a load or a cloud restore would go to copies that are never written back.
    [OnDeserialized]
    void OnLoaded(StreamingContext context)
    {
        Init();
        RenumberEarlyIds(CollectedQuestList);
        RenumberEarlyIds(CanCollectQuestList);
    }

    // Early builds numbered the achievement levels 2001 to 2063 (the name's group in the tens, the level in the
    // units); they are now 3011 to 3073. Read unchanged, a collected level would show as waiting and be paid again.
    // The counters are saved by name and need nothing.
    static void RenumberEarlyIds(List<int> ids)
    {
        for (int i = ids.Count - 1; i >= 0; i--)
        {
            int id = ids[i];
            if (id < 2001 || id > 2063 || id % 10 is < 1 or > 3)
                continue;
            int renamed = id + 1010;
            Log.Info($"Achievement quest id {id} of an early save becomes {renamed}.");
            if (ids.Contains(renamed))
                ids.RemoveAt(i);
            else
                ids[i] = renamed;
        }
    }

    /// <summary>Renumbers the collected and collectable achievement ids of saves written before "1.2.0".</summary>
    public void ConvertDataToVersion120()
    {
        if (Version == 0 && !HasProgress())
        {
            Version = Version120;
            return;
        }
        if (Version >= Version120)
            return;
        Renumber(CollectedQuestList);
        Renumber(CanCollectQuestList);
        Version = Version120;
    }

    bool HasProgress()
    {
        foreach (var counter in QuestDataDic.Values)
            if (counter.QuantityCounting >= 1 || counter.QuantityCollected >= 1)
                return true;
        return false;
    }

    // Each element is looked up once, so 3094 becomes 3101 and stays there.
    static void Renumber(List<int> ids)
    {
        for (int i = 0; i < ids.Count; i++)
        {
            int id = ids[i];
            int renamed = id switch
            {
                3094 => 3101,
                3095 => 3102,
                3096 => 3103,
                3097 => 3111,
                3098 => 3112,
                3099 => 3113,
                3100 => 3121,
                3101 => 3122,
                3102 => 3123,
                _ => id,
            };
            if (renamed != id)
                Log.Info($"Achievement quest id {id} becomes {renamed} (1.2.0).");
            ids[i] = renamed;
        }
    }
}
