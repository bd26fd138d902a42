using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using ColliderType = Corvane.Game.Zombies.CharacterColliderTypeData.ColliderType;

namespace Corvane.Game.Heroes;

/// <summary>
/// The player's hero in battle: it stands at the battle positions, walks between them, takes every hit dealt to
/// the player and turns the player's bullet and grenade hits into the zombies' hit operations.
/// </summary>
public partial class Hero : Human
{
    static Hero? mainHero;

    /// <summary>The first hero created in the process.</summary>
    public static Hero? MainHero
    {
        get => mainHero ? mainHero : null;
        private set => mainHero = value;
    }

    /// <summary>The hub of this hero's battle components; may be null.</summary>
    public HeroInGameInputRef? HeroInGameInputRef;

    /// <summary>The opposing hero of a versus battle: its death does not end the battle.</summary>
    public bool IsHeroVS;

    /// <summary>An optional floating HP bar; the player's hero normally has none.</summary>
    [MayBeEmpty("the player's hero shows its HP on the battle screen, not over its head")]
    public NewHP? NewHP;

    /// <summary>Anchor of the optional floating HP bar.</summary>
    [MayBeEmpty("only a hero with a floating HP bar needs its anchor")]
    public Transform? HPPos;

    /// <summary>Spawn point, written by the spawner.</summary>
    public Vector3 PosSpawn;

    /// <summary>Set by the lose trigger; a dying hero takes no more hits.</summary>
    public bool IsDieing;

    /// <summary>HP floor: after a hit <see cref="Human.CurHP"/> is raised to it; 0 = no floor.</summary>
    public double CheatHP;

    /// <summary>Moves the hero between battle positions; disabled after set-up until the first move.</summary>
    public NavAgent? Agent;

    /// <summary>The drones created for this hero.</summary>
    public readonly List<Drone> ListDrone = [];

    public HeroInBattleViewController? HeroInBattleViewController;

    /// <summary>The current navigation destination.</summary>
    public Vector3 CurDes;

    /// <summary>Anchor of the hit effects.</summary>
    public Transform? posEffectBehitNormal;

    /// <summary>True until the battle-start animation has ended.</summary>
    public bool IsStarting = true;

    /// <summary>Authoring switch: plays the hit presentation of <see cref="ZBTypeTestEffect"/> once.</summary>
    public bool IsTestEffectBehit;

    public ZombieType ZBTypeTestEffect;

    /// <summary>The zombie of the last hit taken; the death camera shows it.</summary>
    [MayBeEmpty("the zombie of the last hit taken in the battle")]
    public Zombie? ZombieLastHit;

    public ExplosionForce ExplosionForceAR = new();
    public ExplosionForce ExplosionForceSG = new();
    public ExplosionForce ExplosionForceSR = new();
    public ExplosionForce ExplosionForceGrenade = new();
    public ExplosionForce ExplosionForceHazmat = new();

    /// <summary>Melee slash trails, indexed by melee attack type.</summary>
    public MySlash?[] MySlashs = [];

    /// <summary>The mission's immortality flag.</summary>
    public bool IsHeroImmortal;

    /// <summary>The model's skin-effect clips, played by the skin perk animations.</summary>
    public Corvane.Engine.Animation.Players.ClipPlayer? SkinAffectAnim;

    /// <summary>The skin clip the model plays when no perk clip runs.</summary>
    [MayBeEmpty("read only when a perk clip is stopped, which scene bindings may do and no game code does")]
    public Corvane.Engine.Animation.Clips.AnimationClip? DefaultSkinAffectAnim;

    [MayBeEmpty("kept with the skin-effect clips; nothing plays it")]
    public Corvane.Engine.Animation.Clips.AnimationClip? ActiveSkinAffectAnim;

    /// <summary>The move-step index of the current destination, written by the hero-move operations.</summary>
    public int IndexStepMoveTo;

    bool isTargetReached;

    /// <summary>Raised with <see cref="IndexStepMoveTo"/> when the hero arrives.</summary>
    public event Action<int>? TargetReached;

    /// <summary>The hero's name, the key of the hero table.</summary>
    public string CurHeroName = "";

    /// <summary>The last target the hero's gun hit; drones read it.</summary>
    [MayBeEmpty("the last target the hero's gun hit in the battle")]
    public Human? LastTargetHit;

#pragma warning disable CS0649, CS0414 // filled by the versus set-up
    ActiveGun? activeGunVSHero;
    int levelGun = 1;
#pragma warning restore CS0649, CS0414

    /// <summary>The hero's muzzle start point, as its gun model registered it; null without one.</summary>
    public Transform? GoStartStt => Registered(PosFireStartMineAutoSet.GoStartSttDic);

    /// <summary>A point ahead of the muzzle that gives the firing direction; null without one.</summary>
    public Transform? GoEndStt => Registered(PosFireStartMineAutoSet.GoEndSttDic);

