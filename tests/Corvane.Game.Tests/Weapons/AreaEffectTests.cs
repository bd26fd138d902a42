/*
 * Checks weapons that hurt targets in an area over time: a burning field, a katana's zone and a
 * field with an added blast. PhysicsWorldOf makes the world, Body places targets with colliders on
 * named layers, and Field starts a burning field. The tests then call Step with chosen times until
 * the effect switches itself off, and compare the hits that Barrel and BurningZombie recorded.
 * Where bodies are used, the world is ticked once after they are placed and before the field
 * starts.
 */
using System.Numerics;
using Corvane.Content.Battle;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Weapons;

public class AreaEffectTests
{
    sealed class Barrel : InteractiveObject
    {
        public readonly List<double> Hits = [];

        public override void Behit(double damage) => Hits.Add(damage);
    }

    /// <summary>
    /// Both damage routes record into one list, so a test need not know which one an effect uses.
    /// Neither override calls the base method, so a recorded hit takes nothing off CurHP here.
    /// </summary>
    sealed class BurningZombie : Zombie
    {
        public readonly List<double> Hits = [];

        public override void Behit_GunEffectOB(
            double damage,
            float critChange,
            float critDmg,
            ExplosionForce? explosionForce,
            DamageSubject damageSubject,
            object? perkRangeInfo,
            GUN_TYPE gunType
        ) => Hits.Add(damage);

        public override void Behit_Melee(double damage) => Hits.Add(damage);
    }

    static World PhysicsWorldOf()
    {
        // Layer names must be in place before Body looks a layer up by name.
        FireRig.NameLayers();
        var world = new World();
        world.MakeCurrent();
        PhysicsModule.Install(world);
        return world;
    }

    static T Body<T>(World world, string layer, Vector3 at)
        where T : Behaviour, new()
    {
        var o = new SceneObject(world, typeof(T).Name);
        o.Transform.Position = at;
        o.Layer = Layers.NameToLayer(layer);
        o.AddComponent<SphereCollider>().Radius = 0.4f;
        return o.AddComponent<T>();
    }

    static GrenadeFireEffectObject Field(World world, ExplosivesObjectData data)
    {
        var o = new SceneObject(world, "Fire");
        // The object stays off until its data is set, so the field does not start without its
        // damage, lifetime and radius.
        o.SetActive(false);
        var field = o.AddComponent<GrenadeFireEffectObject>();
        field.SetDataAndActive(data);
        o.SetActive(true);
        return field;
    }

    [Fact]
    public void A_zombie_in_the_fire_burns_at_the_fields_rate_and_explosive_objects_never_take_a_share_of_no_time()
    {
        var world = PhysicsWorldOf();
        var zombie = Body<BurningZombie>(world, "Zombie", new Vector3(1, 0, 0));
        zombie.MaxHP = zombie.CurHP = 1e6;
        zombie.SceneObject.AddComponent<ZombieReference>().ZombieRef = zombie;
        var barrel = Body<Barrel>(world, "ExplosivesObject", new Vector3(-1, 0, 0));
        world.Tick(1 / 60.0);
        var field = Field(
            world,
            new ExplosivesObjectData
            {
                Damage = 100,
                TimeLiveEffect = 1,
                Radius = 3,
            }
        );
        // The 400 steps, 20 s in all, guard against an endless loop; a field with a 1 s life
        // should switch itself off long before.
        for (int i = 0; i < 400 && field.SceneObject.ActiveSelf; i++)
            field.Step(0.05f);

        Assert.False(field.SceneObject.ActiveSelf);
        // 100 a second while the field lives (its 1 s, less the tick the frames may push past its end), then the
        // last budget of 100 that the final search renewed.
        Assert.InRange(zombie.Hits.Sum(), 175 - 1e-6, 200 + 1e-6);
        Assert.All(zombie.Hits, h => Assert.True(h > 0));
        Assert.NotEmpty(barrel.Hits);
        // A share worked out over zero time could come out as 0, infinite or not a number, and
        // this check refuses all three.
        Assert.All(barrel.Hits, h => Assert.True(double.IsFinite(h) && h > 0, $"a hit of {h}"));
    }

