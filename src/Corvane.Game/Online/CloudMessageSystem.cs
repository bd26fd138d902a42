using Corvane.Framework.Systems;

namespace Corvane.Game.Online;

/// <summary>The push-message system of the cloud platform.</summary>
public sealed class CloudMessageSystem : ISystem
{
    public CloudMessageSystem() => Instance = this;

    public static CloudMessageSystem? Instance { get; private set; }

    public bool IsReady { get; private set; }

    public void Setup()
    {
        Pending.Work();
        IsReady = true;
    }
}
