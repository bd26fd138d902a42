using Corvane.Engine.Physics;
using Corvane.Framework.Utils;
using Corvane.Game.Battle;
using Corvane.Game.DevTools;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using ColliderType = Corvane.Game.Zombies.CharacterColliderTypeData.ColliderType;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Actors;

// The soldier's HP: its maximum by side and mission, every hit operation, the reactions and the kill bookkeeping.
public partial class Gunner
{
    /// <summary>The HP floor of an immortal soldier, as a share of its maximum (single precision, as stored).</summary>
    const float ImmortalFloor = 0.1f;

    /// <summary>
    /// An ally has its row's HP; an enemy's is scaled by the mission, its wave and region and the power bias. The
    /// wave entry is the current wave's, clamped into the list (wave 0 reads the first); with no entries it is 1.
    /// </summary>
    public double GetMaxHP()
    {
        var row = ConfigGunnerData;
        if (row.GunnerSide != GunnerSuperType.Enemy)
            return row.HP;
        int missionId = UserData.MISSION.Value?.CurMission ?? 0;
        if (ConfigMission.Instance?.Index_Id.TryGetValue(missionId, out var mission) != true)
            return row.HP;
        double biasHp = mission.BiasHp;
        float biasRegion = mission.BiasHpRegion;
        float[] waves = mission.BiasHpWave ?? [];
        if (QuickStartScene.Instance is { } quick)
        {
            if (quick.BiasMissionHP > 0)
                biasHp = quick.BiasMissionHP;
            if (quick.BiasRegionHP > 0)
                biasRegion = quick.BiasRegionHP;
        }
        int wave = GameStateGraphScript.Instance?.GetCurrentWave() ?? 0;
        double waveFactor = WaveFactor(waves, wave);
        return row.HP * biasHp * waveFactor * biasRegion * GUtils.CalculateBiasHPByMissionType(mission);
    }

    /// <summary>The entry min(count, wave) - 1, held to the list; 1 for an empty list.</summary>
    internal static double WaveFactor(float[] waves, int wave) =>
        waves.Length == 0 ? 1 : waves[Math.Clamp(Math.Min(waves.Length, wave) - 1, 0, waves.Length - 1)];

    /// <summary>An ally is immortal as its mission row says, except in a power mission already won once.</summary>
    public void CheckIsGunnerImmortalByMission()
    {
        if (ConfigGunnerData.GunnerSide != GunnerSuperType.Ally)
            return;
        if (ConfigMission.Instance is not { } table || UserData.MISSION.Value is not { } record)
            return;
        int id = record.CurMission;
        if (!table.Index_Id.TryGetValue(id, out var row))
            return;
        IsImmortal =
            row.IsGunnerImmortal
            && !(
                row.MissionType
                    is MissionType.Premium_SR
                        or MissionType.Premium_MG
                        or MissionType.Farm_AR
                        or MissionType.Farm_SG
                && MainGameMission.IsMissionFinished(id)
            );
    }

