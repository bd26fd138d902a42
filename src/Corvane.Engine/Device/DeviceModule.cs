using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Device;

/// <summary>
/// Installs the host's services into a world: <see cref="HostContext"/>, <see cref="Screen"/>,
/// <see cref="IWebTransport"/>, <see cref="IDeviceServices"/>, a seeded
/// <see cref="GameRandom"/> and, when asked, the data folder's lock and <see cref="Preferences"/>.
/// </summary>
public static class DeviceModule
{
    /// <summary>
    /// Installs. With <paramref name="openDataFolder"/> it takes the data folder's lock (throwing
    /// <see cref="DataFolderInUseException"/> when another copy holds it) and loads the preferences, which then flush at quit.
    /// </summary>
    public static void Install(World world, HostContext host, bool openDataFolder = true)
    {
        world.SetService(host);
        world.SetService(host.Screen);
        world.SetService(host.Transport);
        world.SetService(host.Device);
        world.SetService(new GameRandom(host.Seed));
        if (!openDataFolder)
            return;
        var folderLock = DataFolderLock.Acquire(host.DataFolder);
        world.SetService(folderLock);
        var prefs = Preferences.Load(host.DataFolder);
        world.SetService(prefs);
        var holder = new SceneObject(world, "Preferences");
        world.KeepAlive(holder);
        holder.AddComponent<PreferencesFlusher>().Preferences = prefs;
    }
}
