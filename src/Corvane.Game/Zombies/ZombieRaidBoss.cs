using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Shell;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Zombies;

/// <summary>
/// The raid boss: a giant that stands in one place and fights with its hands. It cycles through shuffled one-handed
/// blows and scratches closed by a two-handed slam; shooting the striking hands breaks a blow, and killing every weak
/// point stuns it. Every <see cref="TimeSummoned"/> seconds it calls reinforcements and defends meanwhile, and after
/// <see cref="TimeUltimate"/> seconds it only uses its ultimate.
/// </summary>
public partial class ZombieRaidBoss : Zombie
{
    public enum CalculateHPState
    {
        Normal = 0,
        Defend = 1,
        Stuned = 2,
    }

    public enum ATTACK_TYPE
    {
        NONE = 0,
        ONE_HANDED = 1,
        SCRATCH = 2,
        TWO_HANDED = 3,
        ULTIMATE = 4,
    }

    public enum TutorialStepRaidboss
    {
        None = 0,
        Step1 = 1,
        Step2 = 2,
        Step3 = 3,
        StepEnd = 4,
    }

    /// <summary>Damage factor of one damage state; the state is only a label.</summary>
    public struct CalculateSubHP
    {
        public CalculateHPState CalculateHPState;
        public float Val;
    }

    /// <summary>Hand HP of one attack kind; the kind is only a label.</summary>
    public struct AttackTypeMapHPHands
    {
        public int AttackType;
        public int HP;
    }

    static ZombieRaidBoss? instance;

    /// <summary>The raid boss of the scene, set at creation.</summary>
    public static ZombieRaidBoss? Instance => instance ? instance : null;

    public CalculateHPState MyCalculateHPState;

    /// <summary>Damage factor per damage state; entry k serves state k.</summary>
    public CalculateSubHP[] CalculateSubHPs =
    [
        new() { CalculateHPState = CalculateHPState.Normal, Val = 1 },
        new() { CalculateHPState = CalculateHPState.Defend, Val = 0.25f },
        new() { CalculateHPState = CalculateHPState.Stuned, Val = 2 },
    ];

    public ZombieWeakPoint[] ZombieWeakPoints = [];

    /// <summary>The colour property each weak point flashes.</summary>
    public string[] WeakPointBehitNameMasks = [];

    /// <summary>HP of each weak point at set-up.</summary>
    public int[] CurResetWeakPointHPs = [];

    public float DamageMultiplierWeakPoint = 2;
    public float BiasResetWeakPoint = 1.5f;
    public float BiasResetHands = 1.5f;
    public float BiasAtk = 1.5f;

    public ZombieHandPoint? LeftHand;
    public ZombieHandPoint? RightHand;
    public string LeftHandBehitNameMask = "";
    public string RightHandBehitNameMask = "";

    /// <summary>Hand HP per attack kind; entry k serves attack kind k + 1.</summary>
    public AttackTypeMapHPHands[] ListAttackTypeMapHPHands = [new(), new(), new()];

    /// <summary>Reach of a blow in metres; also the scale of the hit and warning effects.</summary>
    public float AttackRange = 2;

    public Transform? LeftHandCalculateHit;
    public Transform? RightHandCalculateHit;

    public ParticleSystem? EffectHitLeft;
    public ParticleSystem? EffectHitRight;
    public ParticleSystem? EffectHit2;
    public ParticleSystem? EffectRoar;
    public ParticleSystem? EffectWarningLeft;
    public ParticleSystem? EffectWarningRight;

    /// <summary>Seconds of a stun.</summary>
    public float TimeStun = 8;

    /// <summary>Damage per attack kind; entry k serves attack kind k + 1.</summary>
    public int[] AttackDamages = [10, 10, 10, 10];

    /// <summary>Seconds between the end of one summon and the next.</summary>
    public float TimeSummoned = 15;

    /// <summary>Seconds of the defence after a summon.</summary>
    public float TimeDefend = 9;

    /// <summary>Position in the summon cycle.</summary>
    public int ToBeSummonedType;

    /// <summary>Fraction of the way turned toward the target per second.</summary>
    public float RotateSpeed = 0.5f;

    public SceneObject? GOEffectDead;
    public SkinnedMeshRenderer? MainSkinnedMeshRenderer;

    [MayBeEmpty("the screen's boss bar, taken at set-up")]
    public UIHPBoss? UIHPBoss;

    /// <summary>Seconds from set-up until only the ultimate is used.</summary>
    public float TimeUltimate = 480;

    /// <summary>Seconds of the head flash.</summary>
    public float TimePlayEffectBehit = 0.2f;

