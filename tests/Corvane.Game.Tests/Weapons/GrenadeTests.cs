/*
 * Tests grenades in two ways: physically, by dropping one on a floor, and by the fuse, by stepping
 * GrenadeItemController directly. Rig, Floor and Grenade build the drop, where a landing reports
 * to the owner through IsForceExplore. Thrower builds a hero with a grenade in hand;
 * OnReleaseGrenade sends a copy off, and GoneOff counts the blasts. Activating the hero prepares
 * the flying copy from GoItem, so GoItem has to be set before that.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Weapons;

public class GrenadeTests
{
    static (World World, GrenadeItemController Owner) Rig()
    {
        FireRig.NameLayers();
        var world = new World();
        world.MakeCurrent();
        PhysicsModule.Install(world);
        var owner = new SceneObject(world, "Hero").AddComponent<GrenadeItemController>();
        return (world, owner);
    }

    static SceneObject Floor(World world, Vector3 at, Quaternion turn, bool surface = true)
    {
        var floor = new SceneObject(world, "Floor");
        floor.Transform.Position = at;
        floor.Transform.Rotation = turn;
        // The box is 0.5 thick, so a centre at y = -0.25 puts its level top at 0.
        floor.AddComponent<BoxCollider>().Size = new Vector3(10, 0.5f, 10);
        if (surface)
            floor.AddComponent<BulletHitEffectController>();
        return floor;
    }

    static GrenadeFreeFly Grenade(World world, GrenadeItemController owner, Vector3 at)
    {
        var o = new SceneObject(world, "Grenade");
        o.Transform.Position = at;
        o.AddComponent<SphereCollider>().Radius = 0.05f;
        o.AddComponent<Rigidbody>().Mass = 1;
        var fly = o.AddComponent<GrenadeFreeFly>();
        // The landing is reported to this owner, so it must be set before the world ticks.
        fly.GrenadeItemController = owner;
        return fly;
    }

    /// <summary>
    /// A tilt of 20 degrees still counts as level and 45 does not; the exact limit between them is
    /// not pinned here. The last row shows that level ground alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(20, true, true)]
    [InlineData(45, true, false)]
    [InlineData(0, false, false)]
    public void A_grenade_goes_off_on_landing_only_on_a_level_impact_surface(float tilt, bool surface, bool goesOff)
    {
        var (world, owner) = Rig();
        Floor(
            world,
            new Vector3(0, -0.25f, 0),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * MathF.PI / 180),
            surface
        );
        Grenade(world, owner, new Vector3(0, 1, 0));
        // A one-metre fall takes roughly half a second under normal gravity, so 60 frames leave
        // time to land. The rows that expect no blast run through all of them.
        for (int i = 0; i < 60 && !owner.IsForceExplore; i++)
            world.Tick(1 / 60.0);
        Assert.Equal(goesOff, owner.IsForceExplore);
    }

    [Fact]
    public void Only_the_flying_copies_are_physical()
    {
        FireRig.NameLayers();
        var world = new World();
        world.MakeCurrent();
        PhysicsModule.Install(world);
        Floor(world, new Vector3(0, -0.25f, 0), Quaternion.Identity);
        var hero = new SceneObject(world, "Hero");
        hero.SetActive(false);
        var hand = new SceneObject(world, "Hand");
        hand.Transform.SetParent(hero.Transform, false);
        hand.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        hand.AddComponent<SphereCollider>().Radius = 0.05f;
        // The hand starts out with a body and a collider, so their absence after activation shows
        // that they were taken off it and not merely missing.
        hand.AddComponent<Rigidbody>().IsKinematic = true;
        hand.AddComponent<GrenadeFreeFly>();
        var owner = hero.AddComponent<GrenadeItemController>();
        owner.GoItem = hand;
        hero.SetActive(true);

        Assert.Null(hand.GetComponent<Rigidbody>());
        Assert.Null(hand.GetComponent<Collider>());
        var flying = owner.GoItemFlying!;
        Assert.NotSame(hand, flying);
        Assert.False(flying.ActiveSelf);
        // Without a parent, the copy in flight does not follow the hero's movement.
        Assert.Null(flying.Transform.Parent);
        Assert.NotNull(flying.GetComponent<Collider>());
        Assert.Same(owner, flying.GetComponent<GrenadeFreeFly>()!.GrenadeItemController);
    }

    /// <summary>
    /// There is no floor and the world is not ticked, so the 2-second fuse is the one thing that
    /// can set a grenade off. Tests pass time with owner.Step.
    /// </summary>
    static GrenadeItemController Thrower()
    {
        FireRig.NameLayers();
        var world = new World();
        world.MakeCurrent();
        PhysicsModule.Install(world);
        var hero = new SceneObject(world, "Hero");
        hero.SetActive(false);
        var hand = new SceneObject(world, "Hand");
        hand.Transform.SetParent(hero.Transform, false);
        hand.AddComponent<SphereCollider>().Radius = 0.05f;
        hand.AddComponent<Rigidbody>().IsKinematic = true;
        var owner = hero.AddComponent<GrenadeItemController>();
        owner.GoItem = hand;
        owner.TimeItemExplore = 2;
        hero.SetActive(true);
        return owner;
    }

    [Fact]
    public void A_grenade_thrown_while_the_last_still_flies_leaves_that_one_to_its_own_blast()
    {
        var owner = Thrower();
        owner.OnReleaseGrenade();
        // After a release the dictionary holds the grenade in the air, while GoItemFlying is
        // already the next one to throw.
        var first = owner.dicGoGrenade[Game.Hub.RESOURCE_TYPE.GRENADE];
        Assert.True(first.ActiveSelf);
        owner.Step(1);
        owner.OnReleaseGrenade();
        // Fuses run separately: the first grenade is now at 2.1 s and past its 2, the second at
        // 1.1 s. One more second brings the second to 2.1.
        owner.Step(1.1f);
        Assert.Equal(1, owner.GoneOff);
        Assert.False(first.ActiveSelf);
        owner.Step(1);
        Assert.Equal(2, owner.GoneOff);
    }

    [Fact]
    public void The_spare_thrown_while_the_first_flies_is_a_body_that_bounces_as_the_first()
    {
        var owner = Thrower();
        owner.OnReleaseGrenade();
        var first = owner.dicGoGrenade[Game.Hub.RESOURCE_TYPE.GRENADE];
        var spare = owner.GoItemFlying!;
        Assert.NotSame(first, spare);
        Assert.False(spare.ActiveSelf);
        // The hand has lost its body and collider by now, so a spare copied from it as it stands
        // would have neither and could not bounce.
        Assert.NotNull(spare.GetComponent<Rigidbody>());
        Assert.NotNull(spare.GetComponent<Collider>());
        Assert.Equal(first.Layer, spare.Layer);
        // The name comes from the hand's and gains the suffix once, however the spare was made.
        Assert.Equal("Hand (flying)", spare.Name);
    }

    [Fact]
    public void A_grenade_goes_off_on_its_fuse_after_the_kind_in_hand_has_changed()
    {
        var owner = Thrower();
        owner.OnReleaseGrenade();
        // The kind changes in mid-flight. A fuse looked up by the kind now in hand would miss the
        // grenade already thrown, and GoneOff would stay at 0.
        owner.TypeGrenadeUse = Game.Hub.RESOURCE_TYPE.GRENADE_ICE;
        owner.Step(2.1f);
        Assert.Equal(1, owner.GoneOff);
    }
}
