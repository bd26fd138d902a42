using Corvane.Game.Analytics;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Shop;

/// <summary>Bought subscriptions and the sums of their rewards over the subscription rows.</summary>
public sealed class IAPManager_Subscription
{
    /// <summary>Reports the subscription bought; nothing is granted.</summary>
    public void PurchaseSubscriptionCallback(string productID)
    {
        string title = "";
        if (ShopIAPSubscriptionConfig.Instance is { } table)
            foreach (var row in table.dataArray)
                if (row.IAPID_Android == productID)
                {
                    title = row.TitleLoc;
                    break;
                }
        TrackingManager.Tracking_Transaction_SubscriptionCloud(title, productID, null);
    }

    /// <summary>The sum over every row of its first reward slot of this kind.</summary>
    public int GetRewardValue(IAP_SUBSCRIPTION_REWARD reward) => Sum(reward, null);

    /// <summary>The same sum over the rows of one index.</summary>
    public int GetRewardValuePromo(IAP_SUBSCRIPTION_REWARD reward, int index) => Sum(reward, index);

    /// <summary>Kept for the store's subscription report; the game tracks no subscription state.</summary>
    public void Pri_UpdateSubscriptionStatus(List<string> products) { }

    static int Sum(IAP_SUBSCRIPTION_REWARD reward, int? index)
    {
        if (ShopIAPSubscriptionConfig.Instance is not { } table)
            return 0;
        int sum = 0;
        foreach (var row in table.dataArray)
            if (index is null || row.index == index)
                sum += ValueOf(row, reward);
        return sum;
    }

    /// <summary>The parameter of the first of the four slots that holds the kind; 0 when none does.</summary>
    public static int ValueOf(in ShopIAPSubscriptionConfigData row, IAP_SUBSCRIPTION_REWARD reward)
    {
        if (row.Reward1 == reward)
            return row.Reward_Param1;
        if (row.Reward2 == reward)
            return row.Reward_Param2;
        if (row.Reward3 == reward)
            return row.Reward_Param3;
        if (row.Reward4 == reward)
            return row.Reward_Param4;
        return 0;
    }
}
