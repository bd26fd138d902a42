/*
 * Works as a timed area search that feeds two queues. OnEnable resets the timers and lists, and
 * Update runs the first OnActiveEffect one frame later, then again after each SpanTime while the
 * effect lives. A search only puts targets in the hit lists; Update takes one zombie and one NPC
 * from them per frame, slows them and moves them to the effected lists. Those lists record who
 * must get its speed back: the dead in Update, the rest in OnDeactiveEffect, which also switches
 * the object off.
 */
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>
/// The cold cloud a nitrogen tank leaves: it slows zombies and NPCs that walk into it, leaving alone for the blast
/// time those the blast froze, and lets everyone go when its time is up.
/// </summary>
public sealed class NitrogenGasCylinderTankPhase2Object : EffectObject
{
    /// <summary>Speed factor of a slowed target.</summary>
    const float SlowSpeed = 0.3f;

    /// <summary>
    /// Entries must be added after the object is enabled, since OnEnable empties both ignore lists.
    /// </summary>
    public readonly List<Zombie> ListZombieIgnore = [];
    public readonly List<NPC> ListNPCIgnore = [];
    public float SpanTime = 0.25f;
    public int frameActive = -1;
    public readonly List<Zombie> listZombieHit = [];
    public readonly List<NPC> listNPCHit = [];
    public readonly List<Zombie> listZombieEffected = [];
    public readonly List<NPC> listNPCEffected = [];
    public float timeEffectLive;
    public float timeRemoveIgnore;
    public float curSpanTime;

    /// <summary>
    /// Limits one search to 64 colliders; a target with several colliders takes up several slots.
    /// </summary>
    readonly Collider[] found = new Collider[64];
    LayerMask hitMask;
    bool searched;

    protected override void Awake() => hitMask = LayerMask.GetMask("Zombie", "NPC");

    protected override void OnEnable()
    {
        // The delay of one frame leaves time to fill the ignore lists, cleared below, before the
        // first search reads them.
        frameActive = Time.FrameCount + 1;
        timeEffectLive = Data.TimeLiveEffect;
        timeRemoveIgnore = Data.TimeLiveExplore;
        curSpanTime = SpanTime;
        searched = false;
        ListZombieIgnore.Clear();
        ListNPCIgnore.Clear();
        listZombieHit.Clear();
        listNPCHit.Clear();
        listZombieEffected.Clear();
        listNPCEffected.Clear();
    }

    public override void OnActiveEffect()
    {
        searched = true;
        int count =
            PhysicsWorld.Of(SceneObject.World)?.OverlapSphere(Transform.Position, Data.Radius, found, hitMask) ?? 0;
        var perks = GunEffectSystem.Instance;
        for (int i = 0; i < count; i++)
        {
            if (ExplosiveTargets.ZombieOf(found[i]) is { } zombie)
            {
                // A zombie is queued only when it is in none of the three lists, so a second
                // collider or a later search cannot slow it twice. Without a perk system the
                // impact test counts as passed.
                if (
                    (perks?.IsMagicalCanImpact(zombie, default!) ?? true)
                    && !listZombieHit.Contains(zombie)
                    && !listZombieEffected.Contains(zombie)
                    && !ListZombieIgnore.Contains(zombie)
                )
                    listZombieHit.Add(zombie);
            }
            else if (
                ExplosiveTargets.NpcOf(found[i]) is { } npc
                && !listNPCHit.Contains(npc)
                && !listNPCEffected.Contains(npc)
                && !ListNPCIgnore.Contains(npc)
            )
                listNPCHit.Add(npc);
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (Time.FrameCount == frameActive && !searched)
            OnActiveEffect();
        if (!searched)
            return;
        curSpanTime -= dt;
        if (curSpanTime <= 0)
        {
            // With SpanTime 0.25 and frames of 0.1 s the timer goes 0.15, 0.05, -0.05, and the
            // third frame searches; the overshoot is dropped.
            curSpanTime = SpanTime;
            if (timeEffectLive > 0)
                OnActiveEffect();
        }
        // Once the ignore time is over, the spared targets count like the others, and the extra
        // search catches those in the radius without waiting for the span.
        if (timeRemoveIgnore <= 0 && (ListZombieIgnore.Count > 0 || ListNPCIgnore.Count > 0))
        {
            ListZombieIgnore.Clear();
            ListNPCIgnore.Clear();
            if (timeEffectLive > 0)
                OnActiveEffect();
        }
        if (listZombieHit.Count > 0)
        {
            var zombie = listZombieHit[0];
            listZombieHit.RemoveAt(0);
            if (ExplosiveTargets.Alive(zombie))
            {
                zombie.PerkSetSpeed(true, TicketSetSpeed, SlowSpeed);
                zombie.ListEffectOnZombie.Add(EffectOnZombie.Slow);
                listZombieEffected.Add(zombie);
            }
        }
        if (listNPCHit.Count > 0)
        {
            var npc = listNPCHit[0];
            listNPCHit.RemoveAt(0);
            if (ExplosiveTargets.Alive(npc))
            {
                npc.PerkSetSpeed(true, TicketSetSpeed, SlowSpeed);
                listNPCEffected.Add(npc);
            }
        }
        // The queues must be drained first, so targets still waiting are handled before the cloud
        // closes and releases the slowed ones together.
        if (listZombieHit.Count == 0 && listNPCHit.Count == 0 && timeEffectLive < 0)
        {
            OnDeactiveEffect();
            return;
        }
        // Runs backwards so that RemoveAt does not shift entries still to be visited. Distance is
        // not tested: a zombie that walks out stays slowed until it dies or the cloud ends.
        for (int i = listZombieEffected.Count - 1; i >= 0; i--)
        {
            if (!ExplosiveTargets.Alive(listZombieEffected[i]))
            {
                Release(listZombieEffected[i]);
                listZombieEffected.RemoveAt(i);
            }
        }
        for (int i = listNPCEffected.Count - 1; i >= 0; i--)
        {
            if (!ExplosiveTargets.Alive(listNPCEffected[i]))
            {
                if (listNPCEffected[i])
                    listNPCEffected[i].PerkSetSpeed(false, TicketSetSpeed, 0);
                listNPCEffected.RemoveAt(i);
            }
        }
        timeEffectLive -= dt;
        timeRemoveIgnore -= dt;
    }

    void Release(Zombie zombie)
    {
        if (!zombie)
            return;
        // Undoes both things Update laid on the zombie: the Slow mark and the speed change under
        // the same ticket.
        zombie.ListEffectOnZombie.Remove(EffectOnZombie.Slow);
        zombie.PerkSetSpeed(false, TicketSetSpeed, 0);
    }

    public override void OnDeactiveEffect()
    {
        foreach (var zombie in listZombieEffected)
            Release(zombie);
        foreach (var npc in listNPCEffected)
            if (npc)
                npc.PerkSetSpeed(false, TicketSetSpeed, 0);
        listZombieEffected.Clear();
        listNPCEffected.Clear();
        ListZombieIgnore.Clear();
        ListNPCIgnore.Clear();
        SceneObject.SetActive(false);
    }
}
