/*
 * Follows gun projectiles from the launcher through flight, sticking and blast. Some tests call a
 * single step directly, such as the blast or the preparation of a projectile, while others run
 * frames on a FireRig and let the components advance by themselves. The order prepare or SetOnGun,
 * then fire, then frames matters, because a projectile has to sit on a gun before it can fly. The
 * nested classes and helpers supply targets whose hits and deaths a test can count or trigger.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Weapons;

public class ProjectileTests
{
    /// <summary>
    /// Counts blows and ignores their damage, so a target struck twice by one blast shows up as 2.
    /// </summary>
    sealed class CountingObject : InteractiveObject
    {
        public int Hits;

        public override void Behit(double damage) => Hits++;
    }

    /// <summary>
    /// Exposes the end of dying, so a test can raise it at a chosen moment.
    /// </summary>
    sealed class DyingZombie : Zombie
    {
        public void FinishDying() => RaiseDeadDone();
    }

    /// <summary>
    /// The collider sits on a child object, so a blast has to trace it back to the parent that
    /// takes the hit. The position is an offset from that parent.
    /// </summary>
    static SceneObject Part(SceneObject parent, string layer, Vector3 at)
    {
        var part = new SceneObject(parent.World, "Part");
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.LocalPosition = at;
        part.Layer = Layers.NameToLayer(layer);
        part.AddComponent<SphereCollider>().Radius = 0.3f;
        return part;
    }

    static ProjectileByGun Projectile(FireRig rig)
    {
        var projectile = new SceneObject(rig.Rig.World, "Projectile").AddComponent<ProjectileByGun>();
        projectile.GunFireController = rig.Fire;
        projectile.Radius = 3;
        return projectile;
    }

    [Fact]
    public void A_blast_hits_each_target_once_however_many_of_its_colliders_it_reaches()
    {
        var rig = new FireRig();
        var crate = new SceneObject(rig.Rig.World, "Crate");
        crate.Transform.Position = new Vector3(1, 0, 0);
        var counter = crate.AddComponent<CountingObject>();
        // Both colliders lie well inside the blast radius of 3, with the crate 1 unit away, so
        // counting by collider would give 2 hits.
        Part(crate, "ExplosivesObject", Vector3.Zero);
        Part(crate, "ExplosivesObject", new Vector3(0, 0.5f, 0));
        var zombie = rig.ZombieAt<RecordingZombie>(1);
        Part(zombie.SceneObject, "Zombie", new Vector3(0, 1.5f, 0)); // a head besides the body
        var projectile = Projectile(rig);
        rig.Frames(1);
        projectile.BombExplodeZombieArea();
        Assert.Equal(1, counter.Hits);
        Assert.Single(zombie.Hits);
    }

    [Fact]
    public void The_launcher_readies_nothing_while_the_magazine_is_empty()
    {
        var rig = new FireRig();
        var gun = new SceneObject(rig.Rig.World, "Launcher");
        var launcher = gun.AddComponent<ProjectileOnTemplate>();
        launcher.GunFireController = rig.Fire;
        launcher.RefProjectileByGun = new Template("Projectile", root => root.AddComponent<ProjectileByGun>());
        // Forty frames pass without a projectile, so it is the empty magazine and not a delay that
        // holds it back; one bullet then brings it within two frames.
        rig.Fire.CurBullets = 0;
        rig.Frames(40);
        Assert.Null(launcher.CurProjectileByGun);
        rig.Fire.CurBullets = 1;
        rig.Frames(2);
        Assert.NotNull(launcher.CurProjectileByGun);
        Assert.Equal(ProjectileByGunStatus.OnGun, launcher.CurProjectileByGun!.ProjectileStatus);
    }

    [Fact]
    public void A_projectile_that_meets_nothing_flies_at_the_point_twenty_units_ahead_and_blows_up_in_the_air()
    {
        var rig = new FireRig();
        rig.Fire.VelocityBullet = 10;
        var gun = new SceneObject(rig.Rig.World, "Launcher");
        var launcher = gun.AddComponent<ProjectileOnTemplate>();
        launcher.GunFireController = rig.Fire;
        launcher.RefProjectileByGun = new Template(
            "Projectile",
            root =>
            {
                var p = root.AddComponent<ProjectileByGun>();
                p.Mass = 0;
                p.DirClever = 0;
                p.PercentRotToTarget = 1;
                // At velocity 10 the point 20 units ahead is about 2 s away, so this limit of 0.5
                // s ends the flight first, after roughly 5 units.
                p.MaxTimeFly = 0.5f;
            }
        );
        launcher.PrepareAProjectile();
        // Taken before firing, because the launcher lets go of its projectile as soon as it fires.
        var projectile = launcher.CurProjectileByGun!;
        var cast = new SceneObject(rig.Rig.World, "Cast").Transform;
        cast.Position = new Vector3(0, 0, 0);
        cast.LookAt(new Vector3(1, 0, 0));
        launcher.FireAProjectile(1, 50, cast, 100, 0, 1);
        Assert.Null(launcher.CurProjectileByGun);
        Assert.Equal(ProjectileByGunStatus.Flying, projectile.ProjectileStatus);
        // A dot product above 0.99 means the projectile points within about 8 degrees of the cast
        // direction, +X.
        Assert.True(Vector3.Dot(projectile.Transform.Forward, Vector3.UnitX) > 0.99f);
        // 40 frames of 1/60 s are about 0.67 s, beyond the 0.5 s limit.
        rig.Frames(40, 1 / 60.0); // past the flight time and the flying status's time
        Assert.NotEqual(ProjectileByGunStatus.Flying, projectile.ProjectileStatus);
        Assert.True(rig.Fire.CountProjectile >= 1);
    }

    [Fact]
    public void A_projectile_stuck_to_a_zombie_leaves_it_when_it_dies_on_every_flight()
    {
        var rig = new FireRig();
        rig.Fire.VelocityBullet = 20;
        var gun = new SceneObject(rig.Rig.World, "Gun").Transform;
        var projectile = new SceneObject(rig.Rig.World, "Projectile").AddComponent<ProjectileByGun>();
        projectile.GunFireController = rig.Fire;
        projectile.Mass = 0;
        projectile.DirClever = 0;
        var stuck = new ProjectileByGunStatusData { Status = ProjectileByGunStatus.OnHitObject, TimeAlive = 0.5f };
        projectile.ArrProjectileByGunStatusData = [stuck];
        // Fires the same projectile instance each time; SetOnGun puts it back on the gun first, as
        // it would be when reused from the pool.
        void Shoot()
        {
            projectile.SetOnGun(gun);
            projectile.Fire(1, 1, null, null, new Vector3(0, 0, 10), 0, 1);
        }
        // The zombie stands at 3 on the way to the target point at 10, so the projectile meets it
        // after about 0.15 s at velocity 20.
        var first = rig.ZombieAt<DyingZombie>(3);
        Shoot();
        rig.Frames(15);
        Assert.Same(first.Transform, projectile.Transform.Parent);
        rig.Frames(90); // blasts and goes back to the pool while the zombie lives on
        Assert.Equal(ProjectileByGunStatus.Unknow, projectile.ProjectileStatus);
        // Taken out of the way, since the second zombie stands at the same spot and must be the
        // one hit.
        first.SceneObject.SetActive(false);
        var second = rig.ZombieAt<DyingZombie>(3);
        // With 0.5 s the projectile could blast and detach by itself; a long stay leaves the
        // zombie's death as the only cause of the release.
        stuck.TimeAlive = 100;
        Shoot();
        rig.Frames(15);
        Assert.Same(second.Transform, projectile.Transform.Parent);
        // Checked on the second flight because the projectile has to listen to the zombie it is
        // stuck to now, not just to the one from its first use.
        second.FinishDying();
        Assert.Null(projectile.Transform.Parent);
    }
}
