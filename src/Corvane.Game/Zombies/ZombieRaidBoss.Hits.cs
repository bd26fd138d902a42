/*
 * Turns hits on the raid boss into losses for its body, boss bar, weak points and hands. Gunfire
 * enters through Behit_Hero, which works out one damage value and takes it through the weak
 * points, the body and both hands in that order. Grenades, melee, hazmat and gun effects scale
 * their damage by the same DamageFactor and leave the rest to the base class. These paths finish
 * with CheckCurHP, which starts the death once CurHP is used up. Losing a weak point or the
 * striking hands also cancels the current blow through the animator.
 */
using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Weapons;
using static Corvane.Game.Zombies.CharacterColliderTypeData;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Zombies;

public partial class ZombieRaidBoss
{
    /// <summary>The hit that every point takes when the boss dies.</summary>
    const double Overkill = int.MaxValue;

    /// <summary>
    /// The state's number is the index, so the array order must match the enum. With the default
    /// values a hit of 100 counts as 100 normally, 25 in defence and 200 in a stun.
    /// </summary>
    float DamageFactor => CalculateSubHPs[(int)MyCalculateHPState].Val;

    /// <summary>
    /// The hero's guns: no kill count, reaction or body-part check here. Weak points take double, and the striking
    /// hands take what the body takes.
    /// </summary>
    public override void Behit_Hero(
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
        // Shots at a dead boss stop here, so they cannot start its death again.
        if (CurHP <= 0)
            return;
        isHeadShot = colliderType == ColliderType.Head;
        int r = Random.Range(0, 100);
        bool crit = r <= critChange;
        double d = damage * (crit ? critDmg : 1) * DamageFactor;
        // Starts the head flash, which LateUpdate fades out; it answers head hits only during a
        // stun.
        if (IsStuned && colliderType == ColliderType.Head)
            counterBehitHead = TimePlayEffectBehit;
        var kind = crit ? NumberKind.Crit : NumberKind.Normal;
        // The weak points come first because their result is what the body and hands lose. A hit
        // of 100 with a critical factor of 1.5 is 150, and 300 on a living weak point.
        double body = WeakPointsBehit(colliderType, kind, d, true);
        SubHP(kind, MaxHP, body, point, colliderType, colliderHit);
        LogDamageHit(body, gunType);
        LeftHandBehit(colliderType, kind, body, true);
        RightHandBehit(colliderType, kind, body, true);
        CheckCurHP(kind);
    }

    /// <summary>The first living weak point of the hit's part takes double; the body takes the same.</summary>
    public double WeakPointsBehit(ColliderType colliderType, NumberKind type, double damage, bool isPlayer)
    {
        for (int i = 0; i < ZombieWeakPoints.Length; i++)
        {
            var point = ZombieWeakPoints[i];
            // A dead point is passed over, so once a part has no living point its hits count
            // single again.
            if (!point || point.IsDead() || point.ColliderType != colliderType)
                continue;
            double doubled = damage * DamageMultiplierWeakPoint;
            point.Behit(type, doubled, isPlayer);
            if (point.IsDead())
            {
                var animator = AnimatorRef;
                animator?.SetBool(RaidBossAnimatorParams.AttackCancelled, true);
                // Killing the last point asks for the stun; any other kill plays the break
                // animation chosen by the point's index. The damage state changes only when Stuned
                // is called.
                if (!IsStuned && WeakPointsIsDead())
                    animator?.SetTrigger(RaidBossAnimatorParams.Stun);
                else
                {
                    animator?.SetTrigger(RaidBossAnimatorParams.WeakPointBreak);
                    animator?.SetFloat(RaidBossAnimatorParams.WeakPointBreakType, i);
                }
                DisableHands();
            }
            return doubled;
        }
        return damage;
    }

    public void LeftHandBehit(ColliderType colliderType, NumberKind type, double damage, bool isPlayer) =>
        HandBehit(LeftHand, RightHand, colliderType, type, damage, isPlayer);

    public void RightHandBehit(ColliderType colliderType, NumberKind type, double damage, bool isPlayer) =>
        HandBehit(RightHand, LeftHand, colliderType, type, damage, isPlayer);

