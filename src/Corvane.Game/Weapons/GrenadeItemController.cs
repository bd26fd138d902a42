using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Progression;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>
/// The hero's grenades. Pressing takes one of the current kind into the hand and shows its flight curve; releasing
/// (or holding too long) throws it. The flying copy goes off at the end of its fuse or on landing on level ground;
/// the blast hurts what is in its radius and leaves the effect object of its kind.
/// </summary>
public partial class GrenadeItemController : Behaviour
{
    public HeroAnimController? HeroAnimController;
    public Hero? Hero;

    /// <summary>Longest hold, seconds, before the hero throws by itself.</summary>
    public float MaxTimeGrenadeUse = 0.1f;

    /// <summary>Seconds from the throw to the grenade leaving the hand.</summary>
    public float MaxTimeThrowReleaseGrenade = 0.1f;

    /// <summary>Seconds from the take-out (the hold not counted) until the belt grenade shows again.</summary>
    public float TimeItemShow = 1;

    /// <summary>The fuse, seconds from the release.</summary>
    public float TimeItemExplore = 2;

    public SceneObject? GoItem;
    public SceneObject? GoItemIce;
    public SceneObject? GoItemFire;
    public SceneObject? GoItemSonic;

    /// <summary>The grenade on the belt for the left and the right hand.</summary>
    public SceneObject? GoItemReturnL;
    public SceneObject? GoItemReturnR;

    public Transform[] ArrTfItem = [];
    public Transform[] ArrTfLeft = [];
    public Transform[] ArrTfRight = [];

    public GrenadeThrowTrailEffect? GrenadeThrowTrailEffect;

    /// <summary>The hero's own colliders, which its flying grenades pass through.</summary>
    [MayBeEmpty(
        "the hero's own colliders, gathered from its template; a hero built without colliders has none to ignore"
    )]
    public Collider?[] IgnoreCollderArr = [];

    /// <summary>Set by a landing: the grenade goes off in the next frame.</summary>
    public bool IsForceExplore;

    /// <summary>
    /// Every flying copy made, of every kind, each with its own fuse: a grenade goes off on its own fuse or landing
    /// even when another was thrown after it, or the kind in hand has changed since.
    /// </summary>
    readonly List<GrenadeFreeFly> flyingCopies = [];

    public ExplosivesObjectData ExplosivesDataGrenade = new();
    public ExplosivesObjectData ExplosivesDataGrenadeIce = new();
    public ExplosivesObjectData ExplosivesDataGrenadeFire = new();
    public ExplosivesObjectData ExplosivesDataGrenadeSonic = new();

    public SceneObject? GoSignNormal;
    public SceneObject? GoSignSonic;
    public SceneObject? GoSignSonicControl;
    public SceneObject? GoSignSonicExplosive;

    public double DmgExplore = 300;

    /// <summary>Metres.</summary>
    public float RadiusExplore = 4;

    /// <summary>The next blast is the tutorial's, which clears the wave.</summary>
    public static bool IsTutorialGrenade;

    readonly List<ZombieReference> listZR = [];
    readonly List<Gunner> enemies = [];
    readonly List<Hero> listHero = [];
    public readonly Dictionary<RESOURCE_TYPE, SceneObject> dicGoGrenade = [];

    float curTimeItemShow = float.MaxValue;
    Rigidbody? rigidbodyItem;
    readonly Collider[] arrColliderHit = new Collider[128];
    int hitCount;
    int hitMask;
    RESOURCE_TYPE typeGrenadeUse = RESOURCE_TYPE.GRENADE;
    bool isLeft = true;
    SceneObject? goItemReturn;
    bool mirtKillAll;

    /// <summary>Zombies, soldiers and heroes that the last blast reached.</summary>
    public int LastBlastHits => listZR.Count + enemies.Count + listHero.Count;

    /// <summary>Where the last thrown grenade went off (or, for a sonic one, began its lure); null before the first.</summary>
    public Vector3? LastGoOffAt { get; private set; }

    /// <summary>How many thrown grenades have gone off (or, for sonic ones, begun their lure) this battle.</summary>
    public int GoneOff { get; private set; }

    /// <summary>The grenade kind in use.</summary>
    public RESOURCE_TYPE TypeGrenadeUse
    {
        get => typeGrenadeUse;
        set => typeGrenadeUse = value;
    }

    /// <summary>The side of the throwing hand: the hiding controller sets the side of the cover.</summary>
    public bool IsLeft
    {
        get => isLeft;
        set
        {
            isLeft = value;
            goItemReturn = value ? GoItemReturnR : GoItemReturnL;
            var anchors = value ? ArrTfRight : ArrTfLeft;
            for (int i = 0; i < ArrTfItem.Length && i < anchors.Length; i++)
            {
                if (!ArrTfItem[i] || !anchors[i])
                    continue;
                ArrTfItem[i].SetParent(anchors[i], false);
                ArrTfItem[i].LocalPosition = Vector3.Zero;
                ArrTfItem[i].LocalRotation = Quaternion.Identity;
            }
        }
    }