    /// <summary>A hero that leaves the scene leaves the per-hero registries with it, its battle's objects too.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        PosFireStartMineAutoSet.Forget(this);
        HeroAutoFire.DicInstance.Remove(this);
        BuffHeroInGameplay.Forget(this);
    }

    Transform? Registered(Dictionary<Hero, SceneObject> registry) =>
        registry.TryGetValue(this, out var point) && point ? point.Transform : null;

    /// <summary>The versus hero's gun.</summary>
    public ActiveGun? MyVSGun => activeGunVSHero;

    /// <summary>The push record of the gun kind in the hero's hands.</summary>
    public ExplosionForce ExplosionForceHero =>
        (HeroInGameInputRef ? HeroInGameInputRef!.GunFireController : null)?.GunType switch
        {
            GUN_TYPE.SNIPER_RIFLE => ExplosionForceSR,
            GUN_TYPE.SHOTGUN => ExplosionForceSG,
            _ => ExplosionForceAR,
        };

    protected override void Awake()
    {
        MainHero ??= this;
        CurDes = Transform.Position;
        posEffectBehitNormal ??= Transform.FindDeep("Bip001 Spine2");
        Agent ??= GetComponent<NavAgent>();
        HeroInGameInputRef ??= GetComponent<HeroInGameInputRef>();
        // The gun models' muzzle points register themselves for this hero.
        foreach (var points in SceneObject.GetComponentsInChildren<PosFireStartMineAutoSet>(true))
            points.AwakeCallFromeInit(this);
        AwakeTutorialFloor();
    }

    /// <summary>True when the hero stands at the destination of move step <paramref name="index"/>.</summary>
    public bool IsReachIndexPos(int index) => isTargetReached && index == IndexStepMoveTo;

    /// <summary>Sends the hero to a point; the arrival is reported once per destination.</summary>
    public void SetDestination(Vector3 point)
    {
        if (Agent && !Agent!.Enabled)
        {
            var anim = HeroInGameInputRef ? HeroInGameInputRef!.HeroAnimController : null;
            if (anim is null || !anim.IsHunterAttacking)
                Agent.Enabled = true;
        }
        isTargetReached = false;
        CurDes = point;
        if (Agent && Agent!.Enabled)
            Agent.SetDestination(point);
        HeroMovingDrones();
    }

    protected override void Update()
    {
        if (
            Agent
            && Agent!.Enabled
            && !Agent.PathPending
            && Agent.RemainingDistance <= Agent.StoppingDistance
            && (!Agent.HasPath || Agent.Velocity == Vector3.Zero)
            && !isTargetReached
        )
        {
            isTargetReached = true;
            TargetReached?.Invoke(IndexStepMoveTo);
            HeroStopMovingDrones();
        }
        if (IsTestEffectBehit)
        {
            IsTestEffectBehit = false;
            PlayEffectByZobieHit(ZBTypeTestEffect, null);
        }
    }

    public override Vector3 GetPositionByBone(HumanBone bone)
    {
        var t = GetTransformByBone(bone);
        return t ? t!.Position : Transform.Position;
    }

    /// <summary>The bone of the body animator; null without hub, facade or body animator.</summary>
    public Transform? GetTransformByBone(HumanBone bone)
    {
        var anim = HeroInGameInputRef ? HeroInGameInputRef!.HeroAnimController : null;
        var body = anim ? anim!.AnimHeroController : null;
        return body ? body!.GetBoneTransform(bone) : null;
    }

    public override bool IsDead() => CurHP <= 0;

    public override void Behit(Human? human, double damage) => Behit((Zombie?)null, damage);

    public override void BehitByEffectObject(EffectObject? effectObject, double damage) => Behit((Zombie?)null, damage);

    /// <summary>Damage from another hero (versus).</summary>
    public void BehitByHero(Hero? hero, double damage) => Behit((Human?)hero, damage);

    /// <summary>
    /// The hit of a shot of the player's gun on a zombie: hands it to the zombie's damage rule with the push
    /// record of the gun kind; returns the body part struck, None without a zombie.
    /// </summary>
    public ColliderType OnBulletHit(
        RaycastHit hit,
        double damage,
        float critChance,
        float critMultiplier,
        GUN_TYPE gunType,
        ZombieReference? reference
    )
    {
        if (reference is null || !reference || reference.ZombieRef is not { } zombie || !zombie)
            return ColliderType.None;
        var types = hit.Transform ? hit.Transform!.SceneObject.GetComponentInParent<CharacterColliderType>() : null;
        var part = types && hit.Collider is { } collider ? types!.GetTypeOfCollider(collider) : ColliderType.None;
        var push = ExplosionForceHero;
        var view = HeroInBattleViewController ?? HeroInGameInputRef?.HeroInBattleViewController;
        if (view)
            push.Position = view!.MyGoRaycast.Position;
        push.TransformHit = hit.Transform;
        zombie.Behit_Hero(hit.Point, part, damage, critChance, critMultiplier, gunType, push, hit.Collider);
        return part;
    }

    /// <summary>A grenade blast on a zombie.</summary>
    public void OnGrenadeHit(ZombieReference? reference, Vector3 position, double damage)
    {
        if (reference && reference!.ZombieRef is { } zombie && zombie)
            zombie.Behit_Grenade(damage, position);
    }

    public void HealingHPPercent(float percent) => HealingHP(MaxHP * percent * 0.01, true, false);

    /// <summary>The number of living zombies within <paramref name="distance"/> metres of the hero.</summary>
    public int GetNumberZombieInRange(float distance)
    {
        if (GameStateGraphScript.Instance?.GameStateEntity is not { } state)
            return 0;
        int count = 0;
        var here = Transform.Position;
        foreach (var zombie in state.ListZombieLiving)
            if (zombie && Vector3.Distance(zombie.Transform.Position, here) <= distance)
                count++;
        return count;
    }

    void HeroMovingDrones()
    {
        foreach (var drone in ListDrone)
            if (drone)
                drone.HeroMoving();
    }

    void HeroStopMovingDrones()
    {
        foreach (var drone in ListDrone)
            if (drone)
                drone.HeroStopMoving();
    }
}
