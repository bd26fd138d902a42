using Corvane.Engine.Scenes;

namespace Corvane.Game.Progression;

/// <summary>The quest controller.</summary>
public sealed class QuestController : Behaviour
{
    public static QuestController? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>True when a reached quest-pass tier has a reward still to claim.</summary>
    public static bool IsAnyPassRewardClaimable()
    {
        Pending.Work();
        return false;
    }

    public void RecheckContinueProgressionQuest() => Pending.Work();

    public void RecheckQuestCompleteFromPreCollectAndAddToCanCollect() => Pending.Work();

    /// <summary>Re-evaluates the achievements and marks completed ones collectable.</summary>
    public void CheckCompleteAchievementQuest() => Pending.Work();

    /// <summary>Completes the campaign progression quest of a won mission.</summary>
    public void CompleteCampainMissionProgressionQuest(int missionId) => Pending.Work();

    /// <summary>Re-checks the daily quests after a battle.</summary>
    public void CheckingStateAndGenerateNewDailyQuest() => Pending.Work();

    /// <summary>A hero-gun kill for the quests of the battle gun's kind, and for the head-kill quests on a head.</summary>
    public void CheckAchievement_ZombieKilledInBattle(
        int count,
        bool isByHeroGun,
        Zombies.CharacterColliderTypeData.ColliderType colliderType
    ) => Pending.Work();

    /// <summary>Counts kills into the quests of a gun kind; false for kinds without quests.</summary>
    public bool CheckAchievement_ZombieKilledInBattleByGunType(
        int count,
        Weapons.GUN_TYPE gunType,
        bool isCheckCompleteAchievementQuest
    )
    {
        Pending.Work();
        return false;
    }
}
