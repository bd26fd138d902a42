/*
 * Checks that `devscene zombie-preview` is refused while the developer setting is off, by both
 * roads to the scene. The script road plays a parsed one-step script against a host that records
 * scene names, and must return a non-zero code with nothing recorded. The catalogue road creates
 * the scene by name and expects `Build` to throw.
 */
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Playtest.Commands;
using Corvane.Playtest.Scenes;
using Corvane.Playtest.Scripts;

namespace Corvane.Playtest.Tests.Scenes;

public class DeveloperSceneTests
{
    sealed class CountingHost(HeadlessHost host) : IScriptHost
    {
        public readonly List<string> Opened = [];

        public World World => host.World;

        public PlaytestScene? Scene { get; private set; }

        public void OpenScene(string name, ulong seed)
        {
            // Recorded before the scene is created or built, so an attempt that throws further on
            // still counts as an open.
            Opened.Add(name);
            var scene = SceneCatalogue.Create(name);
            host.Start(w => scene.Build(w, seed), seed);
            Scene = scene;
        }

        public bool TryUseDataFolder(string name) => false;

        public bool TryScreenshot(string file) => false;
    }

    [Fact]
    public void Without_the_developer_setting_no_developer_scene_opens()
    {
        GameScene.SwitchDeveloperOff();
        using var host = new HeadlessHost(seed: 3);
        host.Start();
        var scriptHost = new CountingHost(host);
        var runner = new ScriptRunner(scriptHost, ScriptParser.Parse("devscene zombie-preview"), 3, TextWriter.Null);
        Assert.NotEqual(0, RunCommand.Play(runner, host.Step, "test"));
        Assert.Empty(scriptHost.Opened); // the step refuses before any scene is asked for

        // Nor does the scene itself open by its catalogue name (the `scene` step's road).
        var world = new World();
        world.MakeCurrent();
        Assert.Throws<UsageException>(() => SceneCatalogue.Create("dev-zombie-preview").Build(world, 3));
    }
}
