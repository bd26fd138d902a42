/*
 * Checks that a damage number's flight depends on the time elapsed and not on how that time is cut
 * into frames. Number builds the flying object in the test's world, and the theory then calls Step
 * by hand and compares the position reached with the closed form v * t + a * t² / 2.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;

namespace Corvane.Game.Tests.WorldDisplays;

public class DamageNumberFlightTests
{
    static NewHPNumberLost Number(World world, Vector3 velocity, Vector3 acceleration)
    {
        var controller = new SceneObject(world, "Numbers").AddComponent<NewHPNumberController>();
        var number = new SceneObject(world, "Number").AddComponent<NewHPNumberLost>();
        number.lifetime = 10;
        number.Init(controller, false, 30, 1, Vector4.One, velocity, acceleration);
        return number;
    }

    [Theory]
    [InlineData(6, 0.1f)]
    [InlineData(36, 1f / 60)]
    [InlineData(3, 0.2f)]
    public void ANumberFliesTheSameArcAtAnyFrameRate(int frames, float step)
    {
        var world = new World();
        world.MakeCurrent();
        var velocity = new Vector3(1.2f, 3, -0.5f);
        var acceleration = new Vector3(0, -9, 0);
        var number = Number(world, velocity, acceleration);
        for (int i = 0; i < frames; i++)
            number.Step(step);
        // Each row covers 0.6 s, so all of them share one expected point: y is 3 * 0.6 - 9 * 0.18
        // = 0.18.
        float t = frames * step;
        var expected = velocity * t + acceleration * (t * t / 2);
        Assert.True(
            Vector3.Distance(expected, number.Transform.Position) < 1e-3f,
            $"after {t:0.00} s at {step:0.000} s a frame the number is at {number.Transform.Position}, not {expected}"
        );
    }
}
