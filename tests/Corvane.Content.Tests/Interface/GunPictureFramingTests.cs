using Corvane.Content.Guns;
using Corvane.Content.Kit.Guns;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;

namespace Corvane.Content.Tests.Interface;

/// <summary>The gun pictures of the weapon screen, its cards and the offers show the gun from the side, filling them.</summary>
public sealed class GunPictureFramingTests
{
    // The weapon screen's big picture and the cards' and offers' pictures are wide. Raised 54 degrees and framed on
    // the picture's height, the rifle stood barrel-up in the middle of the screen's frame, spanning 40 % of its width.
    [Theory]
    [InlineData("Rifle", 420, 300)]
    [InlineData("Shotgun", 420, 300)]
    [InlineData("SniperRifle", 280, 200)]
    [InlineData("Launcher", 280, 200)]
    public void ALongGunLiesAcrossItsPictureAndFillsIt(string name, int width, int height)
    {
        GunAssets.Register();
        var gun = Assets.Load<GunModel>("Guns/" + name)!;
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var (across, high, rise) = ModelPortrait.GunFraming(world, gun, width, height);
        Assert.InRange(rise, 5, 20);
        Assert.InRange(across, 0.75f, 0.95f);
        Assert.True(high < 0.95f, $"{name} spans {high:P0} of the picture's height");
    }
}
