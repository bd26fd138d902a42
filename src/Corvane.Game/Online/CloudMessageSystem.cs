using Corvane.Framework.Systems;
using R3;

namespace Corvane.Game.Online;

/// <summary>Republishes the cloud platform's push token and push messages as two streams; a desktop gets none.</summary>
public sealed class CloudMessageSystem : ISystem, ICloudCallback
{
    public CloudMessageSystem() => Instance = this;

    public static CloudMessageSystem? Instance { get; private set; }

    public bool IsReady { get; private set; }

    public Subject<object> OnMessageReceived { get; } = new();

    public Subject<string> OnTokenReceived { get; } = new();

    public void Setup() => CloudSystem.RegisterCallback(this);

    public void OnCloudInit(CloudApp app) => RegisterListeners(app);

    /// <summary>The local platform has no messaging service to subscribe to; the streams stay quiet.</summary>
    public void RegisterListeners(CloudApp app) => IsReady = true;

    public void CloudMessaging_TokenReceived(object? sender, string token) => OnTokenReceived.OnNext(token);

    public void CloudMessaging_MessageReceived(object? sender, object message) => OnMessageReceived.OnNext(message);
}
