using Corvane.Engine;
using Corvane.Engine.Device.Headless;
using Corvane.Playtest.Scenes;

namespace Corvane.Playtest.Tests.Scenes;

public class EngineTestSceneTests
{
    /// <summary>
    /// Runs the scene headless for some seconds and returns its state hash and values, read before the host ends the
    /// world and its objects go.
    /// </summary>
    static (ulong Hash, Dictionary<string, string> Values) Run(ulong seed, int frames)
    {
        var scene = new EngineTestScene();
        using var host = new HeadlessHost(seed);
        host.Start(world => scene.Build(world, seed));
        host.Run(frames);
        return (scene.StateHashValue(), scene.Values().ToDictionary(static v => v.Key, static v => v.Value));
    }

    [Fact]
    public void TheSameSeedGivesTheSameStateAndAnotherSeedAnother()
    {
        Log.ResetErrorCount();
        const int frames = 20 * 60; // far enough that figures are on the plank and beyond
        var (first, scene) = Run(3, frames);
        var (again, _) = Run(3, frames);
        var (other, _) = Run(4, frames);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.True(scene.TryGetValue("walking", out var walking) && int.Parse(walking) > 0, "nobody walks");
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void EveryFigureIsShotOnANamedBoneAndFalls()
    {
        var lines = new List<string>();
        void Sink(LogLevel level, string line) => lines.Add(line);
        Log.AddSink(Sink);
        try
        {
            var (_, scene) = Run(5, 50 * 60);
            Assert.True(scene.TryGetValue("fallen", out var fallen));
            Assert.Equal(EngineTestScene.FigureCount.ToString(), fallen);
            // The button's early shot aside, the marksman waits until everyone is over the plank.
            Assert.True(scene.TryGetValue("crossed", out var crossed));
            Assert.Equal((EngineTestScene.FigureCount).ToString(), crossed);
            // Each hit names the bone its ray struck, one of the ragdoll's bones.
            var hits = lines.Where(l => l.StartsWith("shot ") && l.Contains(" on ")).ToList();
            Assert.Equal(EngineTestScene.FigureCount, hits.Count);
            string[] bones =
            [
                "Hips",
                "Spine",
                "Chest",
                "Head",
                "LeftUpperArm",
                "LeftLowerArm",
                "RightUpperArm",
                "RightLowerArm",
                "LeftUpperLeg",
                "LeftLowerLeg",
                "RightUpperLeg",
                "RightLowerLeg",
            ];
            Assert.All(hits, h => Assert.Contains(h[(h.LastIndexOf(" on ") + 4)..], bones));
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
    }
}
