using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Analytics;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies.Dismemberment;
using static Corvane.Game.Zombies.CharacterColliderTypeData;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Zombies;

public partial class Zombie
{
    /// <summary>Extra damage of a head hit.</summary>
    public const double HeadBonus = 1.5;

    /// <summary>Seconds after a reaction during which the next one picks a random sub-type.</summary>
    const float BehitSubTypeWindow = 0.5f;

    /// <summary>Seconds after a step-back during which no other starts.</summary>
    const float StepbackPause = 1.3f;

    static Hero? BattleHero => HeroInGameInputRef.Instance?.Hero;

    // ----- The hit operations -----

    /// <summary>The hero's bullets and projectiles, drones, and the developer kill button.</summary>
    public virtual void Behit_Hero(
        Vector3 point,
        ColliderType colliderType,
        double damage,
        float critChange,
        float critDmg,
        GUN_TYPE gunType,
        ExplosionForce? explosionForce,
        Collider? colliderHit
    )
    {
        DeadByGunType = gunType;
        if (explosionForce is not null)
            SetExplosionForceByBullet(explosionForce);
        bool wasAlive = CurHP > 0;
        var dead = gunType is GUN_TYPE.SHOTGUN or GUN_TYPE.DRONE_SHOTGUN ? DeadType.Heavy : DeadType.Normal;
        BehitPrivate(colliderType, damage, critChange, critDmg, dead, point, DamageSubject.Hero, colliderHit, gunType);
        if (wasAlive && CurHP <= 0 && MainGame.IsBattle)
            QuestController.Instance?.CheckAchievement_ZombieKilledInBattle(1, true, colliderType);

        var fire = HeroInGameInputRef.Instance?.GunFireController;
        if (fire is not null && fire.CurIdBullet != bulletHitSound)
        {
            bulletHitSound = fire.CurIdBullet;
            SoundManager.Instance?.PlaySFXObject3D(
                colliderType == ColliderType.Head ? SoundsID.zombie_behit_headshot_1 : SoundsID.zombie_behit_bodyshot_1,
                Transform.Position
            );
        }
    }

    /// <summary>A hazmat zombie's oxygen blast.</summary>
    public virtual void Behit_Hazmat(double damage, bool isSuicide, Vector3 posOxygen)
    {
        DeadByGunType = GUN_TYPE.UNKNOWN;
        PushWithHeroRecord(BattleHero?.ExplosionForceHazmat, posOxygen);
        BehitPrivate(
            ColliderType.None,
            damage,
            0,
            0,
            DeadType.Heavy,
            HeadPoint,
            DamageSubject.ZombieHazmat,
            null,
            GUN_TYPE.UNKNOWN
        );
    }

    /// <summary>The chief boss's slam takes the whole HP.</summary>
    public virtual void Behit_ChiefBossSlam(Vector3 pos)
    {
        DeadByGunType = GUN_TYPE.UNKNOWN;
        PushWithHeroRecord(BattleHero?.ExplosionForceHazmat, pos);
        BehitPrivate(
            ColliderType.None,
            CurHP,
            0,
            0,
            DeadType.Heavy,
            HeadPoint,
            DamageSubject.Zombie,
            null,
            GUN_TYPE.UNKNOWN
        );
    }

    public virtual void Behit_Grenade(double damage, Vector3 posGrenade) =>
        Behit_Grenade(damage, posGrenade, GUN_TYPE.UNKNOWN);

