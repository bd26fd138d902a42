/*
 * Tests GunEffectSystem and the piercing perk by standing recording zombies in a line along Z and
 * reading the damage each one received. Piercing wires the hero, gun, effect system and perk
 * together. A test then either presses the fire input for a whole shot, or reports a hit itself
 * through OnActionZombie and sets CountBulletFire by hand to tell one shot from the next. The last
 * test needs no gun and works on a bare world.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Weapons;

public class GunPerkTests
{
    /// <summary>A rifle of id 9 whose perk pierces: at most <paramref name="count"/> zombies a shot, +per cent each.</summary>
    static (FireRig Rig, GunEffectSystem System, GunEffectKILL_PIERCING Perk) Piercing(int count, float percent)
    {
        var rig = new FireRig();
        // Must equal the index of the config row below and the id passed to OnActionZombie,
        // because that id ties a hit report to the gun's perk.
        rig.Fire.ID = 9;
        rig.Fire.BaseDamage = 100;
        rig.Rig.Hub.RangedWeaponController = rig.Rig.Hero.SceneObject.AddComponent<RangedWeaponController>();
        var system = new SceneObject(rig.Rig.World, "Perks").AddComponent<GunEffectSystem>();
        GunEffectSystem.Instance = system; // earlier test worlds are never torn down
        // EffectValue1 caps the zombies hit by one shot, the first included; EffectValue3 is the
        // percentage added for each further one.
        var data = new EffectPerkData(
            new GunConfigData
            {
                index = 9,
                GunName = "AR",
                Effect = GUN_EFFECT.KILL_PIERCING,
                EffectValue1 = count,
                EffectValue2 = 100,
                EffectValue3 = percent,
            }
        );
        var perk = (GunEffectKILL_PIERCING)system.InitGunEffect(rig.Rig.Hero, data, rig.Fire, data.Effect)!;
        // InitGunEffect builds the perk from its data; this call then registers it for the hero,
        // so that hit reports can reach it.
        system.AddEffect(rig.Rig.Hero, perk);
        return (rig, system, perk);
    }

    [Fact]
    public void A_piercing_shot_adds_a_rising_share_to_each_further_zombie_up_to_its_count()
    {
        var (rig, system, _) = Piercing(3, 50);
        var zombies = new[] { 6f, 9f, 12f, 15f }.Select(z => rig.ZombieAt<RecordingZombie>(z)).ToArray();
        rig.Frames(2);
        // Setting the input fires at once, which is why the hits are checked without running
        // another frame.
        rig.Fire.IsFireInputDown = true;
        // With a base of 100 and a step of 50 per cent, the zombies take 100, 100 + 50 = 150 and
        // 100 + 2 × 50 = 200. The direct hit uses one of the count of 3, so the fourth zombie is
        // spared.
        Assert.Equal([100], zombies[0].Hits);
        Assert.Equal([150], zombies[1].Hits);
        Assert.Equal([200], zombies[2].Hits);
        Assert.Empty(zombies[3].Hits);
        Assert.Equal(0, system.GetInfoChangeByPerk(rig.Rig.Hero).DamageAddByEffect); // the add ends with the shot
    }

    [Fact]
    public void A_piercing_perk_with_a_count_of_one_hits_no_further_zombie()
    {
        var (rig, _, perk) = Piercing(1, 50);
        var zombies = new[] { 6f, 9f }.Select(z => rig.ZombieAt<RecordingZombie>(z)).ToArray();
        rig.Frames(2);
        rig.Fire.IsFireInputDown = true;
        Assert.Single(zombies[0].Hits);
        Assert.Empty(zombies[1].Hits);
        // The shot's id is recorded even when nobody is pierced, so later reports of the same shot
        // are not processed again.
        Assert.Equal(rig.Fire.CurIdBullet, perk.lastIdProcess); // the shot is used up
    }

    [Fact]
    public void Only_the_after_hit_report_triggers_and_only_once_a_shot()
    {
        var (rig, system, _) = Piercing(3, 50);
        var first = rig.ZombieAt<RecordingZombie>(6);
        var behind = rig.ZombieAt<RecordingZombie>(9);
        rig.Frames(2);
        // No trigger is pulled here, so the shot number is set by hand; repeating a report without
        // changing it means another pellet of the same shot.
        rig.Fire.CountBulletFire = 1;
        system.OnActionZombie(9, GunEffectActionType.BeforeHitTarget, rig.Rig.Hero, first, new Vector3(0, 0, 5.6f));
        Assert.Empty(behind.Hits);
        system.OnActionZombie(9, GunEffectActionType.AfterHitTarget, rig.Rig.Hero, first, new Vector3(0, 0, 5.6f));
        system.OnActionZombie(9, GunEffectActionType.AfterHitTarget, rig.Rig.Hero, first, new Vector3(0, 0, 5.6f));
        Assert.Single(behind.Hits); // a second pellet of the same shot does not pierce again
    }

    [Fact]
    public void A_dead_zombie_is_ignored_until_it_revives()
    {
        var (rig, system, _) = Piercing(3, 50);
        var first = rig.ZombieAt<RecordingZombie>(6);
        var behind = rig.ZombieAt<RecordingZombie>(9);
        rig.Frames(2);
        // The first report after death still pierces and also puts the zombie in listZombieDead.
        // From then on the list blocks it, even for shot 2, which would otherwise be a new
        // trigger.
        first.CurHP = 0;
        rig.Fire.CountBulletFire = 1;
        system.OnActionZombie(9, GunEffectActionType.AfterHitTarget, rig.Rig.Hero, first, new Vector3(0, 0, 5.6f));
        Assert.Contains(first, system.listZombieDead);
        rig.Fire.CountBulletFire = 2;
        system.OnActionZombie(9, GunEffectActionType.AfterHitTarget, rig.Rig.Hero, first, new Vector3(0, 0, 5.6f));
        Assert.Single(behind.Hits); // only the report before it was seen dead
        // Reviving lifts the block, so shot 3 brings the hits behind from 1 to 2.
        system.ZombieRevive(first);
        rig.Fire.CountBulletFire = 3;
        system.OnActionZombie(9, GunEffectActionType.AfterHitTarget, rig.Rig.Hero, first, new Vector3(0, 0, 5.6f));
        Assert.Equal(2, behind.Hits.Count);
    }

    [Fact]
    public void Tickets_count_up_and_bosses_resist_magic()
    {
        var world = new World();
        var system = new SceneObject(world, "Perks").AddComponent<GunEffectSystem>();
        // Tickets start at 0 and no two calls return the same one, so each caller can hold its
        // own.
        Assert.Equal(
            [0, 1, 2],
            new[] { system.GetTicketSetSpeed(), system.GetTicketSetSpeed(), system.GetTicketSetSpeed() }
        );
        // A zombie with its default super type and a missing zombie are both open to magic;
        // MiniBoss and RaidBoss are refused.
        var zombie = new SceneObject(world, "Z").AddComponent<Zombie>();
        Assert.True(system.IsMagicalCanImpact(zombie, default));
        Assert.True(system.IsMagicalCanImpact(null, default));
        zombie.zombieSuperType = ZombieSuperType.MiniBoss;
        Assert.False(system.IsMagicalCanImpact(zombie, default));
        zombie.zombieSuperType = ZombieSuperType.RaidBoss;
        Assert.False(system.IsMagicalCanImpact(zombie, default));
        // An effect without a perk yields null instead of throwing, even with no hero or gun, so
        // callers have to check the result.
        Assert.Null(system.InitGunEffect(null, default, null, GUN_EFFECT.UNKNOWN));
    }
}
