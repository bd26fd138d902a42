/*
 * Deals the projectile's area damage when Update calls it in the OnActive status. One overlap
 * query fills blastColliders, and each collider is sorted by the components on or above it: zombie
 * equipment first, then zombies, then environment, interactive objects and gunners. The
 * collections blastHit and blastInteractive are reused between blasts, so each call clears them
 * before sorting. Hits are reported to the fire controller one by one, and at the end the found
 * colliders go to the effect-object controller.
 */
using Corvane.Engine.Physics;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Equipment;

namespace Corvane.Game.Weapons;

public sealed partial class ProjectileByGun
{
    /// <summary>
    /// The blast: every target object within the radius is hit at most once, however many of its colliders are
    /// inside; the effect-object controller then skips the interactive objects the blast has already hit.
    /// </summary>
    public void BombExplodeZombieArea()
    {
        var hero = HeroInGameInputRef.Instance?.Hero;
        if (hero is null || Radius <= 0 || PhysicsWorld.Of(SceneObject.World) is not { } physics)
            return;
        var fire = GunFireController;
        int count = physics.OverlapSphere(Transform.Position, Radius, blastColliders, damageLayer);
        blastHit.Clear();
        blastInteractive.Clear();
        var perks = GunEffectSystem.Instance;
        for (int i = 0; i < count; i++)
        {
            var collider = blastColliders[i];
            var target = collider.SceneObject;
            // Equipment is looked for on the collider's own object only. The continue stands
            // outside the Add test, so a second collider of the same piece does not fall through
            // to a zombie among its parents.
            if (target.GetComponent<ZombieEquipment>() is { } equipment)
            {
                if (blastHit.Add(equipment))
                {
                    equipment.Behit(damage, critChance, critDmg, GunType);
                    fire?.CheckProjectileHitCount();
                }
                continue;
            }
            if (target.GetComponentInParent<ZombieReference>() is { ZombieRef: { } zombie })
            {
                // The first collider of a zombie in query order decides the body part and the hit
                // position; with 10 colliders inside, the other 9 are skipped here.
                if (!blastHit.Add(zombie))
                    continue;
                var types = target.GetComponentInParent<CharacterColliderType>();
                var part = types ? types!.GetTypeOfCollider(collider) : CharacterColliderTypeData.ColliderType.None;
                var fireHero = fire?.Hero;
                perks?.OnActionZombie(idGun, GunEffectActionType.BeforeHitTarget, fireHero, zombie, Transform.Position);
                zombie.Behit_Hero(
                    collider.Transform.Position,
                    part,
                    damage,
                    critChance,
                    critDmg,
                    GunType,
                    ExplosionForce,
                    collider
                );
                perks?.OnActionZombie(idGun, GunEffectActionType.AfterHitTarget, fireHero, zombie, Transform.Position);
                fire?.CheckProjectileHitCount();
                continue;
            }
            // These last three tests do not exclude each other: an object with both an environment
            // and an interactive component takes both hits and counts twice.
            if (target.GetComponentInParent<SceneEnvironmentObject>() is { } environment && blastHit.Add(environment))
            {
                environment.Behit(damage, critChance, critDmg, GunType);
                fire?.CheckProjectileHitCount();
            }
            if (target.GetComponentInParent<InteractiveObject>() is { } interactive && blastHit.Add(interactive))
            {
                interactive.Behit(damage);
                blastInteractive.Add(interactive);
                fire?.CheckProjectileHitCount();
            }
            if (target.GetComponentInParent<Gunner>() is { } gunner && blastHit.Add(gunner))
            {
                gunner.Behit_Hero(collider, damage, critChance, critDmg, GunType);
                fire?.CheckProjectileHitCount();
            }
        }
        SceneEffectObjectsController.CalculorInteractiveObjectByEffect(blastColliders, count, damage, blastInteractive);
    }
}
