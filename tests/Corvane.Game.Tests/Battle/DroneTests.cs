/*
 * Covers a drone's formation place, firing cycle, damage and target handling, and the beams,
 * tracers, missiles and pools its shots use. NewDrone builds a drone with a minimal animator, and
 * tests then set its public fields to reach the state they need. Firing tests call UpdateShoot
 * with small steps to control the clock exactly, while tests of flight and target loss tick the
 * whole world. A drone needs both a target and a call to OnHeroFireBullet before it shoots.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Heroes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Battle;

public class DroneTests
{
    /// <summary>
    /// A target that stays alive, so a drone loses it only through its own rules and not through
    /// the target's death.
    /// </summary>
    sealed class Target : IDroneTarget
    {
        public bool IsDead() => false;
    }

    /// <summary>
    /// Builds a drone with the defaults most tests rely on: 600 rounds a minute, 10 rounds and a 1
    /// s reload. The animator holds just the Shoot flag, the FiringSpeed value and the two clips
    /// needed here.
    /// </summary>
    static Drone NewDrone(World world, float fireRate = 600, int mag = 10, float reload = 1)
    {
        var graph = new AnimatorController("Drone test");
        graph.Bool("Shoot").Float("FiringSpeed", 1);
        var layer = graph.AddLayer("Base");
        layer.StateMachine.DefaultState = layer.AddState("Idle", new ClipBuilder("Test_Idle_0").Build(1));
        // The 0.5 s length matters: the firing speed is worked out from it in the interval test.
        layer.AddState("Shoot", new ClipBuilder("Test_Shoot_0").Build(0.5f));
        var o = new SceneObject(world, "Drone");
        var animator = o.AddComponent<Animator>();
        animator.Controller = graph;
        var drone = o.AddComponent<Drone>();
        drone.AnimatorRef = animator;
        drone.DroneType = GUN_TYPE.DRONE_ASSAULT_RIFLE;
        drone.FireRate = fireRate;
        // The magazine starts full. Setting mag alone would leave the current count at whatever it
        // was.
        drone.mag = drone.curMag = mag;
        drone.reloadTime = reload;
        drone.animatorshoting = true;
        // Derives the shot interval and the animation speed from the fields above, so it has to
        // come after them, and again whenever a test changes one of its inputs.
        drone.CalcularTime();
        return drone;
    }

    static World NewWorld()
    {
        var world = new World();
        world.MakeCurrent();
        return world;
    }

    /// <summary>
    /// The slices divide a strip from -3 to 3, and those off the middle move 1 outwards. With two
    /// drones, slot 0 has -3 to 0 and ends at -4 to -1. With three, the middle slot keeps -1 to 1.
    /// With four, slot 1 has -1.5 to 0 and ends at -2.5 to -1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, -3, 3)]
    [InlineData(0, 2, -4, -1)]
    [InlineData(1, 2, 1, 4)]
    [InlineData(0, 3, -4, -2)]
    [InlineData(1, 3, -1, 1)]
    [InlineData(2, 3, 2, 4)]
    [InlineData(0, 4, -4, -2.5)]
    [InlineData(1, 4, -2.5, -1)]
    [InlineData(2, 4, 1, 2.5)]
    [InlineData(3, 4, 2.5, 4)]
    public void EachSlotGetsItsSliceAcrossTheHeroAndOffMiddleSlicesMoveOutwards(
        int index,
        int count,
        float min,
        float max
    )
    {
        var drone = NewDrone(NewWorld());
        drone.Index = index;
        drone.CountDrone = count;
        drone.SetFormationBox();
        Assert.Equal(min, drone.minOffset.X, 4);
        Assert.Equal(max, drone.maxOffset.X, 4);
    }

    [Fact]
    public void TheShotIntervalComesFromTheFireRateAndTheShotClipIsSpedUpToFitIt()
    {
        var drone = NewDrone(NewWorld(), fireRate: 600);
        // 600 shots a minute gives 60 / 600 = 0.1 s between shots.
        Assert.Equal(0.1f, drone.timeOutputBullet, 4);
        Assert.Equal(0.5f, drone.shootAnimLength, 4);
        // two shots in one play of the clip halve its speed
        drone.NumberBulletOutInAnim = 2;
        drone.CalcularTime();
        // Two shots take 0.2 s, so the 0.5 s clip must run at 0.5 / 0.2 = 2.5 times its speed.
        // With one shot it would be 5.
        Assert.Equal(2.5f, drone.AnimatorRef!.GetFloat("FiringSpeed"), 3);
    }

    [Fact]
    public void ADroneFiresAtItsRateWhileItHasATargetThenReloadsForItsReloadTime()
    {
        var drone = NewDrone(NewWorld(), fireRate: 600, mag: 10, reload: 1);
        drone.curTarget = new Target();
        // nothing before the hero's first shot
        drone.UpdateShoot(0.5f);
        Assert.Equal(10, drone.curMag);
        drone.OnHeroFireBullet();
        float t = 0;
        // -1 marks that the half-second sample has not been taken yet, so the loop records it
        // once.
        int shotsAfterHalfSecond = -1;
        // The limit of 2 s keeps a drone that never empties its magazine from hanging the test.
        while (drone.curFireState == Drone.FireState.Firing && t < 2)
        {
            drone.UpdateShoot(0.01f);
            t += 0.01f;
            // Adding 0.01f fifty times may land just under 0.5, so the comparison allows a small
            // tolerance.
            if (shotsAfterHalfSecond < 0 && t >= 0.5f - 1e-4f)
                shotsAfterHalfSecond = 10 - drone.curMag;
        }
        // At 0.1 s a shot, half a second holds five shots, or six when the first leaves at once.
        Assert.InRange(shotsAfterHalfSecond, 5, 6);
        Assert.Equal(Drone.FireState.Reload, drone.curFireState);
        Assert.Equal(0, drone.curMag);
        Assert.False(drone.AnimatorRef!.GetBool("Shoot"));
        // 99 steps make 0.99 s, just short of the 1 s reload. The 0.02 s step after them crosses
        // it and refills the magazine.
        for (int i = 0; i < 99; i++)
            drone.UpdateShoot(0.01f);
        Assert.Equal(Drone.FireState.Reload, drone.curFireState);
        drone.UpdateShoot(0.02f);
        Assert.Equal(Drone.FireState.Firing, drone.curFireState);
        Assert.Equal(10, drone.curMag);
    }

    [Fact]
    public void WithoutATargetNothingIsFiredAndTheMagazineIsUntouched()
    {
        var drone = NewDrone(NewWorld());
        drone.OnHeroFireBullet();
        // One second of updates with the hero already firing, so the missing target is the one
        // thing holding the drone back.
        for (int i = 0; i < 50; i++)
            drone.UpdateShoot(0.02f);
        Assert.Equal(10, drone.curMag);
        Assert.False(drone.shoot);
    }

    [Fact]
    public void AFuryFiresFasterAndHarderWithoutEmptyingTheMagazineThenRestoresBoth()
    {
        // A base rate of 60 gives a 1 s interval, far enough from the fury's 0.1 s to show which
        // rate is in force.
        var drone = NewDrone(NewWorld(), fireRate: 60, mag: 10);
        drone.baseDamage = 10;
        drone.AwakenBaseFireRate = 600;
        drone.AwakenXDamage = 2;
        drone.AwakenLifeTime = 1;
        drone.AwakenCooldownRandom = 3;
        drone.curTarget = new Target();
        drone.OnHeroFireBullet();
        // Applies the fury at once: damage goes from 10 × 2 to 20 and the interval from 1 s to 60
        // / 600 = 0.1 s.
        drone.SetGodMode();
        Assert.Equal(20, drone.baseDamage);
        Assert.Equal(0.1f, drone.timeOutputBullet, 4);
        // Half of the 1 s fury. Normal fire at 0.1 s would have used about five rounds by now, yet
        // the magazine stays at 10.
        for (int i = 0; i < 50; i++)
            drone.UpdateShoot(0.01f);
        Assert.Equal(Drone.FireState.GodMode, drone.curFireState);
        Assert.Equal(10, drone.curMag);
        // Brings the total to 1.1 s, past the end of the fury, so damage and interval must be back
        // at their base values and the cooldown set from AwakenCooldownRandom.
        for (int i = 0; i < 60; i++)
            drone.UpdateShoot(0.01f);
        Assert.Equal(Drone.FireState.Firing, drone.curFireState);
        Assert.Equal(10, drone.baseDamage);
        Assert.Equal(1f, drone.timeOutputBullet, 4);
        Assert.Equal(3, drone.curAwakenCooldownRandom);
    }

    [Fact]
    public void ItsOwnHerosShotsAreIgnoredAndADestroyedDroneTakesNoMoreDamage()
    {
        var world = NewWorld();
        var drone = NewDrone(world);
        var hero = new SceneObject(world, "Hero").AddComponent<Hero>();
        drone.owner = hero;
        drone.curState = Drone.MyState.Life;
        // 5000 is more than the drone's whole 1000 hit points, so any damage let through from its
        // owner would destroy it.
        drone.BehitByHero(hero, 5000);
        Assert.Equal(1000, drone.CurHP);
        // A hit without a known hero still counts: 1000 - 400 = 600.
        drone.BehitByHero(null, 400);
        Assert.Equal(600, drone.CurHP);
        Assert.False(drone.IsDead());
        // Takes exactly what is left, which shows that reaching zero is enough to destroy the
        // drone and start its disappearance.
        drone.BeHit(600);
        Assert.True(drone.IsDead());
        Assert.Equal(Drone.MyState.Disappear, drone.curState);
        Assert.True(drone.lifeTime <= 0);
        // A further hit must leave the hit points at 0 and not carry them to -100.
        drone.BeHit(100);
        Assert.Equal(0, drone.CurHP);
    }

    [Fact]
    public void TheHeroMovingGathersTheDronesOnARingAtHeightTwoTheFirstAtTheHerosLeft()
    {
        var drone = NewDrone(NewWorld());
        drone.Index = 0;
        drone.CountDrone = 2;
        drone.curState = Drone.MyState.Life;
        drone.HeroMoving();
        Assert.Equal(Drone.MyState.MoveWithOwner, drone.curState);
        Assert.True(drone.stopRandomOffset);
        // Slot 0 sits on the ring's negative X side, 1 m from the centre and 2 m up.
        Assert.Equal(-1, drone.offset.X, 4);
        Assert.Equal(2, drone.offset.Y, 4);
        Assert.Equal(0, drone.offset.Z, 4);
        drone.HeroStopMoving();
        Assert.Equal(Drone.MyState.Life, drone.curState);
        Assert.False(drone.stopRandomOffset);
        // a hidden drone is not pulled back by the hero's moves
        drone.curState = Drone.MyState.None;
        drone.HeroMoving();
        Assert.Equal(Drone.MyState.None, drone.curState);
    }

    /// <summary>
    /// The preload count depends on the gun kind: the single beam of a laser needs one instance, a
    /// shotgun's many pellets need twenty. The last row shows that a kind outside the drone range
    /// also has a count.
    /// </summary>
    [Theory]
    [InlineData(GUN_TYPE.DRONE_LASER, 1)]
    [InlineData(GUN_TYPE.DRONE_SHOTGUN, 20)]
    [InlineData(GUN_TYPE.DRONE_MISSILE, 5)]
    [InlineData(GUN_TYPE.DRONE_ASSAULT_RIFLE, 10)]
    [InlineData(GUN_TYPE.ASSAULT_RIFLE, 5)]
    public void ADronesBulletPoolIsSizedByItsGunKind(GUN_TYPE kind, int preload) =>
        Assert.Equal(preload, BulletPoolManager.GetCountIncreaseByType(kind));

    [Fact]
    public void DronesWithTemplatesGetPoolsInOrderAndSoldierKindsMissingFromTheAssetGetNone()
    {
        var world = NewWorld();
        var pools = new SceneObject(world, "Pools").AddComponent<BulletPoolManager>();
        var laser = NewDrone(world);
        laser.DroneType = GUN_TYPE.DRONE_LASER;
        laser.MyBullet = new Template("Beam", _ => { });
        var plain = NewDrone(world);
        var shotgun = NewDrone(world);
        shotgun.DroneType = GUN_TYPE.DRONE_SHOTGUN;
        shotgun.MyBullet = new Template("Pellet", _ => { });
        // Soldier bullets are prepared before Create. This kind ends up without a pool, so its
        // lookup gives -1 and the pool list holds just the drones' two templates.
        pools.PreparePoolGunnersGunBullet([DroneBulletType.Normal], [2]);
        // The drone without a template sits in the middle on purpose: it must leave no gap, so the
        // shotgun's pool is at index 1 and not 2.
        pools.Create([laser, plain, shotgun]);
        Assert.Equal(2, pools.templatePools!.Count);
        Assert.Same(laser.MyBullet, pools.templatePools[0].Template);
        // The pools are filled by gun kind, one beam for the laser and twenty pellets for the
        // shotgun.
        Assert.Single(pools.templatePools[0].PooledObjs!);
        Assert.Equal(20, pools.templatePools[1].PooledObjs!.Count);
        Assert.Equal(-1, pools.GetIndexInPool(DroneBulletType.Normal));
        // a drone without a template borrows the first pool's
        Assert.Same(laser.MyBullet, plain.GetMyBullet());
    }

    /// <summary>
    /// A range of 32 is drawn in full, while 150 is cut to the 100 m limit of the drawn beam.
    /// </summary>
    [Theory]
    [InlineData(32, 32)]
    [InlineData(150, 100)]
    public void AMissedLaserShotDrawsItsBeamNoFartherThanTheShotReaches(float range, float drawn)
    {
        var world = NewWorld();
        var drone = NewDrone(world);
        drone.DroneType = GUN_TYPE.DRONE_LASER;
        drone.fireRange = range;
        drone.accuracy = 0;
        var beamObject = new SceneObject(world, "Beam");
        var beam = beamObject.AddComponent<LaserBeam>();
        var line = new SceneObject(world, "Core").AddComponent<LineRenderer>();
        // The line needs both points up front, since the assertion reads index 1, the end that the
        // shot moves.
        line.SetPositions([Vector3.Zero, Vector3.UnitZ]);
        beam.MainLine = line;
        // The beam hangs on the drone without an offset of its own, so its local Z can be compared
        // directly with the firing range.
        beamObject.Transform.SetParent(drone.Transform, false);
        drone.ListLaserBeam.Add(beam);

        drone.OnFireLaserBeam(); // nothing in the world to strike

        Assert.Equal(drawn, line.Positions[1].Z, 3);
    }

    [Fact]
    public void ATracerFliesItsPathThenShrinksFromTheTailAndReturns()
    {
        var world = NewWorld();
        var tracer = new SceneObject(world, "Tracer").AddComponent<MyBulletTrailEffect>();
        tracer.speed = 5;
        tracer.maxLength = 5;
        tracer.Play(Vector3.Zero, new Vector3(0, 0, 10));
        // Flying 10 m at speed 5 takes 2 s. The tail of 5 m then needs 5 / 5 = 1 s more to close
        // up.
        Assert.Equal(2, tracer.lifetime, 4);
        Assert.Equal(1, tracer.endTime, 4);
        for (int i = 0; i < 10; i++)
            world.Tick(0.1);
        Assert.Equal(5, tracer.Transform.Position.Z, 1);
        // At 2.5 s in all, the tracer is at its end point and halfway through the 1 s shrink, so
        // its Z scale is near 0.5.
        for (int i = 0; i < 15; i++)
            world.Tick(0.1);
        Assert.True(tracer.SceneObject.ActiveSelf);
        Assert.Equal(10, tracer.Transform.Position.Z, 2);
        Assert.InRange(tracer.Transform.LocalScale.Z, 0.4f, 0.6f);
        // 3.2 s in all, just past the 2 s of flight and 1 s of shrinking, when the object must be
        // switched off.
        for (int i = 0; i < 7; i++)
            world.Tick(0.1);
        Assert.False(tracer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AMissileThatStrikesNothingGoesBackToItsPool()
    {
        var world = NewWorld();
        var pools = new SceneObject(world, "Pools").AddComponent<BulletPoolManager>();
        var drone = NewDrone(world);
        drone.DroneType = GUN_TYPE.DRONE_MISSILE;
        // The template's setup runs on the instance's root, so the pooled missiles carry the
        // component and its speed before they are fired.
        drone.MyBullet = new Template("Rocket", root => root.AddComponent<Missile>().Speed = 10);
        pools.Create([drone]);
        var pool = pools.templatePools![0];
        Assert.Equal(5, pool.PooledObjs!.Count);
        drone.OnFireMissile();
        Assert.Single(pool.LiveObjs!);
        var missile = pool.LiveObjs![0].sceneObject.GetComponent<Missile>()!;
        Assert.Equal(Missile.MyState.Move, missile.MyStateRef);
        // Two seconds at speed 10 is about 20 m. The bound of 15 checks that it flew on without
        // pinning the exact path.
        for (int i = 0; i < 20; i++)
            world.Tick(0.1);
        Assert.True(missile.Transform.Position.Length() > 15);
        // After 5.5 s in all the missile has given up. It must leave the live list, and the pool
        // still holds its 5 instances, so nothing was lost or added.
        for (int i = 0; i < 35; i++)
            world.Tick(0.1);
        Assert.Empty(pool.LiveObjs!);
        Assert.Equal(5, pool.PooledObjs.Count);
        Assert.Equal(Missile.MyState.None, missile.MyStateRef);
    }

    [Fact]
    public void TwoSecondsAfterTheHerosLastShotTheDroneDropsItsTargetAndStops()
    {
        var world = NewWorld();
        // One shot a second from 100 rounds keeps a reload out of the test, so the Shoot flag can
        // drop only because the target is gone.
        var drone = NewDrone(world, fireRate: 60, mag: 100);
        drone.curState = Drone.MyState.Life;
        drone.curTarget = new Target();
        drone.OnHeroFireBullet();
        // The 1.8 s here and the 2.2 s reached below lie on either side of the 2 s limit.
        for (int i = 0; i < 18; i++)
            world.Tick(0.1);
        Assert.NotNull(drone.curTarget);
        Assert.True(drone.AnimatorRef!.GetBool("Shoot"));
        for (int i = 0; i < 4; i++)
            world.Tick(0.1);
        Assert.Null(drone.curTarget);
        Assert.False(drone.AnimatorRef!.GetBool("Shoot"));
        int mag = drone.curMag;
        // One second is a full shot interval, long enough for a drone that still fired to use a
        // round.
        for (int i = 0; i < 10; i++)
            world.Tick(0.1);
        Assert.Equal(mag, drone.curMag);
    }
}