    /// <summary>The body's material instance, which flashes.</summary>
    public Material? Material;

    public string BehitHeadNameMask = "";

    /// <summary>The shield counter-animation object.</summary>
    public ClipPlayer? AgainstAttack;

    public TutorialStepRaidboss RaidbossTutorialStep;

    /// <summary>The current attack cycle, as attack kinds.</summary>
    public List<int> AttackTypes = [];

    public bool IsAttacking;
    public float counterBehitHead;
    public float counterSummoned;
    public float counterUltimate;
    public bool isShowCountDown;
    public int atk1Number;
    public int atk2Number;
    public int indexAttackTypes;
    public bool isMirror;
    public Vector3 scaleUltimateEffect = new(6, 6, 6);

    /// <summary>Editor: the sound bundle of the boss's own music, which takes over from the shared boss music.</summary>
    public string MusicBundle = "";

    /// <summary>Editor: the eye glows, hidden while stunned.</summary>
    public SceneObject?[] EyeObjects = [];

    readonly List<Zombie> fallVictims = [];

    protected override void Awake()
    {
        instance = this;
        base.Awake();
        var configured = ResourceBundleCachedCDN.GetZombieRaidBossMaterialCF("").Material;
        // No bundle provides a material under the empty name; the body then keeps the template's own.
        if (configured is not null && MainSkinnedMeshRenderer)
            MainSkinnedMeshRenderer!.Material = configured;
        if (MainSkinnedMeshRenderer)
            Material = MainSkinnedMeshRenderer!.Material;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        base.OnDestroy();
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
        IsMirror = false;
        CheckMirrorAnimator();
        SetData();
        WeakPointsInit();
        MyCalculateHPState = CalculateHPState.Normal;
        AttackTypes.Clear();
        indexAttackTypes = 0;
        IsAttacking = false;
        counterSummoned = 0;
        counterBehitHead = 0;
        ToBeSummonedType = 0;
        RaidbossTutorialStep = TutorialStepRaidboss.None;
        if (GOEffectDead)
            GOEffectDead!.SetActive(false);
        if (MainSkinnedMeshRenderer)
            MainSkinnedMeshRenderer!.Enabled = true;
        ShowEyes(true);
        foreach (var effect in new[] { EffectHitLeft, EffectHitRight, EffectWarningLeft, EffectWarningRight })
            if (effect)
                effect!.Transform.LocalScale = new Vector3(AttackRange);
        counterUltimate = TimeUltimate;
        if (MusicBundle.Length > 0)
            SoundManager.Instance?.PlayBattleMusicByBundleName(MusicBundle);
        UIHPBoss = UIHPController.Instance?.UIHPBoss;
        UIHPBoss?.SetData(MaxHP, CurHP);
    }

    /// <summary>The values every set-up starts from.</summary>
    public void SetData()
    {
        MaxHP = CurHP = 9999;
        for (int i = 0; i < CurResetWeakPointHPs.Length; i++)
            CurResetWeakPointHPs[i] = 100;
        for (int i = 0; i < 3; i++)
        {
            ListAttackTypeMapHPHands[i].HP = 10;
            AttackDamages[i] = 10;
        }
        CalculateSubHPs[2].Val = 2;
        CurAttackDelay = 2;
        TimeStun = 1;
        DamageMultiplierWeakPoint = 2;
        BiasResetWeakPoint = BiasResetHands = BiasAtk = 1;
        isShowCountDown = true;
        atk1Number = atk2Number = 2;
    }

    public void WeakPointsInit()
    {
        for (int i = 0; i < ZombieWeakPoints.Length; i++)
            ZombieWeakPoints[i]?.Reset(i, CurResetWeakPointHPs[i], Material, MaskOf(i));
    }

    string MaskOf(int weakPoint) =>
        weakPoint < WeakPointBehitNameMasks.Length ? WeakPointBehitNameMasks[weakPoint] : "";

