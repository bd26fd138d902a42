/*
 * Runs a nitrogen blast from activation to shutdown. Enabling arms it for the next frame, when one
 * overlap query fills a zombie queue and an NPC queue, damages interactive objects and spawns the
 * cloud. Each later step of Update takes one target from either queue, damages it, then freezes it
 * and moves it to the matching effected list. Those lists record who must be released, on death or
 * when the effect ends. Shutdown waits for both empty queues and a spent timer.
 */
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>
/// A nitrogen tank gone off: a blast that freezes zombies and NPCs in reach for the blast time (one target per
/// frame), sets off explosives in reach, and leaves a slowing cloud behind.
/// </summary>
public sealed class NitrogenGasCylinderTankExplosivesObject : EffectObject
{
    public int frameActive = -1;
    public readonly List<Zombie> listZombieHit = [];
    public readonly List<NPC> listNPCHit = [];
    public readonly List<Zombie> listZombieEffected = [];
    public readonly List<NPC> listNPCEffected = [];
    public readonly List<Zombie> listZombieShowIceEffect = [];
    public float timeEffectLive;

    readonly Collider[] found = new Collider[64];
    LayerMask hitMask;
    bool blasted;

    protected override void Awake() => hitMask = LayerMask.GetMask(ExplosiveTargets.Layers);

    protected override void OnEnable()
    {
        // The blast falls due in the next frame's Update: enabled in frame 100, it goes off in
        // frame 101 unless OnActiveEffect was called sooner.
        frameActive = Time.FrameCount + 1;
        timeEffectLive = Data.TimeLiveExplore;
        blasted = false;
        // Deactivation only hides the object, so a later enable must start without the targets of
        // the previous blast.
        listZombieHit.Clear();
        listNPCHit.Clear();
        listZombieEffected.Clear();
        listNPCEffected.Clear();
        listZombieShowIceEffect.Clear();
    }

    public override void OnActiveEffect()
    {
        blasted = true;
        int count =
            PhysicsWorld.Of(SceneObject.World)?.OverlapSphere(Transform.Position, Data.Radius, found, hitMask) ?? 0;
        var perks = GunEffectSystem.Instance;
        for (int i = 0; i < count; i++)
        {
            if (ExplosiveTargets.ZombieOf(found[i]) is { } zombie)
            {
                // One zombie can own several of the found colliders; the Contains test queues it
                // once, so it is damaged once. Without a perk system every zombie qualifies.
                if ((perks?.IsMagicalCanImpact(zombie, default!) ?? true) && !listZombieHit.Contains(zombie))
                    listZombieHit.Add(zombie);
            }
            else if (ExplosiveTargets.NpcOf(found[i]) is { } npc && !listNPCHit.Contains(npc))
                listNPCHit.Add(npc);
        }
        if (Data.DamageExplore > 0)
            SceneEffectObjectsController.CalculorInteractiveObjectByEffect(found, count, Data.DamageExplore, []);
        var cloud = SceneEffectObjectsController.Instance?.SpawnEffectObject(
            ExplosivesObjectType.NitrogenGasCylinderTankPhase2,
            Transform.Position,
            ExplosivesObjectData
        );
        if (cloud is NitrogenGasCylinderTankPhase2Object phase2)
        {
            // The ignore lists must be copied now, because Update empties both queues as it works
            // through them.
            phase2.ListZombieIgnore.AddRange(listZombieHit);
            phase2.ListNPCIgnore.AddRange(listNPCHit);
        }
    }

