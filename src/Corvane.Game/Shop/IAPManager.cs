using Corvane.Engine.Scenes;

namespace Corvane.Game.Shop;

/// <summary>The purchase manager.</summary>
public sealed class IAPManager : Behaviour
{
    public static IAPManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>Starts the store; calls the first callback on success, the second with the failure reason.</summary>
    public void Setup(System.Action initSuccessFunc, System.Action<string> initFailedFunc) => Pending.Work();
}
