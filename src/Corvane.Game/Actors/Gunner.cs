using System.Globalization;
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Loading;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Zombies;

namespace Corvane.Game.Actors;

/// <summary>
/// An allied or enemy soldier. This class owns the rules, timers and targets; the animator states of its model
/// call into it on entry, update and exit, and the transitions between them read the parameters both sides set.
/// </summary>
public partial class Gunner : Human
{
    /// <summary>Posture; the animator's "GunnerState" holds it as a float.</summary>
    public enum GunnerState
    {
        Crouching = 0,
        Stand = 1,
        StandBehind = 2,
    }

    public enum SkillType
    {
        ThrowGrenade = 0,
        OneShot = 1,
    }

    /// <summary>Steps of a pose blend, advanced late in each frame.</summary>
    public enum RotationState
    {
        None = 0,
        Start = 1,
        Blending = 2,
    }

    public enum LeftRightState
    {
        None = 0,
        Start = 1,
        Blending = 2,
    }

    public enum IKHelperWeightState
    {
        None = 0,
        Start = 1,
        Blending = 2,
    }

    /// <summary>Agent speeds of the two gaits, metres per second.</summary>
    public const float WalkSpeed = 1,
        RunSpeed = 3;

    /// <summary>Damage of the sniper's charged shot: enough for anything that has no floor.</summary>
    public const double OneShotDamage = 2147483647;

    /// <summary>Aim points nearer the muzzle than this are pushed out, so the aim solver never folds the arm.</summary>
    const float MinAimDistance = 3,
        PushedAimDistance = 6;

    /// <summary>Spawn number given by the facade: the count of soldiers spawned so far in the battle.</summary>
    public int Id;

    public Animator? AnimatorRef;
    public NavAgent? Agent;

    /// <summary>Hand nodes that hold the gun: the right one for a left-kind marker, the left one for a right kind.</summary>
    public Transform? GunPosRight,
        GunPosLeft;

    public Transform? GrenadePosRight,
        GrenadePosLeft;

    [MayBeEmpty("the soldier's gun, made from its bundle at set-up")]
    public GunnersGun? GunnersGun;
    public Grenade? Grenade;

    /// <summary>The node that the world HP bar follows.</summary>
    public Transform? HPPos;

    [MayBeEmpty("taken from the HP bar controller at set-up")]
    public NewHP? NewHP;
    public IKHelper? IKHelper;

    /// <summary>The point that the aim solver turns the upper body and gun towards.</summary>
    public Transform? AimTarget;
    public CharacterColliderType? CharacterColliderType;
    public List<GunnerStat> ListGunnerStat = [];
    public SkillCountdown? SkillCountdown;
    public float SkillCountdownScale = 1;

    /// <summary>Speed of every pose blend (1/s): a blend takes 1 / this seconds.</summary>
    public float CounterMultiply = 4;

    /// <summary>Sniper: seconds the aim wanders before it locks, then seconds of the lock before the shot.</summary>
    public float TimeSRIgnore = 1.5f;
    public float TimeSRLockTarget = 1;

    /// <summary>Sniper: radius of the wandering aim, metres.</summary>
    public float RadiusSRIgnore = 2;
    public ConfigGunnerData ConfigGunnerData;
    public ShadowController? ShadowControllerRef;

    /// <summary>HP fraction at or below which the soldier becomes injured.</summary>
    public float PercentInjure = 0.5f;
    public bool IsInjured;
    public GunnersSpeed GunnersSpeed = GunnersSpeed.Walk;

    /// <summary>HP never falls below a tenth of the maximum.</summary>
    public bool IsImmortal;

    public readonly List<int> listGunnerPos = [];
    public int curGunnerPosIndex;
    public readonly List<int> listCoverFirePos = [];

    [MayBeEmpty("the marker the soldier holds or walks to; none between orders")]
    public CoverFirePos? curCoverFirePos;
    public Vector3 destination;

