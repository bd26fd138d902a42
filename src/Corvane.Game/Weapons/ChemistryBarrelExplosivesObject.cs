/*
 * Runs a two-stage area effect from per-frame Update calls. OnEnable resets the timers and queues
 * and books the blast for the next frame; OnActiveEffect then queues the bodies in reach, and
 * BlastHits drains those queues. BurnSearch grants burn budgets while timeSearchZombie runs,
 * BurnArea turns them into ticks every SpanTime seconds, and BurnHit delivers the waiting zombie
 * damage. Once the timers are spent and the queues are empty, the object deactivates itself. Data
 * must be set before activation, since OnEnable reads its times.
 */
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>
/// A chemical barrel gone off: a blast that takes a tenth of each zombie's life (and sets off explosives in reach),
/// then a burning pool that keeps hurting what stands in it. Hits are handed out one target per frame.
/// </summary>
public sealed class ChemistryBarrelExplosivesObject : EffectObject
{
    /// <summary>Share of a zombie's maximum life that the blast and, spread over the burn, the fire take.</summary>
    const double LifeShare = 0.1;

    public float SpanTime = 0.25f;
    public SceneObject? GoEffectSearch;
    public int frameActive = -1;
    public float timeBurn;
    public float timeSearchZombie;
    public float curSpanTime;
    public float timeWailtEffectOff = 0.5f;
    public bool isActive;
    public bool isSearchZombieEnd;
    public bool firstActive;
    /// <summary>
    /// Damage each zombie may still take from the fire; searches overwrite the figure and BurnArea
    /// draws it down.
    /// </summary>
    public readonly Dictionary<Zombie, double> dicZombieBurning = [];
    public readonly Dictionary<NPC, double> dicNPCBurning = [];
    /// <summary>
    /// Damage already drawn from the budgets but not yet dealt; ticks add up here while a zombie
    /// waits several frames for its turn.
    /// </summary>
    public readonly Dictionary<Zombie, double> dicZombieW8ToHit = [];
    public readonly List<Zombie> listZombieHit = [];
    public readonly List<NPC> listNPCHit = [];

    /// <summary>
    /// Shared by all searches; only the entries below the returned count belong to the latest one.
    /// </summary>
    readonly Collider[] found = new Collider[64];
    readonly List<Zombie> zombieCopy = [];
    readonly List<NPC> npcCopy = [];
    LayerMask hitMask;
    bool searchedOnce;

    protected override void Awake() => hitMask = LayerMask.GetMask(ExplosiveTargets.Layers);

    protected override void OnEnable()
    {
        firstActive = false;
        frameActive = Time.FrameCount + 1;
        timeBurn = Data.TimeLiveEffect;
        timeSearchZombie = Data.TimeLiveExplore;
        isActive = isSearchZombieEnd = searchedOnce = false;
        curSpanTime = SpanTime;
        timeWailtEffectOff = 0.5f;
        // The same object can be enabled again, and entries left from its earlier use would be
        // hurt by the new one.
        dicZombieBurning.Clear();
        dicNPCBurning.Clear();
        dicZombieW8ToHit.Clear();
        listZombieHit.Clear();
        listNPCHit.Clear();
        GoEffectSearch?.SetActive(true);
    }

    int Search()
    {
        // With no physics world nothing is found, yet the timers in Update still run to the end.
        if (PhysicsWorld.Of(SceneObject.World) is not { } physics)
            return 0;
        return physics.OverlapSphere(Transform.Position, Data.Radius, found, hitMask);
    }

