using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies.Tools;
using static Corvane.Game.Zombies.CharacterColliderTypeData;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Zombies;

/// <summary>The ripper boss's behaviour step.</summary>
public enum RipperBoosState
{
    Unknown = 0,
    Idle = 1,
    Walk = 2,
    Attack = 3,
    Die = 4,
    ChangePhase = 5,
    Powering = 6,
    ReachCheckPoint = 7,
    Behit = 8,
}

/// <summary>
/// The ripper boss: a huge plant zombie fought in two phases. First it walks a scripted path of checkpoints, shows
/// off its power at some, then attacks (a rock from one hand) or strolls between loop points; only body hits count
/// in full. At half HP it grows into its second phase: weak points open, each with its own bar, only hits on them
/// count, and its attacks shoot pollen from them. Each destroyed weak point staggers it; with the last it kneels,
/// kills every zombie left and ends the battle.
/// </summary>
public class ZombieRipperBoss : Zombie, IZombieWithPollen
{
    public enum AttackPos
    {
        TopLeft = 0,
        TopRight = 1,
        BotLeft = 2,
        BotRight = 3,
        TopMid = 4,
        BotMid = 5,
        HeadLeft = 6,
        HeadRight = 7,
        Unknown = 8,
    }

    public enum AttackStt
    {
        Prepare = 0,
        Attack = 1,
        Unknown = 2,
    }

    public static readonly int BossRipperWalk = Animator.StringToHash("BossRipperWalk");
    public static readonly int BossRipperIdle = Animator.StringToHash("BossRipperIdle");
    public static readonly int BossRipperPowerShow = Animator.StringToHash("BossRipperPowerShow");
    public static readonly int BossRipperAttack = Animator.StringToHash("BossRipperAttack");
    public static readonly int BossRipperGrowUp = Animator.StringToHash("BossRipperGrowUp");
    public static readonly int BossRipperBeHit = Animator.StringToHash("BossRipperBeHit");
    public static readonly int BossRipperDie = Animator.StringToHash("BossRipperDie");
    public static readonly int BossRipperSpeed = Animator.StringToHash("BossRipperSpeed");
    public static readonly int IsAngry = Animator.StringToHash("IsAngry");
    public static readonly int PhaseType = Animator.StringToHash("PhaseType");
    public static readonly int LRType = Animator.StringToHash("LRType");
    public static readonly int TDType = Animator.StringToHash("TDType");

    /// <summary>Seconds between two roars at most.</summary>
    const float RoarInterval = 6;

    /// <summary>Seconds the second phase's parts take to swell open.</summary>
    const float PartsOpenSeconds = 1.5f;

    /// <summary>The scale bias of the boss's bar once it sits on the HUD.</summary>
    const float HudBarScale = 0.47f;

    static readonly AttackPos[] StartAttackPositions =
    [
        AttackPos.TopLeft,
        AttackPos.TopRight,
        AttackPos.BotLeft,
        AttackPos.BotRight,
        AttackPos.HeadLeft,
        AttackPos.HeadRight,
    ];

    static ZombieRipperBoss? instance;

    /// <summary>The boss of the running battle; null without one.</summary>
    public static ZombieRipperBoss? Instance => instance ? instance : null;

    public CharacterColliderType? CharacterColliderType;
    public RipperBoosState CurState;
    public readonly List<CheckPointRipperBoss> ListCheckPoint = [];

    [MayBeEmpty("none until the boss reaches a check point")]
    public CheckPointRipperBoss? LastCheckPoint;

    [MayBeEmpty("none until the boss heads for a check point")]
    public CheckPointRipperBoss? CurCheckPointRipperBoss;

    /// <summary>Percent chance of a stroll instead of an attack.</summary>
    public float PercentMove = 10;

    /// <summary>Seconds until the next attack may start.</summary>
    public float CurTimeDelayAttack;

    /// <summary>Developer switch: stagger once at BotLeft.</summary>
    public bool TestBehit;

    /// <summary>HP share that starts the second phase, and the weak points' share of the maximum HP.</summary>
    public float PercentTransform = 0.5f;

    /// <summary>0 the first phase, 1 the second.</summary>
    public int CurPhase;

