using System.Numerics;
using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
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
        Assert.Same(jumper.spline!.GetChild(jumper.spline.ChildCount - 1), gaze.target!.Parent);

        foreach (var landing in new[] { new Vector3(6, 0, 3), new Vector3(-4, 2, 7) })
        {
            jumper.CalculateJumpTo(landing);
            host.Run(2);
            // A head's height over the ground a step past the landing, along the leap.
            var leap = Vector3.Normalize(landing - zombie.Transform.Position);
            var sight = landing + leap * 3 + new Vector3(0, 1.6f, 0);
            Assert.True(
                Vector3.Distance(sight, gaze.target.Position) < 0.5f,
                $"the eyes fix on {gaze.target.Position}"
            );
            var look = Vector3.Normalize(gaze.target.Position - gaze.Transform.Position);
            Assert.True(Vector3.Dot(gaze.Transform.Forward, look) > 0.999f, $"the eyes look {gaze.Transform.Forward}");
        }
        // The shine fades with the body: the dissolve takes its renderer, whose light keeps to the second slot.
        var glints = gaze.SceneObject.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.Contains(glints, zombie.GetComponentInChildren<DeadDisolvedEffect>(true)!.ArrTargetChangeDead);
        Assert.Equal(0, glints.SharedMesh!.SubMeshes[0].IndexCount);
        Assert.True(glints.Materials[1].GetColor(ShaderProperty.EmissionColor).X > 1);
        world.DestroyImmediate(zombie);
    }
}
