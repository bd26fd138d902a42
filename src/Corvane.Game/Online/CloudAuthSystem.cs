using Corvane.Framework.Systems;

namespace Corvane.Game.Online;

/// <summary>The sign-in system of the cloud platform.</summary>
public sealed class CloudAuthSystem : ISystem
{
    public CloudAuthSystem() => Instance = this;

    public static CloudAuthSystem? Instance { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>The sign-in status of the cloud platform.</summary>
    public AuthStatus Status
    {
        get
        {
            Pending.Work();
            return AuthStatus.None;
        }
    }

    public void Setup()
    {
        Pending.Work();
        IsReady = true;
    }
}
