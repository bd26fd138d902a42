using System.Globalization;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>The engine's test scene.</summary>
sealed class EngineTestScene : PlaytestScene
{
    World? world;

    public override string Name => "engine";

    public override void Build(World world, ulong seed)
    {
        this.world = world;
    }

    public override IEnumerable<(string Key, string Value)> Values()
    {
        yield return ("frame", (world?.Clock.FrameCount ?? 0).ToString(CultureInfo.InvariantCulture));
    }
}
