using System.Numerics;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Audio;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Shell;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Equipment;

namespace Corvane.Game.Actors;

// The other bullet kinds: missiles, homing bullets, beams, delayed bolts and charges, and the per-muzzle bullets.
public partial class Drone
{
    /// <summary>Missiles: each flies along its own aim ray and bursts on contact.</summary>
    public void OnFireMissile()
    {
        for (int i = 0; i < numberBulletPerHit; i++)
        {
            aimRay = Aim();
            if (SpawnBullet(aimRay.Origin)?.GetComponent<Missile>() is { } missile)
            {
                ClearOwnHull(missile.SceneObject);
                missile.Init(this, aimRay);
            }
        }
    }

    /// <summary>
    /// A missile leaves its pod beside the hull, which turns and moves as the drone aims; it must not burst on its
    /// own drone, so the two never touch.
    /// </summary>
    void ClearOwnHull(SceneObject bullet)
    {
        if (PhysicsWorld.Of(SceneObject.World) is not { } physics)
            return;
        foreach (var hull in SceneObject.GetComponents<Collider>())
        foreach (var part in bullet.GetComponentsInChildren<Collider>())
            physics.IgnoreCollision(hull, part);
    }

    readonly List<Zombie> zombiesHitByBlast = [];
    readonly Collider[] blastBuffer = new Collider[64];

    /// <summary>The missile's blast: every zombie inside the radius takes the grenade hit once.</summary>
    public void MissileDone(Missile missile, Vector3 point)
    {
        zombiesHitByBlast.Clear();
        if (Physics is not { } physics)
            return;
        int count = physics.OverlapSphere(point, explosiveRadius, blastBuffer);
        for (int i = 0; i < count; i++)
        {
            var collider = blastBuffer[i];
            if (collider?.SceneObject.GetComponentInParent<ZombieReference>() is not { ZombieRef: { } zombie })
                continue;
            if (zombiesHitByBlast.Contains(zombie))
                continue;
            zombiesHitByBlast.Add(zombie);
            zombie.Behit_Grenade(baseDamage, point, DroneType);
            IdBulletHit += 1;
        }
    }

    readonly List<Human> autoTargets = [];

    /// <summary>Homing bullets: a sphere swept along the aim finds the zombies, which the bullets share in turn.</summary>
    public void OnFireAutoTarget()
    {
        autoTargets.Clear();
        aimRay = Aim();
        if (Physics is { } physics)
        {
            int count = physics.SphereCastAll(
                aimRay.Origin,
                explosiveRadius,
                aimRay.Direction,
                hitBuffer,
                fireRange,
                hitMask
            );
            for (int i = 0; i < count; i++)
                if (
                    hitBuffer[i].Collider?.SceneObject.GetComponentInParent<ZombieReference>()
                        is { ZombieRef: { } zombie }
                    && !autoTargets.Contains(zombie)
                )
                    autoTargets.Add(zombie);
        }
        foreach (var (hero, _) in HeroAutoFire.DicInstance)
            if (hero && !ReferenceEquals(hero, owner))
                autoTargets.Add(hero);
        if (autoTargets.Count == 0)
            return;
        for (int i = 0; i < numberBulletPerHit; i++)
            if (SpawnBullet(MuzzlePosition)?.GetComponent<AutoTargetBullet>() is { } bullet)
                bullet.Play(
                    this,
                    autoTargets[i % autoTargets.Count],
                    ZombiePartType.Head,
                    CharacterColliderTypeData.ColliderType.Head
                );
    }

    /// <summary>A homing bullet arrived: the zombie takes the hit on its head; another hero as a drone shot.</summary>
    public void AutoTargetBulletDone(
        AutoTargetBullet bullet,
        Human? human,
        CharacterColliderTypeData.ColliderType colliderType
    )
    {
        switch (human)
        {
            case Zombie zombie:
                HitOnArrival(zombie, bullet.Transform.Position, colliderType, null);
                break;
            case Hero hero:
                HitHero(hero);
                break;
        }
    }

    /// <summary>The beams of a laser drone, one per muzzle in muzzle order.</summary>
    public readonly List<LaserBeam> ListLaserBeam = [];

    /// <summary>The charges waiting on a created-delayed-hit drone's muzzles, oldest first.</summary>
    public readonly List<CreatedDelayHitBullet> ListCreatedDelayHitBullet = [];

    /// <summary>
    /// Per-muzzle bullets, which only beam and created-delayed-hit drones keep: a beam on each muzzle, or a waiting
    /// charge on each. The ray and missile kinds take theirs from the pools at each shot.
    /// </summary>
    public void InitBullet()
    {
        if (DroneType == GUN_TYPE.DRONE_LASER)
        {
            ListLaserBeam.Clear();
            foreach (var muzzle in ListFiringPos)
            {
                if (SpawnBullet(muzzle.Position)?.GetComponent<LaserBeam>() is not { } beam)
                    continue;
                beam.Transform.SetParent(muzzle, false);
                beam.Transform.LocalPosition = Vector3.Zero;
                beam.Transform.LocalRotation = Quaternion.Identity;
                beam.Transform.LocalScale = Vector3.One;
                beam.Stop();
                ListLaserBeam.Add(beam);
            }
        }
        else if (DroneType == GUN_TYPE.DRONE_CREATEDDELAYHITBULLET)
        {
            ListCreatedDelayHitBullet.Clear();
            foreach (var muzzle in ListFiringPos)
                if (SpawnBullet(muzzle.Position)?.GetComponent<CreatedDelayHitBullet>() is { } charge)
                {
                    charge.Init(this, muzzle);
                    ListCreatedDelayHitBullet.Add(charge);
                }
        }
    }

