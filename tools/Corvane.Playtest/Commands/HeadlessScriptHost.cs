using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Playtest.Scenes;
using Corvane.Playtest.Scripts;

namespace Corvane.Playtest.Commands;

/// <summary>Plays scripts in the headless host: each scene, and each restart, gets a fresh world.</summary>
sealed class HeadlessScriptHost(HeadlessHost host) : IScriptHost
{
    public World World => host.World;

    public PlaytestScene? Scene { get; private set; }

    public void OpenScene(string name, ulong seed)
    {
        var scene = SceneCatalogue.Create(name);
        // The old world ends first, so its quit hooks still save through the old process state; then the fresh
        // world starts like a new process.
        host.Start(
            world =>
            {
                Framework.Systems.FrameworkProcess.Reset();
                scene.Build(world, seed);
            },
            seed
        );
        Scene = scene;
    }

    public bool TryScreenshot(string file) => false;
}
