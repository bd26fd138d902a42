using Corvane.Desktop.Demo;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>The window's first demo, the lit boxes, kept as a developer scene.</summary>
sealed class DemoBoxScene : PlaytestScene
{
    public override string Name => "demo";

    public override void Build(World world, ulong seed) => DemoScene.Build(world);

    public override IEnumerable<(string Key, string Value)> Values() => [];
}