    public override void OnActiveEffect()
    {
        firstActive = true;
        int count = Search();
        var perks = GunEffectSystem.Instance;
        for (int i = 0; i < count; i++)
        {
            if (ExplosiveTargets.ZombieOf(found[i]) is { } zombie)
            {
                // With no perk system the hit is allowed. A body may own several colliders, so the
                // Contains test keeps it to one blast hit.
                if ((perks?.IsMagicalCanImpact(zombie, default!) ?? true) && !listZombieHit.Contains(zombie))
                    listZombieHit.Add(zombie);
            }
            else if (ExplosiveTargets.NpcOf(found[i]) is { } npc && !listNPCHit.Contains(npc))
                listNPCHit.Add(npc);
        }
        // Reads the shared buffer, so it has to run before another search overwrites it.
        if (Data.DamageExplore > 0)
            SceneEffectObjectsController.CalculorInteractiveObjectByEffect(found, count, Data.DamageExplore, []);
    }

    /// <summary>Renews the burn budget of everyone in the pool and singes the explosives in it.</summary>
    void BurnSearch()
    {
        // Budgets are replaced rather than added to, so staying in the pool through many searches
        // does not pile them up. With 1000 life, 2 seconds of search and 2 of burning left, a
        // zombie gets 1000 * 0.1 / 4 = 25.
        int count = Search();
        var perks = GunEffectSystem.Instance;
        float left = timeSearchZombie + timeBurn;
        for (int i = 0; i < count; i++)
        {
            if (ExplosiveTargets.ZombieOf(found[i]) is { } zombie)
            {
                // A zombie the fire cannot touch gets no new budget, but one granted earlier stays
                // and goes on draining.
                if (!(perks?.IsPhysicCanImpact(zombie, default!) ?? true))
                    continue;
                // The budget spreads a tenth of the zombie's life over the burning time left; none is left to spread
                // once that time is gone.
                dicZombieBurning[zombie] =
                    zombie.MaxHP > 0 ? (left > 0 ? zombie.MaxHP * LifeShare / left : 0) : Data.Damage * timeBurn;
            }
            else if (ExplosiveTargets.NpcOf(found[i]) is { } npc)
                dicNPCBurning[npc] = Data.Damage * timeBurn;
        }
        // The remaining burning time divides the damage; at the last search it is at or below 0, and the pool then
        // deals nothing to explosives rather than an infinite or negative amount.
        if (timeSearchZombie > 0 && SpanTime > 0)
            SceneEffectObjectsController.CalculorInteractiveObjectByEffect(
                found,
                count,
                Data.Damage / timeSearchZombie / SpanTime,
                []
            );
    }

