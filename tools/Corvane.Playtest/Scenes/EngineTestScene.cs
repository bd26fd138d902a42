using System.Globalization;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// The engine's test scene: 30 skinned, animated figures that find their way round walls and over a plank laid
/// at run time, are shot by rays on named bones and fall as ragdolls, under an interface with a button, a scroll
/// list and text in four scripts. Everything it does comes from the seed, so a seed gives one end state.
/// </summary>
sealed partial class EngineTestScene : PlaytestScene
{
    World? world;

    public override string Name => "engine";

    public override void Build(World world, ulong seed)
    {
        this.world = world;
        BuildPlace(world);
    }

    public override IEnumerable<(string Key, string Value)> Values()
    {
        yield return ("frame", (world?.Clock.FrameCount ?? 0).ToString(CultureInfo.InvariantCulture));
    }
}
