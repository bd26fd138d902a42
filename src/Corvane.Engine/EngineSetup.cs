using Corvane.Engine.Animation;
using Corvane.Engine.Audio;
using Corvane.Engine.Device;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Engine;

/// <summary>
/// Makes a world with every engine module installed, the same way for the window and the headless host, so the
/// two run the same frame.
/// </summary>
public static class EngineSetup
{
    /// <summary>
    /// A world on the host's clock with the host's services, the input device and every engine module. It takes the
    /// data folder's lock (see <see cref="DeviceModule"/>); <see cref="EndWorld"/> gives it back.
    /// </summary>
    public static World CreateWorld(HostContext host)
    {
        var clock = host.Clock;
        var world = new World(() => clock.RealSeconds);
        world.MakeCurrent();
        DeviceModule.Install(world, host);
        var input = new InputDevice();
        world.SetService(input);
        world.AddSystem(FramePhase.Input, new InputFrameSystem(input));
        NavigationModule.Install(world); // after input, so agents step before behaviours update
        PhysicsModule.Install(world);
        AnimationModule.Install(world);
        UiModule.Install(world); // after input: pointer events read this frame's input
        RenderingModule.Install(world);
        AudioModule.Install(world);
        return world;
    }

    /// <summary>Tells the world's behaviours that the game quits (preferences flush then) and frees the data folder.</summary>
    public static void EndWorld(World world)
    {
        world.MakeCurrent();
        world.NotifyQuit();
        // The flusher was told first, as the oldest object: what later quit hooks wrote (the session's play time,
        // the time it ended) reaches the disk here, before the folder is let go.
        PreferencesFlusher.Flush(world.GetService<Preferences>());
        world.GetService<DataFolderLock>()?.Dispose();
    }

    /// <summary>Turns the raw input the host wrote since the last frame into this frame's values.</summary>
    sealed class InputFrameSystem(InputDevice input) : IFrameSystem
    {
        public void Run(World world) => input.BeginFrame();
    }
}
