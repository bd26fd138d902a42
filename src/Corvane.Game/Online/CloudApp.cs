using Corvane.Services;

namespace Corvane.Game.Online;

/// <summary>The cloud application object: its project, its authentication and its remote configuration.</summary>
public sealed class CloudApp(string projectId, ISignInService auth, IRemoteSettings remoteConfig)
{
    public string ProjectId { get; } = projectId;
    public ISignInService Auth { get; } = auth;
    public IRemoteSettings RemoteConfig { get; } = remoteConfig;
}
