using Corvane.Engine;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;

namespace Corvane.Game.Heroes;

// What the hero asks of the battle, the skin perks, the drones, the HP bar, the effects and the quests.
public partial class Hero
{
    /// <summary>The battle, the hub of the game, the HUD, its view and the tracking all exist, and the battle runs.</summary>
    static bool BattleReadyForHits()
    {
        return GameStateGraphScript.Instance is { IsEnd: false }
            && Corvane.Game.Hub.MainGame.Instance is not null
            && HeroInGameInput.Instance is not null
            && Screens.Battle.InGameUIView.Instance is not null;
    }

    double SkinPerkBeforeDamage(Zombie? zombie, double damage)
    {
        Pending.Work();
        return damage;
    }

    void SkinPerkAfterDamage(Zombie? zombie, double hit) => Pending.Work();

    void HPBarSub(double hit) => Pending.Work();

    void HPBarRevive() => Pending.Work();

    /// <summary>A raid-boss tutorial step holds the hero at 1 HP.</summary>
    static bool TutorialRaidBossStep()
    {
        Pending.Work();
        return false;
    }

    static void PlayDeathCam(Zombie? zombie) => EndBattleDeathCam.Instance?.PlayDeathCam(zombie);

    static void LostHPInBattle(double hit)
    {
        Progression.QuestUserDataUtility.LostHPInBattle += hit;
        Pending.Work(); // the shot statistics hear of the hit once they count waves by hits
    }

    void PlayHealEffect() => Pending.Work();

    void PlayHitEffect(ZombieType kind) => Pending.Work();

    void PlayElectricEffect() => Pending.Work();

    /// <summary>Drones stop shooting until the hero fires again.</summary>
    public void StopDronesFiring() => Pending.Work();

    /// <summary>Sets the hero up for the battle after the spawner placed it.</summary>
    public void Init(string heroName, bool isInitDrone)
    {
        CurHeroName = heroName;
        if (!Corvane.Game.Hub.LiveResourceStore.Instance.HeroesUserData.ContainsKey(heroName))
            Log.Error("Khong co con hero nay trong data " + heroName);
        if (isInitDrone)
            InitDrone();
        MaxHP = CurHP = Corvane.Game.Hub.HeroUserDataController.GetCurHpHero(heroName);
        if (Tables.Heroes.ConfigHeroGeneral.Instance?.Index_HeroName.TryGetValue(heroName, out var row) == true)
            GenderRef = row.Gender;
        HeroInGameInputRef?.RangedWeaponController?.SetGunStat(this);
        CountRetry();
        HeroInBattleViewController ??= HeroInGameInputRef?.HeroInBattleViewController;
        HeroInBattleViewController?.ResetSkinned(heroName);
        if (Agent)
            Agent!.Enabled = false;
        Zombie.TotalDamageByDrone = 0;
        Zombie.TotalDamageByHero = 0;
        CheckIsHeroImmortalByMission();
    }

    /// <summary>Creates the equipped drones; campaign battles only.</summary>
    public void InitDrone() => Pending.Work();

    /// <summary>The mission's immortality; a finished premium or farm mission is played mortal.</summary>
    public void CheckIsHeroImmortalByMission()
    {
        if (Player.UserData.MISSION.Value is not { } record)
            return;
        if (!Corvane.Game.Hub.MainGameMission.TryGetConfigMissionDataFromID(record.CurMission, out var row))
            return;
        bool replayedReward =
            row.MissionType
                is Tables.Missions.MissionType.Premium_SR
                    or Tables.Missions.MissionType.Premium_MG
                    or Tables.Missions.MissionType.Farm_AR
                    or Tables.Missions.MissionType.Farm_SG
            && record.IsMissionFinished(record.CurMission);
        IsHeroImmortal = !replayedReward && row.IsHeroImmortal;
    }

    /// <summary>A campaign retry of an AR or SG mission counts one more try.</summary>
    static void CountRetry()
    {
        if (Player.UserData.MISSION.Value is not { } record || Player.UserData.SINGLE.Value is not { } single)
            return;
        if (!Corvane.Game.Hub.MainGameMission.TryGetConfigMissionDataFromID(record.CurMission, out var row))
            return;
        if (
            row.MissionType
            is Tables.Missions.MissionType.SpecOps_AR
                or Tables.Missions.MissionType.SpecOps_SG
                or Tables.Missions.MissionType.Main_AR
                or Tables.Missions.MissionType.Main_SG
        )
            single.MissionRetryTime[record.CurMission] = single.MissionRetryTime.TryGetValue(
                record.CurMission,
                out int n
            )
                ? n + 1
                : 0;
    }
}
