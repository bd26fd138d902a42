using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Shop;

/// <summary>The rewards of the player's active subscriptions.</summary>
public sealed class IAPManager_Subscription
{
    /// <summary>The sum of one reward kind over the active subscriptions.</summary>
    public int GetRewardValue(IAP_SUBSCRIPTION_REWARD reward)
    {
        Pending.Work();
        return 0;
    }

    /// <summary>The sum of one reward kind over the subscription rows of a promotion.</summary>
    public int GetRewardValuePromo(IAP_SUBSCRIPTION_REWARD reward, int promotion)
    {
        Pending.Work();
        return 0;
    }
}
