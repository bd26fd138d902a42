/*
 * Tests the hero skin effects (laser, rocket barrage, single rocket, overheating, electric chain),
 * two of the skills that carry them, and the perk materials and clips laid on the hero's skin.
 * Most tests build a SkillRig, spawn an effect from its templates by kind, set the effect's fields
 * and then call InitAndPlay, since the values have to be in place when play starts. Time then
 * moves either through the whole world or by stepping one effect by hand, which keeps the rest of
 * the scene still. The main hero, the muzzle dictionary and the effects manager's instance are
 * static and outlive a test, so the code clears or restores what it touches there.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tests.Battle;
using Corvane.Game.Tests.Weapons;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Equipment;

namespace Corvane.Game.Tests.Heroes;

/// <summary>A zombie that records the skin effects' hits.</summary>
sealed class SkillTarget : Zombie
{
    /// <summary>
    /// Damages in the order they arrived, so a test can check both how often and how hard this
    /// zombie was struck.
    /// </summary>
    public readonly List<double> SkinHits = [];

    /// <summary>
    /// Does not call the base method: critical values, force and subject are ignored and the plain
    /// damage comes off CurHP. Recorded numbers are thus exactly what the effect passed in.
    /// </summary>
    public override void Behit_SkinEffectOB(
        double damage,
        float critChange,
        float critDmg,
        ExplosionForce? explosionForce,
        DamageSubject damageSubject
    )
    {
        SkinHits.Add(damage);
        CurHP -= damage;
    }
}

public class SkinSkillObjectTests
{
    /// <summary>
    /// Seconds in one step at 60 steps a second; the frame counts in the tests below are worked out
    /// from it.
    /// </summary>
    const float Frame = 1 / 60f;

    /// <summary>A hero firing along +Z, the skin-effect spawner with the given templates, and an effects manager.</summary>
    sealed class SkillRig : IDisposable
    {
        public readonly FireRig Fire = new();
        public readonly SkinPerkEffectObjectsController Objects;
        public readonly EffectsManager Effects;

        public World World => Fire.Rig.World;
        public Hero Hero => Fire.Rig.Hero;
        public HeroInGameInputRef Hub => Fire.Rig.Hub;

        /// <summary>
        /// Builds the rig in a fixed order: tutorial manager, effects manager, loaded beam visual,
        /// then the spawner with one template for each kind given. A barrage test must also list
        /// StraightRocket, because the rockets it launches are objects of that kind.
        /// </summary>
        public SkillRig(params SkinEffectObjectType[] kinds)
        {
            // The effects wait for the tutorial manager before they load.
            new SceneObject(World, "Tutorial").AddComponent<Corvane.Game.Tutorial.QlTutorialManager>();
            // The first live manager stays the instance: one left by an earlier world goes first.
            if (EffectsManager.Instance is { } old)
                old.SceneObject.World.DestroyImmediate(old.SceneObject);
            Effects = new SceneObject(World, "Effects").AddComponent<EffectsManager>();
            // The visual that the laser borrows: a root with one child line, 0.5 wide. Template
            // here is the type, not the static method of the same name below.
            var beam = new Template(
                "Beam",
                static root =>
                {
                    var line = new SceneObject(root.World, "Line");
                    line.Transform.SetParent(root.Transform, false);
                    line.AddComponent<LineRenderer>().StartWidth = 0.5f;
                }
            );
            // Raised before the routine starts, so that the wait below has something to wait for.
            // Left false, the loop could end at once and the assert would pass with nothing
            // loaded.
            Effects.IsLoading = true;
            Effects.StartRoutine(
                Effects.LoadEffects(
                    [
                        new()
                        {
                            EffectID = EffectID.ig_skinperk_laser_beam_laser_beam,
                            GoRefEffect = beam,
                            IsMulti = true,
                            CountPreInit = 2,
                        },
                    ],
                    0
                )
            );
            // At most 600 ticks of 0.1 s, a minute of world time, so a load that never ends fails
            // the assert instead of hanging the run.
            for (int i = 0; i < 600 && Effects.IsLoading; i++)
                World.Tick(0.1);
            Assert.False(Effects.IsLoading);
            var host = new SceneObject(World, "SkinPerks");
            // The host stays inactive until listGo is full, so the spawner is not active with a
            // half-built list of templates.
            host.SetActive(false);
            Objects = host.AddComponent<SkinPerkEffectObjectsController>();
            foreach (var kind in kinds)
                Objects.listGo.Add(Template(host, kind));
            host.SetActive(true);
        }

        /// <summary>
        /// Makes one template as a child of the host. The last arm of the switch takes any kind not
        /// named above it and gives an electric chain, so a new kind needs its own arm or it
        /// silently becomes the wrong effect.
        /// </summary>
        static SkinEffectObject Template(SceneObject host, SkinEffectObjectType kind)
        {
            var o = new SceneObject(host.World, kind.ToString());
            o.Transform.SetParent(host.Transform, false);
            SkinEffectObject effect = kind switch
            {
                SkinEffectObjectType.DualRocketLaunchers => o.AddComponent<SkinEffectDualRocketLaunchersObject>(),
                SkinEffectObjectType.StraightRocket => Rocket(o),
                SkinEffectObjectType.Overheating => o.AddComponent<SkinEffectOverheatingObject>(),
                SkinEffectObjectType.LaserBeam => o.AddComponent<SkinActiveEffectLASER_BEAMObject>(),
                _ => o.AddComponent<SkinActiveEffectELECTRIC_BULLETObject>(),
            };
            // Spawning asks for an effect by kind, so the template has to carry the same kind it
            // was built for.
            effect.SkinEffectObjectType = kind;
            return effect;
        }

        /// <summary>
        /// The explosion helper goes on first, so it is already on the object when the rocket
        /// component is added.
        /// </summary>
        static SkinEffectObject Rocket(SceneObject o)
        {
            o.AddComponent<PerkObjectUtilExplodeInRange>();
            return o.AddComponent<SkinEffectStraightRocketObject>();
        }

        /// <summary>The battle input is process-wide: a started one left behind would tick other tests' skills.</summary>
        public void Dispose() => World.DestroyImmediate(Fire.Input.SceneObject);

        /// <summary>
        /// Ticks the whole world, physics and effects included; Frames(20) is about 0.33 s. Tests
        /// that want a single effect to move call its own update instead.
        /// </summary>
        public void Frames(int count)
        {
            for (int i = 0; i < count; i++)
                World.Tick(Frame);
        }
    }

    /// <summary>
    /// Spawns a laser and fills in its fields but does not play it; the caller calls InitAndPlay.
    /// Damage, growth per hit, hit limit and stop time vary by test, while the length of 40 is
    /// fixed and reaches well past the farthest zombie used, at 16.
    /// </summary>
    static SkinActiveEffectLASER_BEAMObject Beam(SkillRig rig, double damage, float increase, int most, float stop)
    {
        var beam = (SkinActiveEffectLASER_BEAMObject)
            rig.Objects.SpawnEffectObject(SkinEffectObjectType.LaserBeam, Vector3.Zero, null, rig.Hero)!;
        beam.Damage1 = damage;
        beam.Radius = 0.3f;
        beam.Length = 40;
        beam.SlowTime = stop;
        beam.PercentIncrease = increase;
        beam.MaxZombie = most;
        return beam;
    }

    /// <summary>
    /// Growth is a share of the base damage added per hit, not compounded: with 100 and 0.5 the
    /// hits are 100, 150, 200, where compounding would make the third 225. The limit of 3 leaves
    /// the fourth zombie, at 16, untouched.
    /// </summary>
    [Fact]
    public void The_laser_hits_each_zombie_in_its_line_once_each_harder_than_the_last_up_to_its_most()
    {
        using var rig = new SkillRig(SkinEffectObjectType.LaserBeam);
        var zombies = new[] { 4f, 8f, 12f, 16f }.Select(d => rig.Fire.ZombieAt<SkillTarget>(d)).ToArray();
        // A second collider on the first body: one zombie, hit once.
        zombies[0].SceneObject.AddComponent<SphereCollider>().Radius = 0.5f;
        // One world step passes between placing the bodies and firing at them; the second collider
        // is added before it too.
        rig.World.Tick(Frame);

        var beam = Beam(rig, 100, 0.5f, 3, 0);
        beam.InitAndPlay();
        Assert.Equal([100, 150, 200], beam.DamageDealt);
        Assert.Equal([100.0], zombies[0].SkinHits);
        Assert.Empty(zombies[3].SkinHits); // past the most
        Assert.Equal(4, beam.PointsHit.Count); // the muzzle, then each hit

        // A fresh beam keeps its own DamageDealt. With growth 0 both hits deal the base 100, and
        // the limit of 2 ends the list there.
        var two = Beam(rig, 100, 0, 2, 0);
        two.InitAndPlay();
        Assert.Equal([100, 100], two.DamageDealt);
    }

    /// <summary>
    /// A stop time of 0.5 s is 30 frames. The beam must still be active after 20 (0.33 s) and be
    /// gone after 40 (0.67 s), so both checks stand well clear of the boundary.
    /// </summary>
    [Fact]
    public void The_laser_lasts_for_its_stop_time_or_for_its_lines_when_it_stops_nothing()
    {
        using var rig = new SkillRig(SkinEffectObjectType.LaserBeam);
        var near = rig.Fire.ZombieAt<SkillTarget>(5);
        var far = rig.Fire.ZombieAt<SkillTarget>(9);
        rig.World.Tick(Frame);
        var beam = Beam(rig, 10, 0, 5, 0.5f);
        beam.InitAndPlay();
        Assert.True(beam.SceneObject.ActiveSelf);
        // Health is set directly, not through a hit, so the zombie dies while the beam holds it
        // and the beam must still run out its stop and end normally.
        far.CurHP = 0; // dies while stopped
        rig.Frames(20);
        Assert.True(beam.SceneObject.ActiveSelf); // the stop still runs; the lines are gone
        rig.Frames(20);
        Assert.False(beam.SceneObject.ActiveSelf);
        // One entry after 40 frames: the beam strikes when it is played and does not go on dealing
        // damage while it stays active.
        Assert.Equal([10.0], near.SkinHits);

        // Without a stop time the beam ends once its lines are gone.
        var quick = Beam(rig, 10, 0, 5, 0);
        quick.InitAndPlay();
        // Eight frames are about 0.13 s, far less than the 0.5 s the first beam was given.
        rig.Frames(8);
        Assert.False(quick.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_laser_without_a_free_beam_visual_deals_nothing_and_returns_to_its_pool()
    {
        using var rig = new SkillRig(SkinEffectObjectType.LaserBeam);
        var zombie = rig.Fire.ZombieAt<SkillTarget>(5);
        rig.World.Tick(Frame);
        // Emptied after the rig has loaded, because the rig's constructor insists on a finished
        // load. From here on no beam visual can be found.
        rig.Effects.dicVisualGroupDicEffect.Clear();
        var beam = Beam(rig, 10, 0, 5, 0);
        beam.InitAndPlay();
        Assert.Empty(zombie.SkinHits);
        // Checked without a tick in between: the beam gives up inside InitAndPlay itself.
        Assert.False(beam.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The first rocket deals DPSGun times XDamageFirstRocket, 100 * 2 = 200. Later ones take their
    /// share of that result, not of the gun's damage: 200 * 0.25 = 50, where 100 * 0.25 would give
    /// 25.
    /// </summary>
    [Fact]
    public void A_barrage_of_three_leaves_one_rocket_at_once_then_one_an_interval_apart_and_later_ones_hit_softer()
    {
        using var rig = new SkillRig(SkinEffectObjectType.DualRocketLaunchers, SkinEffectObjectType.StraightRocket);
        // The barrage leaves from the muzzle registered for the process's first hero.
        var muzzle = new SceneObject(rig.World, "Muzzle");
        // The main hero may be one that another test created, so the rig's hero is the key only
        // when there is none. The same key is used at the end to take the entry out again.
        var first = Hero.MainHero ?? rig.Hero;
        PosFireStartMineAutoSet.GoStartSttDic[first] = muzzle;
        // Without this controller the launcher would stay in its waiting state and no rocket would
        // leave.
        rig.Hub.HeroHidingController = rig.Hero.SceneObject.AddComponent<HeroHidingController>();
        var launcher = (SkinEffectDualRocketLaunchersObject)
            rig.Objects.SpawnEffectObject(SkinEffectObjectType.DualRocketLaunchers, Vector3.Zero, null, rig.Hero)!;
        launcher.TotalRockets = 3;
        // Despite its name this is the gap between two rockets, not the length of the barrage:
        // three rockets leave over 1 s.
        launcher.DurationLaunchRockets = 0.5f;
        launcher.XDamageFirstRocket = 2;
        launcher.PercentDamageFromSecondRocket = 0.25f;
        launcher.DPSGun = 100;
        launcher.InitAndPlay();

        // The world is not ticked, so every rocket launched stays where it left, one object each.
        var launched = new List<(float At, double Damage)>();
        // Add returns false for a rocket already in the set, so each is logged once, with the time
        // of the step in which it first showed up active.
        var seen = new HashSet<SkinEffectStraightRocketObject>();
        // Sixty steps of 0.05 s make 3 s, while the last rocket leaves at about 1.05 s; the spare
        // time would reveal a fourth one.
        for (int i = 0; i < 60; i++)
        {
            launcher.UpdateCurState(0.05f);
            foreach (var rocket in rig.World.FindObjectsOfType<SkinEffectStraightRocketObject>(true))
                if (rocket.SceneObject.ActiveSelf && seen.Add(rocket))
                    launched.Add((i * 0.05f, rocket.Damage));
        }
        Assert.Equal(3, launched.Count);
        // The first leaves on the first frame of launching (the frame after the hero stood), the others 0.5 s apart.
        Assert.Equal([0, 0.5f, 1.0f], launched.Select(l => MathF.Round(l.At - launched[0].At, 2)));
        // Step 0 only moves the launcher from waiting to launching; step 1 fires, hence 1 * 0.05.
        Assert.Equal(0.05f, launched[0].At, 3);
        Assert.Equal([200, 50, 50], launched.Select(l => l.Damage));
        Assert.Equal(SkinEffectDualRocketLaunchersObject.STATE.END, launcher.CurState);
        Assert.False(launcher.SceneObject.ActiveSelf);
        // The dictionary is static, so an entry left here would hand later tests a muzzle from
        // this world.
        PosFireStartMineAutoSet.GoStartSttDic.Remove(first);
    }

    /// <summary>
    /// A total of zero or less does not cancel the barrage: the launcher still fires once and then
    /// ends.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_barrage_of_no_rockets_still_fires_one(int total)
    {
        using var rig = new SkillRig(SkinEffectObjectType.DualRocketLaunchers, SkinEffectObjectType.StraightRocket);
        rig.Hub.HeroHidingController = rig.Hero.SceneObject.AddComponent<HeroHidingController>();
        var launcher = (SkinEffectDualRocketLaunchersObject)
            rig.Objects.SpawnEffectObject(SkinEffectObjectType.DualRocketLaunchers, Vector3.Zero, null, rig.Hero)!;
        launcher.TotalRockets = total;
        launcher.InitAndPlay();
        // The first step leaves the waiting state, the second fires the single rocket and reaches
        // END.
        launcher.UpdateCurState(Frame);
        launcher.UpdateCurState(Frame);
        Assert.Equal(1, launcher.TotalRocketsLaunched);
        Assert.Equal(SkinEffectDualRocketLaunchersObject.STATE.END, launcher.CurState);
    }

    /// <summary>
    /// Of the five texts only "22.5" is a number above 0. The speed takes it, while the flight
    /// distance of 50, which is not in the list, shows a field keeping its default when its text is
    /// refused.
    /// </summary>
    [Fact]
    public void The_barrage_waits_for_the_hero_to_stand_and_keeps_a_visual_value_only_when_it_is_a_number_above_0()
    {
        using var rig = new SkillRig(SkinEffectObjectType.DualRocketLaunchers, SkinEffectObjectType.StraightRocket);
        var values = new SceneObject(rig.World, "Values").AddComponent<SkinPerkVisualValuesController>();
        var record = new SkinPerkVisualValue { GroupVisual = 3 };
        foreach (var text in new[] { "0", "-4", "fast", "", "22.5" })
            record.listValues.Add(new SkinPerkVisualValue.StringValue { Value = text });
        // Registered before InitAndPlay under the same group, 3, that the launcher is given below;
        // the fields are checked right after that call, before any step.
        values.RegisterSkinPerkVisualValue(3, record);
        var launcher = (SkinEffectDualRocketLaunchersObject)
            rig.Objects.SpawnEffectObject(SkinEffectObjectType.DualRocketLaunchers, Vector3.Zero, null, rig.Hero)!;
        launcher.GroupVisual = 3;
        launcher.TotalRockets = 1;
        launcher.InitAndPlay();
        Assert.Equal(50, launcher.MaxFlyDistance);
        Assert.Equal(22.5f, launcher.SpeedFlyRockets);

        // No hiding controller: the barrage keeps waiting.
        launcher.UpdateCurState(1);
        Assert.Equal(SkinEffectDualRocketLaunchersObject.STATE.WAIT_FOR_HERO_END_HIDING, launcher.CurState);
        rig.Hub.HeroHidingController = rig.Hero.SceneObject.AddComponent<HeroHidingController>();
        // A single short step is enough once the controller exists, although a full second without
        // it changed nothing.
        launcher.UpdateCurState(Frame);
        Assert.Equal(SkinEffectDualRocketLaunchersObject.STATE.LAUNCHING, launcher.CurState);
    }

    /// <summary>
    /// Both rockets start at z = 0.1 and move 30 / 60 = 0.5 per frame. The first has the zombie at
    /// 3 and its range limit of 2.9 close together, the second has just the range to stop it.
    /// </summary>
    [Fact]
    public void A_rocket_bursts_once_on_what_it_meets_or_where_its_range_runs_out()
    {
        using var rig = new SkillRig(SkinEffectObjectType.StraightRocket);
        var zombie = rig.Fire.ZombieAt<SkillTarget>(3);
        rig.World.Tick(Frame);

        // Spawns, aims along +Z, fills in the fields and plays; only the range differs between
        // calls. Aiming comes after the spawn because the position it looks from is the rocket's
        // own.
        SkinEffectStraightRocketObject Launch(float range)
        {
            var rocket = (SkinEffectStraightRocketObject)
                rig.Objects.SpawnEffectObject(
                    SkinEffectObjectType.StraightRocket,
                    new Vector3(0, 0, 0.1f),
                    null,
                    rig.Hero
                )!;
            rocket.Transform.LookAt(rocket.Transform.Position + Vector3.UnitZ);
            rocket.SpeedFly = 30; // half a metre a frame
            rocket.MaxFlyDistance = range;
            rocket.RadiusCatchZombie = 0.2f;
            rocket.RadiusExplosion = 2;
            rocket.Damage = 40;
            rocket.InitAndPlay();
            return rocket;
        }

        // Catching the zombie in the step that also reaches the range: one burst.
        var first = Launch(2.9f);
        // Eight steps would cover 4, more than the range of 2.9, so the rocket is sure to stop
        // flying inside the loop.
        for (int i = 0; i < 8 && first.CurState == SkinEffectStraightRocketObject.STATE.FLYING; i++)
            first.UpdateCurState(Frame);
        Assert.Equal(1, first.ExplosionCount);
        // Five steps put it at z = 2.6 and the sixth at 3.1; the bounds accept a burst from just
        // before the zombie up to that sixth step.
        Assert.InRange(first.Transform.Position.Z, 2.4f, 3.1f);

        // Past its range with nothing in the way (the zombie is behind it): it bursts where it is.
        zombie.SceneObject.SetActive(false);
        // The zombie is inactive by now, so the range alone ends this flight: 0.5, 1.0, then 1.5,
        // which passes 1.2 on the third step.
        var second = Launch(1.2f);
        // Keeps updating for all ten steps, well past the burst, to prove that further updates do
        // not set off a second explosion.
        for (int i = 0; i < 10; i++)
            second.UpdateCurState(Frame);
        Assert.Equal(1, second.ExplosionCount);
        Assert.InRange(second.TotalFlewDistance, 1.2f, 1.8f);
        Assert.False(second.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The fire-rate bonus is replaced on a switch, never summed: 0.5 for the starting gun becomes
    /// 0.2 for the sniper rifle, not 0.7. Unlimited bullets do not depend on the gun kind.
    /// </summary>
    [Fact]
    public void Overheating_bonus_follows_the_gun_kind_through_a_switch_and_ends_with_the_effect()
    {
        using var rig = new SkillRig(SkinEffectObjectType.Overheating);
        // Creates the hero's buff record before the effect plays; the effect writes to it and
        // GetBuff reads it back below.
        BuffHeroInGameplay.InitBuffFor(rig.Hero);
        var heat = (SkinEffectOverheatingObject)
            rig.Objects.SpawnEffectObject(SkinEffectObjectType.Overheating, Vector3.Zero, null, rig.Hero)!;
        heat.TotalTime = 1;
        heat.PercentAddFireRateAR = 0.5f;
        heat.PercentAddFireRateSR = 0.2f;
        heat.InitAndPlay();
        var buffs = BuffHeroInGameplay.GetBuff(rig.Hero)!;
        Assert.Equal(0.5f, buffs.FireRatePercent, 3);
        Assert.True(buffs.IsInfiniteBullet);

        // A switch is two events with the gun changed in between: the first withdraws the bonus,
        // the second grants it again from the kind found then.
        rig.Objects.OnActionEvent(SkinPerkEffectObjectsController.ActionEvent.OnHeroBeforeSwitchGun, rig.Hero);
        Assert.False(buffs.IsInfiniteBullet);
        rig.Fire.Fire.GunType = GUN_TYPE.SNIPER_RIFLE;
        rig.Objects.OnActionEvent(SkinPerkEffectObjectsController.ActionEvent.OnHeroAfterSwitchGun, rig.Hero);
        Assert.Equal(0.2f, buffs.FireRatePercent, 3);
        rig.Fire.Fire.GunType = GUN_TYPE.UNKNOWN;
        rig.Objects.OnActionEvent(SkinPerkEffectObjectsController.ActionEvent.OnHeroAfterSwitchGun, rig.Hero);
        // A kind without a bonus of its own gets 0, but still has unlimited bullets.
        Assert.Equal(0, buffs.FireRatePercent, 3);
        Assert.True(buffs.IsInfiniteBullet);

        // Just over the total time of 1 s. This step takes the buff away, and it needs one more
        // step for the state to read END.
        heat.UpdateByCurState(1.01f);
        Assert.False(buffs.IsInfiniteBullet);
        heat.UpdateByCurState(Frame);
        Assert.Equal(SkinEffectOverheatingObject.STATE.END, heat.CurState);
        // Once ended it ignores a later switch.
        rig.Objects.OnActionEvent(SkinPerkEffectObjectsController.ActionEvent.OnHeroAfterSwitchGun, rig.Hero);
        Assert.False(buffs.IsInfiniteBullet);
    }

    /// <summary>
    /// The latest requester owns the skin. Both lay the same materials, so the requester object
    /// alone can tell them apart, and the first one's restore is ignored.
    /// </summary>
    [Fact]
    public void Only_the_requester_that_laid_the_perk_materials_gives_the_skin_its_own_back()
    {
        var world = new World();
        var body = new SceneObject(world, "Body");
        var skin = body.AddComponent<SkinnedMeshRenderer>();
        var own = new Material(Material.Standard, "Own");
        // The empty slot in the middle must survive: it counts towards the 3 and comes back in its
        // place, since the materials are matched by position.
        skin.Materials = [own, null!, own];
        var materials = body.AddComponent<SkinPerkMaterialController>();
        Assert.Equal(0, materials.GetCountSkinOriginalMats());
        materials.SetOriginalHeroSkin(skin);
        Assert.Equal(3, materials.GetCountSkinOriginalMats());
        var hot = new Material(Material.Standard, "Hot");
        object first = new(),
            second = new();
        materials.ApplyPerkMaterialsToHeroSkin([hot, hot, hot], first);
        materials.ApplyPerkMaterialsToHeroSkin([hot, hot, hot], second);
        materials.RestoreHeroOriginalSkinMaterials(first);
        Assert.All(skin.Materials, m => Assert.Same(hot, m));
        materials.RestoreHeroOriginalSkinMaterials(second);
        Assert.Equal([own, null!, own], skin.Materials);
    }

    /// <summary>
    /// The chain sits at the origin with reach 5. Zombies at 0, 1.5 and 2.5 use up the limit of 3,
    /// the dead one at 1 is skipped, 4 is in reach but over the limit, and 9 is out of reach.
    /// Damage stays 30 along the chain.
    /// </summary>
    [Fact]
    public void The_chain_hits_the_nearest_living_targets_struck_one_first_up_to_its_most()
    {
        using var battle = new BattleWorld();
        var chain = new SceneObject(battle.World, "Chain").AddComponent<SkinActiveEffectELECTRIC_BULLETObject>();
        var zombies = new[] { 0f, 2.5f, 1f, 4f, 1.5f, 9f }
            .Select(x =>
            {
                var o = new SceneObject(battle.World, "Z" + x);
                o.Transform.Position = new Vector3(x, 0, 0);
                var z = o.AddComponent<SkillTarget>();
                z.MaxHP = z.CurHP = 100;
                // These zombies get no collider here; the battle's list of living zombies is what
                // makes them known.
                battle.State.ListZombieLiving.Add(z);
                return z;
            })
            .ToArray();
        zombies[2].CurHP = 0; // dead: passed over without using up the count
        chain.RadiusAffected = 5;
        chain.MaxTargetAffected = 3;
        chain.Damage = 30;
        chain.InitAndPlay();
        Assert.Equal(["Z0", "Z1.5", "Z2.5"], chain.TargetHits.Select(t => t.Name));
        Assert.Empty(zombies[3].SkinHits);
        Assert.Equal([30.0], zombies[0].SkinHits);
        // Ticks the chain alone for 40 frames, about 0.67 s, by which time it has switched itself
        // off.
        for (int i = 0; i < 40; i++)
            chain.Tick(Frame);
        Assert.False(chain.SceneObject.ActiveSelf);

        // Only the struck target in range: one spark, no lightning.
        chain.SceneObject.SetActive(true);
        // Moved onto the zombie at 9 with reach 1, so there is no second target to draw lightning
        // to. The single hit also shows that the three from the first play were dropped.
        chain.Transform.Position = new Vector3(9, 0, 0);
        chain.RadiusAffected = 1;
        chain.InitAndPlay();
        Assert.Single(chain.TargetHits);
        Assert.False(chain.HasLightning);
    }

    /// <summary>
    /// A segment halved h times has 2^h pieces and 2^h + 1 points, and the three targets make two
    /// segments. Displacement 8 halves to 4, 2, 1, so h = 3 and 2 * 9 = 18 points; 2 gives 2 * 3 =
    /// 6; 1 or 0 is not split and gives 2 * 2 = 4.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(0, 4)]
    [InlineData(2, 6)]
    [InlineData(8, 18)]
    public void The_lightning_splits_each_segment_once_per_halving_of_its_displacement(int displace, int points)
    {
        var world = new World();
        var trail = new SceneObject(world, "Trail").AddComponent<UtilSkinActiveEffectELECTRIC_BULLET_TRAIL>();
        var line = trail.SceneObject.AddComponent<LineRenderer>();
        trail.LightningLine = line;
        trail.Displace = displace;
        Vector3[] targets = [Vector3.Zero, new(4, 0, 0), new(4, 0, 4)];
        trail.Play(targets);
        Assert.Equal(points, line.PositionCount);
        Assert.Equal(targets[0], line.Positions[0]);
        Assert.Equal(targets[^1], line.Positions[^1]);
        // Each segment ends on its target, which also starts the next one.
        if (displace <= 1)
            Assert.Equal([targets[0], targets[1], targets[1], targets[2]], line.Positions.ToArray());
    }

    /// <summary>
    /// A value halfway between two integers goes to the even one, so 2.5 becomes 2 but 3.5 becomes
    /// 4; 4.4 rounds down as usual. The fifth entry of the values is the one used as the target
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(4.4f, 4)]
    public void The_storm_rounds_take_their_most_targets_to_the_nearest_even_integer(float value, int most)
    {
        var rig = new HeroRig();
        var data = new SkinActiveEffectPerkData
        {
            ActiveEffect = SKIN_PERK_HERO_ACTIVE.ELECTRIC_BULLET,
            ActiveEffectValues = [1, 5, 100, 3, value],
        };
        var skill = (SkinActiveEffectELECTRIC_BULLET)
            SkinHeroPerkSystem.CreateNewSkinActiveEffect(data.ActiveEffect)!.Init(data, rig.Hero);
        Assert.Equal(most, skill.maxTargetAffected);
        // Inactive, every flag passes through untouched.
        Assert.Equal(
            0,
            skill.EffectActionTrigger(PerkSkinActionType.AfterBulletHitTarget, rig.Hero.SceneObject, 7, rig.Hero)
        );
        // A bullet's hit does not arm the skill; nothing activated it before this call.
        Assert.False(skill.canActivateBulletEffect);
    }

    /// <summary>
    /// An activation is a charge spent by the next BeforeFireBullet that finds a muzzle. A shot
    /// without a muzzle keeps the charge, and a shot with no charge left spawns nothing new.
    /// </summary>
    [Fact]
    public void The_laser_skill_rides_on_the_next_shot_only_and_a_missing_muzzle_keeps_it_waiting()
    {
        using var rig = new SkillRig(SkinEffectObjectType.LaserBeam);
        var data = new SkinActiveEffectPerkData
        {
            ActiveEffect = SKIN_PERK_HERO_ACTIVE.LASER_BEAM,
            ActiveEffectValues = [1, 0.3f, 30, 0, 0.5f, 4],
            ActiveEffectDefaultStacks = 1,
            ActiveEffectMaxSkillPoint = 1,
            ActiveEffectLimitPerBattle = -1,
            ActiveEffectStackCooldown = 10,
        };
        var skill = (SkinActiveEffectLASER_BEAM)
            SkinHeroPerkSystem.CreateNewSkinActiveEffect(data.ActiveEffect)!.Init(data, rig.Hero);
        var first = Hero.MainHero ?? rig.Hero;
        // Removes any muzzle registered for this hero, so that the first shot below really has
        // none.
        PosFireStartMineAutoSet.GoStartSttDic.Remove(first);
        skill.OnSkillActivated();
        Assert.Equal(1, skill.activationCount);
        rig.Fire.Input.OnFireUp(null);

        // No muzzle: the shot goes without a beam and the beam still waits for one.
        skill.EffectActionTrigger(PerkSkinActionType.BeforeFireBullet, null, 0, rig.Hero);
        Assert.Equal(1, skill.activationCount);
        Assert.Null(skill.skinActiveEffectLASER_BEAMObject);

        PosFireStartMineAutoSet.GoStartSttDic[first] = new SceneObject(rig.World, "Muzzle");
        skill.EffectActionTrigger(PerkSkinActionType.AfterFireBullet, null, 0, rig.Hero);
        Assert.Equal(1, skill.activationCount); // another flag does nothing
        skill.EffectActionTrigger(PerkSkinActionType.BeforeFireBullet, null, 0, rig.Hero);
        Assert.Equal(0, skill.activationCount);
        Assert.NotNull(skill.skinActiveEffectLASER_BEAMObject);
        // The last of the skill's values, 4, reaches the beam as its hit limit.
        Assert.Equal(4, skill.skinActiveEffectLASER_BEAMObject!.MaxZombie);
        // Kept to compare by reference: a second beam would replace the one held by the skill.
        var beam = skill.skinActiveEffectLASER_BEAMObject;
        skill.EffectActionTrigger(PerkSkinActionType.BeforeFireBullet, null, 0, rig.Hero);
        Assert.Same(beam, skill.skinActiveEffectLASER_BEAMObject); // the shot after carries none
        PosFireStartMineAutoSet.GoStartSttDic.Remove(first);
    }

    /// <summary>
    /// The controller is given a group number and no hero: it finds the hero through the battle's
    /// HeroLiving, and plays on that hero's SkinAffectAnim.
    /// </summary>
    [Fact]
    public void A_perk_clip_queues_on_the_living_hero_and_stopping_it_plays_the_default_skin_clip()
    {
        using var battle = new BattleWorld();
        var o = new SceneObject(battle.World, "Hero");
        var hero = o.AddComponent<Hero>();
        hero.MaxHP = hero.CurHP = 100;
        var clips = o.AddComponent<Corvane.Engine.Animation.Players.ClipPlayer>();
        // With automatic play off, a clip that is playing later was started by the controller.
        clips.PlayAutomatically = false;
        // Gives the "Glow" track of both clips something to write to; the values themselves do not
        // matter here.
        clips.BindFloat("Glow", static _ => { });
        hero.SkinAffectAnim = clips;
        hero.DefaultSkinAffectAnim = new Corvane.Engine.Animation.Clips.ClipBuilder("Idle")
            .Float(0, "Glow", 0)
            .Build(1);
        battle.State.HeroLiving = hero;
        var anims = new SceneObject(battle.World, "Anims").AddComponent<SkinPerkAnimController>();
        anims.PlayPerkAnimOnHero(4); // nothing registered for the group
        Assert.Equal(0, clips.ClipCount);
        // The clip's own name, "Burn", is not used for lookup: the player holds it under the name
        // built from the group.
        anims.RegisterAnim(4, new Corvane.Engine.Animation.Clips.ClipBuilder("Burn").Float(0, "Glow", 1).Build(0.5f));
        anims.PlayPerkAnimOnHero(4);
        Assert.NotNull(clips["AnimByPerkWithGroupVisual_4"]);
        Assert.True(clips.IsPlayingClip("AnimByPerkWithGroupVisual_4"));
        anims.StopPerkAnimOnHero(4);
        Assert.False(clips.IsPlayingClip("AnimByPerkWithGroupVisual_4"));
        Assert.True(clips.IsPlayingClip("Idle"));

        // A dead hero gets no clip; the battle's end forgets the registered ones.
        hero.CurHP = 0;
        // Silences the default clip first, so the next check starts from a player with nothing
        // running.
        clips.Stop();
        anims.PlayPerkAnimOnHero(4);
        Assert.False(clips.IsPlayingClip("AnimByPerkWithGroupVisual_4"));
        anims.OnEndBattle();
        Assert.Empty(anims.dicGroupVisualPerkAnimOnHero);
    }

    /// <summary>
    /// Asks for 12, then 0, then 12 again, so a name remembered from the previous call and returned
    /// for the wrong group would show. Group 0 gets its number like the others.
    /// </summary>
    [Fact]
    public void Perk_clip_names_are_the_prefix_and_the_group_whatever_was_asked_before()
    {
        var world = new World();
        var anims = new SceneObject(world, "Anims").AddComponent<SkinPerkAnimController>();
        Assert.Equal("AnimByPerkWithGroupVisual_12", anims.GetAnimClipName(12));
        Assert.Equal("AnimByPerkWithGroupVisual_0", anims.GetAnimClipName(0));
        Assert.Equal("AnimByPerkWithGroupVisual_12", anims.GetAnimClipName(12));
    }
}