    protected override void Update()
    {
        if (Time.FrameCount == frameActive && !blasted)
            OnActiveEffect();
        if (!blasted)
            return;
        // The queues drain side by side: 5 zombies and 2 NPCs take five Updates, the first being
        // the one that set off the blast.
        if (listZombieHit.Count > 0)
        {
            var zombie = listZombieHit[0];
            listZombieHit.RemoveAt(0);
            // Damage comes before Freeze, so a target no longer alive after the blow is neither
            // frozen nor listed.
            if (zombie && Data.DamageExplore > 0)
                zombie.Behit_Grenade(Data.DamageExplore, Transform.Position);
            if (Freeze(zombie))
                listZombieEffected.Add(zombie);
        }
        if (listNPCHit.Count > 0)
        {
            var npc = listNPCHit[0];
            listNPCHit.RemoveAt(0);
            if (npc && Data.DamageExplore > 0)
                npc.BehitByEffectObject(this, Data.DamageExplore);
            if (Freeze(npc))
                listNPCEffected.Add(npc);
        }
        // The timer alone doesn't end the effect; targets still queued are handled first, even
        // past the blast time.
        if (listZombieHit.Count == 0 && listNPCHit.Count == 0 && timeEffectLive < 0)
        {
            OnDeactiveEffect();
            return;
        }
        // Walking backwards lets RemoveAt drop an entry without skipping the one that slides into
        // its place.
        for (int i = listZombieEffected.Count - 1; i >= 0; i--)
        {
            var zombie = listZombieEffected[i];
            if (!ExplosiveTargets.Alive(zombie))
            {
                Release(zombie);
                listZombieEffected.RemoveAt(i);
            }
            else if (!listZombieShowIceEffect.Contains(zombie))
            {
                // Remembering the zombie here limits the ground ice to one effect per zombie and
                // blast.
                listZombieShowIceEffect.Add(zombie);
                Battle.EffectsManager.Instance?.PlayEffect(
                    Battle.EffectID.ig_consumable_grenade_ice_zombie_ground_ice,
                    zombie.Transform.Position,
                    System.Numerics.Vector3.UnitY,
                    0
                );
            }
        }
        for (int i = listNPCEffected.Count - 1; i >= 0; i--)
        {
            if (!ExplosiveTargets.Alive(listNPCEffected[i]))
            {
                Release(listNPCEffected[i]);
                listNPCEffected.RemoveAt(i);
            }
        }
        timeEffectLive -= Time.DeltaTime;
    }

    /// <summary>
    /// Returns true only when the freeze was applied, which tells Update to list the target for
    /// Release.
    /// </summary>
    bool Freeze(Zombie zombie)
    {
        if (!ExplosiveTargets.Alive(zombie))
            return false;
        zombie.PerkSetSpeed(true, TicketSetSpeed, 0);
        zombie.DeadDisolvedEffectRef?.PlayFreezeAffect(Data.TimeLiveExplore);
        zombie.ListEffectOnZombie.Add(EffectOnZombie.Freeze);
        return true;
    }

    void Release(Zombie zombie)
    {
        if (!zombie)
            return;
        zombie.ListEffectOnZombie.Remove(EffectOnZombie.Freeze);
        // If another Freeze entry remains after the removal, the frozen look stays; only this
        // object's speed ticket is withdrawn below.
        if (!zombie.ListEffectOnZombie.Contains(EffectOnZombie.Freeze) && !zombie.IsDead())
            zombie.DeadDisolvedEffectRef?.ResetZombieMaterial();
        zombie.PerkSetSpeed(false, TicketSetSpeed, 0);
    }

    // A worker freezes as a zombie does: it stops, shows the frozen look and carries the status while it lasts.
    bool Freeze(NPC npc)
    {
        if (!ExplosiveTargets.Alive(npc))
            return false;
        npc.PerkSetSpeed(true, TicketSetSpeed, 0);
        npc.DeadDisolvedEffectRef?.PlayFreezeAffect(Data.TimeLiveExplore);
        npc.ListEffectOnZombie.Add(EffectOnZombie.Freeze);
        return true;
    }

    void Release(NPC npc)
    {
        if (!npc)
            return;
        npc.ListEffectOnZombie.Remove(EffectOnZombie.Freeze);
        if (!npc.ListEffectOnZombie.Contains(EffectOnZombie.Freeze) && !npc.IsDead())
            npc.DeadDisolvedEffectRef?.ResetZombieMaterial();
        npc.PerkSetSpeed(false, TicketSetSpeed, 0);
    }

    /// <summary>
    /// Undoes the freeze on those still listed before clearing the lists, since afterwards nothing
    /// here would know whom to release.
    /// </summary>
    public override void OnDeactiveEffect()
    {
        foreach (var zombie in listZombieEffected)
            Release(zombie);
        foreach (var npc in listNPCEffected)
            Release(npc);
        listZombieEffected.Clear();
        listNPCEffected.Clear();
        listZombieShowIceEffect.Clear();
        SceneObject.SetActive(false);
    }
}
