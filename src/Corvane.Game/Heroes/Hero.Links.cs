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
        Pending.Work(); // the tracking manager and the battle view join the test when they exist
        return GameStateGraphScript.Instance is { IsEnd: false }
            && Corvane.Game.Hub.MainGame.Instance is not null
            && HeroInGameInput.Instance is not null;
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

    void LostHPInBattle(double hit) => Pending.Work();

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

    public void CheckIsHeroImmortalByMission() => Pending.Work();
}
