using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Engine;

/// <summary>
/// Makes a world with every engine module installed, the same way for the window and the headless host, so the
/// two run the same frame.
/// </summary>
public static class EngineSetup
{
    public static World CreateWorld(Func<double> realClock)
    {
        var world = new World(realClock);
        world.MakeCurrent();
        var input = new InputDevice();
        world.SetService(input);
        world.AddSystem(FramePhase.Input, new InputFrameSystem(input));
        return world;
    }

    /// <summary>Turns the raw input the host wrote since the last frame into this frame's values.</summary>
    sealed class InputFrameSystem(InputDevice input) : IFrameSystem
    {
        public void Run(World world) => input.BeginFrame();
    }
}
