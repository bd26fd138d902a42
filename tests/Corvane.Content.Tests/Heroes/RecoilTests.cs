using System.Numerics;
using Corvane.Engine.Device.Headless;

namespace Corvane.Content.Tests.Heroes;

/// <summary>The shipped hero's recoil: a burst jolts the view at every shot and the aim ends on the head it was held on.</summary>
public sealed class RecoilTests : ShippedHeroTests
{
    [Theory]
    [InlineData("RIFLEV01")]
    [InlineData("SHOTGUNV01")]
    public void AWholeMagazineKicksTheViewAtEveryShotAndEndsTheAimWithinHalfADegree(string gun)
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var (root, hub, stat) = Arm(world, gun);
        var fire = hub.GunFireController!;
        var shaker = fire.CrossHairShakeController!;
        var view = hub.HeroInBattleViewController!;
        host.Run(5);
        var start = view.CrossHairMoveContainer;
        float smallestKick = float.MaxValue;
        int shots = stat.ClipSize > 0 ? stat.ClipSize : 30;
        // The fire rate in shots per minute, as frames of 60 a second between two shots.
        int gap = Math.Max(1, (int)MathF.Round(3600f / Math.Max(stat.FireRate, 1)));
        for (int i = 0; i < shots; i++)
        {
            var rest = shaker.TFCam!.LocalRotation;
            shaker.ShakeRayCastFire();
            shaker.ShakeCamFire(fire.Recoil);
            host.Run(2);
            float kick = AngleDegrees(rest, shaker.TFCam.LocalRotation);
            smallestKick = Math.Min(smallestKick, kick);
            host.Run(Math.Max(0, gap - 2));
        }
        host.Run(60);
        var end = view.CrossHairMoveContainer;

        Assert.True(smallestKick > 0.05f, $"a shot kicked the view by {smallestKick:0.###} degrees");
        float climb = Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(end.X, end.Y));
        Assert.True(climb < 0.5f, $"{shots} shots walked the aim {climb:0.##} degrees from where it began");
        world.DestroyImmediate(root);
    }

    static float AngleDegrees(Quaternion a, Quaternion b)
    {
        float dot = Math.Clamp(Math.Abs(Quaternion.Dot(a, b)), 0, 1);
        return 2 * MathF.Acos(dot) * 180 / MathF.PI;
    }
}
