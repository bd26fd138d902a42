using Corvane.Engine.Scenes;

namespace Corvane.Game.Shop;

/// <summary>The purchase manager.</summary>
public sealed class IAPManager : Behaviour
{
    public static IAPManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>The player's subscriptions and their rewards.</summary>
    public IAPManager_Subscription Subscription { get; } = new();

    /// <summary>Starts the store; calls the first callback on success, the second with the failure reason.</summary>
    public void Setup(System.Action initSuccessFunc, System.Action<string> initFailedFunc) => Pending.Work();

    /// <summary>True while no completed purchase record has this product id.</summary>
    public static bool IsFirstTimePurchaseThisPackage(string productID)
    {
        Pending.Work();
        return true;
    }

    /// <summary>Resumes a purchase that a restart or a lost answer interrupted.</summary>
    public void CheckAndResumeIAP() => Pending.Work();
}