    public RotationState rotationState;
    public Quaternion desQuaternion = Quaternion.Identity;
    public float counterQuaternion;
    public IKHelperWeightState aimIKHelperWeightState;
    public float desAimIKHelperWeight,
        counterAimIKHelperWeight;
    public IKHelperWeightState limbIKLeftHelperWeightState;
    public float desLimbIKLeftHelperWeight,
        counterLimbIKLeftHelperWeight;
    public IKHelperWeightState limbIKRightHelperWeightState;
    public float desLimbIKRightHelperWeight,
        counterLimbIKRightHelperWeight;
    public Vector3 desAimTarget,
        desAimTargetVelocity;
    public double cacheCurHPTriggerBehit,
        cacheCurHPTriggerHide,
        cacheCurHPTriggerCancelSkill;
    public LeftRightState leftRightState;
    public float curGunnerStateLeftRight,
        desGunnerStateLeftRight,
        counterGunnerStateLeftRight;

    /// <summary>On reaching a marker, hide first instead of shooting.</summary>
    public bool delayShoot;
    public bool curIsInjured;

    /// <summary>Layers that block the line of sight to a zombie.</summary>
    public int layerCheck;

    /// <summary>Where hit effects play.</summary>
    public Transform? posEffectBehitNormal;

    // What the soldier was made with, so that a pooled soldier set up again starts as a fresh one.
    bool templateIsInjured;
    GunnersSpeed templateGunnersSpeed;
    bool templateIsImmortal;
    bool templateCaptured;

    /// <summary>The side of its table row.</summary>
    public GunnerSuperType GunnerSide => ConfigGunnerData.GunnerSide;

    protected override void Awake()
    {
        layerCheck = LayerMask.GetMask("Obstacle", "ZombieDestinationLimit");
        posEffectBehitNormal = Transform.Find("Bip001 Spine2");
        if (Transform.FindDeep("Bip001 Spine2") is { } deep)
            posEffectBehitNormal = deep;
    }

