/*
 * Plays effect looks in a headless world and checks what can be seen as time passes. Load
 * registers the catalogue and hands back a template, Create makes a player from it, and Play
 * starts the show. One theory covers every look in the catalogue, while two facts follow the
 * explosion's light and the tracer's line. Time is counted in host steps, sixty to the second.
 */
using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Effects;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;

namespace Corvane.Content.Tests.Effects;

public class EffectTests
{
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var look in EffectLooks.All)
            data.Add(look.Name);
        return data;
    }

    /// <summary>
    /// Registers on each call, so no test depends on another having run first, and an unknown name
    /// fails with that name in the message.
    /// </summary>
    static EffectTemplate Load(string name)
    {
        EffectAssets.Register();
        return Assets.Load<EffectTemplate>("Effects/" + name)
            ?? throw new InvalidOperationException($"Effects/{name} is not registered");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void PlayingShowsTheEffectAndAOneShotDiesDown(string name)
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var player = Load(name).Create(world, null, new Vector3(0, 1, 0));
        host.Step();
        player.Play(new Vector3(0, 1, 0), new Vector3(0, 1, 30));
        var layers = player.SceneObject.GetComponentsInChildren<ParticleSystem>();
        var line = player.SceneObject.GetComponent<LineRenderer>();
        bool shown = false;
        for (int frame = 0; frame < 30 && !shown; frame++) // half a second: a flash is still there, a stream has begun
        {
            host.Step();
            // Either a particle in some layer or a line with both its ends counts as showing,
            // since a look may have only one of the two.
            shown = Array.Exists(layers, p => p.ParticleCount > 0) || line is { PositionCount: >= 2 };
        }
        Assert.True(shown, "nothing shows soon after play");

        host.Run(300); // five seconds
        // A fire, or a stream that its owner ends (a wound's blood runs until the pool switches it off).
        if (player.Look.PlayOnCreate || player.Look.Layers.Any(l => l.Looping))
            Assert.True(player.IsAlive, "a steady effect keeps going");
        else
        {
            Assert.False(player.IsAlive, "a one-shot effect is over after five seconds");
            // A look without a line renderer gives null here; one that has it must have dropped
            // its points.
            Assert.True(line is null or { PositionCount: 0 });
        }
    }

    [Fact]
    public void AFlashLightsAtOnceAndIsOutWhenItsFadeIsOver()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var player = Load("Explosion").Create(world);
        var light = player.SceneObject.GetComponent<Light>()!;
        Assert.Equal(0, light.Intensity);
        player.Play();
        // No step runs between Play and this check, so Play itself must set the full intensity.
        Assert.Equal(player.Look.Light!.Intensity, light.Intensity);
        // Fifteen steps are a quarter of a second: the light must have lost a tenth or more but
        // still burn. Sixty more bring it to 1.25 s, when it must be exactly zero.
        host.Run(15);
        Assert.InRange(light.Intensity, 0.01f, player.Look.Light.Intensity * 0.9f);
        host.Run(60);
        Assert.Equal(0, light.Intensity);
    }

    [Fact]
    public void ATracerFliesFromTheMuzzleToTheHit()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var player = Load("Tracer").Create(world);
        host.Step();
        var from = new Vector3(0, 1, 0);
        var to = new Vector3(0, 1, 60);
        player.Play(from, to);
        host.Step();
        var line = player.SceneObject.GetComponent<LineRenderer>()!;
        Assert.Equal(2, line.PositionCount);
        // Point 0 is the leading end and point 1 the trailing one; the shot runs along Z, so Z
        // alone tells how far each has come.
        var head = line.GetWorldPosition(0);
        Assert.InRange(head.Z, 0.5f, 59.9f); // on its way, not at either end
        Assert.True(line.GetWorldPosition(1).Z < head.Z, "the tail trails the head");
    }
}
