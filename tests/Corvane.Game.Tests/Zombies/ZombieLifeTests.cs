/*
 * Follows zombies through a life: the stats they get at spawn, the hits and lost limbs, death as a
 * ragdoll, and the reset when the instance is used again. Most tests install their config rows
 * first, spawn, deal damage through the same entry points as the hero's weapons, then step frames
 * and inspect the result. Health expectations rest on the fixture's walker row, with 120 health
 * and 25 attack. Some assertions come straight after a hit and others need frames to pass, so the
 * position of each Frames call matters.
 */
using System.Numerics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Game.Tests.Zombies;

public class ZombieLifeTests
{
    /// <summary>
    /// Finds the hit shape registered for a body part. The part must have one, or the lookup throws
    /// on null.
    /// </summary>
    static Collider ColliderOf(Zombie zombie, ColliderType type) =>
        zombie.Reference!.GetComponent<CharacterColliderType>()!.GetColliderDataByType(type)!.Bone!;

    /// <summary>
    /// Fires one rifle hit at the centre of the part's collider, pushing from the hero's chest
    /// height at the origin. Damage is passed in health points, which lets tests steer the share of
    /// health lost.
    /// </summary>
    static void Shoot(Zombie zombie, ColliderType part, double damage, ZombieFixture f)
    {
        var collider = ColliderOf(zombie, part);
        var fire = f.Hero.HeroInGameInputRef!.GunFireController!;
        fire.CountBulletFire++; // a new shot id
        f.Hero.ExplosionForceAR.Position = new Vector3(0, 1.4f, 0);
        f.Hero.ExplosionForceAR.Force = 30;
        zombie.Behit_Hero(
            collider.Bounds.Center,
            part,
            damage,
            0,
            1,
            GUN_TYPE.ASSAULT_RIFLE,
            f.Hero.ExplosionForceAR,
            collider
        );
    }

    [Fact]
    public void AMiniBossLifeLeavesNoHitReactionOverridesToTheNextLife()
    {
        using var f = new ZombieFixture();
        ConfigMiniBoss
            .FromRows([
                new ConfigMiniBossData
                {
                    ZombieType = ZombieType.WalkerMale,
                    HPBoosted = 3,
                    HPBoostedCampain = 3,
                    AttackBoosted = 2,
                    AttackBoostedCampaign = 2,
                    ScaleBoosted = 1.3f,
                    ScaleBoostedCampaign = 1.3f,
                    PerTriggerBehitOverride = 0.9f,
                    PerTriggerStepbackOverride = 0.8f,
                    ClickReleaseOverride = 7,
                },
            ])
            .Singleton();
        // The walker row's 120 health times the boost of 3 gives the 360 expected below.
        var zombie = f.Spawn(superType: ZombieSuperType.MiniBoss);
        // The expected value comes from the content spec, so a change to the walker's content does
        // not break the reset check.
        float template = Content.Zombies.ZombieAssets.SpecOf(ZombieType.WalkerMale).PercentTriggerBehit;
        Assert.Equal(0.9f, zombie.PercentTriggerBehit);
        Assert.Equal(360, zombie.MaxHP);
        Assert.Equal(1.3f, zombie.multiScale);

        // A second life on the same instance, now as a normal zombie: each overridden value must
        // return to its own default without help from the pool.
        zombie.Init(
            99,
            ZombieSuperType.Normal,
            ZombieType.WalkerMale,
            zombie.RuntimeZombieConfigs,
            null,
            0,
            0,
            "",
            "",
            "",
            ""
        );
        Assert.Equal(template, zombie.PercentTriggerBehit);
        Assert.Equal(0.25f, zombie.PercentTriggerStepback);
        Assert.Equal(0, zombie.ClickHunterReleaseOverride);
        Assert.Equal(120, zombie.MaxHP);
        Assert.Equal(1f, zombie.multiScale);
    }

    [Fact]
    public void TheMissionFactorsScaleHpAndOnlyTheHazmatAttack()
    {
        using var f = new ZombieFixture();
        ConfigMission
            .FromRows([
                new ConfigMissionData
                {
                    Id = 1001001,
                    Codename = "m",
                    Region = 1,
                    MissionType = MissionType.Main_AR,
                    BiasHp = 2,
                    BiasHpWave = [1, 1.5f, 2],
                    BiasHpRegion = 1.5f,
                },
            ])
            .Singleton();
        // The mission id must match the row, and both it and the wave are set before spawning
        // because health is worked out in Init.
        Player.UserData.MISSION.Value.CurMission = 1001001;
        f.State.SetCurrentWave(5); // past the list: its last entry
        var walker = f.Spawn();
        // Mission 2, last wave entry 2 and region 1.5 multiply to 6, so the walker has 720 health
        // while its attack stays at the row's 25.
        Assert.Equal(120 * 2 * 2 * 1.5, walker.MaxHP, 6);
        Assert.Equal(25, walker.AttackDamage);
        var hazmat = walker.GetConfigZombieData(ZombieType.Hazmat);
        // The same factor of 6 raises the hazmat's attack from 40 to 240.
        Assert.Equal(40 * 6, hazmat.Attack, 6);
        // Waves count from one: wave 1 takes the first entry, 1, and 2 × 1 × 1.5 gives 3.
        Assert.Equal(3, Zombie.MissionHpFactor(1), 6);
    }

