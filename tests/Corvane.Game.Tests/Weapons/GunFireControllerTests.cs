using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Equipment;

namespace Corvane.Game.Tests.Weapons;

public class GunFireControllerTests
{
    [Theory]
    // 600 a minute held for 3.6 s at 0.06 s frames: the carried remainder keeps the rate exact (1 + 36 shots),
    // where dropping it would give one shot every second frame (1 + 30).
    [InlineData(600, 0.06, 60, 37, 1)]
    // 600 a minute at 30 frames a second: about every third frame.
    [InlineData(600, 1 / 30.0, 90, 31, 1)]
    // 600 a minute at 5 frames a second for 5 s: two shots a frame, as the gun's rate asks (1 + 50), where serving
    // one shot a frame gave half of it.
    [InlineData(600, 0.2, 25, 51, 2)]
    // 3,000 a minute outruns the frame rate: the shots due in each frame, three, and no more (1 + 180).
    [InlineData(3000, 0.06, 60, 181, 3)]
    public void Held_fire_keeps_its_rate_at_any_frame_rate(
        float rate,
        double dt,
        int frames,
        int expectedShots,
        int mostInAFrame
    )
    {
        var rig = new FireRig(rate, bullets: 10_000);
        rig.Frames(1, dt);
        rig.Fire.IsFireInputDown = true;
        Assert.Equal(1, rig.Fire.CountBulletFire); // the first press fires at once
        int last = rig.Fire.CountBulletFire;
        for (int i = 0; i < frames; i++)
        {
            rig.Frames(1, dt);
            Assert.InRange(rig.Fire.CountBulletFire - last, 0, mostInAFrame);
            last = rig.Fire.CountBulletFire;
        }
        Assert.InRange(rig.Fire.CountBulletFire, expectedShots - 1, expectedShots);
    }

    [Theory]
    [InlineData(GUN_TYPE.SNIPER_RIFLE)]
    [InlineData(GUN_TYPE.SHOTGUN)]
    public void A_gun_whose_shot_is_cast_late_in_the_frame_fires_once_a_frame(GUN_TYPE kind)
    {
        var rig = new FireRig(3000, bullets: 10_000, kind);
        rig.Fire.BulletFragment = 5;
        rig.Fire.IsFireInputDown = true;
        for (int i = 0; i < 10; i++)
        {
            int before = rig.Fire.CountBulletFire;
            rig.Frames(1, 0.2);
            Assert.Equal(before + 1, rig.Fire.CountBulletFire);
        }
    }

    [Theory]
    [InlineData(1 / 60.0)] // a shot every sixth frame: each one's step a frame or two after it
    [InlineData(0.2)] // 5 frames a second: a shot in every frame, where each one put the last one's step off again
    public void The_after_shot_step_runs_while_fire_is_held_at_any_frame_rate(double dt)
    {
        var rig = new FireRig(600, bullets: 10_000);
        rig.Frames(1, dt);
        rig.Fire.IsFireInputDown = true;
        int framesWithShots = 0,
            steps = 0;
        for (int i = 0; i < 60; i++)
        {
            int before = rig.Fire.CountBulletFire;
            rig.Rig.View.ResetPosVirtual = false;
            rig.Frames(1, dt);
            if (rig.Fire.CountBulletFire > before)
                framesWithShots++;
            if (rig.Rig.View.ResetPosVirtual) // the step puts the gun line back on the muzzle
                steps++;
        }
        Assert.True(framesWithShots >= 5, $"{framesWithShots} frames fired");
        Assert.True(
            2 * steps >= framesWithShots,
            $"the after-shot step ran in {steps} frames of {framesWithShots} that fired"
        );
    }