    /// <summary>Grenades, blast objects and the drone's missile (with its gun kind).</summary>
    public virtual void Behit_Grenade(double damage, Vector3 posGrenade, GUN_TYPE gun_type)
    {
        DeadByGunType = GUN_TYPE.UNKNOWN;
        PushWithHeroRecord(BattleHero?.ExplosionForceGrenade, posGrenade);
        bool wasAlive = CurHP > 0;
        BehitPrivate(
            ColliderType.BodyUp,
            damage,
            0,
            0,
            DeadType.Heavy,
            HeadPoint,
            DamageSubject.Grenade,
            null,
            gun_type
        );
        if (wasAlive && CurHP <= 0)
        {
            var quests = UserData.QUEST.Value;
            if (quests is not null)
                quests.ACHIEVEMENT.GetOrCreate(ACHIEVEMENT_QUEST_NAME.DEMOLITION_EXPERT).QuantityCounting += 1;
            QuestController.Instance?.CheckCompleteAchievementQuest();
        }
    }

    /// <summary>Gun-perk blast objects, the chemistry barrel and the fire grenade's area.</summary>
    public virtual void Behit_GunEffectOB(
        double damage,
        float critChange,
        float critDmg,
        ExplosionForce? explosionForce,
        DamageSubject damageSubject,
        object? perkRangeInfo,
        GUN_TYPE gunType
    )
    {
        DeadByGunType = GUN_TYPE.UNKNOWN;
        SetExplosionForceByBullet(explosionForce ?? bulletExplosionForce);
        bool wasAlive = CurHP > 0;
        BehitPrivate(
            ColliderType.BodyUp,
            damage,
            critChange,
            critDmg,
            DeadType.Heavy,
            HeadPoint,
            damageSubject,
            null,
            GUN_TYPE.UNKNOWN
        );
        if (wasAlive && CurHP <= 0)
            QuestController.Instance?.CheckAchievement_ZombieKilledInBattleByGunType(1, gunType, true);
    }

    /// <summary>The electric-bullet and laser-beam skin effects.</summary>
    public virtual void Behit_SkinEffectOB(
        double damage,
        float critChange,
        float critDmg,
        ExplosionForce? explosionForce,
        DamageSubject damageSubject
    )
    {
        DeadByGunType = GUN_TYPE.UNKNOWN;
        SetExplosionForceByBullet(explosionForce ?? bulletExplosionForce);
        BehitPrivate(
            ColliderType.BodyUp,
            damage,
            critChange,
            critDmg,
            DeadType.Heavy,
            HeadPoint,
            damageSubject,
            null,
            GUN_TYPE.UNKNOWN
        );
    }

    /// <summary>The hero's melee weapon.</summary>
    public virtual void Behit_Melee(double damage)
    {
        DeadByGunType = GUN_TYPE.UNKNOWN;
        var hero = BattleHero;
        PushWithHeroRecord(hero?.ExplosionForceHero, hero ? hero!.Transform.Position : Vector3.Zero);
        BehitPrivate(
            ColliderType.BodyUp,
            damage,
            0,
            0,
            DeadType.Normal,
            HeadPoint,
            DamageSubject.Melee,
            null,
            GUN_TYPE.UNKNOWN
        );
    }

    /// <summary>Allied soldiers' guns.</summary>
    public virtual void Behit_Gunners(double damage, Vector3 posGunner)
    {
        DeadByGunType = GUN_TYPE.UNKNOWN;
        PushWithHeroRecord(BattleHero?.ExplosionForceHero, posGunner);
        BehitPrivate(
            ColliderType.None,
            damage,
            0,
            0,
            DeadType.Normal,
            HeadPoint,
            DamageSubject.Human,
            null,
            GUN_TYPE.UNKNOWN
        );
    }

    Vector3 HeadPoint => PosEffectBehitHead ? PosEffectBehitHead!.Position : Transform.Position;

    /// <summary>Positions one of the hero's shared push records at the hit and copies it into the zombie's own.</summary>
    void PushWithHeroRecord(ExplosionForce? record, Vector3 position)
    {
        if (record is null)
            return;
        record.Position = position;
        SetExplosionForceByBullet(record);
    }

