/*
 * Holds the subscriptions, found singly by index or as arrays by the store product ID of either
 * platform. Each row lays out its four reward slots as parallel fields with the suffixes 1 to 4,
 * so a slot is read by taking the fields of one number together.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Shop;

/// <summary>Subscriptions with up to four reward slots.</summary>
public sealed class ShopIAPSubscriptionConfig : BaseConfig<ShopIAPSubscriptionConfig, ShopIAPSubscriptionConfigData>
{
    public ShopIAPSubscriptionConfig()
    {
        Index_index = AddIndex(static r => r.index);
        Group_IAPID_Android = AddGroup(static r => r.IAPID_Android);
        Group_IAPID_iOS = AddGroup(static r => r.IAPID_iOS);
    }

    public Dictionary<int, ShopIAPSubscriptionConfigData> Index_index { get; }

    public Dictionary<string, ShopIAPSubscriptionConfigData[]> Group_IAPID_Android { get; }

    public Dictionary<string, ShopIAPSubscriptionConfigData[]> Group_IAPID_iOS { get; }
}

public struct ShopIAPSubscriptionConfigData
{
    public int index;

    public string Description;

    public string TitleLoc;

    public string ShopPicture;

    public string IAPID_Android;

    public string IAPID_iOS;

    public float Price;

    public string PriceType;

    public string InfoResultPurchase;

    /// <summary>
    /// A slot left at its default reads as UNKNOWN, the enum's zero value. Reward_Param1,
    /// Reward_DesLoc1 and Reward_Pic1 belong to this slot.
    /// </summary>
    public IAP_SUBSCRIPTION_REWARD Reward1;

    public int Reward_Param1;

    public string Reward_DesLoc1;

    public string Reward_Pic1;

    public IAP_SUBSCRIPTION_REWARD Reward2;

    public int Reward_Param2;

    public string Reward_DesLoc2;

    public string Reward_Pic2;

    public IAP_SUBSCRIPTION_REWARD Reward3;

    public int Reward_Param3;

    public string Reward_DesLoc3;

    public string Reward_Pic3;

    public IAP_SUBSCRIPTION_REWARD Reward4;

    public int Reward_Param4;

    public string Reward_DesLoc4;

    public string Reward_Pic4;
}