    public bool IsGrowUpSetup;
    public bool IsGrowingUp;
    public bool IsKneeDown;
    public bool IsShowFlower;
    public SceneObject? GOHandLeft;
    public SceneObject? GOHandRight;

    /// <summary>Second-phase parts, kept at zero scale until <see cref="IsShowFlower"/>.</summary>
    public Transform[] TFPhase2 = [];

    public ZombieRipperBossWeaky[] ArrZombieRipperBossWeaky = [];

    /// <summary>Seconds after death before the dissolve may run.</summary>
    public float timingDeadDisolvedEffect = 1;

    public SceneObject? GoRockLeft;
    public SceneObject? GoRockRight;
    public AttackPos CurAttackPos = AttackPos.Unknown;
    public AttackStt CurAttackStt = AttackStt.Unknown;

    /// <summary>Frame number of the last attack event.</summary>
    public int TimeAttackDone;

    /// <summary>Seconds of a turn toward the target, and the time left of the current one.</summary>
    public float TimeRotToTarget = 1;

    public float CurTimeRotToTarget = 1;

    /// <summary>Damage of a rock (first phase) and of pollen (second phase); a mini-boss row replaces them.</summary>
    public int Damage1 = 45;

    public int Damage2 = 30;
    public bool IsRotWhenAngry;
    public SceneObject? GoEffectRoar;

    /// <summary>Seconds until the roar may play again.</summary>
    public float TimePlayEffectRoar = -1;

    public readonly List<AttackPos> ListAttackPos = [.. StartAttackPositions];

    /// <summary>Plays the second phase's highlight.</summary>
    public ClipPlayer? AnimHighLight;

    /// <summary>The sound bundle whose music plays while this boss is on the field; none keeps the battle's.</summary>
    public string? MusicBundle;

    public bool isDead;

    /// <summary>Seconds until a kneeling boss counts as finished.</summary>
    public float timeDelayEnd = float.MaxValue;

    // The authored values, so that each life starts from them (a mini-boss row replaces the damages).
    int templateDamage1,
        templateDamage2;
    bool dieTimingStarted;
    float dieTimer;

    protected override void Awake()
    {
        instance = this;
        GoRockLeft?.SetActive(false);
        GoRockRight?.SetActive(false);
        templateDamage1 = Damage1;
        templateDamage2 = Damage2;
        base.Awake();
    }

    /// <summary>True while the ripper boss kneels and its end delay has run out; false without one.</summary>
    public static bool IsKneeDownStatic => Instance is { } boss && boss.IsKneeDown && boss.timeDelayEnd <= 0;

