/*
 * Runs the raid boss's blows, its calls for reinforcements and its shield counter.
 * UpdateAttackDelay fills the AttackTypes cycle, takes the entry at indexAttackTypes and gives its
 * kind and a random side to the animator. BeginAttack, PlayEffectWarning, HandBreak and AttackDone
 * read that same entry, most of them with isMirror, so the hands, marks, damage and effects of one
 * blow agree. The attack and summon timers are parked at extreme values while their action runs;
 * AttackEnd and OnSummonedEnd must be called to start them counting again.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Shell;

namespace Corvane.Game.Zombies;

public partial class ZombieRaidBoss
{
    /// <summary>Seconds between attacks while the raid boss tutorial runs.</summary>
    const float TutorialAttackDelay = 4;

    /// <summary>
    /// Counted from AttackEnd, so the length of the blow itself comes on top.
    /// </summary>
    const float AttackDelay = 2;

    /// <summary>Redraws allowed when placing a scratch in the cycle.</summary>
    const int ScratchRedraws = 51;

    /// <summary>
    /// These four points are in the model's own space; Warn puts them through the root's matrix, so
    /// the marks follow the boss as TurnToward turns it.
    /// </summary>
    static readonly Vector3 WarningRight = new(2.22f, 7.62f, 12.6f);
    static readonly Vector3 WarningLeft = new(-1.92f, 7.62f, 13.06f);
    static readonly Vector3 WarningOneHand = new(0.82f, 7.62f, 11.78f);
    static readonly Vector3 WarningOneHandMirrored = new(-0.76f, 7.62f, 11.41f);

    /// <summary>Counts down to the next attack and the ultimate, and starts the next attack of the cycle.</summary>
    public override void UpdateAttackDelay(float dt)
    {
        CurAttackDelay -= dt;
        counterUltimate -= dt;
        var target = CurTarget;
        if (target is not null && target.CurHP > 0 && CurAttackDelay <= 0)
        {
            AnimatorRef?.SetTrigger(RaidBossAnimatorParams.Attack);
            // Holds the timer while the blow runs: taking a frame time from so large a float
            // leaves it unchanged, so no second attack starts before AttackEnd sets a real delay.
            CurAttackDelay = float.MaxValue;
            // The added one is the closing slam. With two blows and two scratches a cycle has
            // indexes 0 to 4, and index 5 asks for a new one.
            if (indexAttackTypes >= atk1Number + atk2Number + 1)
            {
                AttackTypes.Clear();
                indexAttackTypes = 0;
            }
            if (AttackTypes.Count == 0)
                GenAttakTypes();
            AnimatorRef?.SetFloat(RaidBossAnimatorParams.AttackType, AttackTypes[indexAttackTypes]);
            isMirror = Random.Value > 0.5f;
            AnimatorRef?.SetBool(RaidBossAnimatorParams.IsMirror, isMirror);
        }
        // Nothing here rearms the counter, so once it runs out each update puts the lone ultimate
        // back at index 0, even after AttackEnd has moved the index to 1. It comes after the
        // normal choice, so its attack type overrides the one set above.
        if (counterUltimate <= 0)
        {
            AttackTypes.Clear();
            AttackTypes.Add((int)ATTACK_TYPE.ULTIMATE);
            indexAttackTypes = 0;
            AnimatorRef?.SetTrigger(RaidBossAnimatorParams.Attack);
            AnimatorRef?.SetFloat(RaidBossAnimatorParams.AttackType, (float)ATTACK_TYPE.ULTIMATE);
        }
    }

    /// <summary>A new cycle: one-handed blows with the scratches shuffled in, closed by the slam.</summary>
    public void GenAttakTypes()
    {
        // A cycle in progress is kept; the caller must clear the list to get a new one.
        if (AttackTypes.Count != 0)
            return;
        int count = atk1Number + atk2Number;
        for (int i = 0; i < count; i++)
            AttackTypes.Add((int)ATTACK_TYPE.ONE_HANDED);
        for (int n = 0; n < atk2Number; n++)
        {
            // Draws only among the entries before the slam, which is added last and so cannot be
            // overwritten. With two scratches in four places, the first draw always finds a free
            // one and the second collides one time in four.
            int at = Random.Range(0, count);
            int redraws = 0;
            while (AttackTypes[at] == (int)ATTACK_TYPE.SCRATCH)
            {
                // Redraws 1 to 51 try again and the 52nd gives up. The write below then lands on a
                // place that is already a scratch, so the cycle keeps its length but has one
                // scratch fewer.
                if (++redraws > ScratchRedraws)
                {
                    Log.Error("Error");
                    break;
                }
                at = Random.Range(0, count);
            }
            AttackTypes[at] = (int)ATTACK_TYPE.SCRATCH;
        }
        AttackTypes.Add((int)ATTACK_TYPE.TWO_HANDED);
    }

    /// <summary>
    /// Gives 0, the kind NONE, when the index is outside the list, as it is after the slam until
    /// the next cycle is made. The switches have no case for 0, and the k - 1 range checks reject
    /// it.
    /// </summary>
    public int GetCurrentAttackType() =>
        indexAttackTypes >= 0 && indexAttackTypes < AttackTypes.Count ? AttackTypes[indexAttackTypes] : 0;

    public override void AttackEnd()
    {
        indexAttackTypes++;
        // Replaces the value that held the timer, and with it the next entry of the cycle becomes
        // due.
        CurAttackDelay = RaidbossTutorialStep != TutorialStepRaidboss.None ? TutorialAttackDelay : AttackDelay;
        IsAttacking = false;
    }

    /// <summary>Entering a blow: the striking hands get their HP and bars.</summary>
    public void BeginAttack()
    {
        // Both hands go off first, since the switch resets only the striking ones. The ultimate
        // has no case, so it leaves both disabled.
        if (LeftHand)
            LeftHand!.Enabled = false;
        if (RightHand)
            RightHand!.Enabled = false;
        switch ((ATTACK_TYPE)GetCurrentAttackType())
        {
            case ATTACK_TYPE.TWO_HANDED:
                ResetLeftHand(ListAttackTypeMapHPHands[2].HP);
                ResetRightHand(ListAttackTypeMapHPHands[2].HP);
                break;
            case ATTACK_TYPE.SCRATCH:
                // The sides are opposite to those of the one-handed blow: a mirrored scratch uses
                // the left hand, a mirrored one-handed blow the right.
                if (isMirror)
                    ResetLeftHand(ListAttackTypeMapHPHands[1].HP);
                else
                    ResetRightHand(ListAttackTypeMapHPHands[1].HP);
                break;
            case ATTACK_TYPE.ONE_HANDED:
                if (isMirror)
                    ResetRightHand(ListAttackTypeMapHPHands[0].HP);
                else
                    ResetLeftHand(ListAttackTypeMapHPHands[0].HP);
                break;
        }
        // Puts away the shield that AgainstRaidBossAttack raised against an earlier blow.
        if (AgainstAttack)
            AgainstAttack!.SceneObject.SetActive(false);
        IsAttacking = true;
    }

    public void ResetLeftHand(float maxHP)
    {
        // A stunned boss gets no hand HP, so a blow that begins during a stun leaves its hands as
        // BeginAttack set them, disabled.
        if (!IsStuned && LeftHand)
            LeftHand!.Reset(maxHP, Material, LeftHandBehitNameMask);
    }

    public void ResetRightHand(float maxHP)
    {
        if (!IsStuned && RightHand)
            RightHand!.Reset(maxHP, Material, RightHandBehitNameMask);
    }

    /// <summary>Both striking hands are down: the blow breaks, and that kind's hands come back tougher.</summary>
    public void HandBreak()
    {
        AnimatorRef?.SetBool(RaidBossAnimatorParams.AttackCancelled, true);
        int k = GetCurrentAttackType();
        // Entry k - 1 serves kind k, so the ultimate, kind 4, falls outside the three entries. The
        // product is cut to a whole number: at a factor of 1.5, 10 becomes 15 and then 22, while
        // the factor of 1 from SetData changes nothing. BeginAttack uses the new value the next
        // time this kind comes up.
        if (k - 1 >= 0 && k - 1 < ListAttackTypeMapHPHands.Length)
            ListAttackTypeMapHPHands[k - 1].HP = (int)(ListAttackTypeMapHPHands[k - 1].HP * BiasResetHands);
    }

    /// <summary>The hand bars show the countdown to the blow, 0 to 1.</summary>
    public void UpdateCountDownAttack(float value)
    {
        foreach (var hand in new[] { LeftHand, RightHand })
        {
            if (!hand)
                continue;
            hand!.SetShowCountDown(isShowCountDown);
            if (isShowCountDown)
                hand.UpdateCountDownAttack(value);
        }
    }

    /// <summary>The glowing marks on the ground where the blow will land.</summary>
    public void PlayEffectWarning()
    {
        // A scratch shows no mark; AttackDone lands it without any distance check.
        switch ((ATTACK_TYPE)GetCurrentAttackType())
        {
            case ATTACK_TYPE.ULTIMATE:
                Warn(EffectWarningRight, WarningRight, scaleUltimateEffect);
                Warn(EffectWarningLeft, WarningLeft, scaleUltimateEffect);
                break;
            case ATTACK_TYPE.TWO_HANDED:
                Warn(EffectWarningRight, WarningRight, null);
                Warn(EffectWarningLeft, WarningLeft, null);
                break;
            case ATTACK_TYPE.ONE_HANDED:
                // One effect serves both sides, and only its position changes with the mirror.
                Warn(EffectWarningLeft, isMirror ? WarningOneHandMirrored : WarningOneHand, null);
                break;
        }
    }

    void Warn(ParticleSystem? effect, Vector3 local, Vector3? scale)
    {
        if (!effect)
            return;
        // A null scale keeps the present one, which Init sets to AttackRange.
        if (scale is { } s)
            effect!.Transform.LocalScale = s;
        effect!.Transform.Position = Vector3.Transform(local, RootObject.Transform.LocalToWorldMatrix);
        effect.Play();
    }

    /// <summary>The swing trail, only on the fastest devices.</summary>
    public void PlayEffectOnAttack(bool play)
    {
        if (!EffectHit2)
            return;
        // Stopping comes before the device check, so it works at any performance level.
        if (!play)
        {
            EffectHit2!.Stop();
            return;
        }
        if (SystemInstall.Performance != GPU_PERFORMANCE.HIGH)
            return;
        if (EffectHit2!.Transform.Parent is { } parent)
        {
            var s = parent.LocalScale;
            // The sign is set from the absolute value, not flipped, so repeated swings on one side
            // keep the trail facing the same way.
            parent.LocalScale = new Vector3(isMirror ? -MathF.Abs(s.X) : MathF.Abs(s.X), s.Y, s.Z);
        }
        EffectHit2.Play();
    }

    public void PlayEffectRoar(bool play)
    {
        if (!play)
        {
            EffectRoar?.Stop();
            return;
        }
        EffectRoar?.Play(true);
        SoundManager.Instance?.PlaySFX3D(SoundsID.zombie_raid_boss_roar, Transform.Position, false, 1, -1);
    }

    public void PlaySound(SoundsID soundsID)
    {
        var at = PosEffectBehitHead ? PosEffectBehitHead!.Position : Transform.Position;
        SoundManager.Instance?.PlaySFX3D(soundsID, at, false, 1, -1);
    }

    /// <summary>The blow lands: the hands go quiet, the ground takes the hit, and the hero when it is in reach.</summary>
    public override void AttackDone()
    {
        DisableHands();
        var target = CurTarget;
        int k = GetCurrentAttackType();
        // The ultimate reads entry 3, which neither SetData nor AttackReset changes. This must
        // come before the HitTarget calls below so that the blow carries its own damage.
        if (k - 1 >= 0 && k - 1 < AttackDamages.Length)
            AttackDamage = AttackDamages[k - 1];
        // Without a target there are no effects, sounds or hits, and the tutorial step stays as it
        // is.
        if (target is null)
            return;
        var targetAt = target.Transform.Position;
        switch ((ATTACK_TYPE)k)
        {
            case ATTACK_TYPE.ONE_HANDED:
            {
                var p = LandingPoint(isMirror ? RightHandCalculateHit : LeftHandCalculateHit, targetAt);
                PlayAt(EffectHitLeft, p, null);
                // The landing point has the target's height, so only the horizontal distance
                // counts. A hand above (1, 2) and a target at (2, 3) are about 1.41 apart, within
                // a range of 2.
                if (Vector3.Distance(p, targetAt) <= AttackRange)
                    HitTarget();
                SoundManager.Instance?.PlaySFX3D(SoundsID.zombie_raid_boss_attack1, p, false, 1, -1);
                break;
            }
            case ATTACK_TYPE.SCRATCH:
                HitTarget();
                SoundManager.Instance?.PlaySFX2D(SoundsID.zombie_raid_boss_attack2, false, 1, -1);
                break;
            case ATTACK_TYPE.TWO_HANDED:
            {
                var left = LandingPoint(LeftHandCalculateHit, targetAt);
                var right = LandingPoint(RightHandCalculateHit, targetAt);
                PlayAt(EffectHitLeft, left, null);
                PlayAt(EffectHitRight, right, null);
                // One test for both hands, so a target within reach of both is hit once.
                if (Vector3.Distance(left, targetAt) <= AttackRange || Vector3.Distance(right, targetAt) <= AttackRange)
                    HitTarget();
                SoundManager.Instance?.PlaySFX3D(
                    SoundsID.zombie_raid_boss_attack3,
                    (left + right) * 0.5f,
                    false,
                    1,
                    -1
                );
                GameStateGraphScript.Instance?.CalculateRaidBossTargetTwoHands();
                break;
            }
            case ATTACK_TYPE.ULTIMATE:
            {
                var left = LandingPoint(LeftHandCalculateHit, targetAt);
                var right = LandingPoint(RightHandCalculateHit, targetAt);
                PlayAt(EffectHitLeft, left, scaleUltimateEffect);
                PlayAt(EffectHitRight, right, scaleUltimateEffect);
                // No distance check: the ultimate hits wherever the target stands.
                HitTarget();
                EnableCollider(false);
                SoundManager.Instance?.PlaySFX3D(
                    SoundsID.zombie_raid_boss_attack3,
                    (left + right) * 0.5f,
                    false,
                    1,
                    -1
                );
                break;
            }
        }
        // Back at None, Update counts summons again and AttackEnd uses the shorter delay.
        if (RaidbossTutorialStep == TutorialStepRaidboss.StepEnd)
            RaidbossTutorialStep = TutorialStepRaidboss.None;
    }

    /// <summary>Where a hand lands: its point's x and z, at the target's height.</summary>
    static Vector3 LandingPoint(Transform? hand, Vector3 target) =>
        hand ? new Vector3(hand!.Position.X, target.Y, hand.Position.Z) : target;

    static void PlayAt(ParticleSystem? effect, Vector3 point, Vector3? scale)
    {
        if (!effect)
            return;
        effect!.Transform.Position = point + new Vector3(0, 0.1f, 0);
        if (scale is { } s)
            effect.Transform.LocalScale = s;
        effect.Play();
    }

    /// <summary>Turns the model toward a point at its own height, by the turn rate times the frame time.</summary>
    public void TurnToward(Vector3 point)
    {
        var model = RootObject.Transform;
        var from = model.Position;
        point.Y = from.Y;
        var forward = point - from;
        // Directly above or below the model there is no direction to normalise, so the rotation is
        // kept.
        if (forward.LengthSquared() < 1e-8f)
            return;
        // The step is a share of the turn still left, so it slows as the boss comes to face the
        // point: a rate of 0.5 at 0.02 seconds covers 1 percent.
        model.Rotation = Quaternion.Slerp(
            model.Rotation,
            MathsUtil.LookRotation(Vector3.Normalize(forward)),
            RotateSpeed * Time.DeltaTime
        );
    }

    /// <summary>Summons come every <see cref="TimeSummoned"/> seconds after the last one ended, while the battle has room.</summary>
    public void UpdateSummoned(float dt)
    {
        counterSummoned += dt;
        if (counterSummoned < TimeSummoned)
            return;
        // The counter is kept when there is no room, so the summon is tried again on each update
        // and starts as soon as the battle allows it.
        if (GameStateGraphScript.Instance is not { } facade || !facade.CanRaidBossSummon())
            return;
        AnimatorRef?.SetTrigger(RaidBossAnimatorParams.Summoned);
        // Adding frame times to this value does not move it, so no summon can start until
        // OnSummonedEnd sets it to 0.
        counterSummoned = float.MinValue;
        // The three positions give the animator types 1, 1 and 2, then start over.
        switch (ToBeSummonedType)
        {
            case 0:
                AnimatorRef?.SetInteger(RaidBossAnimatorParams.SummonedType, 1);
                ToBeSummonedType = 1;
                break;
            case 1:
                AnimatorRef?.SetInteger(RaidBossAnimatorParams.SummonedType, 1);
                ToBeSummonedType = 2;
                break;
            default:
                AnimatorRef?.SetInteger(RaidBossAnimatorParams.SummonedType, 2);
                ToBeSummonedType = 0;
                break;
        }
    }

    public void OnSummonedEnd() => counterSummoned = 0;

    /// <summary>The shield counter: the hands go quiet and the shield rises in front of the hero.</summary>
    public void AgainstRaidBossAttack()
    {
        DisableHands();
        if (!AgainstAttack)
            return;
        var shield = AgainstAttack!.SceneObject;
        // Detached so that the boss's turning no longer carries it; without a living hero it gets
        // no new position.
        shield.Transform.SetParent(null, true);
        if (GameStateGraphScript.Instance?.GetHeroLiving() is { } hero)
            shield.Transform.Position = hero.Transform.Position + new Vector3(0, 0.9f, 0);
        shield.SetActive(true);
        AgainstAttack.Play("Shield_Anim");
    }
}