    public bool IsGrenadeInputDown
    {
        set
        {
            if (value)
                CheckConditionGrenade();
        }
    }

    public bool IsGrenadeInputUp
    {
        set
        {
            if (value)
                CheckConditionThrowGrenade();
        }
    }

    /// <summary>The hand model of the current kind.</summary>
    public SceneObject? GoItemOnHand => HandModel(typeGrenadeUse);

    SceneObject? HandModel(RESOURCE_TYPE kind) =>
        kind switch
        {
            RESOURCE_TYPE.GRENADE_ICE => GoItemIce,
            RESOURCE_TYPE.GRENADE_FIRE => GoItemFire,
            RESOURCE_TYPE.GRENADE_SONIC => GoItemSonic,
            _ => GoItem,
        };

    /// <summary>
    /// The flying copy of the current kind, made on first use; its body becomes the one launched. While that copy is
    /// still in the air (a second grenade taken out before the first went off) a spare copy of the kind is launched,
    /// made the first time it is needed, so the first grenade flies on to its own blast.
    /// </summary>
    public SceneObject? GoItemFlying
    {
        get
        {
            var kind = FlyingKind(typeGrenadeUse);
            if (!dicGoGrenade.TryGetValue(kind, out var copy) || !copy)
                copy = MakeFlyingCopy(kind);
            if (copy is not null && copy.ActiveSelf)
                copy = SpareCopy(kind) ?? MakeFlyingCopy(kind);
            rigidbodyItem = copy?.GetComponent<Rigidbody>();
            return copy;
        }
    }

    SceneObject? SpareCopy(RESOURCE_TYPE kind)
    {
        foreach (var fly in flyingCopies)
            if (fly && fly.Kind == kind && !fly.SceneObject.ActiveSelf)
                return fly.SceneObject;
        return null;
    }

    static RESOURCE_TYPE FlyingKind(RESOURCE_TYPE kind) =>
        kind is RESOURCE_TYPE.GRENADE_ICE or RESOURCE_TYPE.GRENADE_FIRE or RESOURCE_TYPE.GRENADE_SONIC
            ? kind
            : RESOURCE_TYPE.GRENADE;

    protected override void Awake()
    {
        goItemReturn = GoItemReturnR;
        hitMask = LayerMask.GetMask("Zombie", "ExplosivesObject", "Enemy", "Hero");
        foreach (
            var kind in new[]
            {
                RESOURCE_TYPE.GRENADE,
                RESOURCE_TYPE.GRENADE_FIRE,
                RESOURCE_TYPE.GRENADE_ICE,
                RESOURCE_TYPE.GRENADE_SONIC,
            }
        )
            MakeFlyingCopy(kind);
        // Only the copies are physical: the grenade in the hand is a model, without body or collider.
        foreach (var model in new[] { GoItem, GoItemIce, GoItemFire, GoItemSonic })
        {
            if (!model)
                continue;
            if (model!.GetComponent<Rigidbody>() is { } body)
                SceneObject.World.DestroyImmediate(body);
            foreach (var collider in model.GetComponentsInChildren<Collider>(true))
                SceneObject.World.DestroyImmediate(collider);
        }
    }

    SceneObject? MakeFlyingCopy(RESOURCE_TYPE kind)
    {
        var model = HandModel(kind);
        if (!model)
            return null;
        // A spare is copied from the kind's first flying copy: the hand model has lost its body and collider by then.
        var source = dicGoGrenade.TryGetValue(kind, out var firstCopy) && firstCopy ? firstCopy : model!;
        var copy = SceneObject.World.Instantiate(source);
        copy.Name = model!.Name + " (flying)";
        copy.Transform.SetParent(null, false);
        int layer = LayerMask.NameToLayer("Weapon");
        if (layer >= 0)
            foreach (var t in copy.GetComponentsInChildren<Transform>(true))
                t.SceneObject.Layer = layer;
        var physics = PhysicsWorld.Of(SceneObject.World);
        foreach (var own in copy.GetComponentsInChildren<Collider>(true))
        foreach (var ignore in IgnoreCollderArr)
        {
            if (ignore is null || !ignore)
            {
                Log.Error("Ref NULL");
                continue;
            }
            physics?.IgnoreCollision(own, ignore!);
        }
        if (copy.GetComponent<GrenadeFreeFly>() is not { } fly)
            fly = copy.AddComponent<GrenadeFreeFly>();
        fly.GrenadeItemController = this;
        fly.Kind = kind;
        copy.SetActive(false);
        // The first copy of a kind is its own; a spare made while that one flies joins it without replacing it.
        if (!dicGoGrenade.TryGetValue(kind, out var first) || !first)
            dicGoGrenade[kind] = copy;
        flyingCopies.Add(fly);
        return copy;
    }

