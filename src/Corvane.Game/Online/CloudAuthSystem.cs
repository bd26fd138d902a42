using Corvane.Framework.Systems;

namespace Corvane.Game.Online;

/// <summary>The sign-in system of the cloud platform.</summary>
public sealed class CloudAuthSystem : ISystem
{
    public CloudAuthSystem() => Instance = this;

    public static CloudAuthSystem? Instance { get; private set; }

    public bool IsReady { get; private set; }

    public void Setup()
    {
        Pending.Work();
        IsReady = true;
    }
}