    void BurnArea(float span)
    {
        // The loop removes and rewrites entries, so it walks a copy of the keys.
        zombieCopy.Clear();
        zombieCopy.AddRange(dicZombieBurning.Keys);
        float left = timeSearchZombie + timeBurn;
        foreach (var zombie in zombieCopy)
        {
            double budget = dicZombieBurning[zombie];
            if (!ExplosiveTargets.Alive(zombie) || budget <= 0)
            {
                dicZombieBurning.Remove(zombie);
                continue;
            }
            // With 1000 life, left 4, timeBurn 2 and span 0.25 the tick is 1000 * 0.1 / 4 * 0.25 /
            // 2 = 3.125, an eighth of a budget of 25. As left shrinks, later ticks grow, so a
            // budget that is not renewed drains a little sooner than timeBurn.
            double tick = left > 0 && timeBurn > 0 ? zombie.MaxHP * LifeShare / left * span / timeBurn : 0;
            double waiting = dicZombieW8ToHit.GetValueOrDefault(zombie);
            // The last tick pays out only the remainder, so one grant never yields more than its
            // budget.
            if (tick >= budget)
            {
                dicZombieW8ToHit[zombie] = waiting + budget;
                dicZombieBurning.Remove(zombie);
            }
            else
            {
                dicZombieBurning[zombie] = budget - tick;
                dicZombieW8ToHit[zombie] = waiting + tick;
            }
        }
        npcCopy.Clear();
        npcCopy.AddRange(dicNPCBurning.Keys);
        foreach (var npc in npcCopy)
        {
            if (!ExplosiveTargets.Alive(npc) || dicNPCBurning[npc] <= 0)
            {
                dicNPCBurning.Remove(npc);
                continue;
            }
            // NPCs skip the waiting queue and are hit within the tick. Data.Damage counts per
            // second here, so a budget of Damage * timeBurn lasts 8 ticks at 2 seconds and a span
            // of 0.25.
            double amount = Data.Damage * span;
            npc.BehitByEffectObject(this, amount);
            dicNPCBurning[npc] -= amount;
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (Time.FrameCount == frameActive && !firstActive)
            OnActiveEffect();
        if (!firstActive)
            return;
        BlastHits();
        // The first budgets are granted before any tick, so the first BurnArea has something to
        // draw on.
        if (!searchedOnce)
        {
            searchedOnce = true;
            BurnSearch();
        }
        curSpanTime -= dt;
        timeSearchZombie -= dt;
        if (curSpanTime <= 0)
        {
            curSpanTime = SpanTime;
            // Old budgets are drained before the search renews them: whoever is still inside
            // starts the next span with a full one, and whoever left keeps burning down.
            BurnArea(SpanTime);
            if (timeSearchZombie >= 0)
                BurnSearch();
        }
        if (timeSearchZombie <= 0)
        {
            // Runs once, granting a last full budget to those still inside; from here on nothing
            // is renewed, and the wait before switching off begins.
            if (!isSearchZombieEnd)
            {
                BurnSearch();
                isSearchZombieEnd = true;
                timeWailtEffectOff = 0.5f;
                GoEffectSearch?.SetActive(false);
            }
            timeWailtEffectOff -= dt;
        }
        BurnHit();
        // Spent timers are not enough, because hits go out one per frame and deactivating earlier
        // would drop those still waiting.
        if (
            dicZombieW8ToHit.Count == 0
            && listZombieHit.Count == 0
            && listNPCHit.Count == 0
            && dicZombieBurning.Count == 0
            && dicNPCBurning.Count == 0
            && timeWailtEffectOff <= 0
            && timeSearchZombie <= 0
        )
            SceneObject.SetActive(false);
    }

    /// <summary>One blast hit per frame from each queue; a zombie dead before its turn still gets the call.</summary>
    void BlastHits()
    {
        if (listZombieHit.Count > 0)
        {
            var zombie = listZombieHit[0];
            listZombieHit.RemoveAt(0);
            if (zombie)
            {
                // Without a positive maximum life a tenth of it would be no damage, so the flat
                // blast damage is used instead.
                if (zombie.MaxHP > 0)
                    zombie.Behit_Grenade(zombie.MaxHP * LifeShare, Transform.Position);
                else if (Data.DamageExplore > 0)
                    zombie.Behit_Grenade(Data.DamageExplore, Transform.Position);
            }
        }
        if (listNPCHit.Count > 0)
        {
            var npc = listNPCHit[0];
            listNPCHit.RemoveAt(0);
            if (npc && Data.DamageExplore > 0)
                npc.BehitByEffectObject(this, Data.DamageExplore);
        }
    }

    void BurnHit()
    {
        // Each path through the body returns, so the enumeration never continues after the
        // removal; a dead zombie's damage is dropped and uses up this frame's turn.
        foreach (var (zombie, amount) in dicZombieW8ToHit)
        {
            dicZombieW8ToHit.Remove(zombie);
            if (!ExplosiveTargets.Alive(zombie))
                return;
            zombie.Behit_GunEffectOB(
                amount,
                100,
                1,
                null,
                DamageSubject.ChemistryBarrel,
                (Transform.Position, Data.Radius),
                GUN_TYPE.UNKNOWN
            );
            EffectsManager.Instance?.PlayEffect(
                EffectID.ig_consumable_grenade_poison_zombie,
                zombie.Transform.Position,
                zombie.Transform.Right,
                0
            );
            return;
        }
    }
}
