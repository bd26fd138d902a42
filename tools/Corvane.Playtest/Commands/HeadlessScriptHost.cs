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
        var old = started;
        // The old world ends first, so its quit hooks still save through the old process state; then its objects
        // go, so that nothing of the game still finds them alive, and the fresh world starts like a new process.
        started = host.Start(
            world =>
            {
                if (old is not null)
                {
                    DestroyEverything(old);
                    world.MakeCurrent();
                }
                ResetProcess();
                scene.Build(world, seed);
            },
            seed
        );
        Scene = scene;
    }

    World? started;

    /// <summary>Forgets what a game earlier in this process left in statics, so that the next starts as a new process.</summary>
    internal static void ResetProcess()
    {
        Framework.Systems.FrameworkProcess.Reset();
        // The game's working copy of amounts lives for the process; a new process starts with it empty, and
        // a start on another data folder must not carry the last one's amounts into its first save.
        Game.Hub.LiveResourceStore.Instance.Reset();
        Game.Battle.TimeScaleHolding.Reset();
        // The strongest gun per region is cached for the process: an earlier world's gun must not stand for this one's.
        Game.Utils.TotalMaxPowerAll.ResetState();
    }

    /// <summary>Destroys every object of an ended world, kept-alive ones too (see <see cref="HeadlessHost"/>).</summary>
    internal static void DestroyEverything(World world) => HeadlessHost.DestroyEverything(world);

    public bool TryUseDataFolder(string name)
    {
        Corvane.Content.ContentCatalogue.UseDataFolder(host.UseDataFolder(name));
        return true;
    }

    public bool TryRestartSameBoot()
    {
        host.ContinueBootOnNextStart = true;
        return true;
    }

    public bool TryScreenshot(string file) => false;
}
