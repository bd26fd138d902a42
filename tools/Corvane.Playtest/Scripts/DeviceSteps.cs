using System.Globalization;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Device;
using Corvane.Game.Hub;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// The device step: the machine as the graphics tier detection reads it, a strong, a middle or a weak one, for the
/// screens that answer the device's class (the settings' graphics level warns before it is raised on a weak one);
/// or the machine's network, lost or back, at once, for the screens that follow the game's online state; or a machine
/// with no browser or mail program, on which every link fails to open; or the
/// device's date, set by the player, which the game's own clock does not follow.
/// </summary>
static class DeviceSteps
{
    public static bool IsStep(string[] args) =>
        args is ["strong" or "middle" or "weak" or "offline" or "online" or "nolinks" or "links"]
        || args is ["date", var hours]
            && double.TryParse(hours, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    /// <summary>From the next start the detection reads this machine; the class stored by an earlier start is forgotten.</summary>
    public static void Run(World world, string[] args)
    {
        if (args is ["date", var hours])
        {
            // The player sets the device's date: the wall clock moves, the time since the machine booted does not.
            if (world.GetService<HostContext>()?.Clock is not ManualHostClock clock)
                throw new ScriptException("the device's date moves only on the headless host's clock");
            clock.WallOffset += TimeSpan.FromHours(double.Parse(hours, CultureInfo.InvariantCulture));
            return;
        }
        if (args[0] is "nolinks" or "links")
        {
            if (world.GetService<HostContext>()?.Device is not RecordingDeviceServices device)
                throw new ScriptException("links fail only on the headless host's device");
            device.OpensLinks = args[0] == "links";
            return;
        }
        if (args[0] is "offline" or "online")
        {
            // The hub's per-frame watch sees the change on the next frame and tells its listeners.
            MainGame.Reachability =
                args[0] == "offline" ? static () => NetworkReachability.NotReachable : MainGame.DeviceReachability;
            return;
        }
        LightweightRPSystem.Profile = args[0] switch
        {
            // Memory alone decides the two weaker classes; a strong one is told by its clock and cores.
            "weak" => new DeviceProfile { SystemMemoryMB = 2048, ProcessorCount = 4 },
            "middle" => new DeviceProfile { SystemMemoryMB = 4096, ProcessorCount = 6 },
            _ => new DeviceProfile
            {
                SystemMemoryMB = 8192,
                ProcessorCount = 8,
                ProcessorFrequencyMHz = 3000,
                GraphicsMemoryMB = 2048,
            },
        };
        if (world.GetService<Preferences>() is { } store)
        {
            store.DeleteKey(LightweightRPSystem.GPUPerformanceKey);
            store.DeleteKey(LightweightRPSystem.PerformanceGroupKey);
        }
    }
}
