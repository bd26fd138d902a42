using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Tables.Common;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>
/// The fire grenade's field: it burns and slows the zombies in it, renews their burn budget at every search, and
/// keeps burning a zombie that left until its last budget is used up. The hero cannot be frozen while it burns.
/// </summary>
public sealed class GrenadeFireEffectObject : EffectObject
{
    /// <summary>Seconds between burn ticks and searches.</summary>
    public float SpanTime = 0.25f;

    /// <summary>
    /// Extra area damage at every burn tick, spread over frames; a field without one deals only its burn.
    /// </summary>
    [MayBeEmpty("a field that carries no area blast deals only its burn")]
    public PerkObjectUtilExplodeInRange? UtilExplodeInRange;

    float timeBurn;
    float timeSearchZombie;
    float curSpanTime;
    float timeWailtEffectOff = 0.5f;
    int hitMask;
    bool isActive;
    bool isSearchZombieEnd;

    /// <summary>The burn budget left of each burning zombie, in the order they caught fire.</summary>
    public readonly OrderedDictionary<Zombie, double> dicZombieBurning = new(ReferenceEqualityComparer.Instance);

    /// <summary>Damage waiting to be dealt to each zombie, one zombie a frame.</summary>
    public readonly OrderedDictionary<Zombie, double> dicZombieW8ToHit = new(ReferenceEqualityComparer.Instance);

    public readonly List<Zombie> listZombieSlow = [];

    readonly List<Zombie> slowBefore = [];
    readonly List<Zombie> burningCopy = [];
    readonly ExplosionForce explosionForce = new();
    readonly PerkRange perkRangeInfo = new();
    int ticketSetSpeed;

    static readonly Collider[] found = new Collider[128];

    /// <summary>The centre and radius passed with each hit.</summary>
    public sealed class PerkRange
    {
        public Vector3 Centre;
        public float Radius;

        /// <summary>
        /// Reads the centre and radius a hit carries: the fire grenade's own record or the centre-and-radius pair that
        /// the gun-perk blasts and the chemistry barrel pass. False when the hit says nothing about where it is.
        /// </summary>
        public static bool TryRead(object? info, out Vector3 centre, out float radius)
        {
            switch (info)
            {
                case PerkRange range:
                    (centre, radius) = (range.Centre, range.Radius);
                    return true;
                case ValueTuple<Vector3, float> pair:
                    (centre, radius) = pair;
                    return true;
                default:
                    (centre, radius) = (default, 0);
                    return false;
            }
        }
    }

    protected override void Awake()
    {
        hitMask = LayerMask.GetMask("Zombie", "ExplosivesObject");
        ticketSetSpeed = NewTicket();
    }

    protected override void OnEnable()
    {
        timeBurn = timeSearchZombie = Data.TimeLiveEffect;
        curSpanTime = SpanTime;
        isActive = isSearchZombieEnd = false;
        timeWailtEffectOff = 0.5f;
        var effects = EffectsManager.Instance;
        effects?.PlayEffectAttactTransform(
            EffectID.ig_consumable_grenade_fire_explosion,
            Transform,
            Transform.Forward,
            timeSearchZombie,
            false,
            0
        );
        effects?.PlayEffect(EffectID.ig_consumable_grenade_explosion_aerial, Transform.Position, Vector3.UnitY, 0);
        OnActiveEffect();
    }

    /// <summary>No frost takes the hero while the field burns; a running one stops.</summary>
    public override void OnActiveEffect() => AffectBuffController.Instance?.AddMuteAffectTime(AffectTimeGroup.Freeze);

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of <paramref name="dt"/> scaled seconds.</summary>
    public void Step(float dt)
    {
        if (!isActive)
        {
            isActive = true;
            SearchZombieArea();
        }
        curSpanTime -= dt;
        timeSearchZombie -= dt;
        if (curSpanTime <= 0)
        {
            curSpanTime = SpanTime;
            BurnArea(SpanTime);
            if (timeSearchZombie >= 0)
                SearchZombieArea();
        }
        if (timeSearchZombie <= 0)
        {
            if (!isSearchZombieEnd)
            {
                SearchZombieArea();
                isSearchZombieEnd = true;
                timeWailtEffectOff = 0.5f;
            }
            timeWailtEffectOff -= dt;
        }
        if (dicZombieW8ToHit.Count > 0)
        {
            var (zombie, amount) = dicZombieW8ToHit.GetAt(0);
            dicZombieW8ToHit.RemoveAt(0);
            if (zombie && !zombie.IsDead())
                HitZombie(zombie, amount);
        }
        if (
            dicZombieW8ToHit.Count == 0
            && dicZombieBurning.Count == 0
            && timeWailtEffectOff <= 0
            && timeSearchZombie <= 0
            && (!UtilExplodeInRange || UtilExplodeInRange!.IsDoneExploding())
            && SceneObject.ActiveSelf
        )
        {
            OnDeactiveEffect();
            SceneObject.SetActive(false);
        }
    }