    [Fact]
    public void AHeadShotKillCountsOnceFallsAsARagdollAndEndsItsDeathOnce()
    {
        using var f = new ZombieFixture();
        var zombie = f.Spawn(distance: 8);
        int ended = 0;
        zombie.OnDeadDone += _ => ended++;
        // The counters are static and may carry kills from other tests, so the starting values are
        // kept and the differences compared.
        int kills = MissionInformation.CountEnemiesKill;
        int heads = MissionInformation.CountHeadShot;

        Shoot(zombie, ColliderType.Head, 500, f);
        Assert.True(zombie.IsDead());
        Assert.True(zombie.IsHeadShot());
        Assert.True(zombie.isRagdolled);
        Assert.NotNull(zombie.GetRagdollSyncer());
        double hp = zombie.CurHP;
        Shoot(zombie, ColliderType.BodyUp, 500, f); // a dead zombie takes no more hits
        Assert.Equal(hp, zombie.CurHP);
        Assert.Equal(kills + 1, MissionInformation.CountEnemiesKill);
        Assert.Equal(heads + 1, MissionInformation.CountHeadShot);
        // The zombie leaves this list with the killing shot, whereas ListZombieLiving is checked
        // after the death has run its course.
        Assert.DoesNotContain(zombie, f.State.ListZombieRealLiving);

        f.Frames(2);
        Assert.False(ColliderOf(zombie, ColliderType.BodyUp).Enabled); // the body's hit shapes are off
        // 150 frames are 2.5 seconds, enough for both endings to come due, so a count of one shows
        // that the second does not raise the event again.
        f.Frames(150); // the dissolve (1.7 s) and the ragdoll countdown both end the death
        Assert.Equal(1, ended);
        Assert.DoesNotContain(zombie, f.State.ListZombieLiving);
        Assert.False(zombie.AnimatorRef!.SceneObject.ActiveSelf); // back in the pool
        Assert.Null(zombie.GetRagdollSyncer());
    }

    [Theory]
    [InlineData(1.2f)] // a grenade bursting at chest height, just in front
    [InlineData(2.0f)] // one bursting over the head
    [InlineData(0.1f)] // one on the ground
    public void AGrenadesKillPushesTheWholeRagdollBackAsOneWithLittleLift(float blastHeight)
    {
        using var f = new ZombieFixture();
        var zombie = f.Spawn(distance: 6);
        var push = f.Hero.ExplosionForceGrenade;
        push.Force = 160;
        push.Radius = 5;
        push.UpwardModifier = 0.4f;
        push.ForceMode = ForceMode.Impulse;
        // The zombie stands at z = 6 and the blast goes off at z = 5.1, so it is 0.9 m in front
        // and 0.3 m to the side. The damage kills whatever the health.
        zombie.Behit_Grenade(1e6, new Vector3(0.3f, blastHeight, 5.1f));
        Assert.True(zombie.isRagdolled);
        // Kinematic bodies are left out because a push does not move them. The first remaining
        // body serves as the reference for the others.
        var bodies = zombie.GetRagdollSyncer()!.GetRigidbodyList().Where(static b => !b.IsKinematic).ToList();
        var hips = bodies[0];
        Assert.True(bodies.Count > 5);

        // No frame has run since the blast, so the velocities are those of the push alone, before
        // gravity or joints can change them.
        var thrown = hips.Velocity;
        // Every part leaves with the same push (the ragdoll's mass, not the hips' alone, takes it), away from the
        // blast (back, along +z), rising under 2 m/s (20 cm of lift) wherever the blast went off.
        Assert.True(thrown.Z > 0.5f, $"thrown {thrown}");
        Assert.True(thrown.Length() < 4, $"thrown {thrown}");
        Assert.True(thrown.Y < 2, $"thrown {thrown}");
        Assert.All(bodies, b => Assert.True(Vector3.Distance(b.Velocity, thrown) < 0.01f, $"{b.Velocity} vs {thrown}"));
    }

