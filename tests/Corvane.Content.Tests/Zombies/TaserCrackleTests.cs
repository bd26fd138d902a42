using System.Numerics;
using Corvane.Content.Zombies;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Tests.Zombies;

public class TaserCrackleTests
{
    // The crackle redraws the discharge's arc: its bolts start on the taser and end on the target, stray only a
    // little in between, shift from frame to frame, and are gone whenever the arc is.
    [Fact]
    public void BoltsRunFromTheTaserToTheTargetAroundTheArcAndGoOutWithIt()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var tip = new SceneObject(world, "TaserLight");
        var arc = tip.AddComponent<LineRenderer>();
        var points = Enumerable.Range(0, 17).Select(i => new Vector3(0, 1 + MathF.Sin(i / 16f * MathF.PI), i * 0.5f));
        arc.SetPositions(points.ToArray());
        var bolt = new SceneObject(world, "Bolt").AddComponent<LineRenderer>();
        var crackle = tip.AddComponent<TaserCrackle>();
        crackle.Arc = arc;
        crackle.Bolts = [bolt];
        crackle.HoldFrames = 1;

        host.Step();
        Assert.True(bolt.Enabled);
        var first = bolt.Positions.ToArray();
        Assert.Equal(arc.PositionCount, first.Length);
        Assert.Equal(arc.Positions[0], first[0]);
        Assert.Equal(arc.Positions[^1], first[^1]);
        for (int i = 0; i < first.Length; i++)
            Assert.True(Vector3.Distance(arc.Positions[i], first[i]) <= crackle.Jitter * MathF.Sqrt(3) + 1e-5f);
        Assert.Contains(Enumerable.Range(1, 15), i => first[i] != arc.Positions[i]);

        host.Step();
        Assert.NotEqual(first, bolt.Positions.ToArray());

        arc.Enabled = false;
        host.Step();
        Assert.False(bolt.Enabled);
    }
}
