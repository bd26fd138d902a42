using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Services;
using Corvane.Services.Local;

namespace Corvane.Game.Online;

/// <summary>
/// Brings the cloud application object up once per process and tells every registered party, on a later frame, that
/// it is ready. On this machine the application is the local sign-in (with the machine's local games service when the
/// host gives a cloud folder) and the local remote settings.
/// </summary>
public sealed class CloudSystem : ISystem
{
    public const string LocalProjectId = "corvane-local";

    static readonly List<ICloudCallback> callback = [];

    CloudApp? cloudApp;

    /// <summary>One is made per start; the parties of an earlier start are forgotten before the new ones register.</summary>
    public CloudSystem()
    {
        callback.Clear();
        Instance = this;
    }

    public static CloudSystem? Instance { get; private set; }

    public bool IsReady { get; private set; }

    public static void RegisterCallback(ICloudCallback cb) => callback.Add(cb);

    public static void UnregisterCallback(ICloudCallback cb) => callback.Remove(cb);

    public CloudApp? GetCloudApp() => cloudApp;

    public void Setup() => InitCloudFromDocument();

    void InitCloudFromDocument()
    {
        // The local platform has no native parts to check: they are always available.
        if (!InitCloudDefault())
        {
            Log.Error("CloudSystem: no default application");
            return;
        }
        IsReady = true;
        MonoUtils.DelayAction(TellParties, 1);
    }

    bool InitCloudDefault()
    {
        var world = World.CurrentOrNull;
        if (world is null)
            return false;
        var host = world.RequireService<HostContext>();
        var auth = world.GetService<ISignInService>();
        if (auth is null)
        {
            auth = new LocalSignInService(host.DataFolder, () => new Guid(host.Entropy(16)), host.CloudFolder);
            world.SetService(auth);
        }
        var remote = world.GetService<IRemoteSettings>();
        if (remote is null)
        {
            remote = new LocalRemoteSettings(host.DataFolder);
            world.SetService(remote);
        }
        cloudApp = new CloudApp(LocalProjectId, auth, remote);
        return true;
    }

    void TellParties()
    {
        if (cloudApp is null)
            return;
        if (MainGame.Instance is { UseCheat: true })
            Log.Info("CloudSystem project " + cloudApp.ProjectId);
        foreach (var party in callback.ToArray())
            party.OnCloudInit(cloudApp);
    }
}