    void SearchZombieArea()
    {
        var physics = PhysicsWorld.Of(SceneObject.World);
        int count = physics?.OverlapSphere(Transform.Position, Data.Radius, found, hitMask) ?? 0;
        slowBefore.Clear();
        slowBefore.AddRange(listZombieSlow);
        listZombieSlow.Clear();
        var perks = GunEffectSystem.Instance;
        for (int i = 0; i < count; i++)
        {
            var zombie = found[i].GetComponentInParent<ZombieReference>()?.ZombieRef;
            if (!zombie || (perks is not null && !perks.IsPhysicCanImpact(zombie, default)))
                continue;
            dicZombieBurning[zombie!] = Data.Damage;
            if (!listZombieSlow.Contains(zombie!))
                listZombieSlow.Add(zombie!);
        }
        foreach (var zombie in listZombieSlow)
            if (zombie && !zombie.IsDead())
                zombie.PerkSetSpeed(true, ticketSetSpeed, Data.SpeedSlowEffect);
        foreach (var zombie in slowBefore)
            if (zombie && !zombie.IsDead() && !listZombieSlow.Contains(zombie))
                zombie.PerkSetSpeed(false, ticketSetSpeed, 0);
        // The share of an explosive object is split over the field's remaining time; with none left it gets nothing.
        if (timeSearchZombie > 0 && SpanTime > 0)
            SceneEffectObjectsController.CalculorInteractiveObjectByEffect(
                found,
                count,
                Data.Damage / timeSearchZombie / SpanTime,
                null
            );
    }

    void BurnArea(float span)
    {
        burningCopy.Clear();
        burningCopy.AddRange(dicZombieBurning.Keys);
        foreach (var zombie in burningCopy)
        {
            double budget = dicZombieBurning[zombie];
            if (!zombie || zombie.IsDead() || budget <= 0 || timeBurn <= 0)
            {
                dicZombieBurning.Remove(zombie);
                continue;
            }
            double tick = Data.Damage * span / timeBurn;
            budget -= tick;
            dicZombieW8ToHit.TryGetValue(zombie, out double waiting);
            if (budget > 0)
            {
                dicZombieBurning[zombie] = budget;
                dicZombieW8ToHit[zombie] = waiting + tick;
            }
            else
            {
                dicZombieW8ToHit[zombie] = waiting + tick + budget;
                dicZombieBurning.Remove(zombie);
            }
        }
        if (UtilExplodeInRange && timeBurn > 0)
            UtilExplodeInRange!.ExplodeInRange(
                Data.Damage * span / timeBurn,
                Transform.Position,
                Data.Radius,
                false,
                false,
                0,
                1,
                TypeCamShakeEffect.Level1
            );
    }

    void HitZombie(Zombie zombie, double amount)
    {
        perkRangeInfo.Centre = Transform.Position;
        perkRangeInfo.Radius = Data.Radius;
        zombie.Behit_GunEffectOB(
            amount,
            0,
            1,
            explosionForce,
            DamageSubject.GrenadeFire,
            perkRangeInfo,
            GUN_TYPE.UNKNOWN
        );
        EffectsManager.Instance?.PlayEffect(
            EffectID.ig_consumable_grenade_fire_zombie,
            zombie.Transform.Position,
            zombie.Transform.Right,
            0
        );
    }

    public override void OnDeactiveEffect()
    {
        AffectBuffController.Instance?.RemoveMuteAffectTime(AffectTimeGroup.Freeze);
        foreach (var zombie in listZombieSlow)
            if (zombie && !zombie.IsDead())
                zombie.PerkSetSpeed(false, ticketSetSpeed, 0);
        listZombieSlow.Clear();
    }
}
