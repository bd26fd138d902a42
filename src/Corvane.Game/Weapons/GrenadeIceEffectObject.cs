/*
 * Holds the zombies near a point at speed 0 for a set time. Enabling it plays the blast and sets
 * the clock; from the next frame on, a single search queues the zombies in range, so one that
 * walks in later is not frozen. Step then moves the head of the queue to the affected list each
 * frame and draws ground ice under affected zombies that stand still. Once the queue is empty and
 * the time has run out, OnDeactiveEffect releases them and switches the scene object off.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>
/// The ice sphere of an ice grenade (or of a frost bat's death): it freezes the zombies found in it one a frame,
/// shows ice on the ground under each once it stands still, and lets them all go when its time is up.
/// </summary>
public sealed class GrenadeIceEffectObject : EffectObject
{
    /// <summary>Height of the ground-ice effect at scale 1, metres.</summary>
    const float GroundIceHeight = 0.7f;

    /// <summary>
    /// A zombie enters only after MakingEffect and gets RemoveEffect once as it leaves, which keeps
    /// its freeze entry and its speed ticket paired.
    /// </summary>
    public readonly List<Zombie> ListZombieEffected = [];
    public readonly List<Zombie> ListZombieShowIceEffect = [];
    public readonly List<Zombie> listZombieHit = [];

    int frameActive = -1;
    int zombieLayer;
    float timeEffectLive;
    bool searched;

    /// <summary>
    /// Shared by all ice spheres, so its contents hold only until the next search; one search
    /// returns at most 128 colliders.
    /// </summary>
    static readonly Collider[] found = new Collider[128];

    protected override void Awake() => zombieLayer = LayerMask.GetMask("Zombie");

    protected override void OnEnable()
    {
        EffectsManager.Instance?.PlayEffect(
            EffectID.ig_consumable_grenade_ice_explosion,
            Transform.Position,
            Transform.Forward,
            0
        );
        frameActive = Time.FrameCount + 1;
        searched = false;
        timeEffectLive = Data.TimeLiveEffect;
    }

    /// <summary>The search of the first frame after the spawn: the zombies that may be frozen wait their turn.</summary>
    public override void OnActiveEffect()
    {
        var physics = PhysicsWorld.Of(SceneObject.World);
        int count = physics?.OverlapSphere(Transform.Position, Data.Radius, found, zombieLayer) ?? 0;
        var perks = GunEffectSystem.Instance;
        for (int i = 0; i < count; i++)
        {
            var zombie = found[i].GetComponentInParent<ZombieReference>()?.ZombieRef;
            // A zombie with several colliders turns up several times; these checks queue it once.
            if (!zombie || listZombieHit.Contains(zombie!) || ListZombieEffected.Contains(zombie!))
                continue;
            if (perks is not null && !perks.IsMagicalCanImpact(zombie, default))
                continue;
            listZombieHit.Add(zombie!);
        }
    }

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float dt)
    {
        if (!searched && Time.FrameCount >= frameActive)
        {
            searched = true;
            OnActiveEffect();
        }
        // The queue is drained before the clock is looked at: five queued zombies take five frames
        // even if the time runs out meanwhile. A dead one still uses up its frame.
        if (listZombieHit.Count > 0)
        {
            var zombie = listZombieHit[0];
            listZombieHit.RemoveAt(0);
            if (zombie && !zombie.IsDead())
            {
                MakingEffect(zombie);
                ListZombieEffected.Add(zombie);
            }
        }
        else if (timeEffectLive < 0)
        {
            OnDeactiveEffect();
            return;
        }
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = ListZombieEffected.Count - 1; i >= 0; i--)
        {
            var zombie = ListZombieEffected[i];
            if (!zombie || zombie.IsDead())
            {
                // Released once, here; the end of the sphere does not release it again.
                RemoveEffect(zombie);
                ListZombieEffected.RemoveAt(i);
                continue;
            }
            if (ListZombieShowIceEffect.Contains(zombie))
                continue;
            var shadow = zombie.ShadowControllerRef;
            if (!zombie.Agent || zombie.Agent!.Velocity != Vector3.Zero || !shadow || !shadow!.IsShow)
                continue;
            var at = shadow.Transform.Position;
            var root = zombie.BoneRoot ? zombie.BoneRoot!.Position : zombie.Transform.Position;
            // Stretches the ice by the distance from shadow to root bone: 1.05 m gives 1.05 / 0.7
            // = 1.5 on Y, while X and Z stay at 1.
            float height = Vector3.Distance(at, root) / GroundIceHeight;
            EffectsManager.Instance?.PlayEffect(
                EffectID.ig_consumable_grenade_ice_zombie_ground_ice,
                at,
                zombie.Transform.Forward,
                new Vector3(1, height, 1),
                true,
                0
            );
            ListZombieShowIceEffect.Add(zombie);
        }
        timeEffectLive -= dt;
    }

    void MakingEffect(Zombie zombie)
    {
        zombie.PerkSetSpeed(true, TicketSetSpeed, 0);
        if (zombie.DeadDisolvedEffectRef)
            zombie.DeadDisolvedEffectRef!.PlayFreezeAffect(Data.TimeLiveEffect);
        zombie.ListEffectOnZombie.Add(EffectOnZombie.Freeze);
    }

    void RemoveEffect(Zombie? zombie)
    {
        if (!zombie)
            return;
        zombie!.ListEffectOnZombie.Remove(EffectOnZombie.Freeze);
        // The frozen look is left alone while another Freeze entry remains or when the zombie is
        // dead; the speed ticket is given back in either case.
        if (
            !zombie.ListEffectOnZombie.Contains(EffectOnZombie.Freeze)
            && !zombie.IsDead()
            && zombie.DeadDisolvedEffectRef
        )
            zombie.DeadDisolvedEffectRef!.ResetZombieMaterial();
        zombie.PerkSetSpeed(false, TicketSetSpeed, 0);
    }

    public override void OnDeactiveEffect()
    {
        while (ListZombieEffected.Count > 0)
        {
            RemoveEffect(ListZombieEffected[0]);
            ListZombieEffected.RemoveAt(0);
        }
        // Emptied here because OnEnable resets only the timing and the search flag, not the lists.
        listZombieHit.Clear();
        ListZombieShowIceEffect.Clear();
        SceneObject.SetActive(false);
    }
}