    bool BattleEnded => HeroAnimController && HeroAnimController!.IsBattleEnd;

    /// <summary>A grenade may be taken out now.</summary>
    public bool CheckCondition()
    {
        var anim = HeroAnimController;
        if (!anim)
            return false;
        if (
            anim!.IsReloading
            || anim.IsMeleeAttacking
            || anim.IsUsingGrenade
            || anim.IsThrowingGrenade
            || anim.IsHunterAttacking
        )
            return false;
        if (!goItemReturn || !goItemReturn!.ActiveSelf)
            return false;
        var cover = Hero?.HeroInGameInputRef?.CVFInGameInput;
        return !(cover && cover!.IsReloadAssist);
    }

    /// <summary>The grenade control is pressed: the grenade comes into the hand with its flight curve.</summary>
    public void CheckConditionGrenade()
    {
        if (!CheckCondition() || BattleEnded)
            return;
        var hand = GoItemOnHand;
        hand?.SetActive(true);
        goItemReturn?.SetActive(false);
        curTimeItemShow = TimeItemShow;
        HeroAnimController!.UseGrenade(OnReleaseGrenade, MaxTimeGrenadeUse, MaxTimeThrowReleaseGrenade);
        if (GrenadeThrowTrailEffect)
            GrenadeThrowTrailEffect!.ShowTrailThrow();
        bool sonic = typeGrenadeUse == RESOURCE_TYPE.GRENADE_SONIC;
        GoSignNormal?.SetActive(!sonic);
        GoSignSonic?.SetActive(sonic);
        if (sonic)
        {
            if (GoSignSonicControl)
                GoSignSonicControl!.Transform.LocalScale = new Vector3(ExplosivesDataGrenadeSonic.Radius);
            if (GoSignSonicExplosive)
                GoSignSonicExplosive!.Transform.LocalScale = new Vector3(RadiusExplore);
        }
        if (Hero && Hero!.IsHeroVS)
            return;
        InGameUIView.Instance?.LogUsingConsumable(typeGrenadeUse, 1);
        QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.GRENADIER, 1);
    }

    /// <summary>The grenade control is let go: the held grenade is thrown.</summary>
    public void CheckConditionThrowGrenade()
    {
        var anim = HeroAnimController;
        if (anim && anim!.IsUsingGrenade && !anim.IsThrowingGrenade && !anim.IsBattleEnd)
            anim.ThrowGrenade();
    }

    /// <summary>The grenade leaves the hand: its flying copy is launched along the curve with a new fuse.</summary>
    internal void OnReleaseGrenade()
    {
        var flying = GoItemFlying;
        if (flying is null)
            return;
        flying.SetActive(true);
        if (flying.GetComponent<GrenadeFreeFly>() is { } fly)
        {
            fly.Fuse = TimeItemExplore;
            fly.Landed = false;
        }
        if (GrenadeThrowTrailEffect && rigidbodyItem is not null)
            GrenadeThrowTrailEffect!.ReleaseGrenadeFollowLine(rigidbodyItem);
        var hand = GoItemOnHand;
        if (hand && hand!.ActiveSelf)
            hand.SetActive(false);
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of <paramref name="dt"/> scaled seconds.</summary>
    public void Step(float dt)
    {
        var anim = HeroAnimController;
        if (!(anim && anim!.IsUsingGrenade))
            curTimeItemShow -= dt;
        if (curTimeItemShow <= 0 && goItemReturn && !goItemReturn!.ActiveSelf)
        {
            curTimeItemShow = float.MaxValue;
            GoItemOnHand?.SetActive(false);
            goItemReturn.SetActive(true);
        }
        // A landing reported without its copy counts for the flying copy of the kind in hand.
        if (IsForceExplore)
        {
            bool anyLanded = false;
            foreach (var fly in flyingCopies)
                anyLanded |= fly && fly.Landed && fly.SceneObject.ActiveSelf;
            if (
                !anyLanded
                && dicGoGrenade.TryGetValue(FlyingKind(typeGrenadeUse), out var current)
                && current
                && current.ActiveSelf
                && current.GetComponent<GrenadeFreeFly>() is { } inHand
            )
            {
                inHand.Landed = true;
                anyLanded = true;
            }
            if (anyLanded)
                IsForceExplore = false;
        }
        for (int i = 0; i < flyingCopies.Count; i++)
        {
            var fly = flyingCopies[i];
            if (!fly || !fly.SceneObject.ActiveSelf)
                continue;
            fly.Fuse -= dt;
            if (fly.Fuse >= 0 && !fly.Landed)
                continue;
            fly.Landed = false;
            fly.SceneObject.SetActive(false);
            GoOff(fly.Kind, fly.SceneObject);
        }
        TutorialBlast();
        if (BattleEnded)
        {
            var living = GameStateGraphScript.Instance?.GetHeroLiving()?.HeroInGameInputRef?.GrenadeItemController;
            if (living && living!.GrenadeThrowTrailEffect)
                living.GrenadeThrowTrailEffect!.HideLineRenderer();
            GoItemOnHand?.SetActive(false);
        }
    }

    void GoOff(RESOURCE_TYPE kind, SceneObject copy)
    {
        var pos = copy.Transform.Position;
        LastGoOffAt = pos;
        GoneOff++;
        var effects = SceneEffectObjectsController.Instance;
        switch (kind)
        {
            case RESOURCE_TYPE.GRENADE_ICE:
                ExploreCheckCollider(pos);
                effects?.SpawnEffectObject(ExplosivesObjectType.GrenadeIceSphere, pos, ExplosivesDataGrenadeIce);
                break;
            case RESOURCE_TYPE.GRENADE_FIRE:
                ExploreCheckCollider(pos);
                effects?.SpawnEffectObject(ExplosivesObjectType.GrenadeFireSphere, pos, ExplosivesDataGrenadeFire);
                break;
            case RESOURCE_TYPE.GRENADE_SONIC:
                if (
                    effects?.SpawnEffectObject(ExplosivesObjectType.GrenadeSonicSphere, pos, ExplosivesDataGrenadeSonic)
                    is GrenadeSonicEffectObject sonic
                )
                {
                    sonic.Transform.Rotation = copy.Transform.Rotation;
                    sonic.ActionWhenDone = () =>
                    {
                        ExploreCheckCollider(pos);
                        sonic.ActionWhenDone = null;
                    };
                }
                break;
            default:
                ExploreCheckCollider(pos);
                effects?.SpawnEffectObject(ExplosivesObjectType.GrenadeSphere, pos, ExplosivesDataGrenade);
                break;
        }
    }

    /// <summary>The tutorial blast hits every living zombie each frame until the wave is empty.</summary>
    void TutorialBlast()
    {
        var facade = GameStateGraphScript.Instance;
        if (!mirtKillAll || facade?.GameStateEntity is null)
            return;
        mirtKillAll = false;
        var hero = Hero;
        foreach (var zombie in facade.GetListZombieLiving().ToArray())
        {
            if (!zombie || zombie.IsDead())
                continue;
            mirtKillAll = true;
            if (hero)
                hero!.OnGrenadeHit(zombie.GetComponentInChildren<ZombieReference>(), Vector3.Zero, 999999);
        }
    }

    /// <summary>The blast at a point: each zombie, soldier and opposing hero in reach once; explosive objects per collider.</summary>
    public void ExploreCheckCollider(Vector3 pos)
    {
        double damage = DmgExplore;
        float radius = RadiusExplore;
        if (IsTutorialGrenade)
        {
            IsTutorialGrenade = false;
            mirtKillAll = true;
            damage = 9999;
            radius = 1000;
        }
        var physics = PhysicsWorld.Of(SceneObject.World);
        hitCount = physics?.OverlapSphere(pos, radius, arrColliderHit, hitMask) ?? 0;
        listZR.Clear();
        enemies.Clear();
        listHero.Clear();
        if (hitCount == 0)
            return;
        for (int i = 0; i < hitCount; i++)
        {
            var collider = arrColliderHit[i];
            if (collider.GetComponentInParent<ZombieReference>() is { } reference && reference)
            {
                if (!listZR.Contains(reference))
                {
                    listZR.Add(reference);
                    if (Hero)
                        Hero!.OnGrenadeHit(reference, pos, damage);
                }
                continue;
            }
            if (collider.GetComponentInParent<Gunner>() is { } gunner && gunner)
            {
                if (!enemies.Contains(gunner))
                {
                    enemies.Add(gunner);
                    gunner.Behit(this, damage);
                }
                continue;
            }
            if (
                collider.GetComponentInParent<Hero>() is { } other
                && other
                && !ReferenceEquals(other, Hero)
                && !listHero.Contains(other)
            )
            {
                listHero.Add(other);
                other.BehitByHero(Hero, damage);
            }
        }
        SceneEffectObjectsController.CalculorInteractiveObjectByEffect(arrColliderHit, hitCount, damage, null);
    }
}