    /// <summary>Switches every beam off: at a reload, when the hold-fire window runs out, when the drone leaves.</summary>
    void StopAllBeams()
    {
        foreach (var beam in ListLaserBeam)
            if (beam)
                beam.Stop();
    }

    /// <summary>The longest beam a missed shot draws; it never reaches past the shot's own range.</summary>
    const float MissBeamLength = 100;

    /// <summary>Beams: each ray hits at once, as a ray bullet does; the current muzzle's beam reaches to the hit.</summary>
    public void OnFireLaserBeam()
    {
        for (int i = 0; i < numberBulletPerHit; i++)
        {
            aimRay = Aim();
            var origin = MuzzlePosition;
            Vector3 end;
            if (
                Physics is { } physics
                && physics.Raycast(aimRay.Origin, aimRay.Direction, out var hit, fireRange, hitMask)
            )
            {
                lastHit = hit;
                bool equipment = hit.Collider!.SceneObject.GetComponent<ZombieEquipment>();
                HitByRay(hit, firstBullet: false);
                if (!equipment)
                    IdBulletHit += 1;
                end = hit.Point;
            }
            else
                end = origin + aimRay.Direction * MathF.Min(MissBeamLength, fireRange);
            if (ListLaserBeam.Count > 0)
            {
                var beam = ListLaserBeam[(int)((uint)indexCounter % (uint)ListLaserBeam.Count)];
                if (beam)
                    beam.Play(AudioClipShot, origin, end, curFireState);
            }
        }
    }

    /// <summary>What an aim ray struck, as the delayed-hit bullets need it.</summary>
    static void Struck(
        Collider collider,
        out ZombieEquipment? equipment,
        out Zombie? zombie,
        out ObjectInteraction? interaction
    )
    {
        equipment = collider.SceneObject.GetComponent<ZombieEquipment>();
        zombie = null;
        interaction = null;
        if (equipment)
            return;
        equipment = null;
        zombie = collider.SceneObject.GetComponentInParent<ZombieReference>()?.ZombieRef;
        if (zombie is null)
            interaction = collider.SceneObject.GetComponentInParent<ObjectInteraction>();
    }

    /// <summary>Bolts that fly to what the aim struck and hit on arrival.</summary>
    public void OnFireDelayHitBullet()
    {
        for (int i = 0; i < numberBulletPerHit; i++)
        {
            aimRay = Aim();
            RaycastHit hit = default;
            ZombieEquipment? equipment = null;
            IDroneTarget? target = null;
            ObjectInteraction? interaction = null;
            if (Physics is { } physics && physics.Raycast(aimRay.Origin, aimRay.Direction, out hit, fireRange, hitMask))
            {
                var collider = hit.Collider!;
                Struck(collider, out equipment, out var zombie, out interaction);
                target =
                    (IDroneTarget?)zombie
                    ?? (IDroneTarget?)collider.SceneObject.GetComponentInParent<Hero>()
                    ?? collider.SceneObject.GetComponent<Drone>();
            }
            else
                hit = default;
            if (CurrentMuzzle is not { } muzzle)
                continue;
            if (SpawnBullet(muzzle.Position)?.GetComponent<DelayHitBullet>() is { } bolt)
                bolt.Play(
                    this,
                    muzzle,
                    hit,
                    equipment,
                    target,
                    interaction,
                    muzzle.Position + aimRay.Direction * 100,
                    curFireState
                );
        }
    }

    /// <summary>A shot that strikes a human launches the oldest waiting charge; a new one hangs on the muzzle.</summary>
    public void OnFireCreatedDelayHitBullet()
    {
        for (int i = 0; i < numberBulletPerHit; i++)
        {
            aimRay = Aim();
            if (CurrentMuzzle is not { } muzzle)
                continue;
            Human? human = null;
            RaycastHit hit = default;
            ZombieEquipment? equipment = null;
            ObjectInteraction? interaction = null;
            if (Physics is { } physics && physics.Raycast(aimRay.Origin, aimRay.Direction, out hit, fireRange, hitMask))
            {
                var collider = hit.Collider!;
                Struck(collider, out equipment, out var zombie, out interaction);
                human = (Human?)zombie ?? collider.SceneObject.GetComponentInParent<Hero>();
            }
            if (ListCreatedDelayHitBullet.Count > 0)
            {
                var oldest = ListCreatedDelayHitBullet[0];
                ListCreatedDelayHitBullet.RemoveAt(0);
                if (human is not null && oldest)
                    oldest.Play(this, hit, equipment, human, interaction, muzzle.Position + aimRay.Direction * 100);
                else if (oldest)
                    // A shot that finds no one would leave its charge hanging on the muzzle for the battle.
                    BulletPoolManager.Instance?.Despawn(oldest.SceneObject);
            }
            if (SpawnBullet(muzzle.Position)?.GetComponent<CreatedDelayHitBullet>() is { } charge)
            {
                charge.Init(this, muzzle);
                ListCreatedDelayHitBullet.Add(charge);
            }
        }
    }

    /// <summary>A delayed-hit bolt or charge arrived: its damage, by what the shot struck.</summary>
    public void DelayhitBulletDone(
        DroneBullet bullet,
        ZombieEquipment? equipment,
        IDroneTarget? target,
        ObjectInteraction? interaction,
        CharacterColliderTypeData.ColliderType colliderType,
        Collider? collider
    )
    {
        if (equipment)
        {
            equipment!.Behit(baseDamage, critChange, critDamage, DroneType);
            return;
        }
        switch (target)
        {
            case Zombie zombie:
                HitOnArrival(zombie, bullet.Transform.Position, colliderType, collider);
                return;
            case Hero hero:
                HitHero(hero);
                return;
            case Drone other:
                other.BeHit(baseDamage);
                return;
        }
        if (interaction)
            interaction!.Behit(null, baseDamage);
    }
}