    public override bool IsDead() => isDead;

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
        instance = this;
        Damage1 = templateDamage1;
        Damage2 = templateDamage2;
        ResetLife();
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
        isDead = false;
        if (MusicBundle is { Length: > 0 } music)
            SoundManager.Instance?.PlayBattleMusicByBundleName(music);
    }

    /// <summary>
    /// Everything a life changes, back to the first phase: a pooled boss would otherwise come back in its second
    /// phase, dying, with its weak points open.
    /// </summary>
    void ResetLife()
    {
        CurState = RipperBoosState.Idle;
        CurPhase = 0;
        IsGrowUpSetup = IsGrowingUp = IsKneeDown = IsShowFlower = false;
        isDead = false;
        timeDelayEnd = float.MaxValue;
        CurTimeDelayAttack = 0;
        CurAttackPos = AttackPos.Unknown;
        CurAttackStt = AttackStt.Unknown;
        TimeAttackDone = 0;
        CurTimeRotToTarget = -1;
        IsRotWhenAngry = false;
        TimePlayEffectRoar = -1;
        ListAttackPos.Clear();
        ListAttackPos.AddRange(StartAttackPositions);
        ListCheckPoint.Clear();
        LastCheckPoint = CurCheckPointRipperBoss = null;
        dieTimingStarted = false;
        dieTimer = timingDeadDisolvedEffect;
        GoRockLeft?.SetActive(false);
        GoRockRight?.SetActive(false);
        if (DeadDisolvedEffectRef)
            DeadDisolvedEffectRef!.ForceWait = false;
        foreach (var weak in ArrZombieRipperBossWeaky)
            if (weak)
                weak.ResetWeakPoint();
        if (AnimatorRef is { } animator)
        {
            animator.SetFloat(PhaseType, 0);
            animator.SetFloat(BossRipperSpeed, 1);
            animator.SetBool(IsAngry, false);
        }
    }

    protected override void OnMiniBossRow(ConfigMiniBossData row)
    {
        Damage1 = row.Damage1;
        Damage2 = row.Damage2;
    }

    // ----- The frame -----

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        timeDelayEnd -= dt;
        if (TestBehit)
        {
            TestBehit = false;
            BossBreakFlower(AttackPos.BotLeft);
        }
        base.Update();
        CurTimeDelayAttack -= dt;
        TimePlayEffectRoar -= dt;
        switch (CurState)
        {
            case RipperBoosState.Idle:
                UpdateIdle();
                break;
            case RipperBoosState.Walk:
                CheckReachCheckPoint();
                break;
            case RipperBoosState.Die:
                if (IsKneeDown)
                    KillEveryoneLeft();
                break;
            case RipperBoosState.ReachCheckPoint:
                ReachCheckPoint();
                break;
        }
        Turn(dt);
    }

    void UpdateIdle()
    {
        if (IsGrowUpSetup)
            return;
        if (ListCheckPoint.Count < CheckPointRipperBoss.ListAllCheckPointRipperBoss.Count)
        {
            MoveToNextCheckPoint();
            return;
        }
        if (CurTimeDelayAttack >= 0 || Time.FrameCount - TimeAttackDone < 3)
            return;
        if (Random.Range(0f, 100f) <= PercentMove)
        {
            AnimatorRef?.SetBool(IsAngry, false);
            IsRotWhenAngry = false;
            MoveAroundLoopPoint();
        }
        else
        {
            CurAttackStt = AttackStt.Prepare;
            AttackHero();
        }
    }

    /// <summary>While the boss kneels every zombie on the field dies, the boss too, each with a hit of its own HP.</summary>
    void KillEveryoneLeft()
    {
        var facade = GameStateGraphScript.Instance;
        var hero = facade?.GetHeroLiving();
        var state = facade?.GameStateEntity;
        if (!hero || state is null)
            return;
        var push = hero!.ExplosionForceHero;
        if (push is not null)
            push.Position = hero.Transform.Position;
        // A copy: each kill takes its zombie off the list being walked.
        killList.Clear();
        killList.AddRange(state.ListZombieRealLiving);
        foreach (var zombie in killList)
        {
            if (!zombie || zombie.CurHP <= 0)
                continue;
            if (zombie is ZombieRipper ripper && ripper.HasAnyFlower())
                foreach (var flower in ripper.ListFlowers)
                    if (flower && !flower.IsDead)
                        flower.SubHP(NumberKind.Normal, flower.MaxHP);
            zombie.Behit_Hero(Vector3.Zero, ColliderType.BigBody, zombie.CurHP, 0, 0, GUN_TYPE.UNKNOWN, push, null);
        }
        killList.Clear();
    }

    readonly List<Zombie> killList = [];

    void Turn(float dt)
    {
        if (CurTimeRotToTarget < 0)
            return;
        CurTimeRotToTarget -= dt;
        var target = CurTarget;
        var body = Agent ? Agent!.Transform : RootObject.Transform;
        if (target is null)
            return;
        var look = target.Transform.Position - body.Position;
        look.Y = 0;
        if (look.LengthSquared() < 1e-8f)
            return;
        float k = TimeRotToTarget > 0 ? Math.Clamp((TimeRotToTarget - CurTimeRotToTarget) / TimeRotToTarget, 0, 1) : 1;
        body.Rotation = Quaternion.Slerp(body.Rotation, MathsUtil.LookRotation(Vector3.Normalize(look)), k);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!IsShowFlower)
        {
            foreach (var part in TFPhase2)
                if (part)
                    part.LocalScale = Vector3.Zero;
            return;
        }
        // The second phase's parts swell open over the growth, then stay at their own size.
        foreach (var part in TFPhase2)
            if (part && part.LocalScale.X < 1)
                part.LocalScale = new Vector3(MathF.Min(1, part.LocalScale.X + Time.DeltaTime / PartsOpenSeconds));
    }

    // ----- The path and the strolls -----

    public void MoveToNextCheckPoint()
    {
        CheckPointRipperBoss? next = null;
        foreach (var point in CheckPointRipperBoss.ListAllCheckPointRipperBoss)
            if (point && point.Step == ListCheckPoint.Count + 1)
                next = point;
        if (next is not null)
            WalkToPoint(next);
    }

    void WalkToPoint(CheckPointRipperBoss point)
    {
        if (Agent is { } agent && agent)
        {
            agent.Enabled = true;
            agent.UpdatePosition = true;
            agent.UpdateRotation = true;
            agent.IsStopped = false;
            agent.SetDestination(point.Transform.Position);
        }
        CurCheckPointRipperBoss = point;
        SetFloatAnimator(AttackPos.TopMid);
        AnimatorRef?.SetTrigger(BossRipperWalk);
        CurState = RipperBoosState.Walk;
    }

    public void CheckReachCheckPoint()
    {
        if (
            Agent is { } agent
            && agent
            && agent.Enabled
            && agent.IsOnNavMesh
            && !agent.PathPending
            && agent.RemainingDistance <= agent.StoppingDistance
        )
            CurState = RipperBoosState.ReachCheckPoint;
    }

    public void ReachCheckPoint()
    {
        var point = CurCheckPointRipperBoss;
        if (point is not null && point.IsPowerShow && CurPhase == 0 && !IsGrowUpSetup)
        {
            AnimatorRef?.SetTrigger(BossRipperPowerShow);
            CurState = RipperBoosState.Powering;
        }
        else
        {
            AnimatorRef?.SetTrigger(BossRipperIdle);
            CurState = RipperBoosState.Idle;
        }
        if (Agent)
            Agent!.Enabled = false;
        if (point is not null)
            ListCheckPoint.Add(point);
        LastCheckPoint = point;
    }

    public void MoveAroundLoopPoint()
    {
        if (LastCheckPoint != CurCheckPointRipperBoss && CurCheckPointRipperBoss is { } unfinished)
        {
            WalkToPoint(unfinished);
            return;
        }
        loopChoices.Clear();
        foreach (var point in CheckPointRipperBoss.ListAllLoopRipperBoss)
            if (point && point != CurCheckPointRipperBoss)
                loopChoices.Add(point);
        if (loopChoices.Count == 0)
            return;
        var pick = loopChoices[Random.Range(0, loopChoices.Count)];
        if (pick != CurCheckPointRipperBoss)
            WalkToPoint(pick);
    }

    readonly List<CheckPointRipperBoss> loopChoices = [];

    // ----- The attack -----

    public void AttackHero()
    {
        if (ListAttackPos.Count == 0)
            return;
        CurAttackPos = ListAttackPos[Random.Range(0, ListAttackPos.Count)];
        SetFloatAnimator(CurAttackPos);
        AnimatorRef?.SetTrigger(BossRipperAttack);
        if (Agent)
            Agent!.Enabled = false;
        CurState = RipperBoosState.Attack;
    }

    /// <summary>The wind-up: the rock shows in the attacking hand, and the boss turns to its target.</summary>
    public void BeginAttack()
    {
        if (CurAttackPos == AttackPos.Unknown || CurAttackStt != AttackStt.Prepare)
            return;
        if (CurPhase == 0)
            (IsLeft(CurAttackPos) ? GoRockLeft : GoRockRight)?.SetActive(true);
        AnimatorRef?.SetBool(IsAngry, true);
        CurAttackStt = AttackStt.Attack;
        CurTimeRotToTarget = TimeRotToTarget;
    }

    public void AngryToAttack()
    {
        if (!IsRotWhenAngry)
        {
            IsRotWhenAngry = true;
            CurTimeRotToTarget = TimeRotToTarget;
        }
        if (GoEffectRoar is null || TimePlayEffectRoar > 0)
            return;
        TimePlayEffectRoar = RoarInterval;
        GoEffectRoar.SetActive(false);
        GoEffectRoar.SetActive(true);
        // Particles do not restart on being shown again: the burst is replayed.
        GoEffectRoar.GetComponentInChildren<Engine.Rendering.Effects.ParticleSystem>()?.Play(true);
        SoundManager.Instance?.PlaySFX3D(SoundsID.zombie_raid_boss_roar, Transform.Position, false, 1, -1);
    }

    /// <summary>The release: pollen from the weak points of the attack's side, or the rock from the hand.</summary>
    public override void AttackDone()
    {
        TimeAttackDone = Time.FrameCount;
        if (CurAttackPos == AttackPos.Unknown || CurAttackStt != AttackStt.Attack)
            return;
        if (CurPhase == 1)
        {
            foreach (var weak in ArrZombieRipperBossWeaky)
                if (
                    weak
                    && weak.MyAttackPos == CurAttackPos
                    && weak.CurRipperWeakyState != ZombieRipperBossWeaky.RipperWeakyState.Dead
                )
                    CreatePollen(weak.TfPosPollen ? weak.TfPosPollen!.Position : weak.Transform.Position);
        }
        else
        {
            bool left = IsLeft(CurAttackPos);
            (left ? GoRockLeft : GoRockRight)?.SetActive(false);
            var hand = left ? GOHandLeft : GOHandRight;
            CreateRock(hand ? hand!.Transform.Position : Transform.Position);
        }
        CurAttackPos = AttackPos.Unknown;
        CurAttackStt = AttackStt.Unknown;
    }

    public void AttackOnStateExit() => CurTimeDelayAttack = 1f / configZombieDataRef.AttackSpeed;

    public static bool IsLeft(AttackPos pos) => pos is AttackPos.TopLeft or AttackPos.BotLeft or AttackPos.HeadLeft;

    public void CreateRock(Vector3 point)
    {
        if (
            GameStateGraphScript.Instance?.ZombieToolsRef?.Spawn(ZombieToolType.Rock, point, Vector3.Zero) is Toxic rock
        )
            rock.Init(this, GetAttackPosition());
    }

    public void CreatePollen(Vector3 point)
    {
        if (
            GameStateGraphScript.Instance?.ZombieToolsRef?.Spawn(ZombieToolType.Pollen, point, Vector3.Zero)
            is Pollen pollen
        )
            pollen.Init(this, GetAttackPosition());
    }

    /// <summary>The target's upper chest.</summary>
    public override Vector3 GetAttackPosition() => CurTarget?.GetPositionByBone(HumanBone.UpperChest) ?? Vector3.Zero;

    /// <summary>A rock or pollen reached the target; pollen also poisons the hero.</summary>
    public override void OnAttackByMyTool()
    {
        var target = CurTarget;
        if (target is null)
            return;
        if (CurPhase == 1 && target == GameStateGraphScript.Instance?.GetHeroLiving())
            AffectBuffController.Instance?.AddAffectTime(AffectTimeGroup.PollenPoison, (int)configZombieDataRef.Attack);
        target.Behit(this, CurPhase == 0 ? Damage1 : Damage2);
    }

    /// <summary>The animation floats of an attack position: left or right, top or bottom.</summary>
    public void SetFloatAnimator(AttackPos pos)
    {
        var (lr, td) = pos switch
        {
            AttackPos.TopLeft => (-1, -1),
            AttackPos.TopRight => (1, -1),
            AttackPos.BotLeft => (-1, 1),
            AttackPos.BotRight => (1, 1),
            AttackPos.TopMid => (0, -1),
            AttackPos.BotMid => (0, 1),
            AttackPos.HeadLeft => (0, -1),
            AttackPos.HeadRight => (0, 1),
            _ => (0, 0),
        };
        AnimatorRef?.SetFloat(LRType, lr);
        AnimatorRef?.SetFloat(TDType, td);
    }

    public void SetTrigger(string name) => AnimatorRef?.SetTrigger(name);

    public void CheckHP() { }

    // ----- Damage -----

    bool Changing => IsGrowingUp || IsGrowUpSetup;

    /// <summary>What a hero hit keeps: full on the body in the first phase, on a weak point in the second; else 1.</summary>
    public double CheckBehit(ColliderType colliderType, double damage)
    {
        if (Changing)
            return 1;
        bool counts =
            CurPhase == 1
                ? colliderType == ColliderType.WeakPoint
                : colliderType is ColliderType.BodyUp or ColliderType.BodyDown;
        return counts ? damage : 1;
    }

    public override void Behit_Hero(
        Vector3 point,
        ColliderType colliderType,
        double damage,
        float critChange,
        float critDmg,
        GUN_TYPE gunType,
        ExplosionForce? explosionForce,
        Collider? colliderHit
    ) =>
        base.Behit_Hero(
            point,
            colliderType,
            CheckBehit(colliderType, damage),
            critChange,
            critDmg,
            gunType,
            explosionForce,
            colliderHit
        );

    public override void Behit_GunEffectOB(
        double damage,
        float critChange,
        float critDmg,
        ExplosionForce? explosionForce,
        DamageSubject damageSubject,
        object? perkRangeInfo,
        GUN_TYPE gunType
    ) =>
        base.Behit_GunEffectOB(
            Changing ? 1 : damage,
            critChange,
            critDmg,
            explosionForce,
            damageSubject,
            perkRangeInfo,
            gunType
        );

    public override void Behit_Hazmat(double damage, bool isSuicide, Vector3 posOxygen) =>
        base.Behit_Hazmat(1, isSuicide, posOxygen);

    public override void Behit_Grenade(double damage, Vector3 posGrenade) => base.Behit_Grenade(1, posGrenade);

    public override void Behit_SkinEffectOB(
        double damage,
        float critChange,
        float critDmg,
        ExplosionForce? explosionForce,
        DamageSubject damageSubject
    ) => base.Behit_SkinEffectOB(1, critChange, critDmg, explosionForce, damageSubject);

    public override void Behit_Melee(double damage) => base.Behit_Melee(1);

    public override void Behit_Gunners(double damage, Vector3 posGunner) => base.Behit_Gunners(1, posGunner);

    public override void SubHP(
        NumberKind type,
        double maxHP,
        double damage,
        Vector3 point,
        ColliderType colliderType,
        Collider? colliderHit
    )
    {
        damage *= GameStateGraphScript.Instance?.GetDamageMultiplyByShield(this) ?? 1;
        if (colliderType == ColliderType.WeakPoint)
        {
            if (colliderHit is not null)
                SubHPWeakPoint(damage, colliderHit.SceneObject.GetComponentInParent<ZombieRipperBossWeaky>(true), type);
            return;
        }
        if (colliderType == ColliderType.BigBody)
            CurHP -= damage;
        else if (CurPhase == 1)
        {
            SubHPWeakPoint(damage, StrongestWeakPoint(), type);
            return;
        }
        else
        {
            CurHP -= damage;
            bool belowShare = CurHP <= 0 || CurHP / MaxHP < PercentTransform;
            if (belowShare && !IsGrowUpSetup && !IsGrowingUp)
            {
                CurHP = MaxHP * PercentTransform;
                AnimatorRef?.SetTrigger(BossRipperGrowUp);
                if (Agent)
                    Agent!.Enabled = false;
                IsGrowUpSetup = true;
            }
            else if (Changing && CurHP <= 0)
                CurHP = MaxHP * PercentTransform;
        }
        if (NewHP is not null && !isDead)
            NewHP.SubHP(type, MaxHP, damage, true, CurHP);
    }

    /// <summary>The weak point with the most HP above 0 (the first of equals).</summary>
    ZombieRipperBossWeaky? StrongestWeakPoint()
    {
        ZombieRipperBossWeaky? best = null;
        foreach (var weak in ArrZombieRipperBossWeaky)
            if (weak && weak.CurHP > 0 && (best is null || weak.CurHP > best.CurHP))
                best = weak;
        return best;
    }

    public void SubHPWeakPoint(double damage, ZombieRipperBossWeaky? weak, NumberKind kind = NumberKind.Normal)
    {
        if (weak is null || !weak)
            return;
        weak.BeHit(damage, kind);
        if (IsShowFlower)
        {
            double sum = 0;
            foreach (var w in ArrZombieRipperBossWeaky)
                if (w && w.CurHP > 0)
                    sum += w.CurHP;
            CurHP = sum;
        }
        if (CurHP <= 0 && !isDead)
        {
            CurHP = 1;
            AnimatorRef?.SetTrigger(BossRipperDie);
            CurState = RipperBoosState.Die;
            isDead = true;
            if (DeadDisolvedEffectRef)
                DeadDisolvedEffectRef!.ForceWait = true;
            if (NewHP is not null)
            {
                NewHP.SubHP(NumberKind.Normal, MaxHP, damage, true, -1);
                NewHP.Hide();
            }
        }
        else if (NewHP is not null && !isDead)
            NewHP.SubHP(NumberKind.Normal, MaxHP, damage, true, CurHP);
    }

    // ----- The change of phase -----

    public void GrowUpOnStateEnter()
    {
        IsGrowingUp = true;
        AnimatorRef?.SetFloat(PhaseType, 1);
        CurState = RipperBoosState.ChangePhase;
        IsShowFlower = true;
        int n = ArrZombieRipperBossWeaky.Length;
        double share = n > 0 ? MaxHP * PercentTransform / n : 0;
        var bars = NewHPController.Instance;
        foreach (var weak in ArrZombieRipperBossWeaky)
        {
            if (!weak)
                continue;
            weak.Show(share);
            if (weak.HpPos && bars is not null && bars.Spawn() is { } bar)
            {
                bar.IsOnUIEffect = false;
                bar.ScaleBias = 1;
                bar.SetData(NewHPController.NewHPType.MyType.ZombieNormal, weak.HpPos!, share, share);
                weak.NewHP = bar;
            }
        }
        if (NewHP is not null && HeroInGameInputRef.Instance?.HUDEffectsRef?.TfHPPosOnUIEffect is { } hud)
        {
            NewHP.owner = hud;
            NewHP.IsOnUIEffect = true;
            NewHP.ScaleBias = HudBarScale;
        }
    }

    public void GrowUpOnStateExit()
    {
        IsGrowUpSetup = IsGrowingUp = false;
        CurPhase = 1;
        AnimatorRef?.SetFloat(BossRipperSpeed, 1.4f);
        AnimHighLight?.Play("Phase1Highlight");
    }

    /// <summary>The stagger of a destroyed weak point, toward its side.</summary>
    public void BossBreakFlower(AttackPos pos)
    {
        if (isDead || CurState == RipperBoosState.ChangePhase || Changing)
            return;
        if (AnimatorRef is { } animator)
        {
            animator.ResetTrigger(BossRipperAttack);
            animator.ResetTrigger(BossRipperWalk);
            animator.ResetTrigger(BossRipperIdle);
            animator.ResetTrigger(BossRipperPowerShow);
        }
        SetFloatAnimator(pos);
        AnimatorRef?.SetTrigger(BossRipperBeHit);
        if (Agent)
            Agent!.Enabled = false;
        CurState = RipperBoosState.Behit;
    }

    /// <summary>The animator is back at rest: a stagger or a power show has ended.</summary>
    public void IdleOnStateEnter()
    {
        if (CurState != RipperBoosState.Idle)
            CurState = RipperBoosState.Idle;
    }

    /// <summary>Each call from the die state: the dissolve waits a while, and a second after kneeling the battle counts it.</summary>
    public void DieOnStateNormalTime()
    {
        dieTimer -= Time.DeltaTime;
        if (dieTimer <= 0 && DeadDisolvedEffectRef)
            DeadDisolvedEffectRef!.ForceWait = false;
        if (dieTimingStarted)
            return;
        dieTimingStarted = true;
        IsKneeDown = true;
        timeDelayEnd = 1;
    }

    // ----- Aim -----

    ZombieRipperBossWeaky? FirstLivingWeakPoint()
    {
        foreach (var weak in ArrZombieRipperBossWeaky)
            if (weak && weak.CurHP > 0)
                return weak;
        return null;
    }

    Transform? FirstBodyUp()
    {
        if (CharacterColliderType is null)
            return null;
        foreach (var entry in CharacterColliderType.CharacterColliderTypes)
            if (entry.Type == ColliderType.BodyUp && entry.Bone is { } collider)
                return collider.Transform;
        return null;
    }

    public override Vector3 GetAimPosition(ZombiePartType part)
    {
        if (CurPhase == 1 && FirstLivingWeakPoint() is { } weak)
            return weak.Transform.Position;
        return FirstBodyUp()?.Position ?? Transform.Position;
    }

    public override Transform? GetAimTransform(ZombiePartType part) => FirstBodyUp() ?? BoneRoot;

    public override Transform GetEffectTransform(ZombiePartType part)
    {
        if (CurPhase == 1 && FirstLivingWeakPoint() is { } weak)
            return weak.Transform;
        return FirstBodyUp() ?? Transform;
    }
}