    /// <summary>Set-up after spawning; the marker lists are indexes joined by "|".</summary>
    public void Init(
        int id,
        ConfigGunnerData configGunnerData,
        GunnersGun gunnerGun,
        GunnerAppearType gunnerAppearType,
        GunnerPos gunnerPos,
        string listGunnerPos,
        string listCoverFirePos,
        bool delayShoot,
        GunnerTargetType gunnerTargetType
    )
    {
        RestoreTemplateValues();
        Id = id;
        ConfigGunnerData = configGunnerData;
        Fired = false;
        GunnersGun = gunnerGun;
        AnimatorRef?.SetInteger("GunnersGunType", (int)gunnerGun.ConfigGunnersGunData.GunnersGunType);
        IKHelper?.Init(gunnerGun);

        SwitchGunnerStateLeftRight(false);
        curGunnerStateLeftRight = desGunnerStateLeftRight = 1;

        MaxHP = CurHP = GetMaxHP();
        TargetType = gunnerTargetType;
        CheckIsGunnerImmortalByMission();
        cacheCurHPTriggerBehit = cacheCurHPTriggerHide = cacheCurHPTriggerCancelSkill = CurHP;

        if (Agent)
        {
            Agent!.Enabled = true;
            Agent.Speed = GunnersSpeed == GunnersSpeed.Walk ? WalkSpeed : RunSpeed;
        }
        destination = Transform.Position;
        UpdateDestination();

        // A pooled soldier keeps its list: start again from exactly the four timers of this life.
        ListGunnerStat.Clear();
        var random = Random();
        var row = ConfigGunnerData;
        ListGunnerStat.Add(
            new GunnerStat(GunnerStat.GunnerStatType.TimeSkill, row.MinTimeSkill, row.MaxTimeSkill, random)
        );
        ListGunnerStat.Add(
            new GunnerStat(
                GunnerStat.GunnerStatType.TimeMoveCoverFire,
                row.MinTimeMoveCoverFire,
                row.MaxTimeMoveCoverFire,
                random
            )
        );
        ListGunnerStat.Add(
            new GunnerStat(
                GunnerStat.GunnerStatType.TimeTriggerHide,
                row.MinTimeTriggerHide,
                row.MaxTimeTriggerHide,
                random
            )
        );
        ListGunnerStat.Add(
            new GunnerStat(GunnerStat.GunnerStatType.TimeHide, row.MinTimeHide, row.MaxTimeHide, random)
        );

        this.delayShoot = delayShoot;

        if (NewHPController.Instance is { } bars)
        {
            NewHP = bars.Spawn();
            switch (row.GunnerSide)
            {
                case GunnerSuperType.Ally:
                    NewHP?.SetData(NewHPController.NewHPType.MyType.Ally, HPPos ?? Transform, MaxHP, CurHP);
                    break;
                case GunnerSuperType.Enemy:
                    NewHP?.SetData(NewHPController.NewHPType.MyType.Enemy, HPPos ?? Transform, MaxHP, CurHP);
                    break;
            }
        }

        if (gunnerAppearType == GunnerAppearType.RespondToGunfirePatrol)
        {
            AnimatorRef?.SetBool("IsPatrol", true);
            ParseIndexes(listGunnerPos, this.listGunnerPos);
            curGunnerPosIndex = 0;
        }
        else
            AnimatorRef?.SetBool("IsPatrol", false);
        ParseIndexes(listCoverFirePos, this.listCoverFirePos);

        if (SkillCountdown)
        {
            if (UIHPController.Instance is { } layer)
                SkillCountdown!.Transform.SetParent(layer.Transform, false);
            SkillCountdown!.Transform.LocalRotation = Quaternion.Identity;
            SkillCountdown.Transform.LocalScale = new Vector3(SkillCountdownScale);
            SkillCountdown.SetShowCountDown(false);
        }

        rotationState = RotationState.None;
        AnimatorRef?.SetTrigger("Appear");
        AnimatorRef?.SetInteger("AppearType", (int)gunnerAppearType);
        AnimatorRef?.SetBool("IsTargetReached", true);
        InitShadow();
    }

    /// <summary>
    /// The first set-up records the template's injury, gait and immortality; a later one (a soldier from the pool)
    /// puts them back, so a new life does not limp or stay immortal because of the last one.
    /// </summary>
    void RestoreTemplateValues()
    {
        if (!templateCaptured)
        {
            templateIsInjured = IsInjured;
            templateGunnersSpeed = GunnersSpeed;
            templateIsImmortal = IsImmortal;
            templateCaptured = true;
            return;
        }
        IsInjured = templateIsInjured;
        GunnersSpeed = templateGunnersSpeed;
        IsImmortal = templateIsImmortal;
        // The animator of a soldier back from the pool still stands in its death with "IsDead" set: start it afresh.
        AnimatorRef?.Rebind();
    }

