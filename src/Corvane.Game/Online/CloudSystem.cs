using Corvane.Framework.Systems;

namespace Corvane.Game.Online;

/// <summary>The cloud platform system.</summary>
public sealed class CloudSystem : ISystem
{
    public CloudSystem() => Instance = this;

    public static CloudSystem? Instance { get; private set; }

    public bool IsReady { get; private set; }

    public void Setup()
    {
        Pending.Work();
        IsReady = true;
    }
}
