/*
 * Feeds the gun with projectiles from a small pool. Update counts down while no round is held and
 * calls PrepareAProjectile once the delay is over and the fire controller has a bullet.
 * FireAProjectile aims with a raycast, sends the round off through its Fire method and empties the
 * slot, which starts the next countdown. A fired projectile stays in listProjectileByGun and runs
 * its own course until its status is Unknow again, when it can be loaded anew.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>The launcher on a gun model: keeps one projectile ready and fires it at the point under the crosshair.</summary>
public sealed class ProjectileOnTemplate : Behaviour
{
    public Template? RefProjectileByGun;
    public float TimePrepareProjectile = 0.3f;
    public GUN_FIRE_MODE GunFireMode = GUN_FIRE_MODE.MISSILE;
    public string FireModeDescription = "WeaponType_18";

    [MayBeEmpty("the hero's fire controller, given when the launcher is equipped")]
    public GunFireController? GunFireController;

    [MayBeEmpty("the round loaded in the launcher; none while it reloads")]
    public ProjectileByGun? CurProjectileByGun;
    public readonly List<ProjectileByGun> listProjectileByGun = [];
    float curTimePrepareProjectile;
    RaycastHit raycastHit;

    protected override void Start() => curTimePrepareProjectile = TimePrepareProjectile;

    protected override void Update()
    {
        if (CurProjectileByGun is not null)
            return;
        curTimePrepareProjectile -= Time.DeltaTime;
        // The timer keeps falling while the controller is out of bullets, so a new bullet brings a
        // round at once if the delay is already over.
        if (curTimePrepareProjectile <= 0 && GunFireController is { CurBullets: >= 1 })
            PrepareAProjectile();
    }

    /// <summary>Puts an idle projectile of the pool on the gun, or makes a new one.</summary>
    public void PrepareAProjectile()
    {
        if (CurProjectileByGun is not null)
            return;
        foreach (var idle in listProjectileByGun)
        {
            if (idle.ProjectileStatus != ProjectileByGunStatus.Unknow)
                continue;
            idle.SetOnGun(Transform);
            // Given at each load, since an idle projectile may still hold the controller of an
            // earlier one.
            idle.GunFireController = GunFireController;
            CurProjectileByGun = idle;
            return;
        }
        if (RefProjectileByGun is null)
            return;
        // Reached only when no pooled projectile is idle, so the pool grows no larger than the
        // number in use at one time.
        var made = RefProjectileByGun.Instantiate(SceneObject.World);
        if (made.GetComponent<ProjectileByGun>() is not { } projectile)
            return;
        int layer = Layers.NameToLayer("Weapon");
        if (layer >= 0)
            GUtils.SetLayer(made, layer);
        made.SetActive(true);
        projectile.SetOnGun(Transform);
        projectile.GunFireController = GunFireController;
        CurProjectileByGun = projectile;
        listProjectileByGun.Add(projectile);
    }

    /// <summary>Fires the held projectile at what the cast meets, or 20 units ahead when it meets nothing.</summary>
    public void FireAProjectile(int gunId, double damage, Transform cast, float length, float critChance, float critDmg)
    {
        if (CurProjectileByGun is not { } projectile)
            return;
        Vector3 aimed;
        Zombie? locked = null;
        SceneObject? steer = null;
        var physics = PhysicsWorld.Of(SceneObject.World);
        if (
            physics is not null
            && physics.Raycast(cast.Position, cast.Forward, out raycastHit, length, projectile.HitLayer)
        )
        {
            aimed = raycastHit.Point;
            if (raycastHit.Collider?.SceneObject.GetComponentInParent<ZombieReference>() is { ZombieRef: { } zombie })
            {
                // Only a zombie gives a lock and a steering object; at a wall the projectile just
                // turns towards the point and may search for a target itself.
                locked = zombie;
                steer = raycastHit.Collider.SceneObject;
            }
        }
        else
            aimed = cast.Position + Vector3.Normalize(cast.Forward) * 20;
        projectile.Fire(gunId, damage, locked, steer, aimed, critChance, critDmg);
        CurProjectileByGun = null;
        curTimePrepareProjectile = TimePrepareProjectile;
    }
}
