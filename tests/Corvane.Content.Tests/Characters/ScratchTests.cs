/*
 * Prints where the hands and a foot stand for a few stances, as figures to read in the test
 * output. It asserts nothing, so it fails only if building or reading a pose throws.
 */
using System.Numerics;
using Corvane.Content.Kit.Clips;
using Corvane.Engine.Animation.Skeleton;
using Xunit.Abstractions;

namespace Corvane.Content.Tests.Characters;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Print()
    {
        var p = Stances.Reaching(1);
        output.WriteLine($"reach L hand {Reach.World(p, HumanBone.LeftHand).Position} R hand {Reach.World(p, HumanBone.RightHand).Position}");
        var r = Stances.Relaxed();
        output.WriteLine($"relaxed L hand {Reach.World(r, HumanBone.LeftHand).Position}");
        var a = Stances.Aim();
        output.WriteLine($"aim R hand {Reach.World(a, HumanBone.RightHand).Position} L {Reach.World(a, HumanBone.LeftHand).Position}");
        // Only this one joint is turned, so the foot's position shows the effect of the angle
        // alone.
        var w = new Pose().Turn(HumanBone.LeftUpperLeg, -30, 0, 0);
        output.WriteLine($"leg -30X foot {Reach.World(w, HumanBone.LeftFoot).Position}");
    }
}