    [Fact]
    public void The_purple_katanas_zone_hands_out_its_whole_queue_before_it_goes_and_drops_what_an_old_swing_left()
    {
        var world = PhysicsWorldOf();
        var melee = new SceneObject(world, "Hero").AddComponent<MeleeWeaponController>();
        var zone = new SceneObject(world, "Zone").AddComponent<MeleeGasCollider>();
        zone.MeleeWeaponController = melee;
        zone.DeltaTimeEffectZombie = 0.1f;
        var zombies = new List<BurningZombie>();
        for (int i = 0; i < 3; i++)
        {
            var z = new SceneObject(world, "Zombie").AddComponent<BurningZombie>();
            z.MaxHP = z.CurHP = 1000;
            zombies.Add(z);
        }
        var p = new Vector3(0, 0, 10);
        zone.SetUpMoving(p, p);
        zone.SetMoving([], [], 50, 4, 2);
        // The queue is filled after SetMoving because that call empties it, as the end of the test
        // shows.
        zone.listBeHit.AddRange(zombies);
        for (int i = 0; i < 30 && zone.SceneObject.ActiveSelf; i++)
            zone.Step(0.05f);
        Assert.False(zone.SceneObject.ActiveSelf);
        // One hit apiece means that nobody was still waiting when the zone switched off and nobody
        // was served twice.
        Assert.All(zombies, z => Assert.Single(z.Hits));

        // A new swing starts with an empty queue, whatever the last one left.
        zone.listBeHit.Add(zombies[0]);
        zone.SetMoving([], [], 50, 4, 2);
        Assert.Empty(zone.listBeHit);
    }

    [Fact]
    public void The_shipped_fire_field_with_an_area_blast_sets_it_off_at_every_burn_tick_with_a_ticks_damage()
    {
        var world = PhysicsWorldOf();
        var controller = EffectObjectTemplates.Build(new SceneObject(world, "Battle"));
        var field = Assert.Single(controller.listGo.OfType<GrenadeFireEffectObject>());
        var blast = field.SceneObject.AddComponent<PerkObjectUtilExplodeInRange>();
        field.UtilExplodeInRange = blast;
        // A crowd of 30 in the field: the blast deals one hit a frame and queues the rest.
        var zombies = Enumerable
            .Range(0, 30)
            .Select(i => new Vector3(MathF.Cos(i * MathF.Tau / 30), 0.1f * (i % 3), MathF.Sin(i * MathF.Tau / 30)) * 2)
            .Select(at =>
            {
                // The ring's points lie 2 to about 2.04 from the centre, with heights of 0, 0.2
                // and 0.4 included, so the whole crowd is inside the radius of 3.
                var z = Body<BurningZombie>(world, "Zombie", at);
                z.MaxHP = z.CurHP = 1e6;
                z.SceneObject.AddComponent<ZombieReference>().ZombieRef = z;
                return z;
            })
            .ToArray();
        world.Tick(1 / 60.0);
        field.SetDataAndActive(
            new ExplosivesObjectData
            {
                Damage = 100,
                TimeLiveEffect = 1,
                Radius = 3,
            }
        );
        field.SceneObject.SetActive(true);

        // The first burn tick (0.25 s) also sets off the blast, 100 x 0.25 / 1 for each zombie within the radius:
        // one hit is dealt at once beside the burn's first 25, the other 29 wait in the blast's queue.
        for (int i = 0; i < 4; i++)
            field.Step(0.05f);
        Assert.All(zombies, z => Assert.Empty(z.Hits));
        // The four steps above reach 0.20 s, short of the 0.25 s tick. A step of 0.06 goes to
        // 0.26, so float rounding cannot leave the sum just under the tick.
        field.Step(0.06f);
        // The crowd's hits are pooled, so this checks for two hits of 25 without saying which
        // zombies took them.
        Assert.Equal([25.0, 25.0], zombies.SelectMany(z => z.Hits).Select(h => Math.Round(h, 6)));
        Assert.Equal(29, blast.QueuedCount);

        // The field goes only once its blast has dealt every queued hit.
        for (int i = 0; i < 400 && field.SceneObject.ActiveSelf; i++)
            field.Step(0.05f);
        Assert.False(field.SceneObject.ActiveSelf);
        // Later burn ticks set off the blast again, so an empty queue after the switch-off shows
        // that the field waited for those hits too.
        Assert.Equal(0, blast.QueuedCount);
    }
}