    static void ParseIndexes(string joined, List<int> into)
    {
        into.Clear();
        foreach (var part in joined.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
                into.Add(index);
    }

    void InitShadow()
    {
        if (!ShadowControllerRef)
            return;
        ShadowControllerRef!.SceneObject.Layer = SceneObject.Layer;
        if (LoadingScreen.LoadedRegionId == 10)
            StartRoutine(BlinkShadow());
        else
            ShadowControllerRef.EnableShadow(true);
    }

    System.Collections.IEnumerator BlinkShadow()
    {
        ShadowControllerRef?.EnableShadow(true);
        yield return null;
        ShadowControllerRef?.EnableShadow(false);
    }

    protected static GameRandom Random() => World.Current.RequireService<GameRandom>();

    /// <summary>Pool hooks: nothing on spawn; hidden on despawn.</summary>
    public void OnSpawn() { }

    public void OnDespawn() => SceneObject.SetActive(false);

    /// <summary>The point a spawn cutscene looks at and skin effects aim at: the chest bone.</summary>
    public Transform GetAimTransform() =>
        AnimatorRef && AnimatorRef!.GetBoneTransform(HumanBone.Chest) is { } chest ? chest : Transform;

    public override Vector3 GetPositionByBone(HumanBone bone)
    {
        var t = AnimatorRef ? AnimatorRef!.GetBoneTransform(bone) : null;
        return t ? t!.Position : Transform.Position;
    }

    public override bool IsDead() => CurHP <= 0;

    /// <summary>The target chosen now, computed afresh on every read: zombies in sight first, then by side.</summary>
    public Human? CurTarget
    {
        get
        {
            var facade = GameStateGraphScript.Instance;
            if (facade?.GameStateEntity is null)
                return null;
            var origin = Head ? Head!.Position : Transform.Position;
            var physics = PhysicsWorld.Of(SceneObject.World);
            Human? best = null;
            float bestDistance = float.MaxValue;
            foreach (var zombie in facade.GetListZombieRealLiving())
            {
                if (!zombie || zombie.CurHP <= 0)
                    continue;
                var point = zombie.PosEffectBehitHead ? zombie.PosEffectBehitHead!.Position : zombie.Transform.Position;
                float distance = Vector3.Distance(origin, point);
                if (distance >= bestDistance)
                    continue;
                var direction = distance > 1e-5f ? (point - origin) / distance : Vector3.Zero;
                if (physics is not null && physics.Raycast(origin, direction, out _, distance, layerCheck))
                    continue;
                best = zombie;
                bestDistance = distance;
            }
            if (best is not null)
                return best;
            var at = Transform.Position;
            if (GunnerSide == GunnerSuperType.Ally)
            {
                foreach (var enemy in facade.GetListEnemyLiving())
                    Nearer(enemy, at, ref best, ref bestDistance);
                return best;
            }
            var hero = facade.GetHeroLiving();
            if (hero && !hero!.IsDead())
            {
                best = hero;
                bestDistance = Vector3.Distance(at, hero.Transform.Position);
            }
            foreach (var npc in facade.GetListNPCLiving())
                Nearer(npc, at, ref best, ref bestDistance);
            foreach (var ally in facade.GetListAllyLiving())
                if (ally && ally.TargetType != GunnerTargetType.NonTarget)
                    Nearer(ally, at, ref best, ref bestDistance);
            return best;
        }
    }

    static void Nearer(Human? candidate, Vector3 at, ref Human? best, ref float bestDistance)
    {
        if (!candidate || candidate!.CurHP <= 0)
            return;
        float distance = Vector3.Distance(at, candidate.Transform.Position);
        if (distance < bestDistance)
        {
            best = candidate;
            bestDistance = distance;
        }
    }

    /// <summary>The point to aim at; also says whether the soldier wants to shoot.</summary>
    public Vector3 GetAimTarget()
    {
        var gun = GunnersGun;
        var fallback = gun ? gun!.GetDefaultAimTarget() : Transform.Position + Transform.Forward * 100;
        var target = CurTarget;
        if (target is null)
        {
            AnimatorRef?.SetBool("IsShoot", false);
            return fallback;
        }
        if (AnimatorRef && AnimatorRef!.GetFloat("GunnerState") == (float)GunnerState.Stand && gun && gun!.CanShoot())
            AnimatorRef.SetBool("IsShoot", true);
        var bone =
            AnimatorRef && AnimatorRef!.GetBool("IsUseSkill")
                ? HumanBone.Head
                : (gun ? gun!.ConfigGunnersGunData.TargetBone : HumanBone.Chest);
        return target switch
        {
            Hero hero => HeroBone(hero, bone) ?? fallback,
            NPC or Gunner => target.GetPositionByBone(bone),
            Zombie zombie => zombie.GetPositionByBone(bone),
            _ => fallback,
        };
    }

    static Vector3? HeroBone(Hero hero, HumanBone bone)
    {
        var anim = hero.HeroInGameInputRef ? hero.HeroInGameInputRef!.HeroAnimController : null;
        var body = anim ? anim!.AnimHeroController : null;
        var t = body ? body!.GetBoneTransform(bone) : null;
        return t ? t!.Position : hero.GetPositionByBone(bone);
    }

    public void SetDesAimTarget()
    {
        var p = GetAimTarget();
        var muzzle = GunnersGun && GunnersGun!.FiringPos ? GunnersGun.FiringPos!.Position : Transform.Position;
        if (Vector3.Distance(p, muzzle) < MinAimDistance)
        {
            var to = p - muzzle;
            var direction = to.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(to);
            p = muzzle + PushedAimDistance * direction;
        }
        desAimTarget = p;
    }

    public void UpdateAimTarget(float time)
    {
        SetDesAimTarget();
        TurnTowardsTarget();
        UpdateRandomAimTarget(time);
    }

    /// <summary>
    /// Past this angle from the body's facing the upper body alone can't bring the gun round to the target
    /// (the aim turns the spine and chest only so far): the soldier turns on the spot instead.
    /// </summary>
    public const float TurnToTargetDegrees = 75;

    /// <summary>
    /// A target out of the aim's reach, such as a zombie coming up behind the cover, turns the whole body towards
    /// it through the body turn blend, as the arrival at a marker does; the aim then finishes the last degrees.
    /// </summary>
    void TurnTowardsTarget()
    {
        if (CurTarget is not null)
            TurnTowards(desAimTarget);
    }

    /// <summary>Starts the body turn to face <paramref name="point"/> when it lies past the aim's reach.</summary>
    public void TurnTowards(Vector3 point)
    {
        if (rotationState != RotationState.None)
            return;
        var flat = point - Transform.Position;
        flat.Y = 0;
        var facing = Transform.Forward;
        facing.Y = 0;
        if (flat.LengthSquared() < 0.01f || facing.LengthSquared() < 1e-6f)
            return;
        float cos = Vector3.Dot(Vector3.Normalize(flat), Vector3.Normalize(facing));
        if (MathF.Acos(Math.Clamp(cos, -1, 1)) * (180 / MathF.PI) <= TurnToTargetDegrees)
            return;
        desQuaternion = MathsUtil.LookRotation(Vector3.Normalize(flat));
        rotationState = RotationState.Start;
    }

    public void RandomAimTarget()
    {
        SetDesAimTarget();
        desAimTarget += Random().InsideUnitSphere * RadiusSRIgnore;
    }

    public void UpdateRandomAimTarget(float time)
    {
        if (!AimTarget)
            return;
        AimTarget!.Position = AimTarget.Position.SmoothDamp(
            desAimTarget,
            ref desAimTargetVelocity,
            time,
            Time.DeltaTime
        );
    }

    /// <summary>Asks the gun whether the aim ray meets a target.</summary>
    public bool FindTarget() => GunnersGun && GunnersGun!.FindTarget(GetAimTarget());

    public void FireSingleShot()
    {
        if (!GunnersGun)
            return;
        GunnersGun!.FireSingleShot();
        AnimatorRef?.SetBool("IsShoot", GunnersGun.CanShoot());
    }

    /// <summary>The end of a shoot clip; nothing happens on it.</summary>
    public void OnShootDone() { }

    public void ShowLaserShot(bool show) => GunnersGun?.ShowLaserShot(show);

    /// <summary>The first timer of that type, or none.</summary>
    public GunnerStat? GetGunnerStar(GunnerStat.GunnerStatType type)
    {
        foreach (var stat in ListGunnerStat)
            if (stat.Type == type)
                return stat;
        return null;
    }
}
