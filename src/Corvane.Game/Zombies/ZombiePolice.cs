/*
 * Runs a zombie whose attack has two phases, with curStateAttack choosing the range, attack type
 * and hit handling. Init sets up the taser and enters TASER; the clip's event then leads through
 * HitTarget to AttackTaser, which plays the arc at the hero. The arc's arrival applies the shock,
 * and its end drops the taser and switches to NORMAL, where attacks go to the base class. Only
 * that end callback leaves the taser phase here.
 */
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Tables.Common;
using Corvane.Game.Zombies.Equipment;

namespace Corvane.Game.Zombies;

/// <summary>
/// The police zombie: it opens with its taser from range, an arc that leaves the hero shocked; when the discharge
/// dies it drops the taser and fights like any other.
/// </summary>
public class ZombiePolice : Zombie
{
    public enum STATE_ATTACK
    {
        TASER = 0,
        NORMAL = 1,
    }

    /// <summary>The taser's pose in the hand.</summary>
    public Transform? tfPosTaser;

    public Taser_Light? taserLight;
    public ZombieEquipmentTaser? zombieEquipmentTaser;
    public STATE_ATTACK curStateAttack;
    public float attackRangeTaser;

    [MayBeEmpty("the hero's chest, taken when the taser fires")]
    public Transform? tfTarget;

    /// <summary>
    /// Keeps a repeated Awake from adding the handlers twice, which would apply each shock twice.
    /// </summary>
    bool subscribed;

    protected override void Awake()
    {
        base.Awake();
        if (taserLight && !subscribed)
        {
            taserLight!.OnTargetArrived += OnTaserLightTargetArrived;
            taserLight.OnEnd += OnTaserLightEnd;
            subscribed = true;
        }
    }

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
        attackRangeTaser = (float)GetConfigParamAt(0, GetAttackRange());
        SetupTaser();
        SwitchCurAttackStateTo(STATE_ATTACK.TASER);
    }

    public void SetupTaser()
    {
        // An arc still active from earlier use is switched off before the new life starts.
        if (taserLight && taserLight!.SceneObject.ActiveSelf)
            taserLight.SceneObject.SetActive(false);
        if (!zombieEquipmentTaser)
            return;
        zombieEquipmentTaser!.Init();
        if (tfPosTaser is null)
            return;
        var t = zombieEquipmentTaser.Transform;
        // Copies local values, so the pose is right only if both transforms have parents with
        // matching frames.
        t.LocalPosition = tfPosTaser.LocalPosition;
        t.LocalRotation = tfPosTaser.LocalRotation;
        t.LocalScale = tfPosTaser.LocalScale;
    }

    public void SwitchCurAttackStateTo(STATE_ATTACK state)
    {
        curStateAttack = state;
        if (state == STATE_ATTACK.NORMAL && AnimatorRef is { } animator)
        {
            animator.SetFloat(ZombieAnimatorParams.MoveAnim, Random.Range(1, 9));
            animator.SetFloat(ZombieAnimatorParams.IdleType, Random.Range(1, 5));
        }
        // Runs after the state changes because GetAttackRange now returns the configured range
        // instead of the taser's.
        if (state == STATE_ATTACK.NORMAL)
            UpdateIsTargetReached();
    }

    public override float GetAttackRange() =>
        curStateAttack == STATE_ATTACK.TASER ? attackRangeTaser : configZombieDataRef.AttackRange;

    /// <summary>
    /// The passed value is ignored: the taser phase forces type 0, the normal phase picks at
    /// random.
    /// </summary>
    public override void SetAttackType(float v) =>
        base.SetAttackType(curStateAttack == STATE_ATTACK.TASER ? 0 : Random.Range(1, 4));

    public override void AttackDone()
    {
        // In the taser phase this event does nothing; AttackTaserDone delivers the hit instead.
        if (curStateAttack == STATE_ATTACK.NORMAL)
            base.AttackDone();
    }

    /// <summary>The taser clip's event.</summary>
    public void AttackTaserDone()
    {
        if (curStateAttack == STATE_ATTACK.TASER && ReceiveAttackDone)
            HitTarget();
    }

    public override void HitTarget()
    {
        if (curStateAttack == STATE_ATTACK.NORMAL)
        {
            base.HitTarget();
            return;
        }
        if (AnimatorRef?.GetBool(ZombieAnimatorParams.AttackObjectInteraction) == true)
            return;
        // With any other target no arc plays, so no end callback follows and the taser phase
        // continues.
        if (CurTarget is Hero hero)
            AttackTaser(hero);
    }

    public void AttackTaser(Hero hero)
    {
        if (!taserLight)
            return;
        // Falls back to the hero's own transform when the chest bone is not found.
        tfTarget = hero.GetTransformByBone(HumanBone.UpperChest) ?? hero.Transform;
        taserLight!.Play(tfTarget);
    }

    /// <summary>
    /// The configured attack serves as the shock's time here, and the cast drops its fraction: 2.9
    /// becomes 2.
    /// </summary>
    void OnTaserLightTargetArrived(Transform? target) =>
        AffectBuffController.Instance?.AddAffectTime(AffectTimeGroup.TaserElectric, (int)configZombieDataRef.Attack);

    void OnTaserLightEnd(Transform? target)
    {
        DropTaser();
        SwitchCurAttackStateTo(STATE_ATTACK.NORMAL);
    }

    public void DropTaser() => zombieEquipmentTaser?.Broken();
}