    void HandBehit(
        ZombieHandPoint? hand,
        ZombieHandPoint? other,
        ColliderType colliderType,
        NumberKind type,
        double damage,
        bool isPlayer
    )
    {
        // Hits on a hand already down end here, so they cannot break the same blow again.
        if (!hand || hand!.IsDead() || hand.ColliderType != colliderType)
            return;
        hand.Behit(type, damage, isPlayer);
        // A hand lost during a defence or a stun breaks nothing.
        if (MyCalculateHPState != CalculateHPState.Normal)
            return;
        // In a two-handed slam the first hand lost breaks nothing; the blow ends with the second.
        // A missing other hand counts as down.
        if (hand.IsDead() && (!other || other!.IsDead()))
            HandBreak();
    }

    public void CheckCurHP(NumberKind type)
    {
        if (CurHP > 0)
            return;
        // Whatever still lives is finished off before BeginDead, which disables the hands and weak
        // points.
        foreach (var point in ZombieWeakPoints)
            if (point && !point.IsDead())
                point.Behit(type, Overkill, true);
        if (LeftHand && !LeftHand!.IsDead())
            LeftHand.Behit(type, Overkill, true);
        if (RightHand && !RightHand!.IsDead())
            RightHand.Behit(type, Overkill, true);
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsDead, true);
        cacheTimeDead = (float)Time.TimeSinceStart;
        BeginDead();
    }

    /// <summary>The boss bar takes every hit, and the body too unless it is the infinite boss.</summary>
    public override void SubHP(
        NumberKind type,
        double maxHP,
        double damage,
        Vector3 point,
        ColliderType colliderType,
        Collider? colliderHit
    )
    {
        double factor = GameStateGraphScript.Instance?.GameStateEntity?.GetDamageMultiplyByShield(this) ?? 1;
        // The bar's share is scaled by the shield factor, or by 1 when there is no battle state;
        // the base call below gets the damage unscaled.
        UIHPBoss?.SubHP(type, MaxHP, damage * factor, true, point);
        // A CurHP of int.MaxValue marks the infinite boss, whose body never loses HP here.
        if (CurHP != int.MaxValue)
            base.SubHP(type, maxHP, damage, point, colliderType, colliderHit);
    }

    public override void Behit_Grenade(double damage, Vector3 posGrenade)
    {
        // Scaled before the base call, so the base class works with the damage that fits the
        // present state.
        base.Behit_Grenade(damage * DamageFactor, posGrenade);
        CheckCurHP(NumberKind.Normal);
    }

    public override void Behit_Melee(double damage)
    {
        base.Behit_Melee(damage * DamageFactor);
        CheckCurHP(NumberKind.Normal);
    }

    public override void Behit_Hazmat(double damage, bool isSuicide, Vector3 posOxygen)
    {
        base.Behit_Hazmat(damage * DamageFactor, isSuicide, posOxygen);
        CheckCurHP(NumberKind.Normal);
    }

    public override void Behit_GunEffectOB(
        double damage,
        float critChange,
        float critDmg,
        ExplosionForce? explosionForce,
        DamageSubject damageSubject,
        object? perkRangeInfo,
        GUN_TYPE gunType
    )
    {
        base.Behit_GunEffectOB(
            damage * DamageFactor,
            critChange,
            critDmg,
            explosionForce,
            damageSubject,
            perkRangeInfo,
            gunType
        );
        // The effect names no body part, so the head flashes when its bone lies inside the blast.
        if (IsStuned && GetBoneTransform(HumanBone.Head) is { } head && InEffectRange(perkRangeInfo, head.Position))
            counterBehitHead = TimePlayEffectBehit;
        CheckCurHP(NumberKind.Normal);
    }

    /// <summary>Whether a point lies inside the blast of a gun effect, when the effect says where it is.</summary>
    static bool InEffectRange(object? perkRangeInfo, Vector3 point) =>
        GrenadeFireEffectObject.PerkRange.TryRead(perkRangeInfo, out var centre, out float radius)
        && Vector3.Distance(centre, point) <= radius;
}