    [Fact]
    public void ARagdollBoneThatGoesToNaNFreezesTheBodyInTheZombiesLastPose()
    {
        using var f = new ZombieFixture();
        var zombie = f.Spawn(distance: 8);
        Shoot(zombie, ColliderType.Head, 500, f);
        f.Frames(3);
        var ragdoll = zombie.GetRagdollSyncer()!;
        var bones = ragdoll.GetTransformList();
        var targets = ragdoll.GetTargetTransformList();
        // The search starts at 1 to skip the first entry, and null targets are passed over. A
        // result above 0 also rules out the -1 of a failed search.
        int i = targets.FindIndex(1, static t => t is not null);
        Assert.True(i > 0);
        // Taken before the bone is spoiled, this is the pose that both the bone and its target
        // must still have afterwards.
        var pose = targets[i]!.Position;
        // One NaN component is enough to make the whole ragdoll kinematic in the next frame, not
        // just this bone.
        bones[i].Position = new Vector3(float.NaN, 0, 0);
        f.Frames(1);
        Assert.All(ragdoll.GetRigidbodyList(), static b => Assert.True(b.IsKinematic));
        Assert.Equal(pose, bones[i].Position); // the ragdoll snapped back onto the zombie's pose
        f.Frames(5);
        Assert.Equal(pose, targets[i]!.Position); // and nothing more is copied
        Assert.False(float.IsNaN(targets[i]!.Position.X));
    }

    [Fact]
    public void TheEyesKeepTheirGlowThroughTheBodysLiveAndDeadMaterials()
    {
        using var f = new ZombieFixture();
        var zombie = f.Spawn(ZombieType.RunnerFemale);
        var body = zombie.DeadDisolvedEffectRef!.TargetChangeDead!;
        // Slot 0 is the body's skin and slot 1 the eyes; the order matters because death swaps the
        // first and must keep the second as the same object.
        var eyes = body.Materials[1];
        Assert.Equal("Eyes", eyes.Name);
        var live = body.Materials[0];

        Shoot(zombie, ColliderType.BodyUp, 1e6, f);
        f.Frames(2);
        Assert.Equal(2, body.Materials.Length);
        Assert.NotSame(live, body.Materials[0]); // the body dissolves
        Assert.Same(eyes, body.Materials[1]);

        // Another zombie of the same kind, spawned while the first is dissolving, must still start
        // with both slots filled.
        var again = f.Spawn(ZombieType.RunnerFemale);
        var next = again.DeadDisolvedEffectRef!.TargetChangeDead!;
        Assert.Equal(2, next.Materials.Length);
        Assert.Equal("Eyes", next.Materials[1].Name);
    }

    [Fact]
    public void ShotLimbsComeOffByTheThirdsOfHpLostAndALeglessZombieKeepsItsCrawlSpeed()
    {
        using var f = new ZombieFixture();
        var zombie = f.Spawn();
        f.Frames(2);
        int jump = NavAreas.Mask(NavAreas.Jump);
        int withLegs = zombie.Agent!.AreaMask;
        // Makes sure the jump area is in the mask to begin with, or its removal below would prove
        // nothing.
        Assert.NotEqual(0, withLegs & jump);
        Shoot(zombie, ColliderType.LegDownLeft, 30, f); // 25 % lost: no cut yet
        Assert.Equal(0, zombie.countLostPart);
        // Damage adds up: 30 + 20 = 50 of 120 is past the first third, which is 40, while 30 alone
        // was not.
        Shoot(zombie, ColliderType.LegDownLeft, 20, f); // 42 % lost: one cut
        Assert.Equal(1, zombie.countLostPart);
        Assert.True(zombie.IsMatchLoseBodyPartStatus(ZombieLoseBodyPartStatus.LoseLeg));
        Assert.Equal(withLegs & ~jump, zombie.Agent.AreaMask); // a crawler cannot leap: no jump links
        var cutter = zombie.DismembermentController!.DismembermentAllowDropPart!;
        Assert.Contains(cutter.partData, p => p.isDismembered);
        Assert.NotEmpty(cutter.ListDetachedParts);
        Assert.False(ColliderOf(zombie, ColliderType.LegDownLeft).Enabled);

        Shoot(zombie, ColliderType.Head, 5, f); // a hero's shot never cuts the head
        Assert.Equal(1, zombie.countLostPart);

        // Both speed changes are switched on and off again. Undoing them must bring back the crawl
        // speed of 0.4 from the row, not the walking speed.
        zombie.GameplaySetSpeed(true);
        zombie.GameplaySetSpeed(false);
        zombie.PerkSetSpeed(true, 3, 0.5f);
        zombie.PerkSetSpeed(false, 3, 0);
        Assert.Equal(0.4f, zombie.Agent!.Speed, 5);

        // The next life has to restore the walking speed and put the jump area back into the
        // agent's mask.
        zombie.Init(
            99,
            ZombieSuperType.Normal,
            ZombieType.WalkerMale,
            zombie.RuntimeZombieConfigs,
            null,
            0,
            0,
            "",
            "",
            "",
            ""
        );
        Assert.True(zombie.Agent.Speed > 0.4f, "the next life walks on both legs again");
        Assert.Equal(withLegs, zombie.Agent.AreaMask);
    }
}