    /// <summary>Copies the push of a hit into the zombie's own record, while the battle's input hub and gun exist.</summary>
    public void SetExplosionForceByBullet(ExplosionForce explosionForce)
    {
        var hub = HeroInGameInputRef.Instance;
        if (hub is null || hub.GunFireController is null || ReferenceEquals(explosionForce, bulletExplosionForce))
            return;
        bulletExplosionForce.TransformHit = explosionForce.TransformHit;
        bulletExplosionForce.ForceRigidbody = explosionForce.ForceRigidbody;
        bulletExplosionForce.Force = explosionForce.Force;
        bulletExplosionForce.Position = explosionForce.Position;
        bulletExplosionForce.Radius = explosionForce.Radius;
        bulletExplosionForce.UpwardModifier = explosionForce.UpwardModifier;
        bulletExplosionForce.ForceMode = explosionForce.ForceMode;
    }

    // ----- The damage rule -----

    /// <summary>
    /// Every hit ends here: crit roll, weak point, head bonus and the ripper's rule, the HP loss, the log, the
    /// reaction, the cuts and, on the killing hit, the kill accounting and the start of death.
    /// </summary>
    protected void BehitPrivate(
        ColliderType colliderType,
        double damage,
        float critChange,
        float critDmg,
        DeadType deadType,
        Vector3 point,
        DamageSubject damageSubject,
        Collider? colliderHit,
        GUN_TYPE gunType
    )
    {
        if (CurHP <= 0)
            return;
        int roll = Random.Range(0, 100);
        bool rolledCrit = roll < critChange;
        IsCrit = rolledCrit;
        isHeadShot = colliderType == ColliderType.Head;
        LastColliderHitType = colliderType;

        var (dealt, kind) = ApplyDamageRule(colliderType, damage, rolledCrit, critDmg, WeakPointMultiplyDamage);
        if (colliderType == ColliderType.WeakPoint)
            IsCrit = true;
        if (IsRipperRuleApplied(GetZombieType(), colliderType, damageSubject))
            dealt = 1;

        SubHP(kind, MaxHP, dealt, point, colliderType, colliderHit);
        LogDamageHit(dealt, gunType);
        PlayAnimBeHitOnBehit(colliderType, damageSubject);
        CheckBehitPart(colliderHit, point, damageSubject);
        if (CurHP > 0)
            return;
        OnKilled(colliderType, deadType);
    }

    /// <summary>The damage of one hit and the number it shows, before the ripper's rule and the shield.</summary>
    public static (double Damage, NumberKind Kind) ApplyDamageRule(
        ColliderType part,
        double damage,
        bool crit,
        double critDmg,
        double weakPointFactor
    )
    {
        if (part == ColliderType.WeakPoint)
            return (damage * weakPointFactor * critDmg, NumberKind.Crit);
        if (crit)
            return part == ColliderType.Head
                ? (critDmg * damage * HeadBonus, NumberKind.HeadShotCrit)
                : (damage * critDmg, NumberKind.Crit);
        return part == ColliderType.Head ? (damage * HeadBonus, NumberKind.HeadShot) : (damage, NumberKind.Normal);
    }

    /// <summary>A ripper loses 1 HP a hit, except on its weak point or big body, or from a perk.</summary>
    public static bool IsRipperRuleApplied(ZombieType kind, ColliderType part, DamageSubject subject) =>
        kind == ZombieType.Ripper
        && part is not (ColliderType.WeakPoint or ColliderType.BigBody)
        && subject is not (DamageSubject.Perk or DamageSubject.PerkIgnoreZombieBehitAnim);

    void OnKilled(ColliderType colliderType, DeadType deadType)
    {
        bool head = colliderType == ColliderType.Head;
        var hero = BattleHero;
        if (head && hero?.ExplosionForceHero is { } push)
            SetExplosionForceByBullet(push);
        CountKill(head);
        ResetAnimByPerk();
        AnimatorRef?.SetFloat(ZombieAnimatorParams.DeadType, (float)deadType);
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsDead, true);

