/*
 * Builds the shipped alley in a headless world and checks its colliders' surfaces, how far its
 * meshes are merged, and that its look depends on the seed alone. Each test goes through Build,
 * which hands over a running host and the finished place, and then queries the physics world or
 * walks the place's renderers.
 */
using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Content.Tests.Places;

public class AlleyTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. Assets are registered before the load
    /// by path, and one step runs before anything is queried.
    /// </summary>
    static (HeadlessHost Host, PlaceInstance Place) Build(ulong seed = 1)
    {
        EffectAssets.Register();
        PlaceAssets.Register();
        var host = new HeadlessHost(seed);
        PlaceInstance? place = null;
        host.Start(world => place = Assets.Load<Place>(PlaceAssets.Alley)!.Build(world, seed));
        host.Step();
        return (host, place!);
    }

    [Fact]
    public void CollidersNameTheirSurfaceForBulletImpacts()
    {
        var (host, place) = Build();
        using var _ = host;
        var physics = host.World.RequireService<PhysicsWorld>();
        Assert.True(place.ColliderCount > 20);

        static BulletHitEffectType SurfaceOf(RaycastHit hit) =>
            hit.Collider!.SceneObject.GetComponent<BulletHitEffectController>()!.BulletHitEffectTypeRef;

        // From 1.5 m above the origin towards negative X, the first thing hit must be a wall 5 to
        // 6.5 m away.
        Assert.True(physics.Raycast(new Vector3(0, 1.5f, 0), -Vector3.UnitX, out var wall, 20));
        Assert.Equal(BulletHitEffectType.BulletHitWall, SurfaceOf(wall));
        Assert.InRange(wall.Distance, 5, 6.5f);
        Assert.True(physics.Raycast(new Vector3(0.5f, 1.5f, 0.5f), -Vector3.UnitY, out var ground, 5));
        Assert.Equal(BulletHitEffectType.BulletHitGround, SurfaceOf(ground));
        Assert.Equal(0, ground.Point.Y, 2);
    }

    [Fact]
    public void StaticGeometryIsMergedIntoAFewMeshes()
    {
        var (host, place) = Build();
        using var _ = host;
        Assert.InRange(place.MergedMeshes, 1, 16);
        // Counts what is still drawn by itself: enabled renderers that were not batched into a
        // merged mesh.
        int drawn = 0;
        // The words of a painted sign stay apart on purpose: they are built again in the player's language.
        foreach (var r in place.Root.GetComponentsInChildren<MeshRenderer>())
            if (r.Enabled && !r.IsBatched && r.SceneObject.GetComponent<TextMesh>() is null)
                drawn++;
        Assert.InRange(drawn, 1, 16);
    }

    [Fact]
    public void TheSameSeedBuildsTheSamePlaceAndAnotherSeedVariesIt()
    {
        // Collects vertex colours in renderer order, so equality also requires the same meshes in
        // the same order.
        static Vector4[] Colours(ulong seed)
        {
            var (host, place) = Build(seed);
            using var _ = host;
            var list = new List<Vector4>();
            foreach (var r in place.Root.GetComponentsInChildren<MeshRenderer>())
                if (r.Enabled && r.Mesh?.Colors is { } c)
                    list.AddRange(c);
            return [.. list];
        }
        var a = Colours(7);
        Assert.Equal(a, Colours(7));
        Assert.NotEqual(a, Colours(8));
    }
}