    [Theory]
    [InlineData(0.05, 0.01, 1)] // a fast machine: the one shot due
    [InlineData(0.2, 0.2, 3)] // 5 frames a second: the shot due and the two of the frame's own time, not thirty
    public void A_long_pause_while_held_builds_no_backlog(double blockedDt, double dt, int mostAfter)
    {
        var rig = new FireRig(600, bullets: 10_000);
        rig.Fire.IsFireInputDown = true;
        rig.Frames(1, 0.01);
        rig.Fire.HeroAnimController!.IsMeleeAttacking = true; // blocked: the clock keeps counting
        rig.Frames(30, blockedDt);
        rig.Fire.HeroAnimController!.IsMeleeAttacking = false;
        int before = rig.Fire.CountBulletFire;
        rig.Frames(1, dt);
        Assert.InRange(rig.Fire.CountBulletFire - before, 1, mostAfter);
        if (dt < 0.1)
        {
            rig.Frames(4, dt);
            Assert.Equal(before + 1, rig.Fire.CountBulletFire); // the next is a whole interval later
        }
    }

    [Fact]
    public void Taps_may_fire_at_the_tap_rate_when_the_scene_allows_it()
    {
        var rig = new FireRig(600, bullets: 100);
        rig.Fire.IsIgnoreROFByTap = true; // tap rate 1,200 a minute: 0.05 s
        rig.Fire.IsFireInputDown = true;
        rig.Fire.IsFireInputDown = false;
        rig.Fire.IsFireInputUp = true;
        rig.Frames(6, 0.01); // 0.06 s after the shot
        rig.Fire.IsFireInputUp = false;
        rig.Fire.IsFireInputDown = true;
        Assert.Equal(2, rig.Fire.CountBulletFire);
        rig.Fire.IsFireInputDown = false;
        rig.Fire.IsFireInputUp = true;
        rig.Frames(4, 0.01); // 0.04 s: too soon for a tap, and the clock is not due
        rig.Fire.IsFireInputUp = false;
        rig.Fire.IsFireInputDown = true;
        Assert.Equal(2, rig.Fire.CountBulletFire);
    }

    [Fact]
    public void A_burst_stops_until_it_refills_by_waiting_or_by_a_new_press()
    {
        var rig = new FireRig(6000, bullets: 100);
        rig.Fire.Bust = rig.Fire.CurBust = 3;
        rig.Fire.timeResetBurst = rig.Fire.curTimeResetBurst = 3;
        rig.Fire.IsFireInputDown = true;
        rig.Frames(20, 0.02);
        Assert.Equal(3, rig.Fire.CountBulletFire);
        rig.Frames(100, 0.02); // 2 s: still waiting
        Assert.Equal(3, rig.Fire.CountBulletFire);
        rig.Frames(60, 0.02); // past 3 s of fire checks
        Assert.True(rig.Fire.CountBulletFire > 3);
        int now = rig.Fire.CountBulletFire;
        rig.Fire.IsFireInputDown = false;
        rig.Fire.IsFireInputUp = true;
        rig.Frames(1, 0.02);
        rig.Fire.IsFireInputUp = false;
        rig.Fire.IsFireInputDown = true; // a new press refills at once
        Assert.Equal(now + 1, rig.Fire.CountBulletFire);
    }

    [Fact]
    public void Each_gun_keeps_its_magazine_and_a_multi_bullet_shot_uses_what_is_left()
    {
        var rig = new FireRig(600, bullets: 30);
        var fire = rig.Fire;
        fire.CurBullets = 5;
        fire.GunName = "OTHER";
        Assert.Equal(0, fire.CurBullets); // an unknown gun reads empty
        fire.CurBullets = 12;
        fire.GunName = "GUN";
        Assert.Equal(5, fire.CurBullets);

        fire.CurBullets = 2;
        fire.BulletTrigger = 3;
        fire.IsFireInputDown = true;
        Assert.Equal(2, fire.LastBulletTrigger);
        Assert.Equal(0, fire.CurBullets);
    }

