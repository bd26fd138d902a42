/*
 * Covers the pooled battle effects: how SceneEffectObjectsController hands out instances, what the
 * grenade and cocoon effects do on spawning, and how blasts reach zombies, heroes and explosive
 * objects. Template makes an inactive effect of one kind and Controller lists it on a new host;
 * SpawnEffectObject then reuses an inactive instance or adds one to that kind's pool. An instance
 * is free whenever its scene object is inactive, which is the state that spawning, the cocoon's
 * blast and the end of battle turn on. The small subclasses record the calls that reach them.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Tests.Battle;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Weapons;

public class EffectObjectTests
{
    /// <summary>An effect that stays on until told otherwise and counts its end-of-battle calls.</summary>
    sealed class LastingEffect : EffectObject
    {
        public int Ends;

        public override void OnEndBattle() => Ends++;
    }

    /// <summary>
    /// Counts calls and ignores the amount, which shows whether one object was struck more than
    /// once by the same blast.
    /// </summary>
    sealed class CountingObject : InteractiveObject
    {
        public int Hits;

        public override void Behit(double damage) => Hits++;
    }

    /// <summary>Records the blast damage and whether the cocoon was already free when it landed.</summary>
    sealed class BlastZombie : Zombie
    {
        public readonly List<double> Hits = [];
        public bool CocoonWasFree;
        /// <summary>
        /// Runs inside the hit, which lets a test change the living list while the blast is still
        /// going through it.
        /// </summary>
        public Action? OnHit;

        public override void Behit_Grenade(double damage, Vector3 posGrenade)
        {
            Hits.Add(damage);
            // Free means inactive, so this asks whether the whole cocoon pool is inactive at the
            // moment of the hit. Controller must be set before the blast, or the lookup fails.
            CocoonWasFree = Controller!
                .dicListGrenadeEffectObjectType[ExplosivesObjectType.CocoonSphere]
                .TrueForAll(static c => !c.SceneObject.ActiveSelf);
            OnHit?.Invoke();
        }

        public SceneEffectObjectsController? Controller;
    }

    sealed class BlastHero : Hero
    {
        public readonly List<double> Hits = [];

        public override void Behit(Zombie? zombie, double damage) => Hits.Add(damage);
    }

    static SceneEffectObjectsController Controller(World world, params EffectObject[] templates)
    {
        var host = new SceneObject(world, "Effects");
        // The host stays inactive until its templates are listed, so that activating it finds
        // them; a controller started with an empty list would have nothing to copy.
        host.SetActive(false);
        var controller = host.AddComponent<SceneEffectObjectsController>();
        controller.listGo.AddRange(templates);
        host.SetActive(true);
        return controller;
    }

    static T Template<T>(World world, ExplosivesObjectType kind)
        where T : EffectObject, new()
    {
        var o = new SceneObject(world, kind.ToString());
        // A template serves as the source of copies and must not act in the scene itself, so it is
        // inactive before the effect is added. The kind set below decides which pool its copies
        // join.
        o.SetActive(false);
        var effect = o.AddComponent<T>();
        effect.GrenadeEffectObjectType = kind;
        return effect;
    }

    [Fact]
    public void Spawns_reuse_the_first_free_instance_and_grow_the_pool_only_for_overlaps()
    {
        var world = new World();
        world.MakeCurrent();
        var template = Template<LastingEffect>(world, ExplosivesObjectType.GrenadeFireSphere);
        var controller = Controller(world, template);

        // A kind without a template gives null, but its pool exists as an empty list, so the
        // lookup on the next line does not throw.
        Assert.Null(controller.SpawnEffectObject(ExplosivesObjectType.CocoonSphere, Vector3.Zero, new()));
        Assert.Empty(controller.dicListGrenadeEffectObjectType[ExplosivesObjectType.CocoonSphere]);

        var data = new ExplosivesObjectData { Radius = 3 };
        var first = controller.SpawnEffectObject(ExplosivesObjectType.GrenadeFireSphere, new Vector3(1, 0, 2), data)!;
        var second = controller.SpawnEffectObject(ExplosivesObjectType.GrenadeFireSphere, Vector3.Zero, data)!;
        Assert.NotSame(first, second);
        Assert.Same(data, first.ExplosivesObjectData);
        Assert.Equal(new Vector3(1, 0, 2), first.Transform.Position);
        Assert.Same(controller.Transform, first.Transform.Parent);
        // Two uses in flight at once must be told apart by their tickets, even though they share
        // the same data object.
        Assert.NotEqual(first.TicketSetSpeed, second.TicketSetSpeed);

        // Deactivating is all it takes to return an instance to the pool. The third spawn takes it
        // back with a new ticket, so a number kept from its earlier use no longer matches, and the
        // pool stays at two for three spawns.
        first.SceneObject.SetActive(false);
        int oldTicket = first.TicketSetSpeed;
        var third = controller.SpawnEffectObject(ExplosivesObjectType.GrenadeFireSphere, Vector3.Zero, data);
        Assert.Same(first, third);
        Assert.NotEqual(oldTicket, third!.TicketSetSpeed);
        Assert.Equal(2, controller.dicListGrenadeEffectObjectType[ExplosivesObjectType.GrenadeFireSphere].Count);
        Assert.False(template.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The limit itself belongs to the surface burst: 1.0 is still surface and 1.01 is aerial. A
    /// burst below the ground, at -2, counts as surface too.
    /// </summary>
    [Theory]
    [InlineData(1.0f, EffectID.ig_consumable_grenade_explosion_surface)]
    [InlineData(1.01f, EffectID.ig_consumable_grenade_explosion_aerial)]
    [InlineData(-2f, EffectID.ig_consumable_grenade_explosion_surface)]
    public void A_grenade_burst_is_aerial_only_above_a_metre(float height, EffectID expected) =>
        Assert.Equal(expected, GrenadeEffectObject.BurstOf(height));

    [Fact]
    public void A_grenade_blast_visual_is_free_again_at_once()
    {
        var world = new World();
        world.MakeCurrent();
        var controller = Controller(world, Template<GrenadeEffectObject>(world, ExplosivesObjectType.GrenadeSphere));
        var blast = controller.SpawnEffectObject(ExplosivesObjectType.GrenadeSphere, Vector3.UnitY * 3, new())!;
        // No frame has run, so the visual must have switched itself off during the spawn. The next
        // spawn therefore gets the same instance.
        Assert.False(blast.SceneObject.ActiveSelf);
        Assert.Same(blast, controller.SpawnEffectObject(ExplosivesObjectType.GrenadeSphere, Vector3.Zero, new()));
    }

    [Fact]
    public void A_cocoon_hurts_all_within_its_radius_once_even_when_a_hit_kills_and_leaves_the_list()
    {
        using var battle = new BattleWorld();
        var world = battle.World;
        var controller = Controller(world, Template<CocoonSphereObject>(world, ExplosivesObjectType.CocoonSphere));
        var hero = new SceneObject(world, "Hero").AddComponent<BlastHero>();
        hero.Transform.Position = new Vector3(2, 0, 0); // exactly on the rim
        battle.State.AddHero(hero);
        var zombies = new List<BlastZombie>();
        // Distances along Z against a radius of 2: 0.5 and 1.5 are inside, 2.5 is outside. The
        // zombies have no colliders, so the blast has to find them through the living list and
        // measure by position.
        foreach (var x in new[] { 0.5f, 1.5f, 2.5f })
        {
            var z = new SceneObject(world, "Zombie").AddComponent<BlastZombie>();
            z.Transform.Position = new Vector3(0, 0, x);
            z.Controller = controller;
            battle.State.ListZombieRealLiving.Add(z);
            zombies.Add(z);
        }
        // The first hit kills, and a kill takes the zombie off the living list while the blast walks it.
        zombies[0].OnHit = () => battle.State.ListZombieRealLiving.Remove(zombies[0]);

        // The damage lands within this call; no tick follows before the checks.
        controller.SpawnEffectObject(
            ExplosivesObjectType.CocoonSphere,
            Vector3.Zero,
            new ExplosivesObjectData { Radius = 2, DamageExplore = 40 }
        );

        // The hero stands at a distance of exactly 2, so the radius is inclusive.
        Assert.Equal([40.0], hero.Hits);
        Assert.Equal([40.0], zombies[0].Hits);
        // Removing the first zombie moves this one to the front of the list. A plain forward walk
        // by index would then step over it and leave its hits empty.
        Assert.Equal([40.0], zombies[1].Hits);
        Assert.Empty(zombies[2].Hits);
        // The cocoon is switched off before it deals damage, so whatever a hit sets in motion
        // already finds it free for reuse.
        Assert.True(zombies[1].CocoonWasFree);
    }

    /// <summary>
    /// Puts a collider on a child object, so a hit has to be traced from the part up to the object
    /// that owns it. Layer names must be registered first, since the layer is looked up by name.
    /// </summary>
    static void Part(SceneObject owner, Vector3 at)
    {
        var part = new SceneObject(owner.World, "Part");
        part.Transform.SetParent(owner.Transform, false);
        part.Transform.LocalPosition = at;
        part.Layer = Layers.NameToLayer("ExplosivesObject");
        part.AddComponent<SphereCollider>().Radius = 0.3f;
    }

    [Fact]
    public void An_object_met_by_two_colliders_is_hit_once_with_an_ignore_list_and_twice_without()
    {
        FireRig.NameLayers();
        var world = new World();
        world.MakeCurrent();
        var physics = PhysicsModule.Install(world);
        var barrel = new SceneObject(world, "Barrel");
        var counter = barrel.AddComponent<CountingObject>();
        Part(barrel, Vector3.Zero);
        Part(barrel, new Vector3(0, 0.5f, 0));
        // One tick lets the physics module take in the new colliders before the query.
        world.Tick(1 / 60.0);
        var found = new Collider[8];
        // The buffer has room for eight, but only the first count entries are filled, so the count
        // travels with it.
        int count = physics.OverlapSphere(Vector3.Zero, 2, found);
        Assert.Equal(2, count);

        var ignore = new List<InteractiveObject>();
        // The first collider hits the barrel and adds it to the list; the second leads to the same
        // barrel and is skipped. The next call with that list adds no hit, while null turns the
        // check off and both colliders count, which takes the total from 1 to 3.
        SceneEffectObjectsController.CalculorInteractiveObjectByEffect(found, count, 10, ignore);
        Assert.Equal(1, counter.Hits);
        Assert.Equal([counter], ignore);
        SceneEffectObjectsController.CalculorInteractiveObjectByEffect(found, count, 10, ignore);
        Assert.Equal(1, counter.Hits);
        SceneEffectObjectsController.CalculorInteractiveObjectByEffect(found, count, 10, null);
        Assert.Equal(3, counter.Hits);
        // A null object is passed over quietly.
        SceneEffectObjectsController.CalculorInteractiveObject(null, 10, null);
        Assert.Equal(3, counter.Hits);
    }

    [Fact]
    public void Leaving_the_battle_ends_every_pooled_effect_and_forgets_the_explosive_objects()
    {
        var world = new World();
        world.MakeCurrent();
        var controller = Controller(world, Template<LastingEffect>(world, ExplosivesObjectType.GrenadeIceSphere));
        // These lists are static and outlive a world, so a battle that left entries behind would
        // pass dead objects on to the next one.
        InteractiveObject.ListExplosives.Add(new SceneObject(world, "Barrel").AddComponent<CountingObject>());
        InteractiveObject.ListExplosivesWaitActive.Add(InteractiveObject.ListExplosives[0]);
        controller.OnEndBattle(); // nothing ran yet
        Assert.Empty(InteractiveObject.ListExplosives);
        Assert.Empty(InteractiveObject.ListExplosivesWaitActive);

        var a = (LastingEffect)
            controller.SpawnEffectObject(ExplosivesObjectType.GrenadeIceSphere, Vector3.Zero, new())!;
        var b = (LastingEffect)
            controller.SpawnEffectObject(ExplosivesObjectType.GrenadeIceSphere, Vector3.Zero, new())!;
        // One instance is idle and the other active when the battle ends, and both must be told.
        // Each counts 1 because the earlier OnEndBattle ran before either existed.
        a.SceneObject.SetActive(false);
        controller.OnEndBattle();
        Assert.Equal(1, a.Ends);
        Assert.Equal(1, b.Ends);
    }
}
