/*
 * Checks that MaterialOptimize, once the world ticks, swaps its base material in the renderer's
 * slots for the override of the device's level and leaves other materials alone.
 */
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Framework.Device;

namespace Corvane.Framework.Tests.Device;

public sealed class MaterialOptimizeTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose()
    {
        // The level is static and would otherwise carry over into other tests.
        LightweightRPSystem.gpuPerformanceStt = GPUPerformance.Unknow;
        world.Dispose();
    }

    [Fact]
    public void SlotsHoldingTheBaseMaterialTakeTheOverrideOfTheLevel()
    {
        Material base_ = new(name: "base"),
            other = new(name: "other"),
            low = new(name: "low"),
            high = new(name: "high");
        var shared = new[] { base_, other, base_ };
        var target = new SceneObject(world.World, "Wall");
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Materials = shared;
        var optimize = target.AddComponent<MaterialOptimize>();
        optimize.BaseMaterial = base_;
        // The first Low entry has no material and must be passed over; taking it would leave the
        // slots empty instead of holding low.
        optimize.MaterialOverrides =
        [
            new() { Material = null, Performance = GPUPerformance.Low },
            new() { Material = low, Performance = GPUPerformance.Low },
            new() { Material = high, Performance = GPUPerformance.High },
        ];
        // Must be set before the tick, since the component reads the level then.
        LightweightRPSystem.gpuPerformanceStt = GPUPerformance.Low;

        world.Tick();

        Assert.Equal([low, other, low], renderer.Materials);
        Assert.Equal([base_, other, base_], shared); // an array other renderers may hold is left alone
    }
}
