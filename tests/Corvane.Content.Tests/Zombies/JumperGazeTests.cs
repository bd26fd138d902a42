using System.Numerics;
using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Jumpers;

namespace Corvane.Content.Tests.Zombies;

/// <summary>The shipped jumpers' eyes fix on where the leap they lay out will land.</summary>
public class JumperGazeTests
{
    [Theory]
    [InlineData(ZombieType.Jumper)]
    [InlineData(ZombieType.EliteJumper)]
    public void TheEyesOfAJumperFixOnItsLanding(ZombieType type)
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        ZombieAssets.Register();
        var record = Assets.Load<ZombieConfigs>(ZombieAssets.SpecOf(type).RecordPath)!;
        var zombie = record.ZombieTemplate!.Instantiate(world);
        var jumper = zombie.GetComponentInChildren<ZombieJumper>(true)!;
        var gaze = zombie.GetComponentInChildren<JumperCamera>(true);
        Assert.NotNull(gaze);
        Assert.Same(jumper.spline!.GetChild(jumper.spline.ChildCount - 1), gaze.target);

        foreach (var landing in new[] { new Vector3(6, 0, 3), new Vector3(-4, 2, 7) })
        {
            jumper.CalculateJumpTo(landing);
            host.Run(2);
            var look = Vector3.Normalize(landing - gaze.Transform.Position);
            Assert.True(Vector3.Dot(gaze.Transform.Forward, look) > 0.999f, $"the eyes look {gaze.Transform.Forward}");
        }
        world.DestroyImmediate(zombie);
    }
}
