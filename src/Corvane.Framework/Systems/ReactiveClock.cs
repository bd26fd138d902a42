using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using R3;

namespace Corvane.Framework.Systems;

/// <summary>
/// Puts the reactive library on the engine's clock: its default frame and time providers run on the game loop and
/// read the host's clocks, and an error inside a subscription is logged like any hook's.
/// </summary>
public static class ReactiveClock
{
    public static EngineFrameProvider? Frames { get; private set; }

    public static EngineTimeProvider? Time { get; private set; }

    /// <summary>Installs on a world that has its <see cref="HostContext"/>; the driver survives scene loads.</summary>
    public static void Install(World world)
    {
        var host = world.RequireService<HostContext>();
        Frames = new EngineFrameProvider();
        Time = new EngineTimeProvider(host.Clock);
        ObservableSystem.DefaultFrameProvider = Frames;
        ObservableSystem.DefaultTimeProvider = Time;
        ObservableSystem.RegisterUnhandledExceptionHandler(static e => Log.Exception(e, "Subscription"));
        var holder = new SceneObject(world, "ReactiveClock");
        world.KeepAlive(holder);
        var driver = holder.AddComponent<ReactiveClockDriver>();
        driver.Frames = Frames;
        driver.Time = Time;
    }
}
