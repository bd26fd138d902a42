using Corvane.Framework.Systems;

namespace Corvane.Framework.Tracking;

/// <summary>The framework system that sends tracking events.</summary>
public sealed class TrackingSystem : ISystem
{
    public TrackingSystem() => Instance = this;

    public static TrackingSystem? Instance { get; private set; }

    public bool IsReady { get; private set; }

    public void Setup()
    {
        Pending.Work();
        IsReady = true;
    }
}