    [Fact]
    public void The_infinite_bullet_buff_holds_the_magazine_but_lets_it_rise()
    {
        var rig = new FireRig(600, bullets: 30);
        rig.Fire.CurBullets = 10;
        BuffHeroInGameplay.InitBuffFor(rig.Rig.Hero);
        BuffHeroInGameplay.RegisterBuff(rig.Rig.Hero, BuffHeroInGameplay.BUFF_TYPE.IS_INFINITE_BULLET, this, 1);
        rig.Fire.CurBullets = 9;
        Assert.Equal(10, rig.Fire.CurBullets);
        rig.Fire.CurBullets = 30;
        Assert.Equal(30, rig.Fire.CurBullets);
    }

    [Fact]
    public void An_empty_magazine_reloads_on_its_own_and_a_cancelled_reload_changes_nothing()
    {
        var rig = new FireRig(600, bullets: 2);
        rig.Fire.IsFireInputDown = true;
        rig.Frames(30, 0.02);
        Assert.Equal(2, rig.Fire.CountBulletFire);
        Assert.True(rig.Rig.Anim.IsReloading); // the automatic reload started
        rig.Fire.OnReloadDone(cancelled: true);
        Assert.Equal(0, rig.Fire.CurBullets);
        rig.Fire.OnReloadDone(cancelled: false);
        Assert.Equal(2, rig.Fire.CurBullets);
    }

    [Fact]
    public void A_reload_cut_by_a_move_fills_the_magazine()
    {
        var rig = new FireRig(600, bullets: 30);
        rig.Fire.CurBullets = 3;
        rig.Fire.CheckConditionReload();
        Assert.True(rig.Rig.Anim.IsReloading);
        rig.Fire.MoveByWaving();
        Assert.Equal(30, rig.Fire.CurBullets);
    }

    [Fact]
    public void A_pellet_never_deals_less_than_one_when_its_damage_is_not_positive()
    {
        var rig = new FireRig();
        rig.Fire.BaseDamage = -4;
        Assert.Equal(1, rig.Fire.DamageByFrag);
        rig.Fire.BaseDamage = 0.25;
        Assert.Equal(0.25, rig.Fire.DamageByFrag);
    }

    [Fact]
    public void A_rifle_shot_hits_what_is_ahead_and_counts_once()
    {
        var rig = new FireRig();
        var zombie = rig.ZombieAt(10);
        rig.Frames(2);
        rig.Fire.IsFireInputDown = true;
        Assert.Same(zombie, rig.Rig.Hero.LastTargetHit);
        Assert.Equal([1], rig.Fire.BulletFireHit);
        Assert.Equal(1, rig.Fire.CountHitEffects(BulletHitEffectType.BulletHitZombie));
    }

