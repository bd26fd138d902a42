using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Shop;

/// <summary>Time-limited offers sold through the store.</summary>
public sealed class OfferSettings : BaseConfig<OfferSettings, OfferSettingsData>
{
    public OfferSettings()
    {
        Index_OfferName = AddIndex(static r => r.OfferName);
        Group_Condition = AddGroup(static r => r.Condition);
    }

    public Dictionary<string, OfferSettingsData> Index_OfferName { get; }

    public Dictionary<OFFER_PARAM, OfferSettingsData[]> Group_Condition { get; }
}

public struct OfferSettingsData
{
    /// <summary>From 1; 0 reads as no offer.</summary>
    public int DummyIndex;

    public string OfferName;

    public string OfferTitleLoc;

    public string IAPID_Android;

    public string IAPID_iOS;

    public float Price;

    public float PriceOld;

    /// <summary>Seconds on sale after first offered; below 1, no limit.</summary>
    public int LifeTime;

    /// <summary>0: no limit.</summary>
    public int MaxBuyCount;

    public OFFER_PARAM Condition;

    public string ConditionValue;

    public GAME_TYPE GameType;

    public string ResourceName;

    public int Quantity;

    public string MainSprite;

    /// <summary>JSON with Items and ValuePercent; read only from the "STARTER_PACK" row.</summary>
    public string AdditionalData;
}
