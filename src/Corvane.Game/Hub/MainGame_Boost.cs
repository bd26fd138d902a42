using Corvane.Game.Shop;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Hub;

/// <summary>The boosts that the player's subscriptions give to battle rewards, building times and builders.</summary>
public sealed class MainGame_Boost
{
    /// <summary>Boosts apply once the main tutorial is complete and while no feature tutorial runs.</summary>
    public bool Boost_IsEnableReward() =>
        QlTutorialManager.Instance is { IsTutorialComplete: true, IsTutorialConditionRunning: false };

    /// <summary>The subscription bonus on a battle reward of kind "CASH" or "XP".</summary>
    public int Boost_GetBonusBattleReward(string kind, int amount)
    {
        if (!Boost_IsEnableReward() || RewardOfKind(kind) is not { } reward)
            return 0;
        int v = RewardValue(reward);
        return v >= 1 ? Saturate((long)amount * v / 100) : 0;
    }

    /// <summary>The promotional bonus percentage of kind "CASH" or "XP".</summary>
    public int Boost_GetBonusPercentBattleRewardPromo(string kind)
    {
        if (!Boost_IsEnableReward() || RewardOfKind(kind) is not { } reward)
            return 0;
        int v = IAPManager.Instance?.Subscription.GetRewardValuePromo(reward, 1) ?? 0;
        return v > 0 ? v : 0;
    }

    /// <summary>The percentage by which subscriptions shorten building.</summary>
    public int Boost_GetAllBoostPercentConstructTime() =>
        Boost_IsEnableReward() ? RewardValue(IAP_SUBSCRIPTION_REWARD.SUB_PERCENT_CONSTRUCTION_TIME) : 0;

    public int CalculateBoostConstructionTime(int seconds) =>
        CalculateBoostConstructionTime(seconds, Boost_GetAllBoostPercentConstructTime());

    /// <summary>The duration shortened by the percentage, never below 0; a percentage below 1 changes nothing.</summary>
    public int CalculateBoostConstructionTime(int seconds, int percentDecrease)
    {
        if (percentDecrease < 1)
            return seconds;
        long d = Math.Abs((long)seconds * percentDecrease / 100);
        long result = seconds - d;
        return result < 0 ? 0 : Saturate(result);
    }

    /// <summary>The builder limit raised by the subscriptions; never lowered.</summary>
    public int Boost_IncreaseBaseBuilder(int limit)
    {
        if (!Boost_IsEnableReward())
            return limit;
        long raised = (long)limit + RewardValue(IAP_SUBSCRIPTION_REWARD.ADD_BASE_BUILDER);
        return raised < limit ? limit : Saturate(raised);
    }

    // Products are taken in 64 bits so that a large amount cannot wrap to a negative reward.
    static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    static IAP_SUBSCRIPTION_REWARD? RewardOfKind(string kind) =>
        kind switch
        {
            "CASH" => IAP_SUBSCRIPTION_REWARD.ADD_PERCENT_CAMPAIGN_CASH,
            "XP" => IAP_SUBSCRIPTION_REWARD.ADD_PERCENT_CAMPAIGN_XP,
            _ => null,
        };

    static int RewardValue(IAP_SUBSCRIPTION_REWARD reward) =>
        IAPManager.Instance?.Subscription.GetRewardValue(reward) ?? 0;
}