    /// <summary>A hero's bullet or projectile, or an area explosion: crits and head shots by the hit shape.</summary>
    public virtual void Behit_Hero(
        Collider? collider,
        double damageByFrag,
        float critChange,
        float critDmg,
        GUN_TYPE gunType
    )
    {
        if (CurHP <= 0)
            return;
        int r = Random().Range(0, 100);
        bool crit = critChange >= r;
        var part =
            collider is not null && CharacterColliderType
                ? CharacterColliderType!.GetTypeOfCollider(collider)
                : ColliderType.None;
        bool head = part == ColliderType.Head;
        double damage = damageByFrag * (crit ? critDmg : 1) * (head ? 2 : 1);
        var kind = (crit, head) switch
        {
            (false, false) => NumberKind.Normal,
            (false, true) => NumberKind.HeadShot,
            (true, false) => NumberKind.Crit,
            _ => NumberKind.HeadShotCrit,
        };
        SubHP(kind, MaxHP, damage);
        RunReactionChecks();
        if (CurHP > 0)
            return;
        AnimatorRef?.SetBool("IsDead", true);
        if (GunnerSide != GunnerSuperType.Enemy)
            return;
        ComboController.Instance?.KillEnemy(this, part);
        MissionInformation.CountEnemiesKill++;
        QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.ZOMBIE_MASSACRE, 1);
        if (head)
        {
            MissionInformation.CountHeadShot++;
            QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.HEAD_KILL, 1);
        }
    }

    /// <summary>A soldier gun's ray.</summary>
    public void Behit(double damage)
    {
        if (CurHP <= 0)
            return;
        SubHP(NumberKind.Normal, MaxHP, damage);
        RunReactionChecks();
        if (CurHP > 0)
            return;
        AnimatorRef?.SetBool("IsDead", true);
        if (GunnerSide != GunnerSuperType.Enemy)
            return;
        ComboController.Instance?.KillEnemy(this, ColliderType.BodyUp);
        MissionInformation.CountEnemiesKill++;
    }

    /// <summary>Soldier damage, then, while it lives, a hit effect chosen by the zombie's kind.</summary>
    public override void Behit(Zombie? zombie, double damage)
    {
        if (CurHP <= 0)
            return;
        Behit(damage);
        if (CurHP > 0)
            PlayEffectByZobieHit(zombie);
    }

    /// <summary>Soldier damage from a human source; an enemy the hero kills counts for the massacre quest.</summary>
    public override void Behit(Human? human, double damage)
    {
        if (CurHP <= 0)
            return;
        Behit(damage);
        if (CurHP <= 0 && GunnerSide == GunnerSuperType.Enemy && human is Hero)
            QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.ZOMBIE_MASSACRE, 1);
    }

    /// <summary>The hero's grenade.</summary>
    public void Behit(GrenadeItemController? grenadeItemController, double damage)
    {
        if (CurHP <= 0)
            return;
        Behit(damage);
        if (CurHP <= 0 && GunnerSide == GunnerSuperType.Enemy)
            QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.ZOMBIE_MASSACRE, 1);
    }

    public void Behit(GunnersGun gunnersGun) => Behit(gunnersGun.ConfigGunnersGunData.Damage);

    /// <summary>Soldiers are not hurt by explosive and area objects.</summary>
    public override void BehitByEffectObject(EffectObject? effectObject, double damage) { }

    void RunReactionChecks()
    {
        CheckTriggerBeHitOnBehit();
        CheckTriggerHideOnBehit();
        CheckTriggerCancelSkillOnBehit();
    }

    /// <summary>Takes HP; an immortal soldier stops at a tenth of its maximum. The bar shows the loss.</summary>
    public void SubHP(NumberKind type, double maxHP, double damage)
    {
        CurHP -= damage;
        double floor = MaxHP * ImmortalFloor;
        if (IsImmortal && CurHP <= floor)
        {
            CurHP = floor;
            if (NewHP)
                damage = NewHP!.curHP - floor;
        }
        if (
            GunnerSide == GunnerSuperType.Ally
            && MainGame.Instance is { UseCheat: true }
            && GameStateGraphScript.Instance?.GetHeroLiving() is { CheatHP: > 0 } hero
            && CurHP < hero.CheatHP
        )
            CurHP = hero.CheatHP;
        NewHP?.SubHP(type, MaxHP, damage, true, -1);
        if (MaxHP > 0 && CurHP / MaxHP <= PercentInjure)
            IsInjured = true;
    }

    /// <summary>Enough damage since the last flinch plays the hit reaction.</summary>
    public virtual void CheckTriggerBeHitOnBehit()
    {
        if (cacheCurHPTriggerBehit - CurHP < MaxHP * ConfigGunnerData.PerTriggerBehit)
            return;
        cacheCurHPTriggerBehit = CurHP;
        if (AnimatorRef && !AnimatorRef!.GetBool("IsBehit"))
            AnimatorRef.SetBool("IsBehit", true);
    }

    /// <summary>Enough damage since the last hide takes the marker's cover.</summary>
    public virtual void CheckTriggerHideOnBehit()
    {
        if (cacheCurHPTriggerHide - CurHP < MaxHP * ConfigGunnerData.PerTriggerHide)
            return;
        cacheCurHPTriggerHide = CurHP;
        if (AtMarker())
            TakeCoverFor(curCoverFirePos!.CoverFirePosType);
    }

    /// <summary>Enough damage since the skill began cancels it and puts its props away.</summary>
    public virtual void CheckTriggerCancelSkillOnBehit()
    {
        if (!AnimatorRef || !AnimatorRef!.GetBool("IsUseSkill"))
            return;
        if (cacheCurHPTriggerCancelSkill - CurHP < MaxHP * ConfigGunnerData.PerCancelSkill)
            return;
        cacheCurHPTriggerCancelSkill = CurHP;
        AnimatorRef.SetBool("IsUseSkill", false);
        if (ConfigGunnerData.GunnerType != GunnerType.Special)
            return;
        if (ConfigGunnerData.GunnersGunType == GunnersGunType.SR)
            GunnersGun?.ShowOneShot(false);
        else
            PutGrenadeAway();
    }

    /// <summary>The sound of a zombie's blow, and an effect by its kind at the upper back.</summary>
    public void PlayEffectByZobieHit(Zombie? zombie)
    {
        SoundManager.Instance?.PlaySFXHuman2D(SoundsID.hero_behit_splash_1, this, GenderRef);
        if (!posEffectBehitNormal || EffectsManager.Instance is not { } effects)
            return;
        var at = posEffectBehitNormal!;
        var kind = zombie ? zombie!.GetZombieType() : ZombieType.None;
        switch (kind)
        {
            case ZombieType.Spitter or ZombieType.Ripper:
                effects.PlayEffect(EffectID.ig_hero_behit_poisoned, at.Position, at.Forward, 0);
                break;
            case ZombieType.Hazmat or ZombieType.HazmatBurn:
                effects.PlayEffectAttactTransform(EffectID.ig_hero_behit_burned, at, at.Forward, 3, false, 0);
                break;
            case ZombieType.EliteSpitter:
                effects.PlayEffect(EffectID.ig_hero_behit_poisonedviolet, at.Position, at.Forward, 0);
                break;
            case ZombieType.RipperBoss:
                break;
            default:
                effects.PlayEffect(
                    SettingDataStatic.IsRedBlood
                        ? EffectID.ig_hero_behit_bloodshed
                        : EffectID.ig_hero_behit_bloodshed_green,
                    at.Position,
                    at.Forward,
                    0
                );
                break;
        }
    }
}
