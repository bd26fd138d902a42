using Corvane.Engine;
using Corvane.Engine.Device.Headless;
using Corvane.Playtest.Scenes;

namespace Corvane.Playtest.Tests.Scenes;

public class ZombieSceneTests
{
    [Fact]
    public void ALongFightLeavesEveryRagdollWhole()
    {
        // Fallen zombies lie on the ground as ragdolls for the rest of the run; a joint chain that gains energy each
        // step ends in a body whose pose is no longer a number, and the physics step then fails on every frame.
        var lines = new List<string>();
        void Sink(LogLevel level, string line)
        {
            if (level >= LogLevel.Error)
                lines.Add(line);
        }
        Log.AddSink(Sink);
        try
        {
            const ulong seed = 1;
            var scene = SceneCatalogue.Create("zombies");
            using var host = new HeadlessHost(seed);
            host.Start(world => scene.Build(world, seed));
            host.Run(70 * 60);
            var values = scene.Values().ToDictionary(v => v.Key, v => v.Value);
            Assert.True(int.Parse(values["kills"]) >= 3, $"only {values["kills"]} kills: too few ragdolls to tell");
            Assert.Empty(lines);
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
    }
}