    [Fact]
    public void A_hit_zombie_bleeds_onto_the_ground_at_its_shadow_and_equipment_shows_its_own_hit_effect()
    {
        var rig = new FireRig();
        new SceneObject(rig.Rig.World, "Tutorial").AddComponent<Corvane.Game.Tutorial.QlTutorialManager>();
        if (EffectsManager.Instance is { } stale) // another test's battle, gone as a scene change would take it
            stale.SceneObject.World.DestroyImmediate(stale.SceneObject);
        Corvane.Game.Screens.SettingDataStatic.IsRedBlood = true;
        var effects = new SceneObject(rig.Rig.World, "Effects").AddComponent<EffectsManager>();
        effects.EnvirEffectTypeTemplate = // loaded with the scene, as the zombies' are for their kinds
        [
            new()
            {
                EffectID = EffectID.ig_zoombie_bloodOnGround,
                GoRefEffect = new Template("Spatter", static _ => { }),
                CountPreInit = 1,
            },
        ];
        var zombie = rig.ZombieAt(10);
        var shadowObject = new SceneObject(rig.Rig.World, "Shadow");
        shadowObject.Transform.SetParent(zombie.Transform, false);
        shadowObject.Transform.LocalPosition = new Vector3(0.3f, 0.01f, 0);
        var shadow = shadowObject.AddComponent<ShadowController>();
        shadow.IsShow = true;
        shadow.Enabled = false; // held where it is: no ground here for it to find
        zombie.ShadowControllerRef = shadow;
        var shield = new SceneObject(rig.Rig.World, "Shield");
        shield.Transform.Position = new Vector3(0, 0, 5);
        shield.Layer = Layers.NameToLayer("ZombieEquipment");
        shield.AddComponent<SphereCollider>().Radius = 0.4f;
        shield.AddComponent<ZombieEquipment>().BulletHitEffectTypeRef = BulletHitEffectType.BulletHitWood;
        rig.Frames(8);

        rig.Fire.IsFireInputDown = true; // the shield in front takes the shot
        Assert.Equal(1, rig.Fire.CountHitEffects(BulletHitEffectType.BulletHitWood));
        Assert.Equal(0, rig.Fire.CountHitEffects(BulletHitEffectType.BulletHitMetal));

        shield.SetActive(false);
        rig.Fire.IsFireInputDown = false;
        rig.Fire.IsFireInputUp = true;
        rig.Frames(10);
        rig.Fire.IsFireInputUp = false;
        rig.Fire.IsFireInputDown = true;
        rig.Frames(1);
        Assert.Equal(1, rig.Fire.CountHitEffects(BulletHitEffectType.BulletHitZombie));
        var spatter = effects.dicVisualGroupDicEffect[0].dicEffects1[EffectID.ig_zoombie_bloodOnGround];
        Assert.True(spatter.ActiveSelf);
        Assert.Equal(shadow.Transform.Position, spatter.Transform.Position);
    }

    [Fact]
    public void Shotgun_pellets_leave_over_several_late_frames_and_show_at_most_four_effects()
    {
        var rig = new FireRig(60, bullets: 10, kind: Corvane.Game.Weapons.GUN_TYPE.SHOTGUN);
        rig.Fire.BulletFragment = 10;
        rig.Fire.BulletSpread = 1;
        rig.ZombieAt(6, radius: 1.5f);
        rig.Frames(2);
        rig.Fire.IsFireInputDown = true;
        rig.Fire.IsFireInputDown = false;
        rig.Fire.IsFireInputUp = true;
        Assert.Empty(rig.Fire.BulletFireHit); // nothing cast yet: the pellets go late in the frame
        rig.Frames(1);
        Assert.Equal(2, rig.Fire.CountHitEffects(BulletHitEffectType.BulletHitZombie)); // 10 / 4 = 2 a frame
        rig.Frames(5);
        Assert.Equal(
            GunFireController.MaxHitEffectsPerKind,
            rig.Fire.CountHitEffects(BulletHitEffectType.BulletHitZombie)
        );
        Assert.Equal([1], rig.Fire.BulletFireHit); // a shot counts once however many pellets hit
    }

    [Theory]
    [InlineData(150, true)]
    [InlineData(210, false)]
    public void A_sniper_shot_reaches_two_hundred_metres_in_two_casts(float distance, bool hits)
    {
        var rig = new FireRig(60, bullets: 5, kind: Corvane.Game.Weapons.GUN_TYPE.SNIPER_RIFLE);
        var zombie = rig.ZombieAt(distance);
        rig.Frames(2);
        rig.Fire.IsFireInputDown = true;
        rig.Frames(1); // the first 100 m
        Assert.Null(rig.Rig.Hero.LastTargetHit);
        rig.Frames(1); // the second
        Assert.Equal(hits, ReferenceEquals(zombie, rig.Rig.Hero.LastTargetHit));
    }

    [Fact]
    public void A_gun_without_casts_hits_nothing()
    {
        var rig = new FireRig();
        rig.ZombieAt(10);
        rig.Fire.ListGunSpecialAbilities = [GUN_SPECIAL_ABILITY.NO_RAYCAST];
        rig.Frames(2);
        rig.Fire.IsFireInputDown = true;
        Assert.Equal(1, rig.Fire.CountBulletFire);
        Assert.Empty(rig.Fire.BulletFireHit);
    }
}
