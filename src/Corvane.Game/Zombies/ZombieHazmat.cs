using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Zombies.Tools;
using static Corvane.Game.Zombies.CharacterColliderTypeData;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Zombies;

/// <summary>
/// The hazmat zombie, with an oxygen tank on its back. Unhurt, it walks up to its target and blows itself up; once
/// hits bring it down to <see cref="PercentHPExplosive"/>, the tank bursts and it runs on burning, setting fire to
/// what it reaches.
/// </summary>
public class ZombieHazmat : Zombie
{
    /// <summary>Share of the maximum HP at or below which the tank bursts; 0 or less: it explodes at death instead.</summary>
    public float PercentHPExplosive = 0.5f;

    /// <summary>The tank on its back.</summary>
    public Transform? Oxygen;

    /// <summary>Preferred point and direction of the explosion effect.</summary>
    public Transform? TfEffectExplosion;

    /// <summary>Reach while burning, and unhurt (metres).</summary>
    const float BurningReach = 7;
    const float Reach = 1.3f;

    /// <summary>A burning hazmat's flames reach this far (metres).</summary>
    const float FlameReach = 3;

    /// <summary>Seconds the burning look stays on the hazmat, and on what it sets alight.</summary>
    const float BurnSeconds = 200;
    const float TargetBurnSeconds = 10;

    Transform ExplosionPoint =>
        TfEffectExplosion ? TfEffectExplosion!
        : Oxygen ? Oxygen!
        : Transform;

    public Vector3 posExplosion => ExplosionPoint.Position;

    public Vector3 dirExplosion => ExplosionPoint.Forward;

    bool IsBurning => AnimatorRef?.GetBool(ZombieAnimatorParams.IsBurning) == true;

    public override void Init(
        int id,
        ZombieSuperType zombieSuperType,
        ZombieType zombieType,
        ZombieConfigs? zombieConfigs,
        ZombieSpawnPos? zombieSpawnPos,
        int customInput1,
        int customInput2,
        string? customInput3,
        string? customInput4,
        string? customInput5,
        string? customInput6
    )
    {
        if (Oxygen)
            Oxygen!.SceneObject.SetActive(true);
        base.Init(
            id,
            zombieSuperType,
            zombieType,
            zombieConfigs,
            zombieSpawnPos,
            customInput1,
            customInput2,
            customInput3,
            customInput4,
            customInput5,
            customInput6
        );
    }

    public override void PlayAnimBeHitOnBehit(ColliderType colliderType, DamageSubject damageSubject)
    {
        if (
            damageSubject
            is DamageSubject.ChemistryBarrel
                or DamageSubject.IgnoreZombieBehitAnim
                or DamageSubject.PerkIgnoreZombieBehitAnim
        )
            return;
        base.PlayAnimBeHitOnBehit(colliderType, damageSubject);
        var animator = AnimatorRef;
        // A share of 0 or less never bursts the tank: such a hazmat explodes at death instead, and only once.
        if (animator is not null && PercentHPExplosive > 0 && !IsBurning && CurHP <= MaxHP * PercentHPExplosive)
            BurstTank(animator);
        if (CurHP <= 0 && PercentHPExplosive <= 0)
            animator?.SetBool(ZombieAnimatorParams.IsExplosive, true);
    }

    void BurstTank(Engine.Animation.Animator animator)
    {
        animator.SetBool(ZombieAnimatorParams.IsBurning, true);
        animator.SetTrigger(ZombieAnimatorParams.Burn);
        var blast = SpawnBlast(posExplosion);
        if (blast is not null && BattleHeroPush is { } push)
        {
            push.Position = blast.Transform.Position;
            SetExplosionForceByBullet(push);
        }
        blast?.Init(this, GetAttackRange(), AttackDamage, false);
        if (Oxygen)
            Oxygen!.SceneObject.SetActive(false);
    }

    static Heroes.ExplosionForce? BattleHeroPush => Heroes.HeroInGameInputRef.Instance?.Hero?.ExplosionForceHazmat;

    OxygenExplosion? SpawnBlast(Vector3 at) =>
        GameStateGraphScript.Instance?.ZombieToolsRef is { } tools && tools
            ? tools.Spawn(ZombieToolType.OxygenExplosion, at, Vector3.Zero) as OxygenExplosion
            : null;