        var living = GameStateGraphScript.Instance?.GetHeroLiving();
        if (living && living!.EffectFireMineHero is { } fx)
        {
            fx.PosPlaySniperLastHit = fx.PosHit;
            if ((GetZombieType() == ZombieType.Crawler || head) && PosEffectBehitHead)
                fx.PosPlaySniperLastHit = PosEffectBehitHead!.Position;
        }
        DismembermentEffectsController?.OnZombieDead();
        StartDeathByKind();
        cacheTimeDead = (float)Time.TimeSinceStart;
    }

    /// <summary>
    /// A zombie's kill in the battle's result counts and, while a battle runs, in the zombie quests: the daily kill
    /// quest and the killer achievement. The result and the quests count the same kills.
    /// </summary>
    public static void CountKill(bool head)
    {
        MissionInformation.CountEnemiesKill += 1;
        if (head)
            MissionInformation.CountHeadShot += 1;
        if (!MainGame.IsBattle)
            return;
        QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.ZOMBIE_MASSACRE, 1);
        var quests = UserData.QUEST.Value;
        if (quests is not null)
            quests.ACHIEVEMENT.GetOrCreate(ACHIEVEMENT_QUEST_NAME.ZOMBIE_KILLER).QuantityCounting += 1;
        QuestController.Instance?.CheckCompleteAchievementQuest();
    }

    void StartDeathByKind()
    {
        switch (GetZombieType())
        {
            case ZombieType.WalkerMale
            or ZombieType.WalkerFemale
            or ZombieType.RunnerMale
            or ZombieType.RunnerFemale
            or ZombieType.EliteMale
            or ZombieType.EliteFemale
            or ZombieType.Hazmat
            or ZombieType.HazmatBurn
            or ZombieType.Bat
            or ZombieType.FrostBat
            or ZombieType.Police:
                BeginDead();
                StartRagdoll();
                break;
            case ZombieType.Spitter
            or ZombieType.Brute
            or ZombieType.EliteSpitter
            or ZombieType.BruteShield
            or ZombieType.BruteStaff:
                BeginDead();
                if (JumpMonoRef && JumpMonoRef!.Enabled)
                    StartRagdoll();
                break;
            case ZombieType.RaidBoss or ZombieType.Ripper or ZombieType.RipperBoss or ZombieType.ChiefBoss:
                BeginDead();
                break;
        }
    }

    /// <summary>Takes the HP; inside an elite jumper's shield only part of the damage lands. May go below 0.</summary>
    public virtual void SubHP(
        NumberKind type,
        double maxHP,
        double damage,
        Vector3 point,
        ColliderType colliderType,
        Collider? colliderHit
    )
    {
        double factor = GameStateGraphScript.Instance?.GameStateEntity?.GetDamageMultiplyByShield(this) ?? 1;
        CurHP -= factor * damage;
        NewHP?.SubHP(type, MaxHP, factor * damage, true, -1);
    }

    /// <summary>Adds the damage to the battle's drone or hero total; the hero's also reaches the shot tracker.</summary>
    public void LogDamageHit(double damage, GUN_TYPE gunType)
    {
        if (gunType is >= GUN_TYPE.DRONE_ASSAULT_RIFLE and <= GUN_TYPE.DRONE_CREATEDDELAYHITBULLET)
            TotalDamageByDrone += damage;
        else if (gunType is (>= GUN_TYPE.ASSAULT_RIFLE and <= GUN_TYPE.SNIPER_RIFLE) or GUN_TYPE.ULTIMATE_WEAPON)
        {
            TotalDamageByHero += damage;
            TrackingPerformanceShootInBattle.Instance?.Hit(damage, this);
        }
    }

    // ----- The hit reaction -----

    /// <summary>Chooses and starts a hit reaction: at most one check per fire window, and only after enough damage.</summary>
    public virtual void PlayAnimBeHitOnBehit(ColliderType colliderType, DamageSubject damageSubject)
    {
        if (
            damageSubject
            is DamageSubject.ChemistryBarrel
                or DamageSubject.IgnoreZombieBehitAnim
                or DamageSubject.PerkIgnoreZombieBehitAnim
                or DamageSubject.GrenadeFire
        )
            return;
        int frame = Time.FrameCount;
        if (countFrameCheckAnimBehit >= frame)
            return;
        countFrameCheckAnimBehit = frame + GunFireController.CountFrameDelayFireDone;
        float now = (float)Time.RealtimeSinceStartup;
        bool melee = damageSubject == DamageSubject.Melee;
        if (!melee && !(cacheCurHPTriggerBehit - CurHP >= MaxHP * PercentTriggerBehit && now >= timeBehitAnimStepback))
            return;
        cacheCurHPTriggerBehit = CurHP;
        var animator = AnimatorRef;
        if (animator is null || animator.GetBool(ZombieAnimatorParams.IsBehit))
            return;

        float angle = SignedAngleToHero();
        float r = Random.Value;
        bool stepBack =
            damageSubject == DamageSubject.Hero && angle > -30 && angle < 30 && r < 0.2f
                ? CampaignMissionsView.IntRegion != 1
                : melee;
        if (stepBack)
        {
            animator.SetFloat(ZombieAnimatorParams.BehitType, 1);
            GameStateGraphScript.Instance?.UpdateZombieCanMove();
            timeBehitAnimStepback = now + StepbackPause;
        }
        else
            animator.SetFloat(ZombieAnimatorParams.BehitType, angle > -90 && angle < 90 ? 0 : 2);

        float subType = melee || now >= timeBehitAnim ? SubTypeOf(colliderType) : Random.Range(0, 2);
        timeBehitAnim = now + BehitSubTypeWindow;
        animator.SetFloat(ZombieAnimatorParams.BehitSubType, subType);
        if (!(JumpMonoRef && JumpMonoRef!.Enabled))
            animator.SetBool(ZombieAnimatorParams.IsBehit, true);
    }

    /// <summary>The reaction clip of each body part.</summary>
    public static int SubTypeOf(ColliderType part) =>
        part switch
        {
            ColliderType.Head or ColliderType.BodyUp => 1,
            ColliderType.HandUpLeft => 5,
            ColliderType.HandUpRight => 6,
            ColliderType.HandDownLeft or ColliderType.HandLeft => 4,
            ColliderType.HandDownRight or ColliderType.HandRight => 7,
            ColliderType.LegUpLeft => 3,
            ColliderType.LegUpRight => 8,
            ColliderType.LegDownLeft => 2,
            ColliderType.LegDownRight => 9,
            _ => 0,
        };

    /// <summary>Degrees about the world up from the zombie's forward to the hero; 0 without a hero.</summary>
    float SignedAngleToHero()
    {
        var hero = BattleHero;
        if (!hero)
            return 0;
        var to = hero!.Transform.Position - Transform.Position;
        var f = Transform.Forward;
        float a = MathF.Atan2(f.X, f.Z);
        float b = MathF.Atan2(to.X, to.Z);
        float d = (b - a) * 180 / MathF.PI;
        while (d > 180)
            d -= 360;
        while (d < -180)
            d += 360;
        return d;
    }

    // ----- Cutting body parts -----

    /// <summary>Only a hit through a mapped part's collider cuts: a grenade any part, a hero's shot only arms and legs.</summary>
    public void CheckBehitPart(Collider? colliderHit, Vector3 point, DamageSubject damageSubject)
    {
        if (colliderHit is null || !dicCollider_DismemberablePart.TryGetValue(colliderHit, out var part) || !part)
            return;
        bool allowed = damageSubject switch
        {
            DamageSubject.Grenade => true,
            DamageSubject.Hero => IsLimb(part.PartType),
            _ => false,
        };
        if (allowed)
            HitDismemberPart(point, part);
    }

    static bool IsLimb(DismembermentPartType type) =>
        type is >= DismembermentPartType.LeftArmUpper and <= DismembermentPartType.RightLegBelow;

    /// <summary>One cut per third of the maximum HP lost; a dead zombie may lose up to three parts.</summary>
    public static int AllowedCuts(double maxHP, double curHP) =>
        maxHP <= 0 ? 0 : (int)(Math.Max(maxHP - curHP, 0) / (maxHP / 3));

    public void HitDismemberPart(Vector3 point, DismembermentPart part)
    {
        int allowed = AllowedCuts(MaxHP, CurHP);
        if (!(countLostPart < allowed || (CurHP <= 0 && countLostPart <= 2)))
            return;
        SceneObject? joint = null;
        if (DismembermentController)
        {
            var to = point - bulletExplosionForce.Position;
            var direction = to.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(to);
            var force = direction * bulletExplosionForce.Force;
            DismembermentController!.DismemberPart(part, point, force, out joint, out var used, false);
            ChangeAnimByDismemberPart(used ? used!.PartType : part.PartType);
            EffectsManager.Instance?.PlayEffect(
                SettingDataStatic.IsRedBlood ? EffectID.ig_zombie_dismember : EffectID.ig_zombie_dismember_green,
                point,
                direction,
                0
            );
        }
        DismembermentEffectsController?.PlayEffectByGOJoint(joint);
        countLostPart += 1;
    }

    /// <summary>Walkers, runners, elites and hazmat zombies change their walk and attack after a cut.</summary>
    public void ChangeAnimByDismemberPart(DismembermentPartType part)
    {
        var kind = GetZombieType();
        if (
            kind
            is not (
                (>= ZombieType.WalkerMale and <= ZombieType.EliteFemale)
                or ZombieType.Hazmat
                or ZombieType.HazmatBurn
            )
        )
            return;
        switch (part)
        {
            case DismembermentPartType.LeftLegUpper
            or DismembermentPartType.LeftLegBelow
            or DismembermentPartType.RightLegUpper
            or DismembermentPartType.RightLegBelow:
                if (!IsMatchLoseBodyPartStatus(ZombieLoseBodyPartStatus.LoseLeg))
                {
                    if (AnimatorRef?.GetBool(ZombieAnimatorParams.IsInBlockStep) == true)
                        TransitionAnimatorLoseLeg();
                    else
                        AnimatorRef?.SetTrigger(ZombieAnimatorParams.TriggerLoseLeg);
                    setSpeedAgentHelper?.SetBaseSpeed(configZombieDataRef.SpeedMoveWhenLoseLeg);
                    KeepOffJumpsWhenLegless();
                    statusLoseBodyPart |= (long)ZombieLoseBodyPartStatus.LoseLeg;
                    OnLoseLeg();
                }
                CheckChangeAnimByLostArm();
                break;
            case DismembermentPartType.LeftArmUpper or DismembermentPartType.LeftArmBelow:
                statusLoseBodyPart |= (long)ZombieLoseBodyPartStatus.LoseLeftArm;
                CheckChangeAnimByLostArm();
                break;
            case DismembermentPartType.RightArmUpper or DismembermentPartType.RightArmBelow:
                statusLoseBodyPart |= (long)ZombieLoseBodyPartStatus.LoseRightArm;
                CheckChangeAnimByLostArm();
                break;
        }
    }

    /// <summary>Tells the crawl helper that a leg was lost.</summary>
    public void OnLoseLeg() => zombieCrawlWhenLoseLeg?.OnLoseLeg();

    /// <summary>Picks the walk and attack clips of the arms left: 3 both lost, 2 left, 1 right, 0 only a leg.</summary>
    public void CheckChangeAnimByLostArm()
    {
        bool left = IsMatchLoseBodyPartStatus(ZombieLoseBodyPartStatus.LoseLeftArm);
        bool right = IsMatchLoseBodyPartStatus(ZombieLoseBodyPartStatus.LoseRightArm);
        bool leg = IsMatchLoseBodyPartStatus(ZombieLoseBodyPartStatus.LoseLeg);
        if (!left && !right && !leg)
            return;
        float value =
            left && right ? 3
            : left ? 2
            : right ? 1
            : 0;
        AnimatorRef?.SetFloat(ZombieAnimatorParams.MoveAnim, value);
        SetAttackType(value);
    }

    public void TransitionAnimatorLoseLeg()
    {
        isTransitionLoseLeg = true;
        elapsedTimeTransitionLoseLeg = 0;
        fromValueTransitionLoseLeg = AnimatorRef?.GetFloat(idAnimatorLoseLeg) ?? 0;
    }

    void UpdateTransitionLoseLeg(float dt)
    {
        if (!isTransitionLoseLeg)
            return;
        elapsedTimeTransitionLoseLeg += dt;
        float t = Math.Clamp(elapsedTimeTransitionLoseLeg / TOTAL_TIME_TRANSITION_LOSE_LEG, 0, 1);
        float value = fromValueTransitionLoseLeg + (1 - fromValueTransitionLoseLeg) * t;
        AnimatorRef?.SetFloat(idAnimatorLoseLeg, value);
        if (value >= 1)
            isTransitionLoseLeg = false;
    }

    /// <summary>
    /// The flinch of a zombie that leaps at the hero: while attacking it steps back only with its leap on and once it
    /// has lost its stepback share of health since the last one; otherwise it flinches once it has lost its be-hit
    /// share since the last flinch. Barrels and the kinds of damage that ignore the flinch never trigger it.
    /// </summary>
    protected void PlayLeaperBehit(DamageSubject damageSubject, bool attacking, bool leapEnabled)
    {
        if (
            damageSubject
            is DamageSubject.ChemistryBarrel
                or DamageSubject.IgnoreZombieBehitAnim
                or DamageSubject.PerkIgnoreZombieBehitAnim
        )
            return;
        if (attacking)
        {
            if (!leapEnabled || cacheCurHPTriggerStepback - CurHP < MaxHP * PercentTriggerStepback)
                return;
            cacheCurHPTriggerStepback = CurHP;
        }
        else
        {
            if (cacheCurHPTriggerBehit - CurHP < MaxHP * PercentTriggerBehit)
                return;
            cacheCurHPTriggerBehit = CurHP;
        }
        var animator = AnimatorRef;
        if (animator is not null && !animator.GetBool(ZombieAnimatorParams.IsBehit))
            animator.SetBool(ZombieAnimatorParams.IsBehit, true);
    }

    /// <summary>The agent's areas before a leg was lost, kept while <see cref="jumpsLeftOut"/>.</summary>
    int areaMaskWithLegs;
    bool jumpsLeftOut;

    /// <summary>
    /// A zombie on one leg crawls and cannot leap, so its agent leaves the jump links out (the hero's vault over a
    /// barrier, which the path round his fence may take): on one it would lie at the take-off for good. Its way is
    /// sought again at once, off the link when it lay on one, unless a leap already carries it.
    /// </summary>
    void KeepOffJumpsWhenLegless()
    {
        if (!Agent || jumpsLeftOut)
            return;
        var agent = Agent!;
        areaMaskWithLegs = agent.AreaMask;
        jumpsLeftOut = true;
        agent.AreaMask &= ~Engine.Navigation.NavAreas.Mask(Engine.Navigation.NavAreas.Jump);
        if (AnimatorRef?.GetBool(ZombieAnimatorParams.IsInBlockStep) != true)
            agent.ResetPath();
    }

    /// <summary>A new life walks on both legs and takes the jump links again.</summary>
    void GiveBackJumps()
    {
        if (!jumpsLeftOut)
            return;
        if (Agent)
            Agent!.AreaMask = areaMaskWithLegs;
        jumpsLeftOut = false;
    }
}
