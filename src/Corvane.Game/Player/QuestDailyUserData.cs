using Corvane.Game.Storage;

namespace Corvane.Game.Player;

/// <summary>The daily quest slots of the quest record and the whole state of the quest pass season.</summary>
public sealed class QuestDailyUserData
{
    // Saved counters that no rule reads any more; kept so that stored files keep their shape.
    public int KillZombies;
    public int WinMissions;
    public int CollectMaterial;
    public int CollectFoods;
    public int CollectFuels;
    public int UseGrenade;
    public int UseMedic;
    public int UseMachete;
    public int Untouchable;
    public int KillZombiesByAssault;
    public int KillZombiesByShotGun;
    public int KillZombiesByMachineGun;
    public int KillZombiesBySniper;

    /// <summary>Today's slots; six once generated.</summary>
    public List<QuestStateData> Quests = [];

    /// <summary>Midnight (UTC) of the day the current set was drawn.</summary>
    public DateTime CurDate = DateTime.MinValue;

    /// <summary>Daily ids whose reward can be collected: completed, or rewarded with the second claim open.</summary>
    public List<int> CanCollectQuestList = [];

    /// <summary>Midnight (UTC) of the day the season began; the minimum means no season yet.</summary>
    public DateTime QuestPassStartDate = DateTime.MinValue;
    public int QuestPassExp;

    /// <summary>The season's reward set; 0 before the first season.</summary>
    public int QuestPassSetId;
    public int QuestPassLoopSetIndex;
    public int QuestPassStartRegion;
    public bool QuestPassBought;
    public bool QuestPassPlusBought;
    public string? QuestPassExclusiveRewardId;
    public List<QuestPassSetSpecialRewardData> SetSpecialRewardData = [];
    public List<string> QuestPassExclusiveRewardHistory = [];

    /// <summary>Tiers whose free reward was claimed this season; also the claimed spill tiers.</summary>
    public List<int> QuestPassFreeRewardClaimed = [];
    public List<int> QuestPassPaidRewardClaimed = [];

    /// <summary>True when the season just ended left rewards waiting in the three carry-over fields.</summary>
    public bool previousPassHaveUnclaimed;

    /// <summary>What each claim granted: (tier − 1) × 2 for a free reward, (tier − 1) × 2 + 1 for a paid one.</summary>
    public GeneralResourceSaveData?[] QuestPassRewardsClaimed = [];
    public List<GeneralResourceSaveData> QuestPassFreeRewardsUnclaimed = [];
    public List<GeneralResourceSaveData> QuestPassPaidRewardsUnclaimed = [];
    public GeneralResourceSaveData? QuestPassSpillRewardUnclaimed;
}