    /// <summary>The burning gait, and the fire on its body.</summary>
    public void OnBurn()
    {
        var animator = AnimatorRef;
        if (animator is not null)
        {
            float style = Random.Range(0, 2);
            animator.SetFloat(ZombieAnimatorParams.MoveType, 1);
            animator.SetFloat(ZombieAnimatorParams.MoveAnim, style);
            animator.SetFloat(ZombieAnimatorParams.BurnAnim, style);
            animator.SetFloat(ZombieAnimatorParams.MoveSpeedMultiplier, 0.75f);
        }
        EffectsManager.Instance?.PlayEffectAttactTransform(
            EffectID.ig_zombie_hazmat_gas_burned,
            Transform,
            Transform.Forward,
            BurnSeconds,
            false,
            0
        );
    }

    public override void UpdateIsTargetReached()
    {
        bool burning = IsBurning;
        IsTargetReached = CurDistanceToTarget <= (burning ? BurningReach : Reach);
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsTargetReached, IsTargetReached);
        if (IsTargetReached && !burning)
            AnimatorRef?.SetBool(ZombieAnimatorParams.IsExplosive, true);
    }

    /// <summary>The flames: half of the burning kind's table attack within 3 m; nothing farther out.</summary>
    public override void HitTarget()
    {
        if (AnimatorRef?.GetBool(ZombieAnimatorParams.AttackObjectInteraction) == true)
        {
            if (CurDynamicObjectTarget)
                CurDynamicObjectTarget!.Behit(this, AttackDamage);
            return;
        }
        var target = CurTarget;
        if (target is null || CurDistanceToTarget > FlameReach)
            return;
        target.Behit(this, BurnDamage());
        EffectsManager.Instance?.PlayEffectAttactTransform(
            EffectID.ig_zombie_hazmat_gas_burned,
            target.Transform,
            target.Transform.Forward,
            TargetBurnSeconds,
            false,
            0
        );
    }

    static double BurnDamage() =>
        ConfigZombie.Instance is { } table && table.Index_Type.TryGetValue(ZombieType.HazmatBurn, out var row)
            ? row.Attack / 2
            : 0;

    /// <summary>The unhurt hazmat's own blast: all its HP gone, the blast, and the death at once.</summary>
    public void OnExplosive()
    {
        NewHP?.SubHP(NumberKind.Normal, MaxHP, CurHP, false, -1);
        CurHP = 0;
        SpawnBlast(Transform.Position)?.Init(this, GetAttackRange(), AttackDamage, true);
        BeginDead();
        DeadDone();
        EffectsManager.Instance?.PlayEffect(EffectID.ig_zombie_hazmat_gas_explosion, posExplosion, dirExplosion, 0);
        SoundManager.Instance?.PlaySFX3D(SoundsID.booster_grenade_exploding, posExplosion, false, 0.7f, -1);
    }

    public override void PlayEffectDeadExtention()
    {
        base.PlayEffectDeadExtention();
        EffectsManager.Instance?.PlayEffect(EffectID.ig_zombie_hazmat_gas_explosion, posExplosion, dirExplosion, 0);
        SoundManager.Instance?.PlaySFX3D(SoundsID.booster_grenade_exploding, Transform.Position, false, 0.7f, -1);
    }

    public override void DeadDone()
    {
        base.DeadDone();
        if (CurHP > 0)
            NewHP?.SubHP(NumberKind.Normal, MaxHP, CurHP, false, -1);
        CurHP = 0;
    }

    /// <summary>
    /// A scripted leap that ends its part in the battle: it dissolves away. Its death begins here too, so it leaves
    /// the wave's living and the wave can end.
    /// </summary>
    public void HazmatJumpDoneOnStateNormalTime()
    {
        if (CurHP <= 0)
            return;
        EnableCollider(false);
        DeadDisolvedEffectRef?.PlayDeadAffect();
        NewHP?.SubHP(NumberKind.Normal, MaxHP, CurHP, false, -1);
        CurHP = -1;
        BeginDead();
    }
}
