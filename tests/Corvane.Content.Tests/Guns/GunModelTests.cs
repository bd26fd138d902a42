/*
 * Tests the gun models loaded under Guns/ in a headless world: where hand and muzzle points lie
 * against the drawn mesh, how a magazine moves to a hand and back, and which meshes and materials
 * are shared. Load registers the gun assets and returns a model, and Instantiate builds a rig from
 * it whose transforms are compared with the model's own points. The point check covers the base
 * and the region guns, the magazine check the base names only.
 */
using System.Numerics;
using Corvane.Content.Guns;
using Corvane.Content.Kit.Guns;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Tests.Guns;

public class GunModelTests
{
    public static TheoryData<string> Names => new() { "Rifle", "Shotgun", "MachineGun", "SniperRifle" };

    /// <summary>The later regions' guns, assembled from the same kit in other proportions.</summary>
    public static TheoryData<string> RegionNames =>
        new(
            RegionGunLooks
                .Harbour.Concat(RegionGunLooks.Railyard)
                .Concat(RegionGunLooks.Foundry)
                .Concat(RegionGunLooks.Downtown)
                .Select(l => l.Name)
        );

    /// <summary>
    /// Registers on every call, so no test depends on another having run first; an unknown name
    /// throws here with its path instead of surfacing later as a null model.
    /// </summary>
    static GunModel Load(string name)
    {
        GunAssets.Register();
        return Assets.Load<GunModel>("Guns/" + name)
            ?? throw new InvalidOperationException($"Guns/{name} is not registered");
    }

    [Theory]
    [MemberData(nameof(Names))]
    [MemberData(nameof(RegionNames))]
    public void PointsSitWhereHandsAndShotsExpectThem(string name)
    {
        var model = Load(name);
        Assert.InRange(model.TriangleCount, 400, 6000);
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var rig = model.Instantiate(world);
        // The muzzle is the front of the gun: nothing drawn lies more than a few centimetres beyond it.
        float front = float.MinValue;
        // Takes the largest front Z over the renderers' world bounds. The rig is not moved after
        // it is instantiated, so this compares directly with the model's muzzle Z: a front at 0.80
        // allows a muzzle from 0.77 to 0.801.
        foreach (var r in rig.SceneObject.GetComponentsInChildren<MeshRenderer>())
            front = MathF.Max(front, r.WorldBounds.Max.Z);
        Assert.InRange(model.Muzzle.Z, front - 0.03f, front + 0.001f);
        // The right hand holds the grip below the receiver; the left hand is ahead of it on the handguard.
        Assert.True(model.RightHand.Y < 0, "the grip hangs below the receiver");
        Assert.True(model.LeftHand.Z > model.RightHand.Z + 0.15f, "the support hand is well forward of the grip");
        Assert.True(model.LeftHand.Z < model.Muzzle.Z, "the support hand is behind the muzzle");
        Assert.Equal(model.Muzzle, rig.Muzzle.LocalPosition);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void TheMagazineLeavesWithItsMeshAndSeatsBackInItsSocket(string name)
    {
        var model = Load(name);
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var rig = model.Instantiate(world);
        Assert.NotNull(rig.Magazine.SceneObject.GetComponentInChildren<MeshRenderer>());
        // The hand is set away from the origin, so a magazine that jumped to it on detaching would
        // fail the distance check.
        var hand = new Engine.Scenes.SceneObject(world, "Hand");
        hand.Transform.Position = new Vector3(0.3f, -0.2f, 0.1f);
        var seated = rig.Magazine.Position;

        rig.DetachMagazine(hand.Transform);
        Assert.False(rig.IsMagazineSeated);
        Assert.True(
            Vector3.Distance(seated, rig.Magazine.Position) < 1e-5f,
            "it leaves from where it was, not from the hand's origin"
        );
        // Moving the hand after the detach shows that the magazine now follows it.
        hand.Transform.Position += new Vector3(0, -0.3f, 0);
        Assert.NotEqual(seated, rig.Magazine.Position);

        rig.SeatMagazine();
        Assert.True(rig.IsMagazineSeated);
        Assert.True(Vector3.Distance(model.MagazineSocket, rig.Magazine.LocalPosition) < 1e-5f);
    }

    [Fact]
    public void AVariantFinishGetsItsOwnMaterial()
    {
        // The material depends on the finish's values: a changed Smoothness gives another one,
        // while a copy with nothing changed gets the same object back.
        var matte = GunFinish.Blued with { Smoothness = 0.1f };
        Assert.NotSame(GunFinish.Blued.Material, matte.Material);
        Assert.Same(GunFinish.Blued.Material, (GunFinish.Blued with { }).Material);
    }

    [Fact]
    public void InstancesShareTheModelsMeshes()
    {
        var model = Load("Rifle");
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var a = model.Instantiate(world).SceneObject.GetComponentInChildren<MeshRenderer>()!;
        var b = model.Instantiate(world).SceneObject.GetComponentInChildren<MeshRenderer>()!;
        Assert.Same(a.Mesh, b.Mesh);
    }
}