    /// <summary>Replaces the base update: the boss never walks; it only counts its attacks and summons.</summary>
    protected override void Update()
    {
        if (Loading.LoadingScreen.Instance is { IsLoading: true })
            return;
        float dt = Time.DeltaTime;
        UpdateAttackDelay(dt);
        if (RaidbossTutorialStep == TutorialStepRaidboss.None)
        {
            UpdateSummoned(dt);
            UpdateHeadDead();
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (Material is null || BehitHeadNameMask.Length == 0)
            return;
        counterBehitHead = MathF.Max(0, counterBehitHead - Time.DeltaTime);
        Material.SetColor(BehitHeadNameMask, new Vector4(counterBehitHead / TimePlayEffectBehit, 0, 0, 0));
    }

    public bool IsStuned => MyCalculateHPState == CalculateHPState.Stuned;

    /// <summary>Damage state Stuned: the hands go quiet and the eyes go dark.</summary>
    public void Stuned()
    {
        MyCalculateHPState = CalculateHPState.Stuned;
        DisableHands();
        ShowEyes(false);
    }

    public void ShowEyes(bool value)
    {
        foreach (var eye in EyeObjects)
            eye?.SetActive(value);
    }

    /// <summary>The end of a stun: the weak points come back, tougher by <see cref="BiasResetWeakPoint"/>.</summary>
    public void WeakPointsReset()
    {
        MyCalculateHPState = CalculateHPState.Normal;
        for (int i = 0; i < ZombieWeakPoints.Length; i++)
            if (ZombieWeakPoints[i] is { } point)
                point.Reset(i, point.MaxHP * BiasResetWeakPoint, Material, MaskOf(i));
    }

    /// <summary>Every blow but the last kind grows by <see cref="BiasAtk"/>.</summary>
    public void AttackReset()
    {
        for (int i = 0; i < AttackDamages.Length - 1; i++)
            AttackDamages[i] = (int)Math.Min(AttackDamages[i] * (double)BiasAtk, int.MaxValue);
    }

    /// <summary>The first weak point that lives, or none.</summary>
    public ZombieWeakPoint? GetAliveWeakpoint()
    {
        foreach (var point in ZombieWeakPoints)
            if (point && !point.IsDead())
                return point;
        return null;
    }

    public bool WeakPointsIsDead()
    {
        foreach (var point in ZombieWeakPoints)
            if (point && !point.IsDead())
                return false;
        return true;
    }

    void DisableHands()
    {
        if (LeftHand)
            LeftHand!.Enabled = false;
        if (RightHand)
            RightHand!.Enabled = false;
    }

    public override void OnHeroFireBullet() { }

    public override Transform? GetAimTransform(ZombiePartType part)
    {
        if (!AnimatorRef)
            return null;
        return part == ZombiePartType.Head
            ? GetBoneTransform(Engine.Animation.Skeleton.HumanBone.Head)
            : GetBoneTransform(Engine.Animation.Skeleton.HumanBone.Chest);
    }

    public override Transform GetEffectTransform(ZombiePartType part) =>
        GetAliveWeakpoint() is { } point ? point.Transform : base.GetEffectTransform(part);

    public override List<Transform> GetEffectTransforms(ref List<Transform>? list, ZombiePartType defaultPart)
    {
        list ??= [];
        list.Clear();
        if (LeftHand && !LeftHand!.IsDead())
            list.Add(LeftHand.Transform);
        if (RightHand && !RightHand!.IsDead())
            list.Add(RightHand.Transform);
        foreach (var point in ZombieWeakPoints)
            if (point && !point.IsDead() && point.HPPos)
                list.Add(point.HPPos!);
        if (GetBoneTransform(Engine.Animation.Skeleton.HumanBone.Head) is { } head)
            list.Add(head);
        return list;
    }

    /// <summary>
    /// The giant's fall ends the fight: the dead it called fall with it first, so that its own death is the battle's
    /// last kill and the last-kill camera turns to it.
    /// </summary>
    public override void BeginDead()
    {
        if (GameStateGraphScript.Instance is { } facade && facade.GetListZombieRealLiving().Contains(this))
        {
            // Each death leaves the living list, so the sweep walks a copy of it.
            fallVictims.Clear();
            fallVictims.AddRange(facade.GetListZombieRealLiving());
            foreach (var zombie in fallVictims)
                if (zombie && zombie != this && !zombie.IsDead())
                    zombie.Behit_ChiefBossSlam(Transform.Position);
            fallVictims.Clear();
        }
        base.BeginDead();
        DisableHands();
        foreach (var point in ZombieWeakPoints)
            if (point)
                point.Enabled = false;
        if (UIHPBoss is { } bar && bar.CurHP > 0)
            bar.SubHP(
                NumberKind.Normal,
                bar.MaxHP,
                bar.CurHP,
                true,
                PosEffectBehitHead ? PosEffectBehitHead!.Position : Transform.Position
            );
    }

    public override void PlayEffectDeadExtention()
    {
        base.PlayEffectDeadExtention();
        if (GOEffectDead)
        {
            MainGame.RefreshOneMaterial(GOEffectDead!);
            GOEffectDead!.SetActive(true);
        }
        if (MainSkinnedMeshRenderer)
            MainSkinnedMeshRenderer!.Enabled = false;
    }
}
